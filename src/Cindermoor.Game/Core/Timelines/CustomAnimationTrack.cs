/*
 * Lets a timeline start named clips on a bound ClipPlayer. For each frame the mixer goes through
 * its inputs and hands the template of those with weight to EnsurePlaying, which applies the
 * template's settings only when it starts a clip.
 */
namespace Vexhollow.Devevez;

/// <summary>Plays named clips on the <see cref="ClipPlayer"/> that it is bound to.</summary>
public sealed class CustomAnimationTrack(string name) : Track(name)
{
    protected override MixerBehaviour CreateMixer(TimelinePlayer player) => new CustomAnimationMixerBehaviour();
}

public sealed class CustomAnimationClip : TimelineClip<CustomAnimationBehaviour>;

public sealed class CustomAnimationBehaviour : ClipBehaviour
{
    public string animationName = "";
    public float startTime;
    public WrapMode wrapMode;
    public bool crossFade;
    public float speed = 1;
}

public sealed class CustomAnimationMixerBehaviour : MixerBehaviour
{
    private const float FadeSeconds = 0.5f;

    public override void ProcessFrame(FrameData frame, IReadOnlyList<TimelineClip> inputs)
    {
        // Without a bound ClipPlayer the frame is passed over silently.
        if (frame.Bound<ClipPlayer>() is not { } animation)
        {
            return;
        }

        foreach (var input in inputs)
        {
            if (input is CustomAnimationClip { Weight: > 0 } clip)
            {
                EnsurePlaying(animation, clip.Template);
            }
        }
    }

    private static void EnsurePlaying(ClipPlayer animation, CustomAnimationBehaviour wanted)
    {
        animation.Enabled = true;
        // Called again for each frame, so a clip already playing is left alone; restarting it
        // would put its time back to startTime every frame. A name without a state is skipped too.
        if (animation[wanted.animationName] is not { } state || animation.IsPlaying(state.Name))
        {
            return;
        }

        state.WrapMode = wanted.wrapMode;
        if (wanted.crossFade)
        {
            animation.CrossFade(state.Name, FadeSeconds);
        }
        else
        {
            animation.Play(state.Name);
        }

        // The clip starts from the clip's own start time at the speed the clip asks for.
        state.Time = wanted.startTime;
        state.Speed = wanted.speed;
    }
}
