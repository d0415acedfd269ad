namespace Vexhollow.Devevez;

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

    private Tween? heightTween;
    private Tween? rotationTween;
    private Tween? maxHeightTween;
    private Tween? boundTween;
    private bool hasEnteredMainMode;

    public CameraSet MainMode { get; set; } = CameraSet.DefaultMain;

    public CameraSet BuildingMode { get; set; } = CameraSet.DefaultBuild;

    /// <summary>The pan limits in force: bottom, top, left and right.</summary>
    public Vector4 CurrentConfig { get; private set; }

    public BaseCameraState CameraState { get; internal set; }

    public void LoadCamSetting() => (MainMode, BuildingMode) = CameraSet.Load(MiscParams.Instance);

    public void OnChangeBaseMode(BaseBuildingMode mode)
    {
        if (mode == BaseBuildingMode.MainUIMode)
            OnMainUIMode();
        else if (mode == BaseBuildingMode.BuildMode)
            OnBuildMode();
    }

    public void OnBuildMode()
    {
        BlendTo(BuildingMode, BaseCameraState.MovingToBuildMode, BaseCameraState.BuildMode);
        boundTween?.Kill();
        UpdateCameraBoundSet(BuildingMode.Limits);
    }

    public void OnMainUIMode()
    {
        BlendTo(MainMode, BaseCameraState.MovingToMainMode, BaseCameraState.MainMode);
        UpdateCameraBoundSet(hasEnteredMainMode ? BuildingMode.Limits : MainMode.Limits);
        if (hasEnteredMainMode)
            TweenCameraBound(MainMode.Limits, BlendSeconds);
        hasEnteredMainMode = true;
    }

    public void TweenCameraRotation(Vector3 angles, float duration, Action onComplete)
    {
        rotationTween?.Kill();
        var start = rotationControl.baseRotation;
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
        heightTween = Blend(zoom.YZoom, height, duration, value => zoom.YZoom = value);
    }

    public void UpdateCameraBoundSet(Vector4 limits)
    {
        CurrentConfig = limits;
        (CameraMoveConfig.BOT_LIMIT, CameraMoveConfig.TOP_LIMIT) = (limits.X, limits.Y);
        (CameraMoveConfig.LEFT_LIMIT, CameraMoveConfig.RIGHT_LIMIT) = (limits.Z, limits.W);
    }

    public void TweenCameraBound(Vector4 limits, float duration)
    {
        boundTween?.Kill();
        var start = CurrentConfig;
        boundTween = Blend(0, 1, duration, t =>
        {
            UpdateCameraBoundSet(Vector4.Lerp(start, limits, t));
            CameraMoveConfig.BoundCamera(rotationControl.Cam, rotationControl.Transform.Parent!.Position);
        });
    }

    protected override void OnStart()
    {
        LoadCamSetting();
        ServiceLocator.Get<BaseBuildingModeChangeSignal>().AddListener(OnChangeBaseMode);
        OnChangeBaseMode(ServiceLocator.Get<BaseBuildingModeController>().currentMode);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ServiceLocator.Find<BaseBuildingModeChangeSignal>()?.RemoveListener(OnChangeBaseMode);
    }

    private void BlendTo(CameraSet set, BaseCameraState moving, BaseCameraState arrived)
    {
        CameraState = moving;
        TweenCameraRotation(set.Rotation, BlendSeconds, () => CameraState = arrived);
        TweenMaxCameraHeight(set.MaxHeight, BlendSeconds);
        SetMinCameraHeight(set.MinHeight);
        TweenCurrentCameraHeight(set.DefaultHeight, BlendSeconds);
        zoom.MaxRotate = 0;
    }

    private Tween Blend(float from, float to, float duration, Action<float> apply) =>
        Tween.Value(from, to, duration, apply).SetTarget(this);
}
