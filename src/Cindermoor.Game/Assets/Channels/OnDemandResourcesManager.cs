namespace Vexhollow.Devevez;

/// <summary>Loads models, effects and textures when first needed, two at a time. Equal requests share a load.</summary>
public sealed class OnDemandResourcesManager : AssetBundlesResourcesManager
{
    private const int MAX_PARALLEL = 2;

    private readonly Queue<AssetRequest> loadQueue = new();
    private readonly List<AssetRequest> currentLoading = [];
    private readonly OdbCache cacheODBAsset = [];

    public override void Init(string pathSource, bool isLocal, bool isUseStreamingAssets, int cacheInitValue) =>
        OpenChannel(GameBundles.OnDemandChannel, pathSource, isLocal, isUseStreamingAssets, cacheInitValue);

    public void LoadGameObject(
        string bundleName, string assetName, bool autoUnload, Action<SceneObject?>? onCompleted, bool autoCache = true) =>
        LoadAsset(bundleName, assetName, autoUnload, onCompleted, autoCache);

    public void LoadAsset<T>(
        string bundleName, string prefabName, bool autoUnload, Action<T?>? onCompleted, bool autoCache = true)
        where T : class =>
        LoadAssetInternal(bundleName, prefabName, typeof(T), asset => onCompleted?.Invoke((T?)asset));

    /// <summary>Passes the queue by, and releases the bundle straight after the answer.</summary>
    public void LoadGameObjectNoneAsync(
        string bundleName, string assetName, bool autoUnload, Action<SceneObject?>? onCompleted) =>
        abm.GetBundle(bundleName, (bundle, _) =>
        {
            onCompleted?.Invoke(bundle?.LoadAsset<SceneObject>(assetName));
            abm.UnloadBundle(bundle);
        });

    public bool IsCachedAsset(string sceneName, string bundleName, string path) =>
        cacheODBAsset.TryGetValue(sceneName, out var marks) && marks.ContainsKey(bundleName + path);

    public void MarkCachedAsset(string sceneName, string bundleName, string path)
    {
        if (cacheODBAsset.TryAdd(sceneName, []))
            Log.Info($"Add scene cache {sceneName} {cacheODBAsset[sceneName]}");
        if (cacheODBAsset[sceneName].TryAdd(bundleName + path, null))
            Log.Info($"Add object cache {bundleName}{path} {true}");
    }

    public void RemoveCacheAsset(string sceneName, string bundleName, string path) =>
        cacheODBAsset.GetValueOrDefault(sceneName)?.Remove(bundleName + path);

    public void DeleteODBCacheInScene(string sceneName) => cacheODBAsset.Remove(sceneName);

    public void DeleteCacheAllSceneExcept(params string[] sceneNames)
    {
        foreach (var scene in cacheODBAsset.Keys.Except(sceneNames).ToArray())
            DeleteODBCacheInScene(scene);
    }

    private void LoadAssetInternal(string bundleName, string assetName, Type type, Action<object?> onCompleted)
    {
        if (currentLoading.Concat(loadQueue).FirstOrDefault(other => other.SameAsset(bundleName, assetName, type)) is { } same)
        {
            same.Join(onCompleted);
            return;
        }

        loadQueue.Enqueue(new AssetRequest(bundleName, assetName, type, onCompleted));
        StartNext();
    }

    private void StartNext()
    {
        if (currentLoading.Count >= MAX_PARALLEL || !loadQueue.TryDequeue(out var request))
            return;

        currentLoading.Add(request);

        // A failed load is answered with nothing: left unanswered, its callers, a pool's spawn among them, would wait for good.
        LoadAsset(request.BundleName, request.AssetName, request.AssetType, asset =>
        {
            currentLoading.Remove(request);
            request.Answer(asset);
            StartNext();
        });
    }
}

/// <summary>The marks of cached assets, by scene name.</summary>
public sealed class OdbCache : OrderedDictionary<string, OdbCacheScene>;

/// <summary>The assets of one scene, by bundle name and path.</summary>
public sealed class OdbCacheScene : OrderedDictionary<string, EngineObject?>;
