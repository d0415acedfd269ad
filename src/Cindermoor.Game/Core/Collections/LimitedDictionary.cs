namespace Vexhollow.Devevez;

/// <summary>
/// A dictionary whose <see cref="Add"/> evicts the oldest added key that it still holds when it is full. Taking a key out
/// forgets its place too, so that a key added again counts from then on and the order never outgrows the entries. Other
/// writes, such as the indexer's, are not bounded.
/// </summary>
public sealed class LimitedDictionary<TKey, TValue>(int maxSize) : Dictionary<TKey, TValue> where TKey : notnull
{
    private readonly LinkedList<TKey> orderedKeys = new();
    private readonly Dictionary<TKey, LinkedListNode<TKey>> places = [];

    /// <summary>0 means no bound.</summary>
    public int MaxSize { get; set; } = maxSize;

    public new void Add(TKey key, TValue value)
    {
        if (ContainsKey(key))
        {
            // The duplicate-key error, with nothing evicted for it.
            base.Add(key, value);
        }

        // A place left by a removal that went around this class is no longer an entry's.
        Forget(key);
        while (MaxSize != 0 && Count >= MaxSize && orderedKeys.First is { } oldest)
        {
            Forget(oldest.Value);
            base.Remove(oldest.Value);
        }

        base.Add(key, value);
        places[key] = orderedKeys.AddLast(key);
    }

    public new bool Remove(TKey key)
    {
        Forget(key);
        return base.Remove(key);
    }

    public new void Clear()
    {
        orderedKeys.Clear();
        places.Clear();
        base.Clear();
    }

    private void Forget(TKey key)
    {
        if (places.Remove(key, out var place))
            orderedKeys.Remove(place);
    }
}
