namespace Vexhollow.Devevez;

public enum TimelineCurve : byte
{
    Linear = 0,
    Custom = 1,
}

/// <summary>A clip that runs from a start value to an end value.</summary>
public abstract class RangeBehaviour : ClipBehaviour
{
    public TimelineCurve curveType;

    /// <summary>Progress over the clip's own progress, for <see cref="TimelineCurve.Custom"/>.</summary>
    public Curve curve = Curve.Linear(0, 0, 1, 1);

    public override bool ShowsEndOnSeek => true;

    protected float Progress(FrameData frame, bool halfFrameAhead = false) => curveType == TimelineCurve.Custom
        ? curve.Evaluate(frame.Progress)
        : (frame with { Time = frame.Time + (halfFrameAhead ? frame.DeltaTime / 2 : 0) }).Progress;

    /// <summary>A faulty format is logged and leaves the bare number.</summary>
    protected static string Format(string format, string number)
    {
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, format, number);
        }
        catch (FormatException error)
        {
            Log.Error(error.Message);
            return number;
        }
    }
}
