using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>Turns amounts, stats, durations and server time stamps into the texts that screens show.</summary>
public static class FormatNumberHelper
{
    public const string D_UPPER = "D";
    public const string D_LOWER = "d";
    public const string H_UPPER = "H";
    public const string H_LOWER = "h";
    public const string M_UPPER = "M";
    public const string M_LOWER = "m";
    public const string S_UPPER = "S";
    public const string S_LOWER = "s";

    private static readonly NumberFormatInfo numberFormat = new()
    {
        NumberGroupSeparator = " ", NumberDecimalSeparator = ".", NegativeSign = "-",
    };

    private static readonly NumberFormatInfo statNumberFormat = new()
    {
        NumberGroupSeparator = " ", NumberDecimalSeparator = ".", NegativeSign = "-", NumberDecimalDigits = 2,
    };


    private static readonly UnitLabels UpperKeys =
        new("!!DAY_UPPER_SHORT", "!!HOUR_UPPER_SHORT", "!!MINUTE_UPPER_SHORT", "!!SECOND_UPPER_SHORT");

    private static readonly UnitLabels LowerKeys =
        new("!!DAY_LOWER_SHORT", "!!HOUR_LOWER_SHORT", "!!MINUTE_LOWER_SHORT", "!!SECOND_LOWER_SHORT");

    private static readonly Measure Seconds = new(TimeSpan.FromSeconds(1), 's', "!!SECOND_LOW", "!!SECONDS_LOW");
    private static readonly Measure Minutes = new(TimeSpan.FromMinutes(1), 'm', "!!MINUTE_LOW", "!!MINUTES_LOW");
    private static readonly Measure Hours = new(TimeSpan.FromHours(1), 'h', "!!HOUR_LOW", "!!HOURS_LOW");
    private static readonly Measure Days = new(TimeSpan.FromDays(1), 'd', "!!DAY_LOW", "!!DAYS_LOW");

    /// <summary>"1 234 567".</summary>
    public static string ConvertToCurrencyNumber(long value) => value.ToString("#,0", numberFormat);

    public static string ConvertToCurrencyNumber(int value) => ConvertToCurrencyNumber((long)value);

    public static string ConvertToCurrencyNumber(float value) => ConvertToCurrencyNumber((int)value);

    /// <summary>"1 234.5", with at most two decimals.</summary>
    public static string ConvertToStatNumber(double value) => WithoutNegativeZero(value.ToString("#,0.##", statNumberFormat));

    public static string ConvertToStatNumber(float value) => WithoutNegativeZero(value.ToString("#,0.##", statNumberFormat));

    /// <summary>"1.2K", "3M" or "2.5B", with the device's decimal separator.</summary>
    public static string ConvertToCurrencyNumberWithText(long num) => num switch
    {
        >= 1_000_000_000 => $"{num / 1e9:0.#}B",
        >= 1_000_000 => $"{num / 1e6:0.#}M",
        >= 1_000 => $"{num / 1e3:0.#}K",
        _ => $"{num:#,0}",
    };

    /// <summary>"5 minutes ago", for a server time stamp.</summary>
    public static string ConvertToTimeElapsed(long value)
    {
        var span = TimeSpan.FromSeconds(TimerManager.CurrentStamp - value);
        var unit = LargestUnit(span);
        return $"{unit.Component(span)} {unit.Word(span)} {Localised("!!AGO_LOW")}";
    }

    /// <summary>"5m ago", for a server time stamp.</summary>
    public static string ConvertToShortTimeElapsed(long value)
    {
        var span = TimeSpan.FromSeconds(TimerManager.CurrentStamp - value);
        var unit = LargestUnit(span);
        return $"{unit.Component(span)}{unit.Letter} {Localised("!!AGO_LOW")}";
    }

    /// <summary>"3 hours", for a number of seconds.</summary>
    public static string ConvertToDiration(long value)
    {
        var span = TimeSpan.FromSeconds(value);
        var unit = span < Minutes.Length ? Seconds : LargestUnit(span);
        return $"{span / unit.Length:0} {unit.Word(span)}";
    }

    public static string ConvertSecondToTime(long second, bool useSemiColon = false, bool space = false) =>
        ToTimeString(TimeSpan.FromSeconds(second), useSemiColon, space);

    /// <summary>The two largest units: "01h02m", "01h 02m", "01:02" or "01: 02", in the same letters in every language.</summary>
    public static string ToTimeString(this TimeSpan span, bool useSemiColon = false, bool space = false) =>
        DurationText.TwoUnits(span, useSemiColon, space, DurationText.LowerLetters);

    public static string ConvertSecondToTime2(long second, bool useSemiColon = false, bool space = false, bool upper = false) =>
        ToTimeString2(TimeSpan.FromSeconds(second), useSemiColon, space, upper);

    /// <summary><see cref="ToTimeString"/> with localised unit labels.</summary>
    public static string ToTimeString2(this TimeSpan span, bool useSemiColon = false, bool space = false, bool upper = false) =>
        DurationText.TwoUnits(span, useSemiColon, space,
            useSemiColon ? DurationText.LowerLetters : DurationText.Localized(upper ? UpperKeys : LowerKeys, upper));

    public static string ConvertSecondToShortTime(long second, bool useSemiColon = false) =>
        ToShortTimeString(TimeSpan.FromSeconds(second), useSemiColon);

    /// <summary>The largest unit only: "01h" or "01".</summary>
    public static string ToShortTimeString(this TimeSpan span, bool useSemiColon = false) =>
        DurationText.LargestUnit(span, useSemiColon ? null : DurationText.LowerLetters);

    /// <summary>The player's lower-case unit letters, such as "h" in English.</summary>
    internal static UnitLabels UnitLetters() => DurationText.Localized(LowerKeys, upper: false);

    /// <summary>"25: 01: 01"; the hours do not wrap at a day.</summary>
    public static string ToLimitedOfferTimeString(long seconds) =>
        $"{seconds / 3600:00}: {seconds % 3600 / 60:00}: {seconds % 60:00}";

    /// <summary>The text of a key; without the localisation service this fails, as the service is unset.</summary>
    private static string Localised(string key) => ServiceLocator.Get<ILocalizationManager>().GetText(key);

    private static Measure LargestUnit(TimeSpan span) => span < Hours.Length ? Minutes : span < Days.Length ? Hours : Days;

    // The pattern keeps the sign of a small negative value that rounds to nothing, and would show a zero stat as "-0".
    private static string WithoutNegativeZero(string number) => number == "-0" ? "0" : number;

    private sealed record Measure(TimeSpan Length, char Letter, string SingularKey, string PluralKey)
    {
        public string Component(TimeSpan span) => span.ToString($"%{Letter}");

        /// <summary>Singular for a span of more than none and less than two of the unit, whatever number stands beside it.</summary>
        public string Word(TimeSpan span) => Localised(Math.Abs(span / Length - 1) < 1 ? SingularKey : PluralKey);
    }
}
