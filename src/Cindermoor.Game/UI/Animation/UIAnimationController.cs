namespace Vexhollow.Devevez;

/// <summary>Plays a tween, made afresh each time.</summary>
public sealed class UIAnimationController : UIPlaybackController
{
    internal Func<Tween>? _tweenAnimation;
    internal bool autoStart = true;

    private Tween? tween;

    public override void DOPlay()
    {
        if (_tweenAnimation == null)
            return;

        tween?.Kill();
        LockInput();
        tween = _tweenAnimation().OnComplete(OnTweenCompleted);
    }

    public override void Destroy() => tween?.OnComplete(static () => { });

    protected override void OnCreate()
    {
        if (_tweenAnimation == null)
            Log.Error("No UI tween animation is available");
        else if (autoStart)
            DOPlay();
    }
}
