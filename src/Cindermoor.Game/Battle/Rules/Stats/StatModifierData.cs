/*
 * Holds one stat change and knows how to apply it and take it back. ModifyStat applies the amount
 * from GetModifier, which reads the source stat once and then answers from its cache. Revert flips
 * the record, so that the following ModifyStat returns the same amount, or for a shield what is
 * left of it. RevertStatSystem advances currentTime, and the reset trigger, which ModifyStat
 * subscribes and an undo has to unsubscribe, sets it back to 0.
 */
namespace Vexhollow.Devevez;

/// <summary>A lasting change to one stat: a flat part plus a fraction of a source unit's stat, worked out once.</summary>
public sealed partial class StatModifierData(
    GameEntity? source, float range, StatsType targetType, StatsType sourceType, float flat, float percent, float duration,
    bool isSourceDepend, bool isStatusEffect)
{
    /// <summary>
    /// Marks an empty cache; 0 would not do, being a valid amount.
    /// </summary>
    private const float Unset = float.MinValue;

    public float valueFlat = flat;
    public float valuePercent = percent;

    /// <summary>In opponent turns; -1 never times out.</summary>
    public float duration = duration;
    public float currentTime;
    public StatsType targetType = targetType;
    public GameEntity? source = source;
    public StatsType sourceType = sourceType;

    /// <summary>How near to the source the unit must stay; -1 for anywhere.</summary>
    public float range = range;
    public bool isSourceDepend = isSourceDepend;

    /// <summary>The action that made the record keeps updating it in place.</summary>
    public bool isWaitingForUpdate;
    public bool isStatusEffect = isStatusEffect;
    public ModifyOrigin ModifyOrigin = ModifyOrigin.Target;
    public TriggerName resetCoolDownTriggerName;
    public IBehaviourTrigger? resetCoolDownTrigger;
    public float cacheSourceValue = Unset;
    public float cacheModifyValue = Unset;
    public bool IsBuff;

    public StatModifierData(
        GameEntity? source, StatsType targetType, StatsType sourceType, float flat, float percent, float duration)
        : this(source, -1, targetType, sourceType, flat, percent, duration, false, false)
    {
    }

    public StatModifierData(StatsType type, float flat, float percent, float duration = -1)
        : this(null, type, type, flat, percent, duration)
    {
    }

    /// <summary>
    /// Ties the record to its source, unlike the other short forms: a timed change is undone once
    /// the source is no longer active.
    /// </summary>
    public StatModifierData(GameEntity? source, StatsType type, float flat, float percent, float duration)
        : this(source, -1, type, type, flat, percent, duration, true, false)
    {
    }

    /// <summary>
    /// Strict, so a record exactly at its duration does not report a time-out, though the sweep
    /// already undoes it.
    /// </summary>
    public bool isTimeOut => duration > 0 && currentTime > duration;

    public static bool IsPercentStat(StatsType stat) =>
        stat is StatsType.CriticalRate or StatsType.CriticalMulti or StatsType.ManaGeneration;

    /// <summary>
    /// The first read fixes the value: later calls ignore unit and type until UpdateData clears the
    /// cache.
    /// </summary>
    public float GetSourceValue(GameEntity? unit, StatsType type)
    {
        if (cacheSourceValue == Unset)
            cacheSourceValue = unit.GetSourceStatValue(type);
        return cacheSourceValue;
    }

    public float GetModifier() => GetModifier(GetSourceValue(source, sourceType));

    public float GetModifier(float sourceValue)
    {
        // A source stat of 200 with percent 0.1 and flat 5 gives 25. Later changes to either part
        // do not reach the cached amount.
        if (cacheModifyValue == Unset)
            cacheModifyValue = sourceValue * valuePercent + valueFlat;
        return cacheModifyValue;
    }

    public float ModifyStat(GameEntity unit)
    {
        var amount = GetModifier();
        unit.ModifySourceStatValue(targetType, amount);
        ResetDurationSubscribeTriggerIfNeed(unit);
        return amount;
    }

    /// <summary>Turns the record into its own undo, so that the next <see cref="ModifyStat"/> takes the change back.</summary>
    public void Revert(GameEntity unit)
    {
        if (targetType == StatsType.Shield)
        {
            // Damage that the shields have absorbed is charged to the one being undone first.
            var granted = unit.hasStatModifier ? unit.statModifier.SumOf(StatsType.Shield) : 0;
            // Shields of 50 and 30 with 60 left have absorbed 20, so undoing the 50 takes away 30.
            // With 20 left they have absorbed 60: the 50 is used up, and the amount stops at 0
            // instead of adding shield.
            var consumed = Math.Max(granted - unit.GetSourceStatValue(StatsType.Shield), 0);
            cacheModifyValue = Math.Min(consumed - GetModifier(), 0);
            return;
        }

        // Set before the parts flip: with an empty cache GetModifier would otherwise compute from
        // flipped parts, and the minus would restore the old sign.
        cacheModifyValue = -GetModifier();
        valueFlat = -valueFlat;
        valuePercent = -valuePercent;
    }

    public void RevertImmediate(GameEntity unit)
    {
        Revert(unit);
        ModifyStat(unit);
        // The caches are left at 0 rather than Unset, so a later undo of this record changes
        // nothing.
        cacheModifyValue = cacheSourceValue = valueFlat = valuePercent = 0;
    }

    /// <summary>
    /// Does not touch the unit's stat. The old amount is forgotten with the caches, so this record
    /// can no longer take it back.
    /// </summary>
    public void UpdateData(
        GameEntity? source, StatsType targetType, StatsType sourceType, float flat, float percent, float duration)
    {
        (this.source, this.targetType, this.sourceType) = (source, targetType, sourceType);
        (valueFlat, valuePercent, this.duration) = (flat, percent, duration);
        currentTime = 0;
        cacheSourceValue = cacheModifyValue = Unset;
    }

    /// <summary>
    /// The pair 1 and 2 satisfies both the sweep's test and the strict one of isTimeOut.
    /// </summary>
    public void MarkTimeOut() => (duration, currentTime) = (1, 2);

    public void ResetDurationSubscribeTriggerIfNeed(GameEntity unit)
    {
        // The trigger is kept even after unsubscribing, so a later ModifyStat does not subscribe
        // again.
        if (resetCoolDownTriggerName != TriggerName.None && resetCoolDownTrigger is null)
        {
            resetCoolDownTrigger = ServiceLocator.Get<EntityServices>().GetTriggerByName(unit, resetCoolDownTriggerName);
            resetCoolDownTrigger?.Trigger += ResetDuration;
        }
    }

    public void ResetDurationUnSubscribeTriggerIfNeed() => resetCoolDownTrigger?.Trigger -= ResetDuration;

    /// <summary>
    /// Besides starting the time over, renews the status entry of a non-zero status effect on the
    /// entity that the event's data yields.
    /// </summary>
    public void ResetDuration(int index, object? data)
    {
        currentTime = 0;
        if (isStatusEffect && GetModifier() != 0 && data is IEntityBehaviourResult result)
            result.GetEntity()?.AddStatusEffect(StatusName(GetModifier() > 0), duration, this);
    }

    /// <summary>The name of the status entry that stands for a rise or a fall of the target stat.</summary>
    public string StatusName(bool up) => $"{targetType}_{(up ? "Up" : "Down")}";

    public override string ToString() =>
        $"flat: {valueFlat} percent: {valuePercent} stat: {targetType} source: {sourceType} duration: {duration}";
}
