/*
 * Checks the leaderboard of a clan tournament, from the server's answer to the rows a player sees.
 * The constructor builds one tournament from table text and keeps its board; each test feeds that
 * board with messages from Answer and looks at the rows and the change flag.
 */
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class ClanBoardTests : EventTest
{
    private readonly IEventLeaderboard board;

    public ClanBoardTests()
    {
        Tables(tasks: WinTask("T1", 1));
        // The rows are parsed before the controller is set up, since its events are built from
        // them.
        TestContent.Parse<CMClanCompetitiveEventDatabase>(
            ChallengeHeader + ",Reward,TriggerTaskLimit\nCT,,,,,,,1,False,,T1,2026-01-05 00:00:00,2026-01-09 00:00:00,,,0,0,R,");
        var events = Context.CreateEventController();
        events.Init([]);
        board = events.GetEvent("CT")!.Leaderboard!;
    }

    [Fact]
    public void AClanTournamentRanksClansWhoseRowsCarryNoLeader()
    {
        Assert.IsType<CMClanEventLeaderBoard>(board);
        board.UpdateLeaderboard(Answer(score: 900));

        var row = Assert.IsType<ClanEventLeaderBoardPlayer>(Assert.Single(board.Players));
        // The record's Name becomes ClanName and its Banner becomes Avatar, while Name stays
        // empty, which is why the text below shows nothing after name=.
        Assert.Equal(("c1", "Wolves", "", 12, 4, 900), (row.Id, row.ClanName, row.Name, row.Avatar, row.Rank, row.Score));
        Assert.Equal("ClanEvent: [id=c1 name= rank=4 score=900 avatar=12]", row.ToString());
        Assert.Equal(900, board.CeilingScore);
    }

    [Fact]
    public void TheSameClansKeepTheirRowsAndAChangedScoreRebuildsThem()
    {
        board.UpdateLeaderboard(Answer(score: 900));
        var first = board.Players[0];
        // Answer makes a new message at each call, so the board must compare contents to keep its
        // rows.
        board.UpdateLeaderboard(Answer(score: 900));
        Assert.Same(first, board.Players[0]);
        Assert.False(board.LeaderboardChanged);

        board.UpdateLeaderboard(Answer(score: 950));
        Assert.True(board.LeaderboardChanged);
        Assert.NotSame(first, board.Players[0]);
    }

    private static ClanRbeLeaderBoardResponseProto Answer(int score) => new()
    {
        RankInfo = new() { Rank = 4, Score = score },
        Leaderboard = { new ClanRbeLeaderBoardResponseProto.Types.BoardRecord { Id = "c1", Name = "Wolves", Banner = 12, Score = score, Rank = 4 } },
    };
}
