namespace Vexhollow.Devevez;

public interface IBadgeNotifier : IDisposable
{
    List<IBadgeNotification> Badges { get; }

    List<ReactiveProperty<int>> Notifications { get; }
}

/// <summary>
/// Refreshes badges whenever one of its counters changes. A badge follows the last notifier that was made for it.
/// </summary>
public sealed class BadgeNotifier : IBadgeNotifier
{
    private readonly CompositeDisposable Listener = [];

    public BadgeNotifier(IBadgeNotification badge, params ReactiveProperty<int>[] counters) : this([badge], counters) { }

    public BadgeNotifier(IEnumerable<IBadgeNotification> badges, IEnumerable<ReactiveProperty<int>> counters)
    {
        Badges = [.. badges];
        Notifications = [.. counters];
        foreach (var badge in Badges)
        {
            badge.Notifiers.Clear();
            badge.Notifiers.Add(this);
        }

        foreach (var counter in Notifications)
            Listener.Add(counter.Subscribe(_ => Badges.ForEach(badge => badge.UpdateBadge())));
    }

    public List<IBadgeNotification> Badges { get; }

    public List<ReactiveProperty<int>> Notifications { get; }

    public void Dispose()
    {
        // Emptying each badge's list instead would also unlink a notifier made for it since, which then counts for nothing.
        Badges.ForEach(badge => badge.Notifiers.Remove(this));
        Badges.Clear();
        Notifications.Clear();
        Listener.Clear();
    }
}
