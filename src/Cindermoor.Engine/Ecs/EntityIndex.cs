namespace Cindermoor.Engine.Ecs;

/// <summary>Files the holders of one component under a key read from it.</summary>
public abstract class EntityIndex<TEntity> where TEntity : Entity
{
    protected EntityIndex(Group<TEntity> holders)
    {
        holders.EntityAdded += File;
        holders.EntityRemoved += Unfile;
    }

    protected abstract void File(TEntity entity, IComponent component);

    protected abstract void Unfile(TEntity entity, IComponent component);
}

/// <summary>An index with at most one entity for each key.</summary>
public sealed class PrimaryIndex<TEntity, TKey>(Group<TEntity> holders, Func<IComponent, TKey> keyOf)
    : EntityIndex<TEntity>(holders)
    where TEntity : Entity
    where TKey : notnull
{
    private readonly Dictionary<TKey, TEntity> entities = [];

    public TEntity? GetEntity(TKey key) => entities.GetValueOrDefault(key);

    protected override void File(TEntity entity, IComponent component)
    {
        var key = keyOf(component);
        if (!entities.TryAdd(key, entity))
            throw new EntityException($"{entity} cannot take the {component.GetType().Name} key {key}: {entities[key]} has it.");
    }

    protected override void Unfile(TEntity entity, IComponent component)
    {
        // An entity that was refused a key must not take it from its rightful holder.
        var key = keyOf(component);
        if (GetEntity(key) == entity)
            entities.Remove(key);
    }
}

/// <summary>An index with any number of entities for each key.</summary>
public sealed class GroupedIndex<TEntity, TKey>(Group<TEntity> holders, Func<IComponent, TKey> keyOf)
    : EntityIndex<TEntity>(holders)
    where TEntity : Entity
    where TKey : notnull
{
    private readonly Dictionary<TKey, Bucket> buckets = [];
    private readonly Stack<Bucket> spares = [];

    /// <summary>A live view of the entities under the key.</summary>
    public EntitySet<TEntity> GetEntities(TKey key)
    {
        var bucket = BucketOf(key);
        bucket.HandedOut = true;
        return bucket;
    }

    protected override void File(TEntity entity, IComponent component) => BucketOf(keyOf(component)).Add(entity);

    protected override void Unfile(TEntity entity, IComponent component)
    {
        var key = keyOf(component);
        if (!buckets.TryGetValue(key, out var bucket))
            return;

        // Keys such as positions change every frame, so empty buckets that no caller can be holding are reused.
        bucket.Remove(entity);
        if (bucket is { Count: 0, HandedOut: false } && buckets.Remove(key))
            spares.Push(bucket);
    }

    private Bucket BucketOf(TKey key)
    {
        if (!buckets.TryGetValue(key, out var bucket))
            buckets[key] = bucket = spares.TryPop(out var spare) ? spare : new Bucket();
        return bucket;
    }

    private sealed class Bucket : EntitySet<TEntity>
    {
        public bool HandedOut { get; set; }
    }
}
