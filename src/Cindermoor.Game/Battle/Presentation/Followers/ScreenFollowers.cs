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

    protected void MoveOver(Vector3 worldPoint, Camera camera, Canvas canvas, float speed, bool instantly = false)
    {
        var target = TargetOver(worldPoint, camera, canvas);
        Transform.LocalPosition =
            instantly ? target : MathHelper.LerpWithMaxDistance(Transform.LocalPosition, target, Time.DeltaTime * speed, MaxLag);
        Transform.LocalRotation = Quaternion.Identity;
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
        AppearShortly();
    }

    protected override void OnLateUpdate()
    {
        if (owner is null)
            return;

        if (!owner.hasDestroyed && owner.hasPosition)
        {
            UpdatePosition(owner, FollowingSpeed);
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

    public Camera? CameraReference => field = field.OrNull() ?? ServiceLocator.Find<ThreeDCamRef>()?.Camera;

    public Canvas? Canvas => canvas ??= GetComponentInParent<Canvas>(includeInactive: true)?.Root;

    public void SetGameObject(SceneObject? owner, bool isDelayActive)
    {
        this.owner = owner;
        if (isDelayActive)
            AppearShortly();
        UpdatePosition(PlacingSpeed);
    }

    public void SetOffset(Vector3 offset) => this.offset = offset;

    public void SetCanvas(Canvas canvas) => this.canvas = canvas;

    protected override void OnLateUpdate() => UpdatePosition(FollowingSpeed);

    private void UpdatePosition(float speed)
    {
        if (owner.Exists() && CameraReference is { } camera && Canvas is { } surface)
            MoveOver(owner.Transform.Position + offset, camera, surface, speed, IsInstantFollow);
    }
}
