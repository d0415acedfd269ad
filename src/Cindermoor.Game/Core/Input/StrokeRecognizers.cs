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

public sealed class LongPressRecognizer(float minSeconds, float maxCentimetres) : StrokeRecognizer
{
    protected override void Follow(Touch touch)
    {
        if (Centimetres > maxCentimetres)
        {
            LetGo();
        }
        else if (!IsActive && Seconds >= minSeconds)
        {
            Recognize();
        }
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
