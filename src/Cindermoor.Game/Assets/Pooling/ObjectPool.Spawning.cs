/*
 * Hands out copies of templates, reusing a free one where there is one, and fetches templates by
 * resource path or from a bundle. The Spawn forms here end in the first one, which places the
 * object and records it in spawnedObjects; Recycle takes back only what is recorded there. The
 * bundle forms look in bundleObjectPooled first and otherwise load through the on-demand or the
 * main manager, so their answer may come later. PreloadBundleObject fills the same table ahead of
 * need.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vexhollow.Devevez;

// Positions and rotations are local. Without a parent, an object goes under the default parent.
public sealed partial class ObjectPool
{
    private const int PreloadedCopies = 5;

    /// <summary>Templates from bundles, by key. A key without a template marks a preload in flight, or a load that failed.</summary>
    private readonly Dictionary<string, SceneObject?> bundleObjectPooled = [];

    [return: NotNullIfNotNull(nameof(prefab))]
    public static SceneObject? Spawn(
        SceneObject? prefab, Transform? parent = null, Vector3 position = default, Quaternion? rotation = null)
    {
        if (!prefab.Exists())
            return null;

        // Ensures the list that TakeFree reads. A template's first spawn makes one inactive copy
        // and takes it at once; later this does nothing, and an empty list leads to Instantiate.
        CreatePool(prefab, 1);
        var reused = instance.TakeFree(prefab);
        var obj = reused ?? Instantiate(prefab);
        obj.Transform.SetParent(parent.OrNull() ?? instance.DefaultParent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        // Needed for reused copies, since Recycle may have shrunk them to zero scale instead of
        // disabling them.
        obj.Transform.LocalScale = prefab.Transform.LocalScale;

        // Done after placing, so the copy becomes active already at its new parent and position.
        reused?.SetActive(true);
        instance.spawnedObjects[obj] = prefab;
        return obj;
    }

    [return: NotNullIfNotNull(nameof(prefab))]
    public static SceneObject? Spawn(SceneObject? prefab, Vector3 position, Quaternion? rotation = null) =>
        Spawn(prefab, null, position, rotation);

    public static SceneObject? Spawn(
        string path, Transform? parent = null, Vector3 position = default, Quaternion? rotation = null) =>
        Spawn(Resources.Load<SceneObject>(path), parent, position, rotation);

    public static SceneObject? Spawn(string path, Vector3 position, Quaternion? rotation = null) =>
        Spawn(path, null, position, rotation);

    /// <summary>Answers at once when the template is known; with null when it cannot be loaded.</summary>
    public static void Spawn(
        string bundle,
        string path,
        Vector3 position,
        Action<SceneObject?>? onCompleted,
        bool autoUnload = false,
        bool isODB = false,
        Transform? parent = null)
    {
        // A preload in flight has a key but no template, so it counts as unknown here and the
        // template is asked for again.
        if (GetBundleObjectPooled(bundle, path) is { } known)
            SpawnFrom(known);
        else
            LoadTemplate(bundle, path, autoUnload, isODB, SpawnFrom);

        void SpawnFrom(SceneObject? template)
        {
            // Stored before the callback runs, so a callback that spawns the same template finds
            // it known. A failed load stores null, and a later Spawn tries again.
            instance.bundleObjectPooled[KeyOf(bundle, path)] = template;

            var obj = Spawn(template, parent, position);
            onCompleted?.Invoke(obj);
        }
    }

    public static void Spawn(
        string bundle,
        string path,
        Action<SceneObject?>? onCompleted,
        bool autoUnload = false,
        bool isODB = false,
        Transform? parent = null) =>
        Spawn(bundle, path, Vector3.Zero, onCompleted, autoUnload, isODB, parent);

    public static void PreloadBundleObject(string bundle, string path, bool autoUnload = false, bool isODB = false)
    {
        var key = KeyOf(bundle, path);
        if (CheckBunldeObjectPooled(key))
            return;

        // Marked before loading, so a second preload of the same key returns early.
        MarkBundleObjectPooled(key);
        LoadTemplate(bundle, path, autoUnload, isODB, template =>
        {
            // Does nothing if a spawn has already made this template's list, which then keeps its
            // own size.
            CreatePool(template, PreloadedCopies);
            if (template.Exists())
                instance.bundleObjectPooled[key] = template;
            else
                instance.bundleObjectPooled.Remove(key);
        });
    }

    public static bool CheckBunldeObjectPooled(string bundle, string path) => CheckBunldeObjectPooled(KeyOf(bundle, path));
    public static bool CheckBunldeObjectPooled(string key) => instance.bundleObjectPooled.ContainsKey(key);
    public static void MarkBundleObjectPooled(string bundle, string path) => MarkBundleObjectPooled(KeyOf(bundle, path));
    /// <summary>
    /// TryAdd leaves a template that is already stored untouched.
    /// </summary>
    public static void MarkBundleObjectPooled(string key) => instance.bundleObjectPooled.TryAdd(key, null);
    public static SceneObject? GetBundleObjectPooled(string bundle, string path) => GetBundleObjectPooled(KeyOf(bundle, path));
    /// <summary>
    /// A template destroyed since it was stored also reads as null, so Spawn loads it anew.
    /// </summary>
    public static SceneObject? GetBundleObjectPooled(string key) => instance.bundleObjectPooled.GetValueOrDefault(key).OrNull();

    private static string KeyOf(string bundle, string path) => $"{bundle}_{path}";

    private static void LoadTemplate(string bundle, string path, bool autoUnload, bool isODB, Action<SceneObject?> onLoaded)
    {
        if (isODB)
            ServiceLocator.Get<OnDemandResourcesManager>().LoadGameObject(bundle, path, autoUnload, onLoaded, autoCache: true);
        else
            ServiceLocator.Get<AssetBundlesResourcesManager>().LoadGameObject(bundle, path, autoUnload, onLoaded);
    }

    /// <summary>Copies that were destroyed with their scene are dropped on the way.</summary>
    private SceneObject? TakeFree(SceneObject prefab)
    {
        var free = pooledObjects[prefab];
        while (free.TryDequeue(out var obj))
        {
            if (obj.Exists())
                return obj;
        }

        return null;
    }
}
