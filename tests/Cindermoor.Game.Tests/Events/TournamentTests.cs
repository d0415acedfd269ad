/*
 * Runs a competitive event through its leaderboard, server updates, end reward and unlocking,
 * against a fake server and a clock that the tests move. The constructor loads the running
 * tournaments T_A and T_LONG and binds two signals to their commands, so that dispatching a signal
 * or claiming ends as a request to the FakeServer a test has opened. Requests are answered when
 * Settle runs, so whatever depends on an answer is asserted after it. Board builds the answers,
 * and Ask dispatches the leaderboard signal with fixed neighbours.
 */
using Vexhollow.Devevez.Network.Proto;
using Vexhollow.Platform.Model.Proto;
using Vexhollow.Platform.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class TournamentTests : EventTest
{
    private readonly CompetitiveEvent tournament;

    public TournamentTests()
    {
        // T_A ends at 20:00 on its first day and T_LONG four days after its start. The tests below
        // set or pass the clock by these ends, so changing the dates means changing those stamps
        // too.
        Tables(
            tasks: WinTask("T1", 1),
            competitive: """
                T_A,,,,,,,1,False,,T1,2026-01-05 00:00:00,2026-01-05 20:00:00,,,0,3600,R,
                T_LONG,,,,,,,1,False,,T1,2026-01-05 00:00:00,2026-01-09 00:00:00,,,0,3600,R,
                """,
            rewards: "R,1,1,,Gem:5");
        var events = Context.CreateEventController();
        events.Init([]);
        tournament = (CompetitiveEvent)events.GetEvent("T_A")!;
        // Ask only dispatches a signal. This binding is what turns it into a request, so without
        // it the leaderboard tests would find none on the server.
        ServiceLocator.Get<EventLeaderboardRequestSignal>().BindSignalCommand(Context.CreateEventLeaderboardRequestCommand());
        ServiceLocator.Get<EventCompetitiveClaimSignal>().BindSignalCommand(Context.CreateEventCompetitiveClaimCommand());
    }

    [Fact]
    public void ABoardAsksOnceAtATimeAndAsksAgainAfterARequestThatGotNoAnswer()
    {
        // A body that is no envelope fails the request as one without an answer.
        using var server = new FakeServer(Host) { Answer = _ => new Reply(200, [0xff, 0xff, 0xff]) };
        // Page 25 goes out as a Top of 1000, and page 0 further down as a Top of 0. The second Ask
        // comes before Settle, while the first request is still waiting.
        Ask(page: 25);
        Ask(page: 25);
        server.Settle();

        var sent = server.Requests.Select(request => request.Envelope.Data.Unpack<RbeLeaderBoardRequestProto>()).ToList();
        Assert.All(sent, request => Assert.Equal((1000, 3, 3), (request.Top, request.Above, request.Below)));
        // A failed request has to clear Updating, as the rest of the test needs a board that is
        // free to ask again.
        Assert.False(tournament.Leaderboard.Updating.Value);

        // The earlier requests are dropped so that Assert.Single counts only the one sent after
        // the failure.
        server.Requests.Clear();
        // The rows come with rank 4 before rank 1, so the expected order of a, then p, shows that
        // the board sorts them and does not keep the order of the answer.
        server.Answer = _ => Reply.Ok(Board(rank: 4, score: 40, ("p", 40, 4), ("a", 90, 1)));
        Ask(page: 0);
        server.Settle();
        Assert.Single(server.Requests);
        Assert.Equal(0, server.Requests[0].Envelope.Data.Unpack<RbeLeaderBoardRequestProto>().Top);
        Assert.Equal((4, 40), (tournament.Leaderboard.Rank, tournament.Leaderboard.Score.Value));
        Assert.Equal(["a", "p"], tournament.Leaderboard.Players.Select(row => row.Id));
    }

    // With banners a new score comes with a fresh board around the player, which plays its bar; without, it is written at once.
    [Theory]
    [InlineData(false, 5, 5, 0)]
    [InlineData(true, 5, 0, 1)]
    [InlineData(true, 0, 0, 0)]
    public void AServerStateWritesItsScoreOrWithBannersAsksForTheBoardAroundThePlayer(
        bool banners, int score, int written, int asked)
    {
        // The answer holds the same score of 5 that the state brings, so only the moment of
        // reading tells a score written at once from one that came with the board.
        using var server = new FakeServer(Host) { Answer = _ => Reply.Ok(Board(rank: 7, score: 5, ("p", 5, 7))) };
        var state = new RbeEventProto
        {
            Id = "T_A",
            Competitive = new RbeCompetitiveProto { Score = score, Rank = 7, Trigger = 2 },
        };
        ServiceLocator.Get<EventController>().UpdateEvent(state, banners);
        var board = tournament.Leaderboard;
        // Read before Settle on purpose: with banners the score is still 0 here, while rank 7 and
        // trigger 2 are written in each case. A score of 0 equals the one already held, so the
        // last case asks for nothing.
        Assert.Equal((written, 7, 2), (board.Score.Value, board.Rank, tournament.triggerTime.Value));

        server.Settle();
        var sent = server.Requests.Select(request => request.Envelope.Data.Unpack<RbeLeaderBoardRequestProto>()).ToList();
        Assert.Equal(asked, sent.Count);
        // Top is 0 because only the three rows above and below the player are wanted. In the cases
        // that ask for nothing the list is empty and this passes; the count above covers them.
        Assert.All(sent, request => Assert.Equal((0, 3, 3), (request.Top, request.Above, request.Below)));
    }

    [Fact]
    public void AnAnswerLikeTheLastOneKeepsItsRowsAndAnEndedBoardWithABandWaitsToBeClaimed()
    {
        var board = tournament.Leaderboard;
        board.UpdateLeaderboard(Board(rank: 2, score: 10, ("a", 20, 1), ("p", 10, 2)));
        // Copied into a list of its own, so that the later comparison is not the board's
        // collection against itself.
        var rows = board.Players.ToList();
        Assert.True(board.LeaderboardChanged);

        // A new message with equal values, so the board has to compare contents and not references
        // to find that nothing changed.
        board.UpdateLeaderboard(Board(rank: 2, score: 10, ("a", 20, 1), ("p", 10, 2)));
        Assert.False(board.LeaderboardChanged);
        Assert.Equal(rows, board.Players);
        Assert.Equal(0, tournament.UnclaimedTasks.Value);

        // This is T_A's end to the second, so the end itself already counts as ended. Before it,
        // and with a reward of 0, nothing was left to claim.
        TimerManager.CurrentStamp = Stamp("2026-01-05 20:00:00");
        board.UpdateLeaderboard(Board(rank: 2, score: 10, reward: 1));
        Assert.Equal(1, tournament.UnclaimedTasks.Value);
        // The reward number in the answer is the key into the ranks of reward table R, where 1
        // finds the band described as 1st.
        Assert.Equal("1st", ServiceLocator.Get<CompetitiveEventRewardDatabase>()["R"].Ranks[board.Reward].Description);
    }

    // The end was watched only when it was less than a day away at login.
    [Fact]
    public void AGameLeftRunningShowsTheEndRewardOfATournamentThatEndsDaysLater()
    {
        var later = (CompetitiveEvent)ServiceLocator.Get<EventController>().GetEvent("T_LONG")!;
        // The reward is known while the tournament still runs, which must not count as unclaimed
        // yet.
        later.Leaderboard.UpdateLeaderboard(Board(rank: 1, score: 10, reward: 1));
        Assert.Equal(0, later.UnclaimedTasks.Value);

        // Four days is T_LONG's whole length, so its end is passed. No answer or login comes in
        // between: the count has to rise from the clock alone.
        Pass(TimeSpan.FromDays(4));
        Assert.Equal(1, later.UnclaimedTasks.Value);
    }

    /// <summary>
    /// Claim refuses in a fixed order: NotEnded before the end, NotJoined while no update time is
    /// set, then NotClaimable until two minutes have passed. Each step below removes one obstacle
    /// to reach the next.
    /// </summary>
    [Fact]
    public void TheEndRewardIsAskedForOnceFromTwoMinutesAfterTheEnd()
    {
        using var server = new FakeServer(Host) { Answer = _ => Reply.Ok(new RbeClaimEventResponseProto { Rank = 1 }) };
        Assert.Equal(EventClaimResult.NotEnded, tournament.Claim());

        TimerManager.CurrentStamp = Stamp("2026-01-05 20:00:01");
        Assert.Equal(EventClaimResult.NotJoined, tournament.Claim());
        tournament.LastUpdateTime.Value = TimerManager.CurrentStamp;
        Assert.Equal(EventClaimResult.NotClaimable, tournament.Claim());

        // Exactly 120 seconds after the end of 20:00:00, so the limit itself is already claimable.
        TimerManager.CurrentStamp = Stamp("2026-01-05 20:02:00");
        Assert.Equal(EventClaimResult.Success, tournament.Claim());
        // The first claim has no answer yet. A repeated call still reports Success but sends
        // nothing, which the single request below proves.
        Assert.Equal(EventClaimResult.Success, tournament.Claim());
        server.Settle();
        Assert.Single(server.Requests);
        Assert.True(tournament.Claimed.Value);
    }

    /// <summary>
    /// Three inputs decide Unlocked, changed one at a time: the rules close it, a score above zero
    /// opens it again, and a set ClaimTime closes it whatever the score.
    /// </summary>
    [Fact]
    public void AScoreKeepsATournamentOpenThatItsRulesWouldNowClose()
    {
        tournament.NormalUnlock.Value = false;
        Assert.False(tournament.Unlocked.Value);
        tournament.Leaderboard.Score.Value = 5;
        Assert.True(tournament.Unlocked.Value);
        tournament.ClaimTime = 9;
        Assert.False(tournament.Unlocked.Value);
    }

    // Each recomputation of a recurring tournament runs the clan check, which opens a tournament of no clan until its
    // rules and score close it again.
    [Fact]
    public void EachRecomputationOfARecurringTournamentRunsTheClanCheck()
    {
        // The XP rule is one the sample player does not meet, so the tournament starts closed. The
        // JSON quotes are doubled for the CSV field and escaped again for C#.
        Tables(tasks: WinTask("T1", 1), competitive:
            "T_R,,,,,,\"{\"\"XP_GREATER\"\": 40}\",1,False,,T1,2026-01-05 00:00:00,2026-02-05 00:00:00,3600,86400,0,0,R,");
        using var recurring = new CMCompetitiveEvent(ServiceLocator.Get<CompetitiveEventDatabase>()["T_R"]);
        var seen = new List<bool>();
        // Subscribing reports the current value at once, which gives the first false in the
        // expected list. The final value alone would not do, as it is false before and after; only
        // the sequence shows the brief opening.
        using var listener = recurring.Unlocked.Subscribe(seen.Add);

        recurring.UpdateRecurringEvent();

        Assert.Equal([false, true, false], seen);
    }

    /// <summary>
    /// A call that names reward takes the other overload. This one sends a reward of 0, which
    /// stands for no band to claim.
    /// </summary>
    private static EventLeaderBoardResponseProto Board(int rank, int score, params (string Id, int Score, int Rank)[] rows) =>
        Board(rank, score, reward: 0, rows);

    private static EventLeaderBoardResponseProto Board(int rank, int score, int reward, params (string Id, int Score, int Rank)[] rows) => new()
    {
        RankInfo = new() { Rank = rank, Score = score, Reward = reward },
        Leaderboard = { rows.Select(row =>
            new EventLeaderBoardResponseProto.Types.BoardRecord { Id = row.Id, Score = row.Score, Rank = row.Rank }) },
    };

    // Only a request that got no answer logs the lost event ids, once; a refusal, even with the code 100, does not. Each
    // failure lets the board be asked for again.
    [Theory]
    [InlineData(400, 100, false)]
    [InlineData(400, 7, false)]
    [InlineData(200, -1, true)]
    public void OnlyARequestWithoutAnAnswerLogsTheLostEventIds(int status, int code, bool noAnswer)
    {
        // With noAnswer the body is unreadable and the code in the row is not used; otherwise the
        // server refuses with that code and status.
        using var server = new FakeServer(Host)
        {
            Answer = _ => noAnswer ? new Reply(status, [0xff, 0xff, 0xff]) : Reply.Error(code, status),
        };
        var errors = new List<string>();
        void Listen(LogEntry entry)
        {
            if (entry.Level >= LogLevel.Error)
                errors.Add(entry.Message);
        }

        Log.Written += Listen;
        try
        {
            Ask(page: 1);
            server.Settle();
        }
        finally
        {
            // The log event is static, so a handler left on it would go on collecting entries from
            // later tests.
            Log.Written -= Listen;
        }

        Assert.Equal(noAnswer ? 1 : 0, errors.Count(error => error == "[ERROR] eventIds 100"));
        Assert.False(tournament.Leaderboard.Updating.Value);
    }

    private static void Ask(int page) => ServiceLocator.Get<EventLeaderboardRequestSignal>().Dispatch("T_A", page, 3, 3, true);
}
