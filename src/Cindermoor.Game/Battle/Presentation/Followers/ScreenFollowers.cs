namespace Vexhollow.Devevez;

/// <summary>An element of a canvas that stays over a point of the world.</summary>
public abstract class ScreenFollower : Component
{
    protected const float PlacingSpeed = 100;
    protected const float FollowingSpeed = 20;

    private const float MaxLag = 2;
    private const float AppearSeconds = 0.3f;

    public Vector3 offset;

    private Placing placedFrom;
    private Vector3 placed;

    /// <summary>Stops following and leaves the element showing where it is.</summary>
    public void DestroyMe()
    {
        Enabled = false;
        Object.SetActive(true);
        Destroy(this);
    }

    /// <summary>Keeps the element square to the screen; the speed is not used.</summary>
    public void LookAtCam(float speed) => Transform.Rotation = Quaternion.Identity;

    protected void MoveOver(Vector3 worldPoint, Camera camera, Canvas canvas, float speed, bool instantly = false)
    {
        var target = TargetOver(worldPoint, camera, canvas);
        Transform.LocalPosition =
            instantly ? target : MathHelper.LerpWithMaxDistance(Transform.LocalPosition, target, Time.DeltaTime * speed, MaxLag);
    }

    /// <summary>
    /// The point of the surface over a point of the world. Units mostly stand while the camera holds still, so the last one
    /// is kept until the world point, either camera's framing or the surface itself changes.
    /// </summary>
    private Vector3 TargetOver(Vector3 worldPoint, Camera camera, Canvas canvas)
    {
        var surface = canvas.RectTransform;
        var surfaceCamera = canvas.Camera;
        var inputs = new Placing(worldPoint, camera, camera.Frame, surface, surface.ChangeStamp, surfaceCamera, surfaceCamera?.Frame);
        if (inputs != placedFrom)
            (placedFrom, placed) = (inputs, surface.ScreenToLocal(camera.WorldToScreenPoint(worldPoint).XY).ToVector3());
        return placed;
    }

    protected void AppearShortly()
    {
        Object.SetActive(false);
        ServiceLocator.Get<IRoutineRunner>().StartCoroutine(Appear());
    }

    private IEnumerator Appear()
    {
        yield return Wait.Seconds(AppearSeconds);
        Object.OrNull()?.SetActive(true);
    }
}

/// <summary>All that a follower's place over the world is worked out from.</summary>
internal readonly record struct Placing(
    Vector3 World, Camera? Camera, Camera.Framing Frame, RectTransform? Surface, int SurfaceMoved, Camera? SurfaceCamera,
    Camera.Framing? SurfaceFrame);

/// <summary>Keeps a panel over a unit. A dead hero's is parked out of sight, to return if the hero does.</summary>
public sealed class FollowGameEntity : ScreenFollower
{
    private static readonly Vector3 OutOfSight = new(10000);

    private GameEntity? owner;
    private Canvas canvas = null!;
    private Camera? cameraReference;

    public void SetGameEntity(GameEntity e)
    {
        owner = e;
        canvas = ServiceLocator.Get<HPBarRootCanvas>().GetComponent<Canvas>()!;
        cameraReference = ServiceLocator.Get<ThreeDCamRef>().Camera;
        UpdatePosition(e, PlacingSpeed);
        LookAtCam(PlacingSpeed);
        AppearShortly();
    }

    protected override void OnLateUpdate()
    {
        if (owner is null)
            return;

        if (!owner.hasDestroyed && owner.hasPosition)
        {
            UpdatePosition(owner, FollowingSpeed);
            LookAtCam(FollowingSpeed);
        }
        else if (owner.hasHero)
        {
            Transform.LocalPosition = OutOfSight;
        }
        else
        {
            Object.SetActive(false);
            Destroy(Object, 1);
        }
    }

    private void UpdatePosition(GameEntity unit, float speed)
    {
        if (!cameraReference.Exists())
            return;

        var point = unit.hasView && unit.view.value.Exists()
            ? unit.view.value.Transform.Position + offset * (unit.hasViewScale ? (unit.viewScale.value + 1) * 0.5f : 1)
            : unit.position.value + offset;
        MoveOver(point, cameraReference, canvas, speed);
    }
}

/// <summary>Keeps an element of the current screen, or of a given canvas, over a scene object.</summary>
public sealed class FollowGameObject : ScreenFollower
{
    public bool IsInstantFollow;

    private SceneObject? owner;
    private Canvas? canvas;
    private Vector3 _screen2;

    public Camera? CameraReference => field = field.OrNull() ?? ServiceLocator.Find<ThreeDCamRef>()?.Camera;

    public Canvas? Canvas => canvas ??= ServiceLocator.Find<ScreenManager>()?.CurrentActiveScreen?.Canvas;

    /// <summary>Half the canvas's size in pixels, kept once the canvas has one.</summary>
    public Vector3 Screen2 => _screen2 == Vector3.Zero && Canvas is { } surface ? _screen2 = HalfPixelsOf(surface) : _screen2;

    public void SetGameObject(SceneObject? owner, bool isDelayActive)
    {
        this.owner = owner;
        if (isDelayActive)
            AppearShortly();
        if (owner.Exists())
            Follow(PlacingSpeed);
    }

    public void SetOffset(Vector3 offset) => this.offset = offset;

    public void SetCanvas(Canvas canvas)
    {
        this.canvas = canvas;
        _screen2 = HalfPixelsOf(canvas);
    }

    protected override void OnLateUpdate()
    {
        if (CameraReference is not null && owner.Exists())
            Follow(FollowingSpeed);
    }

    private static Vector3 HalfPixelsOf(Canvas canvas)
    {
        var root = canvas.Root;
        return new Vector3(root.RectTransform.Size * root.ScaleFactor * 0.5f, 0);
    }

    private void Follow(float speed)
    {
        if (CameraReference is { } camera && Canvas is { } surface)
            MoveOver(owner!.Transform.Position + offset, camera, surface, speed, IsInstantFollow);
        LookAtCam(speed);
    }
}
