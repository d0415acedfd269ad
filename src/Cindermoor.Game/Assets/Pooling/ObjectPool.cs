namespace Vexhollow.Devevez;

/// <summary>Keeps copies of templates for reuse. The oldest free copy is handed out first.</summary>
public sealed partial class ObjectPool : Component
{
    private static ObjectPool? _instance;

    /// <summary>Scratch list of the recycling of many objects at once; empty between calls.</summary>
    private static readonly List<SceneObject> tempList = [];

    internal StartupPoolMode startupPoolMode;
    internal StartupPool[] startupPools = [];

    private readonly Dictionary<SceneObject, Queue<SceneObject>> pooledObjects = [];

    /// <summary>Every object handed out, with the template that it was made from.</summary>
    private readonly Dictionary<SceneObject, SceneObject> spawnedObjects = [];

    private bool startupPoolsCreated;
    private Transform? defaultParent;

    public enum StartupPoolMode { OnCreate, OnStart, CallManually }

    public static ObjectPool instance => _instance = _instance.OrNull()
        ?? Scenes.FindComponent<ObjectPool>()
        ?? new SceneObject("ObjectPool").AddComponent<ObjectPool>();

    /// <summary>Null without a holder: objects then become roots of the active scene.</summary>
    public Transform? DefaultParent
    {
        get
        {
            if (defaultParent.Exists())
                return defaultParent;

            // A holder goes with its scene, which a pool kept at home outlives: the pool forgets it as it goes.
            defaultParent = ServiceLocator.Find<ObjectHolderRef>().OrNull()?.Transform;
            if (defaultParent is not null)
                defaultParent.Destroyed += ForgetDefaultParent;
            return defaultParent;
        }
    }

    public static void CreateStartupPools()
    {
        if (instance.startupPoolsCreated)
            return;

        instance.startupPoolsCreated = true;
        foreach (var pool in instance.startupPools)
            CreatePool(pool.prefab, pool.size);
    }

    public static void CreatePool(SceneObject? prefab, int initialPoolSize)
    {
        if (!prefab.Exists() || instance.pooledObjects.ContainsKey(prefab))
            return;

        var free = instance.pooledObjects[prefab] = [];
        while (free.Count < initialPoolSize)
        {
            var copy = Instantiate(prefab);
            copy.SetActive(false);
            free.Enqueue(copy);
        }
    }

    public static void CreatePool(string path, int initialPoolSize) =>
        CreatePool(Resources.Load<SceneObject>(path), initialPoolSize);

    public static void CreatePool(SceneObject key, SceneObject value)
    {
        if (instance.pooledObjects.TryAdd(key, new Queue<SceneObject>([value])))
            value.SetActive(false);
    }

    /// <summary>Without <paramref name="disableAndResetParent"/> the object only shrinks to nothing, which is cheaper.</summary>
    public static void Recycle(SceneObject? obj, bool disableAndResetParent = true) =>
        Recycle(obj, _instance.OrNull()?.DefaultParent, disableAndResetParent);

    public static void Recycle(SceneObject? obj, Transform? parent, bool disableAndResetParent = true)
    {
        if (obj == null || !_instance.Exists() || !_instance.spawnedObjects.Remove(obj, out var prefab))
            return;

        // A template whose list was taken away by RemoveFromPool has nowhere to append to: the append would throw.
        if (_instance.pooledObjects.GetValueOrDefault(prefab) is not { } free)
        {
            Destroy(obj);
            return;
        }

        // A copy that went with its scene stays as a dead entry, which the next spawn drops.
        free.Enqueue(obj);
        if (!obj.Exists())
            return;

        if (disableAndResetParent)
        {
            obj.Transform.SetParent(parent);
            obj.SetActive(false);
        }
        else
        {
            obj.Transform.LocalScale = Vector3.Zero;
        }
    }

    public static IEnumerator Recycle(SceneObject obj, float delay)
    {
        yield return Wait.Seconds(delay);
        Recycle(obj);
    }

    public static void RecycleAll(SceneObject prefab) => RecycleEach(Spawned(prefab));

    public static void RecycleAll() => RecycleEach(instance.spawnedObjects.Keys);

    private static void RecycleEach(IEnumerable<SceneObject> objects)
    {
        tempList.AddRange(objects);
        foreach (var obj in tempList)
            Recycle(obj);
        tempList.Clear();
    }

    public static bool IsSpawned(SceneObject obj) => instance.spawnedObjects.ContainsKey(obj);
    public static int CountPooled(SceneObject prefab) => Pooled(prefab).Count();
    public static int CountSpawned(SceneObject prefab) => Spawned(prefab).Count();
    public static int CountAllPooled() => instance.pooledObjects.Values.Sum(free => free.Count);

    public static List<SceneObject> GetPooled(SceneObject prefab, List<SceneObject>? list = null, bool appendList = false) =>
        Fill(list, appendList, Pooled(prefab));

    public static List<SceneObject> GetSpawned(SceneObject prefab, List<SceneObject>? list = null, bool appendList = false) =>
        Fill(list, appendList, Spawned(prefab));

    public static void DestroyPooled(SceneObject prefab)
    {
        while (instance.pooledObjects.TryGetValue(prefab, out var free) && free.TryDequeue(out var obj))
            Destroy(obj);
    }

    public static void DestroyAll(SceneObject prefab)
    {
        RecycleAll(prefab);
        DestroyPooled(prefab);
    }

    public static void RemoveFromPool(SceneObject obj)
    {
        instance.spawnedObjects.Remove(obj);
        instance.pooledObjects.Remove(obj);
        Destroy(obj);
    }

    /// <summary>Forgets every object without destroying any.</summary>
    public static void ClearAll()
    {
        try
        {
            if (_instance.Exists())
            {
                _instance.pooledObjects.Clear();
                _instance.spawnedObjects.Clear();
            }

            tempList.Clear();
        }
        catch (Exception error)
        {
            Log.Error("Unload Pool Error: " + error.Message);
        }
    }

    private void ForgetDefaultParent() => defaultParent = null;

    protected override void OnCreate()
    {
        _instance = this;
        if (startupPoolMode == StartupPoolMode.OnCreate)
            CreateStartupPools();
    }

    /// <summary>
    /// A pool made in a scene goes with it, as from a battle; the next use makes another. Until then the gone one was still
    /// the pool that all asked for, and held all that it had handed out in that scene, and all that showed.
    /// </summary>
    protected override void OnDestroy()
    {
        pooledObjects.Clear();
        spawnedObjects.Clear();
        bundleObjectPooled.Clear();
        if (_instance == this)
            _instance = null;
    }

    protected override void OnStart()
    {
        if (startupPoolMode == StartupPoolMode.OnStart)
            CreateStartupPools();
    }

    private static IEnumerable<SceneObject> Pooled(SceneObject prefab) => instance.pooledObjects.GetValueOrDefault(prefab) ?? [];

    private static IEnumerable<SceneObject> Spawned(SceneObject prefab) =>
        instance.spawnedObjects.Where(entry => entry.Value == prefab).Select(entry => entry.Key);

    private static List<T> Fill<T>(List<T>? list, bool appendList, IEnumerable<T> items)
    {
        list ??= [];
        if (!appendList)
            list.Clear();
        list.AddRange(items);
        return list;
    }

    public sealed record StartupPool(int size, SceneObject prefab);
}
