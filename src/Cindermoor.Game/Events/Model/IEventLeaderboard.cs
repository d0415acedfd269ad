namespace Vexhollow.Event.Model;

/// <summary>One row of a leaderboard.</summary>
public interface IEventLeaderboardPlayer
{
    string Id { get; }

    string Name { get; set; }

    string ClanName { get; }

    /// <summary>From 1; 0 or less for none.</summary>
    int Rank { get; }

    int Score { get; }

    int Avatar { get; set; }
}

/// <summary>
/// A tournament's standing as the server last told it, and the values that each screen saw last, with which it
/// animates what has changed. The board never works out a rank or a band itself.
/// </summary>
public interface IEventLeaderboard
{
    CompetitiveEvent Event { get; }

    /// <summary>In ascending order of rank.</summary>
    List<IEventLeaderboardPlayer> Players { get; }

    int Rank { get; set; }

    ReactiveProperty<int> Score { get; set; }

    /// <summary>The index of the reward band that the server gives the player's standing; 0 for none.</summary>
    int Reward { get; }

    /// <summary>A request for the board is in flight.</summary>
    ReactiveProperty<bool> Updating { get; }

    /// <summary>Applies a leaderboard answer; true when it was taken.</summary>
    bool UpdateLeaderboard(object data);

    /// <summary>Empties the board for a new cycle.</summary>
    void Reset();

    /// <summary>What the event room showed last.</summary>
    int PreviousRank { get; set; }

    /// <summary>What the statistics after a battle showed last.</summary>
    int PreviousRank3 { get; set; }

    /// <summary>What the shortcut of the home screen showed last.</summary>
    int PreviousRank4 { get; set; }

    string PreviousRankText { get; }

    int PreviousScore { get; set; }

    /// <summary>The score just before the latest answer.</summary>
    int PreviousScore2 { get; }

    int PreviousScore3 { get; set; }

    int PreviousScore4 { get; set; }

    /// <summary>The score at which the next better band begins, or the player's own in the best band.</summary>
    int CeilingScore { get; }

    int PreviousCeilingScore { get; set; }

    int PreviousCeilingScore2 { get; }

    int PreviousCeilingScore3 { get; set; }

    /// <summary>The score at which the player's band begins.</summary>
    int FloorScore { get; }

    int PreviousFloorScore { get; set; }

    int PreviousFloorScore2 { get; }

    int PreviousFloorScore3 { get; set; }

    int PreviousScoreToNextReward { get; }

    float Progress { get; }

    float PreviousProgress { get; }

    float PreviousProgress3 { get; }

    int PreviousReward { get; set; }

    int PreviousReward2 { get; }

    int PreviousReward3 { get; set; }

    /// <summary>Whether the latest answer changed the rows.</summary>
    bool LeaderboardChanged { get; set; }

    /// <summary>How many pages of 50 leading rows the latest request asked for.</summary>
    int Page { get; set; }

    /// <summary>Rows above the player's own that the latest request asked for.</summary>
    int Above { get; set; }

    int Below { get; set; }
}
