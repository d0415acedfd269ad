namespace Vexhollow.Devevez;

/// <summary>No row builds it: knock-backs arrive with the element of a hit.</summary>
public sealed class KnockBackBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : BaseBehaviourAction(e, finder, rawData, delay)
{
    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
    }
}
