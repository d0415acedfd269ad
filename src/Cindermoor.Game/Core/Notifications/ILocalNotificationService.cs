namespace Vexhollow.Devevez;

public readonly record struct Notification(string Id, string Title, string Content);

public delegate void OnNotificationReceive(Notification notification);

public enum NotificationsStatus
{
    Unavailable = -1,
    Unknown = 0,
    Scheduled = 1,
    Delivered = 2,
}

/// <summary>Schedules notifications of the operating system.</summary>
public interface ILocalNotificationService
{
    void Init();

    void RequestPermission();

    /// <summary>
    /// Schedules for a local time, repeating every <paramref name="repeat"/> seconds if positive. Returns the identifier.
    /// </summary>
    string SendNotification(
        string title, string content, DateTime dateTime, string customIdentifier = "", string data = "", long repeat = -1,
        string group = LocalNotificationService.DefaultGroup);

    string SendNotification(
        string title, string content, TimeSpan timeSpan, string customIdentifier = "", string data = "", long repeat = -1,
        string group = LocalNotificationService.DefaultGroup);

    void CancelNotification(string identifier);

    void CancelScheduledNotifications();

    /// <summary>Raised for a notification that arrives while the game runs.</summary>
    event OnNotificationReceive? OnNotificationReceive;
}
