namespace Vexhollow.Devevez;

/// <summary>Plays an animation from its start, can keep input off meanwhile, and tells when it is over.</summary>
public abstract class UIPlaybackController : Component
{
    internal bool _lockInput = true;

    private bool isLocking;

    public delegate void AnimationCompleted();

    public event AnimationCompleted? OnAnimationCompleted;

    public abstract void DOPlay();

    /// <summary>Stops listening to the animation.</summary>
    public abstract void Destroy();

    /// <summary>Not for an inactive object, whose animation would never end.</summary>
    protected void LockInput()
    {
        isLocking = _lockInput && IsActiveAndEnabled;
        if (isLocking)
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
        if (isLocking)
            EventSystem.Enabled = true;
        isLocking = false;
    }
}
