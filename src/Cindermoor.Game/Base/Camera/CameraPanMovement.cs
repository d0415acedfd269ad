namespace Vexhollow.Devevez;

/// <summary>Pans its camera over the ground by gestures, with inertia and soft edges.</summary>
public sealed class CameraPanMovement : Component
{
    private const float RestingSpeed = 0.01f;
    private const float FlightHeight = 136;

    public float panSpeed = 0.005f;
    public Vector2 minValues = new(-10);
    public Vector2 maxValues = new(10);
    public float inertiaFalloff = 0.89f;
    public float moveToTime = 0.6f;
    public float edgeBuffer = 3;
    public float reboundSpeed = 0.25f;
    public Curve reboundCurve = Curve.Linear(0, 0, 1, 1);
    public bool isInteractable = true;

    private bool isPanning;
    private bool isMovementLocked;
    private Vector2 lastMove;
    private Tween? camTween;
    private IDisposable? pans;

    // How deep the camera is in the bands along the edges: 0 outside them, 1 at the edge.
    private Vector2 maxOver;
    private Vector2 minUnder;

    public static event Action<Vector2>? OnPanChanged;

    private Vector2 Place => new(Transform.Position.X, Transform.Position.Z);

    private bool IsFree => isInteractable && !isMovementLocked;

    private Vector2 EdgeDamping => Shape(Vector2.One - maxOver) * Shape(Vector2.One - minUnder);

    public void OnPan(PanRecognizer pan)
    {
        if (!IsFree)
            return;

        lastMove = -pan.deltaTranslation * panSpeed;
        var (wanted, step) = (Place + lastMove, lastMove * EdgeDamping);
        if (wanted.X >= minValues.X && wanted.X <= maxValues.X)
            Pan(step * Vector2.UnitX);
        if (wanted.Y >= minValues.Y && wanted.Y <= maxValues.Y)
            Pan(step * Vector2.UnitY);
    }

    public void OnPanComplete(PanRecognizer pan) => isPanning = false;

    /// <summary>Flies to where the camera looks at a point of the ground.</summary>
    public void MoveTo(Vector3 ground)
    {
        var end = ground + Transform.Forward * (FlightHeight - ground.Y) / Transform.Forward.Y;
        isMovementLocked = true;
        camTween?.Kill();
        camTween = Transform.TweenMove(end, moveToTime).SetEase(Ease.OutBack).OnComplete(() => isMovementLocked = false);
    }

    protected override void OnCreate() => ServiceLocator.Replace(this);

    protected override void OnEnable() => pans = TouchGestureManager.FollowPans(OnPan, OnPanComplete);

    protected override void OnDisable() => pans?.Dispose();

    protected override void OnUpdate()
    {
        if (isPanning || !IsFree)
            return;

        maxOver = Vector2.Clamp(Vector2.One - (maxValues - Place) / edgeBuffer, Vector2.Zero, Vector2.One);
        minUnder = Vector2.Clamp(Vector2.One - (Place - minValues) / edgeBuffer, Vector2.Zero, Vector2.One);
        Move((Push(minUnder) - Push(maxOver)) * reboundSpeed * edgeBuffer);
        if (lastMove.Length() <= RestingSpeed)
            return;

        var drift = lastMove * EdgeDamping;
        FramePace.Lively();
        Move(drift);
        lastMove *= inertiaFalloff;
        OnPanChanged?.Invoke(drift);
    }

    private Vector2 Shape(Vector2 depth) => new(reboundCurve.Evaluate(depth.X), reboundCurve.Evaluate(depth.Y));

    private Vector2 Push(Vector2 depth) => Shape(depth) * new Vector2(Math.Sign(depth.X), Math.Sign(depth.Y));

    private void Move(Vector2 step) => Transform.Position += new Vector3(step.X, 0, step.Y);

    private void Pan(Vector2 step)
    {
        isPanning = true;
        Move(step);
        OnPanChanged?.Invoke(step);
    }
}
