namespace Vexhollow.Devevez;

/// <summary>For some turns, the owner receives the heals that were meant for the target.</summary>
public sealed class TransferHealToCasterBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : BaseBehaviourAction(e, finder, delay)
{
    private readonly float duration = ValuePieces.WholeFloat(rawData);

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (EntityHelper.CheckEntityActive(entity) && EntityHelper.CheckEntityActive(target))
            TransferHealToThiefComponent.Redirect(target, entity, duration);

        Finished();
    }
}
