namespace Cindermoor.Engine.Animation;

/// <summary>A state machine over clips. Without a controller it only marks its object for a timeline's animation track.</summary>
public sealed class Animator : Component
{
    private static readonly PhaseList<Animator> Animators = new(FramePhase.Animation, animator => animator.Tick());

    private readonly HashSet<string> triggers = [];
    private readonly Dictionary<string, float> parameters = [];

    // An idle figure goes back and forth between the same few states, so each keeps the one it had.
    private readonly Dictionary<AnimationClip, ClipState> states = [];

    // The controller whose states and parts are all in place.
    private AnimatorController? prepared;

    // The frame in which a timeline last posed a clip of its own here, and whether the state has shown since.
    private int heldFrame = -1;
    private bool held;

    /// <summary>Raised with the name of each clip event that playback passes.</summary>
    public event Action<string>? EventReached;

    public AnimatorController? Controller
    {
        get;
        set
        {
            if (field != value)
            {
                Leave();
                field = value;
            }
        }
    }

    public float Speed { get; set; } = 1;

    public ClipState? CurrentState { get; private set; }

    private Rig Rig => field ??= new Rig(Transform);

    public bool IsInState(string name) => CurrentState?.Name == name;

    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public void ResetAllTriggers() => triggers.Clear();

    /// <summary>Whether the trigger was set; it no longer is afterwards.</summary>
    public bool ConsumeTrigger(string name) => triggers.Remove(name);

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetBool(string name, bool value)
    {
        SetFloat(name, value ? 1 : 0);
        if (value && Controller is { FlagsFireTriggers: true })
        {
            SetTrigger(name);
        }
    }

    public int GetInteger(string name) => (int)GetFloat(name);

    public void SetInteger(string name, int value) => SetFloat(name, value);

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => parameters[name] = value;

    public void Play(string state, float normalizedTime = 0) => CrossFade(state, 0, normalizedTime);

    /// <summary>Enters a state whatever the transitions say. An unknown name is ignored.</summary>
    public void CrossFade(string state, float fadeSeconds, float normalizedTime = 0)
    {
        if (Find(state) is not { } found)
        {
            return;
        }

        Leave();
        CurrentState = StateOf(found);
        CurrentState.Restart(normalizedTime);
        Rig.BeginFade(fadeSeconds);
        Notify(CurrentState, static (behaviour, animator, entered) => behaviour.OnStateEnter(animator, entered));
    }

    /// <summary>
    /// Shows a clip that a timeline plays on this figure, in place of the current state for this frame. When the timeline
    /// stops posing, the state fades back in from the last pose shown.
    /// </summary>
    internal void PoseFromTimeline(AnimationClip clip, float time)
    {
        if (!held)
        {
            Rig.BeginFade(0);
        }

        (heldFrame, held) = (Time.FrameCount, true);
        Rig.Pose(clip, time);
    }

    protected override void OnEnable() => Animators.Add(this);

    protected override void OnDisable()
    {
        Animators.Remove(this);
        Leave();
        triggers.Clear();
    }

    private void Tick()
    {
        if (Controller is not { Clips: [var entry, ..] } controller)
        {
            return;
        }

        if (prepared != controller)
        {
            Prepare(controller);
        }

        if (heldFrame == Time.FrameCount)
        {
            return;
        }

        if (CurrentState is null)
        {
            CrossFade(entry.Name, ClipPlayer.DefaultFade);
        }
        else if (held)
        {
            Rig.BeginFade(ClipPlayer.DefaultFade);
        }

        held = false;

        TakeTransition(controller);
        CurrentState?.Advance(Rig, Time.DeltaTime * Speed, EventReached);
        Notify(CurrentState, static (behaviour, animator, state) => behaviour.OnStateUpdate(animator, state));
    }

    private AnimationClip? Find(string state)
    {
        var clips = Controller?.Clips ?? [];
        for (var i = 0; i < clips.Count; i++)
        {
            if (clips[i].Name == state)
            {
                return clips[i];
            }
        }

        return null;
    }

    /// <summary>
    /// Makes every state and finds every part that the clips move once, as the figure starts, so that a state entered for
    /// the first time later on, such as a rare fidget, costs nothing.
    /// </summary>
    private void Prepare(AnimatorController controller)
    {
        prepared = controller;
        foreach (var clip in controller.Clips)
        {
            _ = StateOf(clip);
            Rig.Bind(clip);
        }
    }

    private ClipState StateOf(AnimationClip clip)
    {
        if (!states.TryGetValue(clip, out var state))
        {
            states[clip] = state = new ClipState(clip);
        }

        return state;
    }

    private void TakeTransition(AnimatorController controller)
    {
        foreach (var transition in controller.Transitions)
        {
            if ((transition.From is null || IsInState(transition.From)) && transition.Condition(this))
            {
                if (CurrentState is not { IsLooping: true } || !IsInState(transition.To))
                {
                    CrossFade(transition.To, transition.Fade);
                }

                return;
            }
        }
    }

    private void Leave()
    {
        var left = CurrentState;
        CurrentState = null;
        Notify(left, static (behaviour, animator, state) => behaviour.OnStateExit(animator, state));
    }

    private void Notify(ClipState? state, Action<StateBehaviour, Animator, ClipState> hook)
    {
        if (state is null || Controller is null)
        {
            return;
        }

        foreach (var (name, behaviour) in Controller.Behaviours)
        {
            if (name == state.Name)
            {
                hook(behaviour, this, state);
            }
        }
    }
}
