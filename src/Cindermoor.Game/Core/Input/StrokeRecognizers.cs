namespace Vexhollow.Devevez;

public sealed class TapRecognizer : StrokeRecognizer
{
    private const float MaxSeconds = 0.5f;
    private const float MaxCentimetres = 1;

    protected override void Follow(Touch touch)
    {
        if (Seconds > MaxSeconds || Centimetres > MaxCentimetres)
        {
            LetGo();
        }
        else if (touch.Phase == TouchPhase.Ended)
        {
            Recognize();
        }
    }
}

/// <summary>
/// Recognised once the touches have stayed down long enough without moving, however many fingers there are; completed when the
/// last one lifts. It follows the first finger down, and the next one in its place if that one lifts first.
/// </summary>
public sealed class LongPressRecognizer(float minSeconds, float maxCentimetres) : GestureRecognizer
{
    private double startTime;
    private int? fingerId;
    private bool isFollowing;

    public Vector2 startPoint { get; private set; }

    /// <summary>Where the followed finger is now, or where it lifted.</summary>
    public Vector2 endPoint { get; private set; }

    public override void Update(IReadOnlyList<Touch> touches)
    {
        if (touches.Count == 0)
        {
            LetGo();
            return;
        }

        if (fingerId is null)
        {
            (fingerId, startTime, isFollowing) = (touches[0].FingerId, Time.PreciseUnscaledNow, true);
            startPoint = touches[0].Position;
        }
        else if (!touches.Any(touch => touch.FingerId == fingerId))
        {
            fingerId = touches[0].FingerId;
            startPoint = touches[0].Position - (endPoint - startPoint);
        }

        endPoint = touches.First(touch => touch.FingerId == fingerId).Position;
        if (isFollowing && Vector2.Distance(startPoint, endPoint) / Display.PixelsPerCentimetre > maxCentimetres)
        {
            isFollowing = false;
            Complete();
        }
        else if (isFollowing && !IsActive && Time.PreciseUnscaledNow - startTime >= minSeconds)
        {
            Recognize();
        }

        if (touches.All(touch => touch.Phase == TouchPhase.Ended))
        {
            LetGo();
        }
    }

    private void LetGo()
    {
        fingerId = null;
        isFollowing = false;
        Complete();
    }
}

public enum SwipeDirection
{
    Left = 1,
    Right = 2,
    Up = 4,
    Down = 8,
}

/// <summary>Recognised as soon as a quick stroke is long enough, without waiting for the finger to lift.</summary>
public sealed class SwipeRecognizer(float minCentimetres, float maxCentimetres) : StrokeRecognizer
{
    private const float MaxSeconds = 0.5f;

    public SwipeDirection Direction
    {
        get
        {
            var stroke = endPoint - startPoint;
            if (Math.Abs(stroke.X) > Math.Abs(stroke.Y))
            {
                return stroke.X < 0 ? SwipeDirection.Left : SwipeDirection.Right;
            }

            return stroke.Y < 0 ? SwipeDirection.Down : SwipeDirection.Up;
        }
    }

    protected override void Follow(Touch touch)
    {
        if (Centimetres < minCentimetres)
        {
            return;
        }

        if (Seconds <= MaxSeconds && Centimetres <= maxCentimetres)
        {
            Recognize();
        }

        LetGo();
    }
}

public sealed class PanRecognizer(float minCentimetres) : StrokeRecognizer
{
    /// <summary>The movement since the previous step.</summary>
    public Vector2 deltaTranslation { get; private set; }

    protected override void Follow(Touch touch)
    {
        if (touch.Delta != Vector2.Zero && (IsActive || Centimetres >= minCentimetres))
        {
            deltaTranslation = touch.Delta;
            Recognize();
        }
    }
}

/// <summary>
/// Recognised when a finger enters an area, given on the 1280 x 720 design screen; completed when it leaves or lifts.
/// </summary>
public sealed class AnyTouchRecognizer(Rect area) : GestureRecognizer
{
    public Vector2 Location { get; private set; }

    public override void Update(IReadOnlyList<Touch> touches)
    {
        if (touches is not [var touch, ..])
        {
            Complete();
            return;
        }

        Location = touch.Position;
        var onDesignScreen = Location / Display.Size * new Vector2(Display.DefaultWidth, Display.DefaultHeight);
        if (touch.Phase == TouchPhase.Ended || !area.Contains(onDesignScreen))
        {
            Complete();
        }
        else if (!IsActive)
        {
            Recognize();
        }
    }
}
