using System.Globalization;

namespace Cindermoor.Server;

/// <summary>One record of a table. Headers match in any case, and a missing column reads as an empty cell.</summary>
internal sealed class Row(IReadOnlyDictionary<string, string> cells)
{
    public string this[string column] => cells.GetValueOrDefault(column, "");

    public bool Has(string column) => this[column] != "";

    public int Int(string column, int whenEmpty = 0) => Has(column) ? ParseInt(this[column]) : whenEmpty;

    public float Float(string column, float whenEmpty = 0) =>
        Has(column) ? float.Parse(this[column], CultureInfo.InvariantCulture) : whenEmpty;

    /// <summary>A date in UTC, as seconds since 1970.</summary>
    public long Time(string column, long whenEmpty = 0) => Has(column)
        ? DateTimeOffset.Parse(this[column], CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal).ToUnixTimeSeconds()
        : whenEmpty;

    public string[] Split(string column, char separator = ',') =>
        this[column].Split(separator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public int[] Ints(string column, char separator = ',') => [.. Split(column, separator).Select(ParseInt)];

    /// <summary>A list such as "Gold:100,Gem:5".</summary>
    public Cost[] Costs(string column) => [.. Split(column).Select(Cost.Parse)];

    public static int ParseInt(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
