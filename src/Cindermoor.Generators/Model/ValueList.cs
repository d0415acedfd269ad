using System.Collections;

namespace Cindermoor.Generators;

/// <summary>A list that compares by its items, so that the compiler can tell when nothing needs generating again.</summary>
internal sealed class ValueList<T>(IEnumerable<T> source) : IReadOnlyList<T>, IEquatable<ValueList<T>>
{
    private readonly T[] items = [.. source];

    public int Count => items.Length;

    public T this[int index] => items[index];

    public bool Equals(ValueList<T>? other) => other is not null && items.SequenceEqual(other.items);

    public override bool Equals(object? obj) => Equals(obj as ValueList<T>);

    public override int GetHashCode() => items.Length;

    public IEnumerator<T> GetEnumerator() => items.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
