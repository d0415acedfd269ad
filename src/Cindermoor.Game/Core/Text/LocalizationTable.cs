using System.Globalization;
using CsvHelper;

namespace Vexhollow.Devevez;

/// <summary>
/// Reads the CSV form of a language's texts: keys in the first column, texts under "EN" whatever the language, as the
/// server sends them. A file of translations has them under the language's code.
/// </summary>
public static class LocalizationTable
{
    private const string TextColumn = "EN";

    public static Dictionary<string, string> Parse(string csv)
    {
        var table = new Dictionary<string, string>();
        ParseInto(table, csv);
        return table;
    }

    /// <summary>When this throws, the rows before the bad one are in the table.</summary>
    public static void ParseInto(Dictionary<string, string> table, string csv, string column = TextColumn)
    {
        using var reader = new CsvReader(new StringReader(csv), CultureInfo.InvariantCulture);
        reader.Read();
        reader.ReadHeader();
        while (reader.Read())
        {
            table[reader[0]!.Trim()] = reader[column]!;
        }
    }
}
