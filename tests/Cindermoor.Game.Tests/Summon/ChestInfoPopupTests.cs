namespace Cindermoor.Game.Tests;

public sealed class ChestInfoPopupTests : UITest
{
    public ChestInfoPopupTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
        Create<GoogleSingleAdService>();
        Step();
        SamplePlayer.Ensure<AdsController>().LoadAdsLoginData(SamplePlayer.State());
    }

    // The lesson's first chest opens at once for nothing, so its button must not ask for gems.
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 24)]
    public void TheOpenNowButtonShowsWhatOpeningCostsNow(bool lesson, long shown)
    {
        TutorialManager.IsFTUE = lesson;
        var rate = MiscParams.GetFloat(MiscParams.TIME_CONVERSION_RATE, 0);
        var slot = new ChestSlotData(0, 101) { UnlockTime = (long)(24 * rate), openAt = TimerManager.CurrentStamp };
        slot.Status.Value = ChestState.Opening;
        var node = Node.Of<ChestInfoPopupView>(ChestInfoPopupView.Layout).Inactive();
        node.Into(out ChestInfoPopupView popup).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(popup);

        Popups.ShowPopup<ChestInfoPopupView>(new object[] { slot, false });
        Step(0.05);

        Assert.True(popup.btnOpenNow.Object.ActiveSelf);
        Assert.Equal(shown, popup.openNowCurrency.CurrentValue);
    }
}
