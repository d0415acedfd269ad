/*
 * Runs one routine for each notification id, which waits until the fire time, writes a report line
 * and raises Received. Two collections hold the state: one maps an id to its routine, the other
 * holds the ids delivered and not yet cleared. An id can be in both, since a repeating
 * notification goes on waiting after its first delivery.
 */
namespace Cindermoor.Engine.Platform;

/// <summary>Notifications that fall due only while the game runs, and are then written to a file.</summary>
public sealed class LocalNotificationCentre : INotificationCentre
{
    private readonly List<SystemNotificationChannel> channels = [];
    private readonly Dictionary<int, Routine> scheduled = [];
    private readonly HashSet<int> displayed = [];
    private readonly ReportFile file = new("notifications");

    // Assigned ids start well above those that callers choose.
    private int lastId = 1_000_000;

    public event Action<int, SystemNotification>? Received;

    public IReadOnlyList<SystemNotificationChannel> Channels => channels;
    public SystemNotification? OpenedBy { get; set; }

    public void RegisterChannel(SystemNotificationChannel channel)
    {
        channels.RemoveAll(other => other.Id == channel.Id);
        channels.Add(channel);
    }

    public int Send(SystemNotification notification, string channelId, int? id = null)
    {
        var key = id ?? ++lastId;
        // Stops the earlier routine of a reused id, which would otherwise still deliver with
        // nothing left in the map to stop it by.
        Cancel(key);
        scheduled[key] = Routine.Start(Deliver(key, notification));
        return key;
    }

    /// <summary>
    /// A finished routine stays in the map, so IsRunning decides and not presence alone. A
    /// notification that repeats hourly still reads as Scheduled after a delivery.
    /// </summary>
    public SystemNotificationStatus GetStatus(int id) =>
        scheduled.GetValueOrDefault(id) is { IsRunning: true } ? SystemNotificationStatus.Scheduled
        : displayed.Contains(id) ? SystemNotificationStatus.Delivered
        : SystemNotificationStatus.Unknown;

    public void Cancel(int id)
    {
        displayed.Remove(id);
        if (scheduled.Remove(id, out var routine))
            routine.Stop();
    }

    public void CancelAllDisplayed() => displayed.Clear();

    public void CancelAllScheduled()
    {
        foreach (var routine in scheduled.Values)
            routine.Stop();
        scheduled.Clear();
    }

    private IEnumerator Deliver(int id, SystemNotification notification)
    {
        var delay = notification.FireTime - Time.UtcNow;
        do
        {
            yield return Wait.RealSeconds((float)delay.TotalSeconds);
            displayed.Add(id);
            file.Append($"{notification.Title}: {notification.Text}");
            Received?.Invoke(id, notification);
            // Without an interval the delay becomes zero, and the loop ends after one delivery.
            delay = notification.RepeatInterval ?? TimeSpan.Zero;
        }
        while (delay > TimeSpan.Zero);
    }
}
