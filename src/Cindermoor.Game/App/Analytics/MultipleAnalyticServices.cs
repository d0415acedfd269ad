namespace Vexhollow.Analytics;

/// <summary>Takes reports from any thread and passes them to every adapter on a later frame.</summary>
public sealed class MultipleAnalyticServices : IAnalyticServices
{
    public string? UserID { get; private set; }

    private static IAnalyticServices Attribution => AppsflyerAnalyticServices.Instance;

    private static IAnalyticServices Main => FirebaseAnalyticServices.Instance;

    private static IAnalyticServices Publisher => FerrowKitAnalyticServices.Instance;

    // TODO(settings): before the publisher, tell FacebookService of events, screens (as events) and the tutorial's end
    // TODO(settings): after the publisher, tell FacebookService of user properties (never of the user id)
    public void TrackCustomEvent(string eventName, Dictionary<string, object>? parameters = null) =>
        FanOut(adapter => adapter.TrackCustomEvent(eventName, parameters));

    public void SetUserID(string user_id) => MainThread.Post(() =>
    {
        UserID = user_id;
        Main.SetUserID(user_id);
        Attribution.SetUserID(user_id);
        Publisher.SetUserID(user_id);
    });

    public void SetScreenView(string screenName, Dictionary<string, object>? param = null) =>
        FanOut(adapter => adapter.SetScreenView(screenName, param));

    public void TutorialComplete(string name, object property) => FanOut(adapter => adapter.TutorialComplete(name, property));

    public void TrackUserProperties(string name, string value) => FanOut(adapter => adapter.TrackUserProperties(name, value));

    private static void FanOut(Action<IAnalyticServices> report) => MainThread.Post(() =>
    {
        report(Attribution);
        report(Main);
        report(Publisher);
    });
}
