using System.Diagnostics.CodeAnalysis;

namespace AssetBundles;

public sealed partial class AssetBundleManager
{
    public const string MANIFEST_DOWNLOAD_IN_PROGRESS_KEY = "__manifest__";
    public const string MANIFEST_PLAYERPREFS_KEY = "__abm_manifest_version__";

    private ICommandHandler<AssetBundleDownloadCommand> handler = null!;

    [MemberNotNullWhen(true, nameof(Manifest))]
    public bool Initialized => Manifest != null;

    public AssetBundleManifest? Manifest { get; private set; }
    public PrimaryManifestType PrimaryManifest { get; private set; }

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

    public AssetBundleManifestAsync? InitializeAsync() => CheckBaseUri() ? new(Utility.GetPlatformName(), GetManifest) : null;

    public void GetManifest(string bundleName, Action<AssetBundle?, AssetBundleDownloadError> onComplete)
    {
        if (DownloadsInProgress.TryGetValue(MANIFEST_DOWNLOAD_IN_PROGRESS_KEY, out var running))
        {
            running.Join(onComplete, downloadOnly: false);
            return;
        }

        DownloadsInProgress[MANIFEST_DOWNLOAD_IN_PROGRESS_KEY] = new DownloadInProgressContainer(onComplete);
        PrimaryManifest = PrimaryManifestType.Remote;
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
        handler = new AssetBundleDownloader(abType);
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
        DownloadsInProgress.Remove(MANIFEST_DOWNLOAD_IN_PROGRESS_KEY, out var request);
        if (manifestBundle?.LoadAllAssets<AssetBundleManifest>() is [var manifest, ..])
        {
            Adopt(manifest, version);
            request?.OnComplete?.Invoke(manifestBundle, AssetBundleDownloadError.NoError);
        }
        else
        {
            // Answered as a success, a bundle without its manifest would leave callers waiting on a manager that refuses every bundle.
            Log.Error("AssetBundleManifest not found.");
            PrimaryManifest = PrimaryManifestType.None;
            request?.OnComplete?.Invoke(null, AssetBundleDownloadError.NetworkError);
        }

        manifestBundle?.Unload(false);
    }

    private void Adopt(AssetBundleManifest manifest, int version)
    {
        Manifest = manifest;
        Preferences.SetInt(VersionKey, version);
        GenerateUnhashToHashMap(manifest);

        string[] persistent = [GameBundles.Atlas, GameBundles.Font];
        PersistBundles.UnionWith(persistent.Concat(persistent.SelectMany(manifest.GetAllDependencies)));
    }
}
