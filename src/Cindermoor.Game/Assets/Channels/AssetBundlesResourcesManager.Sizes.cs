namespace Vexhollow.Devevez;

public partial class AssetBundlesResourcesManager
{
    /// <summary>Sizes in bytes by bundle name.</summary>
    public Dictionary<string, long> BundleSizes { get; } = [];

    /// <summary>Asks the server, and holds the main thread until it has answered.</summary>
    public bool GetBundleSize(string bundleName, out int size) => abm.GetBundleSize(bundleName, out size);

    /// <summary>
    /// Whether the channel publishes the bundle, so that asking for it can succeed. Before its list of bundles has come,
    /// and for local resources, nothing is known and every bundle may be there.
    /// </summary>
    public bool MayHaveBundle(string bundleName) =>
        isUsingLocalResources || !abm.Initialized || abm.Manifest.Contains(bundleName) || abm.IsLocalBundle(bundleName);

    public bool IsBundleDownloaded(string bundleName) =>
        isUsingLocalResources || abm.IsLocalBundle(bundleName) || abm.IsVersionCached(bundleName);

    public long GetAllBundleDownloadSize() => abm.GetBundlesToDownload().Sum(SizeOf);

    public long GetBundlesDownloadSize(IEnumerable<string> bundleNames) => GetBundlesAndDependencies(bundleNames)
        .Select(abm.CheckBundleVariantName)
        .Where(name => !abm.IsLocalBundle(name) && !abm.IsVersionCached(name))
        .Sum(SizeOf);

    public void LoadAssetBundleSizeInfo(Action<string> onLoaded) =>
        Http.Get(abm.BuildUri("sizes.txt"), answer => onLoaded(answer.IsSuccess ? answer.Text : ""));

    private IEnumerable<string> GetBundlesAndDependencies(IEnumerable<string> bundleNames) =>
        bundleNames.SelectMany(name => (abm.Manifest?.GetAllDependencies(name) ?? []).Prepend(name)).Distinct();

    private long SizeOf(string bundle)
    {
        if (!BundleSizes.TryGetValue(bundle, out var size))
            Log.Error($"Bundle {bundle} doesn't have size info???");
        return size;
    }
}
