namespace Vexhollow.Devevez;

/// <summary>Chooses the entities that a behaviour action works on.</summary>
public interface ITargetFinder
{
    /// <summary>Calls back once for each target, before returning. Some finders report "nobody" with a null.</summary>
    void FindTarget(GameEntity owner, Action<GameEntity?> action, object? data);
}
