/*
 * Adds pinch steps to a camera's field of view and keeps the running total in zoomValue. Pinches
 * are heard only while the component is enabled, and OnStart takes the first value from the
 * camera. A step that would leave the range is dropped whole, not clamped.
 */
namespace Vexhollow.Devevez;

/// <summary>Changes the field of view of its camera with pinches. Its layout must give it a range.</summary>
public sealed class SimpleCameraZoom : Component
{
    internal float zoomSpeed = 2;
    internal float minDelta;
    /// <summary>
    /// With these defaults no value is both at least 5.5 and at most -13, so every pinch is refused
    /// until the range is set.
    /// </summary>
    internal float minZoom = 5.5f;
    internal float maxZoom = -13;
    internal float minEdgeBuffer = 0.5f;
    internal float maxEdgeBuffer = 3;
    internal float minUnder;
    internal float maxOver;
    internal Curve reboundCurve = Curve.Linear((0, 0), (1, 1));

    private Camera? theCamera;
    private float zoomValue;
    private bool hasEvents;

    public float Zoom => zoomValue;

    public Vector2 SoftLimits => new(maxZoom + maxEdgeBuffer, minZoom - minEdgeBuffer);

    /// <summary>
    /// With a range of 20 to 60 and the default buffers, 63 gives 0, 41.25 gives 0.5 and 19.5 gives
    /// 1.
    /// </summary>
    public float PositiveZoom => Maths.Clamp01((Zoom - SoftLimits.X) / (SoftLimits.Y - SoftLimits.X));

    /// <summary>Leaves the camera as it is.</summary>
    public void ResetValue(float value) => zoomValue = value;

    protected override void OnStart()
    {
        theCamera = GetComponent<Camera>()!;
        zoomValue = theCamera.FieldOfView;
    }

    protected override void OnEnable()
    {
        if (hasEvents)
            return;

        TouchGestureManager.OnPinch += OnPinch;
        hasEvents = true;
    }

    protected override void OnDisable()
    {
        TouchGestureManager.OnPinch -= OnPinch;
        hasEvents = false;
    }

    private void OnPinch(PinchRecognizer pinch)
    {
        var step = zoomSpeed * pinch.deltaScale;
        if (Math.Abs(pinch.deltaScale) <= minDelta || Zoom + step < minZoom || Zoom + step > maxZoom)
            return;

        step *= reboundCurve.Evaluate(1 - minUnder) * reboundCurve.Evaluate(1 - maxOver);
        theCamera?.FieldOfView += step;
        zoomValue += step;
    }
}
