/*
 * Turns the parsed StatChange into a record and puts it on a unit through the unit's
 * StatModifierComponent. An ordinary activation first runs ProcessBeforeActive, which drops
 * inactive units and caches the charges, and then OnActive, which applies the record at rate 1.
 * With the update flag set, the action remembers one record for each unit and rewrites it on later
 * activations; otherwise each application adds a new record.
 */
namespace Vexhollow.Devevez;

/// <summary>Changes a stat for some opponent turns or, with a negative duration, for good.</summary>
public class StatModifierBehaviour : BaseBehaviourAction
{
    /// <summary>Above 0 every record is a status effect, below 0 none is, and at 0 the timed ones are.</summary>
    public int forceSetStatusEffect;

    /// <summary>
    /// ExecuteBehaviour and SimpleActive skip ProcessBeforeActive, so they work with the number
    /// cached by the last activation, or 0 if there was none.
    /// </summary>
    protected float cacheCharge;

    private readonly StatChange change;
    private readonly float durationIncreasePerCharge;
    private readonly bool isWaitforUpdate;
    private readonly bool ableToDispelledOrOverride;
    private readonly TriggerName triggerName;

    public StatModifierBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
        : base(e, finder, delay)
    {
        var pieces = new ValuePieces(rawData);
        change = new StatChange(pieces);
        Duration = pieces.Float(9);
        durationIncreasePerCharge = pieces.Float(10);
        isWaitforUpdate = pieces.Flag(11, false);
        ableToDispelledOrOverride = pieces.Flag(12, true);
        triggerName = pieces.Enum(13, TriggerName.None);
    }

    public float Duration { get; set; }

    /// <summary>The units whose record is updated in place by later activations.</summary>
    public List<GameEntity> TargetEntitiesWaitUpdate { get; } = [];

    /// <summary>Their records, in the same order.</summary>
    public List<StatModifierData> StatModifierDataWaitingForUpdates { get; } = [];

    public void ExecuteBehaviour(GameEntity owner, GameEntity? target) => OnActive(owner, target);

    public void SimpleActive(GameEntity caster, GameEntity target, float powerRate) =>
        ApplyStatModifier(caster, target, powerRate);

    public StatModifierData ApplyStatModifier(GameEntity caster, GameEntity target, float rate)
    {
        // A negative duration means permanent, and charges do not lengthen it. With Duration 2, 3
        // charges and an increase of 1 for each charge, the record lasts 2 + 3 * 1 = 5.
        var duration = Duration < 0 ? -1 : Duration + cacheCharge * durationIncreasePerCharge;
        var record = change.CreateRecord(caster, target, cacheCharge, rate, duration);
        record.AbleToDispelledOrOverride = ableToDispelledOrOverride;
        record.resetCoolDownTriggerName = triggerName;
        if (isWaitforUpdate)
            return UpdateOrKeep(target, record);

        var isStatusEffect = forceSetStatusEffect == 0 ? duration > 0 : forceSetStatusEffect > 0;
        StatModifierComponent.Of(target).AddStatModifier(target, record, isStatusEffect, entity, stackable: false);
        return record;
    }

    protected sealed override void ProcessBeforeActive(GameEntity owner)
    {
        // Runs from the end because Forget shifts the later entries down, and a forward loop would
        // skip the one after each removal.
        for (var i = TargetEntitiesWaitUpdate.Count - 1; i >= 0; i--)
        {
            if (!EntityHelper.CheckEntityActive(TargetEntitiesWaitUpdate[i]))
                Forget(i);
        }

        cacheCharge = ReadCharge(owner);
    }

    /// <summary>
    /// Charges are looked up only when the amount or the duration grows with them; otherwise 0
    /// leaves both at their base.
    /// </summary>
    protected virtual float ReadCharge(GameEntity owner) =>
        change.GrowsWithCharges || durationIncreasePerCharge > 0 ? GetCharge(owner) : 0;

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (!EntityHelper.CheckEntityActive(target))
            return;

        ApplyStatModifier(entity, target, 1);
        Finished();
    }

    private StatModifierData UpdateOrKeep(GameEntity target, StatModifierData record)
    {
        var modifiers = StatModifierComponent.Of(target);
        if (TargetEntitiesWaitUpdate.IndexOf(target) is >= 0 and var index)
        {
            // A record that ran out or was overridden is no longer on the unit, and must not be undone a second time.
            var kept = StatModifierDataWaitingForUpdates[index];
            if (!kept.IsTimeOut() && modifiers.stats.Contains(kept))
            {
                // The order matters: the revert needs the old amounts, which UpdateData
                // overwrites, and ModifyStat then applies the new ones. Updating first would take
                // off the wrong amount.
                kept.RevertImmediate(target);
                kept.UpdateData(
                    record.source, record.targetType, record.sourceType, record.valueFlat, record.valuePercent, record.duration);
                kept.ModifyStat(target);
                // The caller gets the kept record, since the new one only carried the numbers and
                // was never added to the unit.
                return kept;
            }

            Forget(index);
        }

        record.isWaitingForUpdate = true;
        TargetEntitiesWaitUpdate.Add(target);
        StatModifierDataWaitingForUpdates.Add(record);
        modifiers.AddStatModifier(target, record, record.duration > 0, entity, stackable: false);
        return record;
    }

    private void Forget(int index)
    {
        // The two lists are matched by index, so an entry must leave both together.
        TargetEntitiesWaitUpdate.RemoveAt(index);
        StatModifierDataWaitingForUpdates.RemoveAt(index);
    }
}
