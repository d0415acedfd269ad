/*
 * Turns the camera each frame to the sum of three Euler angles, then shifts it so that the middle
 * of the screen shows the ground at the rig. The mode's blend writes baseRotation, the pinch zoom
 * writes the X of zoomModify and ChangeCameraRotationByPosition writes positionModify. Each writer
 * must keep to its own field, because the sum is built anew from all three and a foreign write
 * would be lost or double a tilt.
 */
namespace Vexhollow.Devevez;

/// <summary>Adds up the tilts of the mode, the zoom and the position, and keeps the view centred on the rig.</summary>
public sealed class CameraRotationControl : Component
{
    public static readonly string GroundLayer = GameLayerMask.BaseBuilding;

    public Vector3 baseRotation;
    public Vector3 zoomModify;
    public Vector3 positionModify;

    internal Transform? tfCamera;

    public Camera Cam => field ??= tfCamera?.GetComponent<Camera>() ?? Camera.Main!;

    public void RecenterCam(Transform eye, Camera camera)
    {
        var centre = camera.ScreenPointToRay(new Vector2(Display.Width / 2, Display.Height / 2));
        // Only X and Z are corrected, so the zoom's height stands, and a ray that misses the
        // ground moves nothing. A hit at X 12 with the rig at X 10 moves the camera by -2.
        if (Physics.Raycast(centre, out var hit, layerMask: Layers.Mask(GroundLayer)))
            eye.LocalPosition -= (hit.Point - eye.Parent!.Position).WithY(0);
    }

    protected override void OnUpdate()
    {
        Cam.Transform.Rotation = Quaternion.Euler(baseRotation + zoomModify + positionModify);
        // Must follow the rotation, since the ray depends on where the camera now looks.
        RecenterCam(Cam.Transform, Cam);
    }
}

/// <summary>A fixed extra tilt, which the developer tools can change.</summary>
public sealed class ChangeCameraRotationByPosition : SceneService<ChangeCameraRotationByPosition>
{
    public float minZ;
    public float maxZ = 60;
    public float minModifyRotationX;
    public float maxModifyRotationX = -15;
    public float minX = -50;
    public float maxX = 50;
    public float minModifyRotationY = -10;
    public float maxModifyRotationY = 10;
    public bool isLock;
    public Transform? camHolder;

    internal CameraRotationControl _cameraRotationControl = null!;

    protected override void OnUpdate()
    {
        if (camHolder.Exists())
            _cameraRotationControl.positionModify = new Vector3(maxModifyRotationX, maxModifyRotationY, 0);
    }
}
