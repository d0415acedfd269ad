/*
 * Compares the English tables with each language's tables, file by file and key by key. Run reads
 * the English rows once, as file name to key to text, and hands them to Check for every language
 * but EN and None. Check looks both ways: from English for missing lines and files, then from the
 * translation for leftover keys and files. Faults are reported and the comparison goes on, so one
 * run can list many.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Cindermoor.Tools;

/// <summary>
/// Every English text has a line in each other language that the settings offer, in the file of the same name in the
/// language's subfolder, with the same placeholders; and no translation is left of a key that has gone.
/// </summary>
internal static partial class TranslationCheck
{
    public static void Run(ContentIndex content)
    {
        var english = TextCheck.EnglishFiles(content).ToDictionary(file => Path.GetFileName(file), file => Rows(content, file));
        foreach (var language in Enum.GetValues<GameLanguage>().Where(language => language is not (GameLanguage.EN or GameLanguage.None)))
        {
            Check(content, language, english);
        }
    }

    private static void Check(ContentIndex content, GameLanguage language, Dictionary<string, Dictionary<string, string>> english)
    {
        var (code, name) = (language.ToString(), new CultureInfo(language.ToString().ToLowerInvariant()).EnglishName);
        var folder = $"{TextCheck.Folder}/{ShippedTexts.SubfolderOf(language)}";
        var translated = content.Files(folder, "*.csv").ToDictionary(file => Path.GetFileName(file), file => file);
        foreach (var (fileName, texts) in english)
        {
            var file = $"{folder}/{fileName}";
            // A missing file counts as an empty one, so all its keys land in the single report
            // below, under the path where the file belongs.
            var own = translated.TryGetValue(fileName, out var path) ? ReadTranslations(content, path, code) : [];
            // An absent key and a blank text both count as missing.
            var missing = texts.Keys.Where(key => own.GetValueOrDefault(key, "").Trim() == "").ToList();
            if (missing.Count > 0)
            {
                content.Report(file, $"no {name} line for {string.Join(", ", missing)}: add a row \"key,text\" for each, under the header \"Key,{code}\"");
            }

            // Blank texts are skipped because they are already reported as missing, and keys
            // without English text because texts[key] would throw.
            foreach (var (key, text) in own.Where(pair => texts.ContainsKey(pair.Key) && pair.Value.Trim() != ""))
            {
                if (!Placeholders(texts[key]).SetEquals(Placeholders(text)))
                {
                    content.Report(file, $"{key} must hold the placeholders of its English text ({string.Join(" ", Placeholders(texts[key]).Order())})");
                }
            }

            foreach (var key in own.Keys.Where(key => !texts.ContainsKey(key)))
            {
                content.Report(file, $"{key} has no English text in {TextCheck.Folder}/{fileName}: move it to the file of its key, or drop it");
            }
        }

        foreach (var file in translated.Where(pair => !english.ContainsKey(pair.Key)).Select(pair => pair.Value))
        {
            content.Report(file, $"there is no {TextCheck.Folder}/{Path.GetFileName(file)} whose keys it translates");
        }
    }

    /// <summary>
    /// Short rows are dropped and the first of duplicate keys wins, without a report, since
    /// TextCheck reports both for these same files. Without the grouping, ToDictionary would throw
    /// on a duplicate.
    /// </summary>
    private static Dictionary<string, string> Rows(ContentIndex content, string file) =>
        Csv.Records(content.Read(file)!).Skip(1).Where(row => row.Cells.Length >= 2)
            .GroupBy(row => row.Cells[0]).ToDictionary(rows => rows.Key, rows => rows.First().Cells[1]);

    /// <summary>
    /// Row 0 is the header and is only checked, never stored. A repeated key keeps its first text.
    /// </summary>
    private static Dictionary<string, string> ReadTranslations(ContentIndex content, string file, string code)
    {
        var rows = new Dictionary<string, string>();
        foreach (var (index, (line, cells)) in Csv.Records(content.Read(file)!).Index())
        {
            var place = $"{file}, row {line}";
            if (cells.Length != 2)
                content.Report(place, "a row is a key and a text; a text with a comma needs quotes");
            else if (index == 0 && cells[1] != code)
                content.Report(place, $"the text column must be headed \"{code}\"");
            else if (index > 0 && !rows.TryAdd(cells[0], cells[1]))
                content.Report(place, $"\"{cells[0]}\" is translated twice");
        }

        return rows;
    }

    /// <summary>
    /// As a set, order and repetition don't count: "{0} of {1}" agrees with "{1}: {0}", but
    /// "{0:N0}" differs from "{0}".
    /// </summary>
    private static HashSet<string> Placeholders(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

    /// <summary>
    /// Matches numbered forms such as "{0}", "{0:N0}" and "~1~"; a named "{hero}" is not compared.
    /// </summary>
    [GeneratedRegex(@"\{\d+(:[^}]*)?\}|~\d+~")]
    private static partial Regex Placeholder();
}
