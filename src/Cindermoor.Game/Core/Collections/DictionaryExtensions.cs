namespace Vexhollow.Core.Utils;

public static class DictionaryExtensions
{
    /// <summary>
    /// Adds to the counter under a key. Call it statically: with two arguments the dictionary's own <c>TryAdd</c> would win,
    /// and that leaves an existing counter as it is.
    /// </summary>
    public static void TryAdd<TKey>(this IDictionary<TKey, int> dict, TKey key, int value = 1) =>
        dict[key] = dict.TryGet(key) + value;

    public static void TryUpdate<TKey, TValue>(this IDictionary<TKey, TValue> dict, TKey key, TValue value) => dict[key] = value;

    public static void Replace<TKey, TValue>(this IDictionary<TKey, TValue> dic, TKey key, TValue value) => dic[key] = value;

    public static void AddIfNotExists<TKey, TValue>(this IDictionary<TKey, TValue> dict, TKey key, TValue value) =>
        CollectionExtensions.TryAdd(dict, key, value);

    public static TValue? TryGet<TKey, TValue>(this IDictionary<TKey, TValue> dict, TKey key) =>
        dict.TryGetValue(key, out var value) ? value : default;

    public static string ToString2<TKey, TValue>(
        this Dictionary<TKey, TValue>? dict, Func<TKey, object?>? funcKey = null, Func<TValue, object?>? funcValue = null)
        where TKey : notnull
    {
        funcKey ??= key => key;
        funcValue ??= value => value;
        return dict is null ? "NULL" : $"[{string.Concat(dict.Select(Describe))}]";

        string Describe(KeyValuePair<TKey, TValue> entry) =>
            $"{funcKey(entry.Key)}:{(entry.Value is null ? "NULL" : funcValue(entry.Value))},";
    }

    /// <summary>Removes entries from the end of the enumeration order until at most <paramref name="size"/> remain.</summary>
    public static void Shrink<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, int size)
    {
        foreach (var key in dictionary.Keys.Skip(size).ToList())
        {
            dictionary.Remove(key);
        }
    }
}
