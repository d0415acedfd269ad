namespace Vexhollow.Devevez;

/// <summary>Only waits out its delay, which its value may replace, so that the steps chained to it start then.</summary>
public sealed class AttackActionBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : BaseBehaviourAction(e, finder, new ValuePieces(rawData).Float(0, delay))
{
    protected override void OnActive(GameEntity entity, GameEntity? target) => Finished();

    protected override bool BreakConditionChecker(GameEntity entity) => true;

    protected override void OnActiveUpdate(GameEntity entity)
    {
    }
}
