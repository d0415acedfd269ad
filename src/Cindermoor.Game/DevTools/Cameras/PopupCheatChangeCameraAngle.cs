/*
 * Lays out a dialog of camera sliders and binds its controls to a DebugCamBase component. Layout
 * wraps the tree that Panel builds and gives it a close button. Panel makes the component first,
 * then Line builds each slider row and hands its slider and value label back through out
 * parameters that land in the component's fields. No slider logic is kept here; that lies in
 * DebugCamBase.
 */
namespace Vexhollow.Devevez;

/// <summary>The base camera's tilt and field of view, under sliders; the panel in it does the work.</summary>
public sealed class PopupCheatChangeCameraAngle : BasePopupView
{
    [Popup]
    internal static Node Layout(PopupCheatChangeCameraAngle view) =>
        Kit.Dialog(view, null,
                Kit.Close().OnClick(view.CloseMe),
                DebugCamBaseLayout.Panel())
            .OverPrevious();

    [Gallery("popup-cheat-camera-angle", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupCheatChangeCameraAngle>();
}

/// <summary>The sliders of <see cref="DebugCamBase"/>, with the button that shows and hides them.</summary>
internal static class DebugCamBaseLayout
{
    private const float LabelWidth = 200;
    private const float ValueWidth = 80;

    public static Node Panel()
    {
        // Made before the tree because the out arguments below write straight into its fields;
        // With then puts this same instance on the column.
        var panel = new DebugCamBase();
        return Kit.Column(
                Kit.Button("Debug", "Camera", Tone.Neutral).Literal().Into(out panel.debugButton),
                Kit.Column(
                        Line("Vertical", "Vertical tilt", out panel.verticalRotationSlider, out panel.verticalChangeValue),
                        Line("Horizontal", "Horizontal tilt", out panel.HorizontalRotationSlider, out panel.horizontalChangeValue),
                        Line("Fov", "Field of view", out panel.fovtSlider, out panel.fovChangeValue),
                        Kit.Toggle("Lock", "Lock").Literal().Into(out panel.lockButton),
                        Kit.Caption(size: 18).Literal().Named("CamHolderPosAndCamRotation").Width(560)
                            .Into(out panel.camHolderPosAndCamRotation))
                    .Named("DebugPanel").Gap(12).Align(Anchor.TopLeft).Into(out SceneObject debugPanel))
            .Named(nameof(DebugCamBase)).Gap(16).With(panel)
            .Configure<DebugCamBase>(camBase => camBase.debugPanel = debugPanel);
    }

    /// <summary>
    /// Caption and value have fixed widths, so they take the same room in each row. The 0 is only
    /// the text that the value label starts with.
    /// </summary>
    private static Node Line(string name, string text, out Slider slider, out Label value) =>
        Kit.Row(
                Kit.Body(text).Literal().Align(Anchor.Left).Width(LabelWidth),
                Kit.Slider("Slider").Into(out slider),
                Kit.Body("0").Literal().Named("Value").Width(ValueWidth).Into(out value))
            .Named(name).Gap(12);
}
