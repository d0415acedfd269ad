/*
 * Checks where other players stand on the trophy road, who leads it, and that a claim reaches the
 * server. The constructor builds a road from two milestones at 30 and 60 trophies, to which the
 * controller adds league steps and a closing leader step. Users are placed either directly through
 * UpdatePlayerProgress or when the leader's answer and the friends' data arrive, and the tests
 * read them back from the milestones.
 */
using League.Model.Dynamic;
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class TrophyRoadPlacementTests : GameTest
{
    private readonly LeagueSystemController road;

    public TrophyRoadPlacementTests()
    {
        SamplePlayer.Load();
        TestContent.Parse<TrophyMileStoneDatabase>("""
            ID,Trophy,Type,Reward
            1,30,Normal,Gold:1
            2,60,Vip,Gem:1
            """);
        road = ServiceLocator.Get<LeagueSystemController>();
        // A best of 40 trophies reaches the step at 30 but not the one at 60, so exactly one of
        // the two can be claimed.
        road.Init(trophyRewarded: [], maxTrophy: 40);
    }

    [Fact]
    public void UsersStandInTheCellAboveTheirTrophiesAndTheBestAheadOfTheRoadLeadsIt()
    {
        // The last entry is the leader's step, so the one before it is where the road proper ends.
        var top = road.ListTrophyMilestones[^2].StaticData.TrophyRequire;
        road.UpdatePlayerProgress([User("none", 0), User("at", 30), User("half", 45), User("best", top + 50)]);

        // The user with 0 trophies is placed nowhere, so the first cell has no list at all.
        Assert.Null(road.GetTrophyMilestone(30)!.ListUserProgresses);
        var cell = road.GetTrophyMilestone(60)!.ListUserProgresses!;
        // A cell runs from the step below it to its own: 30 trophies give (30 - 30) / (60 - 30) =
        // 0 and 45 give 15 / 30 = 0.5. Whoever stands exactly on a step belongs to the next cell.
        Assert.Equal([("at", 0f), ("half", 0.5f)], cell.Cast<ISingleUserProgress>().Select(user =>
            (user.UserData.InGameId, user.Progress)));
        var leader = Assert.IsType<LeaderMilestone>(road.ListTrophyMilestones[^1]);
        Assert.Equal(("best", top + 50), (leader.LeaderUser!.UserData.InGameId, leader.StaticData.TrophyRequire));
        // The leader stands only on the last step and must not show up a second time as a user in
        // a cell.
        Assert.All(road.ListTrophyMilestones, milestone =>
            Assert.DoesNotContain(milestone.ListUserProgresses ?? [], user => user.Trophy == top + 50));
    }

    [Fact]
    public void AClaimThatCanBeMadeIsSentAndShownAtOnce()
    {
        using var server = new FakeServer(Host) { Answer = _ => Reply.Ok(new TrophyMilestoneClaimResponseProto()) };
        // This one is refused and sends nothing, so the single request below must come from the
        // step at 30. RewardId is that row's ID, 1, and not its trophies.
        road.RequestClaimTrophyMileStone(60);
        road.RequestClaimTrophyMileStone(30);
        server.Settle();

        var sent = Assert.Single(server.Requests).Envelope.Data.Unpack<TrophyMilestoneClaimRequestProto>();
        Assert.Equal(1, sent.RewardId);
        Assert.Equal(TrophyMilestoneState.Claimed, road.GetTrophyMilestone(30)!.State.Value);
    }

    [Fact]
    public void ALeaderWhomTheServerNamesLeadsOnlyWhenAheadOfTheRoad()
    {
        var leader = (LeaderMilestone)road.ListTrophyMilestones[^1];
        var end = leader.StaticData.TrophyRequire;
        // Equal trophies are not enough to lead; one more is.
        road.OnGetLeaderSuccess(Leader(end));
        Assert.Null(leader.LeaderUser);

        road.OnGetLeaderSuccess(Leader(end + 1));
        Assert.Equal(TypeUser.Leader, leader.LeaderUser!.Type);
        // An answer without a leader leaves the earlier one in place, with the step still at his
        // trophies.
        road.OnGetLeaderSuccess(null);
        Assert.Equal(end + 1, leader.StaticData.TrophyRequire);
    }

    // Friends that the server tells of after the leader are placed when they come, and again each time they come anew.
    [Fact]
    public void FriendsToldOfAfterTheLeaderTakeTheirPlacesWhenTheyCome()
    {
        var friends = ServiceLocator.Find<FriendController>() ?? ServiceLocator.SetAndGet(new FriendController());
        // Set to false first, so that setting it to true later is a change that the road hears of.
        friends.GotInGameFriendData.Value = false;
        friends.AddFriendDetailData(new FriendDetailData(
            new FriendInGameData("p2", "s2", "Hesk", 1, 9, 2, 45, 100, 0, 0, default, default), 3, 2, 900, 4, 640, [], false, null));
        friends.AddFriendInGameData("s2");
        // The leader's answer comes while the friends are still unknown, so nobody can be placed
        // yet.
        road.OnGetLeaderSuccess(null);
        Assert.Null(road.GetTrophyMilestone(60)!.ListUserProgresses);

        friends.GotInGameFriendData.Value = true;
        // The friend's 45 trophies lie between 30 and 60, hence the cell of the step at 60.
        Assert.Equal(["p2"], road.GetTrophyMilestone(60)!.ListUserProgresses!.Cast<ISingleUserProgress>().Select(user => user.UserData.InGameId));

        friends.GotInGameFriendData.Value = false;
        friends.GotInGameFriendData.Value = true;
        // One entry after two arrivals: the friend is placed anew, not added a second time.
        Assert.Single(road.GetTrophyMilestone(60)!.ListUserProgresses!);
    }

    private static ISingleUserProgress User(string id, int trophies) =>
        new SingleUserProgress(TypeUser.Friend, new UserData(id, id, 1, 1, 1, trophies, 0, 0, 0, 0, 0, []), trophies, 0);

    private static UserData Leader(int trophies) =>
        new(new TrophyMilestoneOtherProgressResponseProto { Id = "lead", Trophy = trophies });
}
