namespace Cindermoor.Engine.Rendering;

/// <summary>
/// Drives the camera on its object from the live virtual camera, and blends when that changes. A
/// <see cref="CameraMotion"/> beside it moves the camera further.
/// </summary>
public sealed class CameraBrain : Component
{
    private Camera camera = null!;
    private VirtualCameraState shown;
    private VirtualCameraState blendFrom;
    private float blendTime = float.PositiveInfinity;

    public float BlendSeconds { get; set; } = 1;
    public VirtualCamera? Live { get; private set; }
    public bool IsBlending => blendTime < BlendSeconds;

    protected override void OnCreate() => camera = GetComponent<Camera>()!;

    protected override void OnLateUpdate()
    {
        if (VirtualCamera.Best(camera) is not { } best)
            return;

        if (best != Live && Live is not null)
            (blendFrom, blendTime) = (shown, 0);
        Live = best;
        blendTime += Time.DeltaTime;
        shown = best.Evaluate(Time.DeltaTime);
        if (IsBlending)
        {
            shown = VirtualCameraState.Lerp(blendFrom, shown, 0.5f - float.CosPi(blendTime / BlendSeconds) / 2);
            FramePace.Lively();
        }

        Transform.Position = shown.Position + shown.PositionCorrection;
        Transform.Rotation = shown.Rotation;
        camera.FieldOfView = shown.FieldOfView;
        camera.OrthographicSize = shown.OrthographicSize;
        GetComponent<CameraMotion>()?.Apply(Transform, camera);
    }
}
