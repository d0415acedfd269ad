/*
 * Schedules, cancels and reports on system notifications through Centre, under a single channel
 * id. Init has to run before anything is sent, because it registers that channel; it also follows
 * the link of the notification that opened the game, clears old notifications, and subscribes to
 * the Centre and to the trigger signal. The SendNotification overloads build a notification and
 * pass it to Send, which settles the identifier. Identifiers are integers carried as text.
 * CancelScheduledNotifications also prunes the send times kept in the save data.
 */
using System.Globalization;
using System.Text.Json;

namespace Vexhollow.Devevez;

/// <summary>Turns the game's reminders into notifications of the operating system, each with a deep link.</summary>
public sealed partial class LocalNotificationService : ILocalNotificationService, IDisposable
{
    public const string ID = "qv_dravik";
    public const string CHANNEL_GENERAL = "Dravik General";
    public const string DEEPLINK = "deeplink";
    public const string DefaultGroup = "Throne";

    private const int DefaultImportance = 3;

    private static readonly TimeSpan expiredInterval = TimeSpan.FromDays(2);

    private readonly ISaveData saveData = ServiceLocator.Get<ISaveData>();

    public event OnNotificationReceive? OnNotificationReceive;

    private static INotificationCentre Centre => PlatformServices.Notifications;

    /// <summary>
    /// The remembered send times are ticks on this local clock, so compare them with this value and
    /// not with UTC ticks.
    /// </summary>
    private static DateTime Now => Time.UtcNow.ToLocalTime();

    /// <summary>For each row of the notification table, when its notifications fire, as ticks of local time.</summary>
    private Dictionary<int, List<long>> SendTimes =>
        saveData.Get(SaveKeys.SCHEDULED_NOTIFICATIONS, new Dictionary<int, List<long>>());

    public void Init()
    {
        var channelExists = Centre.Channels.Any(channel => channel.Id == ID);
        Log.Info($"channel exists = {channelExists}");
        if (!channelExists)
        {
            Centre.RegisterChannel(
                new SystemNotificationChannel(ID, CHANNEL_GENERAL, DefaultImportance, "Generic notifications"));
        }

        FollowOpeningNotification();
        CancelAll();
        // Removing the handler first keeps a second Init from subscribing twice, which would raise
        // OnNotificationReceive twice for one notification.
        Centre.Received -= OnReceived;
        Centre.Received += OnReceived;
        ServiceLocator.Get<NotificationTriggerSignal>().AddListener(OnNotificationTrigger);
    }

    public void RequestPermission()
    {
        // Local notifications need no permission on the platforms that the game runs on.
    }

    public string SendNotification(
        string title, string content, DateTime dateTime, string customIdentifier = "", string data = "", long repeat = -1,
        string group = DefaultGroup) =>
        Send(new(title, content, dateTime) { IntentData = data, Group = group, AutoCancel = true }, customIdentifier, repeat);

    public string SendNotification(
        string title, string content, TimeSpan timeSpan, string customIdentifier = "", string data = "", long repeat = -1,
        string group = DefaultGroup) =>
        Send(new(title, content, Now + timeSpan) { IntentData = data, Group = group }, customIdentifier, repeat);

    public void CancelNotification(string identifier) => Centre.Cancel(ParseId(identifier));

    public void CancelScheduledNotifications()
    {
        var remembered = SendTimes;
        // Rows whose lists end up empty stay as keys, so the lookup of the same key in the next
        // condition cannot fail. The save is written only when some list has shrunk.
        var delivered = remembered.ToDictionary(row => row.Key, row => RecentlyDelivered(row.Value));
        if (delivered.Any(row => row.Value.Count < remembered[row.Key].Count))
        {
            saveData.Save(delivered, SaveKeys.SCHEDULED_NOTIFICATIONS);
        }

        CancelAll();
    }

    public NotificationsStatus CheckStatus(string id)
    {
        try
        {
            // The parsing is inside the try, so an identifier that is not a number is logged and
            // gives Unknown, whereas CancelNotification lets the exception out.
            return (NotificationsStatus)Centre.GetStatus(ParseId(id));
        }
        catch (Exception error)
        {
            Log.Error(error);
            return NotificationsStatus.Unknown;
        }
    }

    public void Dispose() => Centre.Received -= OnReceived;

    private static int ParseId(string identifier) => int.Parse(identifier, CultureInfo.InvariantCulture);

    /// <summary>
    /// Keeps times strictly in the past and less than two days old: 3 hours ago stays, while 3 days
    /// ago and 1 hour ahead are dropped. Future times go because the caller cancels what is still
    /// scheduled.
    /// </summary>
    private static List<long> RecentlyDelivered(List<long> times) =>
        times.FindAll(ticks => ticks < Now.Ticks && Now.Ticks - ticks < expiredInterval.Ticks);

    private static void CancelAll()
    {
        Centre.CancelAllDisplayed();
        Centre.CancelAllScheduled();
    }

    private static string Send(SystemNotification notification, string customIdentifier, long repeat)
    {
        // Only a repeat of 1 or more, in seconds, makes the notification recur; 0 and the default
        // -1 send it once.
        notification = notification with
        {
            SmallIcon = "ic_notification_icon_small",
            RepeatInterval = repeat >= 1 ? TimeSpan.FromSeconds(repeat) : null,
        };
        if (string.IsNullOrEmpty(customIdentifier))
        {
            return Centre.Send(notification, ID, null).ToString(CultureInfo.InvariantCulture);
        }

        // A custom identifier must parse as an integer, so "12" is sent as 12 and returned
        // unchanged, while "abc" throws before anything is sent.
        Centre.Send(notification, ID, ParseId(customIdentifier));
        return customIdentifier;
    }

    private static void FollowOpeningNotification()
    {
        // Intent data that is not a JSON object of strings makes the parser throw; catching it
        // here lets Init go on to cancel and subscribe. Data without the deep link key is passed
        // over.
        try
        {
            if (Centre.OpenedBy is { } opener
                && JsonSerializer.Deserialize<Dictionary<string, string>>(opener.IntentData)
                    ?.GetValueOrDefault(DEEPLINK) is { } link)
            {
                ServiceWrapper<IDeepLinkService>.instance?.DeepLink(link);
            }
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }

    private void OnReceived(int id, SystemNotification notification) =>
        OnNotificationReceive?.Invoke(new Notification(id.ToString(), notification.Title, notification.Text));
}
