namespace Vexhollow.Devevez;

/// <summary>The badge of the achievements button: the tasks of every achievement that wait to be claimed, while it is on screen.</summary>
public sealed class ButtonQuestNotification : BadgeNotification
{
    private IDisposable? listener;

    protected override void OnEnable()
    {
        base.OnEnable();
        listener?.Dispose();
        listener = ServiceLocator.Find<EventController>() is { } events
            ? new BadgeNotifier([this], EventView.CountersOf(events, EventType.Achievements))
            : null;
        UpdateBadge();
    }

    protected override void OnDisable()
    {
        listener?.Dispose();
        listener = null;
        ForceActive(false);
        base.OnDisable();
    }
}
