/*
 * Turns the seconds a message has left into the translated expiry text that an inbox row shows.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>How long a message has left: days and hours, hours and minutes, minutes and seconds, or less than a minute.</summary>
public static class InboxExpiry
{
    public static string Describe(long secondsLeft)
    {
        if (secondsLeft <= 0)
        {
            return UIText.Get("!!EXPIRED");
        }

        var left = TimeSpan.FromSeconds(secondsLeft);
        // The first arm that fits wins, so units go in pairs and smaller ones are cut off, not
        // rounded: 200000 seconds give 2 days 7 hours, 3600 give 1 hour 0 minutes, 60 give 1
        // minute 0 seconds, and 59 fall to the fixed text.
        var rest = left switch
        {
            { TotalDays: >= 1 } => Two((int)left.TotalDays, "!!DAY_LOWER_SHORT", left.Hours, "!!HOUR_LOWER_SHORT"),
            { TotalHours: < 1, TotalMinutes: < 1 } => UIText.Get("!!LESS_THAN_A_MINUTE"),
            { TotalHours: < 1 } => Two(left.Minutes, "!!MINUTE_LOWER_SHORT", left.Seconds, "!!SECOND_LOWER_SHORT"),
            _ => Two(left.Hours, "!!HOUR_LOWER_SHORT", left.Minutes, "!!MINUTE_LOWER_SHORT"),
        };
        return $"{UIText.Get("!!EXPIRE_IN")} : {rest}";
    }

    private static string Two(int first, string firstUnit, int second, string secondUnit) => string.Create(
        CultureInfo.InvariantCulture, $"{first}{UIText.Get(firstUnit)} {second}{UIText.Get(secondUnit)}");
}
