namespace Vexhollow.Devevez;

/// <summary>
/// Moves a 3D object of the summon room sideways until it stands behind a rectangle of the interface, at any aspect of
/// the screen. The room's camera may be anywhere in its journey, so the point is taken through a camera at its rest.
/// </summary>
public sealed class AlignToCenterSummonRoom : Component
{
    /// <summary>Where the room's camera rests, looking back into the room.</summary>
    public static readonly Vector3 RestPosition = new(0, 1.5f, -75.62f);

    public static readonly Vector3 RestAngles = new(1, 180, 0);

    internal Transform? objectToAlign;
    internal float distanceFromCamera = 10;
    internal Camera? threeDCamera;
    internal Camera? uiCamera;

    private static Camera? _fakeCamera;

    public void AlignToUi(RectTransform uiObject)
    {
        if (objectToAlign == null || threeDCamera == null || uiCamera == null)
            return;

        // The rectangle's own place is its pivot, whether its canvas is drawn by a camera or straight onto the screen.
        var viewport = uiCamera.ScreenToViewportPoint(new Vector3(uiObject.LocalToScreen(Vector2.Zero), 0));
        _fakeCamera = MakeFakeCamera(threeDCamera);
        var world = _fakeCamera.ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, distanceFromCamera));
        objectToAlign.Position = objectToAlign.Position with { X = world.X };
        Destroy(_fakeCamera.Object);
        _fakeCamera = null;
    }

    /// <summary>A camera at the room camera's rest that sees as the room camera does.</summary>
    internal static Camera MakeFakeCamera(Camera source)
    {
        var holder = new SceneObject("FakeCamera");
        holder.Transform.SetPositionAndRotation(RestPosition, Quaternion.Euler(RestAngles));
        var camera = holder.AddComponent<Camera>();
        camera.ClearMode = source.ClearMode;
        camera.BackgroundColor = source.BackgroundColor;
        camera.CullingMask = source.CullingMask;
        camera.Orthographic = source.Orthographic;
        camera.OrthographicSize = source.OrthographicSize;
        camera.FieldOfView = source.FieldOfView;
        camera.FarClip = source.FarClip;
        camera.NearClip = source.NearClip;
        camera.TargetTexture = source.TargetTexture;
        camera.Viewport = source.Viewport;
        camera.Depth = 0;

        // Only a stand-in for the arithmetic: it must never draw.
        camera.Enabled = false;
        return camera;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ServiceLocator.Find<SummonRoomStretchSignal>()?.AddListener(AlignToUi);
    }

    protected override void OnStart()
    {
        base.OnStart();
        threeDCamera ??= ServiceLocator.Find<MainEnvCamRef>()?.Camera;
        uiCamera ??= ServiceLocator.Find<MainUICamRef>()?.Camera;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ServiceLocator.Find<SummonRoomStretchSignal>()?.RemoveListener(AlignToUi);
    }
}
