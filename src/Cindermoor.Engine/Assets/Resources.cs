namespace Cindermoor.Engine;

/// <summary>
/// The assets that need no download: recipes without a bundle, and the files of the content folder.
/// Paths have no extension. Layouts take their pictures from here.
/// </summary>
public static class Resources
{
    private static readonly Lock Gate = new();
    private static AssetStore? store;
    private static (string Root, int Recipes) indexed;
    private static int unloads;
    private static int closings;

    static Resources() => FrameLoop.OnReset(() => store?.DestroyTemplates());

    /// <summary>Null for an asset that is not there, which is also recorded as missing.</summary>
    public static T? Load<T>(string path) where T : class => (T?)Load(path, typeof(T));

    /// <inheritdoc cref="Load{T}"/>
    public static object? Load(string path, Type type)
    {
        var asset = Store.Load(path, type);
        if (asset == null)
            MissingAssets.Report($"{type.Name} {path}");
        return asset;
    }

    /// <summary>Like <see cref="Load{T}"/>, for an asset that may rightly be absent.</summary>
    public static T? Find<T>(string path) where T : class => (T?)Store.Load(path, typeof(T));

    public static T[] LoadAll<T>(string folder) where T : class => Store.LoadAll<T>(folder);
    public static AssetLoad<T> LoadAsync<T>(string path) where T : class => new(() => Load<T>(path));

    /// <summary>
    /// Assets are freed when nothing refers to them, so this lets a frame pass, and has the renderer let go at its next
    /// frame of the pictures that it does not draw, which it makes again should they be shown again.
    /// </summary>
    public static Operation UnloadUnusedAssets() => Operation.Deferred(static () => Interlocked.Increment(ref unloads));

    /// <summary>How many times <see cref="UnloadUnusedAssets"/> has been done.</summary>
    public static int Unloads => Volatile.Read(ref unloads);

    /// <summary>
    /// Says that a screen that stays loaded has just closed: at its next frame the renderer lets go of the pictures that it
    /// does not draw and has not had to make again before, instead of keeping them for their usual wait. Pictures that take
    /// turns on a screen have come back before, and keep their longer wait.
    /// </summary>
    public static void ScreenClosed() => Interlocked.Increment(ref closings);

    /// <summary>How many times <see cref="ScreenClosed"/> has been said.</summary>
    public static int Closings => Volatile.Read(ref closings);

    internal static AssetStore Store
    {
        get
        {
            lock (Gate)
            {
                var current = (ContentFolder.Root, Templates.Count);
                if (store == null || indexed != current)
                    (store, indexed) = (Index(ContentFolder.Root), current);
                return store;
            }
        }
    }

    private static AssetStore Index(string root)
    {
        var recipes = Templates.All.Where(recipe => string.IsNullOrEmpty(recipe.Bundle)).Select(recipe => recipe.EntryName);
        return new(null, [.. recipes, .. ContentFolder.FilesBelow(root)], entry => File.ReadAllBytes(Path.Combine(root, entry)));
    }
}
