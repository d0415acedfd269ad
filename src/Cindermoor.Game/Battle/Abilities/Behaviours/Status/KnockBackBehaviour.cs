namespace Vexhollow.Devevez;

/// <summary>No row builds it: knock-backs arrive with the element of a hit.</summary>
public sealed class KnockBackBehaviour : BaseBehaviourAction
{
    public KnockBackBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay) : base(e, finder, rawData, delay)
    {
    }

    public KnockBackBehaviour(GameEntity e) : base(e)
    {
    }

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
    }

    protected override bool BreakConditionChecker(GameEntity entity) => false;
}
