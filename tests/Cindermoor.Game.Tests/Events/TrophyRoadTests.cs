/*
 * Covers how the trophy road is built from the milestone and league tables, when a step can be
 * claimed, and how the road's view lays out cells and other players. The controller reads the
 * tables in Init, so a test that parses new ones calls Init again before looking at the steps. The
 * layout tests need no controller: they hand steps made by Step to the static TrophyRoad methods
 * and read the sizes, progress and markers from the cells.
 */
using League.Model.Dynamic;

namespace Cindermoor.Game.Tests;

public sealed class TrophyRoadTests : GameTest
{
    private readonly PlayerData player;
    private readonly LeagueSystemController road;

    public TrophyRoadTests()
    {
        player = SamplePlayer.Load().playerData;
        TestContent.Parse<TrophyMileStoneDatabase>("""
            ID,Trophy,Type,Reward
            1,30,Normal,Gold:1
            2,60,Vip,Gem:1
            3,150,Normal,Gold:2
            """);
        road = ServiceLocator.Get<LeagueSystemController>();
        // The numbers are milestone IDs, not trophies: 1 is the step at 30 and 3 the one at 150.
        // With a best of 60, the step at 150 is listed as rewarded but not reached.
        road.Init(trophyRewarded: [1, 3], maxTrophy: 60);
    }

    /// <summary>
    /// The step at 60 is reached but asks for Vip. The one at 150 is listed as rewarded, yet the
    /// missing trophies are the reason given. The one at 100 comes from the league table.
    /// </summary>
    [Theory]
    [InlineData(30, "!!CLAIM_ERROR_ALREADY_CLAIMED")]
    [InlineData(60, "!!CLAIM_ERROR_VIP_REQUIRE")]
    [InlineData(100, "!!CLAIM_ERROR_TROPHY_REQUIRE")]
    [InlineData(150, "!!CLAIM_ERROR_TROPHY_REQUIRE")]
    public void AMilestoneSaysWhyItCannotBeClaimed(int trophies, string reason)
    {
        Assert.False(road.GetTrophyMilestone(trophies)!.CanClaim(out var error));
        Assert.Equal(reason, error);
    }

    [Fact]
    public void ALeagueRiseIsNeverClaimableAndTheLeadersStepHasNoRewardsAtAll()
    {
        var rise = new LeagueUpMilestone(new TrophyMileStoneData(7, 100, TrophyMilestoneType.LeagueUp, []), TrophyMilestoneState.Locked, [], []);
        // The state is forced to Claimable to show that the refusal comes from the kind of step
        // and not from its state. The reason stays empty.
        rise.State.Value = TrophyMilestoneState.Claimable;

        Assert.False(rise.CanClaim(out var error));
        Assert.Equal(("", 0), (error, rise.LeagueUp));
        Assert.Null(road.ListTrophyMilestones[^1].StaticData.Rewards);
    }

    [Fact]
    public void ReachingALeagueClaimsItWhileARewardWaitsForThePlayer()
    {
        // Only the player's data changes here; the road follows it without another Init.
        player.UpdateLeague(trophy: 160, currentLeague: 2, maxLeague: 2);

        Assert.True(road.GetTrophyMilestone(100) is { State.Value: TrophyMilestoneState.Claimed, isJustClaimed: true });
        // This is the step at 150: the one at 30 is claimed already, the one at 60 needs Vip, and
        // a league's step can never be claimed.
        Assert.True(road.GetNearestTrophyMilestone(160)!.CanClaim(out _));
        Assert.IsType<LeaderMilestone>(road.ListTrophyMilestones[^1]);
    }

    // Every league's rise is a step of the road, the top league's too, and the leader closes the road at the last step's
    // trophies; a leader from the server takes the end only with more trophies than that.
    [Fact]
    public void EveryLeagueRisesAtAStepAndTheLeaderClosesTheRoadBeyondTheTopOne()
    {
        TestContent.Parse<LeaguesDatabase>("""
            Id,LeagueDown,LeagueUp,Rewards,HeroId,BuildingId,GachaId
            1,0,100,Gold:1,,,1
            2,100,120,Gold:2,,,1
            3,120,999999,Gold:3,,,1
            """);
        road.Init(trophyRewarded: [], maxTrophy: 0);

        // The milestones at 30, 60 and 150 are merged by trophies with the LeagueUp values 100,
        // 120 and 999999. The second 999999 is the leader's step, which starts at the trophies of
        // the last one.
        Assert.Equal([30, 60, 100, 120, 150, 999999, 999999], road.ListTrophyMilestones.Select(step => step.StaticData.TrophyRequire));
        Assert.Equal([1, 2, 3], road.ListTrophyMilestones.OfType<LeagueUpMilestone>().Select(step => step.LeagueUp));
        var leader = Assert.IsType<LeaderMilestone>(road.ListTrophyMilestones[^1]);

        road.OnGetLeaderSuccess(Leader(999999));
        Assert.Null(leader.LeaderUser);
        road.OnGetLeaderSuccess(Leader(1000000));
        Assert.Equal(1000000, leader.StaticData.TrophyRequire);
        Assert.Equal("Leader", leader.LeaderUser!.UserData.Name);
    }

    // A row's type names the milestone's class; a type with no class of its own is logged and leaves no step.
    [Fact]
    public void EachRowBecomesAStepOfTheClassItsTypeNamesAndAnUnknownTypeNone()
    {
        TestContent.Parse<LeaguesDatabase>("Id,LeagueDown,LeagueUp,Rewards,HeroId,BuildingId,GachaId\n1,0,100,Gold:1,,,1");
        // The row at 30 comes before the one at 20, so the expected Normal before Vip also shows
        // that steps are ordered by trophies and not by row.
        TestContent.Parse<TrophyMileStoneDatabase>("ID,Trophy,Type,Reward\n1,30,Vip,Gold:1\n2,20,Normal,Gem:1");

        road.Init(trophyRewarded: [], maxTrophy: 0);

        Assert.Equal(
            [typeof(NormalMilestone), typeof(VipMilestone), typeof(LeagueUpMilestone), typeof(LeaderMilestone)],
            road.ListTrophyMilestones.Select(step => step.GetType()));
        // 9 is cast to a type that has no class. The method returns null and logs instead of
        // throwing, so one bad row does not stop the road.
        Assert.Null(LeagueSystemController.CreateTrophyMilestone((TrophyMilestoneType)9, road.ListTrophyMilestones[0].StaticData, TrophyMilestoneState.Locked));
        Assert.Contains(Logged, line => line == "TrophyMilestoneType - 9 is not implemented");
    }

    private static UserData Leader(int trophies) => new("bot-0-1-1", "Leader", 1, 50, 6, trophies, 0, 0, 0, 0, 0, []);

    // Entering a league opens its heroes and buildings, so the step that enters it shows them as new; the first
    // league's are the player's from the start and no step shows them. The step keeps its own league and rewards.
    [Fact]
    public void AStepShowsAsNewWhatTheLeagueItEntersOpensAndNothingOfTheFirstLeague()
    {
        TestContent.Parse<LeaguesDatabase>("""
            Id,LeagueDown,LeagueUp,Rewards,HeroId,BuildingId,GachaId
            1,0,100,Gold:1,"101,105","1,2",1
            2,100,120,Gold:2,102,7,1
            3,120,200,Gold:3,103,,1
            4,200,999999,Gold:4,,,1
            """);
        road.Init(trophyRewarded: [], maxTrophy: 0);

        // The unlock lists may be null, which the joined text turns into an empty string.
        var steps = road.ListTrophyMilestones.OfType<LeagueUpMilestone>().Select(step => (step.StaticData.TrophyRequire, step.LeagueUp,
            step.StaticData.Rewards.Single(), string.Join(",", step.listUnlockHero ?? []), string.Join(",", step.listUnlockBuildings ?? []),
            step.HeroCardODLPath));
        // Each step mixes two leagues: the one at 100 carries number and reward of league 1, but
        // hero 102, building 7 and the card of league 2. The last step enters a league 5 without a
        // row, so it unlocks nothing, though its card path is still formed by counting on.
        Assert.Equal([
            (100, 1, new Cost(1, "Gold"), "102", "7", "Leagues/UI_hero_card_league_2"),
            (120, 2, new Cost(2, "Gold"), "103", "", "Leagues/UI_hero_card_league_3"),
            (200, 3, new Cost(3, "Gold"), "", "", "Leagues/UI_hero_card_league_4"),
            (999999, 4, new Cost(4, "Gold"), "", "", "Leagues/UI_hero_card_league_5"),
        ], steps);
    }

    [Fact]
    public void ACellKeepsItsStretchAndHowFarThePlayerIsAlongIt()
    {
        var (cells, marker) = TrophyRoad.Bind([Step(0), Step(100, 1), Step(300, 2)], trophies: 150, lastMaxTrophy: 150, maxTrophy: 150);

        // A stretch gets 2 units per trophy, so 100 trophies make 200 and 200 make 400. The added
        // 90 and 190 go with steps of one and two rewards at its ends.
        Assert.Equal([0, 200 + 90, 400 + 190 + 90], cells.Select(cell => cell.viewSize));
        // At 150 trophies the first two steps are passed, and the third is (150 - 100) / (300 -
        // 100) = 0.25 along.
        Assert.Equal([1, 1, 0.25f], cells.Select(cell => cell.realProgress));
        Assert.Equal(2, marker);
        Assert.DoesNotContain(cells, cell => cell.UpdateStateByAnimation);

        (cells, marker) = TrophyRoad.Bind([Step(0), Step(100, 1), Step(300, 2)], trophies: 150, lastMaxTrophy: 120, maxTrophy: 150);
        // Only the cell in which the best rose from 120 to 150 is animated. Its fakeProgress is
        // where the bar starts: (120 - 100) / 200 = 0.1.
        Assert.Equal([false, false, true], cells.Select(cell => cell.UpdateStateByAnimation));
        Assert.Equal((2, 0.1f), (marker, cells[2].fakeProgress));
        // A value below the start gives -0.01 and not 0, so it differs from standing at the start.
        // A stretch of no length gives 1 once reached, so no division by zero decides the result.
        Assert.Equal((-0.01f, 1f, -0.01f), (TrophyRoad.CalculateProgress(10, 50, 80), TrophyRoad.CalculateProgress(50, 50, 50), TrophyRoad.CalculateProgress(40, 50, 50)));
    }

    // Markers closer than 80 units run into one another: they become a group standing where its middle member stands.
    // A league's badge takes 110 units at the cell's start and 130 at its end, where no marker may stand.
    [Theory]
    [InlineData(TrophyMilestoneType.Normal, TrophyMilestoneType.Normal, new[] { 0.30f, 0.31f, 0.33f }, "0.31:3")]
    [InlineData(TrophyMilestoneType.Normal, TrophyMilestoneType.Normal, new[] { 0.30f, 0.40f, 0.45f }, "0.3|0.45:2")]
    [InlineData(TrophyMilestoneType.LeagueUp, TrophyMilestoneType.Normal, new[] { 0.05f, 0.5f }, "0.11|0.5")]
    [InlineData(TrophyMilestoneType.Normal, TrophyMilestoneType.LeagueUp, new[] { 0.5f, 0.95f }, "0.5|0.87")]
    public void OthersOnTheRoadKeepClearOfTheBadgesAndCloseOnesStandAsAGroup(
        TrophyMilestoneType before, TrophyMilestoneType own, float[] progress, string shown)
    {
        // With 1000 units, 0.01 of progress is 10 units. Gaps of 10 and 20 make one group of three
        // at 0.31; a gap of 100 keeps 0.30 alone, while 0.40 and 0.45 join at the later one. 0.05
        // is pushed out to 110 units and 0.95 back to 870.
        var cell = new TrophyMilestoneDataView(Step(200, type: own)) { viewSize = 1000 };
        foreach (var along in progress)
            cell.originData.AddUserProgressData(new SingleUserProgress(TypeUser.Friend, Leader(150), (int)(along * 100), along));

        // The cell before is passed along because its type decides whether a badge covers the
        // start of this cell.
        TrophyRoad.ArrangeUserProgress([new TrophyMilestoneDataView(Step(100, type: before)), cell], shownTrophies: 150);

        // The markers are rearranged within the cell's own data, so the result is read back from
        // there. A group prints as its place and its number of members.
        Assert.Equal(shown, string.Join("|", cell.originData.ListUserProgresses!.Select(marker => marker switch
        {
            IMultipleUserProgress group => $"{Round(group.Progress)}:{group.ListUserProgress.Count}",
            _ => Round(marker.Progress),
        })));
    }

    /// <summary>
    /// Rounding hides float noise, and the invariant culture keeps the decimal point whatever the
    /// machine's locale.
    /// </summary>
    private static string Round(float value) => Math.Round(value, 3).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The object is a NormalMilestone even for type LeagueUp, so the layout has to go by the type
    /// in the static data and not by the class.
    /// </summary>
    private static NormalMilestone Step(int trophies, int rewards = 0, TrophyMilestoneType type = TrophyMilestoneType.Normal) =>
        new(new TrophyMileStoneData(trophies, trophies, type, [.. Enumerable.Repeat(new Cost(1, "Gold"), rewards)]), TrophyMilestoneState.Locked);
}
