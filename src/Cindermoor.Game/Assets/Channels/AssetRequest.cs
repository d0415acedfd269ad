namespace Vexhollow.Devevez;

/// <summary>The load of one asset, shared by everybody who asks for it before it has arrived.</summary>
public sealed class AssetRequest(string bundleName, string assetName, Type assetType, Action<object?> onComplete)
    : IEquatable<AssetRequest>
{
    private readonly List<Action<object?>> callbacks = [onComplete];

    public string BundleName => bundleName;
    public string AssetName => assetName;
    public Type AssetType => assetType;

    /// <summary>The number of callers who joined the first.</summary>
    public int ReferenceCount => callbacks.Count - 1;

    public bool SameAsset(string bundle, string asset, Type type) =>
        bundle == bundleName && asset == assetName && type == assetType;

    public static bool operator ==(AssetRequest? left, AssetRequest? right) => left?.Equals(right) ?? right is null;

    public static bool operator !=(AssetRequest? left, AssetRequest? right) => !(left == right);

    /// <summary>Whether both load the same asset of the same bundle, whoever asked.</summary>
    public bool SameAssets(AssetRequest? other) =>
        ReferenceEquals(this, other) || (other is not null && other.BundleName == bundleName && other.AssetName == assetName);

    /// <summary>The same asset of the same bundle, for the same callers in the same order.</summary>
    public bool Equals(AssetRequest? other) =>
        ReferenceEquals(this, other) || (SameAssets(other) && callbacks.SequenceEqual(other!.callbacks));

    public override bool Equals(object? obj) => obj?.GetType() == GetType() && Equals((AssetRequest)obj);

    public override int GetHashCode()
    {
        unchecked
        {
            var hash = (bundleName is null ? 0 : StringComparer.Ordinal.GetHashCode(bundleName)) * 397;
            hash = (hash ^ (assetName is null ? 0 : StringComparer.Ordinal.GetHashCode(assetName))) * 397;
            return hash ^ callbacks.Aggregate(0, (sum, callback) => (sum * 31) + callback.GetHashCode());
        }
    }

    public void Join(Action<object?> callback) => callbacks.Add(callback);

    /// <summary>Answers in the order of asking. A caller that throws does not cost the others their answer.</summary>
    public void Answer(object? asset)
    {
        // By index, because a callback may join the request again.
        for (var i = 0; i < callbacks.Count; i++)
        {
            try
            {
                callbacks[i](asset);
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
