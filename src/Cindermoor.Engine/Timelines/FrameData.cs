namespace Cindermoor.Engine.Timelines;

/// <summary>One evaluation of a track or clip.</summary>
/// <param name="Binding">The object bound to the track, if it has one that still exists.</param>
/// <param name="Time">Seconds from the start of the clip, or of the timeline for a track or mixer.</param>
/// <param name="Duration">Length of that clip or timeline.</param>
/// <param name="DeltaTime">Seconds just played through; 0 for a seek.</param>
public readonly record struct FrameData(TimelinePlayer Player, object? Binding, double Time, double Duration, double DeltaTime)
{
    /// <summary>From 0 at the start to 1 at the end.</summary>
    public float Progress => Duration > 0 ? (float)Math.Clamp(Time / Duration, 0, 1) : 1;

    public SceneObject? BoundObject => Binding as SceneObject ?? (Binding as Component)?.Object;

    /// <summary>The bound component, or the component of that kind on the bound object.</summary>
    public T? Bound<T>() where T : Component => Binding as T ?? BoundObject?.GetComponent<T>();
}
