/*
 * Checks what LocalNotificationService sends when reminders are requested through
 * NotificationTriggerSignal or directly. The constructor puts the recording centre, the signal and
 * a two-row table in place before calling Init. RequestAt then sets the clock, raises the request
 * and returns what the centre has recorded.
 */
namespace Cindermoor.Game.Tests;

public sealed class LocalNotificationTests : GameTest
{
    private const int Hour = 3600;

    private readonly RecordingCentre centre = new();
    private readonly NotificationTriggerSignal trigger = new();

    public LocalNotificationTests()
    {
        PlatformServices.Notifications = centre;
        ServiceLocator.Set(trigger);
        ServiceLocator.Set(TestContent.Parse<NotificationDatabase>("""
            Id,Title,Message,MaxPerDay,TimeBetween,Deeplink
            2,Chest,Open {0},2,3,vxq://dl.action/chest?id={0}
            4,Shop,Restocked,0,0,vxq://dl.action/shop
            """));
        new LocalNotificationService().Init();
    }

    [Fact]
    public void SingleRemindersAreSpacedApartAndCappedPerDay()
    {
        // Half an hour's delay asks for 8:30, 9:30 and 15:30. Row 2 allows two a day, three hours
        // apart, so the second moves to 11:30 and the third is dropped. The period of -1 means no
        // repeat.
        var sent = RequestAt([8, 9, 15], () => trigger.Dispatch(2, Hour / 2, -1, ["Gold"], [7]));

        // An identifier is made up of the row, the date as yymmdd and a count within the day: 2,
        // 240305, then 0 or 1.
        Assert.Equal([(22_403_050, 8), (22_403_051, 11)], sent.Select(one => (one.Id, one.Content.FireTime.Hour)));
        Assert.Equal("Open Gold", sent[0].Content.Text);
        Assert.Equal("""{ "deeplink": "vxq://dl.action/chest?id=7" }""", sent[0].Content.IntentData);
    }

    [Fact]
    public void ARepeatedReminderRunsToMidnightAndThenDaily()
    {
        var sent = RequestAt([21], () => trigger.Dispatch(4, Hour, 3 * Hour, [], []));

        // Three hours after 22:00 is past midnight, so one single reminder is sent for today and
        // eight daily ones, from 1:00 to 22:00, starting tomorrow. Row 4's zero limits don't
        // restrict them.
        Assert.Equal([22, 1, 4, 7, 10, 13, 16, 19, 22], sent.Select(one => one.Content.FireTime.Hour));
        Assert.Equal((null, 42_403_060), (sent[0].Content.RepeatInterval, sent[1].Id));
        Assert.All(sent[1..], one => Assert.Equal(TimeSpan.FromDays(1), one.Content.RepeatInterval));
    }

    // A notification sent under an identifier of the caller's is known by that identifier as it was written.
    [Theory]
    [InlineData("007", "007", 7)]
    [InlineData("", "0", 0)]
    public void ASentNotificationIsKnownByTheIdentifierItWasGiven(string custom, string returned, int platformId)
    {
        var service = new LocalNotificationService();

        Assert.Equal(returned, service.SendNotification("Chest", "Open", new DateTime(2024, 3, 5, 9, 0, 0), custom));
        Assert.Equal(platformId, centre.Sent.Single().Id);
    }

    private List<(int Id, SystemNotification Content)> RequestAt(int[] localHours, Action request)
    {
        foreach (var hour in localHours)
        {
            // The clock is set from a local hour because the assertions read local fire times.
            Time.UtcNow = new DateTime(2024, 3, 5, hour, 0, 0, DateTimeKind.Local).ToUniversalTime();
            request();
        }

        return centre.Sent;
    }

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

        /// <summary>
        /// Clearing the record keeps Sent to what is still scheduled.
        /// </summary>
        public void CancelAllScheduled() => Sent.Clear();
    }
}
