/*
 * Turns callback-style bundle and manifest requests into operations that a routine can wait for.
 * The constructors that take a request start it at once and hand over a private completion method
 * as the callback. That method stores the outcome before it calls Complete, so whoever resumes on
 * the finished operation finds the results already set.
 */
namespace AssetBundles;

/// <summary>A bundle request that a routine can wait for.</summary>
public sealed class AssetBundleAsync : Operation
{
    /// <summary>A request that has failed already.</summary>
    public AssetBundleAsync() => OnAssetBundleComplete(null, AssetBundleDownloadError.NoError);

    public AssetBundleAsync(
        string bundleName, bool downloadOnly, Action<string, Action<AssetBundle?, AssetBundleDownloadError>, bool> request) =>
        request(bundleName, OnAssetBundleComplete, downloadOnly);

    public AssetBundle? AssetBundle { get; private set; }
    /// <summary>
    /// False while the request runs. Once done it is true whenever no bundle came, which includes a
    /// download-only request answered with null and NoError.
    /// </summary>
    public bool Failed => IsDone && AssetBundle == null;
    public AssetBundleDownloadError Error { get; private set; }

    private void OnAssetBundleComplete(AssetBundle? bundle, AssetBundleDownloadError error)
    {
        AssetBundle = bundle;
        Error = error;
        Complete();
    }
}

/// <summary>A manifest request that a routine can wait for.</summary>
public sealed class AssetBundleManifestAsync : Operation
{
    public AssetBundleManifestAsync(string bundleName, Action<string, Action<AssetBundle?, AssetBundleDownloadError>> request) =>
        request(bundleName, OnAssetBundleManifestComplete);

    public bool Success { get; private set; }
    public AssetBundleDownloadError Error { get; private set; }

    private void OnAssetBundleManifestComplete(AssetBundle? bundle, AssetBundleDownloadError error)
    {
        Success = bundle != null;
        Error = error;
        Complete();
    }
}
