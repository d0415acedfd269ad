namespace Vexhollow.Devevez;

/// <summary>
/// Keeps a service or a table value in a static field until the game reloads, and then fetches it afresh.
/// It lives for the rest of the process, so it belongs in static fields only.
/// </summary>
public sealed class ReloadCache<T>
{
    private readonly Func<T> fetch;
    private volatile Entry? entry;

    public ReloadCache(Func<T> fetch)
    {
        this.fetch = fetch;
        ServiceLocator.WasReset += Clear;
    }

    public T Value
    {
        get => (entry ??= new Entry(fetch())).Content;
        set => entry = new Entry(value);
    }

    public void Clear() => entry = null;

    private sealed record Entry(T Content);
}
