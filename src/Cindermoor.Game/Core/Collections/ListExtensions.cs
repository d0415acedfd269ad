namespace Vexhollow.Devevez;

/// <summary>
/// The list's own <c>Clear()</c> and <c>Contains(item)</c> win over the extensions of those names wherever they fit.
/// </summary>
public static partial class ListExtensions
{
    public enum ListResizeStrategy
    {
        FromLastItems = 0,
        FromFirstItems = 1,
    }

    public static List<T> TryClear<T>(this List<T>? list)
    {
        list?.Clear();
        return list ?? [];
    }

    public static void AddIfNotExist<T>(this IList<T> list, T item)
    {
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }

    public static void RemoveIfExist<T>(this IList<T> list, T item) => list.Remove(item);

    /// <summary>
    /// Removes the items that match, asking about each once in order, and tells how many went; the state goes to the
    /// test, so that it needs no closure of its own.
    /// </summary>
    public static int RemoveAll<T, TState>(this List<T> list, TState state, Func<TState, T, bool> match)
    {
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (!match(state, list[i]))
                list[kept++] = list[i];
        }

        var removed = list.Count - kept;
        list.RemoveRange(kept, removed);
        return removed;
    }

    public static void AddSorted(this IList<int> list, int item, bool ascendingOrDescending = true) =>
        list.AddSorted(item, number => number, ascendingOrDescending);

    /// <summary>
    /// Inserts into a list that is kept in key order, after the items with an equal key.
    /// In descending order, an item that equals the first one goes before it.
    /// </summary>
    public static void AddSorted<T, TKey>(this IList<T> list, T item, Func<T, TKey> comparer, bool ascendingOrDescending = true)
    {
        var key = comparer(item);
        if (list.Count == 0 || Compare(0) < 0 == ascendingOrDescending)
        {
            list.Insert(0, item);
            return;
        }

        var index = 1;
        while (index < list.Count && (ascendingOrDescending ? Compare(index) >= 0 : Compare(index) <= 0))
        {
            index++;
        }

        list.Insert(index, item);

        int Compare(int position) => Comparer<TKey>.Default.Compare(key, comparer(list[position]));
    }

    /// <summary>A random item, or the default value when the list is empty.</summary>
    public static T? Random<T>(this IList<T> list, bool remove = false)
    {
        if (list.Count == 0)
        {
            return default;
        }

        return Draw(list, remove);
    }

    /// <summary>Draws several items. With <paramref name="distinct"/> they are taken out of the list itself.</summary>
    public static List<T> Random<T>(this IList<T> list, int number, bool distinct = false) =>
        [.. Enumerable.Range(0, number).Select(_ => Draw(list, distinct))];

    public static void Shuffle<T>(this IList<T> list)
    {
        for (var count = list.Count; count > 1; count--)
        {
            var picked = Rng.Range(0, count);
            (list[picked], list[count - 1]) = (list[count - 1], list[picked]);
        }
    }

    /// <summary>Puts an item at an index, padding the list with default values if it is too short.</summary>
    public static void ForceUpdate<T>(this List<T>? list, int index, T item)
    {
        if (list is null || index < 0)
        {
            return;
        }

        list.Resize(Math.Max(list.Count, index + 1));
        list[index] = item;
    }

    public static void Clear<T>(this List<T>? list, params T[] exclude) =>
        list?.RemoveAll(item => Array.IndexOf(exclude, item) < 0);

    public static T AddTo<T>(this T item, params List<T>[]? lists)
    {
        if (lists is null)
        {
            Log.Error("List null");
            return item;
        }

        Array.ForEach(lists, list => list.Add(item));
        return item;
    }

    public static List<T> Swap<T>(this List<T> list, int indexA, int indexB)
    {
        if (indexA < list.Count && indexB < list.Count)
        {
            (list[indexA], list[indexB]) = (list[indexB], list[indexA]);
        }

        return list;
    }

    /// <summary>Moves the item at one index to another, shifting the items between them.</summary>
    public static void Rotate<T>(this IList<T> list, int indexA, int indexB)
    {
        if (Math.Min(indexA, indexB) < 0 || Math.Max(indexA, indexB) >= list.Count)
        {
            return;
        }

        var moved = list[indexA];
        var step = Math.Sign(indexB - indexA);
        for (var index = indexA; index != indexB; index += step)
        {
            list[index] = list[index + step];
        }

        list[indexB] = moved;
    }

    public static void TryInsert<T>(this IList<T> list, T item, int index) =>
        list.Insert(index >= 0 && index < list.Count ? index : list.Count, item);

    public static List<T> Resize<T>(
        this List<T> list, int size, ListResizeStrategy listResizeStrategy = ListResizeStrategy.FromLastItems)
    {
        var index = listResizeStrategy == ListResizeStrategy.FromLastItems ? Math.Min(size, list.Count) : 0;
        if (size < list.Count)
        {
            list.RemoveRange(index, list.Count - size);
        }
        else
        {
            list.InsertRange(index, new T[size - list.Count]);
        }

        return list;
    }

    private static T Draw<T>(IList<T> list, bool remove)
    {
        var index = Rng.Range(0, list.Count);
        var item = list[index];
        if (remove)
        {
            list.RemoveAt(index);
        }

        return item;
    }
}
