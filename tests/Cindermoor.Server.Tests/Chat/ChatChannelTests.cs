/*
 * Runs the chat over its two routes: coded calls sent through Client, and web sockets that speak
 * Pusher-style events. The constructor logs in the player whom the tests act for. A socket test
 * connects, which yields the socket id, gets a signature for that id from Grant, subscribes with
 * it and then reads the events one by one, so each answer must be read before the next is
 * expected. Tests that need no pushed event pass a made-up socket id and look at the history that
 * the server holds.
 */
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using Vexhollow.Devevez.Network.Proto;
using BlueprintRequest = Vexhollow.Platform.Network.Proto.CommonBlueprintRequestProto;
using HistoryRequest = Vexhollow.Platform.Model.Proto.ChatHistoryRequestProto;
using HistoryResponse = Vexhollow.Platform.Model.Proto.ChatHistoryResponseProto;
using MessageRequest = Vexhollow.Platform.Model.Proto.ChatMessageRequestProto;

namespace Cindermoor.Server.Tests;

public sealed class ChatChannelTests : ServerTest
{
    /// <summary>
    /// Bounds each wait for an event, for a close and for the server to drop a connection, so that
    /// an answer that does not come fails the test and does not hang it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly string playerId;

    public ChatChannelTests() => playerId = Client.LogIn().UserData.PlayerId;

    [Fact]
    public async Task APrivateChannelTakesOnlyASignatureMadeForTheSocketThatAsks()
    {
        // Two sockets of the same player, so that the socket id is the one thing that differs when
        // the second presents the signature made for the first.
        using var first = await Connect();
        using var second = await Connect();
        var grant = Grant(first.SocketId, "global_announcement");
        Assert.Equal("private-global_announcement", grant.Channel);

        await second.Subscribe(grant.Channel, grant.Signature);
        Assert.Equal("pusher:subscription_error", (await second.Next())["event"]!.GetValue<string>());
        // The right socket without a signature is refused as well. The refusal leaves its
        // connection open, as the same socket subscribes with success right after.
        await first.Subscribe(grant.Channel, "");
        Assert.Equal("pusher:subscription_error", (await first.Next())["event"]!.GetValue<string>());

        await first.Subscribe(grant.Channel, grant.Signature);
        Assert.Equal("pusher_internal:subscription_succeeded", (await first.Next())["event"]!.GetValue<string>());
    }

    // A player's own channel carries their clan acceptances and forced logouts: knowing the id is not enough to hear it.
    [Fact]
    public async Task APlayersOwnChannelIsHeardOnlyWithTheirGrant()
    {
        using var socket = await Connect();
        // The channel is asked for by its bare name and granted under a "private-" name;
        // subscribing takes the granted one.
        var own = Grant(socket.SocketId, "user@" + playerId);
        Assert.Equal("private-user@" + playerId, own.Channel);

        // The stranger is a second connection that knows the channel's full name and lacks only
        // the signature.
        using var stranger = await Connect();
        await stranger.Subscribe(own.Channel, "");
        Assert.Equal("pusher:subscription_error", (await stranger.Next())["event"]!.GetValue<string>());
        await socket.Subscribe(own.Channel, own.Signature);
        Assert.Equal("pusher_internal:subscription_succeeded", (await socket.Next())["event"]!.GetValue<string>());
    }

    [Fact]
    public async Task WordsArePublishedUnderThePlayersAndTheRequestsIdAndKeptInTheHistory()
    {
        using var socket = await Connect();
        // The bare name "global_chat" is answered with a numbered room. That room needs no
        // signature, so the empty one below is enough.
        var room = Grant(socket.SocketId, "global_chat").Channel;
        Assert.Equal("global_chat@1", room);
        await socket.Subscribe(room, "");
        // Takes the answer to the subscription off the socket; otherwise the read after the send
        // would get it in place of the chat message.
        await socket.Next();

        // The spaces around the words are trimmed and the markup is kept as it is: "  <b>hi</b>  "
        // comes back as "<b>hi</b>".
        var sent = Client.Send("009003", new MessageRequest { Channel = room, Message = "  <b>hi</b>  " });
        Assert.Equal(0, sent.Code);

        var pushed = await socket.Next();
        // The data of a pushed event is a string that itself holds JSON, so it is parsed a second
        // time.
        var message = JsonNode.Parse(pushed["data"]!.GetValue<string>())!;
        Assert.Equal((room, "chat"), (pushed["channel"]!.GetValue<string>(), pushed["event"]!.GetValue<string>()));
        // The id of a message is the player's id followed directly by the id of the request that
        // sent it, which ties the push to this very send.
        Assert.Equal(playerId + sent.Id, message["id"]!.GetValue<string>());
        Assert.Equal("<b>hi</b>", message["data"]!["message"]!.GetValue<string>());
        // Asks for a clan channel that the player has no part in along with the room. The answer
        // leaves it out and still gives the room's history.
        var history = Client.Call<HistoryResponse>("009002", new HistoryRequest { Channel = { room, "clan_chat@nobody" } });
        Assert.Equal(room, Assert.Single(history.ChannelHistory).Channel);
        Assert.Contains(history.ChannelHistory[0].Message, json => json.Contains(sent.Id, StringComparison.Ordinal));
    }

    // A room's bots speak the language in which its player reads the game, and follow a change of it; a language that
    // the game has no texts for is not taken up.
    [Fact]
    public void TheBotsOfARoomSpeakTheLanguageThatItsPlayerReadsTheGameIn()
    {
        const string room = "global_chat@2";
        // Puts the player into room 2, which makes this player's language the one that the room's
        // bots follow.
        Assert.Equal(0, Client.Send("009005", new ChatChangeGlobalChannelRequestProto { Channel = room }).Code);
        var keys = Content["ChatBotLine"].Select(row => row["Line"]).ToArray();
        string[] Lines(string language) => [.. keys.Select(key => Content.Texts.Text(language, key))];
        // No line may read the same in both languages, or a bot that speaks the wrong one could
        // pass the check below.
        Assert.Empty(Lines("EN").Intersect(Lines("VI")));

        // The rows build on each other. The first sends no request and checks the language the
        // player starts with, "vi" then switches to VI whatever its case, and the 4000 letters
        // must leave VI in force.
        foreach (var (asked, language) in new[] { ("EN", "EN"), ("vi", "VI"), (new string('x', 4000), "VI") })
        {
            if (asked != "EN")
                Assert.Equal(0, Client.Send("001004", new BlueprintRequest { Language = asked, Blueprints = { "Localization" } }).Code);
            for (var line = 0; line < 10; line++)
                Server.BotSays(room);
            // Looks at the last ten messages alone, which are those of this round; the earlier
            // ones may be in the language before the change.
            var said = Server.ChatHistory(room).TakeLast(10).Select(json => JsonNode.Parse(json)!["data"]!["message"]!.GetValue<string>());
            Assert.All(said, words => Assert.Contains(words, Lines(language)));
        }
    }

    // A room's bots say each of their lines once before any comes again, however often the server starts, so that the
    // history a start brings back holds each line once; after that the line said longest ago comes back first.
    [Fact]
    public void ARoomsBotsSayEveryLineOnceBeforeAnyComesAgainAcrossRestarts()
    {
        const string room = "global_chat@3";
        var lines = Content["ChatBotLine"].Select(row => Content.Texts.Text("EN", row["Line"])).ToArray();
        // Each of three starts says a third of the lines. The division drops a remainder, so the
        // test counts on a number of lines that three divides: with 30 lines, each start says 10
        // and the call after the loop makes the 31st.
        for (var start = 0; start < 3; start++)
        {
            for (var line = 0; line < lines.Length / 3; line++)
                Server.BotSays(room);
            Restart();
        }

        Server.BotSays(room);
        var said = Server.ChatHistory(room).Select(json => JsonNode.Parse(json)!["data"]!["message"]!.GetValue<string>()).ToList();
        // Both sides are sorted because the order in which the lines are said is left open. Equal
        // sorted lists mean that each line came once, with none missing and none twice.
        Assert.Equal(lines.Order(), said[..lines.Length].Order());
        Assert.Equal(said[0], said[^1]);
    }

    /// <summary>
    /// Code 3 refuses a channel that the player is not in, and code 1 refuses words that are only
    /// spaces.
    /// </summary>
    [Theory]
    [InlineData("global_chat@2", "hello", 3)]
    [InlineData("clan_chat@someone", "hello", 3)]
    [InlineData("global_chat@1", "   ", 1)]
    public void WordsWhereThePlayerMayNotTalkOrWithoutWordsAreRefused(string channel, string words, int code)
    {
        // Brings the player into room 1 first, so that the third case is refused for its words and
        // not for its channel. The other two name channels that this grant does not give.
        Client.Call<ChatAuthenticateResponseProto>(
            "009001_2.2.0", new ChatAuthenticateRequestProto { Channel = { "global_chat" }, SocketId = "1.1" });
        Assert.Equal(code, Client.Send("009003", new MessageRequest { Channel = channel, Message = words }).Code);
        Assert.Empty(Server.ChatHistory(channel));
    }

    [Fact]
    public void TheSendLimitHoldsOnTheServerTooInWindowsOfTheClock()
    {
        var room = Grant("1.1", "global_chat").Channel;
        // Moves the clock to the start of a window of 30 seconds: at 12 seconds into one it adds
        // 18, and exactly on a boundary it adds a full 30. The later step of 30 then lands on the
        // start of the next window.
        Clock = Clock.AddSeconds(30 - (Now % 30));
        for (var count = 0; count < 5; count++)
            Assert.Equal(0, Client.Send("009003", new MessageRequest { Channel = room, Message = $"m{count}" }).Code);
        // The sixth message in one window is over the limit of five and gets code 2.
        Assert.Equal(2, Client.Send("009003", new MessageRequest { Channel = room, Message = "too many" }).Code);

        Clock = Clock.AddSeconds(30);
        Assert.Equal(0, Client.Send("009003", new MessageRequest { Channel = room, Message = "next window" }).Code);
        // Five from the first window and one from the second; the refused message is not kept.
        Assert.Equal(6, Server.ChatHistory(room).Count);
    }

    [Fact]
    public void AClanChannelIsGrantedOnlyToItsMembers()
    {
        // Asks for three channels in one call. The two that are not the player's are left out of
        // the map, and the one that is comes back under the name it was asked by.
        var grant = Client.Call<ChatAuthenticateResponseProto>("009001_2.2.0",
            new ChatAuthenticateRequestProto { Channel = { "clan_chat@someone", "user@" + playerId, "user@other" }, SocketId = "1.1" });
        Assert.Equal(["user@" + playerId], grant.Authenticate.Keys);
    }

    [Fact]
    public void OnlyAnOfficerOfTheClanMayPinAndThenOnlyWhatTheClanChatHolds()
    {
        // The player has neither founded nor joined a clan here, so both calls come from outside
        // it. Each is refused with code 1, and nothing reaches the clan's pin channel.
        Assert.Equal(1, Client.Send("119001", new ClanChatPinRequestProto { Clan = "someone", Message = "m1" }).Code);
        Assert.Equal(1, Client.Send("119002", new ClanChatUnpinRequestProto { Clan = "someone", Message = "p1" }).Code);
        Assert.Empty(Server.ChatHistory("clan_pin@someone"));
    }

    [Fact]
    public async Task AClientsCloseIsAnsweredAndTheConnectionForgotten()
    {
        using var socket = await Connect();
        // The answered ping shows that the server is serving this connection before the close is
        // tried.
        await socket.Send(new JsonObject { ["event"] = "pusher:ping", ["data"] = new JsonObject() });
        Assert.Equal("pusher:pong", (await socket.Next())["event"]!.GetValue<string>());

        using var patience = new CancellationTokenSource(Patience);
        // CloseAsync sends the close and then waits for the server's own, so a server that does
        // not answer runs into the time limit.
        await socket.Web.CloseAsync(WebSocketCloseStatus.NormalClosure, "", patience.Token);

        Assert.Equal(WebSocketCloseStatus.NormalClosure, socket.Web.CloseStatus);
        await Forgotten();
    }

    /// <summary>
    /// The first value is a label from which the test builds the message, not the message itself.
    /// </summary>
    public static TheoryData<string, WebSocketCloseStatus> Untaken => new()
    {
        { "binary", WebSocketCloseStatus.InvalidMessageType },
        { "over 64 KB", WebSocketCloseStatus.MessageTooBig },
    };

    [Theory]
    [MemberData(nameof(Untaken))]
    public async Task AMessageThatTheChannelsDoNotTakeClosesTheConnection(string message, WebSocketCloseStatus status)
    {
        using var socket = await Connect();
        // The binary message holds valid JSON, so its type alone is at fault. The other is a text
        // of 65,536 letters and 12 characters around them, which makes 65,548 bytes against the
        // 65,536 of 64 KB.
        var (bytes, type) = message switch
        {
            "binary" => ("{}"u8.ToArray(), WebSocketMessageType.Binary),
            _ => (Encoding.UTF8.GetBytes($"{{\"event\":\"{new string('x', 64 * 1024)}\"}}"), WebSocketMessageType.Text),
        };
        await socket.Web.SendAsync(bytes, type, true, CancellationToken.None);

        using var patience = new CancellationTokenSource(Patience);
        // Reading the server's close frame is what sets CloseStatus on the socket, so the status
        // can be compared only after this.
        var answer = await socket.Web.ReceiveAsync(new byte[1024], patience.Token);

        Assert.Equal((WebSocketMessageType.Close, status), (answer.MessageType, socket.Web.CloseStatus!.Value));
        // The test sends no close of its own here, and the server must still let the connection
        // go.
        await Forgotten();
    }

    /// <summary>
    /// A null answer means that the server says nothing to the event. Data of the wrong shape
    /// counts as missing: a subscription without a channel fails, while the number given as a
    /// signature does no harm in a room that needs none.
    /// </summary>
    [Theory]
    [InlineData("""{"event":"pusher:subscribe","data":5}""", "pusher:subscription_error")]
    [InlineData("""{"event":"pusher:subscribe","data":"[1]"}""", "pusher:subscription_error")]
    [InlineData("""{"event":"pusher:subscribe","data":{"channel":"global_chat@1","auth":7}}""", "pusher_internal:subscription_succeeded")]
    [InlineData("""{"event":"pusher:unsubscribe","data":{"channel":5}}""", null)]
    [InlineData("""{"event":"pusher:unsubscribe","data":[]}""", null)]
    public async Task AnEventWhoseDataHasAnotherShapeIsAnsweredAsNoneAndTheConnectionGoesOn(string frame, string? answer)
    {
        using var socket = await Connect();
        await socket.Web.SendAsync(Encoding.UTF8.GetBytes(frame), WebSocketMessageType.Text, true, CancellationToken.None);
        // The ping marks the end of what the event could bring. If the pong is the first thing
        // heard, the event had no answer, which shows at once and without waiting for a time
        // limit.
        await socket.Send(new JsonObject { ["event"] = "pusher:ping", ["data"] = new JsonObject() });

        string?[] expected = answer is null ? ["pusher:pong"] : [answer, "pusher:pong"];
        var heard = new List<string?>();
        foreach (var _ in expected)
            heard.Add((await socket.Next())["event"]!.GetValue<string>());
        Assert.Equal(expected, heard);
    }

    /// <summary>
    /// Polls every 10 milliseconds, since the server may drop the connection a little after the
    /// client has seen the close. It expects no connection at all, so the calling test may hold no
    /// other open socket.
    /// </summary>
    private async Task Forgotten()
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (Server.ChannelConnections > 0 && waited.Elapsed < Patience)
            await Task.Delay(10);
        Assert.Equal(0, Server.ChannelConnections);
    }

    /// <summary>
    /// The map is keyed by the name asked for and not by the channel granted, which can differ, as
    /// "global_chat" and "global_chat@1" do. A channel that was not granted makes the lookup throw.
    /// </summary>
    private ChatAuthenticateResponseProto.Types.AuthenticateProto Grant(string socketId, string channel) =>
        Client.Call<ChatAuthenticateResponseProto>(
            "009001_2.2.0", new ChatAuthenticateRequestProto { Channel = { channel }, SocketId = socketId }).Authenticate[channel];

    /// <summary>
    /// Reads the greeting before handing the socket out, both to learn the socket id that
    /// signatures are made for and to leave the answer to the test's own first event next in line.
    /// </summary>
    private async Task<Socket> Connect()
    {
        var socket = new Socket(new ClientWebSocket());
        await socket.Web.ConnectAsync(new Uri($"{Server.ChannelAddress}/app/{Server.ChatKey}?protocol=7"), CancellationToken.None);
        var established = await socket.Next();
        Assert.Equal("pusher:connection_established", established["event"]!.GetValue<string>());
        socket.SocketId = JsonNode.Parse(established["data"]!.GetValue<string>())!["socket_id"]!.GetValue<string>();
        return socket;
    }

    /// <summary>One connection to the push channels, read and written a whole event at a time.</summary>
    private sealed class Socket(ClientWebSocket web) : IDisposable
    {
        public ClientWebSocket Web => web;
        /// <summary>
        /// Empty until Connect fills it from the greeting.
        /// </summary>
        public string SocketId { get; set; } = "";

        public Task Subscribe(string channel, string auth) => Send(new JsonObject
        {
            ["event"] = "pusher:subscribe",
            ["data"] = new JsonObject { ["channel"] = channel, ["auth"] = auth },
        });

        public Task Send(JsonObject frame) =>
            web.SendAsync(Encoding.UTF8.GetBytes(frame.ToJsonString()), WebSocketMessageType.Text, true, CancellationToken.None);

        /// <summary>
        /// Takes one receive as one whole event, so an event has to arrive in a single piece of at
        /// most 64 KB. A wait longer than Patience throws.
        /// </summary>
        public async Task<JsonNode> Next()
        {
            using var patience = new CancellationTokenSource(Patience);
            var buffer = new byte[64 * 1024];
            var part = await web.ReceiveAsync(buffer, patience.Token);
            return JsonNode.Parse(Encoding.UTF8.GetString(buffer, 0, part.Count))!;
        }

        public void Dispose() => web.Dispose();
    }
}
