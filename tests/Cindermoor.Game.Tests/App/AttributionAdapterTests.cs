/*
 * Checks whether analytics events reach the platform's backend with a map of parameters or by name
 * alone. Each test puts a Recording in the static PlatformServices.Analytics, sends events through
 * the adapters and compares the recorded text. The earlier backend goes back in a finally block,
 * since other tests would otherwise report to this one.
 */
namespace Cindermoor.Game.Tests;

public sealed class AttributionAdapterTests : GameTest
{
    // The attribution service is always handed a map of values, empty when the game gives none.
    [Fact]
    public void EventsWithoutParametersCarryAnEmptyMap()
    {
        var backend = new Recording();
        var was = PlatformServices.Analytics;
        PlatformServices.Analytics = backend;
        try
        {
            var adapter = new AppsflyerAnalyticServices();
            adapter.TrackCustomEvent("bare");
            adapter.TutorialComplete("lesson", 3);
            adapter.TrackCustomEvent("level", new() { ["value"] = 3 });
        }
        finally
        {
            PlatformServices.Analytics = was;
        }

        // The colon is the proof of a map: "bare:" came with an empty one, whereas a null would
        // have been recorded as "bare".
        Assert.Equal(["bare:", "lesson:", "level:value=3"], backend.Events);
    }

    // The main service logs an event by its name alone when it has no parameters, and the engine's always with a map.
    [Fact]
    public void TheMainServiceSendsBareEventsAndTheEngineOnesAMap()
    {
        var backend = new Recording();
        var was = PlatformServices.Analytics;
        PlatformServices.Analytics = backend;
        try
        {
            var engine = new EngineAnalyticServices("", "desk", "Android", "1");
            // Constructing the engine's service already logs an event about the client, which
            // would otherwise head the list.
            backend.Events.Clear();
            FirebaseAnalyticServices.Instance.TrackCustomEvent("none");
            // An empty map must count as no parameters here, so "empty" is expected without a
            // colon.
            FirebaseAnalyticServices.Instance.TrackCustomEvent("empty", []);
            FirebaseAnalyticServices.Instance.TrackCustomEvent("level", new() { ["value"] = 3 });
            engine.TrackCustomEvent("none");
        }
        finally
        {
            PlatformServices.Analytics = was;
        }

        Assert.Equal(["none", "empty", "level:value=3", "none:"], backend.Events);
    }

    private sealed class Recording : IAnalyticsBackend
    {
        public List<string> Events { get; } = [];

        public void Start(string destination) { }

        public void SetUserId(string userId) { }

        public void SetUserProperty(string name, string? value) { }

        public void SetScreen(string screen, string screenClass = "") { }

        public AnalyticsResult LogEvent(string destination, string name, IEnumerable<KeyValuePair<string, object?>>? parameters = null)
        {
            Events.Add(parameters is null ? name : $"{name}:{string.Join(",", parameters.Select(pair => $"{pair.Key}={pair.Value}"))}");
            return AnalyticsResult.Ok;
        }

        /// <summary>
        /// The value is folded into the name, so that this overload leaves one line in the same
        /// form as the other.
        /// </summary>
        public AnalyticsResult LogEvent(string destination, string name, double value, IEnumerable<KeyValuePair<string, object?>>? parameters) =>
            LogEvent(destination, $"{name}={value}", parameters);
    }
}
