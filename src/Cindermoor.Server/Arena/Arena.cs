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

    /// <summary>
    /// The latest windows of skips that the clock left while they were under way, newest last: one that a new window took
    /// the place of, or one cut short by a clock that moved back. A clock that comes back into one finds its skips spent.
    /// </summary>
    public List<SkipWindow> LeftSkipWindows { get; set; } = [];

    private const int LeftSkipWindowsKept = 8;

    /// <summary>Counts a skip and returns which paid one it is: 1 for the first, and less for a free one.</summary>
    public int CountSkip()
    {
        RealignSkips();
        if (Now >= SkipsReplenishAt)
        {
            Leave();
            (Skips, SkipsReplenishAt) = (0, Now + SkipCycleSeconds);
        }

        return ++Skips - Tables.Tuning.Int("FreeNextTargetCount");
    }

    /// <summary>
    /// Skips counted in a window that began later than the clock now reads, which has moved back, come back free no later
    /// than one window from now. A window that the clock left and now reads again counts its skips once more, until its
    /// own end.
    /// </summary>
    public void RealignSkips()
    {
        if (SkipsReplenishAt > Now + SkipCycleSeconds)
        {
            Leave();
            SkipsReplenishAt = Now + SkipCycleSeconds;
        }

        var resumed = LeftSkipWindows.FindLast(window => window.EndsAt - SkipCycleSeconds <= Now && Now < window.EndsAt);
        if (resumed == null)
            return;
        LeftSkipWindows.Remove(resumed);
        Skips = Now < SkipsReplenishAt ? Math.Max(Skips, resumed.Skips) : resumed.Skips;
        SkipsReplenishAt = resumed.EndsAt;
    }

    private void Leave()
    {
        if (Skips <= 0)
            return;
        LeftSkipWindows.RemoveAll(window => window.EndsAt == SkipsReplenishAt);
        LeftSkipWindows.Add(new SkipWindow { Skips = Skips, EndsAt = SkipsReplenishAt });
        if (LeftSkipWindows.Count > LeftSkipWindowsKept)
            LeftSkipWindows.RemoveAt(0);
    }

    public override void Describe(CommonInitResponseProto session) =>
        (session.Battle.Streak, session.Battle.MostWinningStreak) = (Streak, LongestStreak);

    internal sealed class SkipWindow
    {
        public int Skips { get; set; }

        /// <summary>When the window ends, one window after its first skip.</summary>
        public long EndsAt { get; set; }
    }
}
