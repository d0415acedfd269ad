namespace Cindermoor.Engine;

/// <summary>A borrowed list, for snapshots taken before calling hooks that may change the original.</summary>
internal readonly struct ScratchList<T>(List<T> items) : IDisposable
{
    private static readonly Stack<List<T>> Pool = new();

    public List<T> Items => items;

    public static ScratchList<T> Rent() => new(Pool.TryPop(out var list) ? list : []);

    public void Dispose()
    {
        items.Clear();
        Pool.Push(items);
    }
}
