namespace Vexhollow.Devevez;

/// <summary>Zooms by sliding the camera along its line of sight to a height, and tilts it on the way.</summary>
public class PinchCameraZoom : Component
{
    public Camera? Camera;
    public bool IgnoreGuiFingers = true;

    /// <summary>0 for any number.</summary>
    public int RequiredFingerCount;

    public float WheelSensitivity;
    public bool ZoomClamp;
    public float yZoom = 40;
    public float DyZoomMin = 25;
    public float DyZoomMax = 55;

    /// <summary>The tilt at the greatest height.</summary>
    public float MaxRotate = 60;

    /// <summary>The tilt at the least height.</summary>
    public float MinRotate = 55;

    internal CameraRotationControl _cameraRotationControl = null!;

    private float previousZom;

    /// <summary>Equal limits, which would divide by zero, give the tilt of the least height.</summary>
    public float TiltAt(float height) =>
        MinRotate + (DyZoomMax == DyZoomMin ? 0 : (MaxRotate - MinRotate) * (height - DyZoomMin) / (DyZoomMax - DyZoomMin));

    public void SetZoom(float height)
    {
        var camera = Camera ?? GetComponent<Camera>() ?? Cindermoor.Engine.Rendering.Camera.Main;
        if (previousZom == 0 && camera != null)
            previousZom = camera.Transform.Position.Y;
        if (Math.Abs(previousZom - height) < 0.01f)
            return;

        if (camera is { Orthographic: true })
            camera.OrthographicSize = height;
        else if (camera != null)
            Slide(camera, height);
        previousZom = height;
    }

    protected override void OnLateUpdate()
    {
        yZoom *= FingerTracker.PinchRatio(IgnoreGuiFingers, RequiredFingerCount, WheelSensitivity);
        if (ZoomClamp)
            yZoom = Maths.Clamp(yZoom, DyZoomMin, DyZoomMax);
        SetZoom(yZoom);
        AfterZoom();
    }

    /// <summary>Runs after the camera has been put at the height asked for.</summary>
    protected virtual void AfterZoom()
    {
    }

    private void Slide(Camera camera, float height)
    {
        var eye = camera.Transform;
        eye.Position -= eye.Forward * (height - eye.Position.Y);
        _cameraRotationControl.zoomModify.X = TiltAt(height);
        CameraMoveConfig.BoundCamera(camera, eye.Parent!.Position);
    }
}

public sealed class SmoothPinchCameraZoom : PinchCameraZoom
{
    public float Dampening = 10;

    private float currentZoom;

    /// <summary>The height that the camera is heading for.</summary>
    public float YZoom
    {
        get => yZoom;
        set => yZoom = value;
    }

    protected override void OnEnable() => currentZoom = yZoom;

    /// <summary>The camera, put at the height asked for, is brought back to the one that it eases towards it by.</summary>
    protected override void AfterZoom()
    {
        currentZoom += (yZoom - currentZoom) * Maths.Clamp01(1 - MathF.Exp(-Dampening * Time.DeltaTime));
        SetZoom(currentZoom);
    }
}
