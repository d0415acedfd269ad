namespace Cindermoor.Engine.Platform;

/// <summary>Push messaging within this process.</summary>
public sealed class LocalPushMessaging : IPushMessaging
{
    private readonly HashSet<string> topics = [];

    public event Action<string>? TokenReceived;
    public event Action<IReadOnlyDictionary<string, string>>? MessageReceived;

    public IReadOnlySet<string> Topics => topics;

    public LogLevel LogLevel { get; set; } = LogLevel.Info;

    public bool TokenRegistrationOnInitEnabled { get; set; }

    /// <summary>What the next dependency check answers.</summary>
    public DependencyStatus Status { get; set; } = DependencyStatus.Available;

    /// <summary>How many times the default app was asked for.</summary>
    public int DefaultAppRequests { get; private set; }

    public void CheckDependencies(Action<DependencyStatus> done) => MainThread.Post(() =>
    {
        done(Status);
        TokenReceived?.Invoke("local");
    });

    public string DefaultApp()
    {
        DefaultAppRequests++;
        return "[DEFAULT]";
    }

    public void Subscribe(string topic) => topics.Add(topic);
    public void Unsubscribe(string topic) => topics.Remove(topic);

    /// <summary>Delivers a message in the next frame, if its topic is subscribed to.</summary>
    public void Publish(string topic, IReadOnlyDictionary<string, string> data) => MainThread.Post(() =>
    {
        if (topics.Contains(topic))
            MessageReceived?.Invoke(data);
    });
}

/// <summary>Remote configuration whose server is a dictionary.</summary>
public sealed class LocalRemoteConfiguration : IRemoteConfiguration
{
    private Dictionary<string, string>? fetched;
    private Dictionary<string, string> active = [];

    public Dictionary<string, string> Published { get; } = [];

    public void Fetch(TimeSpan cacheExpiration, Action<bool> done) => MainThread.Post(() =>
    {
        fetched = new(Published);
        done(true);
    });

    public bool Activate()
    {
        if (fetched == null)
            return false;

        (active, fetched) = (fetched, null);
        return true;
    }

    public string? Get(string key) => active.GetValueOrDefault(key);
}
