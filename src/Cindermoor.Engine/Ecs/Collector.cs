namespace Cindermoor.Engine.Ecs;

/// <summary>A matcher and the changes of its group that a collector gathers. A bare matcher means "added".</summary>
public readonly record struct Trigger<TEntity>(Matcher<TEntity> Matcher, GroupChange Change) where TEntity : Entity
{
    public static implicit operator Trigger<TEntity>(Matcher<TEntity> matcher) => matcher.Added();
}

/// <summary>Gathers, from its construction on, each entity that set off a trigger: once, and even if it is destroyed.</summary>
public sealed class Collector<TEntity> where TEntity : Entity
{
    private readonly (Group<TEntity> Group, GroupChange Change)[] sources;
    private bool active;

    internal Collector((Group<TEntity> Group, GroupChange Change)[] sources)
    {
        this.sources = sources;
        Activate();
    }

    public EntitySet<TEntity> Collected { get; } = new();

    public void Activate()
    {
        if (active)
            return;

        active = true;
        foreach (var (group, change) in sources)
        {
            if (change.HasFlag(GroupChange.Added))
                group.EntityAdded += Collect;
            if (change.HasFlag(GroupChange.Removed))
                group.EntityRemoved += Collect;
        }
    }

    /// <summary>Stops gathering and drops what was gathered.</summary>
    public void Deactivate()
    {
        active = false;
        foreach (var (group, _) in sources)
        {
            group.EntityAdded -= Collect;
            group.EntityRemoved -= Collect;
        }

        Clear();
    }

    public void Clear() => Collected.Clear();

    private void Collect(TEntity entity, IComponent component) => Collected.Add(entity);
}
