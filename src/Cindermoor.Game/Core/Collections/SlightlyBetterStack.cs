/*
 * Keeps its items in a list whose last entry is the top, so pushing and popping work at the end
 * and position 0 is the bottom.
 */
namespace Vexhollow.Devevez;

/// <summary>A stack that can be searched and cut anywhere. Positions and enumeration run from the bottom.</summary>
public sealed class SlightlyBetterStack<T> : ICollection, IEnumerable<T>
{
    private readonly List<T> items = [];

    public int Count => items.Count;

    public bool IsSynchronized => false;

    public object SyncRoot => this;

    public T this[int index] => items[index];

    public void Push(T item) => items.Add(item);

    public void PushIfNotExist(T item) => items.AddIfNotExist(item);

    /// <summary>
    /// An empty stack gives the default value, which for int looks like a pushed 0; Count tells
    /// them apart.
    /// </summary>
    public T? Peek() => items.Count > 0 ? items[^1] : default;

    public T? Pop()
    {
        var top = Peek();
        if (items.Count > 0)
        {
            items.RemoveAt(items.Count - 1);
        }

        return top;
    }

    public int IndexOf(T item) => items.IndexOf(item);

    /// <summary>
    /// Takes a position even when T is int: after pushing 5, 7 and 9, Remove(1) takes out the 7.
    /// </summary>
    public void Remove(int itemAtPosition) => items.RemoveAt(itemAtPosition);

    public void Clear() => items.Clear();

    public void CopyTo(Array array, int index) => ((ICollection)items).CopyTo(array, index);

    public IEnumerator<T> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
