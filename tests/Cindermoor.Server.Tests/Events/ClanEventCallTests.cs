/*
 * Plays clan challenges and clan tournaments with several clients on one server, each client being
 * one player. Points come from battles through Fight, and are read back through the battle's
 * reply, the update call, the board, the contributions and a new login. A member counts for a
 * cycle only if he joined before it began, so most tests join first, move the clock a week ahead
 * and only then fight. Event ids carry the start of their week and are worked out anew from the
 * clock at each use.
 */
using Vexhollow.Devevez.Network.Proto;
using Vexhollow.Platform.Model.Proto;
using Vexhollow.Platform.Network.Proto;
using ClanBoardAnswer = Vexhollow.Devevez.Network.Proto.ClanRbeLeaderBoardResponseProto;
using ContributionAnswer = Vexhollow.Devevez.Network.Proto.ClanRbeContributionResponseProto;

namespace Cindermoor.Server.Tests;

/// <summary>The clock starts on a Monday, when the weekly clan challenge and clan tournament begin a cycle.</summary>
public sealed class ClanEventCallTests : ServerTest
{
    // Players whose lessons have opened clans.
    protected override bool TutorialDone => true;

    private readonly string playerId;
    private readonly string clanId;

    /// <summary>
    /// The clan is founded here, before a test moves the clock, so its founder counts from the
    /// following Monday. The gold is credited ahead of the call that founds it.
    /// </summary>
    public ClanEventCallTests()
    {
        playerId = Client.LogIn().UserData.PlayerId;
        Server.Credit(playerId, "Gold", 5000);
        clanId = Client.Call<ClanCreateResponseProto>("008002", new ClanCreateRequestProto { Name = "Ash Wardens", Region = "US", Banner = 3 }).Id;
    }

    /// <summary>
    /// This and Tournament are computed at each read. After the clock moves a week they name the
    /// new cycle, so a test that needs the old one must keep its id first.
    /// </summary>
    private string Challenge => Cycle("CC_BANNERS");

    private string Tournament => Cycle("CT_CONQUEST");

    [Fact]
    public void MembersSinceBeforeTheCycleAddUpToTheClansTasksAndEachIsCreditedWithHisShare()
    {
        var other = new ProbeClient(Server);
        var otherId = other.LogIn().UserData.PlayerId;
        Assert.Equal(0, other.Send("008009", new Vexhollow.Devevez.Network.Proto.ClanApplyRequestProto { Id = clanId, InviteInbox = "" }).Code);
        Fight(Client, win: true);
        // The clan was founded within this cycle, so the win just fought is not counted.
        Assert.Equal(0, Task(Update(Client, Challenge), "CCH_WINS").Progress);

        Clock += TimeSpan.FromDays(7);
        Fight(Client, win: true);
        Fight(Client, win: true);
        var told = Fight(other, win: true).RbeEvent.Single(state => state.Id == Challenge);
        // Two wins by the founder and one by the other member make 3. The battle's reply, the
        // update call and a login must all tell the same clan total.
        Assert.Equal(3, Task(told, "CCH_WINS").Progress);
        Assert.Equal(3, Task(Update(Client, Challenge), "CCH_WINS").Progress);
        Assert.Equal(3, Task(Client.LogIn(playerId).Events.Single(state => state.Id == Challenge), "CCH_WINS").Progress);

        var late = new ProbeClient(Server);
        var lateId = late.LogIn().UserData.PlayerId;
        Assert.Equal(0, late.Send("008009", new Vexhollow.Devevez.Network.Proto.ClanApplyRequestProto { Id = clanId, InviteInbox = "" }).Code);
        // One who joins during the cycle sees 0, although the clan's own progress stands at 3.
        Assert.Equal(0, Task(Update(late, Challenge), "CCH_WINS").Progress);

        var shares = Contribution(Challenge);
        Assert.Equal(3, shares.Score);
        // Shares come with the highest first, and the late member is listed with 0 and not left
        // out.
        Assert.Equal([(playerId, 2), (otherId, 1), (lateId, 0)], shares.Contribution.Select(each => (each.Id, each.Score)));
        // A clan challenge cannot be claimed through 004001, the call for a player's own events.
        Assert.NotEqual(0, Client.Send("004001", new RbeClaimTaskRequestProto { Id = Challenge, Task = "CCH_WINS" }).Code);
    }

    [Fact]
    public void AClanTournamentRanksTheClanAmongClansAndPaysAScoringMemberOnceAfterItsEnd()
    {
        // The founder scores only from the cycle after the founding, so the test begins in that
        // week.
        Clock += TimeSpan.FromDays(7);
        var score = Fight(Client, win: true, kills: 400).RbeEvent.Single(state => state.Id == Tournament).Competitive.Score;
        var board = Board(Tournament, top: 50);
        Assert.Equal(score, board.RankInfo.Score);
        Assert.Contains(board.Leaderboard, row => (row.Id, row.Name, row.Banner, row.Rank) == (clanId, "Ash Wardens", 3, board.RankInfo.Rank));
        // Other clans must have points too, or the order checked below would prove little.
        Assert.Contains(board.Leaderboard, row => row.Id != clanId && row.Score > 0);
        // Sorting the ranks must change nothing, which shows that rows come in rank order while
        // still allowing equal ranks.
        Assert.Equal(board.Leaderboard.Select(row => row.Rank).Order(), board.Leaderboard.Select(row => row.Rank));
        // Each row is paired with the next one, and no score may be higher than the one above it.
        Assert.True(board.Leaderboard.Zip(board.Leaderboard.Skip(1)).All(pair => pair.First.Score >= pair.Second.Score));

        var claim = new ClanRbeClaimRequestProto { Id = Tournament };
        // The tournament is still running, so the claim is refused.
        Assert.NotEqual(0, Client.Send("008104", claim).Code);
        // From Monday's midnight this gives Sunday 22:02:01, when the claim is open.
        Clock = Clock.Date.AddDays(6).AddHours(22).AddSeconds(121);
        var gems = Gems();
        var paid = Client.Call<ClanRbeClaimResponseProto>("008104", claim);
        Assert.Equal(board.RankInfo.Rank, paid.Rank);
        Assert.True(Gems() > gems);
        var afterPay = Gems();
        // A repeated claim is answered without an error but with no rewards, and the gems stay the
        // same.
        Assert.Empty(Client.Call<ClanRbeClaimResponseProto>("008104", claim).Rewards);
        Assert.Equal(afterPay, Gems());
    }

    [Fact]
    public void AMemberWhoMovesToABetterClanAfterScoringIsNotPaidByTheNewClansStanding()
    {
        var hopper = new ProbeClient(Server);
        var hopperId = hopper.LogIn().UserData.PlayerId;
        Assert.Equal(0, hopper.Send("008009", new Vexhollow.Devevez.Network.Proto.ClanApplyRequestProto { Id = clanId, InviteInbox = "" }).Code);
        Clock += TimeSpan.FromDays(7);
        Fight(hopper, win: true);
        // These are all other clans on the board in rank order, read before the member leaves. The
        // search below therefore tries the highest of them first.
        var better = Board(Tournament, top: 50).Leaderboard.Where(row => row.Id != clanId).Select(row => row.Id).ToList();

        Clock = Clock.Date.AddDays(6).AddHours(22).AddSeconds(121);
        Assert.Equal(0, hopper.Send("008005").Code);
        // The test inside First really sends the request to join. It stops at the first clan that
        // accepts, so the player joins just one, and it throws if none does.
        var joined = better.First(id =>
            hopper.Send("008009", new Vexhollow.Devevez.Network.Proto.ClanApplyRequestProto { Id = id, InviteInbox = "" }).Code == 0);
        // The resources are compared as text, so a change in any currency would show. They are
        // read after the move and before the claim.
        var wealth = hopper.LogIn(hopperId).UserResource.ToString();

        Assert.NotEqual(0, hopper.Send("008104", new ClanRbeClaimRequestProto { Id = Tournament }).Code);
        Assert.Equal(wealth, hopper.LogIn(hopperId).UserResource.ToString());
        Assert.NotEqual(clanId, joined);
    }

    [Fact]
    public void AClanWithAPlayerMovesOnlyWhenItsPlayersActWhileAClanOfBotsScoresOnTheClock()
    {
        var other = new ProbeClient(Server);
        var otherId = other.LogIn().UserData.PlayerId;
        // This player joins a clan that is on the server from the start, which from then on counts
        // as a clan with a player.
        Assert.Equal(0, other.Send("008009", new Vexhollow.Devevez.Network.Proto.ClanApplyRequestProto { Id = "moorwardens", InviteInbox = "" }).Code);
        Clock += TimeSpan.FromDays(7);
        var score = Fight(other, win: true, kills: 10).RbeEvent.Single(state => state.Id == Tournament).Competitive.Score;
        // Both clans that hold players are taken out, and what is left is kept to compare with the
        // board five hours later.
        var bots = Board(Tournament, top: 50).Leaderboard.Where(row => row.Id is not "moorwardens" && row.Id != clanId).ToList();

        Clock += TimeSpan.FromHours(5);
        Assert.Equal(score, Update(other, Tournament).Competitive.Score);
        // Neither an update nor a login may bring the score forward, though hours have passed.
        Assert.Equal(score, other.LogIn(otherId).Events.Single(state => state.Id == Tournament).Competitive.Score);
        var later = Board(Tournament, top: 50).Leaderboard;
        // One risen score is enough, since not every bot clan need gain within five hours. Single
        // throws if a clan is no longer among the first 50.
        Assert.Contains(bots, row => later.Single(each => each.Id == row.Id).Score > row.Score);
    }

    // A battle's statistics are the client's word. A member who reports counts below nothing, or past what a score can
    // hold, takes nothing from what the clan has scored and leaves every clan's board answering.
    [Theory]
    [InlineData(-1000)]
    [InlineData(int.MaxValue)]
    public void AMembersForgedBattleCountsTakeNothingFromTheClanNorBreakTheBoard(int kills)
    {
        var forger = new ProbeClient(Server);
        forger.LogIn();
        Assert.Equal(0, forger.Send("008009", new Vexhollow.Devevez.Network.Proto.ClanApplyRequestProto { Id = clanId, InviteInbox = "" }).Code);
        Clock += TimeSpan.FromDays(7);
        // An honest battle comes first, so that the clan has points which forged counts could take
        // away.
        Fight(Client, win: true, kills: 40);
        var scored = Board(Tournament, top: 50).RankInfo.Score;

        // The forged report is not refused. It is answered with code 0 as a win and as a loss, and
        // only its effect on the score is held in check.
        Assert.Equal(0, Fight(forger, win: true, kills: kills).Code);
        Assert.Equal(0, Fight(forger, win: false, kills: kills).Code);
        Fight(Client, win: true, kills: 40);

        // Send is used in place of the Board helper so that the code can be checked before the
        // data is unpacked.
        var board = Client.Send("008101", new ClanRbeLeaderBoardRequestProto { Clan = clanId, Id = Tournament, Top = 50 });
        Assert.Equal(0, board.Code);
        // The honest battle fought after the forged ones must still raise the score. A total
        // pushed below zero or stuck by the forged counts would fail here.
        Assert.True(board.Data.Unpack<ClanBoardAnswer>().RankInfo.Score > scored);
        Assert.All(Contribution(Tournament).Contribution, each => Assert.True(each.Score >= 0));
    }

    [Fact]
    public void CallsAboutAnotherClanOrOfAPlayerWithoutOneAreRefused()
    {
        var board = new ClanRbeLeaderBoardRequestProto { Clan = "moorwardens", Id = Tournament, Top = 10 };
        Assert.NotEqual(0, Client.Send("008101", board).Code);
        Assert.NotEqual(0, Client.Send("008102", new ClanRbeContributionRequestProto { Clan = "moorwardens", Id = Challenge }).Code);
        // This is the player's own clan, but it was founded during the running cycle, so the
        // refusal is NotInEvent and not one about membership.
        Assert.Equal(ClanEventContributionCall.NotInEvent,
            Client.Send("008102", new ClanRbeContributionRequestProto { Clan = clanId, Id = Challenge }).Code);
        // The clan and event are right this time, and it is the number of rows asked for that is
        // refused.
        Assert.NotEqual(0, Client.Send("008101", new ClanRbeLeaderBoardRequestProto { Clan = clanId, Id = Tournament, Top = 5000 }).Code);

        var stranger = new ProbeClient(Server);
        stranger.LogIn();
        Assert.Equal(ClanRules.NotAMember, stranger.Send("008103", new ClanRbeUpdateRequestProto { Id = { Challenge } }).Code);
        // An id whose cycle does not exist is no error for the update call: it is left out, and
        // the list comes back empty.
        Assert.Empty(Client.Call<ClanRbeUpdateResponseProto>("008103", new ClanRbeUpdateRequestProto { Id = { "CC_BANNERS|0" } }).Event);
    }

    private static RbeTaskProto Task(RbeEventProto state, string taskId) => state.Tasks.Single(task => task.Id == taskId);

    /// <summary>
    /// One id is asked for, so Single also checks that exactly one state comes back.
    /// </summary>
    private static RbeEventProto Update(ProbeClient client, string eventId) =>
        client.Call<ClanRbeUpdateResponseProto>("008103", new ClanRbeUpdateRequestProto { Id = { eventId } }).Event.Single();

    private ContributionAnswer Contribution(string eventId) =>
        Client.Call<ContributionAnswer>("008102", new ClanRbeContributionRequestProto { Clan = clanId, Id = eventId });

    private ClanBoardAnswer Board(string eventId, int top) =>
        Client.Call<ClanBoardAnswer>("008101", new ClanRbeLeaderBoardRequestProto { Clan = clanId, Id = eventId, Top = top });

    private string Cycle(string id)
    {
        // Adding 6 and taking the rest by 7 turns Monday (1) into 0 and Sunday (0) into 6, the
        // number of days to go back to Monday.
        var monday = Clock.Date.AddDays(-(((int)Clock.DayOfWeek + 6) % 7));
        return $"{id}|{new DateTimeOffset(monday).ToUnixTimeSeconds()}";
    }

    private int Gems() => Client.LogIn(playerId).UserResource.Single(held => held.Name == "Gem").Amount;

    private static BaseResponseProto Fight(ProbeClient client, bool win, int kills = 0)
    {
        // The three calls must run in this order: find a target, start the battle, report its end.
        // Call reads the first two answers, while the last reply is returned whole so that tests
        // can see its code and events.
        client.Call<BattleGetTargetResponseProto>("104001", new BattleGetTargetRequestProto());
        client.Call<BattleStartResponseProto>("104003");
        // All kills are reported for hero 101. The count is passed on as given, which lets a test
        // send a negative or huge one.
        var statistics = new BattleEndRequestProto.Types.EventProto { Hero = { new BattleEndRequestProto.Types.EventProto.Types.HeroProto { Id = 101, HeroKill = kills } } };
        return client.Send("104004", new BattleEndRequestProto { Win = win, Event = statistics });
    }
}
