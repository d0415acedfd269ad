namespace Cindermoor.Engine.Timelines;

/// <summary>Keeps its object active inside its clips and inactive outside them. A stop leaves the object as it is.</summary>
public class ActivationTrack(string name) : Track(name)
{
    private double openFrom = double.PositiveInfinity;

    public override double End => Math.Max(base.End, double.IsFinite(openFrom) ? openFrom : 0);

    internal override bool IsPose => true;

    public ActivationTrack Active(double start, double duration) => this.Add(start, duration, new TimelineClip());

    /// <summary>Active from that time to the end, however long the timeline is.</summary>
    public ActivationTrack ActiveFrom(double start)
    {
        openFrom = start;
        return this;
    }

    protected internal override void Evaluate(FrameData frame)
    {
        var isActive = frame.Time >= openFrom;
        foreach (var clip in Clips)
        {
            isActive |= Contains(clip, frame);
        }

        frame.BoundObject?.SetActive(isActive);
    }
}
