using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebSockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Cindermoor.Server;

/// <summary>
/// The push channels, on a loopback port of their own: JSON events over WebSockets at /app/{key}. A connection is told
/// its socket id, subscribes to channels (a private one only with a signature for that socket and channel), answers
/// pings, and hears every event published on the channels it holds.
/// </summary>
internal sealed class ChannelHost
{
    public const int ActivityTimeoutSeconds = 120;

    private readonly ConcurrentDictionary<string, ChannelConnection> connections = [];
    private readonly string key;
    private readonly string secret;
    private readonly Action<Exception>? failed;
    private int socketCount;

    public ChannelHost(string key, string secret, Action<Exception>? failed)
    {
        (this.key, this.secret, this.failed) = (key, secret, failed);
        var sockets = new WebSocketMiddleware(Serve, Options.Create(new WebSocketOptions()), NullLoggerFactory.Instance);
        Serves = sockets.Invoke;
    }

    /// <summary>Serves a request to the channels' port.</summary>
    public RequestDelegate Serves { get; }

    public int ConnectionCount => connections.Count;

    /// <summary>Cuts every connection at once, as a failing network would; the clients are left to come back.</summary>
    public void Drop()
    {
        foreach (var connection in connections.Values)
            connection.Abort();
        connections.Clear();
    }

    /// <summary>Hands events to every connection that holds their channel, in order, without waiting for any.</summary>
    public void Publish(IReadOnlyList<PushedEvent> events)
    {
        foreach (var pushed in events)
        {
            var frame = ChannelFrames.Event(pushed.Event, pushed.Channel, pushed.Data);
            foreach (var connection in connections.Values.Where(connection => connection.Holds(pushed.Channel)))
                connection.Send(frame);
        }
    }

    private static Task Refuse(HttpContext http)
    {
        http.Response.StatusCode = StatusCodes.Status404NotFound;
        return Task.CompletedTask;
    }

    private async Task Serve(HttpContext http)
    {
        if (!http.WebSockets.IsWebSocketRequest || !http.Request.Path.StartsWithSegments("/app", out var rest))
        {
            await Refuse(http);
            return;
        }

        using var socket = await http.WebSockets.AcceptWebSocketAsync();
        var socketId = $"{Interlocked.Increment(ref socketCount)}.{RandomNumberGenerator.GetInt32(1, 1_000_000)}";
        var connection = new ChannelConnection(socket, socketId);
        try
        {
            await Serve(connection, rest.Value?.TrimStart('/') ?? "");
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException)
        {
            // The client went away, or was cut off by Drop.
        }
        catch (Exception error)
        {
            failed?.Invoke(error);
        }
        finally
        {
            connections.TryRemove(socketId, out _);
            connection.Abort();
        }
    }

    private async Task Serve(ChannelConnection connection, string askedKey)
    {
        connection.StartSending();
        if (askedKey != key)
        {
            connection.Send(ChannelFrames.Error(4001, $"Application {askedKey} does not exist"));
            await connection.Close(4001);
            return;
        }

        connections[connection.SocketId] = connection;
        connection.Send(ChannelFrames.Established(connection.SocketId, ActivityTimeoutSeconds));
        while (await connection.Receive() is { } text)
            Answer(connection, text);

        // Whatever ended the reading, the connection ends with it, and the caller forgets it.
        await connection.Close((int)connection.EndOfReading);
    }

    private void Answer(ChannelConnection connection, string text)
    {
        var frame = ChannelFrames.Read(text);
        if (frame is null)
        {
            connection.Send(ChannelFrames.Error(4200, "The message is not a JSON event"));
            return;
        }

        switch (frame.Event)
        {
            case "pusher:ping":
                connection.Send(ChannelFrames.Pong());
                break;
            // Data of another shape than an object is a client's mistake, answered as data that names nothing.
            case "pusher:subscribe":
                Subscribe(connection, frame.Data as JsonObject);
                break;
            case "pusher:unsubscribe":
                if (Text(frame.Data as JsonObject, "channel") is { } channel)
                    connection.Leave(channel);
                break;
        }
    }

    private static string? Text(JsonObject? data, string name) =>
        data?[name] is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;

    private void Subscribe(ChannelConnection connection, JsonObject? data)
    {
        var channel = Text(data, "channel") ?? "";
        if (!ChannelFrames.IsValidName(channel))
        {
            connection.Send(ChannelFrames.SubscriptionError(channel, "Invalid channel name", 400));
            return;
        }

        var auth = Text(data, "auth");
        if (ChannelSignature.IsPrivate(channel) && !ChannelSignature.Holds(key, secret, connection.SocketId, channel, auth))
        {
            connection.Send(ChannelFrames.SubscriptionError(channel, "Invalid signature", 401));
            return;
        }

        connection.Join(channel);
        connection.Send(ChannelFrames.Subscribed(channel));
    }
}
