using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>Localised texts for views.</summary>
public static class UIText
{
    /// <summary>The text of a key, with the values in its placeholders. Anything that is not a key is its own text.</summary>
    public static string Get(string key, params object?[] values)
    {
        var text = ServiceLocator.Find<ILocalizationManager>()?.GetText(key) ?? key;
        return values.Length == 0 ? text : string.Format(CultureInfo.InvariantCulture, text, values);
    }
}
