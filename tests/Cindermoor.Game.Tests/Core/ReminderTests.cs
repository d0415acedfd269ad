namespace Cindermoor.Game.Tests;

public sealed class ReminderTests : GameTest
{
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
        TutorialManager.IsFTUE = false;

        Assert.Equal(expected, string.Join(", ", requests));
    }
}
