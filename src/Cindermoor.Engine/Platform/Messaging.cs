namespace Cindermoor.Engine.Platform;

/// <summary>Messages pushed to the device by topic.</summary>
public interface IPushMessaging
{
    event Action<string>? TokenReceived;
    event Action<IReadOnlyDictionary<string, string>>? MessageReceived;

    /// <summary>Answers, on the main thread, whether the service can be used.</summary>
    void CheckAvailability(Action<bool> done);
    void Subscribe(string topic);
    void Unsubscribe(string topic);
}

/// <summary>Settings that can change without a new build. Fetched values show only once activated.</summary>
public interface IRemoteConfiguration
{
    void Fetch(TimeSpan cacheExpiration, Action<bool> done);
    bool Activate();
    string? Get(string key);
}
