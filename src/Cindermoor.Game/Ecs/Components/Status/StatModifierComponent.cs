/*
 * Collects the modifiers on a unit's stats and the values that override a stat's base, and works
 * out defense and critical rate from both. A modifier that comes as a status effect must first
 * prevail over the running ones on the same stat; it is then applied, listed and shown through the
 * unit's status effects. Forced values go through SetStatValue and RemoveSetStatValue, which both
 * end in a recalculation. Modifiers still add to a forced value, which stands in for the base and
 * not for the total.
 */
namespace Vexhollow.Devevez;

/// <summary>A unit's stat modifiers in the order they were added, and the stats that are forced to a value.</summary>
[Game(362)]
public sealed class StatModifierComponent : IComponent
{
    public List<StatModifierData> stats = null!;
    public Dictionary<StatsType, SetStatData> setStatsType = null!;

    // Units have no base critical rate, so it is noted when a forced value first hides it. Instances are pooled, hence the unit.
    private (GameEntity? Unit, float Value) ownCriticalRate;

    /// <summary>The unit's component, added on first need.</summary>
    public static StatModifierComponent Of(GameEntity entity)
    {
        // New collections are passed in, so that no two units share a list.
        if (!entity.hasStatModifier)
            entity.AddStatModifier([], []);
        return entity.statModifier;
    }

    public void AddStatModifier(
        GameEntity entity, StatModifierData statData, bool isHeroStatusEffect, GameEntity? caster, bool stackable)
    {
        // The flag is only ever turned on here; data already marked as a status effect stays so.
        statData.isStatusEffect |= isHeroStatusEffect;
        // The check comes before ModifyStat and before the add, so a rejected newcomer changes no
        // stat and a newcomer is not weighed against itself.
        if (isHeroStatusEffect && !PrevailsOverRivals(entity, statData, stackable))
            return;

        var amount = statData.ModifyStat(entity);
        stats.Add(statData);
        if (!isHeroStatusEffect)
            return;

        // The sign of the applied amount decides between buff and debuff. An amount of 0 shows no
        // status, yet the modifier stays listed and the caster's count still goes up.
        statData.IsBuff = amount > 0;
        if (amount != 0)
            entity.AddStatusEffect(statData.StatusName(statData.IsBuff), statData.duration, statData, stackable);
        caster?.IncreaseCountEffectHeroCasted(1);
    }

    public void SetStatValue(GameEntity entity, SetStatData statData)
    {
        var type = statData.statsType;
        // The modifiers are taken off to leave the bare rate: a current 35 with modifiers of +10
        // is noted as 25. A second forced value must not note it again, as the current rate then
        // contains the first one.
        if (type == StatsType.CriticalRate && !setStatsType.ContainsKey(type))
            ownCriticalRate = (entity, entity.GetSourceStatValue(type) - SumOf(type));

        setStatsType[type] = statData;
        RecaculateStatDataWhenSetDataChange(type, entity);
    }

    public void RemoveSetStatValue(GameEntity entity, StatsType type, string index)
    {
        // Only the behaviour whose value is in force can lift it, so an earlier setter that ends
        // late does not remove a later setter's value.
        if (setStatsType.GetValueOrDefault(type)?.behaviourIndex == index)
            setStatsType.Remove(type);
        RecaculateStatDataWhenSetDataChange(type, entity);
    }

    public void RecaculateStatDataWhenSetDataChange(StatsType type, GameEntity gameEntity)
    {
        // Forced to 50 with modifiers of +10, defense becomes 60; with nothing forced, the base
        // defense takes the place of the 50. Other stats are not rewritten here.
        var forced = setStatsType.GetValueOrDefault(type)?.setValue;
        if (type == StatsType.Defense)
            gameEntity.ReplaceDefense(SumOf(type) + (forced ?? gameEntity.GetSourceStatValue(StatsType.BaseDefense)));
        else if (type == StatsType.CriticalRate && (forced is not null || ownCriticalRate.Unit == gameEntity))
            gameEntity.ReplaceCriticalRate(SumOf(type) + (forced ?? ownCriticalRate.Value));
    }

    public float SumOf(StatsType type) => stats.Where(stat => stat.targetType == type).Sum(stat => stat.GetModifier());

    private bool PrevailsOverRivals(GameEntity entity, StatModifierData newcomer, bool stackable)
    {
        // This takes in timed-out and waiting entries too, since CancelOut marks the whole set,
        // while the loop weighs only those that are running.
        var sameStat = stats.FindAll(stat => stat.isStatusEffect && stat.targetType == newcomer.targetType);
        foreach (var rival in sameStat.Where(stat => !stat.isWaitingForUpdate && !stat.IsTimeOut()))
        {
            if (!rival.AbleToDispelledOrOverride)
                return false;

            // Opposite signs give a negative product: +10 against -20 ends both sides, whatever
            // their sizes, and the newcomer is not added.
            if (rival.GetModifier() * newcomer.GetModifier() < 0)
            {
                CancelOut(entity, sameStat);
                return false;
            }

            // The stronger one stays, and a tie goes to the newcomer: a running +20 turns away
            // +10, but +20 against +20 lets the new one in.
            if (Math.Abs(rival.GetModifier()) > Math.Abs(newcomer.GetModifier()))
                return false;
            if (stackable)
                break;

            // The weaker rival is marked and not taken out of stats here.
            rival.MarkTimeOut();
        }

        return true;
    }

    private static void CancelOut(GameEntity entity, List<StatModifierData> sameStat)
    {
        sameStat.ForEach(stat => stat.MarkTimeOut());
        if (!entity.hasHeroStatusEffect)
            return;

        // The set may have been shown as a buff or a debuff, so both names are cleared. It holds
        // at least the rival that led here, so index 0 exists.
        entity.heroStatusEffect.RemoveHeroStatusEffect(sameStat[0].StatusName(up: true), entity);
        entity.heroStatusEffect.RemoveHeroStatusEffect(sameStat[0].StatusName(up: false), entity);
    }
}
