namespace Vexhollow.Devevez;

internal static class ChestAnalytics
{
    /// <summary>A failing report must not cost the player the rest of the answer.</summary>
    public static void Track(string eventName, string chestName, Dictionary<string, object> eventData)
    {
        eventData[GameAnalyticParamName.ChestName] = chestName;
        try
        {
            ServiceLocator.Find<IAnalyticServices>()?.TrackCustomEvent(eventName, eventData);
        }
        catch (Exception error)
        {
            PlatformServices.Crashes.Report(error);
        }
    }
}
