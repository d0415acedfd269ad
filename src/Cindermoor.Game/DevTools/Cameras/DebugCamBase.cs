/*
 * Links sliders and a lock toggle to the scene's ChangeCameraRotationByPosition in both
 * directions. A handler turns a slider's share of its range into degrees with Between, shows them,
 * and writes them to the tilt if there is one. OnUpdate finds the tilt and turns its values back
 * into shares, so the two conversions must stay inverses of each other. The field of view goes one
 * way only, from slider to camera. Between and Figure also serve DebugCameraBattle.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// Sliders for the base camera's extra tilt and its field of view. Each frame they follow the tilt, so that they show
/// what another control has set; moving one sets the tilt from its range.
/// </summary>
public sealed class DebugCamBase : Component
{
    public float minVerticalChange;
    public float maxVerticalChange = 45;
    public float minHorizontalChange = -45;
    public float maxHorizontalChange = 45;
    public float minFOV = 10;
    public float maxFOV = 60;

    internal Button debugButton = null!;
    internal Slider verticalRotationSlider = null!;
    internal Slider HorizontalRotationSlider = null!;
    internal Slider fovtSlider = null!;
    internal Toggle lockButton = null!;
    internal Label verticalChangeValue = null!;
    internal Label horizontalChangeValue = null!;
    internal Label fovChangeValue = null!;
    internal Label camHolderPosAndCamRotation = null!;
    internal SceneObject debugPanel = null!;

    private ChangeCameraRotationByPosition? _changeCameraRotationByPosition;

    public void OnVerticalChangeValue(float value)
    {
        var degrees = Between(minVerticalChange, maxVerticalChange, value);
        verticalChangeValue.Text = Figure(degrees);
        // Stored negated: with the default range a share of 0.5 gives 22.5 degrees and is kept as
        // -22.5. OnUpdate takes the absolute value to get the share back.
        if (_changeCameraRotationByPosition.Exists())
            _changeCameraRotationByPosition.maxModifyRotationX = -degrees;
    }

    public void OnHorizontalChangeValue(float value)
    {
        var degrees = Between(minHorizontalChange, maxHorizontalChange, value);
        horizontalChangeValue.Text = Figure(degrees);
        if (_changeCameraRotationByPosition.Exists())
        {
            // Both limits come from one slider: a share of 0.75 gives 22.5 degrees, so the turn
            // runs from -22.5 to 22.5.
            _changeCameraRotationByPosition.minModifyRotationY = -degrees;
            _changeCameraRotationByPosition.maxModifyRotationY = degrees;
        }
    }

    public void OnFOV(float value)
    {
        // With the default range of 10 to 60, a share of 0.5 gives 35 degrees.
        var degrees = Between(minFOV, maxFOV, value);
        fovChangeValue.Text = Figure(degrees);
        // The tilt can exist without its camera control, so both are checked; the label changes
        // either way.
        if (_changeCameraRotationByPosition.Exists() && _changeCameraRotationByPosition._cameraRotationControl.Exists())
            _changeCameraRotationByPosition._cameraRotationControl.Cam.FieldOfView = degrees;
    }

    public void OnLock(bool isLock)
    {
        if (_changeCameraRotationByPosition.Exists())
            _changeCameraRotationByPosition.isLock = isLock;
    }

    public void OnDebugClick() => debugPanel.SetActive(!debugPanel.ActiveSelf);

    protected override void OnStart()
    {
        verticalRotationSlider.ValueChanged.AddListener(OnVerticalChangeValue);
        HorizontalRotationSlider.ValueChanged.AddListener(OnHorizontalChangeValue);
        debugButton.Clicked.AddListener(OnDebugClick);
        lockButton.ValueChanged.AddListener(OnLock);
        fovtSlider.ValueChanged.AddListener(OnFOV);
    }

    protected override void OnUpdate()
    {
        // Looked up again whenever the held tilt is gone, so the panel picks up a new one.
        if (!_changeCameraRotationByPosition.Exists())
            _changeCameraRotationByPosition = ServiceLocator.Find<ChangeCameraRotationByPosition>();
        // With no tilt, the sliders and labels keep what they last showed.
        if (_changeCameraRotationByPosition is not { } tilt || !tilt.Exists())
            return;

        // Undoes OnVerticalChangeValue, which holds while minVerticalChange is 0: -22.5 over 45
        // gives 0.5 again.
        verticalRotationSlider.Value = Math.Abs(tilt.maxModifyRotationX / maxVerticalChange);
        // Reads only the upper limit, which holds the degrees unnegated: (22.5 + 45) / 90 gives
        // back 0.75.
        HorizontalRotationSlider.Value =
            Math.Abs((tilt.maxModifyRotationY - minHorizontalChange) / (maxHorizontalChange - minHorizontalChange));
        lockButton.IsOn = tilt.isLock;
        var camera = tilt._cameraRotationControl.Exists() ? tilt._cameraRotationControl.Cam.Transform : null;
        // Holder position, camera angles and camera position follow one another; whichever has no
        // source is left empty.
        camHolderPosAndCamRotation.Text = string.Concat(
            tilt.camHolder.Exists() ? Figure(tilt.camHolder.Position) : "",
            camera is null ? "" : Figure(camera.EulerAngles),
            camera is null ? "" : Figure(camera.Position));
    }

    protected override void OnDestroy()
    {
        // Takes off just the handlers that OnStart added, so listeners of others on these controls
        // stay.
        verticalRotationSlider.ValueChanged.RemoveListener(OnVerticalChangeValue);
        HorizontalRotationSlider.ValueChanged.RemoveListener(OnHorizontalChangeValue);
        debugButton.Clicked.RemoveListener(OnDebugClick);
        lockButton.ValueChanged.RemoveListener(OnLock);
        fovtSlider.ValueChanged.RemoveListener(OnFOV);
    }

    /// <summary>
    /// Does not clamp: a share outside 0 to 1 gives a value outside the range.
    /// </summary>
    internal static float Between(float min, float max, float share) => min + ((max - min) * share);

    /// <summary>
    /// The invariant culture keeps a decimal point on every device.
    /// </summary>
    internal static string Figure(float value) => value.ToString(CultureInfo.InvariantCulture);

    internal static string Figure(Vector3 value) => value.ToString(null, CultureInfo.InvariantCulture);
}
