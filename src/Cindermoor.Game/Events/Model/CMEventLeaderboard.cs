/*
 * Keeps a competitive event's standing and rows in step with the server's answers, and stores the
 * values last shown in ISaveData, by value key and event id. UpdateLeaderboard takes the new
 * standing, compares the rows, rebuilds them only on a difference and ends with AfterAnswer. The
 * properties ending in 2 hold the standing before the latest answer, which TakeStanding moves
 * there.
 */
using System.Globalization;
using Vexhollow.Devevez.Network.Proto;

namespace Vexhollow.Event.Model;

/// <summary>
/// The game's board. It also keeps, on the device and for each screen, the values that the screen showed last, so that
/// each animates only what changed since then.
/// </summary>
public class CMEventLeaderboard : EventLeaderboard
{
    private const string Ranks = "competitive_event_rank";
    private const string Scores = "competitive_event_scores";
    private const string Rewards = "competitive_event_reward";
    private const string Ceilings = "competitive_event_ceiling_scores";
    private const string Floors = "competitive_event_floor_scores";
    private const int NoRank = 1000;

    /// <summary>
    /// Each key names a dictionary of event ids. Reset removes this event's entry and leaves those
    /// of other events.
    /// </summary>
    private static readonly string[] ResetKeys =
    [
        Ranks, Ranks + "3", Scores, Scores + "3", Ceilings, Ceilings + "3", Floors, Floors + "3", Rewards, Rewards + "3",
    ];

    private readonly ISaveData saveData;

    public CMEventLeaderboard(CompetitiveEvent owner) : base(owner)
    {
        saveData = ServiceLocator.Get<ISaveData>();
        PreviousReward2 = -1;
        Page = 1;
    }

    public override int PreviousRank { get => Read(Ranks, NoRank); set => Write(Ranks, value); }

    public override int PreviousRank3 { get => Read(Ranks + "3", NoRank); set => Write(Ranks + "3", value); }

    public override int PreviousRank4 { get => Read(Ranks + "4", NoRank); set => Write(Ranks + "4", value); }

    /// <summary>
    /// Asks whether an entry exists instead of comparing with NoRank, so a stored rank of 1000 is
    /// still shown as a number.
    /// </summary>
    public override string PreviousRankText => saveData.DictionaryContains<string, int>(Ranks, Event.Id)
        ? PreviousRank.ToString(CultureInfo.InvariantCulture)
        : ServiceLocator.Find<ILocalizationManager>()?.GetText("!!COMPETITIVE_RANK_NOT_AVAILABLE") ?? "-";

    public override int PreviousScore { get => Guarded(Scores, 0); set => Write(Scores, value); }

    public override int PreviousScore3 { get => Guarded(Scores + "3", 0); set => Write(Scores + "3", value); }

    public override int PreviousScore4 { get => Guarded(Scores + "4", 0); set => Write(Scores + "4", value); }

    public override int PreviousCeilingScore { get => Read(Ceilings, 0); set => Write(Ceilings, value); }

    public override int PreviousCeilingScore3 { get => Read(Ceilings + "3", 0); set => Write(Ceilings + "3", value); }

    public override int PreviousFloorScore { get => Read(Floors, 0); set => Write(Floors, value); }

    public override int PreviousFloorScore3 { get => Read(Floors + "3", 0); set => Write(Floors + "3", value); }

    /// <summary>
    /// Has two defaults: 0 while Guarded sees no answer, and NoRank once an answer has come or is
    /// on the way but nothing is stored.
    /// </summary>
    public override int PreviousReward { get => Guarded(Rewards, NoRank); set => Write(Rewards, value); }

    public override int PreviousReward3 { get => Guarded(Rewards + "3", 0); set => Write(Rewards + "3", value); }

    public override bool UpdateLeaderboard(object data)
    {
        var answer = (EventLeaderBoardResponseProto)data;
        var info = answer.RankInfo ?? new EventLeaderBoardResponseProto.Types.RankInfo();
        // Without a next score the player's own score becomes the ceiling: a NextScore of 0 with a
        // Score of 250 gives 250, while a NextScore of 300 gives 300.
        TakeStanding(info.Rank, info.Score, info.Reward, info.NextScore >= 1 ? info.NextScore : info.Score, info.PreviousScore);
        Log.Error($"Page={Page}");

        // Comparing the counts first also keeps Players[i] in range below, because the loop runs
        // only when both lists are equally long.
        LeaderboardChanged = Players.Count != answer.Leaderboard.Count;
        for (var i = 0; !LeaderboardChanged && i < answer.Leaderboard.Count; i++)
        {
            var record = answer.Leaderboard[i];
            // The row may stand at any position, as Rank is part of the comparison. The first
            // record without an equal row ends the search.
            if (Players.Exists(row => row is EventLeaderboardPlayer player && player.Equals(record)))
                continue;

            Log.Error($"Player {i}th {Players[i]} does not contain [{record.Id} {record.Name} {record.Rank} {record.Score}]");
            LeaderboardChanged = true;
        }

        Log.Error($"LeaderboardChanged={LeaderboardChanged} Players.Count={Players.Count} "
            + $"vs data.Leaderboard.Count={answer.Leaderboard.Count}");
        if (LeaderboardChanged)
            Rebuild(answer);
        AfterAnswer();
        return true;
    }

    /// <summary>Keeps the standing before this answer for the score bar, and takes the new one.</summary>
    protected void TakeStanding(int rank, int score, int reward, int ceiling, int floor)
    {
        // The pairs below read the old value before writing the new one. Code that reacts to Score
        // sees the new Rank and PreviousScore2, but the reward, ceiling and floor still come from
        // the answer before.
        Rank = rank;
        (PreviousScore2, Score.Value) = (Score.Value, score);
        (PreviousReward2, Reward) = (Reward, reward);
        (PreviousCeilingScore2, CeilingScore) = (CeilingScore, ceiling);
        (PreviousFloorScore2, FloorScore) = (FloorScore, floor);
    }

    /// <summary>Tells of a moved score, then what every answer ends with.</summary>
    protected void AfterAnswer()
    {
        // Relies on TakeStanding having run for this answer: 100 to 120 sends the signal, 100 to
        // 100 does not.
        if (PreviousScore2 != Score.Value)
            ServiceLocator.Find<EventCompetitiveScoreSignal>()?.Dispatch(Event.Id, Score.Value);
        Finish();
    }

    public override void Reset()
    {
        base.Reset();
        foreach (var key in ResetKeys)
            saveData.RemoveDictionary<string, int>(key, Event.Id);
    }

    private int Read(string key, int fallback) => saveData.GetDictionary(key, Event.Id, fallback);

    /// <summary>
    /// Nothing has been seen since the board was made or reset while no answer has come and none is on the way.
    /// </summary>
    private int Guarded(string key, int fallback) =>
        Event.LastUpdateTime.Value <= 0 && !Updating.Value ? 0 : Read(key, fallback);

    private void Write(string key, int value) => saveData.SetDictionary(key, Event.Id, value, false);
}
