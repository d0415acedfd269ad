/*
 * Tests a player's own events: daily and weekly quests, challenges, tournaments, leagues and the
 * trophy road. Most tests fight battles through Fight, read progress from the reply's event
 * states, then claim and compare what the player holds before and after. One test skips the client
 * and records an action straight on a player object. An event's id joins its name to the start of
 * its cycle in Unix seconds, so moving the clock changes which id is current.
 */
using Vexhollow.Devevez.Network.Proto;
using Vexhollow.Platform.Model.Proto;
using Vexhollow.Platform.Network.Proto;

namespace Cindermoor.Server.Tests;

public sealed class EventCallTests : ServerTest
{
    private const string Daily = "Q_DAILY";
    private readonly string playerId;

    public EventCallTests() => playerId = Client.LogIn().UserData.PlayerId;

    /// <summary>
    /// Computed at each read from midnight of the clock's day, so after the clock moves this names
    /// the new day's quest.
    /// </summary>
    private string DailyId => $"{Daily}|{new DateTimeOffset(Clock.Date).ToUnixTimeSeconds()}";

    [Fact]
    public void WinsCompleteADailyTaskThatPaysOnceAndStartsOverTheNextDay()
    {
        Fight(win: true);
        Fight(win: true);
        var told = Fight(win: true);
        Assert.Equal(3, Task(told, DailyId, "QD_WIN_3").Progress);
        // No kills were reported in these fights, so this task is not done and its claim is
        // refused.
        Assert.NotEqual(0, Claim(DailyId, "QD_KILLS").Code);

        var paid = Client.Call<RbeClaimTaskResponseProto>("004001", new RbeClaimTaskRequestProto { Id = DailyId, Task = "QD_WIN_3" });
        // Rewards come packed as several types. TryUnpack gives false for the others, where Unpack
        // would throw.
        Assert.Contains(paid.Rewards, item =>
            item.TryUnpack(out CurrencyResourceProto gold) && (gold.Name, gold.Amount) == ("Gold", 500));
        var (wealth, experience) = (Gold(), Client.LogIn(playerId).UserData.Exp);
        Assert.Equal(60, experience);
        // Claiming a paid task again is answered without an error but with no rewards. The next
        // check shows that neither gold nor experience moved.
        Assert.Empty(Client.Call<RbeClaimTaskResponseProto>("004001", new RbeClaimTaskRequestProto { Id = DailyId, Task = "QD_WIN_3" }).Rewards);
        Assert.Equal((wealth, experience), (Gold(), Client.LogIn(playerId).UserData.Exp));

        var claimed = Client.LogIn(playerId).Events.Single(state => state.Id == DailyId);
        // A Reward above 0 on the task marks it as claimed, and the mark must still be there at a
        // new login.
        Assert.True(claimed.Tasks.Single(task => task.Id == "QD_WIN_3").Reward > 0);

        Clock += TimeSpan.FromDays(1);
        // claimed.Id still holds yesterday's id, while DailyId below already means today.
        Assert.NotEqual(0, Claim(claimed.Id, "QD_WIN_3").Code);
        // Today's quest is not listed until an action counts for it.
        Assert.DoesNotContain(Client.LogIn(playerId).Events, state => state.Id == DailyId);
        // The count begins again at 1 and does not go on from yesterday's 3.
        Assert.Equal(1, Task(Fight(win: true), DailyId, "QD_WIN_3").Progress);
    }

    /// <summary>A claim that names a done task under another event, or a tournament's task, pays nothing and keeps nothing.</summary>
    [Theory]
    [InlineData("Q_WEEKLY", "QD_WIN_3")]
    [InlineData("T_ARENA", "TT_ARENA")]
    [InlineData("Q_DAILY", "TT_ARENA")]
    public void AClaimOfATaskThatIsNotTheNamedEventsOwnIsRefusedWithNothingPaid(string eventId, string taskId)
    {
        // Three wins complete QD_WIN_3 and give the arena points, so the claims below cannot be
        // refused merely because nothing has been done.
        for (var i = 0; i < 3; i++)
            Fight(win: true, kills: 40);
        // The login gives the full id with its cycle. The bar in the prefix keeps the match to
        // this one event name.
        var named = Client.LogIn(playerId).Events.Select(state => state.Id).Single(id => id.StartsWith(eventId + "|", StringComparison.Ordinal));
        var before = Held();

        // The cases name a daily task under the weekly quest, a tournament's task under its own
        // tournament, and that same task under the daily quest.
        Assert.NotEqual(0, Claim(named, taskId).Code);
        Assert.Equal(before, Held());
    }

    // A won campaign battle has defeated every enemy of its level's waves, though its request tells of no hero's kills:
    // the quests that count defeated enemies count them, as they do a raid's.
    [Fact]
    public void AWonCampaignBattleCountsTheEnemiesOfItsLevelsWaves()
    {
        // The level is started before it is reported as cleared, as a battle must be.
        Assert.Equal(0, Client.Send("120004", new CampaignStartRequestProto { Chapter = "Forest", Level = 1, Difficulty = "Normal" }).Code);

        var told = Client.Send("120001", new CampaignClearRequestProto { Id = "Forest", Level = 1, Difficulty = "Normal", Star = 3 });

        Assert.Equal(3, Task(told, DailyId, "QD_KILLS").Progress);
    }

    [Fact]
    public void ALostBattleCountsOnlyForTasksThatDoNotAskForAWin()
    {
        var told = Fight(win: false);
        Assert.Equal(0, Task(told, DailyId, "QD_WIN_3").Progress);
        // The same lost battle moves this task, so it was recorded and only the task for wins
        // passed it over.
        Assert.Equal(1, Task(told, DailyId, "QD_PVP_1").Progress);
    }

    [Fact]
    public void AChallengeBehindAnEntryRuleCountsOnlyOnceTheRuleHolds()
    {
        var player = NewPlayer();
        var cycle = EventCycle.At(EventBook.Of(player.World.Tables).Find("CH_VETERAN")!, player.World.Now);
        var win = EventAction.BattleEnd("CAMPAIGN", win: true, statistics: null, stars: 3);

        EventScoring.Record(player, win, new BaseResponseProto());
        // While the entry rule does not hold, no state is made at all, not even one with progress
        // 0.
        Assert.Null(player.State<EventProgress>().Find(cycle.Id));

        // This experience is what makes the entry rule hold for the second try.
        player.Give([new Cost("EXP", 50)]);
        var reply = new BaseResponseProto();
        EventScoring.Record(player, win, reply);
        // Progress is 1 and not 2: the win from before the rule held is not counted afterwards.
        Assert.Equal(1, Task(reply, cycle.Id, "CHV_CAMPAIGN").Progress);
        Assert.Equal(0, Task(reply, cycle.Id, "CHV_DUNGEON").Progress);
    }

    [Fact]
    public void ATournamentScoresPlayerBattlesAndRanksThePlayerAmongBots()
    {
        var arena = Tournament("T_ARENA");
        // This holds both if the tournament is not listed yet and if it is listed without a score.
        Assert.Null(Client.LogIn(playerId).Events.FirstOrDefault(state => state.Id == arena)?.Competitive);

        var told = Fight(win: true, kills: 12).RbeEvent.Single(state => state.Id == arena);
        // 12 kills at 10 points each and 60 for the win make 180.
        Assert.Equal((12 * 10) + 60, told.Competitive.Score);
        Assert.Equal(1, told.Competitive.Trigger);

        var board = Board(arena, top: 50);
        Assert.Equal(told.Competitive.Score, board.RankInfo.Score);
        // The board must show the player's row with the same rank that the summary gives.
        Assert.Contains(board.Leaderboard, row => row.Id == playerId && row.Rank == board.RankInfo.Rank);
        Assert.Equal(board.Leaderboard.Select(row => row.Rank).Order(), board.Leaderboard.Select(row => row.Rank));
        // Each row is compared with the one below it, so scores may be equal but never rise down
        // the board.
        Assert.True(board.Leaderboard.Zip(board.Leaderboard.Skip(1)).All(pair => pair.First.Score >= pair.Second.Score));

        var before = board.RankInfo.Rank;
        // Each of these battles brings 30 * 10 + 60 = 360 points, 7200 in all, to carry the player
        // past some of the bots.
        for (var i = 0; i < 20; i++)
            Fight(win: true, kills: 30);
        var after = Board(arena, top: 0, around: 2);
        // A lower number is a better rank.
        Assert.True(after.RankInfo.Rank < before, $"rank {after.RankInfo.Rank} after {before}");
        // With no top rows asked for, only the player and up to two rows on each side remain, so
        // at most five.
        Assert.InRange(after.Leaderboard.Count, 1, 5);
    }

    [Theory]
    [InlineData(1000, 1000, 0)]
    [InlineData(1001, 0, ErrorCode.InvalidInput)]
    [InlineData(-1, 0, ErrorCode.InvalidInput)]
    [InlineData(10, -1, ErrorCode.InvalidInput)]
    [InlineData(10, 1001, ErrorCode.InvalidInput)]
    public void ABoardAnswersRowsOnlyWithinItsLimits(int top, int around, int code)
    {
        // The second number is used for the rows above and below alike. Both limits include 1000
        // and refuse 1001 and anything below 0.
        var request = new RbeLeaderBoardRequestProto { Id = Tournament("T_ARENA"), Top = top, Above = around, Below = around };
        Assert.Equal(code, Client.Send("004003", request).Code);
    }

    [Fact]
    public void ABattleReportThatRepeatsAHeroOrNamesOneThePlayerLacksScoresOnlyTheHeroesFielded()
    {
        var arena = Tournament("T_ARENA");
        var owned = Client.LogIn(playerId).UserData.Heroes.Select(hero => hero.StaticId).ToHashSet();
        // The id is taken from the table of heroes, so it is a real hero and is refused only
        // because the player does not own it.
        var lacked = Content["Character"].Where(row => row.Has("Id")).Select(row => row.Int("Id")).First(id => !owned.Contains(id));
        var forged = new BattleEndRequestProto.Types.EventProto
        {
            Hero =
            {
                new BattleEndRequestProto.Types.EventProto.Types.HeroProto { Id = 101, HeroKill = 12 },
                new BattleEndRequestProto.Types.EventProto.Types.HeroProto { Id = 101, HeroKill = 12 },
                new BattleEndRequestProto.Types.EventProto.Types.HeroProto { Id = lacked, HeroKill = 500 },
            },
        };

        var told = Fight(win: true, forged).RbeEvent.Single(state => state.Id == arena);
        // Only one entry for hero 101 counts, giving 180. Adding the repeated entry would give
        // 300, and the hero he lacks would bring 5000 more.
        Assert.Equal((12 * 10) + 60, told.Competitive.Score);
        Assert.Equal(told.Competitive.Score, Board(arena, top: 0).RankInfo.Score);
    }

    [Fact]
    public void EveryRowOfABoardOpensAProfileOfItsOwnNameAndAvatar()
    {
        var arena = Tournament("T_ARENA");
        // One battle puts the player on the board, so that his own profile is checked along with
        // the bots'.
        Fight(win: true, kills: 12);
        var rows = Board(arena, top: 50).Leaderboard;
        // Without a row other than the player's, the loop below would say nothing about bots.
        Assert.Contains(rows, row => row.Id != playerId);
        foreach (var row in rows)
        {
            var profile = Client.ProfileOf(row.Id);
            Assert.Equal((row.Id, row.Name, row.Avatar), (profile.Id, profile.Name, profile.Avatar));
        }

        // A name is one keeper: it stands once on a board.
        var names = rows.Where(row => row.Id != playerId).Select(row => row.Name).ToList();
        Assert.Equal(names.Distinct().Count(), names.Count);
    }

    [Fact]
    public void TheTrophyRoadsBotLeaderOpensAProfileOfItsOwnNameAndAvatar()
    {
        var leader = Client.Call<TrophyMilestoneOtherProgressResponseProto>("116002");
        var profile = Client.ProfileOf(leader.Id);
        Assert.Equal((leader.Id, leader.Name, leader.AvatarId), (profile.Id, profile.Name, profile.Avatar));
    }

    [Fact]
    public void TheTrophyRoadsBotLeaderStandsJustPastTheRoadsLastStepTheTopLeaguesRise()
    {
        var leader = Client.Call<TrophyMilestoneOtherProgressResponseProto>("116002");
        var steps = Content["TrophyMilestone"].Select(row => row.Int("Trophy"))
            .Concat(Content["League"].Select(row => row.Int("LeagueUp")));
        // The steps join the trophy road's own marks with the trophies at which leagues rise, and
        // the leader stands one above the highest of all.
        Assert.Equal(steps.Max() + 1, leader.Trophy);
        // Together with the line above, this demands that the last league's row holds the highest
        // step of both tables.
        Assert.Equal(Content["League"].Last().Int("LeagueUp") + 1, leader.Trophy);
    }

    [Fact]
    public void ATournamentsEndRewardIsPaidOnceFromTwoMinutesAfterItsEnd()
    {
        // The id is kept before the clock moves, so every claim below names the same cycle.
        var arena = Tournament("T_ARENA");
        Fight(win: true, kills: 400);
        // The rest by 7 is taken before the subtraction, so a Monday adds 7 days and a Sunday 1,
        // both reaching the next Monday's midnight. Two hours less gives Sunday 22:00.
        var end = Clock.Date.AddDays(7 - ((int)Clock.DayOfWeek + 6) % 7).AddHours(-2);
        Assert.NotEqual(0, Client.Send("004002", new RbeClaimEventRequestProto { Id = arena }).Code);

        Clock = end.AddSeconds(60);
        // One minute after the end is still too early; at 121 seconds the claim is paid.
        Assert.NotEqual(0, Client.Send("004002", new RbeClaimEventRequestProto { Id = arena }).Code);
        Clock = end.AddSeconds(121);
        var gems = Gems();
        var paid = Client.Call<RbeClaimEventResponseProto>("004002", new RbeClaimEventRequestProto { Id = arena });
        // The 400 kills are worth 4060 points with the win, enough for first place, so the 200
        // gems below are the first rank's reward.
        Assert.Equal(1, paid.Rank);
        Assert.Equal(gems + 200, Gems());
        Assert.Empty(Client.Call<RbeClaimEventResponseProto>("004002", new RbeClaimEventRequestProto { Id = arena }).Rewards);
        Assert.Equal(gems + 200, Gems());
    }

    [Fact]
    public void ALeagueReachedForTheFirstTimePaysTheRewardOfTheRoadStepThatLeadsToIt()
    {
        // The trophy road pays a league's own reward at the step that rises out of it, so reaching league 2 pays
        // what league 1's step shows: the 1,000 gold and 20 gems of the table's first row.
        var rewards = new List<(int League, string Items)>();
        while (rewards.Count < 2)
        {
            var reply = Fight(win: true);
            // A reply also carries other resources, so it is filtered by type before unpacking.
            // Most of the work is to turn each league's items into a text such as
            // Gold:1000,Gem:20, which keeps their order and amounts.
            rewards.AddRange(reply.Resources.Where(item => item.Is(Vexhollow.Devevez.Model.Proto.LeagueResourceProto.Descriptor))
                .Select(item => item.Unpack<Vexhollow.Devevez.Model.Proto.LeagueResourceProto>())
                .Select(league => (league.League, string.Join(",", league.Items
                    .Select(item => item.Unpack<CurrencyResourceProto>()).Select(gold => $"{gold.Name}:{gold.Amount}")))));
        }

        // League 2 must come before league 3, and each just once, or the list would differ.
        Assert.Equal([(2, "Gold:1000,Gem:20"), (3, "Gold:2500,Gem:30")], rewards);
    }

    [Fact]
    public void GemsSpentInTheShopCountForTheWeeklyQuest()
    {
        // The days since Monday are taken off to find the start of the week that the weekly quest
        // counts from.
        var weekly = $"Q_WEEKLY|{new DateTimeOffset(Clock.Date.AddDays(-(((int)Clock.DayOfWeek + 6) % 7))).ToUnixTimeSeconds()}";
        var dust = new Vexhollow.Devevez.Network.Proto.ShopPurchaseRequestProto { Id = "DUST_PACK" };
        Assert.Equal(60, Task(Client.Send("105001", dust), weekly, "QW_SPEND_100").Progress);
        // A second pack of 60 would make 120, but progress stops at the task's goal of 100.
        Assert.Equal(100, Task(Client.Send("105001", dust), weekly, "QW_SPEND_100").Progress);
    }

    [Fact]
    public void ATrophyMilestoneIsPaidOnceItHasBeenReached()
    {
        // Code 2 means that the step is not reached yet, while code 1 further down means that it
        // has already been paid.
        Assert.Equal(2, Client.Send("116001", new TrophyMilestoneClaimRequestProto { RewardId = 1 }).Code);
        // The highest trophy count is used, not the present one, and the loop fights until it
        // reaches the first step's 30.
        while (Client.LogIn(playerId).UserData.MaxTrophy < 30)
            Fight(win: true);

        // Gold is read only after the fights, so that what they pay is not mixed up with the
        // milestone's 300.
        var gold = Gold();
        Assert.Equal(0, Client.Send("116001", new TrophyMilestoneClaimRequestProto { RewardId = 1 }).Code);
        Assert.Equal(1, Client.Send("116001", new TrophyMilestoneClaimRequestProto { RewardId = 1 }).Code);
        Assert.Equal(gold + 300, Gold());
        Assert.Equal([1], Client.LogIn(playerId).Reward.Trophy);
    }

    private static RbeTaskProto Task(BaseResponseProto reply, string eventId, string taskId) =>
        reply.RbeEvent.Single(state => state.Id == eventId).Tasks.Single(task => task.Id == taskId);

    /// <summary>
    /// Send returns the reply with its code and does not read a result from it, which suits claims
    /// that are meant to be refused.
    /// </summary>
    private BaseResponseProto Claim(string eventId, string taskId) =>
        Client.Send("004001", new RbeClaimTaskRequestProto { Id = eventId, Task = taskId });

    /// <summary>
    /// The same number is asked for above and below the player. With 0, the default, only the top
    /// rows are requested.
    /// </summary>
    private EventLeaderBoardResponseProto Board(string eventId, int top, int around = 0) =>
        Client.Call<EventLeaderBoardResponseProto>("004003", new RbeLeaderBoardRequestProto
        {
            Id = eventId, Top = top, Above = around, Below = around,
        });

    private string Tournament(string id)
    {
        // Sunday counts as 0 in DayOfWeek, so 6 is added before taking the rest by 7. That makes
        // Sunday the last day of the week, 6 days after its Monday.
        var monday = Clock.Date.AddDays(-(((int)Clock.DayOfWeek + 6) % 7));
        return $"{id}|{new DateTimeOffset(monday).ToUnixTimeSeconds()}";
    }

    private int Gold() => Held("Gold");

    private int Gems() => Held("Gem");

    /// <summary>The wallet, experience and event states of record.</summary>
    private string Held()
    {
        // All three parts come from one login and are joined as text, so a test can find any
        // change with a single comparison.
        var session = Client.LogIn(playerId);
        return $"{session.UserData.Exp} {session.UserResource} {session.Events}";
    }

    private int Held(string name) => Client.LogIn(playerId).UserResource.Single(held => held.Name == name).Amount;

    /// <summary>
    /// The short form reports all kills for hero 101; the other overload takes a full report, which
    /// lets a test name heroes freely.
    /// </summary>
    private BaseResponseProto Fight(bool win, int kills = 0) => Fight(win, new BattleEndRequestProto.Types.EventProto
    {
        Hero = { new BattleEndRequestProto.Types.EventProto.Types.HeroProto { Id = 101, HeroKill = kills } },
    });

    private BaseResponseProto Fight(bool win, BattleEndRequestProto.Types.EventProto statistics)
    {
        // A target must be found and the battle started before its end can be reported, so every
        // call plays one whole battle.
        Client.Call<BattleGetTargetResponseProto>("104001", new BattleGetTargetRequestProto());
        Client.Call<BattleStartResponseProto>("104003");
        return Client.Send("104004", new BattleEndRequestProto { Win = win, Event = statistics });
    }
}
