namespace Vexhollow.Devevez;

/// <summary>A list that drops its oldest items when it grows past a maximum size.</summary>
public sealed class LimitedList<T>(int maxSize) : IList<T>, IReadOnlyList<T>
{
    private readonly List<T> items = [];

    public LimitedList(int maxSize, IEnumerable<T> collection) : this(maxSize) => AddRange(collection);

    public int Count => items.Count;

    public bool IsReadOnly => false;

    public T this[int index]
    {
        get => items[index];
        set => items[index] = value;
    }

    public void Add(T item)
    {
        if (items.Count >= maxSize)
        {
            items.RemoveAt(0);
        }

        items.Add(item);
    }

    public void AddRange(IEnumerable<T> collection)
    {
        items.AddRange(collection);
        DropOverflow();
    }

    public void Insert(int index, T item)
    {
        items.Insert(index, item);
        DropOverflow();
    }

    public int IndexOf(T item) => items.IndexOf(item);

    public bool Contains(T item) => items.Contains(item);

    public bool Remove(T item) => items.Remove(item);

    public void RemoveAt(int index) => items.RemoveAt(index);

    public void Clear() => items.Clear();

    public void CopyTo(T[] array, int arrayIndex) => items.CopyTo(array, arrayIndex);

    /// <summary>A stable sort: items that compare equal keep their order.</summary>
    public void Sort(Comparison<T> comparison)
    {
        // The list's own unstable sort would shuffle chat lines sent in the same instant, showing them out of the order they were said.
        var sorted = items.Order(Comparer<T>.Create(comparison)).ToList();
        items.Clear();
        items.AddRange(sorted);
    }

    public IEnumerator<T> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void DropOverflow() => items.RemoveRange(0, Math.Max(0, items.Count - maxSize));
}
