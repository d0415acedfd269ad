namespace Cindermoor.Engine.Animation;

/// <summary>
/// The states of an animator, each named after its clip, and the ways between them. The first state is the entry.
/// </summary>
public sealed class AnimatorController(params IEnumerable<AnimationClip> clips)
{
    public IReadOnlyList<AnimationClip> Clips { get; } = [.. clips];

    internal List<Transition> Transitions { get; } = [];

    internal List<(string State, StateBehaviour Behaviour)> Behaviours { get; } = [];

    /// <summary>Whether setting a flag also fires the trigger of the same name.</summary>
    internal bool FlagsFireTriggers { get; private init; }

    /// <summary>Any clip starts on the trigger or flag of its name; one that plays once then returns to the first clip.</summary>
    public static AnimatorController ByName(params IEnumerable<AnimationClip> clips)
    {
        var controller = new AnimatorController(clips) { FlagsFireTriggers = true };
        foreach (var clip in controller.Clips)
        {
            controller.OnTrigger(null, clip.Name, clip.Name);
        }

        foreach (var clip in controller.Clips.Skip(1).Where(clip => clip.WrapMode is WrapMode.Once or WrapMode.Default))
        {
            controller.OnEnd(clip.Name, controller.Clips[0].Name);
        }

        return controller;
    }

    /// <summary>Adds a transition; a null <paramref name="from"/> means from any state. The first that holds is taken.</summary>
    public AnimatorController When(string? from, string to, Func<Animator, bool> condition, float fade = ClipPlayer.DefaultFade)
    {
        Transitions.Add(new Transition(from, to, condition, fade));
        return this;
    }

    public AnimatorController OnTrigger(string? from, string to, string trigger) =>
        When(from, to, animator => animator.ConsumeTrigger(trigger));

    public AnimatorController OnFlag(string? from, string to, string flag, bool value = true) =>
        When(from, to, animator => animator.GetBool(flag) == value && !animator.IsInState(to));

    public AnimatorController OnEnd(string from, string to) =>
        When(from, to, animator => animator.CurrentState?.NormalizedTime >= 1);

    public AnimatorController Attach(string state, StateBehaviour behaviour)
    {
        Behaviours.Add((state, behaviour));
        return this;
    }

    internal sealed record Transition(string? From, string To, Func<Animator, bool> Condition, float Fade);
}
