using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vexhollow.ChatServices;

/// <summary>
/// The hub of the chat: channel names, the kinds of messages by channel root and event, the actions each kind asks for,
/// a bounded backup of each channel's recent messages by id, which hides the echo of a message already shown, and the
/// handler that sends each kind. One exists for each run of the game.
/// </summary>
public sealed partial class ChatContext
{
    public const string CHANNEL_GLOBAL_CHAT = "global_chat";
    public const string CHANNEL_GLOBAL_ANNOUNCEMENT = "global_announcement";
    public const string CHANNEL_CLAN_DONATION = "clan_donation";
    public const string CHANNEL_CLAN_CHAT = "clan_chat";
    public const string CHANNEL_CLAN_PIN = "clan_pin";
    public const string CHANNEL_CLAN_CONTRIBUTION = "clan_contribution";
    public const string CHANNEL_USER = "user";
    public const char CHANNEL_SPLITTER = '@';

    public const string EVENT_CHAT = "chat";
    public const string EVENT_NEW = "new";
    public const string EVENT_NOTIFY_EXPIRY = "notify_expiry";
    public const string EVENT_DEL = "del";
    public const string EVENT_REQUEST = "request";
    public const string EVENT_DONATE = "donate";
    public const string EVENT_IGNORE = "ignore";
    public const string EVENT_LEAVE = "leave";
    public const string EVENT_JOIN = "join";
    public const string EVENT_KICK = "kick";
    public const string EVENT_UPDATE = "update";
    public const string EVENT_HIGHLIGHT = "highlight";
    public const string EVENT_NOTICE = "notice";
    public const string EVENT_PROMOTE = "promote";
    public const string EVENT_DEMOTE = "demote";
    public const string EVENT_PIN = "pin";
    public const string EVENT_UNPIN = "unpin";
    public const string EVENT_FORCE_LOGOUT = "force_logout";
    public const string EVENT_CLAN_ACCEPT = "clan_accept";

    private static readonly MethodInfo ResolveMethod =
        typeof(ServiceLocatorLazy).GetMethod(nameof(ServiceLocatorLazy.Resolve), Type.EmptyTypes)!;

    private static ChatContext? instance;

    private readonly Dictionary<string, Type> kinds = [];
    private readonly Dictionary<Type, MessageDataAttribute> attributes = [];
    private readonly Dictionary<Type, IActionMessage> actions = [];
    private readonly Dictionary<(string Kind, Type Action), List<Type>> actionTypes = [];
    private readonly Dictionary<string, LimitedDictionary<string, IMessage>> backups = [];
    private readonly Dictionary<string, ISendMessageAPIHandler?> sendHandlers = [];
    private readonly Dictionary<string, UserBriefData> globalUsers = [];
    private ChatStaticDatabase? table;

    public ChatContext()
    {
        instance = null;
        clanDonationChannel = CHANNEL_CLAN_DONATION;
        clanChatChannel = CHANNEL_CLAN_CHAT;
        clanPinChannel = CHANNEL_CLAN_PIN;
        clanContributionChannel = CHANNEL_CLAN_CONTRIBUTION;
        userChannel = CHANNEL_USER;
        ChannelGlobalFullName = CHANNEL_GLOBAL_CHAT;
        BuildRegistry();
    }

    public static ChatContext Instance => instance ??= ServiceLocator.Get<ChatContext>();

    private static string clanDonationChannel = CHANNEL_CLAN_DONATION;
    private static string clanChatChannel = CHANNEL_CLAN_CHAT;
    private static string clanPinChannel = CHANNEL_CLAN_PIN;
    private static string clanContributionChannel = CHANNEL_CLAN_CONTRIBUTION;
    private static string userChannel = CHANNEL_USER;

    /// <summary>Reads the full name; set it with the clan's id.</summary>
    public static string ChannelClanDonationFullName
    {
        get => clanDonationChannel;
        set => clanDonationChannel = GenerateChannelFullName(CHANNEL_CLAN_DONATION, value);
    }

    /// <summary>Reads the full name; set it with the clan's id.</summary>
    public static string ChannelClanChatFullName
    {
        get => clanChatChannel;
        set => clanChatChannel = GenerateChannelFullName(CHANNEL_CLAN_CHAT, value);
    }

    /// <summary>Reads the full name; set it with the clan's id.</summary>
    public static string ChannelClanPinFullName
    {
        get => clanPinChannel;
        set => clanPinChannel = GenerateChannelFullName(CHANNEL_CLAN_PIN, value);
    }

    /// <summary>Reads the full name; set it with the clan's id.</summary>
    public static string ChannelClanContributionFullName
    {
        get => clanContributionChannel;
        set => clanContributionChannel = GenerateChannelFullName(CHANNEL_CLAN_CONTRIBUTION, value);
    }

    /// <summary>Reads the full name; set it with the player's id.</summary>
    public static string ChannelUserFullName
    {
        get => userChannel;
        set => userChannel = GenerateChannelFullName(CHANNEL_USER, value);
    }

    /// <summary>The global room the player is in; set as a full name.</summary>
    public static string ChannelGlobalFullName { get; set; } = CHANNEL_GLOBAL_CHAT;

    /// <summary>The own player's id, as message ids and the name colour need it.</summary>
    private static string OwnId => PlayerGameDataMaster.UserId.Value;

    public static string GenerateChannelFullName(string root, string id) => $"{root}{CHANNEL_SPLITTER}{id}";

    public static string RootOf(string channel) => channel.Split(CHANNEL_SPLITTER)[0];

    public static string GetUserNameColor(string userId) => userId == OwnId ? "#F7B146" : "#F9E996";

    /// <summary>A room's name as the player sees it: its own text, or "!!GLOBALCHANNELNAME" with its number.</summary>
    public static string ConvertGlobalChannelName(string channel)
    {
        var texts = ServiceLocator.Get<ILocalizationManager>();
        if (texts.TryGetLocalizeText(channel, out var own))
            return own;

        var number = channel.IndexOf(CHANNEL_SPLITTER) is >= 0 and var at &&
            int.TryParse(channel[(at + 1)..], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var parsed)
                ? parsed
                : 0;
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, texts.GetText("!!GLOBALCHANNELNAME"), number.ToString("000", System.Globalization.CultureInfo.InvariantCulture));
    }

    public Type? TryGetMessageType(string channel, string eventName)
    {
        var key = $"{RootOf(channel)}_{eventName}";
        if (kinds.TryGetValue(key, out var kind))
            return kind;

        Log.Error("[ERROR] Message Type " + key + " hasn't been implemented yet...");
        return null;
    }

    public MessageDataAttribute? TryGetMessageDataAttribute(Type kind) => attributes.GetValueOrDefault(kind);

    /// <summary>
    /// The shared actions of interface T that the payload's kind asks for: its own and its base kinds' first, then its
    /// interfaces'.
    /// </summary>
    public List<T> TryGetActionsFromMessage<T>(IMessageData data) where T : class, IActionMessage
    {
        var kind = data.GetType();
        if (!actionTypes.TryGetValue((kind.Name, typeof(T)), out var types))
        {
            IEnumerable<Type> carriers = [kind, .. kind.GetInterfaces()];
            types = actionTypes[(kind.Name, typeof(T))] =
            [
                .. carriers.SelectMany(carrier => carrier.GetCustomAttributes<RequireActionAttribute>(inherit: true))
                    .SelectMany(required => required.ActionTypes)
                    .Where(type => type.IsAssignableTo(typeof(T))),
            ];
        }

        return [.. types.Select(type => (T)Action(type))];
    }

    public T TryGetAction<T>() where T : class, IActionMessage => (T)Action(typeof(T));

    /// <summary>A message from the wire or the history, initialised and backed up; null for a duplicate or an unknown kind.</summary>
    public IMessage? CreateMessageDataFromJson(string channel, string json)
    {
        Message message;
        try
        {
            if (JsonNode.Parse(json) is not JsonObject wire)
                return null;
            message = new Message
            {
                MessageID = Text(wire, "id"),
                Event = Text(wire, "event"),
                Time = wire.TryGetPropertyValue("time", out var time) && time is JsonValue stamp && stamp.TryGetValue<long>(out var seconds) ? seconds : 0,
                RawData = wire["data"]?.DeepClone(),
            };
        }
        catch (JsonException error)
        {
            Log.Error($"A message on {channel} is not JSON: {error.Message}");
            return null;
        }

        if (message.MessageID == "")
            message.MessageID = GenerateMessageId("");
        else if (GetBackupMessage(channel, message.MessageID) is not null)
            return null;

        message.FullChannelName = channel;
        if (TryGetMessageType(channel, message.Event) is not { } kind)
            return null;

        InitMessage(message, (IMessageData)MessageJson.Read(kind, message.RawData), true);
        return message;
    }

    /// <summary>A message made here, with an id from the request id, initialised and backed up; null without a payload.</summary>
    public IMessage? CreateMessage(string channel, string eventName, string requestId, IMessageData? data)
    {
        if (data is null)
            return null;

        var message = new Message
        {
            FullChannelName = channel,
            Event = eventName,
            Time = TimerManager.CurrentStamp,
            MessageID = GenerateMessageId(requestId),
        };
        InitMessage(message, data, true);
        return message;
    }

    /// <summary>A bare message, without an id, not initialised nor backed up: the send path does both.</summary>
    public IMessage CreateMessage(string channel, string eventName, IMessageData data) => new Message
    {
        FullChannelName = channel,
        Event = eventName,
        Time = TimerManager.CurrentStamp,
        MessageData = data,
    };

    public void InitMessage(IMessage message, IMessageData data, bool backup)
    {
        message.MessageData = data;
        if (TryGetMessageDataAttribute(data.GetType()) is { } attribute)
            (message.IsCache, message.IsMute) = (attribute.IsCache, attribute.IsMute);
        foreach (var action in TryGetActionsFromMessage<IActionInitialize>(data))
            MainThread.Send(() => action.Init(message));
        if (backup)
            BackupMessage(message);
    }

    /// <summary>The own player's id followed by the request id, or by a new GUID when there is none.</summary>
    public string GenerateMessageId(string requestId) =>
        OwnId + (requestId == "" ? Guid.NewGuid().ToString("D") : requestId);

    public void BackupMessage(IMessage message)
    {
        if (!backups.TryGetValue(message.FullChannelName, out var backup))
        {
            var limit = ChannelLimit(message.FullChannelName);
            backup = backups[message.FullChannelName] = new LimitedDictionary<string, IMessage>(limit < 0 ? int.MaxValue : limit * 5);
        }

        backup.Remove(message.MessageID);
        backup.Add(message.MessageID, message);
    }

    public IMessage? GetBackupMessage(string channel, string id) =>
        backups.TryGetValue(channel, out var backup) ? backup.GetValueOrDefault(id) : null;

    public void RemoveBackupMessageChannel(string channel) => backups.Remove(channel);

    /// <summary>Lets a message of that id in again, as when the send that showed it was undone.</summary>
    public void ForgetBackupMessage(string channel, string id)
    {
        if (backups.TryGetValue(channel, out var backup))
            backup.Remove(id);
    }

    public ISendMessageAPIHandler? GetSendMessageAPI(IMessageData data)
    {
        var name = data.GetType().Name;
        if (!sendHandlers.TryGetValue(name, out var handler))
        {
            handler = sendHandlers[name] = data.GetType().GetCustomAttribute<SendMessageAPIAttribute>() is { } sender
                ? (ISendMessageAPIHandler)TypeRegistry.CallGeneric(ResolveMethod, sender.APIType, ServiceLocatorLazy.Instance, [])!
                : null;
        }

        return handler;
    }

    /// <summary>The record that all messages of one player in the global chat share; a real name and avatar update it.</summary>
    public IUserBriefData RegisterGlobalUser(string userId, string name, int avatarId)
    {
        if (!globalUsers.TryGetValue(userId, out var user))
            user = globalUsers[userId] = new UserBriefData(userId);
        if (avatarId > 0 && !string.IsNullOrEmpty(name))
            user.UpdateInfo(name, avatarId);
        return user;
    }

    private static string Text(JsonObject wire, string name) =>
        wire[name] is JsonValue value && value.TryGetValue<string>(out var text) ? text : "";

    private int ChannelLimit(string channel) =>
        (table ??= ServiceLocator.Find<ChatStaticDatabase>())?.GetDataByChannelName(channel)?.LimitedNewMessage ?? -1;

    private IActionMessage Action(Type type)
    {
        if (!actions.TryGetValue(type, out var action))
            action = actions[type] = (IActionMessage)Activator.CreateInstance(type)!;
        return action;
    }

    private void BuildRegistry()
    {
        foreach (var kind in TypeRegistry.ConcreteTypesOf(typeof(IMessageData)).Where(type => !type.IsInterface))
        {
            if (kind.GetCustomAttributes<MessageDataAttribute>(inherit: false).FirstOrDefault() is not { } attribute)
                continue;

            if (kinds.TryGetValue(attribute.Key, out var first))
            {
                Log.Error($"[ERROR] There are more than 1 class have attribute {attribute.Key}, 1 is  {kind}???");
                continue;
            }

            kinds[attribute.Key] = kind;
            attributes[kind] = attribute;
        }
    }
}
