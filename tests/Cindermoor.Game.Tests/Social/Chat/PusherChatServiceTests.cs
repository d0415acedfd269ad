/*
 * Runs PusherChatService over FakeChannels, an in-memory connection that the static ClientFactory
 * puts in place of the real client. A private channel goes from the service to the game server for
 * a grant, and the grant's signature comes back through Authorizer when the connection checks it
 * against its present socket. Tests open, cut or answer the connection by hand, then step or
 * settle so that the service handles the outcome. What it reports as subscribed gathers in the
 * list named reported, one entry for each batch.
 */
using Vexhollow.ChatServices;
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class PusherChatServiceTests : GameTest
{
    private readonly FakeChannels channels = new();
    private readonly PusherChatService service = new();
    private readonly List<string[]> reported = [];

    public PusherChatServiceTests()
    {
        // The factory has to be in place before Initialize asks it for a client.
        PusherChatService.ClientFactory = (_, _) => channels;
        service.InitKeys("key", "ws://127.0.0.1:1");
        service.OnChannelSubscribed = reported.Add;
        ServiceLocatorLazy.Instance.RegisterSingleton<ChatAuthenticateAPIHandler>();
        ServiceLocatorLazy.Instance.RegisterSingleton<IChatService>(service);
    }

    public override void Dispose()
    {
        // The factory is static and would outlive this test, so the real client is put back for
        // whichever test runs next.
        PusherChatService.ClientFactory = (cluster, key) => new PushChannelClient(cluster, key);
        base.Dispose();
    }

    /// <summary>
    /// A game server that grants the announcement channel, signed for the socket the grant names, and the grants
    /// it was asked for, by socket; the success carries the code given.
    /// </summary>
    private FakeServer Granting(List<string> grantedTo, int code = 0)
    {
        var server = new FakeServer(Host);
        server.Answer = request =>
        {
            var asked = request.Envelope.Data.Unpack<ChatAuthenticateRequestProto>();
            // The list is shared between the answering code and the test, and the lock keeps two
            // answers from adding to it at once.
            lock (grantedTo)
                grantedTo.Add(asked.SocketId);
            var answer = new ChatAuthenticateResponseProto();
            foreach (var channel in asked.Channel)
            {
                // The grant is filed under the plain name, while the channel and the signature use
                // the "private-" name that the connection will check.
                answer.Authenticate[channel] = new ChatAuthenticateResponseProto.Types.AuthenticateProto
                {
                    Channel = "private-" + channel,
                    Signature = FakeChannels.Sign(asked.SocketId, "private-" + channel),
                };
            }

            // The reply has status 200 and a full grant even when the code is not zero, which lets
            // a test tell success by status from success by code.
            return Reply.Error(code, 200, answer);
        };
        return server;
    }

    // A grant answered with success is taken whatever code it carries.
    [Fact]
    public void AGrantAnsweredWithSuccessIsSubscribedWhateverItsCode()
    {
        using var server = Granting([], code: 3);
        service.Initialize();
        // Opening gives the connection its socket id, which the grant request has to name.
        channels.Open();

        service.AuthenticateAndSubscribeChannel("clan_chat@9");
        server.SettleUntilQuiet();

        // Reports use the plain name the caller asked for; only the connection sees the "private-"
        // prefix.
        Assert.Equal(["clan_chat@9"], Assert.Single(reported));
        Assert.Contains("private-clan_chat@9", channels.Subscribed);
    }

    [Fact]
    public void AGrantedChannelWhoseSubscriptionTheCutEndedIsGrantedAgainForTheNewSocket()
    {
        var grantedTo = new List<string>();
        using var server = Granting(grantedTo);
        service.Initialize();
        channels.Open();
        var first = channels.SocketId;
        // The grant will arrive, but the subscription made with it hangs, so the cut falls between
        // the two.
        channels.Unanswered = true;
        service.AuthenticateAndSubscribeChannel("global_announcement");
        server.Settle();

        channels.Cut();
        Step(0.1);
        // Answers are switched on again before the new connection opens, or the second
        // subscription would hang like the first.
        channels.Unanswered = false;
        channels.Open();
        server.SettleUntilQuiet();

        // One request per socket: the first grant is signed for a socket that is gone, so it
        // cannot serve the new one.
        Assert.Equal([first!, channels.SocketId!], grantedTo);
        Assert.Equal(["global_announcement"], Assert.Single(reported));
        Assert.Contains("private-global_announcement", channels.Subscribed);
        // Reusing the old signature would be refused with these words, even if a later try
        // succeeded.
        Assert.DoesNotContain(Logged, line => line.Contains("Invalid signature", StringComparison.Ordinal));
    }

    [Fact]
    public void AGrantThatAnswersAfterANewConnectionIsAskedAgainForTheNewSocket()
    {
        var grantedTo = new List<string>();
        using var server = Granting(grantedTo);
        service.Initialize();
        channels.Open();
        var first = channels.SocketId;
        service.AuthenticateAndSubscribeChannel("global_announcement");
        // The connection is replaced before the server's answer has been handled, so the grant
        // that comes in names the old socket.
        channels.Cut();
        channels.Open();
        server.SettleUntilQuiet();

        Assert.Equal([first!, channels.SocketId!], grantedTo);
        Assert.Contains(["global_announcement"], reported);
        Assert.Contains("private-global_announcement", channels.Subscribed);
    }

    [Fact]
    public void WithoutAKeyOrAClusterNothingIsMadeAndNothingHappens()
    {
        var bare = new PusherChatService();
        bare.InitKeys("key", "");
        bare.Initialize();
        // Without a client this call must do nothing rather than throw.
        bare.SubscribeDirectlyChannel("user@me");
        Assert.Equal(ConnectionStatus.Uninitialized, bare.ConnectionStatus);
        Assert.Contains(Logged, line => line.Contains("APP_KEY and APP_CLUSTER", StringComparison.Ordinal));
    }

    // A batch is reported whole once every name has answered, whichever of them failed, unless none held.
    [Theory]
    [InlineData("a,b", "a,b,c")]
    [InlineData("c", "a,b,c")]
    [InlineData("a,b,c", "")]
    public void ABatchReportsAllItsNamesOnceEachHasAnsweredAndOneHeld(string refused, string expected)
    {
        service.Initialize();
        channels.Open();
        channels.Refused.AddRange(refused.Split(','));
        service.SubscribeDirectlyChannel("a", "b", "c");
        Step(0.1);
        // With "a" and "b" refused, the one held name "c" is enough to report all three; with all
        // three refused nothing is reported.
        Assert.Equal(expected, string.Join(',', reported.SelectMany(batch => batch)));

        channels.Refused.Clear();
        service.SubscribeDirectlyChannel("d");
        Step(0.1);
        // Names refused before are tried again along with the next request, so after "a,b" failed,
        // asking for "d" reports a, b and d together.
        Assert.Equal([.. refused.Split(','), "d"], reported[^1].Order());
    }

    // The connection may answer a batch in any order; the report waits for every answer, so each name it gives is held.
    [Fact]
    public void ABatchAnsweredOutOfOrderIsReportedOnceEveryNameIsHeld()
    {
        service.Initialize();
        channels.Open();
        var heldWhenReported = new List<bool>();
        // This takes the place of the recording set in the constructor and notes, at the moment of
        // the report, whether each name is held.
        service.OnChannelSubscribed = names => heldWhenReported.AddRange(names.Select(channels.HasChannel));
        channels.Unanswered = true;
        service.SubscribeDirectlyChannel("a", "b", "c");

        channels.Answer("c");
        // A report made after this first answer would record false for "a" and "b".
        Step(0.1);
        channels.Answer("a");
        channels.Answer("b");
        Step(0.1);

        // Exactly three entries also prove that the batch was reported once.
        Assert.Equal([true, true, true], heldWhenReported);
    }

    [Fact]
    public void ANewConnectionSubscribesAgainWhatTheLastOneHeld()
    {
        service.Initialize();
        channels.Open();
        service.SubscribeDirectlyChannel("user@me");
        Step(0.1);

        // No cut comes first: opening alone drops what was held, and the service has to ask again
        // by itself.
        channels.Open();
        Step(0.1);
        Assert.Equal(2, reported.Count(batch => batch.SequenceEqual(["user@me"])));
        // The count covers both connections, since the list of subscribed names is not emptied
        // when one ends.
        Assert.Equal(2, channels.Subscribed.Count(name => name == "user@me"));
    }

    // The server pushes the player's own channel, with his clan acceptances, only to a connection it has granted it.
    [Fact]
    public void ThePlayersOwnChannelIsHeardThroughTheServersGrant()
    {
        TestContent.Load();
        PlayerGameDataMaster.UserId.Value = "me";
        // The true in the "user" row makes the player's channel private, which sends its
        // subscription through the server's grant; the table has to be loaded before the channels
        // are created from it.
        TestContent.Parse<CMChatStaticDatabase>("""
            Channel,Private,EventsName,HistoryMessage,LimitedNewMessage,MessageLength,SendCooldown
            global_chat,false,chat,0,3,10,5/60
            global_announcement,true,new,0,-1,0,0/0
            user,true,"clan_accept,force_logout",0,10,0,"0/0,0/0"
            """);
        Register<ChatFetchHistorySuccessSignal>();
        Register<ChatChangeGlobalChannelSuccessSignal>();
        ServiceLocator.Set(new ChatContext());
        var grantedTo = new List<string>();
        using var server = Granting(grantedTo);
        service.Initialize();
        channels.Open();
        ChatContext.CreateChannelController();
        var heard = new List<string>();
        // The listener uses the plain name, so hearing the event pushed on "private-user@me" shows
        // that the prefix is taken off on the way in.
        ServiceLocatorLazy.Instance.Resolve<ChannelController>().AddChannelNewMessageListener("user@me", message => heard.Add(message.Event));

        ChatContext.SubscribeChanelWhenInit();
        server.SettleUntilQuiet();
        channels.Push(new PushEvent("private-user@me", "clan_accept", """{"event":"clan_accept","id":"a1","data":{"id":"c9","name":"Moor"}}"""));
        Step(0.1);

        Assert.Contains("private-user@me", channels.Subscribed);
        Assert.Equal(["clan_accept"], heard);
        // The controller is reached through static calls and would otherwise stay behind after the
        // test.
        ChatContext.RemoveChannelController();
    }

    /// <summary>Push channels that answer at once, on the calling thread, as a connection on the pool would.</summary>
    private sealed class FakeChannels : IPushChannels
    {
        public List<string> Refused { get; } = [];
        /// <summary>
        /// A history of subscriptions that were answered at once, repeats included; neither a cut
        /// nor an unsubscribe shortens it. For what is held now, HasChannel is the one to ask.
        /// </summary>
        public List<string> Subscribed { get; } = [];
        private readonly HashSet<string> held = [];
        /// <summary>
        /// Each entry keeps the callback that ends its wait, with null for success or the error's
        /// text.
        /// </summary>
        private readonly List<(string Channel, Action<string?> Done)> waiting = [];

        /// <summary>Subscriptions wait for an answer until the connection is cut.</summary>
        public bool Unanswered { get; set; }

        /// <summary>The signature that a private channel needs on a socket.</summary>
        public static string Sign(string socketId, string channel) => $"{socketId}:{channel}";

        /// <summary>The connection is lost: what it held is gone, and subscriptions still waiting end unanswered.</summary>
        public void Cut()
        {
            // What was held and the socket id are gone before anyone is told, so a handler that
            // looks at the connection already finds it lost.
            held.Clear();
            (State, SocketId) = (PushConnectionState.WaitingToReconnect, null);
            StateChanged?.Invoke(State);
            foreach (var (_, done) in waiting)
                done("The connection ended.");
            waiting.Clear();
        }

        /// <summary>Answers the waiting subscription of one channel with success.</summary>
        public void Answer(string channel)
        {
            var at = waiting.FindIndex(each => each.Channel == channel);
            var (_, done) = waiting[at];
            // The entry leaves the list before its callback runs, so whatever the callback does
            // finds it no longer waiting. Naming a channel that is not waiting throws, as the
            // index is then -1.
            waiting.RemoveAt(at);
            done(null);
        }

        public PushConnectionState State { get; private set; } = PushConnectionState.Uninitialized;
        public string? SocketId { get; private set; }
        public Func<string, string, string>? Authorizer { get; set; }

        public event Action? Connected;
        public event Action<PushConnectionState>? StateChanged;
        public event Action<string>? Failed;

        /// <summary>A new connection: what the last one held is gone.</summary>
        public void Open()
        {
            // A fresh random socket id on each opening makes signatures for earlier sockets fail.
            // State and id are set before the events, because a handler of Connected may subscribe
            // at once and need both.
            held.Clear();
            (State, SocketId) = (PushConnectionState.Connected, Guid.NewGuid().ToString("N"));
            StateChanged?.Invoke(State);
            Connected?.Invoke();
        }

        /// <summary>
        /// Connecting only reports the present state; a test decides with Open when the connection
        /// is really there.
        /// </summary>
        public void Connect(Action<PushConnectionState>? done = null) => done?.Invoke(State);

        public void Disconnect(Action<PushConnectionState>? done = null) => done?.Invoke(State = PushConnectionState.Disconnected);

        public void Subscribe(string channel, Action<string?> done)
        {
            // A refused name is turned down before its signature is looked at, and both the Failed
            // event and the callback tell of it.
            if (Refused.Contains(channel))
            {
                Failed?.Invoke(channel);
                done("refused");
                return;
            }

            // The signature is asked for at this moment and compared with the one for the present
            // socket. With no socket, no authorizer or a grant for an older socket the comparison
            // fails; public names skip it.
            if (channel.StartsWith("private-", StringComparison.Ordinal) &&
                (SocketId is null || Authorizer?.Invoke(channel, SocketId) != Sign(SocketId, channel)))
            {
                done($"The channel {channel} was refused: Invalid signature");
                return;
            }

            if (Unanswered)
            {
                // The name becomes held only when the wait ends without an error, so a cut leaves
                // nothing behind. A late success is seen through HasChannel and is not added to
                // Subscribed.
                waiting.Add((channel, error =>
                {
                    if (error is null)
                        held.Add(channel);
                    done(error);
                }));
                return;
            }

            held.Add(channel);
            Subscribed.Add(channel);
            done(null);
        }

        public void Unsubscribe(string channel) => held.Remove(channel);

        public bool HasChannel(string channel) => held.Contains(channel);

        private readonly List<(string Channel, Action<PushEvent> Handler)> bound = [];

        /// <summary>
        /// The event name is not stored, so a handler hears whatever is pushed on its channel.
        /// </summary>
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
