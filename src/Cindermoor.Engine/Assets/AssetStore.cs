using System.Runtime.CompilerServices;
using Cindermoor.Engine.Rendering;

namespace Cindermoor.Engine;

/// <summary>
/// The files and recipes of one bundle, or the built-in ones. Assets are found by last path segment and type, ignoring
/// case, and are made once. A folder of pictures is a sprite atlas of the folder's name.
/// <para>
/// A picture that a recipe makes, such as a rendered portrait, is held only for as long as something else holds it or its
/// texture, and made again when asked for after that: such a picture cannot make its pixels again by itself, so the
/// renderer keeps them until the picture itself is gone. Whatever shares its texture or draws it keeps the same instance.
/// </para>
/// </summary>
internal sealed class AssetStore(string? bundle, IReadOnlyList<string> entries, Func<string, byte[]> read)
{
    private const StringComparison AnyCase = StringComparison.OrdinalIgnoreCase;

    private readonly ILookup<string, string> entriesByName = entries.ToLookup(NameOf, StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<(string Entry, object Maker), object?> made = [];

    // The recipe-made sprites of each texture, which live for as long as their texture does.
    private readonly ConditionalWeakTable<Texture, List<Sprite>> spritesOf = [];

    public IReadOnlyList<string> Entries => entries;

    /// <summary>The assets made so far that still exist, in the order they were made.</summary>
    public object[] Made()
    {
        lock (made)
            return [.. made.Values.Select(Held).OfType<object>()];
    }

    public bool Contains(string path) => entriesByName.Contains(AssetNames.LastSegment(path));

    public object? Load(string path, Type type)
    {
        // Where several share a name, the one whose folders match too comes first.
        return entriesByName[AssetNames.LastSegment(path)]
                   .OrderByDescending(entry => $"/{AssetNames.WithoutExtension(entry)}".EndsWith($"/{path}", AnyCase))
                   .Select(entry => LoadEntry(entry, type))
                   .FirstOrDefault(asset => asset != null)
               ?? (type == typeof(SpriteAtlas) ? LoadAtlas(AssetNames.LastSegment(path)) : null);
    }

    public T[] LoadAll<T>(string folder) where T : class =>
        [.. EntriesIn(folder).Select(entry => LoadEntry(entry, typeof(T))).OfType<T>()];

    public AssetRecipe? FindScene(string name) => entriesByName[AssetNames.LastSegment(name)]
        .Select(entry => Templates.Find(bundle, entry))
        .FirstOrDefault(recipe => recipe?.Kind == RecipeKind.Scene);

    /// <summary>Pictures and sounds are left to the garbage collector, since instances may still show them.</summary>
    public void DestroyTemplates()
    {
        lock (made)
        {
            foreach (var template in made.Values.OfType<SceneObject>())
                EngineObject.DestroyImmediate(template);
        }
    }

    private static string NameOf(string entry) => AssetNames.LastSegment(AssetNames.WithoutExtension(entry));

    private object? LoadEntry(string entry, Type type)
    {
        if (Templates.Find(bundle, entry) is { } recipe)
            return LoadRecipe(entry, recipe, type);

        var decode = AssetDecoders.Find(entry, type);
        return decode == null ? null : Once(entry, decode, () => decode(new TextAsset(NameOf(entry), read(entry))));
    }

    private object? LoadRecipe(string entry, AssetRecipe recipe, Type type)
    {
        var wantsComponent = type.IsAssignableTo(typeof(Component));
        var wantsObject = wantsComponent || type.IsAssignableFrom(typeof(SceneObject));
        if (recipe.Kind == RecipeKind.Scene || (recipe.Kind == RecipeKind.Template && !wantsObject))
            return null;

        var asset = Once(entry, recipe, recipe.Make, weakly: recipe.Kind == RecipeKind.Asset);
        return type.IsInstanceOfType(asset) ? asset : (asset as SceneObject)?.GetComponent(type);
    }

    private IEnumerable<string> EntriesIn(string folder) =>
        entries.Where(entry => folder == "" || $"/{entry}".Contains($"/{folder.Trim('/')}/", AnyCase));

    private object? LoadAtlas(string name) => Once(name, typeof(SpriteAtlas), () =>
    {
        var makers = EntriesIn(name)
            .Where(entry => Templates.Find(bundle, entry)?.Kind == RecipeKind.Asset
                || AssetDecoders.Find(entry, typeof(Sprite)) != null)
            .Select(entry => (NameOf(entry), (Func<Sprite?>)(() => (Sprite?)LoadEntry(entry, typeof(Sprite)))))
            .ToArray();
        return makers.Length > 0 ? new SpriteAtlas(name, makers) : null;
    });

    private static object? Held(object? kept) => (kept is Unheld unheld ? unheld.Target : kept).OrNull();

    private object? Once(string entry, object maker, Func<object?> make, bool weakly = false)
    {
        lock (made)
        {
            if (Held(made.GetValueOrDefault((entry, maker))) is { } asset)
                return asset;

            asset = make();
            made[(entry, maker)] = weakly && asset is Sprite or Texture ? HeldWeakly(asset) : asset;
            return asset;
        }
    }

    private Unheld HeldWeakly(object picture)
    {
        if (picture is Sprite sprite)
        {
            var shared = spritesOf.GetOrCreateValue(sprite.Texture);
            if (!shared.Contains(sprite))
                shared.Add(sprite);
        }

        return new Unheld(picture);
    }

    /// <summary>A picture held only while something else holds it.</summary>
    private sealed class Unheld(object picture) : WeakReference(picture);
}
