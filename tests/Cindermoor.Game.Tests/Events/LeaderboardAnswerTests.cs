/*
 * Feeds leaderboard answers straight into the board of a competitive event and checks which rows
 * it holds afterwards. The constructor puts one tournament, T_A, in the tables. Each test then
 * creates an event controller, calls Init so that the event exists, and takes its Leaderboard.
 * What the board rebuilt is not exposed, so the first test reads it from the messages that the
 * board writes to the log.
 */
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class LeaderboardAnswerTests : EventTest
{
    /// <summary>
    /// The last filled cell, R, is the reward id, and the zeros before it are the pre and post
    /// durations.
    /// </summary>
    public LeaderboardAnswerTests() =>
        Tables(tasks: WinTask("T1", 1), competitive: "T_A,,,,,,,1,False,,T1,2026-01-05 00:00:00,2026-01-06 00:00:00,,,0,0,R,");

    private static EventLeaderBoardResponseProto Answer(params string[] names)
    {
        // Ranks follow the order of the names, starting at 1. Scores are not set, so they are 0 in
        // the messages checked later.
        var answer = new EventLeaderBoardResponseProto { RankInfo = new() { Rank = 1, Score = 10 } };
        answer.Leaderboard.Add(names.Select((name, index) =>
            new EventLeaderBoardResponseProto.Types.BoardRecord { Id = name, Name = name, Rank = index + 1 }));
        return answer;
    }

    /// <summary>A first page, the same page again and a page whose rows moved: only the new and the moved ones rebuild.</summary>
    [Fact]
    public void AnswersRebuildOnlyChangedRowsAndSayWhetherTheyChanged()
    {
        var events = Context.CreateEventController();
        events.Init([]);
        var board = ((CompetitiveEvent)events.GetEvent("T_A")!).Leaderboard!;
        var errors = new List<string>();
        // The board reports its comparison at error level, so this filter catches those lines
        // although nothing has failed.
        void Listen(LogEntry entry)
        {
            if (entry.Level >= LogLevel.Error)
                errors.Add(entry.Message);
        }

        Log.Written += Listen;
        try
        {
            foreach (var page in new[] { Answer("a", "b"), Answer("a", "b"), Answer("b", "c") })
                board.UpdateLeaderboard(page);
        }
        finally
        {
            // Log.Written is static, so a listener left on it would go on collecting lines from
            // later tests.
            Log.Written -= Listen;
        }

        Assert.Equal(["b", "c"], board.Players.Select(row => row.Id));
        // The count is the one before the answer is applied: 0 for the first page, then 2 and 2.
        // The middle page equals the first and reports False.
        Assert.Equal(
            ["True Players.Count=0", "False Players.Count=2", "True Players.Count=2"],
            errors.Where(line => line.StartsWith("LeaderboardChanged=", StringComparison.Ordinal))
                .Select(line => line["LeaderboardChanged=".Length..line.IndexOf(" vs", StringComparison.Ordinal)]));
        // In the third page b takes index 0, where a stood, so the old row and the new record
        // differ.
        Assert.Contains("Player 0th Player Leaderboard: [id=a name=a rank=1 score=0 avatar=0] does not contain [b b 1 0]", errors);
    }

    /// <summary>Rows that come out of order stand by rank, and rows of one rank in the order they came.</summary>
    [Fact]
    public void RowsStandByRankAndATieKeepsTheOrderOfTheAnswer()
    {
        var events = Context.CreateEventController();
        events.Init([]);
        var board = ((CompetitiveEvent)events.GetEvent("T_A")!).Leaderboard!;
        var answer = new EventLeaderBoardResponseProto { RankInfo = new() { Rank = 1, Score = 10 } };
        // Three rows share rank 3 and are mixed with the others, so a sort that does not keep ties
        // in order could swap c1, c2 and c3.
        answer.Leaderboard.Add(new[] { ("c1", 3), ("a", 1), ("c2", 3), ("b", 2), ("c3", 3) }.Select(row =>
            new EventLeaderBoardResponseProto.Types.BoardRecord { Id = row.Item1, Name = row.Item1, Rank = row.Item2 }));

        board.UpdateLeaderboard(answer);

        Assert.Equal(["a", "b", "c1", "c2", "c3"], board.Players.Select(row => row.Id));
    }
}
