namespace Vexhollow.Devevez;

/// <summary>Plays the tween animation of its object.</summary>
public sealed class UIAnimationController : UIPlaybackController
{
    internal bool autoStart = true;

    private TweenAnimation? _tweenAnimation;

    public override void DOPlay()
    {
        // Locked with nothing to play, which never completes, the input would stay off for good.
        if (_tweenAnimation == null)
            return;

        LockInput();
        _tweenAnimation.Restart();
    }

    public override void Destroy() => _tweenAnimation?.Completed -= OnTweenCompleted;

    protected override void OnCreate()
    {
        if (!TryGetComponent(out _tweenAnimation))
        {
            Log.Error("No UI tween animation is available");
            return;
        }

        _tweenAnimation.Completed += OnTweenCompleted;
        if (autoStart)
            DOPlay();
    }
}
