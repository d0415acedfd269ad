namespace Cindermoor.Engine.Ecs;

/// <summary>Entities in the order they joined, with constant-time membership changes.</summary>
/// <remarks>It may change during a walk: entities that leave are skipped, and those that join wait for the next walk.</remarks>
public class EntitySet<TEntity> : IReadOnlyCollection<TEntity> where TEntity : Entity
{
    private readonly Dictionary<TEntity, int> positions = [];

    // A removal leaves a hole. Tickets rise with every addition, so a walk finds its place again after holes are closed.
    private (TEntity? Entity, long Ticket)[] slots = [];
    private int used;
    private long nextTicket;
    private int layout;
    private TEntity[]? snapshot;

    internal EntitySet()
    {
    }

    public int Count => positions.Count;

    public bool Contains(TEntity entity) => positions.ContainsKey(entity);

    /// <summary>A snapshot, shared by all callers until the set changes: do not write to it.</summary>
    public TEntity[] GetEntities() => snapshot ??= [.. this];

    public List<TEntity> GetEntities(List<TEntity> buffer)
    {
        buffer.Clear();
        foreach (var entity in this)
            buffer.Add(entity);
        return buffer;
    }

    /// <summary>The only member, or null for an empty set; more than one is an error.</summary>
    public TEntity? GetSingleEntity()
    {
        if (Count > 1)
            throw new EntityException($"Expected a single entity but found {Count}: {string.Join("; ", this)}.");

        var walk = GetEnumerator();
        return walk.MoveNext() ? walk.Current : null;
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<TEntity> IEnumerable<TEntity>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal bool Add(TEntity entity)
    {
        if (!positions.TryAdd(entity, used))
            return false;

        if (used == slots.Length)
            Array.Resize(ref slots, Math.Max(4, used * 2));
        slots[used++] = (entity, nextTicket++);
        snapshot = null;
        return true;
    }

    internal bool Remove(TEntity entity)
    {
        if (!positions.Remove(entity, out var position))
            return false;

        slots[position].Entity = null;
        snapshot = null;
        if (Count * 2 < used)
            CloseHoles();
        return true;
    }

    internal void Clear()
    {
        positions.Clear();
        Array.Clear(slots, 0, used);
        used = 0;
        layout++;
        snapshot = null;
    }

    private void CloseHoles()
    {
        var kept = 0;
        for (var i = 0; i < used; i++)
        {
            if (slots[i].Entity is not { } entity)
                continue;

            positions[entity] = kept;
            slots[kept++] = slots[i];
        }

        Array.Clear(slots, kept, used - kept);
        used = kept;
        layout++;
    }

    /// <summary>Walks the set without allocating.</summary>
    public struct Enumerator(EntitySet<TEntity> set) : IEnumerator<TEntity>
    {
        private readonly long endTicket = set.nextTicket;
        private long lastTicket = -1;
        private int layout = set.layout;
        private int position;

        public TEntity Current { get; private set; } = null!;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (layout != set.layout)
                (layout, position) = (set.layout, 0);

            while (position < set.used)
            {
                var (entity, ticket) = set.slots[position++];
                if (entity is null || ticket <= lastTicket || ticket >= endTicket)
                    continue;

                (Current, lastTicket) = (entity, ticket);
                return true;
            }

            return false;
        }

        public void Reset() => (lastTicket, position) = (-1, 0);

        public readonly void Dispose()
        {
        }
    }
}
