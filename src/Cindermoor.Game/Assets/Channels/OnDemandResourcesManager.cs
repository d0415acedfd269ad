/*
 * Serves asset loads for the on-demand channel through a first-in, first-out queue, and keeps
 * marks for assets by scene name. A load goes through LoadAsset into LoadAssetInternal, which
 * joins an equal request or enqueues a new one; StartNext then moves requests from loadQueue to
 * currentLoading, where they stay until their load ends. The end of a load calls StartNext again,
 * so the queue drains without an outside tick. The loads here neither read nor write the marks:
 * callers set, ask for and clear them. Marks live in OdbCache and OdbCacheScene, both built on
 * OdbMap, a map made of two lists.
 */
namespace Vexhollow.Devevez;

/// <summary>Loads models, effects and textures when first needed, two at a time. Equal requests share a load.</summary>
public sealed partial class OnDemandResourcesManager : AssetBundlesResourcesManager
{
    private const int MAX_PARALLEL = 2;

    /// <summary>
    /// From asking until its load ends, a request is in exactly one of these two lists, and
    /// LoadAssetInternal searches both for an equal one.
    /// </summary>
    private readonly Queue<ODBRequest> loadQueue = new();
    private readonly List<ODBRequest> currentLoading = [];
    private readonly OdbCache cacheODBAsset = [];

    public override void Init(string pathSource, bool isLocal, bool isUseStreamingAssets, int cacheInitValue) =>
        OpenChannel(GameBundles.OnDemandChannel, pathSource, isLocal, isUseStreamingAssets, cacheInitValue);

    public void LoadGameObject(
        string bundleName, string assetName, bool autoUnload, Action<SceneObject?>? onCompleted, bool autoCache = true) =>
        LoadAsset(bundleName, assetName, autoUnload, onCompleted, autoCache);

    /// <summary>
    /// The callback is wrapped, so the load runs even when onCompleted is null. The cast runs when
    /// the answer comes: an asset of another type throws there, while null passes through.
    /// </summary>
    public void LoadAsset<T>(
        string bundleName, string prefabName, bool autoUnload, Action<T?>? onCompleted, bool autoCache = true)
        where T : class =>
        LoadAssetInternal(bundleName, prefabName, typeof(T), asset => onCompleted?.Invoke((T?)asset));

    /// <summary>Passes the queue by, and releases the bundle straight after the answer.</summary>
    public void LoadGameObjectNoneAsync(
        string bundleName, string assetName, bool autoUnload, Action<SceneObject?>? onCompleted) =>
        abm.GetBundle(bundleName, (bundle, _) =>
        {
            // A missing bundle is answered with null. With a null onCompleted the argument is not
            // evaluated, so no asset is loaded at all.
            onCompleted?.Invoke(bundle?.LoadAsset<SceneObject>(assetName));
            abm.UnloadBundle(bundle);
        });

    /// <summary>
    /// The key is the bundle name and path joined, and must be built the same way here, in
    /// MarkCachedAsset and in RemoveCacheAsset.
    /// </summary>
    public bool IsCachedAsset(string sceneName, string bundleName, string path) =>
        cacheODBAsset.TryGetValue(sceneName, out var marks) && marks!.ContainsKey(bundleName + path);

    public void MarkCachedAsset(string sceneName, string bundleName, string path)
    {
        // Both checks are needed because the map's Add appends duplicates, and Remove takes out
        // only the first: an asset marked twice would still count as cached after one removal.
        if (!cacheODBAsset.ContainsKey(sceneName))
            cacheODBAsset.Add(sceneName, []);
        var marks = cacheODBAsset[sceneName]!;
        if (!marks.ContainsKey(bundleName + path))
            marks.Add(bundleName + path, null);
    }

    /// <summary>
    /// An unknown scene reads as null, where a Dictionary would throw, so removing from it does
    /// nothing.
    /// </summary>
    public void RemoveCacheAsset(string sceneName, string bundleName, string path) =>
        cacheODBAsset[sceneName]?.Remove(bundleName + path);

    public void DeleteODBCacheInScene(string sceneName) => cacheODBAsset.Remove(sceneName);

    public void DeleteCacheAllSceneExcept(params string[] sceneNames)
    {
        // The copy is needed because the enumerator walks the live lists by index. With scenes A,
        // B, C, removing A during a live walk moves B to index 0 while the walk goes on at index
        // 1, so B would be skipped.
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
        // One call starts at most one request. That is enough, since it is called once for each
        // request added and once for each load ended.
        if (currentLoading.Count >= MAX_PARALLEL || !loadQueue.TryDequeue(out var request))
            return;

        // Added before the load starts, so that a load that answers at once finds its request here
        // to remove.
        currentLoading.Add(request);

        // A failed load is answered with nothing: left unanswered, its callers, a pool's spawn among them, would wait for good.
        LoadAsset(request.BundleName, request.AssetName, request.AssetType, asset =>
        {
            // Removed before answering, so a callback that asks for the same asset again gets a
            // new request and does not join one already answered. If that callback starts a queued
            // request, it takes the free slot, and the StartNext below finds two running and
            // returns.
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
    /// <summary>
    /// Logs only whether the value is null, which is True for marks, since MarkCachedAsset stores
    /// no asset.
    /// </summary>
    protected override void Added(string key, EngineObject? value) => Log.Info($"Add object cache {key} {value is null}");
}

/// <summary>
/// A map kept in insertion order: adding appends even an existing key, reading an absent key gives nothing, and writing one
/// does nothing.
/// </summary>
public abstract class OdbMap<TValue> : IDictionary<string, TValue?>, System.Collections.IDictionary
    where TValue : class
{
    private const int DictionaryEntries = 1;
    private const int Pairs = 2;

    /// <summary>
    /// Entry i is keys[i] with values[i], so both lists must change together. Lookups scan keys
    /// from the start, and their cost grows with the count.
    /// </summary>
    private readonly List<string> keys = [];
    private readonly List<TValue?> values = [];

    public int Count => keys.Count;
    public bool IsReadOnly => false;
    public ICollection<string> Keys => keys;
    public ICollection<TValue?> Values => values;

    public TValue? this[string key]
    {
        // Finds the first match. After Add("a", x) and Add("a", y), Count is 2 and this reads x;
        // after one Remove("a") it reads y.
        get => keys.IndexOf(key) is var i and >= 0 ? values[i] : null;
        set
        {
            if (keys.IndexOf(key) is var i and >= 0)
                values[i] = value;
        }
    }

    public void Add(string key, TValue? value)
    {
        // Runs before the entry is appended, so Added does not yet see the key in the map. The
        // overload that takes a pair skips this call.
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
        // The value cannot tell an absent key from one stored with null, as the marks are, so the
        // key is looked up separately.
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

    public Enumerator GetEnumerator() => new(this, Pairs);

    IEnumerator<KeyValuePair<string, TValue?>> IEnumerable<KeyValuePair<string, TValue?>>.GetEnumerator() => GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Asks for dictionary entries, while the plain enumerators above give key-value pairs.
    /// </summary>
    System.Collections.IDictionaryEnumerator System.Collections.IDictionary.GetEnumerator() => new Enumerator(this, DictionaryEntries);

    bool System.Collections.IDictionary.IsFixedSize => false;
    bool System.Collections.ICollection.IsSynchronized => false;
    object System.Collections.ICollection.SyncRoot => this;
    System.Collections.ICollection System.Collections.IDictionary.Keys => keys;
    System.Collections.ICollection System.Collections.IDictionary.Values => values;

    object? System.Collections.IDictionary.this[object key]
    {
        get => key is string name ? this[name] : null;
        set
        {
            if (key is string name)
                this[name] = (TValue?)value;
        }
    }

    /// <summary>
    /// Unlike the reads, writes and removals here, which ignore a key that is not a string, this
    /// casts and throws on one.
    /// </summary>
    void System.Collections.IDictionary.Add(object key, object? value) => Add((string)key, (TValue?)value);
    bool System.Collections.IDictionary.Contains(object key) => key is string name && ContainsKey(name);

    void System.Collections.IDictionary.Remove(object key)
    {
        if (key is string name)
            Remove(name);
    }

    void System.Collections.ICollection.CopyTo(Array array, int index)
    {
        foreach (var pair in this)
            array.SetValue(pair, index++);
    }

    /// <summary>Walks the map in insertion order, giving pairs, or dictionary entries through the non-generic interface.</summary>
    public struct Enumerator : IEnumerator<KeyValuePair<string, TValue?>>, System.Collections.IDictionaryEnumerator
    {
        private readonly OdbMap<TValue> map;
        private readonly int kind;
        private int position;
        private KeyValuePair<string, TValue?> current;

        internal Enumerator(OdbMap<TValue> map, int kind)
        {
            this.map = map;
            this.kind = kind;
        }

        public readonly KeyValuePair<string, TValue?> Current => current;

        readonly object System.Collections.IEnumerator.Current =>
            kind == DictionaryEntries ? new System.Collections.DictionaryEntry(current.Key, current.Value) : current;

        readonly System.Collections.DictionaryEntry System.Collections.IDictionaryEnumerator.Entry => new(current.Key, current.Value);
        readonly object System.Collections.IDictionaryEnumerator.Key => current.Key;
        readonly object? System.Collections.IDictionaryEnumerator.Value => current.Value;

        public bool MoveNext()
        {
            if (position >= map.Count)
            {
                // One past the end, so that a single entry appended after the walk ended does not
                // restart it: ended at Count 3 the position is 4, which is still not below a Count
                // of 4.
                position = map.Count + 1;
                current = default;
                return false;
            }

            current = new KeyValuePair<string, TValue?>(map.keys[position], map.values[position]);
            position++;
            return true;
        }

        public void Reset()
        {
            position = 0;
            current = default;
        }

        public readonly void Dispose()
        {
        }
    }

    protected abstract void Added(string key, TValue? value);
}
