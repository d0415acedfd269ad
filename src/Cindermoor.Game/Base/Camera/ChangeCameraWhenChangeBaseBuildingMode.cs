/*
 * Moves the camera between the main and the build set whenever the base's mode signal fires.
 * Starting up loads the sets from the tuning table, listens to the signal and applies the present
 * mode. Each entry blends the rotation through CameraRotationControl and the heights through the
 * zoom component over one second, while the pan limits go into the static CameraMoveConfig that
 * other camera code bounds against. Entering build mode sets its limits at once; returning to main
 * mode narrows them step by step.
 */
using Vexhollow.Core.Utils.AdaptivePerformance;

namespace Vexhollow.Devevez;

/// <summary>
/// The two moving states last until the rotation's blend completes.
/// </summary>
public enum BaseCameraState
{
    MainMode,
    MovingToBuildMode,
    BuildMode,
    MovingToMainMode,
}

/// <summary>Blends the camera's height, tilt and pan limits when the base changes its mode.</summary>
public sealed class ChangeCameraWhenChangeBaseBuildingMode : SceneService<ChangeCameraWhenChangeBaseBuildingMode>
{
    private const float BlendSeconds = 1;

    internal SmoothPinchCameraZoom zoom = null!;
    internal CameraRotationControl rotationControl = null!;

    /// <summary>
    /// Each running tween is kept so that a new blend of the same value can kill it; otherwise two
    /// tweens would write that value by turns.
    /// </summary>
    private Tween? heightTween;
    private Tween? rotationTween;
    private Tween? maxHeightTween;
    private Tween? boundTween;
    // 0 until the first main-mode entry has set its limits, then 1.
    private int count;

    public CameraSet MainMode { get; set; } = CameraSet.DefaultMain;

    public CameraSet BuildingMode { get; set; } = CameraSet.DefaultBuild;

    /// <summary>
    /// Like the setters below, this swaps in a changed copy of the set. The camera itself follows
    /// only at the next entry into the mode.
    /// </summary>
    public float MainModeMaxHeight { get => MainMode.MaxHeight; set => MainMode = MainMode with { MaxHeight = value }; }

    public float MainModeDefaultHeight { get => MainMode.DefaultHeight; set => MainMode = MainMode with { DefaultHeight = value }; }

    public float MainModeMinHeight { get => MainMode.MinHeight; set => MainMode = MainMode with { MinHeight = value }; }

    public Vector3 MainModeRotation { get => MainMode.Rotation; set => MainMode = MainMode with { Rotation = value }; }

    /// <summary>
    /// Limits holds bottom, top, left and right in X, Y, Z and W, so the top is Y, although the
    /// tuning list names the top before the bottom.
    /// </summary>
    public float MAIN_TOP_LIMIT { get => MainMode.Limits.Y; set => MainMode = MainMode with { Limits = MainMode.Limits with { Y = value } }; }

    public float MAIN_BOT_LIMIT { get => MainMode.Limits.X; set => MainMode = MainMode with { Limits = MainMode.Limits with { X = value } }; }

    public float MAIN_LEFT_LIMIT { get => MainMode.Limits.Z; set => MainMode = MainMode with { Limits = MainMode.Limits with { Z = value } }; }

    public float MAIN_RIGHT_LIMIT { get => MainMode.Limits.W; set => MainMode = MainMode with { Limits = MainMode.Limits with { W = value } }; }

    public float BuildingModeMaxHeight { get => BuildingMode.MaxHeight; set => BuildingMode = BuildingMode with { MaxHeight = value }; }

    public float BuildingModeDefaultHeight
    {
        get => BuildingMode.DefaultHeight;
        set => BuildingMode = BuildingMode with { DefaultHeight = value };
    }

    public float BuildingModeMinHeight { get => BuildingMode.MinHeight; set => BuildingMode = BuildingMode with { MinHeight = value }; }

    public Vector3 BuildingModeRotation { get => BuildingMode.Rotation; set => BuildingMode = BuildingMode with { Rotation = value }; }

    public float BUILD_TOP_LIMIT
    {
        get => BuildingMode.Limits.Y;
        set => BuildingMode = BuildingMode with { Limits = BuildingMode.Limits with { Y = value } };
    }

    public float BUILD_BOT_LIMIT
    {
        get => BuildingMode.Limits.X;
        set => BuildingMode = BuildingMode with { Limits = BuildingMode.Limits with { X = value } };
    }

    public float BUILD_LEFT_LIMIT
    {
        get => BuildingMode.Limits.Z;
        set => BuildingMode = BuildingMode with { Limits = BuildingMode.Limits with { Z = value } };
    }

    public float BUILD_RIGHT_LIMIT
    {
        get => BuildingMode.Limits.W;
        set => BuildingMode = BuildingMode with { Limits = BuildingMode.Limits with { W = value } };
    }

    /// <summary>The pan limits being blended: bottom, top, left and right.</summary>
    public Vector4 CurrentConfig { get; private set; }

    public BaseCameraState CameraState { get; internal set; }

    /// <summary>The low-end sets on a device without the HD graphics, else the normal ones; a pair that is missing is passed over.</summary>
    public void LoadCamSetting()
    {
        var tuning = MiscParams.Instance;
        // With no performance service the pattern does not match, so the device counts as a normal
        // one.
        var isLowEnd = ServiceLocator.Find<IAdaptivePerformance>() is { HDGraphics: false };
        // The normal pair is tried when the low-end pair is not wanted or lacks a key. If that
        // lacks a key too, the sets stay as they were.
        if (!(isLowEnd && LoadSDCamSetting(tuning)))
            LoadHDCamSetting(tuning);
    }

    public bool LoadHDCamSetting(MiscParams tuning) =>
        LoadPair(tuning, MiscParams.MAIN_MODE_CAMERA_SET, MiscParams.BUILDING_MODE_CAMERA_SET);

    public bool LoadSDCamSetting(MiscParams tuning) =>
        LoadPair(tuning, MiscParams.LOW_END_MAIN_MODE_CAMERA_SET, MiscParams.LOW_END_BUILDING_MODE_CAMERA_SET);

    /// <summary>Each list that holds exactly ten numbers replaces its mode's set; the other mode is still applied.</summary>
    public void SetupCam(IReadOnlyList<float> main, IReadOnlyList<float> build)
    {
        // The list 70, 60, 20, 60, 60, 0, 88, -37, -90, 50 gives heights 70, 60 and 20, rotation
        // (60, 60, 0) and limits (-37, 88, -90, 50). A list of nine numbers leaves the set
        // unchanged.
        MainMode = CameraSet.From(main) ?? MainMode;
        BuildingMode = CameraSet.From(build) ?? BuildingMode;
    }

    public void OnChangeBaseMode(BaseBuildingMode mode)
    {
        // A mode other than these two leaves the camera and its limits as they are.
        if (mode == BaseBuildingMode.MainUIMode)
            OnMainUIMode();
        else if (mode == BaseBuildingMode.BuildMode)
            OnBuildMode();
    }

    public void OnBuildMode()
    {
        BlendTo(BuildingMode, BaseCameraState.MovingToBuildMode, BaseCameraState.BuildMode);
        // A limit blend left over from main mode would go on writing over the limits set next.
        boundTween?.Kill();
        SetBounds(BuildingMode.Limits);
    }

    public void OnMainUIMode()
    {
        BlendTo(MainMode, BaseCameraState.MovingToMainMode, BaseCameraState.MainMode);
        // The first entry has no build mode to come back from, so its limits apply at once instead
        // of being blended.
        if (count == 0)
        {
            count = 1;
            SetBounds(MainMode.Limits);
            return;
        }

        // The blend starts from the build limits, whatever was in force. With the default sets,
        // halfway through, the top is 94 between 100 and 88, and the right is 55 between 60 and
        // 50.
        CurrentConfig = BuildingMode.Limits;
        var main = MainMode.Limits;
        TweenCameraBound(main.X, main.Y, main.Z, main.W, BlendSeconds);
    }

    public void TweenCameraRotation(Vector3 angles, float duration, Action onComplete)
    {
        rotationTween?.Kill();
        var start = rotationControl.baseRotation;
        // The angles are interpolated one by one as plain numbers, not along the shortest turn:
        // (60, 60, 0) to (90, 78, 0) passes (75, 69, 0), but 350 to 10 would swing back through
        // 180.
        rotationTween = Blend(0, 1, duration, t => rotationControl.baseRotation = Vector3.Lerp(start, angles, t))
            .OnComplete(onComplete);
    }

    public void TweenMaxCameraHeight(float height, float duration)
    {
        maxHeightTween?.Kill();
        maxHeightTween = Blend(zoom.DyZoomMax, height, duration, value => zoom.DyZoomMax = value);
    }

    public void SetMinCameraHeight(float height) => zoom.DyZoomMin = height;

    public void TweenCurrentCameraHeight(float height, float duration)
    {
        heightTween?.Kill();
        // This drives the height that the smooth zoom heads for, so the visible camera trails
        // behind it. A pinch during the blend is overwritten by the tween's next value.
        heightTween = Blend(zoom.YZoom, height, duration, value => zoom.YZoom = value);
    }

    public void UpdateCameraBoundSet(float bottom, float top, float left, float right)
    {
        (CameraMoveConfig.BOT_LIMIT, CameraMoveConfig.TOP_LIMIT) = (bottom, top);
        (CameraMoveConfig.LEFT_LIMIT, CameraMoveConfig.RIGHT_LIMIT) = (left, right);
    }

    public void TweenCameraBound(float bottom, float top, float left, float right, float duration)
    {
        boundTween?.Kill();
        var (start, end) = (CurrentConfig, new Vector4(bottom, top, left, right));
        boundTween = Blend(0, 1, duration, t =>
        {
            CurrentConfig = Vector4.Lerp(start, end, t);
            UpdateCameraBoundSet(CurrentConfig.X, CurrentConfig.Y, CurrentConfig.Z, CurrentConfig.W);
            // Shrinking limits can leave the rig outside them, so it is bounded again at every
            // step.
            CameraMoveConfig.BoundCamera(rotationControl.Cam, rotationControl.Transform.Parent!.Position);
        });
    }

    protected override void OnStart()
    {
        // The sets must be loaded before a mode is applied, or the first blend would head for the
        // defaults.
        LoadCamSetting();
        ServiceLocator.Get<BaseBuildingModeChangeSignal>().AddListener(OnChangeBaseMode);
        // A mode announced before the listener was added has been missed, so the present one is
        // applied by hand.
        OnChangeBaseMode(ServiceLocator.Get<BaseBuildingModeController>().currentMode);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ServiceLocator.Find<BaseBuildingModeChangeSignal>()?.RemoveListener(OnChangeBaseMode);
    }

    /// <summary>
    /// True means that both keys exist, not that both lists were usable, so a malformed low-end
    /// list does not bring in the normal pair.
    /// </summary>
    private bool LoadPair(MiscParams tuning, string main, string build)
    {
        if (!tuning.ContainsKey(main) || !tuning.ContainsKey(build))
            return false;

        SetupCam(CameraSet.Values(tuning[main]), CameraSet.Values(tuning[build]));
        return true;
    }

    private void SetBounds(Vector4 limits)
    {
        CurrentConfig = limits;
        UpdateCameraBoundSet(limits.X, limits.Y, limits.Z, limits.W);
    }

    private void BlendTo(CameraSet set, BaseCameraState moving, BaseCameraState arrived)
    {
        CameraState = moving;
        TweenCameraRotation(set.Rotation, BlendSeconds, () => CameraState = arrived);
        TweenMaxCameraHeight(set.MaxHeight, BlendSeconds);
        // The least height jumps at once, while the greatest and the current height blend.
        SetMinCameraHeight(set.MinHeight);
        TweenCurrentCameraHeight(set.DefaultHeight, BlendSeconds);
        // Brings the zoom's tilt to zero at the greatest height, so that there the mode's own
        // rotation stands alone.
        zoom.MaxRotate = 0;
    }

    private Tween Blend(float from, float to, float duration, Action<float> apply) =>
        Tween.Value(from, to, duration, apply).SetTarget(this);
}
