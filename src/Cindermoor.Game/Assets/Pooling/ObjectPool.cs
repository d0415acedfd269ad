namespace Vexhollow.Devevez;

/// <summary>Keeps copies of templates for reuse. The oldest free copy is handed out first.</summary>
public sealed partial class ObjectPool : Component
{
    private static ObjectPool? _instance;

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

        instance.ForgetGoneTemplates();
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
        if (obj == null || !_instance.Exists() || !_instance.spawnedObjects.Remove(obj, out var prefab) || !obj.Exists())
            return;

        if (_instance.pooledObjects.GetValueOrDefault(prefab) is not { } free)
        {
            // Its template went, and its pool with it.
            Destroy(obj);
            return;
        }

        free.Enqueue(obj);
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

    public static void RecycleAll(SceneObject prefab) => GetSpawned(prefab).ForEach(obj => Recycle(obj));

    public static void RecycleAll() => instance.spawnedObjects.Keys.ToList().ForEach(obj => Recycle(obj));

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
        _instance?.pooledObjects.Clear();
        _instance?.spawnedObjects.Clear();
    }

    private void ForgetDefaultParent() => defaultParent = null;

    protected override void OnCreate()
    {
        _instance = this;
        Scenes.SceneUnloaded += ForgetDestroyed;
        if (startupPoolMode == StartupPoolMode.OnCreate)
            CreateStartupPools();
    }

    /// <summary>
    /// A pool made in a scene goes with it, as from a battle; the next use makes another. Until then the gone one was still
    /// the pool that all asked for, and held all that it had handed out in that scene, and all that showed.
    /// </summary>
    protected override void OnDestroy()
    {
        Scenes.SceneUnloaded -= ForgetDestroyed;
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

    /// <summary>
    /// A copy that was left under a scene's objects goes with them when the scene unloads, and so does one that was handed
    /// out there: kept here, they would hold all that they showed, such as the portraits of a battle's skill buttons, for
    /// the rest of the run.
    /// </summary>
    private void ForgetDestroyed(Scene unloaded)
    {
        foreach (var free in pooledObjects.Values)
        {
            if (free.All(copy => copy.Exists()))
                continue;

            var left = free.Where(copy => copy.Exists()).ToArray();
            free.Clear();
            foreach (var copy in left)
                free.Enqueue(copy);
        }

        foreach (var copy in spawnedObjects.Keys)
        {
            if (!copy.Exists())
                spawnedObjects.Remove(copy);
        }

        ForgetGoneTemplates();
    }

    /// <summary>
    /// A template goes with its bundle or its scene, as a battle's effects do when it ends, while a pool kept at home
    /// outlives it: its pool goes too, with the copies still in it, and the next battle's templates come with pools of their
    /// own. Kept, each battle would have added its templates and their copies for the rest of the run.
    /// </summary>
    private void ForgetGoneTemplates()
    {
        foreach (var (template, free) in pooledObjects)
        {
            if (template.Exists())
                continue;

            pooledObjects.Remove(template);
            foreach (var copy in free)
                Destroy(copy);
        }

        // The key stays, without its template: a preload skips it, and the next spawn loads the template again.
        foreach (var (key, template) in bundleObjectPooled)
        {
            if (template != null && !template.Exists())
                bundleObjectPooled[key] = null;
        }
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
