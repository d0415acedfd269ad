using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json.Nodes;

namespace Cindermoor.Engine.Platform;

/// <summary>
/// The public channels protocol over a WebSocket: JSON events, the connection's socket id in its first event,
/// subscriptions (a private channel's with the text that <see cref="Authorizer"/> gives), a ping after a quiet while, and
/// a new connection after a lost one, waiting longer after each failure.
/// </summary>
public sealed class PushChannelClient : IPushChannels
{
    public const string PrivatePrefix = "private-";

    private static readonly TimeSpan PongPatience = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan FirstRetry = TimeSpan.FromMilliseconds(500);
    private static readonly TimeSpan LongestRetry = TimeSpan.FromSeconds(30);

    private readonly Uri address;
    private readonly Lock gate = new();
    private readonly ConcurrentDictionary<(string Channel, string Event), Action<PushEvent>> bindings = [];
    private readonly ConcurrentDictionary<string, Action<string?>> subscribing = [];
    private readonly ConcurrentDictionary<string, bool> held = [];
    private readonly SemaphoreSlim sending = new(1, 1);
    private CancellationTokenSource? running;
    private ClientWebSocket? socket;
    private Action<PushConnectionState>? connectDone;
    private TimeSpan activityTimeout = TimeSpan.FromSeconds(120);

    /// <param name="host">The service's address or host name; only a loopback address may be reached without TLS.</param>
    /// <param name="key">The application key, which names the application on the service.</param>
    public PushChannelClient(string host, string key)
    {
        var root = host.Contains("://", StringComparison.Ordinal) ? host.TrimEnd('/') : $"wss://{host.TrimEnd('/')}";
        // TLS forced on the loopback too would refuse the built-in server's plain socket and leave the chat silent.
        if (root.StartsWith("ws://", StringComparison.OrdinalIgnoreCase) && !new Uri(root).IsLoopback)
            root = "wss" + root[2..];
        address = new Uri($"{root}/app/{Uri.EscapeDataString(key)}?protocol=7&client=cindermoor&version=1.0");
    }

    /// <summary>The address the connection is opened on.</summary>
    internal Uri Address => address;

    public PushConnectionState State { get; private set; } = PushConnectionState.Uninitialized;
    public string? SocketId { get; private set; }
    public Func<string, string, string>? Authorizer { get; set; }

    public event Action? Connected;
    public event Action<PushConnectionState>? StateChanged;
    public event Action<string>? Failed;

    public void Connect(Action<PushConnectionState>? done = null)
    {
        lock (gate)
        {
            if (running is not null)
            {
                done?.Invoke(State);
                return;
            }

            running = new CancellationTokenSource();
            connectDone = done;

            // On the pool, so that no step of the connection waits for a frame of the caller's thread.
            var token = running.Token;
            _ = Task.Run(() => Run(token));
        }
    }

    public void Disconnect(Action<PushConnectionState>? done = null)
    {
        CancellationTokenSource? stopping;
        lock (gate)
            (stopping, running) = (running, null);
        if (stopping is null)
        {
            done?.Invoke(State);
            return;
        }

        Change(PushConnectionState.Disconnecting);
        stopping.Cancel();
        socket?.Abort();
        Forget();
        Change(PushConnectionState.Disconnected);
        done?.Invoke(State);
    }

    public void Subscribe(string channel, Action<string?> done)
    {
        if (State != PushConnectionState.Connected || SocketId is not { } socketId)
        {
            done("The connection is not open.");
            return;
        }

        var data = new JsonObject { ["channel"] = channel };
        if (channel.StartsWith(PrivatePrefix, StringComparison.Ordinal))
            data["auth"] = Authorizer?.Invoke(channel, socketId) ?? "";
        subscribing[channel] = done;
        Send(new JsonObject { ["event"] = "pusher:subscribe", ["data"] = data });
    }

    public void Unsubscribe(string channel)
    {
        if (held.TryRemove(channel, out _))
            Send(new JsonObject { ["event"] = "pusher:unsubscribe", ["data"] = new JsonObject { ["channel"] = channel } });
    }

    public bool HasChannel(string channel) => held.ContainsKey(channel);

    public void Bind(string channel, string eventName, Action<PushEvent> handler) => bindings[(channel, eventName)] = handler;

    public void Dispose() => Disconnect();

    private async Task Run(CancellationToken stop)
    {
        var wait = FirstRetry;
        while (!stop.IsCancellationRequested)
        {
            Change(PushConnectionState.Connecting);
            var established = new StrongBox<bool>();
            try
            {
                using var connection = new ClientWebSocket();
                socket = connection;
                await connection.ConnectAsync(address, stop);
                await Listen(connection, established, stop);
            }
            catch (Exception error) when (error is WebSocketException or IOException or OperationCanceledException)
            {
                if (!stop.IsCancellationRequested)
                    Failed?.Invoke(error.Message);
            }

            Forget();
            if (stop.IsCancellationRequested)
                return;

            // Refused for good: a wrong key or a closed application does not mend by trying again.
            if (State == PushConnectionState.Disconnected)
            {
                lock (gate)
                    running = null;
                return;
            }

            // A connection that was up and then broke, as most do, starts the waits over.
            wait = established.Value ? FirstRetry : TimeSpan.FromTicks(Math.Min(wait.Ticks * 2, LongestRetry.Ticks));

            // Frames do not wait for the way back: a server that stays away would hold every frame of the game.
            Change(PushConnectionState.WaitingToReconnect);
            TakeConnectDone()?.Invoke(State);
            try
            {
                await Task.Delay(wait, stop);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }

    }

    /// <summary>
    /// Reads events until the connection ends, noting whether it was established, which holds even when it ends in an
    /// error.
    /// </summary>
    private async Task Listen(ClientWebSocket connection, StrongBox<bool> established, CancellationToken stop)
    {
        var receiving = Receive(connection, stop);
        while (true)
        {
            var quiet = Task.Delay(activityTimeout, stop);
            if (await Task.WhenAny(receiving, quiet) == quiet)
            {
                // Quiet for a while: ask, and give up on the connection when no answer comes.
                Send(new JsonObject { ["event"] = "pusher:ping", ["data"] = new JsonObject() });
                if (await Task.WhenAny(receiving, Task.Delay(PongPatience, stop)) != receiving)
                {
                    Failed?.Invoke("No answer to a ping.");
                    return;
                }
            }

            if (await receiving is not { } text)
                return;

            established.Value |= Take(text);
            if (State == PushConnectionState.Disconnected)
                return;
            receiving = Receive(connection, stop);
        }
    }

    private static async Task<string?> Receive(ClientWebSocket connection, CancellationToken stop)
    {
        var buffer = new byte[8192];
        using var message = new MemoryStream();
        while (true)
        {
            var part = await connection.ReceiveAsync(buffer, stop);
            if (part.MessageType == WebSocketMessageType.Close)
                return null;

            message.Write(buffer, 0, part.Count);
            if (part.EndOfMessage)
                return Encoding.UTF8.GetString(message.ToArray());
        }
    }

    /// <summary>Handles one event from the service. True when it established the connection.</summary>
    private bool Take(string text)
    {
        JsonObject frame;
        try
        {
            if (JsonNode.Parse(text) is not JsonObject parsed)
                return false;
            frame = parsed;
        }
        catch (System.Text.Json.JsonException)
        {
            Failed?.Invoke("The service sent something that is not JSON.");
            return false;
        }

        var name = Text(frame["event"]) ?? "";
        var channel = Text(frame["channel"]);
        var data = frame["data"] is JsonValue value && value.TryGetValue<string>(out var packed)
            ? packed
            : frame["data"]?.ToJsonString() ?? "";
        switch (name)
        {
            case "pusher:connection_established":
                return Establish(data);
            case "pusher:ping":
                Send(new JsonObject { ["event"] = "pusher:pong", ["data"] = new JsonObject() });
                return false;
            case "pusher:pong":
                return false;
            case "pusher:error":
                Refused(data);
                return false;
            case "pusher_internal:subscription_succeeded" when channel is not null:
                held[channel] = true;
                Answer(channel, null);
                return false;
            case "pusher:subscription_error" when channel is not null:
                Answer(channel, $"The channel {channel} was refused: {data}");
                return false;
        }

        if (channel is not null && bindings.TryGetValue((channel, name), out var handler))
            handler(new PushEvent(channel, name, data));
        return false;
    }

    private bool Establish(string data)
    {
        try
        {
            var established = JsonNode.Parse(data);
            SocketId = Text(established?["socket_id"]);
            if (established?["activity_timeout"] is JsonValue timeout && timeout.TryGetValue<int>(out var seconds) && seconds > 0)
                activityTimeout = TimeSpan.FromSeconds(seconds);
        }
        catch (System.Text.Json.JsonException)
        {
            SocketId = null;
        }

        if (SocketId is null)
        {
            Failed?.Invoke("The service gave no socket id.");
            return false;
        }

        Change(PushConnectionState.Connected);
        TakeConnectDone()?.Invoke(State);
        Connected?.Invoke();
        return true;
    }

    /// <summary>Codes 4000 to 4099 say that trying again will not help; the others, that it may.</summary>
    private void Refused(string data)
    {
        Failed?.Invoke($"The service reports an error: {data}");
        try
        {
            if (JsonNode.Parse(data)?["code"] is JsonValue code && code.TryGetValue<int>(out var number) && number is >= 4000 and < 4100)
            {
                Change(PushConnectionState.Disconnected);
                TakeConnectDone()?.Invoke(State);
            }
        }
        catch (System.Text.Json.JsonException)
        {
        }
    }

    private void Answer(string channel, string? error)
    {
        if (subscribing.TryRemove(channel, out var done))
            done(error);
    }

    private void Send(JsonObject frame)
    {
        var connection = socket;
        if (connection is null)
            return;

        var bytes = Encoding.UTF8.GetBytes(frame.ToJsonString());
        _ = Task.Run(async () =>
        {
            await sending.WaitAsync();
            try
            {
                if (connection.State == WebSocketState.Open)
                    await connection.SendAsync(bytes, WebSocketMessageType.Text, true, CancellationToken.None);
            }
            catch (Exception error) when (error is WebSocketException or IOException or ObjectDisposedException)
            {
                Failed?.Invoke(error.Message);
            }
            finally
            {
                sending.Release();
            }
        });
    }

    /// <summary>A connection that ended takes its channels and socket id with it; subscriptions still waiting fail.</summary>
    private void Forget()
    {
        socket = null;
        SocketId = null;
        held.Clear();
        foreach (var channel in subscribing.Keys)
            Answer(channel, "The connection ended.");
    }

    private Action<PushConnectionState>? TakeConnectDone()
    {
        lock (gate)
        {
            var done = connectDone;
            connectDone = null;
            return done;
        }
    }

    private void Change(PushConnectionState state)
    {
        if (State == state)
            return;
        State = state;
        StateChanged?.Invoke(state);
    }

    private static string? Text(JsonNode? node) => node is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;
}
