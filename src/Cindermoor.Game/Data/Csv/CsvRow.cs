using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>One record of a table. Headers match in any letter case; numbers are read in the invariant culture.</summary>
public sealed class CsvRow(IReadOnlyDictionary<string, int> columns, string[] cells, int number)
{
    public int Number => number;

    internal IReadOnlyDictionary<string, int> Columns => columns;

    public string this[string header]
    {
        get
        {
            CsvTrace.Position = new CsvPosition(number, header);
            return cells[this.GetHeaderIndex(header)];
        }
    }

    /// <summary>Whether the cell holds anything. The column must exist.</summary>
    public bool Has(string header) => this[header].Length > 0;

    /// <summary>The cell of a column that a table may leave out altogether.</summary>
    public string Optional(string header, string fallback = "") => this.HasIndexWithHeader(header) ? this[header] : fallback;

    public int Int(string header) => ParseInt(this[header]);

    public int Int(string header, int whenEmpty) => Has(header) ? Int(header) : whenEmpty;

    public long Long(string header) => long.Parse(this[header], CultureInfo.InvariantCulture);

    public long Long(string header, long whenEmpty) => Has(header) ? Long(header) : whenEmpty;

    public byte Byte(string header) => byte.Parse(this[header], CultureInfo.InvariantCulture);

    public float Float(string header) => ParseFloat(this[header]);

    public float Float(string header, float whenEmpty) => Has(header) ? Float(header) : whenEmpty;

    public bool Bool(string header) => bool.Parse(this[header]);

    public bool TryInt(string header, out int value) =>
        int.TryParse(this[header], CultureInfo.InvariantCulture, out value) || DoubtNumber(header);

    public bool TryFloat(string header, out float value) =>
        float.TryParse(this[header], NumberStyles.Float, CultureInfo.InvariantCulture, out value) || DoubtNumber(header);

    /// <summary>A member name in any letter case, or a number; anything else gives the zero member.</summary>
    public T Enum<T>(string header) where T : struct, Enum => ParseEnum<T>(this[header]);

    public T Enum<T>(string header, T whenEmpty) where T : struct, Enum => Has(header) ? Enum<T>(header) : whenEmpty;

    /// <summary>A member name in its exact spelling, or a number; anything else is an error.</summary>
    public T ExactEnum<T>(string header) where T : struct, Enum => System.Enum.Parse<T>(this[header]);

    /// <summary>Every piece of the cell, so an empty cell gives one empty piece.</summary>
    public string[] Split(string header, char delimiter = ',') => this[header].Split(delimiter);

    /// <summary>The parsed pieces of the cell; none for an empty cell.</summary>
    public List<T> List<T>(string header, Func<string, T> parse, char delimiter = ',') =>
        Has(header) ? [.. Split(header, delimiter).Select(parse)] : [];

    public List<int> Ints(string header, char delimiter = ',') => List(header, ParseInt, delimiter);

    public List<float> Floats(string header, char delimiter = ',') => List(header, ParseFloat, delimiter);

    /// <summary>A cell such as "Gold:100,Gem:5".</summary>
    public List<Cost> Costs(string header) => StringUtils.ConvertStringToListResource(this[header], ',', ':');

    /// <summary>A date with a time. A bare date, like an empty cell, reads as <see cref="DateTime.MinValue"/>.</summary>
    public DateTime Date(string header)
    {
        if (this[header].Length is > 0 and <= 10)
        {
            CsvTrace.Doubt("A date without a time reads as the year 1.");
        }

        return DateTimeExtensions.Parse(this[header]);
    }

    public DateTime Date(string header, DateTime whenEmpty) => Has(header) ? Date(header) : whenEmpty;

    // The tables' numbers are invariant: read in the device's format, a German device would take "2.5" for 25.
    public static int ParseInt(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    // Without thousands separators: "1,5" is a mistake, not fifteen.
    public static float ParseFloat(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    // By member name alone: a number or a list of names is no member, and reads as the member 0.
    public static T ParseEnum<T>(string text) where T : struct, Enum
    {
        var name = text.Trim();
        if (name.Length == 0)
        {
            return default;
        }

        if ((char.IsLetter(name[0]) || name[0] == '_') && !name.Contains(',') && System.Enum.TryParse(name, ignoreCase: true, out T value))
        {
            return value;
        }

        CsvTrace.Doubt($"\"{text}\" is not a {typeof(T).Name}.");
        return default;
    }

    private bool DoubtNumber(string header)
    {
        if (Has(header))
        {
            CsvTrace.Doubt($"\"{this[header]}\" is not a number.");
        }

        return false;
    }
}
