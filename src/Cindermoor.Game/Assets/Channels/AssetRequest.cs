namespace Vexhollow.Devevez;

/// <summary>The load of one asset, shared by everybody who asks for it before it has arrived.</summary>
public sealed class AssetRequest(string bundleName, string assetName, Type assetType, Action<object?> onComplete)
{
    private readonly List<Action<object?>> callbacks = [onComplete];

    public string BundleName => bundleName;
    public string AssetName => assetName;
    public Type AssetType => assetType;

    /// <summary>The number of callers who joined the first.</summary>
    public int ReferenceCount => callbacks.Count - 1;

    public bool SameAsset(string bundle, string asset, Type type) =>
        bundle == bundleName && asset == assetName && type == assetType;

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
