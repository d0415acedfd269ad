namespace Cindermoor.Game.Tests;

public sealed class ChestSlotViewTests : UITest
{
    public ChestSlotViewTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
    }

    // An unlock begun while the bar is hidden keeps its opening for the bar's return, even when the chest has finished
    // by then; one begun in sight opens at once.
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AnUnlockBegunOutOfSightOpensWhenTheBarIsBack(bool inSight, bool finishedOutOfSight)
    {
        var slot = new ChestSlotData(0, 101) { UnlockTime = 100 };
        slot.Status.Value = ChestState.ReadyToOpen;
        var view = Kit.Canvas("Chests", 10, Node.Of<PVPChestSlotView>(PVPChestSlotView.Layout))
            .Spawn().GetComponentInChildren<PVPChestSlotView>()!;
        view.chestSlotData = slot;
        view.Init();
        if (inSight)
            view.OnShow();
        Step();

        slot.openAt = TimerManager.CurrentStamp;
        slot.Status.Value = ChestState.Opening;
        Assert.Equal(inSight, view.openChestTimeline.IsPlaying);
        if (finishedOutOfSight)
            slot.Status.Value = ChestState.ReadyToCollect;

        view.OnShow();
        Assert.True(view.openChestTimeline.IsPlaying, "the opening never played");
    }
}
