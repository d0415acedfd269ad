/*
 * Checks which buttons the fast-forward popup offers for the runs left, and what it shows when a
 * cycle of runs ends. The constructor puts the signals and a new controller in the locator,
 * selects the chapter and sets both the clock and the limit data. A test then uses up runs through
 * Limit, opens the popup with Popup and reads its buttons and text. RefreshView redraws it after
 * the clock has moved.
 */
using Campaign.Model.Dynamic;

namespace Cindermoor.Game.Tests;

public sealed class CampaignFastForwardTests : UITest
{
    private const long LastUse = 100_000;
    private readonly CampaignController campaign;
    private readonly Cost oneRun = new(6, "Energy");

    public CampaignFastForwardTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
        ServiceLocator.Replace(new CampaignHasClaimableMilestoneSignal());
        ServiceLocator.Replace(new CampaignFastForwardSuccessSignal());
        ServiceLocator.Replace(new CampaignRefillSuccessSignal());
        ServiceLocator.Replace(campaign = new CampaignController());
        campaign.SelectChapter("Forest");
        // The clock stands 10 past the last use, within the same cycle, so the runs that a test
        // uses are still counted.
        TimerManager.CurrentStamp = LastUse + 10;
        campaign.CampaignHistoriesData.CampaignFastForwardLimitData = new CampaignFastForwardLimitData(LastUse);
    }

    private CampaignFastForwardLimitData Limit => campaign.CampaignFastForwardLimitData;

    private PopupCampaignFastForward Popup()
    {
        var popup = PopupCatalog.Build(typeof(PopupCampaignFastForward)).Inactive().Spawn(PopupRoot.Transform)
            .GetComponent<PopupCampaignFastForward>()!;
        Popups.AddBasePopupView(popup);
        // The popup is opened with the level and the cost of one run; the step after it lets a
        // frame pass before its buttons are read.
        Popups.ShowPopup<PopupCampaignFastForward>(new object[] { 1, oneRun });
        Step(1);
        return popup;
    }

    // The single run is offered while any run is left, all of them at once only while more than one is, and the refill
    // only once none is.
    [Theory]
    [InlineData(0, true, true, false)]
    [InlineData(1, true, false, false)]
    [InlineData(-1, false, false, true)]
    public void TheButtonsFollowTheRunsLeft(int left, bool once, bool all, bool refill)
    {
        // The largest amount is known only at run time and cannot stand in an attribute, so 0
        // means all runs left and -1 means none; any other number is taken as it is.
        left = left switch { 0 => Limit.MaxAmount, -1 => 0, _ => left };
        Limit.UseFastForward("Forest", CampaignDifficulty.Normal, 1, Limit.MaxAmount - left);

        var popup = Popup();

        Assert.Equal(
            (once, all, refill),
            (popup.btnFastForwardOpt1.Object.ActiveSelf, popup.btnFastForwardOptMax.Object.ActiveSelf, popup.btnRefill.Object.ActiveSelf));
        if (all)
        {
            Assert.Equal(left, popup.btnFastForwardOptMax.Times);
        }
    }

    // When the cycle ends the buttons allow a run at once, while the count still shows the old cycle's until the next redraw.
    [Fact]
    public void TheCountOfAnEndedCycleShowsUntilTheNextRedraw()
    {
        Limit.UseFastForward("Forest", CampaignDifficulty.Normal, 1, Limit.MaxAmount);
        var popup = Popup();
        Assert.True(popup.btnRefill.Object.ActiveSelf);

        // The whole division finds the next cycle's first stamp. Were the interval 30,000, 100,000
        // / 30,000 gives 3 and the clock would move to 120,000.
        TimerManager.CurrentStamp = Limit.IntervalToReset * ((LastUse / Limit.IntervalToReset) + 1);
        popup.RefreshView(oneRun);

        Assert.True(popup.btnFastForwardOpt1.Object.ActiveSelf);
        Assert.EndsWith("<color=green>0</color>", popup.txtRemainingAmount.Text, StringComparison.Ordinal);
        // The same call at the same time now shows the full amount, so the difference comes from
        // what the first redraw left in the limit data.
        popup.RefreshView(oneRun);
        Assert.EndsWith($"<color=green>{Limit.MaxAmount}</color>", popup.txtRemainingAmount.Text, StringComparison.Ordinal);
    }
}
