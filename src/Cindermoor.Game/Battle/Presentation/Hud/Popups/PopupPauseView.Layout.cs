/*
 * Lays out the pause dialog: a well of five settings above the retreat and resume buttons. Each
 * control is wired to a click handler of the view, and those whose look changes are stored in its
 * fields, because the texts and sprites given here are only a starting state that Refresh
 * overwrites from the real settings.
 */
namespace Vexhollow.Devevez;

public sealed partial class PopupPauseView
{
    internal static Node Layout(PopupPauseView view) =>
        Kit.Dialog(view, "!!BATTLE_PAUSED",
            Kit.Close().OnClick(view.OnClickButtonClose),
            Kit.Well(
                Setting(Icons.Sound, "!!BATTLE_SOUND", Switch("ButtonAudio", view.OnClickButtonAudio).Into(out view.buttonAudio)),
                Setting(Icons.Music, "!!BATTLE_MUSIC", Switch("ButtonMusic", view.OnClickButtonMusic).Into(out view.buttonMusic)),
                Setting(Icons.Info, "!!BATTLE_TIPS", Switch("ButtonTips", view.OnClickButtonTips).Into(out view.buttonTips)),
                Setting(Icons.Play, "!!BATTLE_ANIMATIONS",
                    Switch("ButtonAnimation", view.OnClickButtonAnimation).Into(out view.buttonAnimation)),
                Setting(Icons.Hand, "!!BATTLE_MOVEMENT", MovementSwitch(view))).Gap(8),
            Kit.Row(
                Kit.Button("ButtonRetreat", "!!BATTLE_RETREAT", Tone.Warning).OnClick(view.OnClickButtonRetreat),
                Kit.Button("ButtonResume", "!!BATTLE_RESUME", Tone.Confirm).OnClick(view.OnClickButtonResume)));

    /// <summary>
    /// The spacer between title and control takes up the free width of the strip.
    /// </summary>
    private static Node Setting(Sprite icon, string title, Node control) =>
        Kit.Strip(Kit.Icon(icon, 44), Kit.Title(title, 24), Kit.Spacer(), control);

    /// <summary>
    /// Starts as "!!ON" whatever the setting is; ShowSwitch sets the true text.
    /// </summary>
    private static Node Switch(string name, Action flip) => Kit.Button(name, "!!ON").Size(128, 56).OnClick(flip);

    /// <summary>
    /// Each choice has two labels in the same place, a title for when it is chosen and a caption
    /// for when it is not, and Refresh shows one of them. The 280-wide rail sits at the right of a
    /// 300-wide surface, so it begins at 20: the highlight at -20 covers 0 to 150, and at 130 it
    /// covers 150 to 300.
    /// </summary>
    private static Node MovementSwitch(PopupPauseView view) =>
        Kit.Surface("ButtonMovement", Skins.Well,
                Kit.Rect("Rail", Kit.Picture("Highlight", Skins.Button(Tone.Confirm)).Size(150, 56).At(Anchor.Left)
                    .Into(out view.imageTapGreen)).Size(280, 56).At(Anchor.Right),
                Kit.Title("!!TAP", 20).Size(150, 48).At(Anchor.Left).Into(out view.textTapGreen),
                Kit.Caption("!!TAP", 20).Size(150, 48).At(Anchor.Left).Into(out view.textTapDisable),
                Kit.Title("!!JOYSTICK", 20).Size(150, 48).At(Anchor.Right).Into(out view.textJoyStick),
                Kit.Caption("!!JOYSTICK", 20).Size(150, 48).At(Anchor.Right).Into(out view.textJoyStickDisable))
            .Size(300, 56).Pressable().OnClick(view.OnClickButtonMovement);

    [Gallery("popup-pause", Boot = true)]
    private static IEnumerator Sample() => UIGallery.PlacedPopup<PopupPauseView>(Layout);
}
