namespace Vexhollow.Devevez;

/// <summary>A step of a <see cref="UITimelineSequences"/>.</summary>
public abstract class TimelineElement : Component
{
    /// <summary>Seconds from its end to the next step; negative for an overlap.</summary>
    public float DelayTimeToNextStep;

    /// <summary>Its own length, in seconds.</summary>
    public float AmountTime;

    public bool isPlaying;

    internal float TimeToNextStep => AmountTime + DelayTimeToNextStep;

    public virtual void PlayAnim() { }

    public virtual void PlayAnim(Action<TimelinePlayer>? OnComplete) { }

    public virtual void StopAnim() { }

    protected override void OnDisable() => StopAnim();
}
