/*
 * Accumulates one hero's battle statistics and turns them into rank points. The Update methods
 * only add to running totals; CalculateHeroRankPoint later weighs these into three parts, for
 * damage, healing and damage taken, and sums them. Sorting relies on that sum, so it has to be
 * calculated before records are compared.
 */
using System.Text.Json;

namespace Vexhollow.Devevez;

/// <summary>The kind of a killed target.</summary>
public enum EntityType
{
    Hero,
    Minion,
    Building,
}

/// <summary>What one hero has done in this battle. Records sort by rank points, highest first.</summary>
public sealed class HeroBehaviour(int staticId) : IComparable<HeroBehaviour>
{
    /// <summary>
    /// The multipliers are read when the record is created, so later changes to the parameters do
    /// not reach it.
    /// </summary>
    private readonly float DamageMultiplier = MiscParams.TryGetFloat(MiscParams.DAMAGE_MULTIPLIER, 1);
    private readonly float HealMultiplier = MiscParams.TryGetFloat(MiscParams.HEAL_MULTIPLIER, 1);
    private readonly float ShieldMultiplier = MiscParams.TryGetFloat(MiscParams.SHIELD_MULTIPLIER, 3);
    private readonly float KillsMultiplier = MiscParams.TryGetFloat(MiscParams.KILLS_MULTIPLIER, 100);
    private readonly float ReviveMultiplier = MiscParams.TryGetFloat(MiscParams.REVIVE_MULTIPLIER, 400);
    private readonly float DamageTakenMultiplier = MiscParams.TryGetFloat(MiscParams.DAMAGE_TAKEN_MULTIPLIER, 2.5f);

    private int totalDamage;
    private int damageTaken;
    private int damageTakenMinion;
    private int shieldPoint;
    private int damageRankPoint;
    private int healRankPoint;
    private int damageTakenRankPoint;

    public int StaticId => staticId;

    /// <summary>
    /// Worked out once at creation, and 0 for a hero the player does not own.
    /// </summary>
    public int Power { get; } = OwnedHero(staticId) is { } hero ? PowerHelper.GetHeroPower(hero) : 0;

    /// <summary>
    /// Contains the minions' damage, so adding TotalMinionDamage to it would count that twice.
    /// </summary>
    public int TotalDamage => totalDamage + TotalMinionDamage;

    public int TotalMinionDamage { get; private set; }

    public int HighestDamage { get; private set; }

    public int TotalHeal { get; private set; }

    public int DamageTaken => damageTaken + damageTakenMinion;

    public int Kills { get; private set; }

    public int KillHero { get; private set; }

    public int KillBuilding { get; private set; }

    public int KillMinion { get; private set; }

    public int RevivePoint { get; private set; }

    /// <summary>Zero until the battle has ended.</summary>
    public int RankPoint { get; private set; }

    /// <summary>
    /// Each call counts as one hit for the maximum: reports of 120 and 80 give a total of 200 and a
    /// highest of 120.
    /// </summary>
    public void UpdateDamage(int value)
    {
        totalDamage += value;
        HighestDamage = Math.Max(HighestDamage, value);
    }

    public void UpdateMinionDamage(int value)
    {
        TotalMinionDamage += value;
        // Minion hits compete for the same maximum as the hero's own.
        HighestDamage = Math.Max(HighestDamage, value);
    }

    public void UpdateHeal(int value) => TotalHeal += value;

    public void UpdateDamageTaken(int value) => damageTaken += value;

    public void UpdateDamageTakenMinion(int value) => damageTakenMinion += value;

    public void UpdateShieldPoint(int value) => shieldPoint += value;

    public void UpdateRevivePoint(int value) => RevivePoint += value;

    public void UpdateKills(int value, EntityType type)
    {
        // The value goes into the overall count and into the one counter that fits the type.
        Kills += value;
        KillHero += type == EntityType.Hero ? value : 0;
        KillMinion += type == EntityType.Minion ? value : 0;
        KillBuilding += type == EntityType.Building ? value : 0;
    }

    /// <summary>
    /// The parts are rebuilt from the totals and assigned, so calling this again does not inflate
    /// the points.
    /// </summary>
    public void CalculateHeroRankPoint()
    {
        CalculateDamageRankPoint();
        CalculateHealRankPoint();
        CalculateTakenDamageRankPoin();
        RankPoint = damageRankPoint + healRankPoint + damageTakenRankPoint;
    }

    /// <summary>
    /// With multipliers of 1 and 100, 500 damage and 2 kills give 700. The cast drops the fraction
    /// of each part before the parts are summed.
    /// </summary>
    public void CalculateDamageRankPoint() => damageRankPoint = (int)(DamageMultiplier * TotalDamage + KillsMultiplier * Kills);

    /// <summary>
    /// Shield points have no part of their own and count towards healing.
    /// </summary>
    public void CalculateHealRankPoint() =>
        healRankPoint = (int)(HealMultiplier * TotalHeal + ShieldMultiplier * shieldPoint + ReviveMultiplier * RevivePoint);

    public void CalculateTakenDamageRankPoin() => damageTakenRankPoint = (int)(DamageTakenMultiplier * DamageTaken);

    /// <summary>
    /// The operands are swapped to sort downwards: 500 against 300 compares 300 with 500, which is
    /// negative, so 500 comes first. A null sorts before any record.
    /// </summary>
    public int CompareTo(HeroBehaviour? other) => other == null ? 2 : other.RankPoint.CompareTo(RankPoint);

    public override string ToString() => JsonSerializer.Serialize(new
    {
        staticId,
        totalDamage,
        totalMinionDamage = TotalMinionDamage,
        highestDamage = HighestDamage,
        totalHeal = TotalHeal,
        damageTaken,
        damageTakenMinion,
        kills = Kills,
        killHeroes = KillHero,
        killBuilding = KillBuilding,
        killMinion = KillMinion,
        power = Power,
        shieldPoint,
        revivePoint = RevivePoint,
        damageRankPoint,
        healRankPoint,
        damageTakenRankPoint,
        rankPoint = RankPoint,
    });

    /// <summary>
    /// Gives null both when no player data is registered and when no character has this id, so
    /// callers must handle null.
    /// </summary>
    internal static Character? OwnedHero(int staticId) =>
        ServiceLocator.Find<PlayerGameDataMaster>()?.listCharacter.FirstOrDefault(hero => hero.StaticId == staticId);
}
