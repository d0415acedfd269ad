/*
 * Puts clips on a timeline that each carry a trigger name, which the clip's behaviour sets on the
 * bound animator once play enters it.
 */
namespace Vexhollow.Devevez;

/// <summary>Sets a trigger of the bound animator as each of its clips begins.</summary>
public sealed class AnimatorTriggerTrack(string name) : Track(name)
{
    public AnimatorTriggerTrack Trigger(double start, string trigger, double duration = 0.1) =>
        this.Add(start, duration, new AnimatorTriggerClip { Template = { trigger = trigger } });
}

public sealed class AnimatorTriggerClip : TimelineClip<AnimatorTriggerBehaviour>;

public sealed class AnimatorTriggerBehaviour : ClipBehaviour
{
    public string trigger = "";

    public override void OnPlay(FrameData frame)
    {
        // With no animator bound, or a disabled one, the trigger is dropped, not kept for later.
        if (frame.Bound<Animator>() is { Enabled: true } animator)
            animator.SetTrigger(trigger);
    }
}
