namespace Vexhollow.Devevez;

public interface IODLResourcesManager
{
    /// <summary>Answers with the picture, or with a fall-back when it cannot be had.</summary>
    /// <param name="onGetPrepareImage">Gets a placeholder at once while the channel is not ready.</param>
    void GetImage(string path, Action<Sprite>? callback, Action<Sprite>? onGetPrepareImage = null);

    void GetBundleOnly(string path, Action? callback = null);

    ReactiveProperty<bool> IsReady { get; }
}

/// <summary>The channel of downloadable pictures, each in a bundle of its own.</summary>
public sealed class ODLResourcesManager : Component, IODLResourcesManager
{
    private const string ODL_PREFIX = GameBundles.ImageChannel;
    private const int BatchSize = 3;

    private static Sprite? failedSprite;

    private readonly Queue<Action> queueLoadingODL = new();
    private bool isUsingLocalResources;
    private Sprite? loading;

    public static Sprite FailedSprite => failedSprite ??= Resources.Load<Sprite>("odl_failed")!;
    public Sprite Loading => loading ??= Resources.Load<Sprite>("ODLLoading")!;

    /// <summary>Not consulted.</summary>
    public bool editorMode { get; set; }

    public AssetBundleManager abm { get; private set; } = new();
    public ReactiveProperty<bool> IsReady { get; } = new();
    public bool isReadyToGetBundle => IsReady.Value;

    /// <summary>A batch has started and none of its loads has ended yet.</summary>
    public bool IsLoadingODL { get; private set; }

    public void Init(string pathSource, bool isLocal, int cacheInitValue)
    {
        isUsingLocalResources = isLocal;
        IsReady.Value = false;
        ServiceLocator.ReplaceWithoutAutoUnLoad<IODLResourcesManager>(this);
        abm = new AssetBundleManager().SetBaseUri(pathSource, GameBundles.ImageChannel, cacheInitValue);
        abm.Initialize(OnInitilizeCompleted);
    }

    public void GetImage(string path, Action<Sprite>? callback, Action<Sprite>? onGetPrepareImage = null)
    {
        if (isUsingLocalResources)
        {
            callback?.Invoke(Resources.Find<Sprite>(path) ?? FailedSprite);
            return;
        }

        if (!isReadyToGetBundle)
            onGetPrepareImage?.Invoke(FailedSprite);

        queueLoadingODL.Enqueue(() =>
        {
            var asset = Path.GetFileNameWithoutExtension(path);
            LoadAssetAsync<Sprite>(BundleOf(path), asset, Answer, () => Answer(null));
        });

        void Answer(Sprite? sprite)
        {
            IsLoadingODL = false;
            callback?.Invoke(sprite ?? FailedSprite);
        }
    }

    public void GetBundleOnly(string path, Action? callback = null)
    {
        if (isUsingLocalResources)
            return;

        StartRoutine(Fetch());

        IEnumerator Fetch()
        {
            var request = abm.GetBundleAsync(BundleOf(path));
            yield return request;
            if (request.AssetBundle != null)
                callback?.Invoke();
        }
    }

    public void LoadAssetAsync<T>(string assetBundleName, string assetName, Action<T?>? onCompleted, Action? onFailed = null)
        where T : class
    {
        StartRoutine(Load());

        IEnumerator Load()
        {
            var request = abm.GetBundleAsync(assetBundleName);
            yield return request;
            if (request.AssetBundle == null)
            {
                onFailed?.Invoke();
                yield break;
            }

            var load = request.AssetBundle.LoadAssetAsync<T>(assetName);
            yield return load;
            onCompleted?.Invoke(load.Asset);
        }
    }

    protected override void OnUpdate()
    {
        if (!isReadyToGetBundle || IsLoadingODL || queueLoadingODL.Count == 0)
            return;

        IsLoadingODL = true;
        for (var i = 0; i < BatchSize && queueLoadingODL.TryDequeue(out var load); i++)
            load();
    }

    protected override void OnDestroy() => this.Withdraw<IODLResourcesManager>();

    private static string BundleOf(string path) => $"{ODL_PREFIX}_{Path.GetFileNameWithoutExtension(path).ToLowerInvariant()}";

    private void OnInitilizeCompleted(bool success)
    {
        if (success)
            IsReady.Value = true;
        else
            Log.Error($"Unable to initilize asset bumdle with path {abm.baseUri}");
    }
}
