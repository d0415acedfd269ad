/*
 * Maps a colour mode to a sprite of the base building atlas and puts it on the button's image once
 * the atlas has loaded. The same table of faces supplies the recipes for those sprites, so names
 * and tones stay together.
 */
namespace Vexhollow.Devevez;

public enum BaseBuildingButtonColorMode
{
    Gray,
    Blue,
    Red,
    Orange,
    Green,
}

/// <summary>Gives a button of the base's menus the colour of what it does now, such as green for a tier-up.</summary>
public sealed class BaseBuildingButtonChangeColor : Component
{
    /// <summary>
    /// Indexed by the enum's number, so the order must match BaseBuildingButtonColorMode; Orange
    /// takes btn_yellow.
    /// </summary>
    private static readonly (string Sprite, Tone Tone)[] Faces =
    [
        ("btn_gray", Tone.Muted),
        ("btn_blue", Tone.Neutral),
        ("btn_red", Tone.Warning),
        ("btn_yellow", Tone.Main),
        ("btn_green", Tone.Confirm),
    ];

    internal Image? background;
    internal Image? gradient;

    public BaseBuildingButtonColorMode Mode { get; private set; } = BaseBuildingButtonColorMode.Orange;

    public void ChangeColor(BaseBuildingButtonColorMode mode)
    {
        // An undefined number leaves both Mode and the picture as they were.
        if ((int)mode is < 0 or >= 5)
            return;

        Mode = mode;
        var sprite = Faces[(int)mode].Sprite;
        background ??= GetComponent<Image>();
        // The image may be gone by the time the atlas arrives, so it is checked again inside the
        // callback.
        SpriteAtlases.Load(SpriteAtlases.BASE_BUILDING_ATLAS, atlas =>
        {
            if (atlas.GetSprite(sprite) is { } face)
                background.OrNull()?.Sprite = face;
        });
    }

    [TemplateTable]
    private static IEnumerable<AssetRecipe> Atlas() =>
        Faces.Select(face => AssetRecipe.Asset(
            $"{SpriteAtlases.BASE_BUILDING_ATLAS}/{face.Sprite}", GameBundles.Atlas, () => Skins.Button(face.Tone)));
}
