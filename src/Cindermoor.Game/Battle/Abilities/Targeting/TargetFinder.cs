namespace Vexhollow.Devevez;

/// <summary>A finder written as a query. The query is lazy, so it sees what the action did to the earlier targets.</summary>
public abstract class TargetFinder : ITargetFinder
{
    public void FindTarget(GameEntity owner, Action<GameEntity?> action, object? data)
    {
        foreach (var target in Find(owner, data))
            action(target);
    }

    protected abstract IEnumerable<GameEntity?> Find(GameEntity owner, object? data);

    /// <summary>The entity if there is one, otherwise no report at all.</summary>
    protected static IEnumerable<GameEntity> IfAny(GameEntity? entity) => entity is null ? [] : [entity];
}

/// <summary>Finds nothing.</summary>
public sealed class BaseTargetFinder : TargetFinder
{
    public BaseTargetFinder(int faction, string rawData)
    {
    }

    protected override IEnumerable<GameEntity?> Find(GameEntity owner, object? data) => [];
}
