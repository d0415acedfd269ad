namespace Vexhollow.Devevez;

/// <summary>Fills the empty image or sprite renderer of its object from an atlas of the main bundles.</summary>
public sealed class LoadAssetBundleImage : Component
{
    private const string Bundle = "qv_atlas";

    internal string atlasName = "";
    internal string spriteName = "";

    /// <summary>Asks again on every enabling until a sprite is shown; an atlas that does not come leaves it empty.</summary>
    protected override void OnEnable()
    {
        if (atlasName == "" || spriteName == "")
        {
            return;
        }

        var bundles = ServiceLocator.Find<AssetBundlesResourcesManager>();
        if (GetComponent<SpriteRenderer>() is { } renderer)
        {
            if (renderer.Sprite is not null || bundles is null)
            {
                return;
            }

            bundles.LoadSpriteAtlas(atlasName, atlas => Show(atlas, sprite => renderer.OrNull()?.Sprite = sprite), Bundle);
        }

        if (GetComponent<Image>() is { Sprite: null } image && bundles is not null)
        {
            bundles.LoadSpriteAtlas(atlasName, atlas => Show(atlas, sprite => image.OrNull()?.Sprite = sprite), Bundle);
        }
    }

    private void Show(SpriteAtlas? atlas, Action<Sprite?> show)
    {
        if (atlas != null)
        {
            show(atlas.GetSprite(spriteName));
        }
    }
}
