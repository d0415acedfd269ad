namespace Cindermoor.Engine.Timelines;

/// <summary>A stretch of a track. By itself it only names a position; subclasses bring a behaviour.</summary>
public class TimelineClip
{
    public string DisplayName { get; set; } = "";

    public double Start { get; set; }

    public double Duration { get; set; }

    public double End => Start + Duration;

    /// <summary>1 while the playhead is in the clip, or has crossed it in this very step; else 0.</summary>
    public float Weight { get; internal set; }

    public virtual ClipBehaviour? Behaviour => null;
}

/// <summary>A clip whose data and work are a behaviour of type <typeparamref name="T"/>.</summary>
public abstract class TimelineClip<T> : TimelineClip where T : ClipBehaviour, new()
{
    /// <summary>Changes to it take effect with the next evaluation.</summary>
    public T Template { get; init; } = new();

    public override T Behaviour => Template;
}
