using Vexhollow.Devevez.Network.Proto;
using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.ChatServices;

/// <summary>
/// The chat's side of the push channels: connects, subscribes channels under their own names or once the game server
/// has granted them, and turns their events into messages. Everything the push client reports on its own threads is
/// handed to the main thread first.
/// </summary>
public sealed class PusherChatService : IChatService
{
    private readonly Dictionary<string, string> mapPusherChannelName = [];
    private readonly HashSet<string> subscribed = [];
    private readonly HashSet<string> asking = [];
    private readonly Dictionary<string, string> grantAskedOn = [];
    private string applicationKey = "";
    private string cluster = "";
    private IPushChannels? pusher;
    private ChatAuthenticateAPIHandler? authenticator;
    private HashSet<string> pendingSubscribeChannel = [];
    private HashSet<string> pendingAuthenticateChannel = [];

    /// <summary>Makes the push client; by default the protocol's own over a WebSocket.</summary>
    public static Func<string, string, IPushChannels> ClientFactory { get; set; } =
        (cluster, key) => new PushChannelClient(cluster, key);

    public ConnectionStatus ConnectionStatus { get; private set; } = ConnectionStatus.Uninitialized;
    public Action? OnConnected { get; set; }
    public Action? OnDisconnected { get; set; }
    public Action<string[]>? OnChannelSubscribed { get; set; }
    public Dictionary<string, string> ChannelAuthToken { get; set; } = [];

    private bool IsConnected => pusher?.State == PushConnectionState.Connected;

    public void InitKeys(string applicationKey, string cluster) => (this.applicationKey, this.cluster) = (applicationKey, cluster);

    public void Initialize()
    {
        if (ConnectionStatus != ConnectionStatus.Uninitialized)
            return;
        if (pusher is not null || applicationKey == "" || cluster == "")
        {
            Log.Error("PusherManager-[ERROR] APP_KEY and APP_CLUSTER must be set before the chat can start");
            return;
        }

        authenticator = ServiceLocatorLazy.Instance.Resolve<ChatAuthenticateAPIHandler>();
        authenticator.OnRequestSuccessListener(OnAuthenticateSuccess);
        pendingSubscribeChannel = [];
        pendingAuthenticateChannel = [];
        ChannelAuthToken = [];
        mapPusherChannelName.Clear();

        var authorizer = new CMPusherAuthorizer();
        pusher = ClientFactory(cluster, applicationKey);
        pusher.Authorizer = authorizer.Authorize;
        pusher.Failed += error => MainThread.Post(() => Log.Error("PusherManager-Errored" + error));
        pusher.StateChanged += state => MainThread.Post(() => Log.Info($"PusherManager-Connection state changed to {state}"));
        pusher.Connected += () => MainThread.Post(OnPusherConnected);
        ConnectionStatus = ConnectionStatus.Initialized;
    }

    public void Connect()
    {
        if (pusher is null)
            return;
        Log.Info("PusherManager-start connecting");
        ConnectionStatus = ConnectionStatus.Connecting;
        pusher.Connect(state => MainThread.Post(() =>
        {
            ConnectionStatus = StatusOf(state);
            if (ConnectionStatus == ConnectionStatus.Connected)
                OnConnected?.Invoke();
        }));
    }

    public void Disconnect()
    {
        if (pusher is null)
            return;
        Log.Info("PusherManager-start disconnecting");
        ConnectionStatus = ConnectionStatus.Disconnecting;
        pusher.Disconnect(state => MainThread.Send(() =>
        {
            ConnectionStatus = StatusOf(state);
            if (ConnectionStatus == ConnectionStatus.Disconnected)
                OnDisconnected?.Invoke();
        }));
    }

    public void AuthenticateAndSubscribeChannel(params string[] channels)
    {
        if (pusher is null)
            return;
        foreach (var channel in channels)
        {
            if (mapPusherChannelName.ContainsKey(channel))
                pendingSubscribeChannel.Add(channel);
            else
                pendingAuthenticateChannel.Add(channel);
        }

        if (IsConnected)
        {
            AuthenticatePendingChannel();
            SubscribeAllPendingChannel();
        }
    }

    public void SubscribeDirectlyChannel(params string[] channels)
    {
        if (pusher is null)
            return;
        foreach (var channel in channels)
        {
            pendingSubscribeChannel.Add(channel);
            mapPusherChannelName[channel] = channel;
        }

        if (IsConnected)
            SubscribeAllPendingChannel();
    }

    public void UnSubscribeChanel(params string[] channels)
    {
        if (pusher is null)
            return;
        foreach (var channel in channels)
        {
            if (PushNameOf(channel) is { } push && pusher.HasChannel(push))
            {
                pusher.Unsubscribe(push);
                subscribed.Remove(push);
            }
        }
    }

    public void SendMessage(string fullChannelName, IMessageData data) =>
        ChatContext.Instance.GetSendMessageAPI(data)?.SendMessage(fullChannelName, data);

    public void AddChanelEventListener(string fullChannelName, string eventName, Action<IMessage> callback)
    {
        if (pusher is null)
            return;
        Log.Info("PusherManager-add event listener - channel:" + fullChannelName + " - event:" + eventName);
        var push = PushNameOf(fullChannelName) ?? "";
        if (!pusher.HasChannel(push))
        {
            Log.Error("PusherManager-[ERROR] - channel:" + push + " has not been subscribed");
            return;
        }

        pusher.Bind(push, eventName, pushed => MainThread.Post(() =>
        {
            Log.Info("PusherManager- get new message - channel:" + pushed.Channel + " - event:" + pushed.Event + " -data:" + pushed.Data);
            if (!mapPusherChannelName.TryGetValue(pushed.Channel, out var chatName))
            {
                Log.Error("PusherManager-[ERROR] - channel:" + pushed.Channel + " has not found");
                return;
            }

            if (ChatContext.Instance.CreateMessageDataFromJson(chatName, pushed.Data) is { } message)
                callback(message);
        }));
    }

    /// <summary>Bound to no event of the push client: a subscription's answer comes to each batch instead.</summary>
    public void OnChannelOnSubscribed() => Log.Info("PusherManager-Subscribed");

    private static ConnectionStatus StatusOf(PushConnectionState state) =>
        Enum.TryParse<ConnectionStatus>(state.ToString(), ignoreCase: true, out var status) ? status : ConnectionStatus.Unknown;

    private string? PushNameOf(string chatName) =>
        mapPusherChannelName.FirstOrDefault(entry => entry.Value == chatName).Key;

    private void OnPusherConnected()
    {
        Log.Info("PusherManager-Connected");
        // Left to the pending work alone, a new connection would hold no channel and the lost socket's signatures be refused.
        foreach (var push in subscribed.Concat(pendingSubscribeChannel).ToList())
        {
            if (ChannelAuthToken.Remove(push))
            {
                pendingSubscribeChannel.Remove(push);
                pendingAuthenticateChannel.Add(mapPusherChannelName.GetValueOrDefault(push, push));
            }
            else
            {
                pendingSubscribeChannel.Add(push);
            }
        }

        subscribed.Clear();
        SubscribeAllPendingChannel();
        AuthenticatePendingChannel();
    }

    private void AuthenticatePendingChannel()
    {
        // Asked with no socket, as after a grant answered once the connection dropped, the request would throw on its missing id.
        if (pendingAuthenticateChannel.Count == 0 || pusher?.SocketId is not { } socketId)
            return;

        var channels = pendingAuthenticateChannel.ToList();
        pendingAuthenticateChannel.Clear();
        foreach (var channel in channels)
            grantAskedOn[channel] = socketId;
        authenticator!.SendRaw(channels, socketId);
    }

    private void OnAuthenticateSuccess(BasePlatformAPIHandler handler, BaseResponseProto response)
    {
        if (!response.Data.TryUnpack<ChatAuthenticateResponseProto>(out var granted))
            return;

        foreach (var (asked, auth) in granted.Authenticate)
        {
            // Taken, a grant signed for a socket since lost would be refused on subscribing and leave the channel silent.
            if (grantAskedOn.Remove(asked, out var socketId) && socketId != pusher?.SocketId)
            {
                pendingAuthenticateChannel.Add(asked);
                continue;
            }

            ChannelAuthToken[auth.Channel] = auth.Signature;
            pendingAuthenticateChannel.Remove(asked);
            pendingSubscribeChannel.Add(auth.Channel);
            mapPusherChannelName[auth.Channel] = asked.Contains(ChatContext.CHANNEL_GLOBAL_CHAT, StringComparison.Ordinal)
                ? auth.Channel
                : asked;
        }

        SubscribeAllPendingChannel();
        AuthenticatePendingChannel();
    }

    /// <summary>
    /// Subscribes every pending channel at once and reports the whole batch; those that failed stay pending for the next
    /// connection, grant or subscription.
    /// </summary>
    private void SubscribeAllPendingChannel()
    {
        if (pendingSubscribeChannel.Count == 0 || pusher is null)
            return;

        // Asked again while under way, the client would drop the first batch's answer for it and never report that batch.
        var batch = pendingSubscribeChannel.Where(asking.Add).ToArray();
        if (batch.Length == 0)
            return;

        var answered = 0;
        var held = 0;
        foreach (var push in batch)
        {
            pusher.Subscribe(push, error => MainThread.Post(() =>
            {
                asking.Remove(push);
                if (error is null)
                {
                    pendingSubscribeChannel.Remove(push);
                    subscribed.Add(push);
                    held++;
                }
                else
                {
                    Log.Error("PusherManager-[ERROR] " + error);
                }

                // Reported from the last name's answer alone, names answered after it or held beside its failure would never be heard.
                if (++answered == batch.Length && held > 0)
                    OnChannelSubscribed?.Invoke([.. batch.Select(name => mapPusherChannelName.GetValueOrDefault(name, name))]);
            }));
        }
    }
}
