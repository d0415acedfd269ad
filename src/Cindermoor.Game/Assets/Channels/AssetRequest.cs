namespace Vexhollow.Devevez;

/// <summary>The load of one asset, shared by everybody who asks for it before it has arrived.</summary>
public abstract class SharedAssetLoad(string bundle, string asset, Type kind, Action<object?>? callbacks)
    : IEquatable<SharedAssetLoad>
{
    protected string Bundle { get; } = bundle;
    protected string Asset { get; } = asset;
    protected Type Kind { get; } = kind;

    /// <summary>The number of callers who joined the first.</summary>
    protected int Joined { get; set; }

    /// <summary>The callers' callbacks, chained in the order of asking.</summary>
    protected Action<object?>? Callbacks { get; set; } = callbacks;

    public static bool operator ==(SharedAssetLoad? left, SharedAssetLoad? right) => left?.Equals(right) ?? right is null;

    public static bool operator !=(SharedAssetLoad? left, SharedAssetLoad? right) => !(left == right);

    public bool SameAsset(string bundle, string asset, Type type) => bundle == Bundle && asset == Asset && type == Kind;

    /// <summary>Whether both load the same asset of the same bundle, whoever asked.</summary>
    public bool SameAssets(SharedAssetLoad? other) =>
        ReferenceEquals(this, other) || (other is not null && other.Bundle == Bundle && other.Asset == Asset);

    /// <summary>The same asset of the same bundle, for the same callers in the same order.</summary>
    public bool Equals(SharedAssetLoad? other) =>
        ReferenceEquals(this, other) || (SameAssets(other) && Equals(Callbacks, other!.Callbacks));

    public override bool Equals(object? obj) => obj?.GetType() == GetType() && Equals((SharedAssetLoad)obj);

    public override int GetHashCode() => RequestChain.HashOf(Bundle, Asset, Callbacks);

    public void Join(Action<object?> callback)
    {
        Joined++;
        Callbacks += callback;
    }

    public void Answer(object? asset) => RequestChain.Answer(Callbacks, asset, Bundle, Asset);
}

public partial class AssetBundlesResourcesManager
{
    /// <summary>The load of one atlas, shared by everybody who asks for it before it has arrived.</summary>
    public sealed class AssetRequest(string bundle, string asset, Type kind, Action<object?>? callbacks)
        : SharedAssetLoad(bundle, asset, kind, callbacks)
    {
        public string bundleName => Bundle;
        public string assetName => Asset;
        public Type assetType => Kind;

        public int referenceCount { get => Joined; set => Joined = value; }

        public Action<object?>? onComplete { get => Callbacks; set => Callbacks = value; }
    }
}

public sealed partial class OnDemandResourcesManager
{
    /// <summary>The load of one asset, shared by everybody who asks for it before it has arrived.</summary>
    public sealed class ODBRequest(string bundle, string asset, Type kind, Action<object?>? callbacks)
        : SharedAssetLoad(bundle, asset, kind, callbacks)
    {
        public string BundleName => Bundle;
        public string AssetName => Asset;
        public Type AssetType => Kind;

        public int ReferenceCount { get => Joined; set => Joined = value; }

        public Action<object?>? OnComplete { get => Callbacks; set => Callbacks = value; }
    }
}

internal static class RequestChain
{
    public static int HashOf(string? bundleName, string? assetName, Delegate? callbacks)
    {
        unchecked
        {
            var hash = (bundleName is null ? 0 : StringComparer.Ordinal.GetHashCode(bundleName)) * 397;
            hash = (hash ^ (assetName is null ? 0 : StringComparer.Ordinal.GetHashCode(assetName))) * 397;
            return hash ^ (callbacks?.GetHashCode() ?? 0);
        }
    }

    /// <summary>Answers in the order of asking.</summary>
    public static void Answer(Action<object?>? callbacks, object? asset, string bundleName, string assetName)
    {
        foreach (var callback in callbacks?.GetInvocationList().Cast<Action<object?>>() ?? [])
        {
            try
            {
                callback(asset);
            }
            // Stopping at a caller that throws would leave those who asked after it without an answer.
            catch (Exception exception)
            {
                Log.Error($"bundleName {bundleName} assetName {assetName}");
                Log.Exception(exception);
            }
        }
    }
}
