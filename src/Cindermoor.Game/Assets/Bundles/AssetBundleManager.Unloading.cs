/*
 * Releases loaded bundles by reference count. UnloadBundle gives back one reference, and when the
 * last is gone it unloads the bundle and releases its dependencies in the same way. The unload-all
 * methods force this regardless of counts and then take out the persistent bundles, which
 * UnloadBundle refuses to touch.
 */
namespace AssetBundles;

public sealed partial class AssetBundleManager
{
    public Dictionary<string, AssetBundleContainer> ActiveBundles { get; } = new(AnyCase);

    /// <summary>Bundles that stay loaded until all are unloaded.</summary>
    public HashSet<string> PersistBundles { get; } = new(AnyCase);

    public void UnloadBundle(AssetBundle? bundle, bool unloadAllLoadedObjects = false) =>
        UnloadBundle(bundle?.Name, unloadAllLoadedObjects, force: false);

    /// <summary>Releases one reference, or with <paramref name="force"/> all of them.</summary>
    public void UnloadBundle(string? bundleName, bool unloadAllLoadedObjects, bool force)
    {
        if (bundleName == null || PersistBundles.Contains(bundleName) || !ActiveBundles.TryGetValue(bundleName, out var loaded))
            return;
        // With 2 references the first call leaves 1 and returns, and the second reaches 0 and
        // unloads. Force skips the count altogether.
        if (!force && --loaded.References > 0)
            return;

        // Removed before the dependencies are visited, so bundles that depend on each other end
        // the recursion instead of looping.
        ActiveBundles.Remove(bundleName);
        loaded.AssetBundle?.Unload(unloadAllLoadedObjects);
        foreach (var dependency in loaded.Dependencies)
            UnloadBundle(CheckBundleVariantName(dependency), unloadAllLoadedObjects, force);
    }

    public void UnLoadAllBundles() => UnloadAllBundleExcept(new HashSet<string>());

    public void UnloadAllBundleExcept(IReadOnlySet<string> exceptBundleNames)
    {
        // Copied to an array because unloading changes the dictionary. A name already released as
        // another's dependency is simply not found.
        foreach (var name in ActiveBundles.Keys.Except(exceptBundleNames, AnyCase).ToArray())
            UnloadBundle(name, unloadAllLoadedObjects: true, force: true);

        foreach (var name in PersistBundles)
        {
            if (ActiveBundles.Remove(name, out var loaded))
                loaded.AssetBundle?.Unload(true);
        }
    }

    public void Dispose() => UnLoadAllBundles();

    /// <summary>A loaded bundle; one that the server refused holds no bundle.</summary>
    public sealed class AssetBundleContainer(AssetBundle? bundle, string[] dependencies)
    {
        public AssetBundle? AssetBundle => bundle;
        public string[] Dependencies => dependencies;
        public int References { get; set; } = 1;
    }
}
