using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

/// <summary>The trophy road that rose since the player's last visit runs his marker on from where he last saw it.</summary>
public sealed class TrophyRoadRiseTests : UITest
{
    [Theory]
    [InlineData(29)]
    [InlineData(45)]
    [InlineData(70)]
    public void TheMarkerEndsAtThePlayersTrophiesAfterARiseFromNothing(int trophies)
    {
        using var server = new FakeServer(Host) { Answer = _ => Reply.Ok(new TrophyMilestoneOtherProgressResponseProto()) };
        SamplePlayer.Load();
        TestBundles.Open();
        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        (player.Trophy, player.maxTrophy) = (trophies, trophies);
        ServiceLocator.Get<LeagueSystemController>().Init(trophyRewarded: [], maxTrophy: trophies);
        var services = ServiceLocator.SetAndGet(new LeagueProgressServices());
        Step(0.5);
        Assert.True(services.isPreLoadDone.Value);

        var popup = PopupCatalog.Build(typeof(PopupLeagueRoadInfoView)).Inactive().Spawn(PopupRoot.Transform)
            .GetComponent<PopupLeagueRoadInfoView>()!;
        Popups.AddBasePopupView(popup);
        Popups.ShowPopup<PopupLeagueRoadInfoView>();
        Step(1.5);
        Assert.True(popup.IsOpened);
        Step(2 * 2);

        Assert.Equal(trophies, popup.playerIndicator.Value);
        Assert.Equal(trophies, ServiceLocator.Get<ISaveData>().Get(PopupLeagueRoadInfoView.LatestLeague, 0));
        Assert.All(popup.Cells, cell => Assert.False(cell.UpdateStateByAnimation));
    }

    [Fact]
    public void EachCellIsAsWideAsItsStretchAndAPlayerShortOfTheFirstMilestoneStandsOnItsCell()
    {
        using var server = new FakeServer(Host) { Answer = _ => Reply.Ok(new TrophyMilestoneOtherProgressResponseProto()) };
        var popup = OpenRoadAt(10);

        Assert.Equal(0, popup.IndexOfPlayerIndicator);
        Assert.All(Enumerable.Range(0, popup.Cells.Count), i => Assert.Equal(popup.Cells[i].viewSize, popup.GetCellViewSize(popup.scroller, i)));
        Assert.Equal(0, popup.playerIndicator.RectTransform.AnchoredPosition.X, 1);
        Assert.Equal(10, popup.playerIndicator.Value);
    }

    /// <summary>The road opened by a player who has all the trophies he ever had, and saw them on his last visit.</summary>
    private PopupLeagueRoadInfoView OpenRoadAt(int trophies)
    {
        SamplePlayer.Load();
        TestBundles.Open();
        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        (player.Trophy, player.maxTrophy) = (trophies, trophies);
        ServiceLocator.Get<ISaveData>().Save(trophies, PopupLeagueRoadInfoView.LatestLeague);
        ServiceLocator.Get<LeagueSystemController>().Init(trophyRewarded: [], maxTrophy: trophies);
        ServiceLocator.SetAndGet(new LeagueProgressServices());
        Step(0.5);

        var popup = PopupCatalog.Build(typeof(PopupLeagueRoadInfoView)).Inactive().Spawn(PopupRoot.Transform)
            .GetComponent<PopupLeagueRoadInfoView>()!;
        Popups.AddBasePopupView(popup);
        Popups.ShowPopup<PopupLeagueRoadInfoView>();
        Step(1.5);
        return popup;
    }

    // The first milestone's rewards stand on the end of a cell with no width, at the road's very start: the player who
    // has reached it, with the road opened where he stands, sees them whole.
    [Fact]
    public void TheFirstMilestonesRewardsShowWholeAtTheStartOfTheRoad()
    {
        using var server = new FakeServer(Host) { Answer = _ => Reply.Ok(new TrophyMilestoneOtherProgressResponseProto()) };
        var popup = OpenRoadAt(33);

        var first = popup.scroller.ActiveCellViews.OfType<TrophyMilestoneNormalView>().Single(cell => cell.DataIndex == 0);
        var rewards = first.rewardHolder.GetComponentsInChildren<LeagueCurrencyRewardItemView>();
        Assert.NotEmpty(rewards);
        var (left, road) = (rewards.Min(reward => reward.RectTransform.ScreenRect.Min.X), popup.scroller.RectTransform.ScreenRect.Min.X);
        Assert.True(left >= road, $"the first rewards start at {left}, left of the road at {road}");
    }
}
