using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>The short way to a localised text.</summary>
public static class UIText
{
    /// <summary>False early in start-up, when the loading screen already asks its rows for texts.</summary>
    public static bool IsAvailable => ServiceLocator.IsSet<ILocalizationManager>();

    /// <summary>The text of a key, with the values in its placeholders. Anything that is not a key is its own text.</summary>
    public static string Get(string key, params object?[] values)
    {
        var text = ServiceLocator.Find<ILocalizationManager>()?.GetText(key) ?? key;
        return values.Length == 0 ? text : string.Format(CultureInfo.InvariantCulture, text, values);
    }
}
