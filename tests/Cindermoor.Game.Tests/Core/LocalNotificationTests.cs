namespace Cindermoor.Game.Tests;

public sealed class LocalNotificationTests : GameTest
{
    private const int Hour = 3600;

    private readonly RecordingCentre centre = new();
    /*TODO(wait) private readonly NotificationTriggerSignal trigger = Register<NotificationTriggerSignal>();*/

    public LocalNotificationTests()
    {
        PlatformServices.Notifications = centre;
        /*TODO(wait) ServiceLocator.Set(TestContent.Parse<NotificationDatabase>("""
            Id,Title,Message,MaxPerDay,TimeBetween,Deeplink
            2,Chest,Open {0},2,3,vxq://dl.action/chest?id={0}
            4,Shop,Restocked,0,0,vxq://dl.action/shop
            """));*/
        new LocalNotificationService().Init();
    }

    [Fact]
    public void SingleRemindersAreSpacedApartAndCappedPerDay()
    {
        foreach (var hour in new[] { 8, 9, 15 })
        {
            SetLocalHour(hour);
            /*TODO(wait) trigger.Dispatch(2, Hour / 2, -1, ["Gold"], [7]);*/
        }

        Assert.Equal([(22_403_050, 8), (22_403_051, 11)], centre.Sent.Select(sent => (sent.Id, sent.Content.FireTime.Hour)));
        Assert.Equal("Open Gold", centre.Sent[0].Content.Text);
        Assert.Equal("""{ "deeplink": "vxq://dl.action/chest?id=7" }""", centre.Sent[0].Content.IntentData);
    }

    [Fact]
    public void ARepeatedReminderRunsToMidnightAndThenDaily()
    {
        SetLocalHour(21);

        /*TODO(wait) trigger.Dispatch(4, Hour, 3 * Hour, [], []);*/

        Assert.Equal([22, 1, 4, 7, 10, 13, 16, 19, 22], centre.Sent.Select(sent => sent.Content.FireTime.Hour));
        Assert.Equal((null, 42_403_060), (centre.Sent[0].Content.RepeatInterval, centre.Sent[1].Id));
        Assert.All(centre.Sent[1..], sent => Assert.Equal(TimeSpan.FromDays(1), sent.Content.RepeatInterval));
    }

    private static void SetLocalHour(int hour) => Time.UtcNow = new DateTime(2024, 3, 5, hour, 0, 0, DateTimeKind.Local).ToUniversalTime();

    private sealed class RecordingCentre : INotificationCentre
    {
        public event Action<int, SystemNotification>? Received { add { } remove { } }

        public List<(int Id, SystemNotification Content)> Sent { get; } = [];

        public IReadOnlyList<SystemNotificationChannel> Channels => [];

        public SystemNotification? OpenedBy => null;

        public int Send(SystemNotification notification, string channelId, int? id = null)
        {
            Sent.Add((id ?? 0, notification));
            return id ?? 0;
        }

        public SystemNotificationStatus GetStatus(int id) => SystemNotificationStatus.Unknown;

        public void RegisterChannel(SystemNotificationChannel channel) { }

        public void Cancel(int id) { }

        public void CancelAllDisplayed() { }

        public void CancelAllScheduled() => Sent.Clear();
    }
}
