namespace Vexhollow.Core.Utils;

/// <summary>
/// Parsing, type scans and duration texts. Its lists skip empty pieces, unlike those of <see cref="Common.Utils"/>.
/// </summary>
public abstract class Utils : SharedUtils
{
    public static List<T> ToList<T>(string s, Func<string, T> parser, char delim = ',', bool debug = false) =>
        [.. ParseEach(s.Split(delim, StringSplitOptions.RemoveEmptyEntries), parser, debug)];

    public static List<int> ToListInt(string s, char delim = ',', bool debug = false) => ToList(s, Parse<int>, delim, debug);

    public static List<long> ToListLong(string s, char delim = ',', bool debug = false) => ToList(s, Parse<long>, delim, debug);

    // Parse reads the invariant format: the tables write "1.5" everywhere, which the device's format would read as 15 in German.
    public static List<float> ToListFloat(string s, char delim = ',', bool debug = false) =>
        ToList(s, Parse<float>, delim, debug);

    public static List<double> ToListDouble(string s, char delim = ',', bool debug = false) =>
        ToList(s, Parse<double>, delim, debug);

    /// <summary>Names must match in case, unlike in <see cref="ToEnum{T}"/>.</summary>
    public static List<T> ToListEnum<T>(string s, char delim = ',', bool debug = false) where T : struct =>
        ToList(s, EnumParser<T>(), delim, debug);

    public static T[] ToArrayEnum<T>(string s, char delim = ',', bool debug = false) where T : struct =>
        ToArray(s, EnumParser<T>(), delim, debug);

    /// <summary>Ignores case, and gives the zero value for a text that names no member.</summary>
    public static T ToEnum<T>(string? value, bool showWarning = true) where T : struct
    {
        if (!Enum.TryParse(value, ignoreCase: true, out T result) && showWarning)
        {
            WarnUnparsedEnum<T>(value);
        }

        return result;
    }

    /// <summary>The warning that the enumeration reader writes for a text that names no member.</summary>
    public static void WarnUnparsedEnum<T>(string? value) =>
        Log.Info($"[WARNING] Failed to part string \"{value}\" to enum {typeof(T).FullName}");

    public static Vector2 ToVector2(string? s, char delim = ',') =>
        s?.Split(delim) is [var x, var y, ..] ? new Vector2(Parse<float>(x), Parse<float>(y)) : Vector2.Zero;

    /// <summary>Every concrete class that is, derives from or implements <typeparamref name="T"/>.</summary>
    public static List<Type> GetAllTypes<T>() => [.. Common.Utils.GetAllTypes<T>()];

    public static List<T> GetAllClass<T>() => [.. Common.Utils.GetAllClass<T>()];

    public static T? Max<T>(params T[]? values) => values is null or [] ? default : values.Max();

    public static T? Min<T>(params T[]? values) => values is null or [] ? default : values.Min();

    private static UnitLabels Units => DurationText.Localized(DurationText.UpperKeys, upper: true);

    /// <summary>"5H 7M", "5H", "7M" or "42S", with the units of the player's language. Whole days are dropped.</summary>
    public static string TimeStringFromSeconds(long time) => (TimeSpan.FromSeconds(time), Units) switch
    {
        ({ Hours: not 0, Minutes: >= 1 } span, var unit) => $"{span.Hours}{unit.Hour} {span.Minutes}{unit.Minute}",
        ({ Hours: not 0 } span, var unit) => $"{span.Hours}{unit.Hour}",
        ({ Minutes: not 0 } span, var unit) => $"{span.Minutes}{unit.Minute}",
        var (span, unit) => $"{span.Seconds}{unit.Second}",
    };

    /// <summary>The seconds cut to the last change of <see cref="TimeStringFromSeconds"/>, which gives the same text for both.</summary>
    public static long SecondsShown(long time) => TimeSpan.FromSeconds(time) is { Hours: 0, Minutes: 0 } ? time : time - (time % 60);

    /// <summary>The seconds cut to the last change of <see cref="TimeStringFromSeconds2"/>, which gives the same text for both.</summary>
    public static long SecondsShown2(long time) => TimeSpan.FromSeconds(time).Hours >= 1 ? time - (time % 60) : time;

    /// <summary>"5H 0M", "7M 5S" or "42S", with the units of the player's language. Whole days are dropped.</summary>
    public static string TimeStringFromSeconds2(long time) => (TimeSpan.FromSeconds(time), Units) switch
    {
        ({ Hours: >= 1 } span, var unit) => $"{span.Hours}{unit.Hour} {span.Minutes}{unit.Minute}",
        ({ Minutes: >= 1 } span, var unit) => $"{span.Minutes}{unit.Minute} {span.Seconds}{unit.Second}",
        var (span, unit) => $"{span.Seconds}{unit.Second}",
    };

    /// <summary>The days, hours or minutes, followed directly by the localised word. Needs the localisation manager.</summary>
    public static string ConvertTimeFromSecondToString(long time)
    {
        var (count, key) = TimeSpan.FromSeconds(time) switch
        {
            { Days: >= 1 } span => (span.Days, span.Days < 2 ? "!!DAY_LOW" : "!!DAYS_LOW"),
            { Hours: >= 1 } span => (span.Hours, span.Hours < 2 ? "!!HOUR_LOW" : "!!HOURS_LOW"),
            var span => (span.Minutes, "!!MINUTE_LOW"),
        };
        return count + ServiceLocator.Get<ILocalizationManager>().GetText(key);
    }

    private static Func<string, T> EnumParser<T>() where T : struct =>
        typeof(T).IsEnum ? Enum.Parse<T> : throw new ArgumentException("T must be an enumerated type");
}
