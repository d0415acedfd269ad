/*
 * Adds array helpers for copying, comparing and resizing, and hands printing and rotating over to
 * ListExtensions, where Rotate changes the same array in place.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vexhollow.Devevez;

public static class ArrayExtensions
{
    public static string ToString2<T>(this T[]? array, Func<T, object?>? property = null, char delim = ',') =>
        array is null ? "NULL" : ListExtensions.ToString2(array, property, delim);

    [return: NotNullIfNotNull(nameof(array))]
    public static T[]? CloneArray<T>(this T[]? array) => (T[]?)array?.Clone();

    /// <summary>Order and repeats are kept, and a missing array counts as empty.</summary>
    public static T[] GetCommonItems<T>(this T[]? array, T[]? other, out T[] onlyInFirstArray, out T[] onlyInSecondArray)
    {
        T[] first = array ?? [];
        T[] second = other ?? [];
        onlyInFirstArray = Array.FindAll(first, item => Array.IndexOf(second, item) < 0);
        onlyInSecondArray = Array.FindAll(second, item => Array.IndexOf(first, item) < 0);
        // For example, [1, 2, 2, 3] against [2, 4] returns [2, 2], with [1, 3] and [4] as the
        // leftovers.
        return Array.FindAll(first, item => Array.IndexOf(second, item) >= 0);
    }

    /// <summary>
    /// Array.Resize replaces only the local parameter, so the caller must use the returned array.
    /// Growing from 2 to 4 adds two default values at the end.
    /// </summary>
    public static T[] Resize<T>(this T[] array, int newSize)
    {
        Array.Resize(ref array, newSize);
        return array;
    }

    public static void Rotate<T>(this T[] array, int indexA, int indexB) => ListExtensions.Rotate(array, indexA, indexB);
}
