namespace Cindermoor.Engine;

/// <summary>
/// A loaded bundle. Assets are found by last path segment and type; its scenes can be loaded until it is unloaded.
/// </summary>
public sealed class AssetBundle : EngineObject
{
    private static readonly List<AssetBundle> LoadedBundles = [];

    private readonly AssetStore store;

    static AssetBundle() => FrameLoop.OnReset(() => UnloadAll(unloadLoadedObjects: true));

    internal AssetBundle(BundleArchive archive)
    {
        Name = archive.Name;
        store = new AssetStore(archive.Name, [.. archive.Entries.Keys], entry => archive.Entries[entry]);
        LoadedBundles.Add(this);
    }

    public static IReadOnlyList<AssetBundle> Loaded => LoadedBundles;

    /// <summary>The paths of everything inside, with their extensions.</summary>
    public IReadOnlyList<string> Entries => store.Entries;

    /// <summary>Null when the bytes are no bundle.</summary>
    public static AssetBundle? LoadFromMemory(byte[] bytes) => BundleArchive.Read(bytes) is { } archive ? new(archive) : null;

    public static AssetBundle? LoadFromFile(string path) => File.Exists(path) ? LoadFromMemory(File.ReadAllBytes(path)) : null;
    public static AssetLoad<AssetBundle> LoadFromFileAsync(string path) => new(() => LoadFromFile(path));

    public static void UnloadAll(bool unloadLoadedObjects)
    {
        foreach (var bundle in LoadedBundles.ToArray())
            bundle.Unload(unloadLoadedObjects);
    }

    public bool Contains(string path) => store.Contains(path);

    /// <summary>Null for an asset that is not there, which is also recorded as missing.</summary>
    public T? LoadAsset<T>(string path) where T : class => (T?)LoadAsset(path, typeof(T));

    /// <inheritdoc cref="LoadAsset{T}"/>
    public object? LoadAsset(string path, Type type)
    {
        if (IsDestroyed)
            return null;

        var asset = store.Load(path, type);
        if (asset == null)
            MissingAssets.Report($"{type.Name} {path} in {Name}");
        return asset;
    }

    public T[] LoadAllAssets<T>() where T : class => IsDestroyed ? [] : store.LoadAll<T>("");
    public AssetLoad<T> LoadAssetAsync<T>(string path) where T : class => new(() => LoadAsset<T>(path));
    public AssetLoad<object> LoadAssetAsync(string path, Type type) => new(() => LoadAsset(path, type));

    /// <summary>Releases the bundle, and on request the templates loaded from it. Their instances live on.</summary>
    public void Unload(bool unloadLoadedObjects)
    {
        if (unloadLoadedObjects)
            store.DestroyTemplates();
        DestroyImmediate(this);
    }

    internal object[] Made() => store.Made();

    internal AssetRecipe? FindScene(string name) => store.FindScene(name);

    protected override void OnRelease() => LoadedBundles.Remove(this);
}
