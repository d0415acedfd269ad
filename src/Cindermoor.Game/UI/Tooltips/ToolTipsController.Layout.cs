/*
 * Builds the tooltip's canvas and a gallery sample of it. Layout stores the board and the holder
 * in the controller's fields, which its other methods rely on. The board starts inactive, so
 * IsShowing, which reads its active state, begins false.
 */
namespace Vexhollow.Devevez;

public sealed partial class ToolTipsController
{
    private const int AboveAllPopups = 31000;

    internal static Node Layout(ToolTipsController view) =>
        Kit.Canvas("ToolTips", AboveAllPopups,
                Node.Of<UITipView>(UITipView.Layout).Inactive().Into(out view._tipView),
                Kit.Group("Parked").Inactive().Into(out view.parked))
            .Configure<Canvas>(canvas => canvas.ReceivesInput = true);

    [Gallery("tooltip")]
    private static void Sample()
    {
        var host = UIGallery.View<View>(_ => Kit.Group("Sample", Kit.Icon(Icons.Fire, 72).At(Anchor.Left, 48, 160)));
        Node.Of<ToolTipsController>(Layout).Spawn();
        ToolTipHelper.ShowTooltip(host.GetComponentInChildren<Image>()!.RectTransform, "Hero_Element", subKey: ["Fire"]);
    }
}
