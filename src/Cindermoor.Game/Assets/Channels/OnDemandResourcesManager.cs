namespace Vexhollow.Devevez;

/// <summary>Loads models, effects and textures when first needed, two at a time. Equal requests share a load.</summary>
public sealed partial class OnDemandResourcesManager : AssetBundlesResourcesManager
{
    private const int MAX_PARALLEL = 2;

    private readonly Queue<ODBRequest> loadQueue = new();
    private readonly List<ODBRequest> currentLoading = [];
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
        cacheODBAsset.TryGetValue(sceneName, out var marks) && marks!.ContainsKey(bundleName + path);

    public void MarkCachedAsset(string sceneName, string bundleName, string path)
    {
        if (!cacheODBAsset.ContainsKey(sceneName))
            cacheODBAsset.Add(sceneName, []);
        var marks = cacheODBAsset[sceneName]!;
        if (!marks.ContainsKey(bundleName + path))
            marks.Add(bundleName + path, null);
    }

    public void RemoveCacheAsset(string sceneName, string bundleName, string path) =>
        cacheODBAsset[sceneName]?.Remove(bundleName + path);

    public void DeleteODBCacheInScene(string sceneName) => cacheODBAsset.Remove(sceneName);

    public void DeleteCacheAllSceneExcept(params string[] sceneNames)
    {
        foreach (var (scene, _) in cacheODBAsset.ToArray())
        {
            if (!sceneNames.Contains(scene))
                DeleteODBCacheInScene(scene);
        }
    }

    private void LoadAssetInternal(string bundleName, string assetName, Type type, Action<object?> onCompleted)
    {
        if (currentLoading.Concat(loadQueue).FirstOrDefault(other => other.SameAsset(bundleName, assetName, type)) is { } same)
        {
            same.Join(onCompleted);
            return;
        }

        loadQueue.Enqueue(new ODBRequest(bundleName, assetName, type, onCompleted));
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
public sealed class OdbCache : OdbMap<OdbCacheScene>
{
    protected override void Added(string key, OdbCacheScene? value) => Log.Info($"Add scene cache {key} {value}");
}

/// <summary>The assets of one scene, by bundle name and path.</summary>
public sealed class OdbCacheScene : OdbMap<EngineObject>
{
    protected override void Added(string key, EngineObject? value) => Log.Info($"Add object cache {key} {value is null}");
}

/// <summary>
/// A map kept in insertion order: adding appends even an existing key, reading an absent key gives nothing, and writing one
/// does nothing.
/// </summary>
public abstract class OdbMap<TValue> : IDictionary<string, TValue?>
    where TValue : class
{
    private readonly List<string> keys = [];
    private readonly List<TValue?> values = [];

    public int Count => keys.Count;
    public bool IsReadOnly => false;
    public ICollection<string> Keys => keys;
    public ICollection<TValue?> Values => values;

    public TValue? this[string key]
    {
        get => keys.IndexOf(key) is var i and >= 0 ? values[i] : null;
        set
        {
            if (keys.IndexOf(key) is var i and >= 0)
                values[i] = value;
        }
    }

    public void Add(string key, TValue? value)
    {
        Added(key, value);
        Add(new KeyValuePair<string, TValue?>(key, value));
    }

    public void Add(KeyValuePair<string, TValue?> item)
    {
        keys.Add(item.Key);
        values.Add(item.Value);
    }

    public bool ContainsKey(string key) => keys.Contains(key);

    public bool TryGetValue(string key, out TValue? value)
    {
        value = this[key];
        return ContainsKey(key);
    }

    public bool Remove(string key)
    {
        var i = keys.IndexOf(key);
        if (i < 0)
            return false;

        keys.RemoveAt(i);
        values.RemoveAt(i);
        return true;
    }

    public bool Remove(KeyValuePair<string, TValue?> item) => Remove(item.Key);

    public bool Contains(KeyValuePair<string, TValue?> item) => ContainsKey(item.Key) && Equals(this[item.Key], item.Value);

    public void Clear()
    {
        keys.Clear();
        values.Clear();
    }

    public void CopyTo(KeyValuePair<string, TValue?>[] array, int arrayIndex)
    {
        foreach (var pair in this)
            array[arrayIndex++] = pair;
    }

    public IEnumerator<KeyValuePair<string, TValue?>> GetEnumerator()
    {
        for (var i = 0; i < keys.Count; i++)
            yield return new KeyValuePair<string, TValue?>(keys[i], values[i]);
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    protected abstract void Added(string key, TValue? value);
}
