namespace Vexhollow.Devevez;

/// <summary>
/// A dictionary whose <see cref="Add"/> evicts the oldest added key when it is full. Other writes are not bounded.
/// </summary>
public sealed class LimitedDictionary<TKey, TValue>(int maxSize) : Dictionary<TKey, TValue> where TKey : notnull
{
    private readonly Queue<TKey> orderedKeys = new();

    /// <summary>0 means no bound.</summary>
    public int MaxSize { get; set; } = maxSize;

    public new void Add(TKey key, TValue value)
    {
        orderedKeys.Enqueue(key);
        if (MaxSize != 0 && Count >= MaxSize)
        {
            Remove(orderedKeys.Dequeue());
        }

        base.Add(key, value);
    }
}
