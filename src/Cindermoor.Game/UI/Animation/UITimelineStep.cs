namespace Vexhollow.Devevez;

/// <summary>Plays the timeline of its object once.</summary>
public class UITimelineStep : TimelineElement
{
    /// <summary>Whether it takes its first pose when enabled.</summary>
    internal bool isNeedToReset = true;

    public TimelinePlayer? playableDirector => field ??= GetComponent<TimelinePlayer>();

    public override void PlayAnim()
    {
        playableDirector?.Play();
        isPlaying = playableDirector != null;
    }

    /// <param name="OnComplete">Stays, and runs at every later stop too.</param>
    public override void PlayAnim(Action<TimelinePlayer>? OnComplete)
    {
        playableDirector?.Stopped += OnComplete;
        PlayAnim();
    }

    /// <summary>Skips to the last pose.</summary>
    public override void StopAnim()
    {
        if (isPlaying)
        {
            Pose(AmountTime);
            playableDirector?.Stop();
        }

        isPlaying = false;
    }

    public void OnAnimComplete(TimelinePlayer director) => isPlaying = false;

    protected override void OnCreate()
    {
        if (playableDirector is not { } director)
            return;

        AmountTime = (float)(director.InitialTime + director.Duration);
        director.Stopped += OnAnimComplete;
    }

    protected override void OnEnable()
    {
        if (isNeedToReset)
            Pose(0);
    }

    private void Pose(double time)
    {
        playableDirector?.Time = time;
        playableDirector?.Evaluate();
    }
}
