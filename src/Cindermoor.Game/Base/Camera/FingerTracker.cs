namespace Vexhollow.Devevez;

/// <summary>One touch, from going down to being lifted.</summary>
public sealed class Finger(Vector2 start)
{
    private const float ReferenceHeight = 720;

    private readonly double downAt = Time.UnscaledNow;

    public bool StartedOverGui { get; } = EventSystem.IsPointerOverUI();

    public Vector2 ScreenPosition { get; internal set; } = start;

    public Vector2 ScreenDelta { get; internal set; }

    /// <summary>This frame's movement in pixels of a screen 720 high.</summary>
    public Vector2 ScaledDelta => ScreenDelta * ReferenceHeight / Display.Height;

    public float Age => (float)(Time.UnscaledNow - downAt);

    internal float Travelled { get; set; }
}

/// <summary>Follows the touches and reports what each finger does.</summary>
public sealed class FingerTracker : SceneService<FingerTracker>
{
    private const float TapSeconds = 0.6f;
    private const float TapDistance = 16;

    private readonly Dictionary<int, Finger> fingers = [];

    public static event Action<Finger>? OnFingerDown;

    /// <summary>The fingers down now.</summary>
    public static IReadOnlyCollection<Finger> Fingers =>
        ServiceLocator.Find<FingerTracker>()?.fingers.Values ?? (IReadOnlyCollection<Finger>)[];

    /// <summary>Every frame while a finger is down.</summary>
    public static event Action<Finger>? OnFingerSet;

    public static event Action<Finger>? OnFingerUp;

    public static event Action<Finger>? OnFingerTap;

    /// <summary>
    /// The fingers' previous spread over their present one, or the wheel's equal of it; 1 when nothing pinches.
    /// </summary>
    public static float PinchRatio(bool ignoreGuiFingers, int requiredCount, float wheelSensitivity)
    {
        if (Input.Wheel != 0)
            return ignoreGuiFingers && EventSystem.IsPointerOverUI() ? 1 : MathF.Exp(-Input.Wheel * wheelSensitivity);
        if (Input.TouchCount < 2 || ServiceLocator.Find<FingerTracker>() is not { } tracker)
            return 1;

        // Counted by hand: the zoom asks every frame, and an idle screen allocates nothing.
        var (count, one, other) = (0, default(Finger), default(Finger));
        foreach (var finger in tracker.fingers.Values)
        {
            if (ignoreGuiFingers && finger.StartedOverGui)
                continue;
            (one, other) = count switch { 0 => (finger, other), 1 => (one, finger), _ => (one, other) };
            count++;
        }

        if (one is null || other is null || (requiredCount > 0 && count != requiredCount))
            return 1;

        var spread = one.ScreenPosition - other.ScreenPosition;
        return spread == Vector2.Zero ? 1 : (spread - one.ScreenDelta + other.ScreenDelta).Length() / spread.Length();
    }

    protected override void OnUpdate()
    {
        foreach (var touch in Input.Touches)
            Follow(touch);
    }

    private void Follow(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began || !fingers.TryGetValue(touch.FingerId, out var finger))
        {
            finger = fingers[touch.FingerId] = new Finger(touch.Position);
            OnFingerDown?.Invoke(finger);
        }

        (finger.ScreenDelta, finger.ScreenPosition) = (touch.Position - finger.ScreenPosition, touch.Position);
        finger.Travelled += finger.ScaledDelta.Length();
        if (touch.Phase != TouchPhase.Ended)
        {
            OnFingerSet?.Invoke(finger);
            return;
        }

        fingers.Remove(touch.FingerId);
        OnFingerUp?.Invoke(finger);
        if (finger.Age <= TapSeconds && finger.Travelled <= TapDistance)
            OnFingerTap?.Invoke(finger);
    }
}
