/*
 * Holds the channel's settings and turns a requested bundle name into a published name and an
 * address. An address is set first through one of the Configure callers, then the manifest is
 * initialized, and after that bundles can be requested. Naming runs in a fixed order: HD or SD
 * variant, then hashed name, then the manifest's own spelling. The settings here are read by the
 * request, manifest and unloading code each time they run.
 */
using System.Globalization;

namespace AssetBundles;

/// <summary>Serves one bundle channel: its address, its manifest, and its loaded bundles with their reference counts.</summary>
public sealed partial class AssetBundleManager : IDisposable
{
    public const string HD_VARIANT = ".hd";
    public const string SD_VARIANT = ".sd";
    public const string SHARED_AB = "shared_ab_";
    public const string SHARED_ODB = "shared_odb_";

    private const int SimulatedCacheBase = 100000;

    private static readonly StringComparer AnyCase = StringComparer.OrdinalIgnoreCase;

    private readonly Dictionary<string, string> unhashedToHashedBundleNameMap = new(AnyCase);
    private string abType = GameBundles.MainChannel;
    /// <summary>
    /// Lower bound for manifest versions: the first manifest asked for has this value plus one, or
    /// a higher number if one is stored.
    /// </summary>
    private int nextCacheStepValue;
    private bool useHash;

    public enum PrimaryManifestType { None, Remote, RemoteCached, StreamingAssets }

    public enum PrioritizationStrategy { PrioritizeRemote, PrioritizeStreamingAssets }

    public enum DownloadSettings { UseCacheIfAvailable, DoNotUseCache }

    /// <summary>Ends in "/" once it is set.</summary>
    public string baseUri { get; private set; } = "";

    public PrioritizationStrategy defaultPrioritizationStrategy { get; private set; }

    /// <summary>Bundles that are read from the packaged data instead of being downloaded.</summary>
    public List<string> LocalBundles { get; set; } = [];

    public bool HDVariant { get; set; }

    /// <summary>
    /// Sends a HEAD request and blocks until it is answered. An unsuccessful answer or a missing
    /// length gives false and a size of 0.
    /// </summary>
    public static bool GetWebFileSize(string url, out int size)
    {
        using var answer = Http.SendAndWait(new HttpCall(url, "HEAD"));
        var length = answer.IsSuccess ? answer.GetResponseHeader("Content-Length") : null;
        return int.TryParse(length, CultureInfo.InvariantCulture, out size);
    }

    /// <summary>
    /// The platform folder is added here, so the caller passes only the root: "root/data" becomes
    /// "root/data/", the platform name and a closing slash.
    /// </summary>
    public AssetBundleManager SetBaseUri(string uri, string type, int nextCacheStepValue) =>
        Configure(uri, $"{Utility.WithTrailingSlash(uri)}{Utility.GetPlatformName()}/", type, nextCacheStepValue);

    public AssetBundleManager UseStreamingAssetsFolder(string type, int nextCacheStepValue) =>
        Configure(PackagedFolder(type), PackagedFolder(type) + "/", type, nextCacheStepValue);

    /// <summary>
    /// Reads bundles from the local build output through a file address. The high cache base makes
    /// this channel's manifest versions start above 100000.
    /// </summary>
    public AssetBundleManager UseSimulatedUri() =>
        SetBaseUri($"file://{Application.DataFolder}/../{Utility.AssetBundlesOutputPath}/", "Simulate", SimulatedCacheBase);

    public AssetBundleManager SetPrioritizationStrategy(PrioritizationStrategy strategy)
    {
        defaultPrioritizationStrategy = strategy;
        return this;
    }

    public AssetBundleManager AppendHashToBundleNames(bool appendHash = true)
    {
        // A manifest adopted earlier may have been replaced or never mapped for this use, so the
        // map is built before names start to be looked up in it.
        if (appendHash && Manifest != null)
            GenerateUnhashToHashMap(Manifest);
        useHash = appendHash;
        return this;
    }

    /// <summary>
    /// Without HDVariant "menu.hd" becomes "menu.sd", and with it the reverse. Names without either
    /// marker stay as they are, and the markers must be in lower case.
    /// </summary>
    public string CheckBundleVariantName(string bundleName) => HDVariant
        ? bundleName.Replace(SD_VARIANT, HD_VARIANT, StringComparison.Ordinal)
        : bundleName.Replace(HD_VARIANT, SD_VARIANT, StringComparison.Ordinal);

    /// <summary>
    /// The list ignores case, while the two shared markers must match exactly and may stand
    /// anywhere in the name.
    /// </summary>
    public bool IsLocalBundle(string bundleName) =>
        LocalBundles.Contains(bundleName, AnyCase)
        || bundleName.Contains(SHARED_ODB, StringComparison.Ordinal)
        || bundleName.Contains(SHARED_AB, StringComparison.Ordinal);

    /// <summary>
    /// Local bundles resolve to the packaged folder of the current channel even when the base uri
    /// points to a server.
    /// </summary>
    public string BuildUri(string bundleName) =>
        IsLocalBundle(bundleName) ? $"{PackagedFolder(abType)}/{bundleName}" : baseUri + bundleName;

    public string GetHashedBundleName(string bundleName)
    {
        if (unhashedToHashedBundleNameMap.TryGetValue(bundleName, out var hashed))
            return hashed;

        Log.Warning($"Unable to find hash for bundle [{bundleName}], this request is likely to fail.");
        return bundleName;
    }

    /// <summary>
    /// False while there is no manifest, since the hash to look for is unknown.
    /// </summary>
    public bool IsVersionCached(string bundleName)
    {
        var name = PublishedName(bundleName);
        return Manifest != null && new BundleCache(abType).Contains(name, Manifest.GetHash(name));
    }

    /// <summary>
    /// Empty without a manifest. Duplicates are removed after the variant step because "menu.hd"
    /// and "menu.sd" both become the same name.
    /// </summary>
    public List<string> GetBundlesToDownload() =>
    [
        .. (Manifest?.GetAllBundles() ?? [])
            .Select(CheckBundleVariantName)
            .Where(name => !IsLocalBundle(name) && !IsVersionCached(name))
            .Distinct(AnyCase),
    ];

    /// <summary>
    /// The name is used as given, so the caller must already have applied variant and hash.
    /// </summary>
    public bool GetBundleSize(string bundleName, out int size) => GetWebFileSize(baseUri + bundleName, out size);

    private static string PackagedFolder(string type) =>
        $"{Path.TrimEndingDirectorySeparator(Application.PackagedFolder)}/{type}";

    private AssetBundleManager Configure(string requested, string uri, string type, int cacheBase)
    {
        if (requested == baseUri)
            return this;

        if (baseUri == "")
            Log.Info($"Setting base uri to [{requested}].");
        else
            Log.Warning($"Overriding base uri from [{baseUri}] to [{requested}].");

        baseUri = uri;
        abType = type;
        nextCacheStepValue = cacheBase;
        // Resets the strategy, so SetPrioritizationStrategy has to be called after the address is
        // set or its choice is lost.
        return SetPrioritizationStrategy(PrioritizationStrategy.PrioritizeRemote);
    }

    /// <summary>The name as the manifest spells it, since a server's file names may be case-sensitive.</summary>
    private string PublishedName(string bundleName)
    {
        // The variant comes before the hash lookup because the map's keys are names that still
        // carry their variant marker, if any. A name that the manifest does not list is returned
        // as built, and the request may still be tried.
        var name = CheckBundleVariantName(bundleName);
        if (useHash)
            name = GetHashedBundleName(name);
        return Manifest?.GetListedName(name) ?? name;
    }

    private void GenerateUnhashToHashMap(AssetBundleManifest manifest)
    {
        unhashedToHashedBundleNameMap.Clear();
        foreach (var name in manifest.GetAllBundles())
        {
            // Only the first underscore splits: "menu_ab_12" is filed under "menu". A name without
            // an underscore gets no entry, and of several names with the same first part the last
            // one is kept.
            if (name.Split('_', 2) is [var unhashed, _])
                unhashedToHashedBundleNameMap[unhashed] = name;
        }
    }
}
