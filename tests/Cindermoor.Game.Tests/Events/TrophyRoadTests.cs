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
        road.Init(trophyRewarded: [1, 3], maxTrophy: 60);
    }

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

    [Theory]
    [InlineData(0, 30, -TrophyRoad.LeadIn)]
    [InlineData(15, 30, -TrophyRoad.LeadIn / 2)]
    [InlineData(30, 30, 0)]
    [InlineData(45, 30, 0)]
    [InlineData(0, 0, 0)]
    public void APlayerShortOfTheFirstMilestoneStandsOnTheWayToItAndNotUnderIt(int trophies, int first, float shift) =>
        Assert.Equal(shift, TrophyRoad.BeforeFirst(trophies, first), 3);

    [Fact]
    public void ReachingALeagueClaimsItWhileARewardWaitsForThePlayer()
    {
        player.UpdateLeague(trophy: 160, currentLeague: 2, maxLeague: 2);

        Assert.True(road.GetTrophyMilestone(100) is { State.Value: TrophyMilestoneState.Claimed, isJustClaimed: true });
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

        Assert.Equal([30, 60, 100, 120, 150, 999999, 999999], road.ListTrophyMilestones.Select(step => step.StaticData.TrophyRequire));
        Assert.Equal([1, 2, 3], road.ListTrophyMilestones.OfType<LeagueUpMilestone>().Select(step => step.LeagueUp));
        var leader = Assert.IsType<LeaderMilestone>(road.ListTrophyMilestones[^1]);

        road.OnGetLeaderSuccess(Leader(999999));
        Assert.Null(leader.LeaderUser);
        road.OnGetLeaderSuccess(Leader(1000000));
        Assert.Equal(1000000, leader.StaticData.TrophyRequire);
        Assert.Equal("Leader", leader.LeaderUser!.UserData.Name);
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

        var steps = road.ListTrophyMilestones.OfType<LeagueUpMilestone>().Select(step => (step.StaticData.TrophyRequire, step.LeagueUp,
            step.StaticData.Rewards.Single(), string.Join(",", step.listUnlockHero ?? []), string.Join(",", step.listUnlockBuildings ?? []),
            step.HeroCardODLPath));
        Assert.Equal([
            (100, 1, new Cost(1, "Gold"), "102", "7", "Leagues/UI_hero_card_league_2"),
            (120, 2, new Cost(2, "Gold"), "103", "", "Leagues/UI_hero_card_league_3"),
            (200, 3, new Cost(3, "Gold"), "", "", "Leagues/UI_hero_card_league_4"),
            (999999, 4, new Cost(4, "Gold"), "", "", "Leagues/UI_hero_card_league_5"),
        ], steps);
    }
}
