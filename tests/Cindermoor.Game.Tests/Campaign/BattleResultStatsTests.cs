namespace Cindermoor.Game.Tests;

public sealed class BattleResultStatsTests : UITest
{
    public BattleResultStatsTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
        Create<BattleHeroesBehaviour>();
    }

    // The statistics go on the spot when closed, so that the result beneath them shows again at once.
    [Fact]
    public void TheBattlesStatisticsCloseAtOnce()
    {
        var popup = PopupCatalog.Build(typeof(PopupBattleResultStatsView)).Inactive().Spawn(PopupRoot.Transform)
            .GetComponent<PopupBattleResultStatsView>()!;
        Popups.AddBasePopupView(popup);
        Popups.ShowPopup<PopupBattleResultStatsView>();
        Step(1);
        Assert.True(popup.IsOpened);

        popup.OnClickButtonClose();

        Assert.Equal((true, false), (popup.IsClosed, popup.Object.ActiveSelf));
    }

    // Made ahead, the statistics wait hidden from their first frame; made by their first showing, they stay on show.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheStatisticsHideAtTheirFirstFrameUnlessOpened(bool shown)
    {
        var popup = PopupCatalog.Build(typeof(PopupBattleResultStatsView)).Spawn(PopupRoot.Transform)
            .GetComponent<PopupBattleResultStatsView>()!;
        Popups.AddBasePopupView(popup);
        if (shown)
            Popups.ShowPopup<PopupBattleResultStatsView>();

        Step(1);

        Assert.Equal((shown, shown), (popup.IsOpened, popup.Object.ActiveSelf));
    }
}
