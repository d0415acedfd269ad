namespace Vexhollow.Analytics;

/// <summary>Where features report how the game is played. None is registered during the first moments of a run.</summary>
public interface IAnalyticServices
{
    string? UserID { get; }

    void TrackCustomEvent(string eventName, Dictionary<string, object>? parameters = null);

    void SetUserID(string user_id);

    void SetScreenView(string screenName, Dictionary<string, object>? param = null);

    void TutorialComplete(string name, object property);

    void TrackUserProperties(string name, string value);
}
