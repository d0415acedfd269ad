namespace Vexhollow.Devevez;

/// <summary>
/// The last text of one countdown, built again only when the time it shows or the language's texts change,
/// so that a view may ask for it every frame or every second without making a new string each time.
/// </summary>
internal sealed class CountdownText
{
    private static int textsVersion;

    private long shown = long.MinValue;
    private int version = -1;
    private string text = "";

    /// <summary>Called whenever new texts of a language are read, so that every countdown builds its text again.</summary>
    public static void TextsChanged() => Interlocked.Increment(ref textsVersion);

    /// <summary>Builds the next text anew, as when the countdown is given to something else.</summary>
    public void Forget() => version = -1;

    /// <summary>The text of a two-field countdown, whose smaller field is hours, minutes or seconds by its length.</summary>
    public string TwoUnits(TimeSpan left, Func<TimeSpan, string> format) =>
        Get(TwoUnitsShown(left), seconds => TimeSpan.FromSeconds(seconds), format);

    /// <summary>The text for whole seconds left, built from the seconds.</summary>
    public string Seconds(long seconds, Func<long, string> format) => Get(seconds, static seconds => seconds, format);

    /// <summary>The whole seconds that a two-field countdown shows: the time cut down to its smaller field.</summary>
    internal static long TwoUnitsShown(TimeSpan left)
    {
        var seconds = (long)Math.Floor(left.TotalSeconds);
        var unit = left switch
        {
            { Days: >= 1 } => 3600L,
            { Hours: >= 1 } => 60L,
            _ => 1L,
        };
        return seconds - (seconds % unit);
    }

    private string Get<T>(long key, Func<long, T> value, Func<T, string> format)
    {
        var current = Volatile.Read(ref textsVersion);
        if (key != shown || version != current)
        {
            text = format(value(key));
            (shown, version) = (key, current);
        }

        return text;
    }
}
