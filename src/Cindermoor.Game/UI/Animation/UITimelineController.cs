namespace Vexhollow.Devevez;

/// <summary>Completes whenever its timeline stops, at its end or before.</summary>
public sealed class UITimelineController : UIPlaybackController
{
    internal TimelinePlayer? _tweenAnimation;

    /// <summary>Kept on the template; the timeline is played only when asked.</summary>
    internal bool autoStart = true;

    /// <summary>The player that the layout gave it, or else the one on its object.</summary>
    public TimelinePlayer Timeline => (_tweenAnimation ??= GetComponent<TimelinePlayer>())!;

    public override void DOPlay()
    {
        // Locked with nothing to play, which never completes, the input would stay off for good.
        if (!Timeline.Exists())
            return;

        // Stopped after the lock, a playing timeline would report its stop and let input back in for the whole replay.
        Timeline.Stop();
        LockInput();
        Timeline.Play();
    }

    public override void Destroy() => _tweenAnimation?.Stopped -= OnStopped;

    protected override void OnCreate()
    {
        if (Timeline.Exists())
            Timeline.Stopped += OnStopped;
        else
            Log.Error($"No UI tween animation for {Object.Path} is available");
    }

    private void OnStopped(TimelinePlayer player) => OnTweenCompleted();
}
