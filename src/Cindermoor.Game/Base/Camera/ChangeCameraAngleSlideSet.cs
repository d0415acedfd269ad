/*
 * Lets four sliders overwrite the greatest height and the rotation of one mode's camera set while
 * the game runs. A moved slider refreshes the number labels, writes the values into the blender's
 * set for the chosen mode and dispatches that mode, which makes the blender move the camera to the
 * changed set. The signal and the blender are looked up once at the start, and without either of
 * them the sliders change only their labels.
 */
namespace Vexhollow.Devevez;

/// <summary>A panel of sliders for trying out one mode's camera.</summary>
public sealed class ChangeCameraAngleSlideSet : Component
{
    public BaseBuildingMode mode;

    internal Slider MaxHeight = null!;
    internal Slider RotX = null!;
    internal Slider RotY = null!;
    internal Slider RotZ = null!;

    private readonly List<Label> valueTexts = [];
    private BaseBuildingModeChangeSignal? modeChange;
    private ChangeCameraWhenChangeBaseBuildingMode? blender;

    private Slider[] Sliders => [MaxHeight, RotX, RotY, RotZ];

    public void LoadValue() => (MaxHeight.Value, RotX.Value, RotY.Value, RotZ.Value) = (40, 60, 0, 0);

    public void UpdateDataToControler()
    {
        if (blender == null || modeChange == null)
            return;

        var rotation = new Vector3(RotX.Value, RotY.Value, RotZ.Value);
        // The copy keeps the default height, least height and pan limits, which have no slider
        // here.
        if (mode == BaseBuildingMode.BuildMode)
            blender.BuildingMode = blender.BuildingMode with { MaxHeight = MaxHeight.Value, Rotation = rotation };
        else
            blender.MainMode = blender.MainMode with { MaxHeight = MaxHeight.Value, Rotation = rotation };
        // The blender reads its sets when a mode is announced, so storing the values alone would
        // not move the camera.
        modeChange.Dispatch(mode);
    }

    internal static Node Layout(ChangeCameraAngleSlideSet view) => Kit.Panel(
        view.Dial(nameof(MaxHeight), 120).Into(out view.MaxHeight),
        view.Dial(nameof(RotX), 90).Into(out view.RotX),
        view.Dial(nameof(RotY), 360).Into(out view.RotY),
        view.Dial(nameof(RotZ), 360).Into(out view.RotZ));

    protected override void OnStart()
    {
        modeChange = ServiceLocator.Find<BaseBuildingModeChangeSignal>();
        blender = ServiceLocator.Find<ThreeDCamRef>()?.GetComponent<ChangeCameraWhenChangeBaseBuildingMode>();
        foreach (var slider in Sliders)
            slider.ValueChanged.AddListener(OnSliderMoved);
        LoadValue();
    }

    protected override void OnDestroy()
    {
        foreach (var slider in Sliders)
            slider.ValueChanged.RemoveAllListeners();
    }

    private Node Dial(string name, float max) => Kit.Row(
        Kit.Caption(name).Width(120),
        Kit.Slider(name).Configure<Slider>(slider => slider.MaxValue = max),
        Kit.Number().Width(80).Into(valueTexts));

    private void OnSliderMoved(float value)
    {
        // Labels are paired with sliders by position, so Layout must build the dials in the order
        // of Sliders; otherwise numbers appear beside the wrong dial.
        foreach (var (slider, text) in Sliders.Zip(valueTexts))
            text.Text = FormattableString.Invariant($"{slider.Value}");
        UpdateDataToControler();
    }
}
