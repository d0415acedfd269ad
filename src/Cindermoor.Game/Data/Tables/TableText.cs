namespace Vexhollow.Devevez;

/// <summary>How table rows look up their display texts.</summary>
internal static class TableText
{
    /// <summary>False early in start-up, when the loading screen already asks its rows for texts.</summary>
    public static bool IsAvailable => ServiceLocator.IsSet<ILocalizationManager>();

    public static string Get(string key) => ServiceLocator.Get<ILocalizationManager>().GetText(key);

    public static string Format(string key, params object[] values) => string.Format(Get(key), values);
}
