/*
 * Compares, prints and searches lists, with set results for a missing list in many of the helpers.
 * Which ElementEquals runs depends on the declared types: two List<int> or two List<string>
 * arguments go to HaveSameItems, which ignores order, while other sequences, or a call with a
 * comparer, are compared by position. The shorter MinIndex overloads end in the one that takes a
 * key function.
 */
namespace Vexhollow.Devevez;

public static partial class ListExtensions
{
    /// <summary>Compares in any order, and does not count repeats.</summary>
    public static bool ElementEquals(this List<int>? list, List<int>? otherList) => HaveSameItems(list, otherList);

    /// <inheritdoc cref="ElementEquals(List{int}, List{int})"/>
    public static bool ElementEquals(this List<string>? list, List<string>? otherList) => HaveSameItems(list, otherList);

    /// <summary>Compares position by position, and logs the differences.</summary>
    public static bool ElementEquals<T>(this IEnumerable<T>? list, IEnumerable<T>? otherList, Func<T, T, bool>? comparer = null)
    {
        // Two missing lists also count as different, and unequal lengths return here without a log
        // line. Copying first means that a lazy sequence is run only once.
        if (list?.ToList() is not { } left || otherList?.ToList() is not { } right || left.Count != right.Count)
        {
            return false;
        }

        comparer ??= EqualityComparer<T>.Default.Equals;
        var differences = string.Concat(Enumerable.Range(0, left.Count)
            .Where(index => !comparer(left[index], right[index]))
            .Select(index => $"Element {index}th not equal: {left[index]} vs {right[index]}\n"));
        Log.Info(differences.Length == 0 ? "Two list are identical" : $"Two list are not equal:\n{differences}");
        return differences.Length == 0;
    }

    public static string ToString2<T>(this IEnumerable<T>? sequence, Func<T, object?>? property = null, char delim = ',') =>
        sequence is null ? "null" : $"[{string.Join(delim, sequence.Select(property ?? (item => item)))}]";

    /// <summary>The sum of the first <paramref name="count"/> items, or of all for -1.</summary>
    public static int Sum(this List<int> list, int count = -1) => Enumerable.Sum(count == -1 ? list : list.GetRange(0, count));

    public static void ForEachReverse<T>(this IList<T>? list, Action<T>? action)
    {
        if (list is null || action is null)
        {
            return;
        }

        // Running backwards lets the action remove the current item without another being skipped.
        for (var index = list.Count - 1; index >= 0; index--)
        {
            action(list[index]);
        }
    }

    public static int MinIndex<T>(this IList<T>? list) => list.MinIndex(out _);

    public static int MinIndex<T>(this IList<T>? list, out T? minValue) => list.MinIndex(out minValue, item => item);

    /// <summary>The index of the earliest item with the smallest key, or -1.</summary>
    public static int MinIndex<T, TKey>(this IList<T>? list, out T? minValue, Func<T, TKey>? action)
    {
        // MinBy would throw on an empty sequence of these index and item pairs, so such input
        // leaves here with -1.
        if (list is null || list.Count == 0 || action is null)
        {
            minValue = default;
            return -1;
        }

        (var index, minValue) = list.Index().MinBy(entry => action(entry.Item));
        return index;
    }

    /// <summary>
    /// Start 2 and length 5 on a list of three give just the last item, and a negative start counts
    /// as 0.
    /// </summary>
    public static List<T> GetRangeSafe<T>(this IList<T>? list, int startIndex, int length) =>
        list is null ? [] : [.. list.Skip(startIndex).Take(length)];

    public static bool Contains<T>(this List<T> list, params T[] items) => items.All(list.Contains);

    /// <summary>
    /// [1, 1, 2] and [1, 2, 2] pass: the counts agree and each item on the left occurs on the
    /// right.
    /// </summary>
    private static bool HaveSameItems<T>(List<T>? list, List<T>? otherList) =>
        list is not null && list.Count == otherList?.Count && list.TrueForAll(otherList.Contains);
}
