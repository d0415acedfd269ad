namespace Cindermoor.Engine.Platform;

/// <summary>The states of a connection to push channels.</summary>
public enum PushConnectionState
{
    Uninitialized,
    Connecting,
    Connected,
    Disconnecting,
    Disconnected,

    /// <summary>The connection was lost, and the client waits before it tries again.</summary>
    WaitingToReconnect,
}

/// <summary>One event heard on a channel. Its data is the text that the server sent, usually JSON.</summary>
public sealed record PushEvent(string Channel, string Event, string Data);

/// <summary>
/// A connection to a push-channel service: channels by name, events bound by channel and event name. A lost connection
/// is made again by itself, and each new connection raises <see cref="Connected"/> with a new socket id; the channels
/// held before are then gone and have to be subscribed again. Callbacks and events come on the client's own threads.
/// </summary>
public interface IPushChannels : IDisposable
{
    PushConnectionState State { get; }

    /// <summary>The id of the present connection, which a private channel's signature is made for; null while none.</summary>
    string? SocketId { get; }

    /// <summary>Gives the authorisation text of a private channel: (channel, socket id) to the text.</summary>
    Func<string, string, string>? Authorizer { get; set; }

    event Action? Connected;
    event Action<PushConnectionState>? StateChanged;
    event Action<string>? Failed;

    /// <summary>Opens the connection; done is told the state in which the attempt ended.</summary>
    void Connect(Action<PushConnectionState>? done = null);

    void Disconnect(Action<PushConnectionState>? done = null);

    /// <summary>Subscribes on the present connection; done is told whether it held, or an error text.</summary>
    void Subscribe(string channel, Action<string?> done);

    void Unsubscribe(string channel);

    /// <summary>Whether the present connection holds the channel.</summary>
    bool HasChannel(string channel);

    /// <summary>Delivers each event of that name on that channel, on this and later connections. A second bind replaces the first.</summary>
    void Bind(string channel, string eventName, Action<PushEvent> handler);
}
