using Vexhollow.Devevez;

namespace Vexhollow.ChatServices;

/// <summary>
/// Limits how many messages the player may send per channel and event in a window of time: it counts the player's own
/// messages as they are made, and refuses a send beyond the limit. Windows are aligned on whole multiples of their
/// length since 1970, so a day's window is a UTC day. The donation limit is the player's across clans. Each message
/// counts once, however often it is read.
/// </summary>
public sealed class LimitPlayerSendMessageAction : IActionInitialize, IActionSendValid
{
    private readonly Dictionary<string, SendMessageLimitData> limits = [];
    private readonly HashSet<string> counted = [];
    private ChatStaticDatabase? table;

    private ChatStaticDatabase? Table => table ??= ServiceLocator.Find<ChatStaticDatabase>();

    public SendMessageLimitData? GetSendMessageLimitData(string channel, string eventName)
    {
        var channelKey = channel.StartsWith(ChatContext.CHANNEL_CLAN_DONATION, StringComparison.Ordinal)
            ? ChatContext.CHANNEL_CLAN_DONATION
            : channel;
        var key = $"{channelKey}_{eventName}";
        if (limits.TryGetValue(key, out var known))
            return known;
        if (Table?.GetDataByChannelName(channelKey) is not { } row)
            return null;

        var at = row.EventsName.IndexOf(eventName);
        var (count, interval) = at >= 0 && at < row.SendMessageLimit.Count ? row.SendMessageLimit[at] ?? (0, 0L) : (0, 0L);
        return limits[key] = new SendMessageLimitData { AllowMessageAmount = count, Interval = interval };
    }

    public void Init(IMessage message)
    {
        if (message.MessageData is not ISenderMessageData { UserId: { } sender } || sender != PlayerGameDataMaster.UserId.Value)
            return;
        if (GetSendMessageLimitData(message.FullChannelName, message.Event) is not { } limit)
            return;

        // The history is read again with every new connection of the channel: a message already counted is not again.
        if (!counted.Add(message.MessageID))
            return;

        limit.SentMessageAmount = limit.IsEndCurrentCycle() ? 1 : limit.SentMessageAmount + 1;
        limit.lastSentMessageTime = message.Time;
    }

    public bool Valid(string fullChannelName, IMessageData data, out string error)
    {
        error = "";
        var eventName = ChatContext.Instance.TryGetMessageDataAttribute(data.GetType())?.EventName ?? "";
        if (GetSendMessageLimitData(fullChannelName, eventName) is not { } limit || limit.CanSendNewMessage)
            return true;

        error = MiscParam.ERROR_COOLDOWN;
        return false;
    }
}

/// <summary>The state of one send limit: so many messages in each window of so many seconds.</summary>
public sealed class SendMessageLimitData
{
    /// <summary>0 means no limit.</summary>
    public int AllowMessageAmount { get; set; }

    /// <summary>In seconds; 0 makes every message start a window of its own.</summary>
    public long Interval { get; set; }

    public int SentMessageAmount { get; set; }

    public long lastSentMessageTime { get; set; }

    public bool CanSendNewMessage => AllowMessageAmount == 0 || IsEndCurrentCycle() || SentMessageAmount < AllowMessageAmount;

    public bool IsEndCurrentCycle() => Interval == 0 || TimerManager.CurrentStamp / Interval > lastSentMessageTime / Interval;

    /// <summary>When the next window opens, in seconds since 1970.</summary>
    public long NextWindowStart => Interval == 0 ? 0 : Interval * ((lastSentMessageTime / Interval) + 1);
}
