namespace Cindermoor.Engine;

/// <summary>The load of one asset, which ends in the next frame.</summary>
public sealed class AssetLoad<T> : Operation where T : class
{
    internal AssetLoad(Func<T?> load) => Deferred(() => Asset = load()).Completed += Complete;

    public T? Asset { get; private set; }

    public WaitAwaiter<T?> GetAwaiter() => new(this, () => Asset);
}
