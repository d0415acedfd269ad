using System.Security.Cryptography;
using System.Text;

namespace Cindermoor.Server;

/// <summary>The tables and texts of the content folder. Those under "server" are not delivered to clients.</summary>
internal sealed class Tables
{
    private const string TextsHeader = "Key,EN\n";

    private readonly Dictionary<string, Table> serverOnly;

    public Tables(string contentFolder)
    {
        Delivered = ReadFolder(Path.Combine(contentFolder, "tables"));
        serverOnly = ReadFolder(Path.Combine(contentFolder, "server"));
        Texts = TextsHeader + string.Concat(ReadFolder(Path.Combine(contentFolder, "texts")).Values.Select(WithoutHeader));
        Version = VersionOf(string.Concat(Delivered.Select(table => $"{table.Key}\n{table.Value.Text}")));
        TextsVersion = VersionOf(Texts);
    }

    public IReadOnlyDictionary<string, Table> Delivered { get; }

    /// <summary>The texts of all features as one table.</summary>
    public string Texts { get; }

    public string Version { get; }
    public string TextsVersion { get; }
    public Row Tuning => field ??= this["MiscParam"].AsSettings();

    /// <summary>What every player starts with.</summary>
    public Row NewPlayer => field ??= this["NewPlayer"].AsSettings();

    public Table this[string name] => Delivered.GetValueOrDefault(name)
        ?? serverOnly.GetValueOrDefault(name)
        ?? throw new FileNotFoundException($"The content has no table {name}.");

    private static Dictionary<string, Table> ReadFolder(string folder) => Directory.GetFiles(folder, "*.csv")
        .Order(StringComparer.Ordinal)
        .Select(file => (Name: Path.GetFileNameWithoutExtension(file), Text: File.ReadAllText(file)))
        .ToDictionary(file => file.Name, file => new Table(file.Name, file.Text));

    private static string WithoutHeader(Table table) =>
        table.Text.TrimEnd().Split('\n', 2) is [_, var rows] ? rows + "\n" : "";

    private static string VersionOf(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)), 0, 8);
}
