namespace Vexhollow.Devevez;

/// <summary>Something that comes round every <see cref="Interval"/> seconds, counted from a fixed moment.</summary>
public sealed class TimeRefreshCycle(long interval, long startTime)
{
    public long Interval { get; } = interval;

    public long LStartTime { get; } = startTime;

    public DateTime DStartTime => DateTime.UnixEpoch.AddSeconds(LStartTime);
}
