/*
 * Picks animator triggers at random by percent weight and fires them, for a plain animator or for
 * a guide on a timer. PlayIfIdle and PlayRandomAnimation first check that the animator rests in
 * Idle, then clear pending triggers so that gestures don't pile up. The guide's timer starts in
 * OnStart and reaches PlayRandomAnimation through OnGestureTime, which a subclass may redirect.
 */
namespace Vexhollow.Devevez;

/// <summary>Animator triggers, each with its chance in percent.</summary>
public sealed class IdleGestures(params (string Trigger, int Percent)[] gestures)
{
    /// <summary>
    /// Kept in the order of the gestures, because the index drawn from it also picks the trigger.
    /// </summary>
    private readonly int[] percents = [.. gestures.Select(gesture => gesture.Percent)];

    public void Play(Animator animator) => animator.SetTrigger(gestures[RandomUtilities.Percents(percents)].Trigger);

    public void PlayIfIdle(Animator animator)
    {
        if (!animator.IsInState("Idle"))
            return;

        Reset(animator);
        Play(animator);
    }

    public void Reset(Animator animator)
    {
        foreach (var gesture in gestures)
            animator.ResetTrigger(gesture.Trigger);
    }
}

/// <summary>A guide that passes the time with a gesture now and then.</summary>
public abstract class GesturingZadiNarrative(float secondsBetweenGestures) : ZadiNarrativeController
{
    internal Animator zadiAnimator = null!;

    /// <summary>The weights in percent of the triggers of <see cref="animationTap"/>, one a trigger.</summary>
    internal List<int> animationTapPercents = [50, 30, 20];
    internal List<string> animationTap = ["Idle", "Wave", "DoSomethingCoolA"];

    public void PlayRandomAnimation()
    {
        if (!zadiAnimator.IsInState(Idle))
            return;

        ResetAllTrigger();
        // The index drawn from animationTapPercents is used on animationTap, so both lists must
        // keep the same length and order: with 50, 30, 20, index 1 is Wave at 30 percent.
        zadiAnimator.SetTrigger(animationTap[RandomUtilities.Percents(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(animationTapPercents))]);
    }

    public void ResetAllTrigger()
    {
        foreach (var trigger in animationTap)
            zadiAnimator.ResetTrigger(trigger);
    }

    public void PlayVictoryAnimation()
    {
        // Clears a gesture that still waits, so that it can't follow the cheer.
        ResetAllTrigger();
        zadiAnimator.SetTrigger("Victory");
    }

    protected override bool MovesMarkToReadingPlace => false;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The mark's bobbing loops without end, so it has to be stopped along with the guide.
        exclamationGameObject.Transform.KillTweens();
    }

    protected override void OnStart()
    {
        base.OnStart();
        Observable.Interval(TimeSpan.FromSeconds(secondsBetweenGestures)).Subscribe(_ => OnGestureTime()).AddTo(this);
    }

    protected virtual void OnGestureTime() => PlayRandomAnimation();
}
