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

    [Fact]
    public void AnEventThatWaitsWhileItsChannelIsLeftReachesNoOne()
    {
        service.Initialize();
        channels.Open();
        service.SubscribeDirectlyChannel("user@me");
        Step(0.1);
        var heard = 0;
        service.AddChanelEventListener("user@me", "chat", _ => heard++);

        channels.Push(new PushEvent("user@me", "chat", "{}"));
        service.UnSubscribeChanel("user@me");
        Step(0.1);

        Assert.Equal(0, heard);
        Assert.DoesNotContain(Logged, line => line.Contains("get new message", StringComparison.Ordinal));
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

        private readonly List<(string Channel, Action<PushEvent> Handler)> bound = [];

        public void Bind(string channel, string eventName, Action<PushEvent> handler) => bound.Add((channel, handler));

        /// <summary>An event of a channel, as the connection's thread hands it over.</summary>
        public void Push(PushEvent pushed)
        {
            foreach (var (channel, handler) in bound.Where(each => each.Channel == pushed.Channel))
                handler(pushed);
        }

        public void Dispose()
        {
        }
    }
}
