namespace Vexhollow.Devevez;

/// <summary>A stat modifier that takes the number from its trigger in place of the owner's charges.</summary>
public sealed class StatModifierDynamicByInputValueBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : StatModifierBehaviour(e, finder, rawData, delay)
{
    protected override float ReadCharge(GameEntity owner)
    {
        if (data is INumberBehaviourResult<float> number)
            return number.GetValue();

        Log.Error($"Behaviour {id} needs a number from its trigger");
        return cacheCharge;
    }
}

/// <summary>A stat modifier that the owner may receive in the target's place.</summary>
public sealed class StealStatModifierBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : StatModifierBehaviour(e, finder, rawData, delay)
{
    /// <summary>The base class reads the same piece as its dispellable flag.</summary>
    private readonly ModifyOrigin applyTarget = (ModifyOrigin)new ValuePieces(rawData).Int(12);

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (EntityHelper.CheckEntitiesActive([entity, target]))
            base.OnActive(entity, applyTarget == ModifyOrigin.Target ? target : entity);
    }
}

/// <summary>Ends the record that an earlier stat modifier of the same ability keeps on the target.</summary>
public sealed class RevertStatModifierBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : BaseBehaviourAction(e, finder, delay)
{
    public int PreStatBehaviourIdWillBeRevert = new ValuePieces(rawData).Int(0);
    public StatModifierBehaviour? statModifierBehaviourRef;

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (statModifierBehaviourRef is not { } giver)
            return;

        foreach (var (unit, record) in giver.TargetEntitiesWaitUpdate.Zip(giver.StatModifierDataWaitingForUpdates))
        {
            if (unit == target)
                record.MarkTimeOut();
        }
    }
}

/// <summary>Adds opponent turns to every timed stat modifier on the target.</summary>
public sealed class BuffTimeModifierBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : BaseBehaviourAction(e, finder, delay)
{
    private readonly float duration = new ValuePieces(rawData).Float(0);

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (!EntityHelper.CheckEntityActive(target) || !target.hasStatModifier)
            return;

        // More time would bring a record back that was cancelled in this frame.
        foreach (var record in target.statModifier.stats.Where(record => record.duration >= 0 && !record.IsTimeOut()))
            record.duration = StatusRecords.Extend(record.duration, duration);
    }
}
