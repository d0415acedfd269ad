/*
 * Checks which reminders NotificationsManager asks for when the application is paused. Each test
 * prepares the player's chests or buildings, listens to NotificationTriggerSignal to note row and
 * delay, creates the manager and then calls SetPaused. The noted requests are compared as one
 * text, so their order counts too.
 */
namespace Cindermoor.Game.Tests;

public sealed class ReminderTests : GameTest
{
    /// <summary>
    /// An opening chest is reminded of after its full 600 seconds, a ready one after 300; during
    /// the tutorial not even the star chest's request goes out.
    /// </summary>
    [Theory]
    [InlineData(ChestState.ReadyToOpen, false, "1 in 300, 3 in 86400")]
    [InlineData(ChestState.Opening, false, "2 in 600, 3 in 86400")]
    [InlineData(ChestState.Opening, true, "")]
    public void APauseAsksForOneChestReminderAndTheStarChestRefill(ChestState secondSlot, bool isTutorial, string expected)
    {
        var master = SamplePlayer.Load();
        var requests = new List<string>();
        ServiceLocator.Get<NotificationTriggerSignal>().AddListener((row, delay, _, _, _) => requests.Add($"{row} in {delay}"));
        master.AddChest(1);
        var slot = master.listChest[master.AddChest(1)];
        (slot.Status.Value, slot.openAt, slot.UnlockTime) = (secondSlot, Now, 600);
        Create<NotificationsManager>();

        TutorialManager.IsFTUE = isTutorial;
        Application.SetPaused(true);
        // The flag is static and would carry over into later tests, so it is put back before the
        // assertion can fail.
        TutorialManager.IsFTUE = false;

        Assert.Equal(expected, string.Join(", ", requests));
    }

    // A failure while the gold reminder is asked for ends the gold step alone; the mana step then counts from no gold time.
    [Theory]
    [InlineData(false, "5 in 24000, 6 in 24600")]
    [InlineData(true, "5 in 24000, 6 in 24000")]
    public void TheManaReminderKeepsItsGapFromTheGoldOneAndGoesOutWhenTheGoldRequestFails(bool goldFails, string expected)
    {
        SamplePlayer.Load();
        var buildings = ServiceLocator.Get<PlayerBattleData>().baseBuildingData;
        buildings[901] = new BaseBuildingData(1, GoldTower, 901, BaseBuildingObjectType.Tower, null);
        buildings[902] = new BaseBuildingData(1, ManaTower, 902, BaseBuildingObjectType.Tower, null);
        (MiscParams.Instance["GoldBuildingId"], MiscParams.Instance["ManaBuildingId"]) = ($"{GoldTower}", $"{ManaTower}");
        // The gap is added to the gold time: 24000 + 600 = 24600. Without a gold time mana keeps
        // its own 24000.
        MiscParams.Instance["MinTimeBetweenNotifications"] = "600";
        var requests = new List<string>();
        ServiceLocator.Get<NotificationTriggerSignal>().AddListener((row, delay, _, _, _) =>
        {
            // Noted before the throw, so the refused gold request still appears in the expected
            // text.
            requests.Add($"{row} in {delay}");
            if (goldFails && row == 5)
                throw new InvalidOperationException("the gold reminder is refused");
        });
        Create<NotificationsManager>();

        Application.SetPaused(true);

        Assert.Equal(expected, string.Join(", ", requests.Where(request => request[0] is '5' or '6')));
    }

    private const int ManaTower = 6;
    private const int GoldTower = 8;
}
