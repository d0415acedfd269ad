namespace Campaign.Model.Dynamic;

/// <summary>How often each level has been fast-forwarded in the current cycle.</summary>
public sealed class CampaignFastForwardLimitData(long lastFastForwardTime)
{
    public Dictionary<string, Dictionary<CampaignDifficulty, Dictionary<int, int>>> FastForwardedTimesHistory { get; } = [];

    /// <summary>A moment inside the cycle that the counts belong to.</summary>
    public long LastFastForwardTime { get; private set; } = lastFastForwardTime;

    public long IntervalToReset { get; } = FastForwardCycle.Seconds;

    /// <summary>Runs allowed for each level in a cycle; 0 for no limit.</summary>
    public int MaxAmount { get; } = FastForwardCycle.RunsPerLevel;

    /// <summary>Starts the next cycle if this one is over.</summary>
    public bool IsEndCurrentCycle()
    {
        if (!FastForwardCycle.HasEnded(LastFastForwardTime, IntervalToReset))
        {
            return IntervalToReset == 0;
        }

        Reset();
        return true;
    }

    public void Reset()
    {
        FastForwardedTimesHistory.Clear();
        LastFastForwardTime = TimerManager.CurrentStamp;
    }

    /// <summary>Gives a level its runs back; nothing for a chapter or difficulty that has no counts.</summary>
    public void Reset(string chapter, CampaignDifficulty difficulty, int level)
    {
        if (FastForwardedTimesHistory.TryGetValue(chapter, out var difficulties) && difficulties.TryGetValue(difficulty, out var usage))
        {
            usage[level] = 0;
        }
    }

    /// <summary>The number of runs left, not a duration.</summary>
    public int GetRemainingTime(string chapter, CampaignDifficulty difficulty, int level) =>
        MaxAmount - (FastForwardedTimesHistory.GetValueOrDefault(chapter)?.GetValueOrDefault(difficulty)?.GetValueOrDefault(level) ?? 0);

    public bool CanFastForward(string chapter, CampaignDifficulty difficulty, int level) =>
        MaxAmount == 0 || IsEndCurrentCycle() || GetRemainingTime(chapter, difficulty, level) > 0;

    public void UseFastForward(string chapter, CampaignDifficulty difficulty, int level, int times)
    {
        var usage = UsageOf(chapter, difficulty);
        usage[level] = Math.Min(usage.GetValueOrDefault(level) + times, MaxAmount);
    }

    private Dictionary<int, int> UsageOf(string chapter, CampaignDifficulty difficulty)
    {
        FastForwardedTimesHistory.TryAdd(chapter, []);
        FastForwardedTimesHistory[chapter].TryAdd(difficulty, []);
        return FastForwardedTimesHistory[chapter][difficulty];
    }
}
