namespace Vexhollow.Devevez;

public sealed partial class RuneScreensManager
{
    /// <summary>
    /// Over the hero room's content: the inventory where the hero list is, a veil over all but the hero's panel, and the
    /// rune panels under the tree at the right.
    /// </summary>
    /// <remarks>
    /// A panel's close button juts out of its corner, so the inventory and the worn rune's panel leave it room before
    /// the panel at their right.
    /// </remarks>
    internal static Node Layout(RuneScreensManager view) =>
        Kit.Group("RuneScreens",
            Shade().Into(out view.blockBG),
            Node.Of<RuneInventoryView>(RuneInventoryView.Layout).Size(550, 600).At(Anchor.Left, Kit.Gap, 0).Inactive()
                .Into(out view._runeInventoryView),
            Node.Of<SellSelectedItemPanelView>(SellSelectedItemPanelView.Layout).Size(518, 120).At(Anchor.BottomLeft, 32, 32)
                .Inactive().Into(out view._sellSelectedItemPanelView),
            // Over the foot of the hero's panel, which stands in the middle of the room's height whatever the screen's shape.
            Kit.Rect("UnderTree",
                    Node.Of<RuneInfoPanelView>(panel => RuneInfoPanelView.Layout(panel, isWorn: true)).Named("WornRune")
                        .Width(300).Hug().At(Anchor.BottomRight, -332, PanelFoot).Inactive().Into(out view._runeEquipedInfoPanelView),
                    Node.Of<RuneInfoPanelView>(panel => RuneInfoPanelView.Layout(panel, isWorn: false)).Named("ChosenRune")
                        .Width(304).Hug().At(Anchor.BottomRight, -8, PanelFoot).Inactive().Into(out view._runeInfoPanelView))
                .Size(CharacterInfoPanelView.Width, CharacterInfoPanelView.Height).At(Anchor.Right, 0, 0));

    /// <summary>
    /// From the title bar to the screen's other edges, all round the hero's panel, whatever the screen's shape: a taller
    /// screen leaves room above and below the panel, and a wider one beside it, which a shade of the left side alone left
    /// bright beyond a hard edge. Its pieces meet edge to edge, so that the shade is one even colour.
    /// </summary>
    private static Node Shade()
    {
        // The panel stands at the content's right edge and middle height; the shade reaches inside its frame at either side,
        // over the room that its round corners let show.
        const float Frame = 14;
        const float Inside = CharacterInfoPanelView.Width - Frame;
        const float Half = CharacterInfoPanelView.Height / 2;
        // The screen's content keeps this far from its sides and from its foot and the title bar.
        const float Side = 24;
        const float Foot = Kit.Gap;
        return Kit.Group("Block",
            Piece("Left", (0, 0), (1, 1), new(-Side, -Foot), new(-Inside, Foot)),
            Piece("Above", (1, 0.5f), (1, 1), new(-Inside, Half), new(Side, Foot)),
            Piece("Below", (1, 0), (1, 0.5f), new(-Inside, -Foot), new(Side, -Half)),
            Piece("Beside", (1, 0.5f), (1, 0.5f), new(-Frame, -Half), new(Side, Half)));

        static Node Piece(string name, (float X, float Y) from, (float X, float Y) to, Vector2 low, Vector2 high) =>
            Kit.Rect(name).With(new Image { Color = Palette.Dimmer }).Configure<RectTransform>(rect =>
            {
                (rect.AnchorMin, rect.AnchorMax) = (new(from.X, from.Y), new(to.X, to.Y));
                (rect.OffsetMin, rect.OffsetMax) = (low, high);
            });
    }

    /// <summary>The rune panels stand on the hero panel's lower frame, inside its border, and grow upwards with their lines.</summary>
    private const float PanelFoot = 8;
}
