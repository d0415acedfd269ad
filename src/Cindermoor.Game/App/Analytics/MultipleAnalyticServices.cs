/*
 * Each call is queued with MainThread.Post, and the adapters are then called one after another on
 * the main thread. FanOut holds the shared order of attribution, main, publisher, with the social
 * service slotted in just before or after the publisher. SetUserID queues its own steps, since it
 * also stores the id and leaves the social service out.
 */
namespace Vexhollow.Analytics;

/// <summary>Takes reports from any thread and passes them to every adapter on a later frame.</summary>
public sealed class MultipleAnalyticServices : IAnalyticServices
{
    /// <summary>
    /// Set inside the queued step, so a read straight after SetUserID can still give the old value.
    /// </summary>
    public string? UserID { get; private set; }

    private static IAnalyticServices Attribution => AppsflyerAnalyticServices.Instance;

    private static IAnalyticServices Main => FirebaseAnalyticServices.Instance;

    private static IAnalyticServices Publisher => FerrowKitAnalyticServices.Instance;

    private static FacebookService Social => FacebookService.Instance;

    /// <summary>
    /// The dictionary itself is handed on and reaches the adapters later, so the caller must not
    /// change it after the call.
    /// </summary>
    public void TrackCustomEvent(string eventName, Dictionary<string, object>? parameters = null) =>
        FanOut(adapter => adapter.TrackCustomEvent(eventName, parameters), () => Social.TrackCustomEvent(eventName, parameters));

    public void SetUserID(string user_id) => MainThread.Post(() =>
    {
        UserID = user_id;
        Main.SetUserID(user_id);
        Attribution.SetUserID(user_id);
        Publisher.SetUserID(user_id);
    });

    public void SetScreenView(string screenName, Dictionary<string, object>? param = null) =>
        FanOut(adapter => adapter.SetScreenView(screenName, param), () => Social.TrackCustomEvent(screenName, param));

    public void TutorialComplete(string name, object property) =>
        FanOut(adapter => adapter.TutorialComplete(name, property), Social.TutorialComplete);

    /// <summary>The sign-in's analytics hear of user properties last, and never of the user's id.</summary>
    public void TrackUserProperties(string name, string value) =>
        FanOut(adapter => adapter.TrackUserProperties(name, value), after: () => Social.TrackUserProperties(name, value));

    private static void FanOut(Action<IAnalyticServices> report, Action? before = null, Action? after = null) => MainThread.Post(() =>
    {
        report(Attribution);
        report(Main);
        before?.Invoke();
        report(Publisher);
        after?.Invoke();
    });
}
