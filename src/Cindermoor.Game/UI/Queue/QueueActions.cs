namespace Vexhollow.Devevez;

/// <summary>Plays a timeline, and completes when it stops.</summary>
public sealed class PlayTimelineQueueAction(TimelinePlayer timeline, string actionId, string location)
    : BaseQueueAction(actionId, location)
{
    public override void Execute()
    {
        timeline.Stopped += OnTimelineStop;
        base.Execute();
    }

    public override void Dispose()
    {
        base.Dispose();
        timeline.Stopped -= OnTimelineStop;
    }

    protected override void Action()
    {
        base.Action();

        // The queue outlives scenes, and a timeline that went with its scene would never stop.
        if (timeline.Exists())
            timeline.Play();
        else
            Complete();
    }

    private void OnTimelineStop(TimelinePlayer player) => Complete();
}

/// <summary>Holds a tween back until its turn, and completes when it ends or is killed.</summary>
public sealed class PlayTweenQueueAction : BaseQueueAction
{
    private readonly Tween _tween;
    private bool played;

    public PlayTweenQueueAction(Tween tween, string actionId, string location) : base(actionId, location)
    {
        _tween = tween;
        tween.Pause();
    }

    public override void Execute()
    {
        _tween.OnComplete(Complete).OnKill(Complete);
        base.Execute();
    }

    /// <summary>An action that goes before its turn, replaced or dropped, takes its tween along, which would wait paused for good.</summary>
    public override void Dispose()
    {
        base.Dispose();
        if (!played)
            _tween.Kill();
    }

    protected override void Action()
    {
        played = true;
        base.Action();
        // A tween killed before its turn, as with the objects it moves, would never end and would hold up the queue for good.
        if (_tween.IsActive)
            _tween.Play();
        else
            Complete();
    }
}

/// <summary>Shows a popup with the action's state as its data, and completes when the popup is deactivated.</summary>
public sealed class ShowPopupQueueAction<T>(string actionId, string location) : BaseQueueAction(actionId, location)
    where T : BasePopupView
{
    private IDisposable? popupCloseListener;

    public override void Dispose()
    {
        base.Dispose();
        popupCloseListener?.Dispose();
    }

    protected override void Action()
    {
        base.Action();
        Routine.Start(Show(ServiceLocator.Get<IGamePopupManager>()));
    }

    private IEnumerator Show(IGamePopupManager popups)
    {
        // Asked while another popup loads, the show would be ignored and this popup never shown.
        while (popups.IsLoading)
            yield return null;

        popups.ShowPopupImmediately<T>(
            state, null, popup => popupCloseListener = popup.OnDisableAsObservable().Subscribe(_ => Complete()));
        while (popups.IsLoading && popupCloseListener == null)
            yield return null;

        // A popup that could not be loaded must not hold up the queue.
        if (popupCloseListener == null)
            Complete();
    }
}
