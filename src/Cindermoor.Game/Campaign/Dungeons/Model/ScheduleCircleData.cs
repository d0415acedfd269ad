namespace Vexhollow.Devevez;

/// <summary>One window of a schedule, in server seconds: when the dungeon is listed, and when it is open.</summary>
public sealed class ScheduleCircleData(long start, long startDisplay, long end, long endDisplay)
{
    public readonly long startTimeInSecond = start;
    public readonly long startDisplayTimeInSecond = startDisplay;
    public readonly long endTimeInSecond = end;
    public readonly long endDisplayTimeInSecond = endDisplay;

    public ScheduleCircleData(DateTime start, DateTime startDisplay, DateTime end, DateTime endDisplay)
        : this(Seconds(start), Seconds(startDisplay), Seconds(end), Seconds(endDisplay))
    {
    }

    public bool ContainTime(long time) => startDisplayTimeInSecond <= time && time <= endDisplayTimeInSecond;

    public bool IsOpen() => startTimeInSecond <= TimerManager.CurrentStamp && TimerManager.CurrentStamp < endTimeInSecond;

    public bool IsListedAt(long time) => startDisplayTimeInSecond <= time && time < endDisplayTimeInSecond;

    /// <summary>The last repetition of this window whose listing has begun by a time; itself if none has.</summary>
    public ScheduleCircleData RepeatedUntil(long time, long cycle)
    {
        if (cycle < 1 || time < startDisplayTimeInSecond)
            return this;

        var offset = (time - startDisplayTimeInSecond) / cycle * cycle;
        return new ScheduleCircleData(
            startTimeInSecond + offset, startDisplayTimeInSecond + offset,
            endTimeInSecond + offset, endDisplayTimeInSecond + offset);
    }

    private static long Seconds(DateTime date) => (date - TimerManager.Epoch).Ticks / TimeSpan.TicksPerSecond;
}
