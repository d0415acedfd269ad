using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// Texts for dialogs that can stop a start before the server has sent any: the downloaded ones once there are some, and
/// until then those that ship with the game, in the saved language where it has them and in English elsewhere.
/// </summary>
internal static class ShippedTexts
{
    private const string Folder = "texts";

    public static string Get(string key, params object?[] values)
    {
        var text = ServiceLocator.Find<ILocalizationManager>() is { } texts && texts.TryGetLocalizeText(key, out var downloaded)
            ? downloaded
            : Shipped(SavedLanguage()).GetValueOrDefault(key, key);
        return values.Length == 0 ? text.Trim() : string.Format(CultureInfo.InvariantCulture, text.Trim(), values);
    }

    /// <summary>The shipped texts of a language. Translations sit in a subfolder named after the language's code.</summary>
    // Read afresh each time: these dialogs are rare, and the content folder may change between the journeys of a run.
    internal static Dictionary<string, string> Shipped(GameLanguage language)
    {
        var translated = Enum.GetValues<GameLanguage>()
            .Where(other => other is not (GameLanguage.EN or GameLanguage.None))
            .ToDictionary(other => other, other => Resources.LoadAll<TextAsset>($"{Folder}/{SubfolderOf(other)}"));
        var texts = new Dictionary<string, string>();
        foreach (var file in Resources.LoadAll<TextAsset>(Folder).Except(translated.Values.SelectMany(files => files)))
        {
            LocalizationTable.ParseInto(texts, file.Text);
        }

        foreach (var file in translated.GetValueOrDefault(language, []))
        {
            LocalizationTable.ParseInto(texts, file.Text, language.ToString());
        }

        return texts;
    }

    internal static string SubfolderOf(GameLanguage language) => language.ToString().ToLowerInvariant();

    private static GameLanguage SavedLanguage() =>
        ServiceLocator.Find<ISaveData>() is { } save && save.HasKey(SaveKeys.CURRENT_LANGUAGE_KEY)
            ? Utils.ToEnum<GameLanguage>(save.Get<string>(SaveKeys.CURRENT_LANGUAGE_KEY), showWarning: false)
            : GameLanguage.EN;
}
