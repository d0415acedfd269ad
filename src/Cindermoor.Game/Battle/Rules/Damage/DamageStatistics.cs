/*
 * Books damage, shield points and kills with the BattleHeroesBehaviour, each under a hero's
 * character id or a minion owner's id. The shield step reports through CountShielded and the last
 * damage step through the others, so one hit may be booked for both victim and attacker. Nothing
 * is kept here, and when no behaviour is found the calls do nothing.
 */
namespace Vexhollow.Devevez;

/// <summary>Books hits and kills in the heroes' battle statistics, in whole numbers.</summary>
public static class DamageStatistics
{
    private static BattleHeroesBehaviour? Ledger => ServiceLocator.Find<BattleHeroesBehaviour>();

    /// <summary>A hit that cost no HP still counts for the heroes on both ends of it.</summary>
    public static void CountAbsorbed(GameEntity victim, TakenDamageData hit)
    {
        // The cast drops the fraction, so a hit of 12.9 is booked as 12.
        if (victim.hasHero)
            Ledger?.UpdateDamageTaken(victim.characterId.value, (int)hit.damage);
        if (hit.attacker is { hasHero: true } attacker)
            Ledger?.UpdateDamage(attacker.characterId.value, (int)hit.damage);
    }

    /// <summary>
    /// Books the hit twice for a hero: as shield points, and as damage taken.
    /// </summary>
    public static void CountShielded(GameEntity victim, TakenDamageData hit)
    {
        if (victim.hasHero)
            Ledger?.UpdateShieldPoint(victim.characterId.value, (int)hit.damage);
        CountAbsorbed(victim, hit);
    }

    public static void CountTaken(GameEntity victim, int amount)
    {
        if (victim.hasHero)
            Ledger?.UpdateDamageTaken(victim.characterId.value, amount);
        if (victim.hasMinionOwnerID)
            Ledger?.UpdateDamageTakenMinion(victim.minionOwnerID.value, amount);
    }

    public static void CountDealt(GameEntity attacker, int amount)
    {
        if (attacker.hasHero)
            Ledger?.UpdateDamage(attacker.characterId.value, amount);
        if (attacker.hasMinionOwnerID)
            Ledger?.UpdateMinionDamage(attacker.minionOwnerID.value, amount);
    }

    /// <summary>A minion's kill goes to the hero that summoned it.</summary>
    public static void CountKill(GameEntity killer, GameEntity victim)
    {
        // A minion without an owner stays credited itself and, having no hero, books nothing.
        var credited = killer is { hasHero: false, hasMinion: true, hasOwner: true } ? killer.owner.value : killer;
        if (credited.hasHero)
            Ledger?.UpdateKills(credited.characterId.value, 1, KindOf(victim));
    }

    /// <summary>
    /// Order matters: a tower that is also a decorator fails the first arm and counts as a minion
    /// or hero.
    /// </summary>
    private static EntityType KindOf(GameEntity victim) => victim switch
    {
        { isTower: true, isDecorator: false } => EntityType.Building,
        { hasMinion: true } => EntityType.Minion,
        _ => EntityType.Hero,
    };
}
