namespace Vexhollow.Devevez;

// These forms act on the object that carries the component.
public sealed partial class ObjectPool
{
    public static void CreatePool<T>(T prefab, int initialPoolSize) where T : Component =>
        CreatePool(prefab.Object, initialPoolSize);

    public static T Spawn<T>(T prefab, Transform? parent = null, Vector3 position = default, Quaternion? rotation = null)
        where T : Component =>
        Spawn(prefab.Object, parent, position, rotation).GetComponent<T>()!;

    public static T Spawn<T>(T prefab, Vector3 position, Quaternion? rotation = null) where T : Component =>
        Spawn(prefab, null, position, rotation);

    public static void Recycle<T>(T obj, bool disableAndResetParent = true) where T : Component =>
        Recycle(obj.Object, disableAndResetParent);

    public static void RecycleAll<T>(T prefab) where T : Component => RecycleAll(prefab.Object);
    public static void DestroyPooled<T>(T prefab) where T : Component => DestroyPooled(prefab.Object);
    public static void DestroyAll<T>(T prefab) where T : Component => DestroyAll(prefab.Object);
    public static int CountPooled<T>(T prefab) where T : Component => CountPooled(prefab.Object);
    public static int CountSpawned<T>(T prefab) where T : Component => CountSpawned(prefab.Object);

    /// <summary>A copy without a <typeparamref name="T"/> gives an empty entry, so that entries match copies one to one.</summary>
    public static List<T> GetPooled<T>(T prefab, List<T>? list = null, bool appendList = false) where T : Component =>
        Fill(list, appendList, Pooled(prefab.Object).Select(obj => obj.GetComponent<T>()!));

    /// <summary>A copy without a <typeparamref name="T"/> gives an empty entry, so that entries match copies one to one.</summary>
    public static List<T> GetSpawned<T>(T prefab, List<T>? list = null, bool appendList = false) where T : Component =>
        Fill(list, appendList, Spawned(prefab.Object).Select(obj => obj.GetComponent<T>()!));
}
