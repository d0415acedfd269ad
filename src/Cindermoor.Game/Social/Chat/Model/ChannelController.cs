/*
 * Routes chat traffic between IChatService and the screens, with one log per full channel name in
 * between. Init has to run first, since it hooks the subscription and history callbacks. A
 * reported subscription then registers AddNewMessage for the events named in the channel's table
 * row and asks for history, which OnFetchHistorySuccess merges into the same log. Outgoing
 * payloads take a separate path through TrySendMessageData, which does not log them. Logs and
 * signals are created on first use, so a screen may listen before its channel is subscribed.
 */
using Vexhollow.Devevez;

namespace Vexhollow.ChatServices;

/// <summary>
/// What the client knows of each subscribed channel: a bounded log of its messages, and a new-message and a history
/// signal that screens listen to by the channel's full name. It takes in the push channels' events and locally made
/// messages, fetches history when a channel is subscribed, and sends the player's messages after their checks.
/// </summary>
public sealed class ChannelController : IDisposable
{
    private Dictionary<string, LimitedList<IMessage>> logs = [];
    private Dictionary<string, Signal<IMessage>> newMessageSignals = [];
    private Dictionary<string, Signal<List<IMessage>>> historySignals = [];
    private IChatService? chatService;
    private ChatStaticDatabase? table;

    private IChatService ChatService => chatService ??= ServiceLocatorLazy.Instance.Resolve<IChatService>();
    /// <summary>
    /// Stays null until the table is registered and is looked up again on each use till then;
    /// callers treat a missing table like a missing row.
    /// </summary>
    private ChatStaticDatabase? Table => table ??= ServiceLocator.Find<ChatStaticDatabase>();

    /// <summary>
    /// Run once, before listeners are added: the new dictionaries drop earlier listeners, and a
    /// second call would add OnChannelSubscribed to the service twice.
    /// </summary>
    public void Init()
    {
        logs = [];
        newMessageSignals = [];
        historySignals = [];
        ChatService.OnChannelSubscribed += OnChannelSubscribed;
        ServiceLocator.Get<ChatFetchHistorySuccessSignal>().AddListener(OnFetchHistorySuccess);
    }

    public void Dispose()
    {
        ChatService.OnChannelSubscribed -= OnChannelSubscribed;
        newMessageSignals.Clear();
    }

    public void SubscribeChannel(bool isNeedToAuthenticate, params string[] channels)
    {
        if (isNeedToAuthenticate)
            ChatService.AuthenticateAndSubscribeChannel(channels);
        else
            ChatService.SubscribeDirectlyChannel(channels);
    }

    /// <summary>
    /// Local state goes before the service is told. New-message listeners go with it, so a screen
    /// that returns to the channel has to add its listener again.
    /// </summary>
    public void UnSubscribeChannel(params string[] channels)
    {
        foreach (var channel in channels)
        {
            Log.Info("UnSubscribeChannel-" + channel);
            logs.Remove(channel);
            newMessageSignals.Remove(channel);
            ChatContext.Instance.RemoveBackupMessageChannel(channel);
        }

        ChatService.UnSubscribeChanel(channels);
    }

    public void RequestFetchHistoryMessage(params string[] channels)
    {
        foreach (var channel in channels)
        {
            // Log and backup must go together: CreateMessageDataFromJson returns null for an id
            // still in the backup, so a leftover backup would make fetched messages look like
            // duplicates.
            logs.Remove(channel);
            ChatContext.Instance.RemoveBackupMessageChannel(channel);
        }

        MainThread.Send(() => ServiceLocatorLazy.Instance.Resolve<ChatFetchHistoryAPIHandler>().SendRaw(channels.Cast<object>().ToArray()));
    }

    /// <summary>Runs the payload's send checks; when all pass, sends it through its kind's handler.</summary>
    public bool TrySendMessageData(string channel, IMessageData data, out string error)
    {
        error = "";
        // The first failing check ends the loop and its error is the one returned: if the second
        // of three fails, the third never runs. Each check overwrites error, so callers should go
        // by the return value.
        foreach (var check in ChatContext.Instance.TryGetActionsFromMessage<IActionSendValid>(data))
        {
            if (!check.Valid(channel, data, out error))
                return false;
        }

        // SendMessage returns nothing, so true means that the payload was handed over, not that it
        // was delivered.
        ChatService.SendMessage(channel, data);
        return true;
    }

    public void SendInternalMessage(IMessage message) => AddNewMessage(message);

    /// <summary>
    /// Files the message under the given channel, whatever its FullChannelName, and runs neither
    /// receive actions nor the signal. An uncached message still creates the channel's log, which
    /// then exists but stays empty.
    /// </summary>
    public void AddMessageDirectlyToChannel(string channel, IMessage message)
    {
        if (message.Event == ChatContext.EVENT_IGNORE)
            return;
        var log = LogOf(channel);
        if (message.IsCache)
            log.Add(message);
    }

    /// <summary>
    /// Touches the log alone. The backup keeps the id, so a later echo of the removed message is
    /// still refused as a duplicate.
    /// </summary>
    public bool RemoveMessageData(string channel, string id)
    {
        if (!logs.TryGetValue(channel, out var log) || log.FirstOrDefault(message => message.MessageID == id) is not { } found)
            return false;
        return log.Remove(found);
    }

    /// <summary>
    /// Null means that no log exists yet, which differs from an empty one. The result is the live
    /// list, so it changes as messages arrive; copy it before keeping it.
    /// </summary>
    public IReadOnlyList<IMessage>? GetMessageLogByChannel(string channel) => logs.GetValueOrDefault(channel);

    public IReadOnlyDictionary<string, LimitedList<IMessage>> GetAllMessageLog() => logs;

    /// <summary>The running announcement of the highest priority; of equal ones, the earliest in the log.</summary>
    public GlobalAnnouncementMessageData? GetAnnouncementMessage()
    {
        if (!logs.TryGetValue(ChatContext.CHANNEL_GLOBAL_ANNOUNCEMENT, out var log))
            return null;

        GlobalAnnouncementMessageData? kept = null;
        foreach (var message in log)
        {
            // The strict comparison lets the earlier message win a tie: with priorities 2, 5, 5
            // the first 5 replaces the 2 and the second 5 is passed over.
            if (message.MessageData is GlobalAnnouncementMessageData { isStarted: true, isEnded: false } running &&
                (kept is null || running.priority > kept.priority))
                kept = running;
        }

        return kept;
    }

    /// <summary>
    /// The key must equal the message's FullChannelName exactly: a listener on "global_chat" hears
    /// nothing sent to "global_chat@3".
    /// </summary>
    public void AddChannelNewMessageListener(string channel, Action<IMessage> listener)
    {
        if (!newMessageSignals.TryGetValue(channel, out var signal))
            signal = newMessageSignals[channel] = new Signal<IMessage>();
        signal.AddListener(listener);
    }

    public void RemoveChannelNewMessageListener(string channel, Action<IMessage> listener) =>
        newMessageSignals.GetValueOrDefault(channel)?.RemoveListener(listener);

    public void AddChannelFetchListener(string channel, Action<List<IMessage>> listener)
    {
        if (!historySignals.TryGetValue(channel, out var signal))
            signal = historySignals[channel] = new Signal<List<IMessage>>();
        signal.AddListener(listener);
    }

    public void RemoveChannelFetchListener(string channel, Action<List<IMessage>> listener) =>
        historySignals.GetValueOrDefault(channel)?.RemoveListener(listener);

    public void TriggerNewMessageSignal(IMessage message)
    {
        // The signal is looked up before the hand-over to the main thread, so a dispatch already
        // handed over keeps its signal even if the channel is then unsubscribed.
        if (!message.IsMute && newMessageSignals.TryGetValue(message.FullChannelName, out var signal))
            MainThread.Send(() => signal.Dispatch(message));
    }

    public void TriggerFetchSuccessSignal(string channel, List<IMessage> messages) =>
        historySignals.GetValueOrDefault(channel)?.Dispatch(messages);

    /// <summary>Takes in a message as a new one: its receive actions, its channel's log and the new-message signal.</summary>
    public void AddNewMessage(IMessage message)
    {
        if (message.Event == ChatContext.EVENT_IGNORE)
            return;

        var log = LogOf(message.FullChannelName);
        // A message without a payload skips the actions but is still logged and signalled. Mute
        // affects the signal alone, so a muted message runs its actions and can be logged.
        if (message.MessageData is { } data)
        {
            foreach (var action in ChatContext.Instance.TryGetActionsFromMessage<IActionReceiveMessage>(data))
                MainThread.Send(() => action.Execute(message));
        }

        if (message.IsCache)
            log.Add(message);
        TriggerNewMessageSignal(message);
    }

    public void OnChannelSubscribed(string[] channels)
    {
        Log.Error("OnChannelSubscribed- [" + string.Join(",", channels) + "]");
        var fetch = new List<string>();
        foreach (var channel in channels)
        {
            // A channel without a table row gets neither event listeners nor history.
            if (Table?.GetDataByChannelName(channel) is not { } row)
                continue;

            if (row.ChannelName == ChatContext.CHANNEL_GLOBAL_CHAT)
            {
                MainThread.Send(() => ServiceLocator.Get<ChatChangeGlobalChannelSuccessSignal>().Dispatch(channel));
                ChatContext.ChannelGlobalFullName = channel;
            }

            // Zero turns history off for the channel; any other value, even a negative one, asks
            // for it.
            if (row.AmountHistoryMessage != 0)
                fetch.Add(channel);
            foreach (var eventName in row.EventsName)
                ChatService.AddChanelEventListener(channel, eventName, AddNewMessage);
        }

        // Asked for after the loop, so that the event listeners are already in place for messages
        // pushed during the request, and one request covers the whole batch.
        if (fetch.Count > 0)
            RequestFetchHistoryMessage([.. fetch]);
    }

    public void OnFetchHistorySuccess(Dictionary<string, List<IMessage>> histories)
    {
        foreach (var (channel, messages) in histories)
        {
            Log.Info("OnFetchHistorySuccess- Channel : " + channel);
            var log = LogOf(channel);
            // Rebuilt from the history alone, messages pushed during the request (backed up, so absent from it) would be lost.
            var fetched = messages.Select(message => message.MessageID).ToHashSet();
            // Copied out before Clear empties the log. With 1, 2, 3 fetched and 3, 4 in the log,
            // only 4 is carried over, so 3 does not appear twice.
            List<IMessage> heardSince = [.. log.Where(message => !fetched.Contains(message.MessageID))];
            log.Clear();
            log.AddRange(messages);
            log.AddRange(heardSince);
            log.Sort((first, second) => first.Time.CompareTo(second.Time));
            // Listeners get a copy of the merged log, not just the fetched part, and cannot alter
            // the log through it.
            TriggerFetchSuccessSignal(channel, [.. log]);
        }
    }

    private LimitedList<IMessage> LogOf(string channel)
    {
        if (!logs.TryGetValue(channel, out var log))
        {
            // A missing table, row or limit becomes -1, and any negative limit becomes
            // int.MaxValue, so the log is in effect unbounded; 50 stays 50. The limit is read only
            // when the log is created and holds until that log is removed.
            var limit = Table?.GetDataByChannelName(channel)?.LimitedNewMessage ?? -1;
            log = logs[channel] = new LimitedList<IMessage>(limit < 0 ? int.MaxValue : limit);
        }

        return log;
    }
}
