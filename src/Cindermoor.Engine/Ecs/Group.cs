namespace Cindermoor.Engine.Ecs;

/// <summary>How an entity's membership of a group changed. A replaced component counts as both.</summary>
[Flags]
public enum GroupChange
{
    Added = 1,
    Removed = 2,
    AddedOrRemoved = Added | Removed,
}

/// <summary>The entities of a context that a matcher accepts, always current.</summary>
public sealed class Group<TEntity> : EntitySet<TEntity> where TEntity : Entity
{
    internal Group(Matcher<TEntity> matcher) => Matcher = matcher;

    /// <summary>Raised with the component whose change brought the entity in, or with the new one of a replace.</summary>
    public event Action<TEntity, IComponent>? EntityAdded;

    /// <summary>Raised with the component whose change took the entity out, or with the old one of a replace.</summary>
    public event Action<TEntity, IComponent>? EntityRemoved;

    public Matcher<TEntity> Matcher { get; }

    public override string ToString() => $"Group({Matcher})";

    internal GroupChange Refresh(TEntity entity)
    {
        if (entity.IsEnabled && Matcher.Matches(entity))
            return Add(entity) ? GroupChange.Added : 0;

        return Remove(entity) ? GroupChange.Removed : 0;
    }

    internal void Raise(GroupChange change, TEntity entity, IComponent previous, IComponent current)
    {
        if ((change & GroupChange.Removed) != 0)
            EntityRemoved?.Invoke(entity, previous);
        if ((change & GroupChange.Added) != 0)
            EntityAdded?.Invoke(entity, current);
    }
}
