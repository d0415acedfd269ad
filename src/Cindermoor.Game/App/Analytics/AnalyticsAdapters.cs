using System.Globalization;

namespace Vexhollow.Analytics;

/// <summary>The main analytics service, which knows screens and user properties. It collects from its creation.</summary>
public sealed class FirebaseAnalyticServices : AnalyticsAdapter
{
    private const string Destination = "main";

    private FirebaseAnalyticServices() : base(Destination) => Backend.Start(Destination);

    public static FirebaseAnalyticServices Instance => field ??= new();

    /// <summary>An event without parameters, or with an empty map, is logged by its name alone.</summary>
    public override void TrackCustomEvent(string eventName, Dictionary<string, object>? parameters = null) =>
        base.TrackCustomEvent(eventName, parameters is { Count: > 0 } ? parameters : null);

    public override void SetScreenView(string screenName, Dictionary<string, object>? param = null) =>
        Backend.SetScreen(screenName, param == null ? "" : $"Main_{(CameraState)param["screen"]}");

    public override void TutorialComplete(string name, object property)
    {
        Backend.SetUserProperty(name, Text(property));
        TrackCustomEvent(GameAnalyticEventName.FTUEComplete);
    }

    public override void TrackUserProperties(string name, string value) => Backend.SetUserProperty(name, value);
}

/// <summary>The install attribution service, to which everything is an event.</summary>
public sealed class AppsflyerAnalyticServices() : AnalyticsAdapter("attribution")
{
    public static AppsflyerAnalyticServices Instance => field ??= new();

    /// <summary>Absent parameters reach the service as an empty map, never as none.</summary>
    public override void TrackCustomEvent(string eventName, Dictionary<string, object>? parameters = null) =>
        base.TrackCustomEvent(eventName, parameters ?? []);

    public override void TutorialComplete(string name, object property) => TrackCustomEvent(name, []);

    public override void TrackUserProperties(string name, string value) =>
        TrackCustomEvent(name, new() { [GameAnalyticParamName.Value] = value });
}

/// <summary>The publisher's kit. It takes no bare events and is told nothing about the user.</summary>
public sealed class FerrowKitAnalyticServices() : AnalyticsAdapter(Destination), IAnalyticServices
{
    internal const string Destination = "publisher";

    /// <summary>Always empty: the kit is not told who the player is.</summary>
    public new string UserID => string.Empty;

    public static FerrowKitAnalyticServices Instance => field ??= new();

    public override void TrackCustomEvent(string eventName, Dictionary<string, object>? parameters = null)
    {
        if (parameters is { Count: > 0 })
        {
            base.TrackCustomEvent(eventName, parameters);
        }
    }

    public override void SetUserID(string user_id)
    {
    }

    public override void TutorialComplete(string name, object property)
    {
        if (property is true)
        {
            base.TrackCustomEvent("tutorial_complete");
        }
    }
}

/// <summary>Starts the publisher's kit.</summary>
public sealed class FerrowKitInit : Component
{
    protected override void OnStart() => PlatformServices.Analytics.Start(FerrowKitAnalyticServices.Destination);
}

/// <summary>The only analytics of a run in which the main service is unavailable.</summary>
public sealed class EngineAnalyticServices : AnalyticsAdapter
{
    public EngineAnalyticServices(string userId, string deviceName, string platform, string version) : base("engine")
    {
        if (!string.IsNullOrEmpty(userId))
        {
            SetUserID(userId);
        }

        TrackCustomEvent(GameAnalyticEventName.ClientInfo, new()
        {
            [GameAnalyticParamName.Device] = deviceName,
            [GameAnalyticParamName.Platform] = platform,
            [GameAnalyticParamName.GameVersion] = version,
        });
    }

    public override void TrackCustomEvent(string eventName, Dictionary<string, object>? parameters = null)
    {
        parameters ??= [];
        if (Send(eventName, parameters) is var result and not AnalyticsResult.Ok)
        {
            Log.Error($"TrackCustomEvent eventName: {eventName} parameters {Describe(parameters)} result: {result}");
        }
    }

    public override void SetScreenView(string screenName, Dictionary<string, object>? param = null)
    {
        param ??= [];
        if (Send("screen_visit", new(param) { ["screen_name"] = screenName }) is var result and not AnalyticsResult.Ok)
        {
            Log.Error($"SetScreenView eventName: {screenName} parameters {Describe(param)} result: {result}");
        }
    }

    public override void TutorialComplete(string name, object property)
    {
        if (Send("tutorial_complete", null) is var result and not AnalyticsResult.Ok)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "TrackTutorialComplete result: {0}", result));
        }
    }

    private static string Describe(Dictionary<string, object> map) =>
        "{" + string.Join(", ", map.Select(pair => $"{pair.Key}: {Text(pair.Value)}")) + "}";
}
