namespace Vexhollow.Devevez;

public partial class BaseCharacterCardView
{
    public const float CardWidth = 104;
    public const float CardHeight = 124;

    private const int StarCount = 5;
    private const float StarSize = 19;

    /// <summary>The card with its stars along the bottom. It may be given another size.</summary>
    internal static Node Face(BaseCharacterCardView view, params IEnumerable<Node?> extras) => Face(view, StarSize, extras);

    /// <summary>The card with stars of the given size, for a card too narrow for the usual row of them.</summary>
    internal static Node Face(BaseCharacterCardView view, float starSize, params IEnumerable<Node?> extras) =>
        Portrait(view, Kit.Row(Enumerable.Range(0, StarCount).Select(_ => Star(view, starSize))).Named("Stars")
                .Gap(starSize < StarSize ? -1 : -3)
                .With(new Image { Color = Palette.Ink.WithAlpha(0.8f), RaycastTarget = false })
                .Dock(Anchor.Bottom, starSize + 3, starSize < StarSize ? 3 : 6))
            .Children(extras);

    /// <summary>The card without stars.</summary>
    internal static Node Portrait(BaseCharacterCardView view, params IEnumerable<Node?> extras) =>
        Kit.Rect("HeroCard",
                Kit.Group("Background", Kit.Picture("Fill").Fill()).Into(out view.rarityBG),
                Kit.Group("Aura", Kit.Picture("Glow", Skins.Glow).Fill(4)).Into(out view.elementBackground),
                Kit.Group("Window", Kit.Picture("Avatar").Fill(new Padding(-8, -8, 0, 0)).Into(out view.avatar)
                    .Configure<Image>(image => image.PreserveAspect = true)).Fill(5).Clipped(),
                Kit.Group("Border", Kit.Picture("Line").Fill()).Into(out view.rarityFrame))
            .Children(extras).Size(CardWidth, CardHeight);

    /// <summary>A plate that hangs from the card's lower edge.</summary>
    protected static Node PowerPlate(out Image plate, out Label power) =>
        Kit.Pill(Kit.Icon(Icons.Swords, 18), Kit.Number("", 16).Named("Power").Into(out power))
            .Gap(2).Pad(8, 0).Height(24).At(Anchor.Bottom, 0, -20).Into(out plate);

    protected static Node LevelTag(out Label level) =>
        Kit.Pill(Kit.Number("", 16).Named("Level").Into(out level)).Pad(8, 0).Height(24).At(Anchor.TopRight, -2, -2);

    private static Node Star(BaseCharacterCardView view, float size)
    {
        var node = Kit.Icon(null, size);
        view.stars.Add(node.Get<Image>());
        return node;
    }
}
