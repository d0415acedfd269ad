namespace Vexhollow.Devevez;

/// <summary>Books hits and kills in the heroes' battle statistics, in whole numbers.</summary>
public static class DamageStatistics
{
    /*TODO(wait) private static BattleHeroesBehaviour? Ledger => ServiceLocator.Find<BattleHeroesBehaviour>();*/

    /// <summary>A hit that cost no HP still counts for the heroes on both ends of it.</summary>
    public static void CountAbsorbed(GameEntity victim, TakenDamageData hit)
    {
        if (victim.hasHero)
            /*TODO(wait) Ledger?.UpdateDamageTaken(victim.characterId.value, (int)hit.damage);*//*+*/{ }/*-*/
        if (hit.attacker is { hasHero: true } attacker)
            /*TODO(wait) Ledger?.UpdateDamage(attacker.characterId.value, (int)hit.damage);*//*+*/{ }/*-*/
    }

    public static void CountShielded(GameEntity victim, TakenDamageData hit)
    {
        if (victim.hasHero)
            /*TODO(wait) Ledger?.UpdateShieldPoint(victim.characterId.value, (int)hit.damage);*//*+*/{ }/*-*/
        CountAbsorbed(victim, hit);
    }

    public static void CountTaken(GameEntity victim, int amount)
    {
        if (victim.hasHero)
            /*TODO(wait) Ledger?.UpdateDamageTaken(victim.characterId.value, amount);*//*+*/{ }/*-*/
        if (victim.hasMinionOwnerID)
            /*TODO(wait) Ledger?.UpdateDamageTakenMinion(victim.minionOwnerID.value, amount);*//*+*/{ }/*-*/
    }

    public static void CountDealt(GameEntity attacker, int amount)
    {
        if (attacker.hasHero)
            /*TODO(wait) Ledger?.UpdateDamage(attacker.characterId.value, amount);*//*+*/{ }/*-*/
        if (attacker.hasMinionOwnerID)
            /*TODO(wait) Ledger?.UpdateMinionDamage(attacker.minionOwnerID.value, amount);*//*+*/{ }/*-*/
    }

    /// <summary>A minion's kill goes to the hero that summoned it.</summary>
    public static void CountKill(GameEntity killer, GameEntity victim)
    {
        var credited = killer is { hasHero: false, hasMinion: true, hasOwner: true } ? killer.owner.value : killer;
        if (credited.hasHero)
            /*TODO(wait) Ledger?.UpdateKills(credited.characterId.value, 1, KindOf(victim));*//*+*/{ }/*-*/
    }

    /*TODO(wait) private static EntityType KindOf(GameEntity victim) => victim switch
    {
        { isTower: true, isDecorator: false } => EntityType.Building,
        { hasMinion: true } => EntityType.Minion,
        _ => EntityType.Hero,
    };*/
}
