/*
 * Checks the clan model's rules without a server: what each role may do, how membership changes
 * move players between roles, who can join, and how members and clans are ranked. Tests of the
 * shared clan build a snapshot with Member and Snapshot, pass it to clan.Init and read the lists
 * and counters afterwards; the ranking tests start from server answers built with Info and Row.
 * Times are offsets from Now, and a test moves the clock by setting TimerManager.CurrentStamp.
 */
using Vexhollow.Devevez.Network.Proto;
using ClanModel = Vexhollow.Clan.Model.Clan;
using MemberInfo = Vexhollow.Devevez.Network.Proto.ClanCurrentInfoResponseProto.Types.ClanMemberInfo;

namespace Cindermoor.Game.Tests;

public sealed class ClanModelTests : GameTest
{
    private readonly PlayerData player;
    private readonly IClan clan;

    public ClanModelTests()
    {
        player = SamplePlayer.Load().playerData;
        // Snapshots name the player's record "me"; the ids must match for Init to file this very
        // object among the members.
        player.PlayerId = "me";
        clan = ServiceLocator.Get<IClan>();
        clan.Player = player;
    }

    [Theory]
    [InlineData(ActiveStatus.Low, "Low")]
    [InlineData(ActiveStatus.Medium, "Medium")]
    [InlineData(ActiveStatus.High, "High")]
    [InlineData(ActiveStatus.Ok, "Ok")]
    public void AMembersActivityIsShownFromTheTexts(ActiveStatus status, string shown) =>
        Assert.Equal(shown, ClanViews.ActivityText(status));

    /// <summary>
    /// Only an officer's answer varies with the action here: he may pin but not rename the clan or
    /// set a leader. Action 9 shows that a leader is allowed and a member refused even for a number
    /// without a name.
    /// </summary>
    [Theory]
    [InlineData(ClanMemberRole.Officer, ClanAction.EditClanName, false)]
    [InlineData(ClanMemberRole.Officer, ClanAction.PinorUnpin, true)]
    [InlineData(ClanMemberRole.Officer, ClanAction.SetLeader, false)]
    [InlineData(ClanMemberRole.Leader, ClanAction.EditClanName, true)]
    [InlineData(ClanMemberRole.Member, ClanAction.ApproveMemberApplication, false)]
    [InlineData(ClanMemberRole.Member, (ClanAction)9, false)]
    [InlineData(ClanMemberRole.Leader, (ClanAction)9, true)]
    public void EachRoleMayDoWhatItsRankAllows(ClanMemberRole role, ClanAction action, bool allowed) =>
        Assert.Equal(allowed, ClanPermission.Check(role, action));

    // Neither is a value that the game can hold; asking about one is a mistake that must not pass as a refusal.
    [Theory]
    [InlineData((ClanMemberRole)5, ClanAction.EditClan, "role")]
    [InlineData(ClanMemberRole.Officer, (ClanAction)7, "action")]
    public void AnUnknownRoleOrAnOfficersUnknownActionIsRefusedAsAMistake(ClanMemberRole role, ClanAction action, string named) =>
        Assert.Equal(named, Assert.Throws<ArgumentOutOfRangeException>(() => ClanPermission.Check(role, action)).ParamName);

    [Fact]
    public void TheClansTrophiesAreTheMembersSumOnEveryRead()
    {
        // The members add up to 100 + 2 × 50 + 3 × 10 = 230, and removing m2 takes off 10.
        // Removing an unknown id returns false and leaves the count at 5.
        player.Trophy = 100;
        clan.Init(Snapshot(
            Member("me", ClanMemberRole.Leader, 100), Member("o1", ClanMemberRole.Officer, 50), Member("o2", ClanMemberRole.Officer, 50),
            Member("m1", ClanMemberRole.Member, 10), Member("m2", ClanMemberRole.Member, 10), Member("m3", ClanMemberRole.Member, 10)));

        Assert.Equal(230, clan.Trophy.Value);
        Assert.True(clan.RemoveMemberInfoById("m2"));
        Assert.Equal(220, clan.Trophy.Value);
        Assert.Equal(5, clan.MemberCount.Value);
        Assert.False(clan.RemoveMemberInfoById("nobody"));
        Assert.Equal(5, clan.MemberCount.Value);
    }

    [Fact]
    public void ASnapshotFilesThePlayersOwnRecordByItsRole()
    {
        clan.Init(Snapshot(Member("lead", ClanMemberRole.Leader, 0), Member("me", ClanMemberRole.Officer, 0, given: 7, joined: 1234)));

        // The player object itself is filed, not a copy, and takes its role, donations and join
        // time from the record. The member count includes leader and officers, hence 2, while the
        // officer count leaves out the leader.
        Assert.Same(player, Assert.Single(clan.Officers));
        Assert.Equal((ClanMemberRole.Officer, 7, 1234L), (player.Role, player.Donated, player.JoinTime.Value));
        Assert.Equal((1, 2), (clan.OfficerCount.Value, clan.MemberCount.Value));
        Assert.Equal("lead", clan.Leader!.PlayerId);
    }

    [Fact]
    public void ADemotedFormerLeaderIsFoundThroughTheLastLeader()
    {
        clan.Init(Snapshot(Member("me", ClanMemberRole.Member, 0), Member("old", ClanMemberRole.Leader, 0), Member("new", ClanMemberRole.Officer, 0)));

        clan.PromoteMember("new", ClanMemberRole.Leader);
        // With "old" gone from AllMembers, the demotion can find him only as the leader whom "new"
        // has just replaced. Promoting "new" also took him out of the officers, so that list ends
        // empty.
        clan.AllMembers.Remove("old");
        clan.DemoteMember("old", ClanMemberRole.Member);

        Assert.Equal("new", clan.Leader!.PlayerId);
        Assert.Equal(ClanMemberRole.Member, clan.Members["old"].Role);
        Assert.Empty(clan.Officers);
        Assert.Equal(0, clan.OfficerCount.Value);
    }

    [Fact]
    public void LeavingClearsTheClanButKeepsThePlayersApplications()
    {
        clan.Init(Snapshot(Member("me", ClanMemberRole.Leader, 0)));
        clan.ClanApplications.Add(new ClanContext().CreateClanApplication("x", "X", ClanJoinType.ApproveNeeded, 3, "", 0, 0, 1, 0, Now));

        Assert.True(clan.Leave());
        // A second leave has no clan to leave and returns false. The first reset the id to empty,
        // the role to None and the join time to -1.
        Assert.False(clan.Leave());
        Assert.Equal(("", ClanMemberRole.None, -1L), (clan.Id, player.Role, player.JoinTime.Value));
        Assert.Single(clan.ClanApplications);
    }

    /// <summary>
    /// The clan asks for 1000 trophies and is full at 30 members. With 500 trophies and 30 members
    /// both rules fail, and the trophies are the reason given; at 29 members one place is left.
    /// </summary>
    [Theory]
    [InlineData(500, 30, ClanJoinInfo.NotEnoughTrophy)]
    [InlineData(1500, 30, ClanJoinInfo.ClanFull)]
    [InlineData(1500, 29, ClanJoinInfo.CanJoin)]
    public void MissingTrophiesOutrankAFullClan(int trophies, int members, ClanJoinInfo expected)
    {
        player.Trophy = trophies;
        var info = new ClanContext().CreateClanInfo("c", "C", ClanJoinType.Open, members, "US", 1000, 0, 1, 0);

        Assert.Equal(expected == ClanJoinInfo.CanJoin, info.CheckCanJoin(player, out var answer));
        Assert.Equal(expected, answer);
    }

    [Fact]
    public void AnApplicationExpiresOnTheServersClock()
    {
        // The application was made 3600 seconds before the clock value passed in last, so that
        // much of the timeout is already used up.
        var application = new ClanContext().CreateMemberApplication("a", "A", 0, 1, 1, 0, Now - 3600, Now);

        Assert.Equal(MiscParams.GetLong("ClanApplicationTimeOut") - 3600, application.ExpireIn);
    }

    [Fact]
    public void MembersAreOrderedByEventScoreThenRoleAndRankedDensely()
    {
        var answer = new ClanCurrentInfoResponseProto
        {
            Id = "c1",
            Member =
            {
                Info("a", 50, ClanMemberRole.Member), Info("b", 50, ClanMemberRole.Leader), Info("c", 30, ClanMemberRole.Officer),
                Info("d", 0, ClanMemberRole.Member),
            },
        };

        var snapshot = answer.ConvertToClan();

        // The tie at 50 goes to the leader, so b precedes a. Tied scores share a rank and the next
        // score takes the following one, 1, 1, 2; a score of 0 gets rank 0 instead of 3.
        Assert.Equal(["b", "a", "c", "d"], snapshot.Members.Select(member => member.Id));
        Assert.Equal([1, 1, 2, 0], snapshot.Members.Select(member => member.EventScoreRank));
    }

    /// <summary>
    /// Thresholds are inclusive: exactly MediumActiveTime is Medium, one less is Low. The join time
    /// lies ten days back so that the leniency for new members does not apply.
    /// </summary>
    [Theory]
    [InlineData("HighActiveTime", 0, ActiveStatus.High)]
    [InlineData("MediumActiveTime", 0, ActiveStatus.Medium)]
    [InlineData("MediumActiveTime", -1, ActiveStatus.Low)]
    public void ActivityIsGradedForMembersOfLongStanding(string threshold, int offset, ActiveStatus expected) =>
        Assert.Equal(expected, ClanProtoExtension.ConvertActiveSecondToActiveStatus(MiscParams.GetInt(threshold) + offset, Now - (10 * 86_400)));

    /// <summary>
    /// Zero activity would grade an older member Low, but joining 100 seconds ago makes it Ok.
    /// </summary>
    [Fact]
    public void ANewMemberIsOkWhateverHisActivity() =>
        Assert.Equal(ActiveStatus.Ok, ClanProtoExtension.ConvertActiveSecondToActiveStatus(0, Now - 100));

    [Fact]
    public void EqualTrophiesShareTheRankOfTheFirstOfThem()
    {
        var board = new ListLeaderBoardClanData();
        var answer = new ClanLeaderboardResponseProto { Clan = { Row("a", 800), Row("b", 900), Row("c", 900) } };

        board.LoadData(answer, "");

        // Rows are sorted by trophies, and a tie uses up places: two clans at 900 are both 1 and
        // the next is 3, unlike the members' event ranks.
        Assert.Equal([("b", 1), ("c", 1), ("a", 3)], board.datas!.Select(row => (row.ClanId, row.Rank)));
        Assert.False(board.IsOverThreshold);
        // The board still counts as fresh at exactly Threshold seconds after loading and turns
        // stale one second later.
        TimerManager.CurrentStamp = Now + ListLeaderBoardClanData.Threshold;
        Assert.False(board.IsOverThreshold);
        TimerManager.CurrentStamp = Now + ListLeaderBoardClanData.Threshold + 1;
        Assert.True(board.IsOverThreshold);
    }

    private static ClanLeaderboardResponseProto.Types.ClanProto Row(string id, int trophy) => new() { Id = id, Name = id, Trophy = trophy };

    /// <summary>
    /// Members join a day before Now.
    /// </summary>
    private static MemberInfo Info(string id, int score, ClanMemberRole role) =>
        new() { Id = id, Name = id, TotalEventScore = score, Role = (int)role, JoinTime = Now - 86_400 };

    private static ClanProto.ClanMemberProto Member(string id, ClanMemberRole role, int trophy, int given = 0, long joined = 0) =>
        new() { Id = id, Name = id, MemberRole = role, Trophy = trophy, GivenDonation = given, joinTime = joined };

    /// <summary>
    /// The clan's id is c1 throughout.
    /// </summary>
    private static ClanProto Snapshot(params ClanProto.ClanMemberProto[] members) =>
        new() { Id = "c1", Name = "Moor", ClanType = ClanType.Normal, Members = [.. members] };
}
