using System.Globalization;
using System.Text.Json;
using Cindermoor.Engine;
using Vexhollow.Devevez;

namespace Cindermoor;

/// <summary>A reason why the game cannot start, worded as one line for the player: the message in English, the words in any language.</summary>
public sealed class StartupException(StartupWords words) : Exception(words.In(GameLanguage.EN))
{
    public StartupWords Words { get; } = words;
}

/// <summary>
/// Words for the player before the game has started, by the key of their text among the texts that ship with the game,
/// with what fills them in; a value may be words of their own. They are read from the content folder each time they are
/// worded, since this is rare and comes before anything else has read it.
/// </summary>
public sealed record StartupWords(string Key, params object?[] Values)
{
    private static readonly string[] Files = ["startup.csv", "saves.csv"];

    /// <summary>The words in the language, in English where it lacks them, or the key itself where no text has it.</summary>
    public string In(GameLanguage language) => In(Texts(language));

    /// <summary>The language that the player last chose in the game that keeps its data in the folder, or null if none is known.</summary>
    public static GameLanguage? ChosenIn(string dataFolder)
    {
        foreach (var file in (string[])[QVSaveData.DefaultFile, QVSaveData.DefaultFile + ".bak"])
        {
            try
            {
                using var save = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(dataFolder, "client", file)));
                if (save.RootElement.TryGetProperty(Vexhollow.SaveKeys.CURRENT_LANGUAGE_KEY, out var chosen)
                    && Enum.TryParse<GameLanguage>(chosen.GetString(), out var language) && language != GameLanguage.None)
                {
                    return language;
                }

                return null;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
            {
                // The copy beside it may tell.
            }
        }

        return null;
    }

    private string In(Dictionary<string, string> texts)
    {
        var filled = Values.Select(value => value is StartupWords words ? words.In(texts) : value).ToArray();
        return texts.TryGetValue(Key, out var text)
            ? string.Format(CultureInfo.InvariantCulture, text.Trim(), filled)
            : string.Join(" ", [Key, .. filled]);
    }

    private static Dictionary<string, string> Texts(GameLanguage language)
    {
        var texts = new Dictionary<string, string>();
        var folder = Path.Combine(ContentFolder.Root, "texts");
        Read(folder, GameLanguage.EN.ToString());
        if (language is not (GameLanguage.EN or GameLanguage.None))
            Read(Path.Combine(folder, ShippedTexts.SubfolderOf(language)), language.ToString());
        return texts;

        void Read(string from, string column)
        {
            foreach (var name in Files)
            {
                try
                {
                    LocalizationTable.ParseInto(texts, File.ReadAllText(Path.Combine(from, name)), column);
                }
                catch (Exception error) when (error is IOException or UnauthorizedAccessException or CsvHelper.CsvHelperException)
                {
                    Log.Warning($"The texts of {Path.Combine(from, name)} could not be read: {error.Message}");
                }
            }
        }
    }
}
