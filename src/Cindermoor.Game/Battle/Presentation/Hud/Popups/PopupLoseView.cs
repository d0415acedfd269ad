/*
 * Builds a defeat dialog with a skull and a single OK button, which does nothing but close the
 * popup through CloseMe.
 */
namespace Vexhollow.Devevez;

/// <summary>A plain notice of defeat.</summary>
public sealed class PopupLoseView : BasePopupView
{
    [Popup]
    internal static Node Layout(PopupLoseView view) =>
        Kit.Dialog(view, "!!BATTLE_END_DEFEAT", Kit.Icon(Icons.Skull, 128), Kit.Button("Ok", "!!OK").OnClick(view.CloseMe))
            .RibbonTone(Tone.Warning);

    [Gallery("popup-lose")]
    private static void Sample() => UIGallery.Popup<PopupLoseView>();
}
