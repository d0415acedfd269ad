namespace Cindermoor.Engine.Platform;

/// <summary>How an analytics service took an event.</summary>
public enum AnalyticsResult { Ok, NotInitialized, InvalidData, SizeLimitReached, TooManyItems }

/// <summary>Receives events about how the game is played.</summary>
public interface IAnalyticsBackend
{
    void Start(string destination);
    void SetUserId(string userId);
    void SetUserProperty(string name, string? value);
    void SetScreen(string screen, string screenClass = "");

    /// <summary><paramref name="destination"/> tells apart the services that the game reports to.</summary>
    AnalyticsResult LogEvent(string destination, string name, IEnumerable<KeyValuePair<string, object?>>? parameters = null);

    /// <summary>An event that carries a number of its own, which the service sums, besides its parameters.</summary>
    AnalyticsResult LogEvent(string destination, string name, double value, IEnumerable<KeyValuePair<string, object?>>? parameters);
}

/// <summary>Receives exceptions, and notes on what led up to them.</summary>
public interface ICrashReporter
{
    void SetUserId(string userId);
    void SetCustomKey(string key, string value);
    void Note(string message);
    void Report(Exception exception);

    /// <summary>Reports an exception at the given severity.</summary>
    void Report(Exception exception, LogLevel severity);
}
