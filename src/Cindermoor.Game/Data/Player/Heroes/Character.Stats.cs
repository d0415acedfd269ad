/*
 * Rebuilds a hero's displayed stats from level, tier, awakening and runes. AddFirstModifierStat
 * must run first, because it creates the entries that the other methods only update. After that,
 * TierUpEntityStat refreshes everything when level or tier changes: base values first, then
 * modifiers.
 */
namespace Vexhollow.Devevez;

public sealed partial class Character
{
    /// <summary>The stats that screens show. A battle works out its own from the static data.</summary>
    public Dictionary<StatsType, EntityStat> EntityStats { get; private set; } = [];

    public void AddFirstModifierStat()
    {
        // Makes new EntityStat objects, so that later changes do not write into the level table.
        // Missing data gives an empty set.
        EntityStats = StaticData?.GetLevelData(Level.Value)?.EntityBaseStats
            .ToDictionary(stat => stat.Key, stat => new EntityStat(stat.Value.BaseValue, stat.Value.isPercent)) ?? [];
        TierUpEntityStat();
    }

    public void TierUpEntityStat()
    {
        UpdateEntityStat();
        UpdateRuneModifiers();
    }

    public void UpdateEntityStat()
    {
        // A level without a row leaves the stats as they were.
        if (StaticData?.GetLevelData(Level.Value) is not { } current)
        {
            return;
        }

        // At the last level the current row stands in for the next, which makes the preview bonus
        // 0.
        var next = StaticData.GetLevelData(Level.Value + 1) ?? current;
        foreach (var (type, stat) in EntityStats)
        {
            var value = current.EntityBaseStats[type].BaseValue;
            var nextValue = next.EntityBaseStats[type].BaseValue;
            stat.BaseValue = value;
            stat.NextBonusValue = nextValue - value;
            if (TierFactors(type) is { } factors)
            {
                // Factors are percentages indexed by tier minus one: tier 3 reads entry 2, and 50
                // there becomes 0.5. Below tier 2 nothing is added.
                var factor = Star.Value >= 2 ? factors[Star.Value - 1] / 100f : 0;
                stat.BaseValue += value * factor;
                // Each total is rounded before subtracting. With a factor of 0.5, 101 rising to
                // 104 gives 156 - 152 = 4, not 4.5.
                stat.NextBonusValue = MathF.Round((1 + factor) * nextValue) - MathF.Round((1 + factor) * value);
            }
        }
    }

    public void UpdateRuneModifiers()
    {
        // Clearing first keeps repeated refreshes from stacking the same bonuses.
        foreach (var stat in EntityStats.Values)
        {
            stat.RemoveAllModifier();
        }

        AddAwakeningModifiers();
        AddRuneModifiers();
    }

    private List<int>? TierFactors(StatsType type) => type switch
    {
        StatsType.HP => StaticData.upgradeHPFactor,
        StatsType.Attack => StaticData.upgradeATKFactor,
        StatsType.Defense => StaticData.upgradeDEFFactor,
        _ => null,
    };

    private void AddAwakeningModifiers()
    {
        if (StaticData is not { awakenId: > 0 } || AwakenStar.Value < 1)
        {
            return;
        }

        // Awakening stars count from 1 and the list from 0, so star 1 reads entry 0; the check
        // above rules out star 0.
        var awakening = ServiceLocator.Get<AwakeningDatabase>()[StaticData.awakenId].levelsData[AwakenStar.Value - 1];
        foreach (var (type, value) in awakening.attributeModifier)
        {
            if (value is StatModifier modifier)
            {
                EntityStats.GetValueOrDefault(type)?.AddModifier(modifier);
            }
        }
    }
}
