using System.Collections;
using System.Globalization;
using CsvHelper;
using CsvHelper.Configuration;

namespace Cindermoor.Server;

/// <summary>A CSV table: its text as the client gets it, and its rows, which are parsed on first use.</summary>
internal sealed class Table(string name, string text) : IEnumerable<Row>
{
    private static readonly CsvConfiguration Dialect = new(CultureInfo.InvariantCulture)
    {
        AllowComments = true,
        TrimOptions = TrimOptions.Trim,
        BadDataFound = null,
    };

    private readonly Lazy<List<Row>> rows = new(() => Parse(text));

    public string Text => text;

    public Row? Find(string column, object key) => this.FirstOrDefault(Holds(column, key));

    /// <summary>The row with a key that a request has named; the request is refused if there is none.</summary>
    public Row Get(string column, object key) =>
        Find(column, key) ?? throw new Refusal(ErrorCode.InvalidInput, $"The table {name} has no {column} {key}.");

    /// <summary>The row with a key, and the rows below it that continue it by leaving the key empty.</summary>
    public Row[] Group(string column, object key)
    {
        var first = Get(column, key);
        return [first, .. rows.Value.Skip(rows.Value.IndexOf(first) + 1).TakeWhile(row => !row.Has(column))];
    }

    /// <summary>Reads a table of names and values as one row.</summary>
    public Row AsSettings() => new(this.ToDictionary(row => row["Param"], row => row["Value"]));

    public IEnumerator<Row> GetEnumerator() => rows.Value.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static Func<Row, bool> Holds(string column, object key)
    {
        var cell = Convert.ToString(key, CultureInfo.InvariantCulture);
        return row => row.Has(column) && row[column] == cell;
    }

    private static List<Row> Parse(string text)
    {
        using var parser = new CsvParser(new StringReader(text), Dialect);
        var headers = parser.Read() ? parser.Record! : [];
        var rows = new List<Row>();
        while (parser.Read())
        {
            var cells = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var (header, cell) in headers.Zip(parser.Record!))
                cells.TryAdd(header, cell);
            rows.Add(new Row(cells));
        }

        return rows;
    }
}
