namespace Vexhollow.Devevez;

/// <summary>Watches the touches of each frame for one gesture. Positions are in screen pixels.</summary>
public abstract class GestureRecognizer
{
    public event Action? Recognized;

    public event Action? Completed;

    /// <summary>The gesture has been recognised, and is not over yet.</summary>
    protected bool IsActive { get; private set; }

    public abstract void Update(IReadOnlyList<Touch> touches);

    protected void Recognize()
    {
        IsActive = true;
        Recognized?.Invoke();
    }

    protected void Complete()
    {
        if (IsActive)
        {
            IsActive = false;
            Completed?.Invoke();
        }
    }
}

/// <summary>A gesture of one finger, from where it lands until it lifts.</summary>
public abstract class StrokeRecognizer : GestureRecognizer
{
    private double startTime;
    private bool isFollowing;

    public Vector2 startPoint { get; private set; }

    /// <summary>Where the finger is now, or where it lifted.</summary>
    public Vector2 endPoint { get; private set; }

    protected double Seconds => Time.PreciseUnscaledNow - startTime;

    protected float Centimetres => Vector2.Distance(startPoint, endPoint) / Display.PixelsPerCentimetre;

    public sealed override void Update(IReadOnlyList<Touch> touches)
    {
        if (touches is not [var touch])
        {
            LetGo();
            return;
        }

        if (touch.Phase == TouchPhase.Began)
        {
            (startPoint, startTime, isFollowing) = (touch.Position, Time.PreciseUnscaledNow, true);
        }

        if (isFollowing)
        {
            endPoint = touch.Position;
            Follow(touch);
        }

        if (touch.Phase == TouchPhase.Ended)
        {
            LetGo();
        }
    }

    protected abstract void Follow(Touch touch);

    /// <summary>Ends the gesture, and ignores the rest of the stroke.</summary>
    protected void LetGo()
    {
        isFollowing = false;
        Complete();
    }
}
