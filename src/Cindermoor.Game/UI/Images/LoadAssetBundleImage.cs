namespace Vexhollow.Devevez;

/// <summary>Fills the empty image or sprite renderer of its object from an atlas.</summary>
public sealed class LoadAssetBundleImage : Component
{
    internal string atlasName = "";
    internal string spriteName = "";

    protected override void OnEnable()
    {
        if (atlasName == "" || spriteName == "")
        {
            return;
        }

        if (GetComponent<SpriteRenderer>() is { } renderer)
        {
            if (renderer.Sprite is not null)
            {
                return;
            }

            SpriteAtlases.Load(atlasName, atlas => renderer.OrNull()?.Sprite = atlas.GetSprite(spriteName));
        }

        if (GetComponent<Image>() is { Sprite: null } image)
        {
            SpriteAtlases.GetSprite(image, atlasName, spriteName);
        }
    }
}
