namespace Cindermoor.Engine.Animation;

/// <summary>Plays named clips on the parts below its object, one at a time, with cross-fades and a queue.</summary>
public sealed class ClipPlayer : Component
{
    public const float DefaultFade = 0.15f;

    private static readonly PhaseList<ClipPlayer> Players = new(FramePhase.Animation, player => player.Tick());

    private readonly List<ClipState> states = [];
    private readonly Queue<QueuedClip> queue = [];

    // The clip last posed, and the seconds that have passed since.
    private ClipState? posed;
    private float unposed;

    /// <summary>Raised with the name of each clip event that playback passes.</summary>
    public event Action<string>? EventReached;

    /// <summary>The clip that starts whenever the player is enabled with nothing playing.</summary>
    public string? DefaultClip { get; set; }

    public IReadOnlyList<ClipState> States => states;

    /// <summary>
    /// How many times a second the figure takes a new pose, or 0 for every frame. A small figure that only idles looks as
    /// smooth at a lower rate, and a frame in which nothing else moves then draws none of it again. A clip that starts is
    /// posed at once.
    /// </summary>
    public float PosesPerSecond { get; set; }

    /// <summary>Null when nothing plays; the last pose then stays.</summary>
    public ClipState? Current { get; private set; }

    private Rig Rig => rig ??= new Rig(Transform);

    private Rig? rig;

    public ClipState? this[string name]
    {
        get
        {
            // A loop: figures ask by name whenever they cross-fade, and a query would make garbage each time.
            foreach (var state in states)
            {
                if (state.Name == name)
                    return state;
            }

            return null;
        }
    }

    public AnimationClip? GetClip(string name) => this[name]?.Clip;

    /// <summary>
    /// A destroyed player lets go of the parts it posed, so that a view that still names it, as a hero's presentation
    /// names the figure of a hall since left, does not keep them. Its clips stay, to be looked up.
    /// </summary>
    internal override void ForgetLinks()
    {
        rig = null;
        (posed, Current) = (null, null);
        queue.Clear();
    }

    public bool IsPlaying(string name) => Current?.Name == name;

    /// <summary>Adds clips, each replacing one of the same name.</summary>
    public void AddClips(params IEnumerable<AnimationClip> clips)
    {
        foreach (var clip in clips)
        {
            states.RemoveAll(state => state.Name == clip.Name);
            states.Add(new ClipState(clip));
        }
    }

    public bool Play(string name) => CrossFade(name, 0);

    /// <summary>Drops the queue and blends into a clip; one that is already playing goes on. False without such a clip.</summary>
    public bool CrossFade(string name, float fadeSeconds = DefaultFade)
    {
        if (this[name] is not { } state)
        {
            return false;
        }

        queue.Clear();
        Switch(state, fadeSeconds);
        return true;
    }

    public void PlayQueued(string name) => CrossFadeQueued(name, 0);

    /// <summary>Plays a clip at normal speed once the present one and those queued before it have completed.</summary>
    public void CrossFadeQueued(string name, float fadeSeconds = DefaultFade)
    {
        if (this[name] is { } state)
        {
            queue.Enqueue(new QueuedClip(state, fadeSeconds));
        }
    }

    public void Stop()
    {
        queue.Clear();
        Switch(null, 0);
    }

    /// <summary>Shows the present clip's pose now.</summary>
    public void Sample() => Current?.Advance(Rig, 0, null);

    protected override void OnEnable()
    {
        Players.Add(this);
        if (Current is null && DefaultClip is not null)
        {
            Play(DefaultClip);
        }
    }

    protected override void OnDisable()
    {
        Players.Remove(this);
        Stop();
    }

    private void Tick()
    {
        if (Current is null or { IsAtEnd: true } && queue.TryDequeue(out var next))
        {
            Switch(null, 0);
            next.State.Speed = 1;
            Switch(next.State, next.Fade);
        }

        // A little short of a whole step still poses, so that frames that each take a part of it add up as they should.
        unposed += Time.DeltaTime;
        var isDue = PosesPerSecond <= 0 || unposed * PosesPerSecond >= 0.999f;
        if (Current is { } state && (state != posed || isDue))
        {
            state.Advance(Rig, unposed, EventReached);
            (posed, unposed) = (state, 0);
        }

        if (Current is { IsAtEnd: true, WrapMode: not WrapMode.ClampForever })
        {
            Switch(null, 0);
        }
    }

    private void Switch(ClipState? state, float fadeSeconds)
    {
        if (state != Current)
        {
            Current?.Time = 0;
            Current = state;
            (posed, unposed) = (null, 0);
            Rig.BeginFade(fadeSeconds);
        }
    }

    /// <summary>
    /// A clip waiting its turn. A class, so that the queue runs on the code shared by all queues of objects, where a queue
    /// of pairs would be compiled afresh the first time a battle queues a clip.
    /// </summary>
    private sealed record QueuedClip(ClipState State, float Fade);
}
