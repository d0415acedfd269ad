namespace Vexhollow.Devevez;

/// <summary>A fan-shaped area marker that no ability row can name; it reads nothing and shows nothing.</summary>
public sealed class DrawFanAOEBehaviour(GameEntity e, ITargetFinder? target, string rawData, float delay)
    : BaseBehaviourAction(e, target, rawData, delay)
{
    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
    }
}

/// <summary>A line-shaped area marker that no ability row can name; it reads nothing and shows nothing.</summary>
public sealed class DrawLineAOEBehaviour(GameEntity e, ITargetFinder? target, string rawData, float delay)
    : BaseBehaviourAction(e, target, rawData, delay)
{
    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
    }
}
