namespace Vexhollow.ChatServices;

/// <summary>The states of the chat's connection, matched by name to the push client's.</summary>
public enum ConnectionStatus
{
    Unknown = 0,
    Uninitialized = 1,
    Initialized = 2,
    Connecting = 3,
    Connected = 4,
    Disconnecting = 5,
    Disconnected = 6,
    NotConnected = 7,
    ConnectionFailed = 8,
    DisconnectionFailed = 9,
}

/// <summary>The chat's connection to the push channels. All of it is used on the main thread.</summary>
public interface IChatService
{
    ConnectionStatus ConnectionStatus { get; }

    void InitKeys(string applicationKey, string cluster);

    void Initialize();

    void Connect();

    void Disconnect();

    /// <summary>Subscribes channels once the game server has granted them.</summary>
    void AuthenticateAndSubscribeChannel(params string[] channels);

    /// <summary>Subscribes channels under their own names.</summary>
    void SubscribeDirectlyChannel(params string[] channels);

    void UnSubscribeChanel(params string[] channels);

    /// <summary>Hands the payload to the request handler of its kind; nothing goes out over the push channels.</summary>
    void SendMessage(string fullChannelName, IMessageData data);

    void AddChanelEventListener(string fullChannelName, string eventName, Action<IMessage> callback);

    Action? OnConnected { get; set; }

    Action? OnDisconnected { get; set; }

    /// <summary>Told the chat names of a batch of channels that have been subscribed.</summary>
    Action<string[]>? OnChannelSubscribed { get; set; }

    /// <summary>The signature granted for each push channel.</summary>
    Dictionary<string, string> ChannelAuthToken { get; set; }
}
