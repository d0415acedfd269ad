using System.Globalization;
using CsvHelper;

namespace Cindermoor.Server;

/// <summary>
/// The displayed texts of each language, as one table headed "Key,EN", the column that clients read whatever the
/// language. English is in the files of the texts folder, and every other language in a subfolder named after its code,
/// whose files are headed "Key" and the code. A key that a language lacks keeps its English text, so that no player
/// ever sees a bare key.
/// </summary>
internal sealed class Texts
{
    public const string English = "EN";

    private const string Header = "Key,EN\n";

    private readonly Dictionary<string, (string Table, string Version)> languages = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Dictionary<string, string>> byKey = new(StringComparer.OrdinalIgnoreCase);

    public Texts(string folder)
    {
        var english = Header + string.Concat(Files(folder).Select(file => WithoutHeader(File.ReadAllText(file))));
        languages[English] = (english, Tables.VersionOf(english));
        foreach (var subfolder in Directory.GetDirectories(folder).Order(StringComparer.Ordinal))
        {
            var code = Path.GetFileName(subfolder).ToUpperInvariant();
            var table = Translated(english, Files(subfolder).SelectMany(file => Rows(File.ReadAllText(file))));
            languages[code] = (table, Tables.VersionOf(table));
        }

        foreach (var (code, (table, _)) in languages)
            byKey[code] = Rows(table).ToDictionary(row => row.Key, row => row.Text.Trim());
    }

    public IEnumerable<string> Languages => languages.Keys;

    /// <summary>The code of a language that the texts hold, in capitals, or null for any other.</summary>
    public string? Known(string? language) => language is not null && languages.ContainsKey(language) ? language.ToUpperInvariant() : null;

    /// <summary>The texts of a language; an unknown one gets English.</summary>
    public string Of(string? language) => Find(language).Table;

    public string VersionOf(string? language) => Find(language).Version;

    /// <summary>The text of a key in a language, as its players read it; English for an unknown language, the key for an unknown key.</summary>
    public string Text(string? language, string key) =>
        byKey.GetValueOrDefault(language ?? English, byKey[English]).GetValueOrDefault(key, key);

    private static IEnumerable<string> Files(string folder) =>
        Directory.GetFiles(folder, "*.csv").Order(StringComparer.Ordinal);

    private static string WithoutHeader(string text) => text.TrimEnd().Split('\n', 2) is [_, var rows] ? rows + "\n" : "";

    private static IEnumerable<(string Key, string Text)> Rows(string csv)
    {
        using var reader = new CsvReader(new StringReader(csv), CultureInfo.InvariantCulture);
        if (!reader.Read())
            yield break;

        reader.ReadHeader();
        while (reader.Read())
            yield return (reader[0]!.Trim(), reader[1] ?? "");
    }

    private static string Translated(string english, IEnumerable<(string Key, string Text)> translations)
    {
        var own = new Dictionary<string, string>();
        foreach (var (key, text) in translations.Where(row => row.Text.Trim() != ""))
            own[key] = text;

        using var writer = new StringWriter(CultureInfo.InvariantCulture) { NewLine = "\n" };
        using var csv = new CsvWriter(writer, CultureInfo.InvariantCulture);
        writer.Write(Header);
        foreach (var (key, text) in Rows(english))
        {
            csv.WriteField(key);
            csv.WriteField(own.GetValueOrDefault(key, text));
            csv.NextRecord();
        }

        csv.Flush();
        return writer.ToString();
    }

    private (string Table, string Version) Find(string? language) =>
        languages.GetValueOrDefault(language ?? English, languages[English]);
}
