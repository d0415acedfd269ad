namespace Vexhollow.Devevez;

/// <summary>What follows the number of days, hours, minutes and seconds in a countdown.</summary>
internal sealed record UnitLabels(string Day, string Hour, string Minute, string Second);

/// <summary>Countdown texts made of two-digit fields.</summary>
internal static class DurationText
{
    public static readonly UnitLabels LowerLetters =
        new(FormatNumberHelper.D_LOWER, FormatNumberHelper.H_LOWER, FormatNumberHelper.M_LOWER, FormatNumberHelper.S_LOWER);

    public static readonly UnitLabels UpperLetters =
        new(FormatNumberHelper.D_UPPER, FormatNumberHelper.H_UPPER, FormatNumberHelper.M_UPPER, FormatNumberHelper.S_UPPER);

    /// <summary>The keys of the short unit texts, such as "H" in English.</summary>
    public static readonly UnitLabels UpperKeys = new("Day_Upper_Short", "Hour_Upper_Short", "Minute_Upper_Short", "Second_Upper_Short");

    public static readonly UnitLabels LowerKeys = new("Day_Lower_Short", "Hour_Lower_Short", "Minute_Lower_Short", "Second_Lower_Short");

    private static readonly UnitLabels NoLabels = new("", "", "", "");

    /// <summary>The texts of the given keys, or plain letters while there is no localisation.</summary>
    public static UnitLabels Localized(UnitLabels keys, bool upper)
    {
        if (!ServiceLocator.IsSet<ILocalizationManager>())
        {
            return upper ? UpperLetters : LowerLetters;
        }

        var texts = ServiceLocator.Get<ILocalizationManager>();
        return new(texts.GetText(keys.Day), texts.GetText(keys.Hour), texts.GetText(keys.Minute), texts.GetText(keys.Second));
    }

    public static string TwoUnits(TimeSpan span, bool useColon, bool space, UnitLabels labels)
    {
        var (first, second) = Fields(span, useColon ? NoLabels : labels);
        return second is null ? first : $"{first}{(useColon ? ":" : "")}{(space ? " " : "")}{second}";
    }

    /// <param name="labels">None for the bare number.</param>
    public static string LargestUnit(TimeSpan span, UnitLabels? labels) => Fields(span, labels ?? NoLabels).First;

    private static (string First, string? Second) Fields(TimeSpan span, UnitLabels labels) => span switch
    {
        { Days: >= 1 } => ($"{span:dd}{labels.Day}", $"{span:hh}{labels.Hour}"),
        { Hours: >= 1 } => ($"{span:hh}{labels.Hour}", $"{span:mm}{labels.Minute}"),
        { Minutes: >= 1 } => ($"{span:mm}{labels.Minute}", $"{span:ss}{labels.Second}"),
        _ => ($"{span:ss}{labels.Second}", null),
    };
}
