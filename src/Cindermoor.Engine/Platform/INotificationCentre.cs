namespace Cindermoor.Engine.Platform;

/// <summary>A category of notifications that the player can switch off as a whole.</summary>
public sealed record SystemNotificationChannel(string Id, string Name, int Importance, string Description);

/// <summary>A notification of the operating system. Its time is in UTC.</summary>
public sealed record SystemNotification(string Title, string Text, DateTime FireTime)
{
    public TimeSpan? RepeatInterval { get; init; }
    public string SmallIcon { get; init; } = "";
    public bool AutoCancel { get; init; }
    public string IntentData { get; init; } = "";
    public string Group { get; init; } = "";
}

/// <summary>Where a notification stands.</summary>
public enum SystemNotificationStatus { Unknown, Scheduled, Delivered }

/// <summary>Schedules notifications of the operating system.</summary>
public interface INotificationCentre
{
    /// <summary>A notification fell due while the game was running; gives its id too.</summary>
    event Action<int, SystemNotification>? Received;

    IReadOnlyList<SystemNotificationChannel> Channels { get; }

    /// <summary>The notification whose tap opened the game, if any.</summary>
    SystemNotification? OpenedBy { get; }

    void RegisterChannel(SystemNotificationChannel channel);

    /// <summary>Returns the id, which is assigned when none is given. A given id replaces its former notification.</summary>
    int Send(SystemNotification notification, string channelId, int? id = null);
    SystemNotificationStatus GetStatus(int id);
    void Cancel(int id);
    void CancelAllDisplayed();
    void CancelAllScheduled();
}
