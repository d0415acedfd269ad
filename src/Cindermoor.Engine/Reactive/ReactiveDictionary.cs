/*
 * Wraps an ordered dictionary and raises an event after each change, so observers find the map
 * already updated. The indexer and Clear go through Add and Remove, which are the only places that
 * change entries and raise events.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using R3;

namespace Cindermoor.Engine;

/// <summary>A map in insertion order whose additions and removals can be observed.</summary>
public sealed class ReactiveDictionary<TKey, TValue> : IReadOnlyDictionary<TKey, TValue> where TKey : notnull
{
    private readonly OrderedDictionary<TKey, TValue> entries = [];
    private readonly Subject<KeyValuePair<TKey, TValue>> added = new();
    private readonly Subject<KeyValuePair<TKey, TValue>> removed = new();

    public int Count => entries.Count;
    public IEnumerable<TKey> Keys => entries.Keys;
    public IEnumerable<TValue> Values => entries.Values;

    public TValue this[TKey key]
    {
        get => entries[key];
        set
        {
            // Setting an existing key reports a removal and an addition, and moves the key to the
            // end: setting a in a, b, c gives b, c, a.
            Remove(key);
            Add(key, value);
        }
    }

    public Observable<KeyValuePair<TKey, TValue>> ObserveAdd() => added;
    public Observable<KeyValuePair<TKey, TValue>> ObserveRemove() => removed;
    public bool ContainsKey(TKey key) => entries.ContainsKey(key);
    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => entries.TryGetValue(key, out value);

    public void Add(TKey key, TValue value)
    {
        // Throws on a duplicate key, before any event is raised.
        entries.Add(key, value);
        added.OnNext(new(key, value));
    }

    public bool Remove(TKey key)
    {
        if (!entries.Remove(key, out var value))
            return false;
        removed.OnNext(new(key, value));
        return true;
    }

    /// <summary>
    /// Copies the keys first, because Remove changes the map that they are read from.
    /// </summary>
    public void Clear() => Keys.ToList().ForEach(key => Remove(key));
    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => entries.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
