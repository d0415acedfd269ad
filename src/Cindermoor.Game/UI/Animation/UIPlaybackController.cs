namespace Vexhollow.Devevez;

/// <summary>Plays an animation from its start, can keep input off meanwhile, and tells when it is over.</summary>
public abstract class UIPlaybackController : Component
{
    internal bool _lockInput = true;

    public delegate void AnimationCompleted();

    public event AnimationCompleted? OnAnimationCompleted;

    public abstract void DOPlay();

    /// <summary>Stops listening to the animation.</summary>
    public abstract void Destroy();

    protected void LockInput()
    {
        // Locked by an inactive object, whose animation never plays and so never ends, the input would stay off for good.
        if (_lockInput && IsActiveAndEnabled)
            EventSystem.Enabled = false;
    }

    protected void OnTweenCompleted()
    {
        UnlockInput();
        OnAnimationCompleted?.Invoke();
    }

    protected override void OnDestroy()
    {
        UnlockInput();
        Destroy();
    }

    private void UnlockInput()
    {
        if (_lockInput)
            EventSystem.Enabled = true;
    }
}
