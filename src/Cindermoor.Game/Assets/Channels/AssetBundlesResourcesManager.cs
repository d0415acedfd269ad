namespace Vexhollow.Devevez;

/// <summary>
/// Loads the content of the main channel. Answers come on a later frame, and a failed load is answered with null unless
/// the caller listens for errors. Bundles stay loaded until a scene switch releases them, whatever "autoUnload" says.
/// </summary>
public partial class AssetBundlesResourcesManager : Component
{
    /// <summary>Not initialised before <see cref="Init"/>, which replaces it.</summary>
    public AssetBundleManager abm { get; private set; } = new();

    public bool isReadyToGetBundle { get; private set; }
    public string url { get; private set; } = "";

    /// <summary>Nothing is fetched: loads end at once, without an asset.</summary>
    public bool isUsingLocalResources { get; private set; }

    public bool isUsingStreamingAssets { get; private set; }

    private Wait ManifestArrived => Wait.Until(() => abm.Initialized);

    public virtual void Init(string pathSource, bool isLocal, bool isUseStreamingAssets, int cacheInitValue)
    {
        assetRequests = [];
        OpenChannel(GameBundles.MainChannel, pathSource, isLocal, isUseStreamingAssets, cacheInitValue, logHD: true);
    }

    public virtual void LoadGameObject(string bundle, string prefabName, bool autoUnload, Action<SceneObject?>? onCompleted) =>
        LoadAsset(bundle, prefabName, autoUnload, onCompleted);

    public virtual void LoadAsset<T>(string bundle, string prefabName, bool autoUnload, Action<T?>? onCompleted)
        where T : class
    {
        if (isUsingLocalResources)
            onCompleted?.Invoke(LoadLocalAsset<T>(prefabName));
        else
            StartRoutine(LoadAssetAsyncCR(bundle, prefabName, autoUnload, onCompleted));
    }

    public void LoadBundleObj<T>(
        string assetBundle,
        string assetName,
        bool autoUnLoad,
        Action<T?>? onCompleted,
        Action<float>? progress = null,
        Action<string>? onError = null)
        where T : class
    {
        if (isUsingLocalResources)
        {
            var asset = LoadLocalAsset<T>(assetName);
            progress?.Invoke(1);
            onCompleted?.Invoke(asset);
            return;
        }

        Log.Info($"Load {typeof(T).Name} {assetName} from {assetBundle}");
        StartRoutine(LoadAssetAsyncCR(assetBundle, assetName, autoUnLoad, onCompleted, progress, onError));
    }

    /// <summary>Loads the asset named by the last segment of <paramref name="assetName"/>; run it on this channel.</summary>
    public IEnumerator LoadAssetAsyncCR<T>(
        string assetBundleName,
        string assetName,
        bool autoUnload,
        Action<T?>? onCompleted,
        Action<float>? progress = null,
        Action<string>? onError = null)
        where T : class =>
        LoadAssetAsyncCR(
            assetBundleName,
            assetName,
            typeof(T),
            asset => onCompleted?.Invoke(asset as T),
            progress,
            onError,
            lastSegment: true);

    /// <summary>Local resources hold nothing here, so that local mode answers every load without an asset.</summary>
    protected virtual T? LoadLocalAsset<T>(string path) where T : class => null;

    /// <summary>Local resources hold nothing here, so that local mode answers every load without an asset.</summary>
    protected virtual EngineObject? LoadLocalAsset(string path, Type assetType) => null;

    public static Observable<T?> LoadAssetAsyncFromResourceFolder<T>(string assetName) where T : class =>
        Observable.FromAsync<T?>(async _ => await Resources.LoadAsync<T>(assetName));

    protected void OpenChannel(
        string channel, string pathSource, bool isLocal, bool useStreamingAssets, int cacheInitValue, bool logHD = false)
    {
        url = pathSource;
        isReadyToGetBundle = false;
        isUsingLocalResources = isLocal;
        isUsingStreamingAssets = useStreamingAssets;

        abm = new AssetBundleManager { HDVariant = ServiceLocator.Get<IAdaptivePerformance>().HDGraphics };
        if (logHD)
            Log.Info($"Use for AssetBundle HD = {abm.HDVariant}");
        if (useStreamingAssets)
            abm.UseStreamingAssetsFolder(channel, cacheInitValue);
        else
            abm.SetBaseUri(pathSource, channel, cacheInitValue);

        abm.LocalBundles.AddRange(LocalBundleNames(Resources.Find<TextAsset>($"local_{channel}")?.Text));
        Log.Info($"local: [{string.Join(',', abm.LocalBundles)}]");
        abm.Initialize(OnInitializeCompleted);
    }

    /// <summary>
    /// The names of the bundles that ship with the app, one a line; a line ended by a carriage return and a line feed
    /// leaves an empty name between them. A build that ships no list has none.
    /// </summary>
    internal static string[] LocalBundleNames(string? packaged) => packaged is null ? [] : packaged.Split(['\r', '\n']);

    protected void OnInitializeCompleted(bool success)
    {
        if (success)
        {
            isReadyToGetBundle = true;
            return;
        }

        Log.Error($"Unable to initialize asset bundle with path {abm.baseUri}");
        ServiceLocator.Get<DownloadAssetBundleManifestErrorSignal>().Dispatch(() => abm.Initialize(OnInitializeCompleted));
    }

    protected void LoadAsset(
        string bundle,
        string assetName,
        Type assetType,
        Action<object?> onCompleted,
        Action<float>? onProgress = null,
        Action<string>? onError = null)
    {
        if (isUsingLocalResources)
            onCompleted(LoadLocalAsset(assetName, assetType));
        else
            StartRoutine(LoadAssetAsyncCR(bundle, assetName, assetType, onCompleted, onProgress, onError, typed: false));
    }

    private IEnumerator LoadAssetAsyncCR(
        string bundle,
        string assetName,
        Type type,
        Action<object?> onCompleted,
        Action<float>? progress,
        Action<string>? onError,
        bool lastSegment = false,
        bool typed = true)
    {
        if (!abm.Initialized)
            yield return ManifestArrived;

        if (!isReadyToGetBundle)
        {
            Log.Info("AssetBundlesResourcesManager is not ready!");
            yield break;
        }

        AssetBundleAsync request;
        do
        {
            // A scene switch may release the bundle in the frame that passes here; then it is asked for again.
            request = Request(bundle, downloadOnly: false, progress);
            yield return request.IsDone ? null : request;
        }
        while (request.AssetBundle is { IsDestroyed: true });

        if (request.AssetBundle is { } loaded)
        {
            // An asset that cannot be built counts as absent; unanswered, it would keep its place in the on-demand queue.
            object? asset = null;
            Log.Guard(() => asset = loaded.LoadAsset(lastSegment ? assetName[(assetName.LastIndexOf('/') + 1)..] : assetName, type));
            onCompleted(asset);
            yield break;
        }

        var failure = $"Failed to load {assetName} from the AssetBundle {bundle}.";
        Log.Error(typed ? failure : $"Failed to load {type.Name} {assetName} from the AssetBundle {bundle}.");
        if (onError != null)
            onError(failure);
        else
            // Unanswered, a caller that waits for its asset, as the popup manager does with its loading flag, would wait for good and refuse every later popup.
            onCompleted(null);
    }

    private AssetBundleAsync Request(string bundle, bool downloadOnly, Action<float>? onProgress)
    {
        var request = abm.GetBundleAsync(bundle, downloadOnly);
        abm.RegisterDownloadProgressHandler(bundle, onProgress);
        return request;
    }
}
