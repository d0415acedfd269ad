namespace Vexhollow.Devevez;

public sealed partial class RuneScreensManager
{
    /// <summary>
    /// Over the hero room's content: the inventory where the hero list is, a veil over the rest of the left side, and
    /// the rune panels under the tree at the right.
    /// </summary>
    /// <remarks>
    /// A panel's close button juts out of its corner, so the inventory and the worn rune's panel leave it room before
    /// the panel at their right.
    /// </remarks>
    internal static Node Layout(RuneScreensManager view) =>
        Kit.Group("RuneScreens",
            // From the screen's left and bottom edges and the title bar to the hero's panel, whatever the screen's shape.
            Kit.Rect("Block").With(new Image { Color = Palette.Dimmer }).Fill(new Padding(-24, 626, -Kit.Gap, -Kit.Gap))
                .Into(out view.blockBG),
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

    /// <summary>The rune panels stand on the hero panel's lower frame, inside its border, and grow upwards with their lines.</summary>
    private const float PanelFoot = 8;
}
