/*
 * Feeds each frame's touches to a fixed set of recognizers and passes what they recognise on to
 * static events. OnCreate builds the recognizers and Register ties each to its handlers, which run
 * inside the recognizer's own Update call. They work independently, so one stroke can raise
 * several events, such as a long press and a tap. Taps and presses are also traced into the scene
 * by ColliderAt, to report the collider under the finger.
 */
namespace Vexhollow.Devevez;

/// <summary>Turns raw touches into gestures, and raises them as static events. Touches on the UI are not filtered out.</summary>
public sealed class TouchGestureManager : Component
{
    /// <summary>The layers that the rays of taps and presses pass through.</summary>
    public int ignoreLayers;

    /// <summary>In centimetres on the screen.</summary>
    public float minSwipeDistance = 0.8f;

    /// <inheritdoc cref="minSwipeDistance"/>
    public float maxSwipeDistance = 1.5f;

    private readonly List<GestureRecognizer> recognizers = [];

    public delegate void TouchStartDelegate(Vector2 startTouchPosition);
    public delegate void TouchEndDelegate(Vector2 endTouchPosition);
    public delegate void TapDelegate(Vector2 tapLocation);
    public delegate void ColliderTappedDelegate(Collider target);
    public delegate void LongPressDelegate(Vector2 longPressLocation);
    public delegate void ColliderPressedDelegate(Collider target);
    public delegate void PressCompleteDelegate();
    public delegate void RotateDelegate(float deltaRotation, float totalRotation);
    public delegate void SwipeDelegate(Vector2 startPosition, Vector2 endPosition, Vector2 direction);
    public delegate void PanDelegate(PanRecognizer pan);
    public delegate void PanCompleteDelegate(PanRecognizer pan);
    public delegate void PinchDelegate(PinchRecognizer pinch);
    public delegate void PinchCompleteDelegate(PinchRecognizer pinch);

    // Each holds a listener that does nothing, so that it is raised without a test for an empty list.
    public static event TouchStartDelegate OnTouchStart = delegate { };
    public static event TouchEndDelegate OnTouchEnd = delegate { };
    public static event TapDelegate OnTap = delegate { };
    public static event ColliderTappedDelegate OnColliderTapped = delegate { };
    public static event LongPressDelegate OnLongPress = delegate { };
    public static event ColliderPressedDelegate OnColliderPressed = delegate { };
    public static event PressCompleteDelegate OnPressComplete = delegate { };
    public static event RotateDelegate OnRotate = delegate { };
    public static event SwipeDelegate OnSwipe = delegate { };
    public static event PanDelegate OnPan = delegate { };
    public static event PanCompleteDelegate OnPanComplete = delegate { };
    public static event PinchDelegate OnPinch = delegate { };
    public static event PinchCompleteDelegate OnPinchCompelte = delegate { };

    /// <summary>Hands every pan and the end of every pan to the two handlers until the returned handle is disposed.</summary>
    public static IDisposable FollowPans(PanDelegate pan, PanCompleteDelegate complete)
    {
        // The events are static and hold on to the handlers beyond the life of any one manager, so
        // a subscriber that goes away has to dispose the handle.
        OnPan += pan;
        OnPanComplete += complete;
        return Disposable.Create(() =>
        {
            OnPan -= pan;
            OnPanComplete -= complete;
        });
    }

    /// <summary>
    /// The swipe distances are read once, here; changing the fields later has no effect on the
    /// recognizer already made.
    /// </summary>
    protected override void OnCreate()
    {
        // Only the first touch counts, scaled to the design screen before the test: on a 2560 x
        // 1440 display a finger at (100, 60) is tested as (50, 30), which is inside.
        Register(new AnyTouchRecognizer(new Rect(10, 10, 80, 50)), TouchEntered, TouchExited);
        Register(new TapRecognizer(), ProcessTap);
        // At 0.01 seconds a still finger counts as pressed by about the second frame, so a tap of
        // 0.1 seconds raises OnLongPress on the way and OnTap when it lifts.
        Register(new LongPressRecognizer(minSeconds: 0.01f, maxCentimetres: 0.2f), ProcessLongPress, PressComplete);
        Register(new RotationRecognizer(), ProcessRotation);
        // With the default distances, a stroke that jumps from 0.7 to 1.6 centimetres between two
        // frames is dropped, because it was never seen between 0.8 and 1.5.
        Register(new SwipeRecognizer(minSwipeDistance, maxSwipeDistance), ProcessSwipe);
        Register(new PanRecognizer(minCentimetres: 0.25f), ProcessPan, PanComplete);
        Register(new PinchRecognizer(), ProcessPinch, PinchComplete);
    }

    protected override void OnUpdate() => recognizers.ForEach(static recognizer => recognizer.Update(Input.Touches));

    protected override void OnDestroy() => Log.Info($"{Name} destroyed");

    private static void TouchEntered(AnyTouchRecognizer touch) => OnTouchStart(touch.Location);

    private static void TouchExited(AnyTouchRecognizer touch) => OnTouchEnd(touch.Location);

    /// <summary>
    /// Raised only after a press was recognised, when the last finger lifts or the followed one
    /// strays more than 0.2 centimetres.
    /// </summary>
    private static void PressComplete(LongPressRecognizer press) => OnPressComplete();

    private static void ProcessRotation(RotationRecognizer turn) =>
        OnRotate(turn.deltaRotation, turn.accumulatedRotation);

    /// <summary>
    /// The longer axis decides: a stroke of (30, -40) pixels is Down and becomes (0, -1), and equal
    /// lengths count as vertical.
    /// </summary>
    private static void ProcessSwipe(SwipeRecognizer swipe) =>
        OnSwipe(swipe.startPoint, swipe.endPoint, ConvertSwipeDirection(swipe.Direction));

    private static void ProcessPan(PanRecognizer pan) => OnPan(pan);

    private static void PanComplete(PanRecognizer pan) => OnPanComplete(pan);

    private static void ProcessPinch(PinchRecognizer pinch) => OnPinch(pinch);

    private static void PinchComplete(PinchRecognizer pinch) => OnPinchCompelte(pinch);

    private static Vector2 ConvertSwipeDirection(SwipeDirection direction) => direction switch
    {
        SwipeDirection.Left => new Vector2(-1, 0),
        SwipeDirection.Right => new Vector2(1, 0),
        SwipeDirection.Up => new Vector2(0, 1),
        SwipeDirection.Down => new Vector2(0, -1),
        _ => Vector2.Zero,
    };

    private void Register<T>(T recognizer, Action<T> recognized, Action<T>? completed = null) where T : GestureRecognizer
    {
        recognizer.Recognized += () => recognized(recognizer);
        recognizer.Completed += () => completed?.Invoke(recognizer);
        recognizers.Add(recognizer);
    }

    private void ProcessTap(TapRecognizer tap)
    {
        // Raised for a tap on empty space too, and before the ray is cast, so its listeners can
        // still change what the ray meets.
        OnTap(tap.endPoint);
        if (ColliderAt(tap.endPoint) is { } target)
        {
            OnColliderTapped(target);
        }
    }

    private void ProcessLongPress(LongPressRecognizer press)
    {
        OnLongPress(press.endPoint);
        if (ColliderAt(press.endPoint) is { } target)
        {
            OnColliderPressed(target);
        }
    }

    /// <summary>
    /// Null without a main camera or a hit. ignoreLayers is a bit mask that is inverted for the
    /// cast: 0 tests every layer, and 4 leaves out only the one at bit 2.
    /// </summary>
    private Collider? ColliderAt(Vector2 point) =>
        Camera.Main is { } camera && Physics.Raycast(camera.ScreenPointToRay(point), out var hit, float.MaxValue, ~ignoreLayers)
            ? hit.Collider
            : null;
}
