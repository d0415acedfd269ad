using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>
/// The player's inbox as last loaded, with the counters that badges follow. It only sends the inbox requests and applies
/// what their answers say; the server holds the messages of record.
/// </summary>
public sealed class InboxController
{
    private readonly ISaveData saveData = ServiceLocator.Get<ISaveData>();

    /// <summary>Messages not read on the server; a check may write the server's own count here.</summary>
    public ReactiveProperty<int> UnreadCount { get; } = new();

    /// <summary>Messages with rewards that are not collected.</summary>
    public ReactiveProperty<int> UnClaimCount { get; } = new();

    public ReactiveProperty<int> AllMessageCount { get; } = new();

    /// <summary>In the server's order, without those that have expired.</summary>
    public List<IInboxMessage> AllMessages { get; } = [];

    private static ServiceLocatorLazy Handlers => ServiceLocatorLazy.Instance;

    public void CheckInbox() => Handlers.Resolve<InboxCheckAPIHandler>().SendRaw();

    public void AddMessage() => CheckInbox();

    public void AddMessage(object request) => CheckInbox();

    public void LoadMessages() => Handlers.Resolve<InboxListAPIHandler>().SendRaw();

    public void UpdateMessages(InboxListResponseProto response)
    {
        DisposeAll();
        foreach (var message in response.Messages.Select(InboxFactory.CreateInboxMessage).OfType<BaseInboxMessage>())
        {
            if (message.IsExpired)
            {
                message.Dispose();
            }
            else
            {
                AllMessages.Add(message);
            }
        }

        AllMessageCount.Value = AllMessages.Count;
        ServiceLocator.Find<MessagesLoadSignal>()?.Dispatch();
    }

    public void MessageExpired(string messageId)
    {
        if (Find(messageId) is { } message)
        {
            (message as IDisposable)?.Dispose();
            AllMessages.Remove(message);
        }

        AllMessageCount.Value = AllMessages.Count;
        CountUnReadMessage();
        ServiceLocator.Find<MessagesLoadSignal>()?.Dispatch();
    }

    public void CountUnReadMessage()
    {
        UnreadCount.Value = AllMessages.Count(message => !message.Status.Value);
        UnClaimCount.Value = AllMessages.Count(message => !message.ClaimedReward && message.RewardCount > 0);
    }

    public void Refresh() => CountUnReadMessage();

    /// <summary>A message with rewards is read on this device alone: the server reads it when it is collected.</summary>
    public void ReadMessage(string messageId)
    {
        if (Find(messageId) is not { } message)
        {
            Log.Error($"[ERROR] Unread message {messageId} not found??");
            return;
        }

        if (message.RewardCount != 0)
        {
            saveData.Add(messageId, SaveKeys.INBOX_READ);
            message.LocalStatus.Value = true;
            return;
        }

        Handlers.Resolve<InboxReadAPIHandler>().SendRaw(new List<string> { messageId });
    }

    /// <summary>Marks the very messages that the server confirmed, each found by its own id.</summary>
    public void MarkMessageAsRead(List<string>? messageIds)
    {
        if (messageIds is not { Count: > 0 })
        {
            return;
        }

        var confirmed = new List<string>();
        foreach (var id in messageIds)
        {
            if (Find(id) is not { } message)
            {
                Log.Error($"[ERROR] Message {id} not found");
                continue;
            }

            if (message.Status.Value)
            {
                Log.Warning($"[WARNING] Message {id} is read already");
            }

            if (message.RewardCount == 0)
            {
                (message.Status.Value, message.LocalStatus.Value) = (true, true);
            }

            CountUnReadMessage();
            confirmed.Add(id);
        }

        if (confirmed.Count > 0)
        {
            ServiceLocator.Find<MessageReadSignal>()?.Dispatch(confirmed);
        }
    }

    public void CollectMessage(string messageId) =>
        Handlers.Resolve<InboxCollectAPIHandler>().SendRaw(new List<string> { messageId }, false);

    /// <summary>Grants what the server returns, which may differ from the rewards that the message showed.</summary>
    public void MarkMessageAsCollected(bool isClaimAll, InboxCollectResponseProto response)
    {
        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        var combined = new List<Google.Protobuf.WellKnownTypes.Any>();
        foreach (var entry in response.Message)
        {
            if (Find(entry.Id) is not { } message)
            {
                Log.Error($"[ERROR] Message {entry.Id} not found");
                continue;
            }

            message.Status.Value = true;
            message.Claim(TimerManager.CurrentStamp);
            CountUnReadMessage();
            saveData.Remove(entry.Id, SaveKeys.INBOX_READ);
            if (isClaimAll)
            {
                combined.AddRange(entry.Rewards);
            }

            new ResourceItemDatabase(entry.Rewards).ForEach(item => master.CollectResourceItem(item, isForce: true));
            ServiceLocator.Find<MessageCollectedSignal>()?.Dispatch(entry.Id);
        }

        Log.Error($"InboxCollect: {isClaimAll} {combined.Count}");
        if (isClaimAll && combined.Count > 0)
        {
            var shown = new List<IResourceItem>();
            new ResourceItemDatabase(combined).GetListResource(ref shown);
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupClaimedResourceSuccess>(
                new object[] { UIText.Get("!!CLAIMING_SUCCESSFULLY"), shown });
        }
    }

    private IInboxMessage? Find(string id) => AllMessages.Find(message => message.Id == id);

    private void DisposeAll()
    {
        AllMessages.OfType<IDisposable>().ToList().ForEach(message => message.Dispose());
        AllMessages.Clear();
    }
}
