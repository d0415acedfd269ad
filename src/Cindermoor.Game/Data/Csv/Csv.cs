using System.Globalization;
using CsvHelper;
using CsvHelper.Configuration;

namespace Vexhollow.Devevez;

/// <summary>The CSV dialect of the static tables: "#" comments and blank lines are skipped, unquoted cells trimmed.</summary>
public static class Csv
{
    private static readonly CsvConfiguration Dialect = new(CultureInfo.InvariantCulture)
    {
        AllowComments = true,
        TrimOptions = TrimOptions.Trim,
        BadDataFound = null,
    };

    /// <summary>The records below the header row.</summary>
    public static IEnumerable<CsvRow> Rows(string text)
    {
        Dictionary<string, int>? columns = null;
        var width = 0;
        foreach (var (line, cells) in Records(text))
        {
            if (columns == null)
            {
                columns = IndexColumns(cells);
                width = cells.Length;
                continue;
            }

            if (cells.Length != width)
            {
                throw new FormatException($"The row has {cells.Length} cells, the header has {width}.");
            }

            yield return new CsvRow(columns, cells, line);
        }
    }

    /// <summary>The records that have something in <paramref name="header"/>.</summary>
    public static IEnumerable<CsvRow> RowsWith(string text, string header) => Rows(text).Where(row => row.Has(header));

    /// <summary>Every record, the first included, with the line on which it ends.</summary>
    public static IEnumerable<(int Line, string[] Cells)> Records(string text)
    {
        using var parser = new CsvParser(new StringReader(text), Dialect);
        while (parser.Read())
        {
            if (!string.IsNullOrWhiteSpace(parser.RawRecord))
            {
                CsvTrace.Position = new CsvPosition(parser.RawRow, null);
                yield return (parser.RawRow, parser.Record!);
            }
        }
    }

    /// <summary>The group that an earlier row of a fill-down table must have opened.</summary>
    public static T Opened<T>(T? group) where T : class =>
        group ?? throw new FormatException("The row continues a group that no row above it has opened.");

    private static Dictionary<string, int> IndexColumns(string[] headers)
    {
        var columns = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase);
        for (var i = 0; i < headers.Length; i++)
        {
            columns.TryAdd(headers[i], i);
        }

        return columns;
    }
}
