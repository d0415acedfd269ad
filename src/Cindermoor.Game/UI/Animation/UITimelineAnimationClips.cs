/*
 * Plays named clips on one ClipPlayer from a routine that waits out each clip before it starts the
 * next. PlayAnim first measures the total into AmountTime, which a sequence reads right after
 * starting the element to time its next step. SecondsOf serves both the sum and the playback, so
 * the two agree.
 */
namespace Vexhollow.Devevez;

/// <param name="fadeTime">Seconds by which the next clip overlaps this one.</param>
public sealed record AnimationClipsData(string name, float fadeTime);

/// <summary>Cross-fades through clips in order.</summary>
public sealed class UITimelineAnimationClips : TimelineElement
{
    internal List<AnimationClipsData> sequenceAnimationClips = [];
    internal ClipPlayer? animationComponent;

    private Routine? animCoroutine;

    public override void PlayAnim()
    {
        if (!animationComponent.Exists())
        {
            Log.Error($"Timeline {Name} don't have animation component");
            return;
        }

        CalculateAmountTime();
        animCoroutine = StartRoutine(PlayClips(animationComponent));
    }

    public override void StopAnim()
    {
        StopRoutine(animCoroutine);
        animCoroutine = null;
        // A routine cut short never reaches its last line, so the flag is lowered here.
        isPlaying = false;
    }

    public void CalculateAmountTime() => AmountTime = sequenceAnimationClips.Sum(entry => SecondsOf(entry) ?? 0);

    /// <summary>
    /// Null without a player or a clip of that name; a 2 second clip with a fade of 0.5 gives 1.5.
    /// </summary>
    private float? SecondsOf(AnimationClipsData entry) => animationComponent?.GetClip(entry.name)?.Length - entry.fadeTime;

    private IEnumerator PlayClips(ClipPlayer player)
    {
        isPlaying = true;
        foreach (var entry in sequenceAnimationClips)
        {
            if (SecondsOf(entry) is not { } seconds)
            {
                Log.Error($"There is not clip {entry.name} in animation list");
                continue;
            }

            player.CrossFade(entry.name);
            yield return Wait.Seconds(seconds);
        }

        isPlaying = false;
    }
}
