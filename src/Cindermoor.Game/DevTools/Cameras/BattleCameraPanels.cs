/*
 * Builds the node trees of two camera debug panels and ties them to their components. Each builder
 * creates its component first, lets the kit write the controls into the component's fields through
 * out arguments, and attaches the component last. Line makes the slider rows for both, and Layout
 * puts the panels side by side on one canvas.
 */
namespace Vexhollow.Devevez;

/// <summary>The two panels over the battle camera rig, each behind a button of its own.</summary>
internal static class BattleCameraPanels
{
    private const int AboveBattle = 28_500;
    private const float LabelWidth = 120;
    private const float ValueWidth = 80;

    public static Node Layout() =>
        Kit.Canvas("DebugBattleCamera", AboveBattle,
            Kit.Row(First(), Second()).Gap(24).Align(Anchor.TopLeft).At(Anchor.TopLeft, 16, -16));

    /// <summary>
    /// The component must exist before the tree, because the out arguments store into its fields.
    /// Length and Turn get no handler here, since DebugCameraBattle adds theirs in OnStart; passing
    /// one as well would run two handlers for each move. Their value labels are txt_px and txt_py,
    /// the ones those handlers write. The slider well starts inactive until the panel's button
    /// opens it.
    /// </summary>
    public static Node First()
    {
        var panel = new DebugCameraBattle();
        return Kit.Column(
                Kit.Row(
                    Kit.Button("DebugBtn", "Camera 1", Tone.Neutral).Literal().Into(out panel.DebugBtn),
                    Kit.Button("Reset", "Reset", Tone.Neutral).Literal().Into(out panel.Reset)).Gap(8),
                Kit.Well(
                        Line("Length", out panel.Vertical, out panel.txt_px),
                        Line("Turn", out panel.Horizontal, out panel.txt_py),
                        Line("Height", out panel.pz, out panel.txt_pz, panel.UpdatePosZ),
                        Line("Rot X", out panel.rx, out panel.txt_rx, panel.UpdateRotX),
                        Line("Rot Y", out panel.ry, out panel.txt_ry, panel.UpdateRotY),
                        Line("Rot Z", out panel.rz, out panel.txt_rz, panel.UpdateRotZ),
                        Line("FOV", out panel.FOV, out panel.txt_fov, panel.UpdateFOV))
                    .Named("SliderCollection").Gap(4).Align(Anchor.TopLeft).Inactive().Into(out panel.SliderCollection))
            .Named(nameof(DebugCameraBattle)).Gap(8).Align(Anchor.TopLeft).With(panel);
    }

    /// <summary>
    /// Built like the first panel, but no row passes a handler, so Line attaches none to these
    /// sliders.
    /// </summary>
    public static Node Second()
    {
        var panel = new DebugCameraBattle2();
        return Kit.Column(
                Kit.Row(
                    Kit.Button("DebugBtn", "Camera 2", Tone.Neutral).Literal().Into(out panel.DebugBtn),
                    Kit.Button("Reset", "Reset", Tone.Neutral).Literal().Into(out panel.Reset)).Gap(8),
                Kit.Well(
                        Kit.Body("").Literal().Named("IndexTransition").Into(out panel.indexTransition),
                        Line("Offset X", out panel.changeOffsetX, out panel.txt_px),
                        Line("Offset Y", out panel.changeOffsetY, out panel.txt_py),
                        Line("Offset Z", out panel.changeOffsetZ, out panel.txt_pz),
                        Line("Length", out panel.changeLenghtOfOffset, out panel.txt_Offset))
                    .Named("SliderCollection").Gap(4).Align(Anchor.TopLeft).Inactive().Into(out panel.SliderCollection))
            .Named(nameof(DebugCameraBattle2)).Gap(8).Align(Anchor.TopLeft).With(panel);
    }

    /// <summary>
    /// Makes one row of caption, slider and value, handing the slider and value label back to the
    /// caller. The value reads "0" until something writes to it.
    /// </summary>
    private static Node Line(string text, out Slider slider, out Label value, Action<float>? onChange = null)
    {
        var line = Kit.Row(
                Kit.Caption(text, 18).Literal().Align(Anchor.Left).Width(LabelWidth),
                Kit.Slider("Slider").Size(240, 40).Into(out slider),
                Kit.Caption("0", 18).Literal().Named("Value").Width(ValueWidth).Into(out value))
            .Named(text).Gap(8);
        // Attached only after the row is built, because the slider is assigned while building it.
        if (onChange is not null)
            slider.ValueChanged.AddListener(onChange);
        return line;
    }

    [Gallery("debug-battle-camera")]
    private static void Sample()
    {
        var canvas = Layout().Spawn();
        // The wells start inactive, so the search has to include inactive objects to find them. It
        // goes by the name given in First and Second, which must stay the same here.
        foreach (var panel in canvas.GetComponentsInChildren<RectTransform>(includeInactive: true).Where(rect => rect.Name == "SliderCollection"))
            panel.Object.SetActive(true);
        // This label starts empty, so the sample gives it a text to show.
        canvas.GetComponentInChildren<DebugCameraBattle2>()!.indexTransition.Text = "Transititon 2";
    }
}
