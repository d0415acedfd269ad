namespace Vexhollow.Devevez;

/// <summary>
/// A dictionary whose <see cref="Add"/> evicts the oldest added key when it is full. Other writes, such as the indexer's,
/// are not bounded.
/// </summary>
public sealed class LimitedDictionary<TKey, TValue>(int maxSize) : Dictionary<TKey, TValue> where TKey : notnull
{
    private readonly LinkedList<TKey> orderedKeys = new();
    private readonly Dictionary<TKey, LinkedListNode<TKey>> places = [];

    /// <summary>0 means no bound.</summary>
    public int MaxSize { get; set; } = maxSize;

    /// <summary>A key already present is queued and makes room before the duplicate-key error.</summary>
    public new void Add(TKey key, TValue value)
    {
        var place = orderedKeys.AddLast(key);
        if (MaxSize != 0 && Count >= MaxSize && orderedKeys.First is { } oldest)
        {
            orderedKeys.RemoveFirst();
            if (places.GetValueOrDefault(oldest.Value) == oldest)
                places.Remove(oldest.Value);
            base.Remove(oldest.Value);
        }

        base.Add(key, value);
        places[key] = place;
    }

    // Left in the order, a removed key that the chat adds again would later evict its new entry, and one never added again would skip an eviction and let the backup outgrow its size.
    public new bool Remove(TKey key)
    {
        if (places.Remove(key, out var place))
            orderedKeys.Remove(place);
        return base.Remove(key);
    }

    // Left in the order, the keys of a cleared dictionary would each skip an eviction later, so that it outgrows its size.
    public new void Clear()
    {
        orderedKeys.Clear();
        places.Clear();
        base.Clear();
    }
}
