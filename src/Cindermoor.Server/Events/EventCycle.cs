using System.Globalization;

namespace Cindermoor.Server;

/// <summary>
/// The cycle of an event that a moment falls in, named as the client names it: the row's id, or for a recurring row
/// the id, "|" and the cycle's start in seconds since 1970. The times are on the event's clock, which is the server's
/// moved by the row's delta.
/// </summary>
internal readonly record struct EventCycle(string Id, long Start, long End)
{
    public static EventCycle At(EventRow row, long serverNow)
    {
        var now = serverNow + row.Delta;
        if (!row.HasWindow)
            return new EventCycle(row.Id, long.MinValue, long.MaxValue);
        if (row.IsMonthly)
            return Monthly(row, now);
        if (row.Recurring <= 0)
            return new EventCycle(row.Id, row.Start, row.End);

        var reached = Math.Min(now, row.End);
        var cycle = now < row.Start ? 0 : (long)Math.Floor((double)(reached - row.Start) / row.Recurring);
        var start = row.Start + (cycle * row.Recurring);
        var end = Math.Min(start + (row.Duration < row.Recurring ? row.Duration : row.Recurring), row.End);
        return new EventCycle(Named(row, start), start, end);
    }

    /// <summary>Whether the cycle runs at this moment of the server's clock.</summary>
    public bool Runs(EventRow row, long serverNow) => Start <= serverNow + row.Delta && serverNow + row.Delta < End;

    public bool HasEnded(EventRow row, long serverNow) => End <= serverNow + row.Delta;

    private static EventCycle Monthly(EventRow row, long now)
    {
        var date = DateTimeOffset.FromUnixTimeSeconds(now);
        var month = new DateTimeOffset(date.Year, date.Month, 1, 0, 0, 0, TimeSpan.Zero);
        var start = month.ToUnixTimeSeconds() + row.Delta;
        return new EventCycle(Named(row, start), start, month.AddMonths(1).ToUnixTimeSeconds() + row.Delta);
    }

    private static string Named(EventRow row, long start) =>
        string.Format(CultureInfo.InvariantCulture, "{0}|{1}", row.Id, start);
}
