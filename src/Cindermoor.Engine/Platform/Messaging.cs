namespace Cindermoor.Engine.Platform;

/// <summary>What the check of the messaging service's dependencies found.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdaterequired,
    UnavailableUpdating,
    UnavailableOther,
}

/// <summary>Messages pushed to the device by topic, from the service that also carries the main analytics.</summary>
public interface IPushMessaging
{
    event Action<string>? TokenReceived;
    event Action<IReadOnlyDictionary<string, string>>? MessageReceived;

    /// <summary>The least severe of the service's own messages that it logs.</summary>
    LogLevel LogLevel { get; set; }

    /// <summary>Whether the device registers for a token as soon as the service starts.</summary>
    bool TokenRegistrationOnInitEnabled { get; set; }

    /// <summary>Answers whether the service can be used, on whatever thread the service chooses.</summary>
    void CheckDependencies(Action<DependencyStatus> done);

    /// <summary>The name of the service's default app, made on first use.</summary>
    string DefaultApp();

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
