/*
 * Moves the camera over the ground plane by pan gestures, then lets it coast and spring back once
 * the pan completes. OnPan stores the last move and applies it within the limits; OnUpdate, idle
 * during a pan, pushes the camera out of the edge bands and plays out the stored move. MoveTo
 * locks both out while its tween flies. In the two-part vectors here, Y stands for the world's Z.
 */
namespace Vexhollow.Devevez;

/// <summary>Pans its camera over the ground by gestures, with inertia and soft edges.</summary>
public sealed class CameraPanMovement : Component
{
    private const float RestingSpeed = 0.01f;
    private const float FlightHeight = 136;

    public SceneObject? theCamera;
    public float panSpeed = 0.005f;
    public Vector2 minValues = new(-10);
    public Vector2 maxValues = new(10);
    public float inertiaFalloff = 0.89f;
    public float moveToTime = 0.6f;
    public float edgeBuffer = 3;
    public float reboundSpeed = 0.25f;
    public Curve reboundCurve = Curve.Linear(0, 0, 1, 1);
    public float editorSpeedModifier = 0.2f;
    public bool isInteractable = true;

    private bool isPanning;
    private bool isMovementLocked;
    private Vector2 lastMove;
    private Tween? camTween;
    private IDisposable? pans;

    // How deep the camera is in the bands along the edges: 0 outside them, 1 at the edge.
    private Vector2 maxOver;
    private Vector2 minUnder;
    private Vector2 previousCenter;

    public static event Action<Vector2> OnPanChanged = delegate { };

    private Vector2 Place => new(Transform.Position.X, Transform.Position.Z);

    private bool IsFree => isInteractable && !isMovementLocked;

    /// <summary>
    /// Scales a step down by depth in the edge bands: with the linear curve, a depth of 0.5 halves
    /// it and 1 stops it, whichever way it points.
    /// </summary>
    private Vector2 EdgeDamping => Shape(Vector2.One - maxOver) * Shape(Vector2.One - minUnder);

    public void OnPan(PanRecognizer pan)
    {
        if (!IsFree)
            return;

        lastMove = -pan.deltaTranslation * panSpeed;
        var (wanted, step) = (Place + lastMove, lastMove * EdgeDamping);
        // The undamped target decides: from X 9 a move of 2 asks for 11, beyond 10, so the X step
        // is dropped while Y may still go through.
        if (wanted.X >= minValues.X && wanted.X <= maxValues.X)
            Pan(step * Vector2.UnitX);
        if (wanted.Y >= minValues.Y && wanted.Y <= maxValues.Y)
            Pan(step * Vector2.UnitY);
    }

    public void OnPanComplete(PanRecognizer pan) => isPanning = false;

    public void ResetValue(Vector2 value) { }

    /// <summary>Flies to where the camera looks at a point of the ground.</summary>
    public void MoveTo(Vector3 ground)
    {
        // Steps back from the point along the view line until the height is 136. Looking along (0,
        // -0.8, 0.6) at the origin, the factor is -170 and the end is (0, 136, -102). The view
        // must not be level, since its Y is the divisor.
        var end = ground + Transform.Forward * (FlightHeight - ground.Y) / Transform.Forward.Y;
        isMovementLocked = true;
        camTween = Transform.TweenMove(end, moveToTime).SetEase(Ease.OutBack).OnComplete(() => isMovementLocked = false);
    }

    protected override void OnCreate() => ServiceLocator.Replace(this);

    protected override void OnStart()
    {
        theCamera = Object;
        previousCenter = Vector2.Zero;
    }

    protected override void OnEnable() => pans = TouchGestureManager.FollowPans(OnPan, OnPanComplete);

    protected override void OnDisable() => pans?.Dispose();

    protected override void OnUpdate()
    {
        if (isPanning || !IsFree)
            return;

        // With a limit of 10 and a buffer of 3, X 8.5 gives a depth of 0.5. The depths are renewed
        // only here, so a pan in progress is damped by those of the last free frame.
        maxOver = Vector2.Clamp(Vector2.One - (maxValues - Place) / edgeBuffer, Vector2.Zero, Vector2.One);
        minUnder = Vector2.Clamp(Vector2.One - (Place - minValues) / edgeBuffer, Vector2.Zero, Vector2.One);
        // Each push is tested where the earlier ones have left the camera.
        var push = reboundSpeed * edgeBuffer;
        if (Place.X > maxValues.X - edgeBuffer)
            Move(new Vector2(-reboundCurve.Evaluate(maxOver.X) * push, 0));
        if (Place.X < minValues.X + edgeBuffer)
            Move(new Vector2(reboundCurve.Evaluate(minUnder.X) * push, 0));
        if (Place.Y > maxValues.Y - edgeBuffer)
            Move(new Vector2(0, -reboundCurve.Evaluate(maxOver.Y) * push));
        if (Place.Y < minValues.Y + edgeBuffer)
            Move(new Vector2(0, reboundCurve.Evaluate(minUnder.Y) * push));
        if (lastMove.Length() <= RestingSpeed)
            return;

        var drift = lastMove * EdgeDamping;
        FramePace.Lively();
        Move(drift);
        // The falloff is per frame: a move of length 1 takes 40 frames to drop below 0.01, where
        // it is cut to zero.
        lastMove *= inertiaFalloff;
        if (lastMove.Length() < RestingSpeed)
            lastMove = Vector2.Zero;
        OnPanChanged(drift);
    }

    private Vector2 Shape(Vector2 depth) => new(reboundCurve.Evaluate(depth.X), reboundCurve.Evaluate(depth.Y));

    private void Move(Vector2 step) => Transform.Position += new Vector3(step.X, 0, step.Y);

    private void Pan(Vector2 step)
    {
        isPanning = true;
        Move(step);
        OnPanChanged(step);
    }
}
