using Cindermoor.Engine.Rendering;

namespace Cindermoor.Engine;

/// <summary>
/// What the asset stores have loaded so far, built-in and from the bundles still loaded, whether shown or not: the assets
/// themselves and the pictures, meshes and materials that their sprites and templates hold.
/// </summary>
public static class LoadedAssets
{
    /// <summary>Each one once, in the order first met: built-in assets first, then bundle by bundle.</summary>
    public static List<T> Of<T>() where T : class
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var found = new List<T>();
        foreach (var part in Resources.Store.Made().Concat(AssetBundle.Loaded.SelectMany(bundle => bundle.Made())).SelectMany(Parts))
        {
            if (part is T wanted && seen.Add(part))
                found.Add(wanted);
        }

        return found;
    }

    private static IEnumerable<object> Parts(object asset)
    {
        yield return asset;
        switch (asset)
        {
            case Sprite sprite:
                yield return sprite.Texture;
                break;
            case SceneObject template:
                foreach (var renderer in template.GetComponentsInChildren<Renderer>(includeInactive: true))
                {
                    yield return renderer.SharedMaterial;
                    if (renderer.SharedMaterial.MainTexture is { } picture)
                        yield return picture;
                    if (renderer is MeshRenderer { Mesh: { } mesh })
                        yield return mesh;
                    if (renderer is SpriteRenderer { Sprite: { } shown })
                        yield return shown.Texture;
                }

                break;
        }
    }
}
