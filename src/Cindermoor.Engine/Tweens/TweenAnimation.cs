namespace Cindermoor.Engine.Tweens;

/// <summary>A tween of its own object that a layout declares and code replays.</summary>
public sealed class TweenAnimation(Func<Transform, Tween> create) : Component
{
    private Tween? tween;

    public event Action? Completed;

    /// <summary>Plays from the start values that the first play found.</summary>
    public void Restart()
    {
        if (tween is { IsActive: true })
        {
            tween.Restart();
        }
        else
        {
            tween = create(Transform).SetAutoKill(false).SetTarget(this).OnComplete(() => Completed?.Invoke());
        }
    }
}
