using System.Globalization;

namespace Vexhollow.Devevez;

public static class DateTimeExtensions
{
    public static readonly DateTime Epoch = DateTime.UnixEpoch;

    private const int BareDateLength = 10;

    /// <summary>Reads a table date. A date without a time counts as none, and gives the year 1.</summary>
    public static DateTime Parse(string? s)
    {
        if (s is null || s.Length <= BareDateLength)
        {
            return DateTime.MinValue;
        }

        try
        {
            return DateTime.Parse(s, CultureInfo.InvariantCulture);
        }
        catch (FormatException error)
        {
            Log.Error($"Can't parse DateTime {s}\n{error}");
            return Time.UtcNow.ToLocalTime();
        }
    }

    /// <summary>Whole seconds since <see cref="Epoch"/>. A local time is not converted first.</summary>
    public static long TotalSeconds(this DateTime dateTime) => (dateTime.Ticks - Epoch.Ticks) / TimeSpan.TicksPerSecond;
}
