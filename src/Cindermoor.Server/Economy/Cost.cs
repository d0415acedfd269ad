namespace Cindermoor.Server;

/// <summary>An amount of a currency, as a price or as a reward.</summary>
internal readonly record struct Cost(string Name, int Amount)
{
    /// <summary>Reads "Gold:100", or "100:Gold" as some tuning values have it.</summary>
    public static Cost Parse(string text) => text.Split(':', StringSplitOptions.TrimEntries) switch
    {
        [var amount, var name] when amount.All(char.IsAsciiDigit) => new Cost(name, Row.ParseInt(amount)),
        [var name, var amount] => new Cost(name, Row.ParseInt(amount)),
        _ => throw new FormatException($"\"{text}\" is not a currency with an amount."),
    };
}
