namespace Cindermoor.Engine;

/// <summary>A borrowed list, for snapshots taken before calling hooks that may change the original.</summary>
internal readonly struct ScratchList<T>(List<T> items) : IDisposable
{
    // One pool a thread: engines stepped side by side on other threads would otherwise pop the same list.
    [ThreadStatic]
    private static Stack<List<T>>? pool;

    public List<T> Items => items;

    public static ScratchList<T> Rent() => new((pool ??= new()).TryPop(out var list) ? list : []);

    public void Dispose()
    {
        items.Clear();
        (pool ??= new()).Push(items);
    }
}
