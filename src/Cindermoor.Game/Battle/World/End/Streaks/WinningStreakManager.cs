namespace Vexhollow.Devevez;

/// <summary>Mirrors the server's count of PvP wins in a row, and grants the boost of each step reached.</summary>
public sealed class WinningStreakManager
{
    private const int DefaultFreeSkips = 3;
    private const long NoExpiry = -1;

    public readonly ReactiveProperty<int> winningStreak = new();

    /// <summary>The streak before the last change: what keeping a lost streak restores.</summary>
    public readonly ReactiveProperty<int> winningStreakLast = new();

    public int WinningStreak => winningStreak.Value;

    public int WinningStreakLast => winningStreakLast.Value;

    /// <summary>It only grows.</summary>
    public int LongestWinstreak
    {
        get;
        set => field = Math.Max(field, value);
    }

    public int FreeWinningStreak { get; set; } = -1;

    public ReactiveProperty<int> GetInterReactiveWinningStreak() => winningStreak;

    public void LoadWinningStreak(int value, int longestWinstreak)
    {
        winningStreak.Value = value;
        LongestWinstreak = longestWinstreak;
        for (var step = 1; step <= value; step++)
            GrantBoostOf(step);
    }

    public void UpdateWinningStreak(int value)
    {
        ChangeTo(value);
        LongestWinstreak = value;
        if (value < 1)
            ServiceLocator.Get<BoostManager>().CheckBoostExpriedBeforeAction();
        else
            GrantBoostOf(value);

        foreach (var slot in ServiceLocator.Get<PlayerGameDataMaster>().listChest)
        {
            if (slot.Status.Value != ChestState.Opening)
                slot.UpdateBoostId(value);
        }
    }

    /// <summary>The boosts go at the boost manager's next check.</summary>
    public void ClearWinningStreak() => ChangeTo(0);

    public void RefreshFreeWinningStreak() =>
        FreeWinningStreak = MiscParams.TryGetInt(MiscParams.FREE_NEXT_TARGET_COUNT, DefaultFreeSkips);

    private static void GrantBoostOf(int step)
    {
        if (ServiceLocator.Get<WinningStreakDatabase>().TryGetValue(step, out var row))
            ServiceLocator.Get<BoostManager>().AddBoostData(new Boost(row.boostId, step, NoExpiry));
    }

    private void ChangeTo(int value)
    {
        winningStreakLast.Value = WinningStreak;
        winningStreak.Value = value;
    }
}
