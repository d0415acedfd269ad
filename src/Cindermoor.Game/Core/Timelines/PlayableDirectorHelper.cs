namespace Vexhollow.Devevez;

/// <summary>Drives the timeline player beside it at a custom speed, and reports its time every frame.</summary>
public sealed class PlayableDirectorHelper : Component
{
    public new event Action<double> OnUpdate
    {
        add => RegisteredActions.Add(value);
        remove => RegisteredActions.Remove(value);
    }

    public List<Action<double>> RegisteredActions { get; } = [];

    public TimelinePlayer? PlayableDirector => field ??= GetComponent<TimelinePlayer>();

    /// <summary>Any value but 1 puts the player into manual mode, for good.</summary>
    public float TimeScale
    {
        get;
        set
        {
            field = value;
            if (Math.Abs(value - 1) > 0.001f)
            {
                PlayableDirector?.UpdateMode = TimelineUpdateMode.Manual;
            }
        }
    } = 1;

    public double StartTime { get; set; }

    public double EndTime { get; set; }

    // The event holds the name of the frame hook, so the player is driven from the late hook of the same frame.
    protected override void OnLateUpdate()
    {
        if (PlayableDirector is not { } director)
        {
            return;
        }

        // Only while it plays: a player paused at its end time, or stopped, in manual mode would otherwise go on moving.
        if (director is { UpdateMode: TimelineUpdateMode.Manual, IsPlaying: true })
        {
            // Moved and only evaluated, a player at a custom speed would never reach its end, stop or call its listeners.
            director.Advance(Time.DeltaTime * TimeScale);
        }

        foreach (var action in RegisteredActions.ToArray())
        {
            action(director.Time);
        }
    }
}
