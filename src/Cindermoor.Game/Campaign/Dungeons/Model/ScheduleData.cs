namespace Vexhollow.Devevez;

/// <summary>The windows in which one dungeon is listed and open.</summary>
public sealed class ScheduleData(int id, string descriptionRaw)
{
    public readonly int id = id;
    public readonly List<ScheduleCircleData> scheduleCircleData = [];

    /// <summary>The seconds after which the windows repeat; 0 or less if they do not.</summary>
    public long loopCycle;

    private ScheduleCircleData? cachedActiveSchedueData;

    public long CurrentServerTime => TimerManager.CurrentStamp;

    public string Description => field ??= descriptionRaw == "" ? "" : UIText.Get(descriptionRaw);

    /// <summary>The window in which the dungeon is listed now, if any.</summary>
    public ScheduleCircleData? ActiveScheduleData => cachedActiveSchedueData is { } cached && CheckScheduleDataActive(cached)
        ? cached
        : cachedActiveSchedueData = GetCurrentSchedule(CurrentServerTime, loopCycle);

    public bool CheckScheduleDataActive(ScheduleCircleData window) => window.IsListedAt(CurrentServerTime);

    public ScheduleCircleData? GetCurrentSchedule(long currentTime, long loopCycle) => scheduleCircleData
        .Select(window => window.RepeatedUntil(currentTime, loopCycle))
        .FirstOrDefault(window => window.IsListedAt(currentTime));
}
