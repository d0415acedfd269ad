/*
 * Holds the player's standing and the ranked rows of one tournament, and passes what follows from
 * them to the owning CompetitiveEvent. UpdateLeaderboard takes a server answer, sets the standing,
 * rebuilds the rows and ends with Finish, which sets the event's badge and update time. Reset
 * returns both board and event to the state before the first answer. The Previous values, floors
 * and ceilings are not written by either method; they feed the progress calculations.
 */
using Vexhollow.Devevez.Network.Proto;

namespace Vexhollow.Event.Model;

/// <summary>The plain board: the standing and the rows of each answer, without the values that screens saw last.</summary>
public class EventLeaderboard(CompetitiveEvent owner) : IEventLeaderboard
{
    public virtual CompetitiveEvent Event => owner;

    public virtual List<IEventLeaderboardPlayer> Players { get; set; } = [];

    public virtual int Rank { get; set; }

    public virtual ReactiveProperty<int> Score { get; set; } = new(0);

    public virtual int Reward { get; set; }

    public virtual ReactiveProperty<bool> Updating { get; } = new(false);

    public virtual int PreviousRank { get; set; }

    public virtual int PreviousRank3 { get; set; }

    public virtual int PreviousRank4 { get; set; }

    public virtual string PreviousRankText => "-";

    public virtual int PreviousScore { get; set; }

    public int PreviousScore2 { get; protected set; }

    public virtual int PreviousScore3 { get; set; }

    public virtual int PreviousScore4 { get; set; }

    public int CeilingScore { get; protected set; }

    public virtual int PreviousCeilingScore { get; set; }

    public int PreviousCeilingScore2 { get; protected set; }

    public virtual int PreviousCeilingScore3 { get; set; }

    public int FloorScore { get; protected set; }

    public virtual int PreviousFloorScore { get; set; }

    public int PreviousFloorScore2 { get; protected set; }

    public virtual int PreviousFloorScore3 { get; set; }

    /// <summary>
    /// For a previous score of 80 under a ceiling of 100 this is 20; at or above the ceiling it is
    /// 0, never negative.
    /// </summary>
    public virtual int PreviousScoreToNextReward =>
        PreviousScore >= PreviousCeilingScore ? 0 : PreviousCeilingScore - PreviousScore;

    public float Progress => ProgressOf(Score.Value, FloorScore, CeilingScore);

    public float PreviousProgress => ProgressOf(PreviousScore, PreviousFloorScore, PreviousCeilingScore);

    public float PreviousProgress3 => ProgressOf(PreviousScore3, PreviousFloorScore3, PreviousCeilingScore3);

    public virtual int PreviousReward { get; set; }

    public int PreviousReward2 { get; protected set; }

    public virtual int PreviousReward3 { get; set; }

    public bool LeaderboardChanged { get; set; }

    public int Page { get; set; }

    public int Above { get; set; }

    public int Below { get; set; }

    public virtual bool UpdateLeaderboard(object data)
    {
        // Null or an object of another type throws. An answer without RankInfo counts as rank,
        // score and reward 0.
        var answer = (EventLeaderBoardResponseProto)data;
        (Rank, Score.Value, Reward) = (answer.RankInfo?.Rank ?? 0, answer.RankInfo?.Score ?? 0, answer.RankInfo?.Reward ?? 0);
        // Setting Score has already made the event recheck whether it is open, while the old rows
        // were still in place. Finish has to come last because its badge needs the new Reward.
        Rebuild(answer);
        Finish();
        return true;
    }

    public virtual void Reset()
    {
        Players.Clear();
        (Rank, Score.Value, Reward) = (0, 0, 0);
        Event.UnclaimedTasks.Value = 0;
        // With 0 here, Claim answers NotJoined until the next answer arrives.
        Event.LastUpdateTime.Value = 0;
        Updating.Value = false;
    }

    /// <summary>The rows of the answer, in ascending order of rank; rows of equal rank keep the order they came in.</summary>
    protected void Rebuild(EventLeaderBoardResponseProto answer)
    {
        var factory = ServiceLocator.Get<EventContext>();
        Rebuild(answer.Leaderboard.Select(record => factory.CreateLeaderboardPlayer(record)));
    }

    protected void Rebuild(IEnumerable<IEventLeaderboardPlayer> rows)
    {
        // The rows are enumerated only after this, so they must not be a lazy query over Players
        // itself.
        Players.Clear();
        foreach (var row in rows)
            Players.AddSorted(row, player => player.Rank);
    }

    /// <summary>The badge of an end reward that waits, and the time of this answer.</summary>
    protected void Finish()
    {
        // An answer that comes before the end gives 0 here; the event's end timer then raises the
        // badge.
        Event.UnclaimedTasks.Value = Event.Ended && Reward > 0 && !Event.Claimed.Value ? 1 : 0;
        Event.LastUpdateTime.Value = TimerManager.CurrentStamp;
        Updating.Value = false;
    }

    private float ProgressOf(int score, int floor, int ceiling)
    {
        if (Event.Ended)
            return 1;
        // Equal bounds would divide by zero. Otherwise the result is not clamped: between 100 and
        // 200, a score of 150 gives 0.5 and 250 gives 1.5.
        if (floor == ceiling)
            return 0;
        return ceiling == 0 ? 1 : (float)(score - floor) / (ceiling - floor);
    }
}
