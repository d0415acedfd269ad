namespace Vexhollow.Devevez;

/// <summary>Takes a queued hit away from the owner; the trigger's number says which.</summary>
public sealed class BlockAttackBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : BaseBehaviourAction(e, finder, rawData, delay)
{
    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        var index = data is INumberBehaviourResult<float> number ? (int)number.GetValue() : -1;
        if (entity.hasTakenDamage && index >= 0 && index < entity.takenDamage.values.Count)
            entity.takenDamage.values.RemoveAt(index);

        Finished();
    }
}
