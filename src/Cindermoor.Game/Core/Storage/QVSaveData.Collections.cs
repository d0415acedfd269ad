/*
 * Treats a list or dictionary as one value under one key of the default file. Each change fetches
 * the whole collection through ListAt or DictionaryAt, edits it in memory and hands it to Save,
 * which writes it at once only if asked. A missing key gets an empty collection that stays in the
 * cache, so even a look-up leaves one there.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vexhollow.Devevez;

public sealed partial class QVSaveData
{
    public void Add<T>(T value, string key, bool allowDuplicated = false, bool saveImmediately = false)
    {
        var list = ListAt<T>(key);
        // Adding 3 to [3] leaves [3] unless duplicates are allowed; the save below runs either
        // way.
        if (allowDuplicated || !list.Contains(value))
        {
            list.Add(value);
        }

        Save(list, key, saveImmediately);
    }

    public void Remove<T>(T value, string key, bool saveImmediately = false)
    {
        var list = ListAt<T>(key);
        // Only the first match goes: removing 2 from [2, 5, 2] leaves [5, 2].
        list.Remove(value);
        Save(list, key, saveImmediately);
    }

    public void RemoveAt<T>(string key, int index)
    {
        var list = ListAt<T>(key);
        // An index outside the list throws here, before anything is saved.
        list.RemoveAt(index);
        Save(list, key);
    }

    public int IndexOf<T>(T value, string key) => ListAt<T>(key).IndexOf(value);

    public bool Contains<T>(T value, string key) => ListAt<T>(key).Contains(value);

    public V? GetDictionary<U, V>(string saveKey, U key) where U : notnull =>
        TryGetDictionary<U, V>(saveKey, key, out var value) ? value : default;

    public V GetDictionary<U, V>(string saveKey, U key, V defaultValue) where U : notnull =>
        TryGetDictionary<U, V>(saveKey, key, out var value) ? value : defaultValue;

    /// <summary>
    /// A key that holds something else reads as an empty dictionary, so the look-up fails instead
    /// of throwing.
    /// </summary>
    public bool TryGetDictionary<U, V>(string saveKey, U key, [MaybeNullWhen(false)] out V value) where U : notnull =>
        (DictionaryAt<U, V>(saveKey) ?? []).TryGetValue(key, out value);

    public void SetDictionary<U, V>(string saveKey, U key, V value, bool saveImmediately = false) where U : notnull
    {
        // If the key held something else, the save below replaces it with this new dictionary.
        var dictionary = DictionaryAt<U, V>(saveKey) ?? [];
        dictionary[key] = value;
        Save(dictionary, saveKey, saveImmediately);
    }

    public bool DictionaryContains<U, V>(string saveKey, U key) where U : notnull => TryGetDictionary<U, V>(saveKey, key, out _);

    public void RemoveDictionary<U, V>(string saveKey, U key, bool saveImmediately = false) where U : notnull
    {
        // Saves only when an entry was really removed, which spares a needless write.
        if (DictionaryAt<U, V>(saveKey) is { } dictionary && dictionary.Remove(key))
        {
            Save(dictionary, saveKey, saveImmediately);
        }
    }

    public void CleanDictionary<U, V>(string saveKey, List<U> keysThatKeep, bool saveImmediately = false) where U : notnull
    {
        if (DictionaryAt<U, V>(saveKey) is not { } dictionary)
        {
            return;
        }

        // With keys 1, 2, 3 and 2 to keep, 1 and 3 go. ToList takes the keys out first, so the
        // loop does not walk the dictionary it is changing.
        foreach (var key in dictionary.Keys.Except(keysThatKeep).ToList())
        {
            dictionary.Remove(key);
        }

        Save(dictionary, saveKey, saveImmediately);
    }

    // A key that holds something else gives a new list, which its save puts in its place, where a null list would throw.
    private List<T> ListAt<T>(string key) => GetOrKeep(key, 0, static _ => new List<T>()) ?? [];

    /// <summary>Null when the key holds something else.</summary>
    private Dictionary<U, V>? DictionaryAt<U, V>(string saveKey) where U : notnull
    {
        try
        {
            // The 0 is a filler, as the factory needs no argument. A cached value of another type
            // gives null here, while a failed read throws and is caught below.
            return GetOrKeep(saveKey, 0, static _ => new Dictionary<U, V>());
        }
        catch (Exception error)
        {
            Log.Error(error);
            return null;
        }
    }
}
