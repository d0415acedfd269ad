/*
 * Chains a timeline's stop to its next start: PlayAnim clears the stop flag and plays, Stopped
 * calls LoopPlayDirector, and its timer calls PlayAnim again.
 */
namespace Vexhollow.Devevez;

/// <summary>Replays its timeline while enabled, with its delay as the pause between.</summary>
public sealed class UITimeLineLoop : UITimelineStep
{
    internal bool isPlayOnEnable = true;

    private IDisposable? _loopObservable;
    private bool _isStopLoop;

    public override void PlayAnim()
    {
        _isStopLoop = false;
        base.PlayAnim();
    }

    public void LoopPlayDirector(TimelinePlayer director)
    {
        _loopObservable?.Dispose();
        // A negative delay counts as no pause: -0.5 becomes 0.
        if (!_isStopLoop)
            _loopObservable = Observable.Timer(TimeSpan.FromSeconds(Math.Max(DelayTimeToNextStep, 0))).Subscribe(_ => PlayAnim());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        playableDirector?.Wrap = TimelineWrap.None;
        playableDirector?.Stopped += LoopPlayDirector;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (isPlayOnEnable)
            PlayAnim();
    }

    protected override void OnDisable()
    {
        // Set before the base call, whose StopAnim can stop the timeline and so raise Stopped,
        // which would otherwise schedule another round.
        _isStopLoop = true;
        _loopObservable?.Dispose();
        base.OnDisable();
    }

    protected override void OnDestroy() => playableDirector?.Stopped -= LoopPlayDirector;
}
