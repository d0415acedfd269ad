/*
 * Fetches the channel's manifest, which must be in place before bundles can be requested. Every
 * form of Initialize leads to GetManifest, which records a single shared request and asks for a
 * version one above the last known. If that attempt brings nothing, a second one asks for the
 * version before it. OnInitializationComplete then adopts the manifest, answers everyone who
 * joined, and releases the manifest bundle.
 */
using System.Diagnostics.CodeAnalysis;

namespace AssetBundles;

public sealed partial class AssetBundleManager
{
    public const string MANIFEST_DOWNLOAD_IN_PROGRESS_KEY = "__manifest__";
    public const string MANIFEST_PLAYERPREFS_KEY = "__abm_manifest_version__";

    /// <summary>
    /// Replaced at each manifest attempt, so bundle requests go through the downloader created
    /// last. Its null placeholder is not reached by GetBundle, which refuses to work until a
    /// manifest is set.
    /// </summary>
    private ICommandHandler<AssetBundleDownloadCommand> handler = null!;

    [MemberNotNullWhen(true, nameof(Manifest))]
    public bool Initialized => Manifest != null;

    public AssetBundleManifest? Manifest { get; private set; }
    public PrimaryManifestType PrimaryManifest { get; private set; }

    /// <summary>
    /// Each channel counts its manifest versions separately.
    /// </summary>
    private string VersionKey => MANIFEST_PLAYERPREFS_KEY + abType;

    public void Initialize(Action<bool> onComplete)
    {
        if (CheckBaseUri())
            GetManifest(Utility.GetPlatformName(), (bundle, _) => onComplete(bundle != null));
    }

    public Task<bool> Initialize()
    {
        var result = new TaskCompletionSource<bool>();
        Initialize(result.SetResult);
        return result.Task;
    }

    /// <summary>
    /// Null means that no base uri is set and nothing was started, so callers must check before
    /// waiting on it.
    /// </summary>
    public AssetBundleManifestAsync? InitializeAsync() => CheckBaseUri() ? new(Utility.GetPlatformName(), GetManifest) : null;

    public void GetManifest(string bundleName, Action<AssetBundle?, AssetBundleDownloadError> onComplete)
    {
        // A second caller shares the running request, and the bundle name it passed plays no part.
        if (DownloadsInProgress.TryGetValue(MANIFEST_DOWNLOAD_IN_PROGRESS_KEY, out var running))
        {
            running.Join(onComplete, downloadOnly: false);
            return;
        }

        DownloadsInProgress[MANIFEST_DOWNLOAD_IN_PROGRESS_KEY] = new DownloadInProgressContainer(onComplete);
        PrimaryManifest = PrimaryManifestType.Remote;
        // The step value is a floor for the stored version. With 7 stored and a step of 0 the
        // first attempt asks for 8; with a step of 100 it asks for 101.
        var lastVersion = Math.Max(Preferences.GetInt(VersionKey, nextCacheStepValue), nextCacheStepValue);
        GetManifestInternal(bundleName, lastVersion + 1, attemptCount: 1);
    }

    private bool CheckBaseUri()
    {
        if (baseUri == "")
            Log.Error("You need to set the base uri before you can initialize.");
        return baseUri != "";
    }

    private void GetManifestInternal(string bundleName, int version, int attemptCount)
    {
        handler = new AssetBundleDownloader(baseUri, abType);
        handler.Handle(new AssetBundleDownloadCommand
        {
            BundleName = bundleName,
            Uri = BuildUri(bundleName),
            Version = (uint)version,
            OnComplete = OnAttemptEnded,
        });

        void OnAttemptEnded(AssetBundle? bundle, AssetBundleDownloadError error)
        {
            if (error != AssetBundleDownloadError.NoError)
                Log.Error($"Error {error}");

            // Only the first attempt may fall back, and only to a version of at least 1, because
            // version 0 without a hash makes the downloader bypass the cache. After 8 fails, 7 is
            // tried; after 1 fails, the request ends.
            if (bundle != null || attemptCount > 1 || version <= 1)
            {
                OnInitializationComplete(bundle, version);
                return;
            }

            PrimaryManifest = PrimaryManifestType.RemoteCached;
            Log.Info("Unable to download manifest, attempting to use one previously downloaded.");
            GetManifestInternal(bundleName, version - 1, attemptCount + 1);
        }
    }

    private void OnInitializationComplete(AssetBundle? manifestBundle, int version)
    {
        // Removed before anyone is answered, so a callback that asks for the manifest again starts
        // a new request instead of joining the finished one.
        DownloadsInProgress.Remove(MANIFEST_DOWNLOAD_IN_PROGRESS_KEY, out var request);
        if (request != null)
            request.OnProgress = null;
        if (manifestBundle == null)
        {
            Log.Error("AssetBundleManifest not found.");
            // Callers get NetworkError whatever the attempt reported; the specific error is only
            // in the log.
            request?.OnComplete?.Invoke(null, AssetBundleDownloadError.NetworkError);
            return;
        }

        Preferences.SetInt(VersionKey, version);
        if (manifestBundle.LoadAllAssets<AssetBundleManifest>() is [var manifest, ..])
        {
            // Must come before the answer, because callbacks may request bundles at once and
            // GetBundle checks Initialized.
            Adopt(manifest);
            request?.OnComplete?.Invoke(manifestBundle, AssetBundleDownloadError.NoError);
        }
        else
        {
            // Answered as a success, the channel would count as ready while its manager refuses every bundle.
            Log.Error("AssetBundleManifest not found.");
            PrimaryManifest = PrimaryManifestType.None;
            request?.OnComplete?.Invoke(null, AssetBundleDownloadError.NetworkError);
        }

        // Passing false keeps the manifest object alive after its bundle is gone. Callbacks have
        // already run by now, so they may use the bundle they received only during the call.
        manifestBundle.Unload(false);
    }

    private void Adopt(AssetBundleManifest manifest)
    {
        Manifest = manifest;
        GenerateUnhashToHashMap(manifest);

        string[] persistent = [GameBundles.Atlas, GameBundles.Font];
        // Their dependencies are kept as well, since an atlas or font whose dependency was
        // unloaded would lose part of its content.
        PersistBundles.UnionWith(persistent.Concat(persistent.SelectMany(manifest.GetAllDependencies).Where(name => name != "")));
    }
}
