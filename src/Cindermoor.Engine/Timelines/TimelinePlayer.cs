using Clock = Cindermoor.Engine.Time;

namespace Cindermoor.Engine.Timelines;

/// <summary>Whether a timeline player is idle, running, or halted part of the way.</summary>
public enum PlayState
{
    Stopped,
    Playing,
    Paused,
}

/// <summary>What a timeline does at its end: stop, stay there still playing, or begin again.</summary>
public enum TimelineWrap
{
    None,
    Hold,
    Loop,
}

/// <summary>Which clock moves a timeline. A manual one moves only by <see cref="TimelinePlayer.Advance"/>.</summary>
public enum TimelineUpdateMode
{
    GameTime,
    UnscaledTime,
    Manual,
}

/// <summary>Plays a timeline on the objects bound to its tracks.</summary>
public sealed class TimelinePlayer : Component
{
    private static readonly PhaseList<TimelinePlayer> Players = new(FramePhase.Timelines, player => player.Tick());

    private readonly Dictionary<Track, object?> bindings = [];
    private double time;
    private bool isPrepared;
    private bool isAtFreshPosition = true;

    /// <summary>Counts seeks and stops, so that a step can tell when a callback has taken the playhead from it.</summary>
    private int moves;

    public event Action<TimelinePlayer>? Played;

    /// <summary>Raised at the end, on <see cref="Stop"/> and on deactivation; never for an idle player.</summary>
    public event Action<TimelinePlayer>? Stopped;

    /// <summary>Raised when a playing timeline is paused, also by a section that halts at its end.</summary>
    public event Action<TimelinePlayer>? Paused;

    public event Action<Marker>? MarkerReached;

    public Timeline? Timeline
    {
        get;
        set
        {
            Release();
            field = value;
        }
    }

    /// <summary>The playhead, in seconds. Setting it is a seek, which shows with the next evaluation.</summary>
    public double Time
    {
        get => time;
        set => (time, isAtFreshPosition, moves) = (value, true, moves + 1);
    }

    /// <summary>Where the playhead returns to after a stop.</summary>
    public double InitialTime { get; set => Time = field = value; }

    public double Duration => Timeline?.Duration ?? 0;

    public float Speed { get; set; } = 1;

    public PlayState State { get; private set; }

    public bool IsPlaying => State == PlayState.Playing;

    public TimelineWrap Wrap { get; set; }

    public TimelineUpdateMode UpdateMode { get; set; }

    public bool PlayOnEnable { get; set; }

    private IReadOnlyList<Track> Tracks => Timeline?.OutputTracks ?? [];

    /// <summary>
    /// Binds an object or component to a track; null leaves the track acting on nothing. Objects and components are held
    /// weakly, so that a player that outlives what it moved, as a popup kept for its next showing outlives the cards that
    /// it animated, does not keep them once they are gone.
    /// </summary>
    public void SetBinding(Track track, object? target)
    {
        if (!bindings.TryGetValue(track, out var held) || Unwrap(held) != target)
            bindings[track] = Hold(target);
    }

    public object? GetBinding(Track track)
    {
        if (bindings.TryGetValue(track, out var held))
            return Unwrap(held).OrNull();

        var found = FindDefaultBinding(track);
        if (found is not null)
            bindings[track] = Hold(found);
        return found.OrNull();
    }

    private static object? Hold(object? target) => target is EngineObject thing ? new WeakReference<EngineObject>(thing) : target;

    private static object? Unwrap(object? held) =>
        held is WeakReference<EngineObject> weak ? weak.TryGetTarget(out var thing) ? thing : null : held;

    /// <summary>Plays on from the playhead. Poses show at once; clips and markers wait for the next step.</summary>
    public void Play()
    {
        if (IsPlaying)
        {
            return;
        }

        State = PlayState.Playing;
        Show(0, posesOnly: true);
        Played?.Invoke(this);
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            State = PlayState.Paused;
            SuspendClips();
            Paused?.Invoke(this);
        }
    }

    public void Resume()
    {
        if (State == PlayState.Paused)
        {
            Play();
        }
    }

    /// <summary>Leaves everything posed as it is and rewinds the playhead.</summary>
    public void Stop()
    {
        var wasIdle = State == PlayState.Stopped;
        State = PlayState.Stopped;
        if (isPrepared || !wasIdle)
        {
            Release();
            Time = InitialTime;
        }

        if (!wasIdle)
        {
            Stopped?.Invoke(this);
        }
    }

    /// <summary>Shows the state at the playhead. No marker fires.</summary>
    public void Evaluate() => Show(0);

    /// <summary>Plays through some seconds: clips run, markers fire, and the end wraps or stops.</summary>
    public void Advance(double seconds)
    {
        var duration = Duration;
        var beyond = time + seconds - duration;
        if (!Step(Math.Clamp(time + seconds, 0, duration)) || beyond < -1e-6 || !IsPlaying)
        {
            return;
        }

        if (Wrap == TimelineWrap.None)
        {
            Stop();
        }
        else if (Wrap == TimelineWrap.Loop && duration > 0)
        {
            SuspendClips();
            Time = 0;
            Step(Math.Max(0, beyond) % duration);
        }
    }

    /// <summary>Moves with the clip of an outer timeline.</summary>
    internal void Follow(double to, double deltaTime)
    {
        var from = Math.Clamp(to - deltaTime, 0, Duration);
        if (Math.Abs(from - time) > deltaTime)
        {
            Time = from;
        }

        if (deltaTime > 0)
        {
            Step(Math.Min(to, Duration));
        }
        else
        {
            Evaluate();
        }
    }

    protected override void OnEnable()
    {
        Players.Add(this);
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Players.Remove(this);
        Stop();
    }

    private void Tick()
    {
        if (IsPlaying && UpdateMode != TimelineUpdateMode.Manual)
        {
            Advance(Speed * (UpdateMode == TimelineUpdateMode.GameTime ? Clock.DeltaTime : Clock.UnscaledDeltaTime));

            // One held at its end shows nothing new.
            if (Wrap != TimelineWrap.Loop && IsPlaying && time < Duration)
                FramePace.Lively();
        }
    }

    /// <summary>False when a clip or marker has sought or stopped meanwhile.</summary>
    private bool Step(double to)
    {
        var (from, movesBefore) = (time, moves);
        var after = isAtFreshPosition ? from - 1e-6 : from;
        to = to >= Duration - 1e-6 ? Duration : to;
        (time, isAtFreshPosition) = (to, false);
        Show(to - from);
        foreach (var marker in MarkersBetween(after, to))
        {
            if (!isPrepared)
            {
                break;
            }

            var movesAtMarker = moves;
            Notify(marker);
            if (moves != movesAtMarker)
            {
                break;
            }
        }

        return moves == movesBefore;
    }

    private void Show(double deltaTime, bool posesOnly = false)
    {
        Prepare();
        var frame = new FrameData(this, null, Math.Clamp(time, 0, Duration), Duration, deltaTime);
        for (var i = 0; i < Tracks.Count && isPrepared; i++)
        {
            var track = Tracks[i];
            if (track.IsMutedInHierarchy)
            {
                track.Suspend(frame);
            }
            else if (track.IsPose || !posesOnly)
            {
                track.Evaluate(frame with { Binding = NeedsBinding(track) ? GetBinding(track) : null });
            }
        }
    }

    /// <summary>Spares tracks of markers and labels the search for a descendant.</summary>
    private static bool NeedsBinding(Track track) => track.GetType() != typeof(Track) || track.Clips.Count > 0;

    private Marker[] MarkersBetween(double after, double until)
    {
        List<Marker>? due = null;
        for (var i = 0; i < Tracks.Count; i++)
        {
            foreach (var marker in Tracks[i].Markers)
            {
                if (marker.Time > after && marker.Time <= until && !Tracks[i].IsMutedInHierarchy)
                {
                    (due ??= []).Add(marker);
                }
            }
        }

        return due is null ? [] : [.. due.OrderBy(marker => marker.Time)];
    }

    private void Notify(Marker marker)
    {
        // A failing callback must not keep the timeline from ever stopping.
        try
        {
            marker.Action?.Invoke();
            MarkerReached?.Invoke(marker);
            foreach (var receiver in Object.GetComponents<IMarkerReceiver>())
            {
                receiver.OnMarker(marker);
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private object? FindDefaultBinding(Track track) => track.DefaultBinding switch
    {
        string descendant => Rig.FindPart(Transform, descendant)?.Object,
        Func<object?> find => find(),
        var target => target,
    };

    private void Prepare()
    {
        if (!isPrepared)
        {
            isPrepared = true;
            foreach (var track in Tracks)
            {
                track.Reset(this);
            }
        }
    }

    private void Release()
    {
        if (isPrepared)
        {
            isPrepared = false;
            SuspendClips();
            foreach (var track in Tracks)
                track.LetGo();
        }
    }

    private void SuspendClips()
    {
        foreach (var track in Tracks.Where(track => track.Clips.Count > 0))
        {
            track.Suspend(new FrameData(this, GetBinding(track), time, Duration, 0));
        }
    }
}
