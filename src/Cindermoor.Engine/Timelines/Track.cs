namespace Cindermoor.Engine.Timelines;

/// <summary>
/// A named row of clips and markers. Until bound otherwise, it acts on the player's descendant of the same name.
/// </summary>
public class Track(string name)
{
    private MixerBehaviour? mixer;
    private double lastTime;

    public string Name { get; } = name;

    public bool Muted { get; set; }

    public List<TimelineClip> Clips { get; } = [];

    public List<Marker> Markers { get; } = [];

    public GroupTrack? Group { get; internal set; }

    public bool IsMutedInHierarchy => Muted || Group is { IsMutedInHierarchy: true };

    public virtual double End
    {
        get
        {
            var end = 0d;
            foreach (var clip in Clips)
            {
                end = Math.Max(end, clip.End);
            }

            foreach (var marker in Markers)
            {
                end = Math.Max(end, marker.Time);
            }

            return end;
        }
    }

    /// <summary>The name of the descendant to act on, the object itself, or a function that gives it.</summary>
    internal object? DefaultBinding { get; set; } = name;

    /// <summary>Whether the track only sets looks, and so can be shown the moment that play is asked for.</summary>
    internal virtual bool IsPose => false;

    internal void Reset(TimelinePlayer player)
    {
        lastTime = double.NegativeInfinity;
        mixer = CreateMixer(player);
        Clips.ForEach(static clip => clip.Behaviour?.OnReset());
    }

    /// <summary>Forgets what the track kept of the objects it acted on, once its player stops.</summary>
    internal virtual void LetGo() { }

    /// <summary>Ends the clips that the playhead is in.</summary>
    internal void Suspend(FrameData frame)
    {
        foreach (var clip in Clips)
        {
            Leave(clip, frame);
        }
    }

    /// <summary>Called whenever the timeline starts afresh.</summary>
    protected virtual MixerBehaviour? CreateMixer(TimelinePlayer player) => null;

    protected internal virtual void Evaluate(FrameData frame)
    {
        foreach (var clip in Clips)
        {
            if (Contains(clip, frame) || IsJustPassed(clip, frame))
            {
                Process(clip, frame);
            }
            else
            {
                Leave(clip, frame);
            }
        }

        lastTime = frame.Time;
        mixer?.ProcessFrame(frame, Clips);
        foreach (var clip in Clips)
        {
            if (!Contains(clip, frame))
            {
                Leave(clip, frame);
            }
        }
    }

    /// <summary>A clip that reaches the end of the timeline includes that end.</summary>
    protected static bool Contains(TimelineClip clip, FrameData frame) =>
        frame.Time >= clip.Start && (frame.Time < clip.End || clip.End >= frame.Duration - 1e-4);

    private static FrameData Within(TimelineClip clip, FrameData frame) =>
        frame with { Time = Math.Clamp(frame.Time - clip.Start, 0, clip.Duration), Duration = clip.Duration };

    private static void Process(TimelineClip clip, FrameData frame)
    {
        if (clip.Weight == 0)
        {
            clip.Weight = 1;
            clip.Behaviour?.OnPlay(Within(clip, frame));
        }

        clip.Behaviour?.ProcessFrame(Within(clip, frame));
    }

    private static void Leave(TimelineClip clip, FrameData frame)
    {
        if (clip.Weight > 0)
        {
            clip.Weight = 0;
            clip.Behaviour?.OnPause(Within(clip, frame));
        }
    }

    private bool IsJustPassed(TimelineClip clip, FrameData frame)
    {
        var from = clip.Behaviour is { ShowsEndOnSeek: true } ? lastTime : frame.Time - frame.DeltaTime;
        return frame.Time >= clip.End && (from < clip.End || (from <= clip.Start && frame.DeltaTime > 0));
    }
}
