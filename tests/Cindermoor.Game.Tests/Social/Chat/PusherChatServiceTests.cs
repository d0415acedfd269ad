using Vexhollow.ChatServices;

namespace Cindermoor.Game.Tests;

public sealed class PusherChatServiceTests : GameTest
{
    private readonly FakeChannels channels = new();
    private readonly PusherChatService service = new();
    private readonly List<string[]> reported = [];

    public PusherChatServiceTests()
    {
        PusherChatService.ClientFactory = (_, _) => channels;
        service.InitKeys("key", "ws://127.0.0.1:1");
        service.OnChannelSubscribed = reported.Add;
        ServiceLocatorLazy.Instance.RegisterSingleton<ChatAuthenticateAPIHandler>();
    }

    public override void Dispose()
    {
        PusherChatService.ClientFactory = (cluster, key) => new PushChannelClient(cluster, key);
        base.Dispose();
    }

    [Fact]
    public void WithoutAKeyOrAClusterNothingIsMadeAndNothingHappens()
    {
        var bare = new PusherChatService();
        bare.InitKeys("key", "");
        bare.Initialize();
        bare.SubscribeDirectlyChannel("user@me");
        Assert.Equal(ConnectionStatus.Uninitialized, bare.ConnectionStatus);
        Assert.Contains(Logged, line => line.Contains("APP_KEY and APP_CLUSTER", StringComparison.Ordinal));
    }

    [Fact]
    public void ABatchReportsTheChannelsThatHeldEvenWhenItsLastOneFails()
    {
        service.Initialize();
        channels.Open();
        channels.Refused.Add("c");
        service.SubscribeDirectlyChannel("a", "b", "c");
        Step(0.1);
        Assert.Equal(["a", "b"], Assert.Single(reported));

        channels.Refused.Clear();
        service.SubscribeDirectlyChannel("d");
        Step(0.1);
        Assert.Equal(["c", "d"], reported[1].Order());
    }

    [Fact]
    public void ANewConnectionSubscribesAgainWhatTheLastOneHeld()
    {
        service.Initialize();
        channels.Open();
        service.SubscribeDirectlyChannel("user@me");
        Step(0.1);

        channels.Open();
        Step(0.1);
        Assert.Equal(2, reported.Count(batch => batch.SequenceEqual(["user@me"])));
        Assert.Equal(2, channels.Subscribed.Count(name => name == "user@me"));
    }

    /// <summary>Push channels that answer at once, on the calling thread, as a connection on the pool would.</summary>
    private sealed class FakeChannels : IPushChannels
    {
        public List<string> Refused { get; } = [];
        public List<string> Subscribed { get; } = [];
        private readonly HashSet<string> held = [];

        public PushConnectionState State { get; private set; } = PushConnectionState.Uninitialized;
        public string? SocketId { get; private set; }
        public Func<string, string, string>? Authorizer { get; set; }

        public event Action? Connected;
        public event Action<PushConnectionState>? StateChanged;
        public event Action<string>? Failed;

        /// <summary>A new connection: what the last one held is gone.</summary>
        public void Open()
        {
            held.Clear();
            (State, SocketId) = (PushConnectionState.Connected, Guid.NewGuid().ToString("N"));
            StateChanged?.Invoke(State);
            Connected?.Invoke();
        }

        public void Connect(Action<PushConnectionState>? done = null) => done?.Invoke(State);

        public void Disconnect(Action<PushConnectionState>? done = null) => done?.Invoke(State = PushConnectionState.Disconnected);

        public void Subscribe(string channel, Action<string?> done)
        {
            if (Refused.Contains(channel))
            {
                Failed?.Invoke(channel);
                done("refused");
                return;
            }

            held.Add(channel);
            Subscribed.Add(channel);
            done(null);
        }

        public void Unsubscribe(string channel) => held.Remove(channel);

        public bool HasChannel(string channel) => held.Contains(channel);

        public void Bind(string channel, string eventName, Action<PushEvent> handler)
        {
        }

        public void Dispose()
        {
        }
    }
}
