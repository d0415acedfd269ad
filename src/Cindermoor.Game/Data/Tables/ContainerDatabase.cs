/*
 * Presents a dictionary owned elsewhere as a loadable table. Every dictionary member forwards to
 * InternalDatabase, so the table holds no rows of its own, and changes made through either side
 * are seen by both. A concrete table assigns that dictionary in its constructor and implements
 * DeserializeFromCSV; until the assignment, the forwarding members fail on null.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vexhollow.Devevez;

/// <summary>A table that fills a dictionary owned by a feature. A bad row is logged, and the table still reports ready.</summary>
public abstract class ContainerDatabase<T1, T2> : TableBase, IDictionary<T1, T2>, ICSVData where T1 : notnull
{
    /// <summary>Set by the constructor of the concrete table.</summary>
    public IDictionary<T1, T2> InternalDatabase { get; protected set; } = null!;

    public ICollection<T1> Keys => InternalDatabase.Keys;

    public ICollection<T2> Values => InternalDatabase.Values;

    public int Count => InternalDatabase.Count;

    public bool IsReadOnly => false;

    public T2 this[T1 key]
    {
        get => InternalDatabase[key];
        // Assigning replaces the row under an existing key, whereas Add on a standard Dictionary
        // throws for a duplicate; a table chooses its handling of repeated keys by which one it
        // calls.
        set => InternalDatabase[key] = value;
    }

    /// <summary>
    /// Goes through the shared LoadOrLog helper; the parsing itself belongs in DeserializeFromCSV.
    /// </summary>
    public void InnerDeserializeFromCSV(string csv) => this.LoadOrLog(csv);

    public abstract void DeserializeFromCSV(string csvContent);

    /// <summary>
    /// Empties the feature's own dictionary, not a copy, so code that holds it loses the rows too.
    /// </summary>
    public void CleanUp() => Clear();

    public void Add(T1 key, T2 value) => InternalDatabase.Add(key, value);

    public void Add(KeyValuePair<T1, T2> item) => InternalDatabase.Add(item);

    public bool Remove(T1 key) => InternalDatabase.Remove(key);

    public bool Remove(KeyValuePair<T1, T2> item) => InternalDatabase.Remove(item);

    public bool Contains(KeyValuePair<T1, T2> item) => InternalDatabase.Contains(item);

    public bool ContainsKey(T1 key) => InternalDatabase.ContainsKey(key);

    /// <summary>
    /// The attribute warns callers that value may be null when the result is false, even if T2 is a
    /// non-nullable type.
    /// </summary>
    public bool TryGetValue(T1 key, [MaybeNullWhen(false)] out T2 value) => InternalDatabase.TryGetValue(key, out value);

    public void Clear() => InternalDatabase.Clear();

    public void CopyTo(KeyValuePair<T1, T2>[] array, int arrayIndex) => InternalDatabase.CopyTo(array, arrayIndex);

    /// <summary>
    /// Enumerates the live dictionary; with a standard Dictionary, adding a row during the loop
    /// makes the next step throw.
    /// </summary>
    public IEnumerator<KeyValuePair<T1, T2>> GetEnumerator() => InternalDatabase.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <summary>A container with text keys.</summary>
public abstract class ContainerDatabase<T> : ContainerDatabase<string, T>;
