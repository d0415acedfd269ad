namespace Vexhollow.Devevez;

/// <summary>The pan limits of the base camera's rig, which is the camera's parent and stands on the ground.</summary>
public static class CameraMoveConfig
{
    public const float DISTANCE_OF_CAM = 70;
    public const float X_BOUNDER = 0.3f;
    public const float Y_BOUNDER = 0.3f;

    private const float MoveSeconds = 0.5f;

    public static float TOP_LIMIT { get; set; } = 80;

    public static float BOT_LIMIT { get; set; } = -40;

    public static float LEFT_LIMIT { get; set; } = -50;

    public static float RIGHT_LIMIT { get; set; } = 30;

    /// <summary>Half the width and half the depth of what the camera sees of the ground.</summary>
    public static Vector2 CAM_SIZE { get; set; } = new(15, 7);

    /// <summary>The camera to clamp with; while none is set, the 3D camera's.</summary>
    // Looked up each time while unset: kept, it would outlive its base, and no later base would be clamped.
    public static Camera? Cam
    {
        get => field.Exists() ? field : ServiceLocator.Find<ThreeDCamRef>()?.Camera;
        set;
    }

    public static void BoundCamera(Vector3 center, bool isTween = false, Action? onComplete = null) =>
        BoundCamera(Cam, center, isTween, onComplete);

    public static void BoundCamera(Camera? camera, Vector3 center, bool isTween = false, Action? onComplete = null)
    {
        if (!camera.Exists())
            return;

        UpdateCamSize(camera);
        var target = Clamp(center);
        BoundCameraNotClamp(camera, target, isTween && target != camera.Transform.Parent!.Position, onComplete);
    }

    public static void BoundCameraNotClamp(Camera camera, Vector3 position, bool isTween = false, Action? onComplete = null)
    {
        UpdateCamSize(camera);
        var rig = camera.Transform.Parent!;
        if (isTween)
        {
            rig.TweenMove(position, MoveSeconds).OnComplete(() => onComplete?.Invoke());
            return;
        }

        rig.Position = position;
        onComplete?.Invoke();
    }

    public static Vector3 BoundPositionCamera(Vector3 position)
    {
        if (Camera.Main is { } camera)
            UpdateCamSize(camera);
        return Clamp(position);
    }

    public static void UpdateCamSize(Camera camera)
    {
        var halfDepth = camera.Transform.Position.Y * MathF.Tan(camera.FieldOfView / 2 * Maths.Deg2Rad);
        CAM_SIZE = new Vector2(halfDepth * camera.Aspect, halfDepth);
    }

    private static Vector3 Clamp(Vector3 center) => new(
        Clamp(center.X, LEFT_LIMIT + CAM_SIZE.X, RIGHT_LIMIT - CAM_SIZE.X),
        0,
        Clamp(center.Z, BOT_LIMIT, TOP_LIMIT - CAM_SIZE.Y));

    // A wide view can push the bounds past each other, which Math.Clamp refuses.
    private static float Clamp(float value, float min, float max) => value < min ? min : Math.Min(value, max);
}
