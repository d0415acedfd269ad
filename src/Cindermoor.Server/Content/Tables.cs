using System.Security.Cryptography;
using System.Text;

namespace Cindermoor.Server;

/// <summary>The tables and texts of the content folder. Those under "server" are not delivered to clients.</summary>
internal sealed class Tables
{
    private readonly Dictionary<string, Table> serverOnly;

    public Tables(string contentFolder)
    {
        Delivered = ReadFolder(Path.Combine(contentFolder, "tables"));
        serverOnly = ReadFolder(Path.Combine(contentFolder, "server"));
        Texts = new Texts(Path.Combine(contentFolder, "texts"));
        Version = VersionOf(string.Concat(Delivered.Select(table => $"{table.Key}\n{table.Value.Text}")));
    }

    public IReadOnlyDictionary<string, Table> Delivered { get; }

    /// <summary>The texts of all features, in each language.</summary>
    public Texts Texts { get; }

    public string Version { get; }

    /// <summary>The version of the tables as a client gets them at this moment, which changes with a banner's round.</summary>
    public string VersionAt(long now) => VersionOf(Version + BannerRounds.Delivered(this, now));

    /// <summary>A delivered table's text as a client gets it at this moment, or null for a table that is not delivered.</summary>
    public string? TextAt(string name, long now) =>
        name == BannerRounds.TableName ? BannerRounds.Delivered(this, now) : Delivered.GetValueOrDefault(name)?.Text;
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

    /// <summary>A short hash that changes with the text.</summary>
    internal static string VersionOf(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)), 0, 8);
}
