namespace Cindermoor.Server;

/// <summary>The player's attacks on other players: the opponent on offer, the skips and the winning streak.</summary>
internal sealed class Arena : PlayerState
{
    private const int SkipCycleSeconds = 3600;

    public Bot? Target { get; set; }

    /// <summary>The friend whose base the target is, for a friendly battle; null for a rival.</summary>
    public string? Friend { get; set; }

    /// <summary>The id of the raid that the target avenges, for a revenge; null otherwise.</summary>
    public string? Revenge { get; set; }
    public bool IsFighting { get; set; }

    /// <summary>Whether the battle under way is one of the lessons', which the lesson plays again after a stop.</summary>
    public bool IsLessonBattle { get; set; }

    /// <summary>The number of the battle under way, or of the one last counted: each start takes the next.</summary>
    public long Battle { get; set; }

    /// <summary>The device that the battle under way was started on.</summary>
    public string FightDevice { get; set; } = "";

    /// <summary>The battle last counted as lost because the game stopped in it, until a session's start has told it.</summary>
    public AbandonedRaid? Abandoned { get; set; }

    /// <summary>The battles counted as lost so before <see cref="Abandoned"/> and not yet told, oldest first.</summary>
    public List<AbandonedRaid> EarlierAbandoned { get; set; } = [];
    public int Skips { get; set; }
    public long SkipsReplenishAt { get; set; }
    public int Streak { get; set; }
    public int LongestStreak { get; set; }

    /// <summary>The streak that the last battle ended, while it can still be bought back.</summary>
    public int LostStreak { get; set; }

    /// <summary>What the keep that brought the lost streak back paid in its price currency: nothing after a video.</summary>
    public int KeepPaid { get; set; }

    /// <summary>The last battle's chest, while it waits for a slot to be freed.</summary>
    public int WaitingChest { get; set; }

    /// <summary>The answer to the last end of battle, for a client that did not get it.</summary>
    public byte[]? LastResult { get; set; }

    /// <summary>Counts a skip and returns which paid one it is: 1 for the first, and less for a free one.</summary>
    public int CountSkip()
    {
        RealignSkips();
        if (Now >= SkipsReplenishAt)
            (Skips, SkipsReplenishAt) = (0, Now + SkipCycleSeconds);
        return ++Skips - Tables.Tuning.Int("FreeNextTargetCount");
    }

    /// <summary>
    /// Skips counted in a window that began later than the clock now reads, which has moved back, come back free no later
    /// than one window from now.
    /// </summary>
    public void RealignSkips() => SkipsReplenishAt = Math.Min(SkipsReplenishAt, Now + SkipCycleSeconds);

    public override void Describe(CommonInitResponseProto session) =>
        (session.Battle.Streak, session.Battle.MostWinningStreak) = (Streak, LongestStreak);
}
