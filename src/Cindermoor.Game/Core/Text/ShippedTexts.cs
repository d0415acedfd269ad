using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// Texts for dialogs that can stop a start before the server has sent any: the downloaded ones once there are some, and
/// until then the English ones that ship with the game.
/// </summary>
internal static class ShippedTexts
{
    private const string Folder = "texts";

    public static string Get(string key, params object?[] values)
    {
        var text = ServiceLocator.Find<ILocalizationManager>() is { } texts && texts.TryGetLocalizeText(key, out var downloaded)
            ? downloaded
            : Shipped().GetValueOrDefault(key, key);
        return values.Length == 0 ? text.Trim() : string.Format(CultureInfo.InvariantCulture, text.Trim(), values);
    }

    // Read afresh each time: these dialogs are rare, and the content folder may change between the journeys of a run.
    private static Dictionary<string, string> Shipped()
    {
        var texts = new Dictionary<string, string>();
        foreach (var file in Resources.LoadAll<TextAsset>(Folder))
        {
            LocalizationTable.ParseInto(texts, file.Text);
        }

        return texts;
    }
}
