/*
 * Gives each analytics destination the shared steps of reporting, while subclasses override how
 * events, screens and user properties are expressed. Events end in Send, which passes the backend
 * the destination and the parameters as text.
 */
using System.Globalization;

namespace Vexhollow.Analytics;

/// <summary>Translates the game's reports for one destination of the platform's analytics.</summary>
public abstract class AnalyticsAdapter(string destination) : IAnalyticServices
{
    public string? UserID { get; set; }

    protected static IAnalyticsBackend Backend => PlatformServices.Analytics;

    public virtual void TrackCustomEvent(string eventName, Dictionary<string, object>? parameters = null) =>
        Send(eventName, parameters);

    /// <summary>
    /// A repeated id is dropped, so the backend hears only of changes.
    /// </summary>
    public virtual void SetUserID(string user_id)
    {
        if (user_id != UserID)
        {
            UserID = user_id;
            Backend.SetUserId(user_id);
        }
    }

    public virtual void SetScreenView(string screenName, Dictionary<string, object>? param = null) =>
        TrackCustomEvent(screenName, param);

    public abstract void TutorialComplete(string name, object property);

    public virtual void TrackUserProperties(string name, string value)
    {
    }

    /// <summary>
    /// Null parameters stay null instead of becoming an empty map. Values turn into
    /// culture-independent text: 1.5 is sent as "1.5" even where a comma is the decimal sign.
    /// </summary>
    protected AnalyticsResult Send(string eventName, Dictionary<string, object>? parameters) =>
        Backend.LogEvent(destination, eventName, parameters?.ToDictionary(pair => pair.Key, pair => (object?)Text(pair.Value)));

    protected static string? Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture);
}
