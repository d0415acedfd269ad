/*
 * Builds the gold and mana bar prefabs under the paths that ResourceBarAssetSystem loads, both
 * from one shared layout.
 */
namespace Vexhollow.Devevez;

/// <summary>The bars that stand over the gold and mana stores of the base and fill with them.</summary>
internal static class ResourceBars
{
    private const float Height = 4.2f;

    [Template(ResourceBarAssetSystem.Folder + "GoldBar", GameBundles.Common)]
    internal static Node GoldBar() => Bar("GoldBar", Icons.Gold, Tone.Main);

    [Template(ResourceBarAssetSystem.Folder + "ManaBar", GameBundles.Common)]
    internal static Node ManaBar() => Bar("ManaBar", Icons.Mana, Tone.Magic);

    /// <summary>
    /// The fill image is assigned to the element while the tree is built, so SetValue has something
    /// to fill. At scale 0.03 the 192 by 56 sign measures 5.76 by 1.68 units.
    /// </summary>
    private static Node Bar(string name, Sprite icon, Tone tone) => Node.Of<ResourceBarElement>(element => new Node(name,
        Kit.Rect("Sign",
                Kit.Row(Kit.Icon(icon, 44), Kit.Bar(out element._image, tone).Size(132, 24)).Gap(6).At(Anchor.Center))
            .Size(192, 56).Scale(0.03f).Position(0, Height)
            .With(new Canvas { RenderMode = RenderMode.World, ReceivesInput = false })
            .With<LookatCamera>()));
}
