using System.Text.RegularExpressions;

namespace Cindermoor.Tools;

/// <summary>A name or value, and the place where it is written.</summary>
internal readonly record struct Mention(string Text, string Place);

/// <summary>The cells of the tables and the lines of the code, and the problems found in them.</summary>
internal sealed class ContentIndex(string repository)
{
    private readonly SortedSet<string> problems = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<(string Column, Mention Cell)>> cellsByTable = [];
    private List<Mention>? codeLines;

    public List<string> Problems => [.. problems];

    /// <summary>A table that only the server reads is named with its folder, as in "server/LevelReward".</summary>
    public static string TableFile(string table) => table.Contains('/') ? $"content/{table}.csv" : $"content/tables/{table}.csv";

    public void Report(string place, string message)
    {
        lock (problems)
        {
            problems.Add($"{place}: {message}");
        }
    }

    public void RequireAll(IEnumerable<Mention> mentions, IReadOnlySet<string> known, string kind)
    {
        foreach (var mention in mentions.Where(mention => !known.Contains(mention.Text)))
        {
            Report(mention.Place, $"there is no {kind} \"{mention.Text}\"");
        }
    }

    public string? Read(string file) => File.Exists(FullPath(file)) ? File.ReadAllText(FullPath(file)) : null;

    /// <summary>Paths from the repository's root.</summary>
    public IEnumerable<string> Files(string folder, string pattern = "*") =>
        (Directory.Exists(FullPath(folder)) ? Directory.GetFiles(FullPath(folder), pattern, SearchOption.AllDirectories) : [])
        .Select(file => Path.GetRelativePath(repository, file).Replace('\\', '/'))
        .Order(StringComparer.Ordinal);

    /// <summary>The filled cells of one column.</summary>
    public IEnumerable<Mention> Cells(string table, string column) =>
        CellsOf(table).Where(cell => cell.Column.Equals(column, StringComparison.OrdinalIgnoreCase)).Select(cell => cell.Cell);

    public IEnumerable<Mention> AllCells() =>
        Files("content/tables", "*.csv").SelectMany(file => CellsOf(Path.GetFileNameWithoutExtension(file))).Select(
            cell => cell.Cell);

    /// <summary>The first group of every match of a pattern in the code.</summary>
    public IEnumerable<Mention> InCode(string pattern)
    {
        var regex = new Regex(pattern);
        codeLines ??= ReadCode();
        return codeLines.SelectMany(line => regex.Matches(line.Text).Select(match => line with { Text = match.Groups[1].Value }));
    }

    /// <summary>Whole names in string literals. One that ends in "_" or is joined to more is only a prefix.</summary>
    public IEnumerable<Mention> Literals(string prefix) =>
        InCode($"""(?<!(?:With|Contains|Replace)\()"({prefix}\w+)(?<!_)"(?!\s*\+)""");

    private string FullPath(string path) => Path.Combine(repository, path);

    private List<Mention> ReadCode() =>
    [
        .. from file in Files("src", "*.cs")
           where !file.Contains("/obj/") && !file.Contains("/bin/")
           from line in File.ReadLines(FullPath(file)).Index()
           where !line.Item.TrimStart().StartsWith("//", StringComparison.Ordinal)
           select new Mention(line.Item, $"{file}:{line.Index + 1}"),
    ];

    private List<(string Column, Mention Cell)> CellsOf(string table)
    {
        if (!cellsByTable.TryGetValue(table, out var cells))
        {
            var records = Csv.Records(Read(TableFile(table)) ?? "").ToList();
            cellsByTable[table] = cells =
            [
                .. from record in records.Skip(1)
                   from cell in records[0].Cells.Zip(record.Cells, (column, text) => (column, text))
                   where cell.text.Length > 0
                   select (cell.column,
                       new Mention(cell.text, $"{TableFile(table)}, {new CsvPosition(record.Line, cell.column)}")),
            ];
        }

        return cells;
    }
}
