namespace Vexhollow.Devevez;

public partial class AssetBundlesResourcesManager
{
    /// <summary>The load of one atlas, shared by everybody who asks for it before it has arrived.</summary>
    public sealed class AssetRequest(string bundleName, string assetName, Type assetType, Action<object?>? onComplete)
        : IEquatable<AssetRequest>
    {
        public string bundleName { get; } = bundleName;
        public string assetName { get; } = assetName;
        public Type assetType { get; } = assetType;

        /// <summary>The number of callers who joined the first.</summary>
        public int referenceCount { get; set; }

        /// <summary>The callers' callbacks, chained in the order of asking.</summary>
        public Action<object?>? onComplete { get; set; } = onComplete;

        public bool SameAsset(string bundle, string asset, Type type) =>
            bundle == bundleName && asset == assetName && type == assetType;

        public static bool operator ==(AssetRequest? left, AssetRequest? right) => left?.Equals(right) ?? right is null;

        public static bool operator !=(AssetRequest? left, AssetRequest? right) => !(left == right);

        /// <summary>Whether both load the same asset of the same bundle, whoever asked.</summary>
        public bool SameAssets(AssetRequest? other) =>
            ReferenceEquals(this, other) || (other is not null && other.bundleName == bundleName && other.assetName == assetName);

        /// <summary>The same asset of the same bundle, for the same callers in the same order.</summary>
        public bool Equals(AssetRequest? other) =>
            ReferenceEquals(this, other) || (SameAssets(other) && Equals(onComplete, other!.onComplete));

        public override bool Equals(object? obj) => obj?.GetType() == GetType() && Equals((AssetRequest)obj);

        public override int GetHashCode() => RequestChain.HashOf(bundleName, assetName, onComplete);

        public void Join(Action<object?> callback)
        {
            referenceCount++;
            onComplete += callback;
        }

        public void Answer(object? asset) => RequestChain.Answer(onComplete, asset, bundleName, assetName);
    }
}

public sealed partial class OnDemandResourcesManager
{
    /// <summary>The load of one asset, shared by everybody who asks for it before it has arrived.</summary>
    public sealed class ODBRequest(string bundleName, string assetName, Type assetType, Action<object?>? onComplete)
        : IEquatable<ODBRequest>
    {
        public string BundleName { get; } = bundleName;
        public string AssetName { get; } = assetName;
        public Type AssetType { get; } = assetType;

        /// <summary>The number of callers who joined the first.</summary>
        public int ReferenceCount { get; set; }

        /// <summary>The callers' callbacks, chained in the order of asking.</summary>
        public Action<object?>? OnComplete { get; set; } = onComplete;

        public bool SameAsset(string bundle, string asset, Type type) =>
            bundle == BundleName && asset == AssetName && type == AssetType;

        public static bool operator ==(ODBRequest? left, ODBRequest? right) => left?.Equals(right) ?? right is null;

        public static bool operator !=(ODBRequest? left, ODBRequest? right) => !(left == right);

        public bool SameAssets(ODBRequest? other) =>
            ReferenceEquals(this, other) || (other is not null && other.BundleName == BundleName && other.AssetName == AssetName);

        public bool Equals(ODBRequest? other) =>
            ReferenceEquals(this, other) || (SameAssets(other) && Equals(OnComplete, other!.OnComplete));

        public override bool Equals(object? obj) => obj?.GetType() == GetType() && Equals((ODBRequest)obj);

        public override int GetHashCode() => RequestChain.HashOf(BundleName, AssetName, OnComplete);

        public void Join(Action<object?> callback)
        {
            ReferenceCount++;
            OnComplete += callback;
        }

        public void Answer(object? asset) => RequestChain.Answer(OnComplete, asset, BundleName, AssetName);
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
