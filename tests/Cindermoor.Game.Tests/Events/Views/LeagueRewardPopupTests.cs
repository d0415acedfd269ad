/*
 * Checks the popup that shows a league's rewards: its items and their order, filling it again,
 * when it may close, and how the tournament panel opens it from a queue. Place spawns the popup
 * inactive and adds it to the popup manager; Open calls Place, shows the popup with a league and
 * its rewards, and steps briefly. A test that uses Open therefore starts before the opening
 * animation has been reported complete.
 */
namespace Cindermoor.Game.Tests;

public sealed class LeagueRewardPopupTests : UITest
{
    public LeagueRewardPopupTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
        // The closing test tries leagues on both sides of this 7: league 8 is remembered and
        // league 6 is not.
        MiscParams.Instance[MiscParams.RATE_GAME_WITH_LEAGUE] = "7";
    }

    [Fact]
    public void TheRewardsOfAContainerComeAfterTheListsOwnItemsOnALaterFrame()
    {
        // The chest stands second in the list, yet its 5 and 7 must come after the 30 that follows
        // it.
        var popup = Open(8, new CurrencyResourceItem(CurrencyData.GOLD, 1200),
            new ChestResourceItem(1, [new CurrencyResourceItem(CurrencyData.GEM, 5), new CurrencyResourceItem(CurrencyData.GOLD, 7)]),
            new CurrencyResourceItem(CurrencyData.GEM, 30));

        Step(0.1);

        Assert.Equal(["x1 200", "x30", "x5", "x7"], Amounts(popup));
    }

    [Fact]
    public void ALeagueAmongTheRewardsIsOneItemOfItsOwnAndNotItsContents()
    {
        var popup = Open(8, new CurrencyResourceItem(CurrencyData.GOLD, 1200),
            new LeagueResourceItem(3, [new CurrencyResourceItem(CurrencyData.GEM, 5)]));

        Step(0.1);

        Assert.Equal(2, Amounts(popup).Count);
        Assert.DoesNotContain("x5", Amounts(popup));
    }

    // Kept for its next showing, the popup filled again binds its new items to the first item tracks, not after the old ones.
    [Fact]
    public void FilledAgainThePopupAnimatesItsNewItemsFromTheFirstItemTrack()
    {
        var popup = Open(8, new CurrencyResourceItem(CurrencyData.GOLD, 100), new CurrencyResourceItem(CurrencyData.GEM, 2));
        Step(0.1);
        // The popup is filled again without being closed, so the first two items are still there
        // when the new ones arrive.
        popup.FillData(new LeagueResourceItem(9, [new CurrencyResourceItem(CurrencyData.GOLD, 300), new CurrencyResourceItem(CurrencyData.GEM, 4)]));
        Step(0.1);

        var items = popup.listRewardItems.Content.Children.Select(child => child.Object).ToList();
        var bound = Enumerable.Range(0, 2).Select(index => popup.ListRewardItemsAnim.GetBinding(popup.ListRewardItemsAnim.Timeline!.FindTrack($"Item{index}")!));
        // Content must hold exactly the two new items, in track order; a leftover old item would
        // make the sequences differ.
        Assert.Equal(items, bound);
    }

    /// <summary>
    /// League 8 is remembered unless the first-time flag is set; league 6 is not remembered even
    /// without it.
    /// </summary>
    [Theory]
    [InlineData(8, false, true)]
    [InlineData(6, false, false)]
    [InlineData(8, true, false)]
    public void ItClosesOnlyOnceItsOpeningHasPlayedAndAHighLeagueIsRemembered(int league, bool firstTime, bool remembered)
    {
        TutorialManager.IsFTUE = firstTime;
        var popup = Open(league, new CurrencyResourceItem(CurrencyData.GOLD, 100));

        popup.CloseMe();
        Assert.False(popup.IsClosing);

        // The end of the opening is reported by hand; before it CloseMe has no effect, and after
        // it the same call closes the popup.
        popup.OnCompleteAnimation();
        popup.CloseMe();
        Assert.True(popup.IsClosing);
        Assert.Equal(remembered, SaveData.Get(SaveKeys.HAS_HIGH_LEAGUE, false));
    }

    [Fact]
    public void ALeagueRewardLeftForTheTournamentPanelShowsWhenItsAnimationEndsOneAtATime()
    {
        var popup = Place();
        var waiting = Register<ShowRewardPopupOnMainCommand>().LeagueRewards;
        var (first, second) = (new LeagueResourceItem(3, [new CurrencyResourceItem(CurrencyData.GOLD, 5)]), new LeagueResourceItem(4, []));
        waiting.Enqueue(first);
        waiting.Enqueue(second);
        var panel = Node.Of<LeaderboardShortcutView>(LeaderboardShortcutView.Layout).Spawn().GetComponent<LeaderboardShortcutView>()!;

        panel.ShowRewardPopupWhenAnimationFinish();
        Step(0.05);

        Assert.False(popup.IsClosed);
        // One call takes the first reward from the queue and leaves the second for a later one.
        Assert.Equal([second], waiting);
    }

    private LeagueRewardPopupView Place()
    {
        // The node starts inactive, so the popup stays out of sight until the manager shows it.
        var node = Node.Of<LeagueRewardPopupView>(LeagueRewardPopupView.Layout).Inactive();
        node.Into(out LeagueRewardPopupView popup).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(popup);
        return popup;
    }

    private LeagueRewardPopupView Open(int league, params IResourceItem[] rewards)
    {
        var popup = Place();
        Popups.ShowPopup<LeagueRewardPopupView>(new LeagueResourceItem(league, [.. rewards]));
        Step(0.05);
        return popup;
    }

    private static List<string> Amounts(LeagueRewardPopupView popup) =>
        [.. popup.listRewardItems.Content.GetComponentsInChildren<CurrencyView>().Select(item => item.GetTextValue().Text)];
}
