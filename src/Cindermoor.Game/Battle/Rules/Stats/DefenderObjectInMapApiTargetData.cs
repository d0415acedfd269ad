/*
 * Builds a defender's battle stats from its static character row, its level and its stars.
 * AddFirstModifierStat fills EntityStats, which GetEntityStat then reads; until it has run, the
 * table is empty and a lookup logs an error. A subclass overrides it to put modifiers on top of
 * the base stats.
 */
namespace Vexhollow.Devevez;

/// <summary>A defender of the opponent's map, with the stats that its level and stars give it.</summary>
public class DefenderObjectInMapApiTargetData : BaseObjectInMapAPITargetData
{
    public int star = 1;
    public Vector3 offset;
    public Dictionary<StatsType, EntityStat> EntityStats = [];

    protected CharacterStatData StaticData => ServiceLocator.Get<CharacterStatDatabase>()[id];

    /// <summary>
    /// Replaces the whole table, so modifiers attached before the call are lost.
    /// </summary>
    public virtual void AddFirstModifierStat()
    {
        var character = StaticData;
        var stats = character.GetLevelData(level) ?? throw new KeyNotFoundException($"Character {id} has no level {level}");
        EntityStats = new()
        {
            [StatsType.Attack] = new(stats.baseAttack + StarBonus(character.upgradeATKFactor)),
            [StatsType.HP] = new(stats.baseHP + StarBonus(character.upgradeHPFactor)),
            [StatsType.Defense] = new(stats.baseDefense + StarBonus(character.upgradeDEFFactor)),
            [StatsType.AttackSpeed] = new(stats.baseAttackSpeed),
            [StatsType.CriticalRate] = new(stats.criticalRate, isPercent: true),
            [StatsType.CriticalMulti] = new(stats.criticalMultiplier, isPercent: true),
            [StatsType.Resistance] = new(stats.resistStatusEffect, isPercent: true),
            [StatsType.Accuracy] = new(stats.causeStatusEffect, isPercent: true),
            [StatsType.AccuracyRate] = new(stats.accuracyRate, isPercent: true),
        };
    }

    /// <summary>
    /// Logs and returns null for a stat missing from the table.
    /// </summary>
    public EntityStat? GetEntityStat(StatsType type)
    {
        if (!EntityStats.TryGetValue(type, out var stat))
            Log.Error($"GetEntityStat type {type} not found");
        return stat;
    }

    /// <summary>
    /// Star 1 adds nothing, star 2 reads factors[1] and star 3 factors[2], so the list needs at
    /// least as many entries as there are stars.
    /// </summary>
    private int StarBonus(List<int> factors) => star >= 2 ? factors[star - 1] : 0;
}
