namespace Vexhollow.Devevez;

/// <summary>Animator triggers, each with its chance in percent.</summary>
public sealed class IdleGestures(params (string Trigger, int Percent)[] gestures)
{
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
    internal IdleGestures animationTap = new(("Idle", 50), ("Wave", 30), ("DoSomethingCoolA", 20));

    public void PlayRandomAnimation() => animationTap.PlayIfIdle(zadiAnimator);

    public void ResetAllTrigger() => animationTap.Reset(zadiAnimator);

    public void PlayVictoryAnimation()
    {
        ResetAllTrigger();
        zadiAnimator.SetTrigger("Victory");
    }

    protected override void OnStart()
    {
        base.OnStart();
        Observable.Interval(TimeSpan.FromSeconds(secondsBetweenGestures)).Subscribe(_ => PlayRandomAnimation()).AddTo(this);
    }
}
