using Google.Protobuf.WellKnownTypes;
using Vexhollow.ChatServices;
using Vexhollow.Platform.Network.Proto;
using ChatMessage = Vexhollow.ChatServices.IMessage;

namespace Vexhollow.Devevez.Network;

/// <summary>
/// Sends a chat message, or a clan operation that travels as one, through the game server: the message shows in its
/// channel at once under the player's id followed by the request's, and a refused or unanswered send is undone by a
/// compensating message chosen by what the kind does to its channel.
/// </summary>
public abstract class BaseAPISendMessageHandler<T> : BaseAPIRollbackableHandler, ISendMessageAPIHandler
    where T : class, IMessageData
{
    public void SendMessage(string fullChannelName, IMessageData data)
    {
        var context = ChatContext.Instance;
        var eventName = context.TryGetMessageDataAttribute(data.GetType())?.EventName ?? "";
        SendRaw(context.CreateMessage(fullChannelName, eventName, data));
    }

    /// <summary>
    /// A send that got no answer is undone as a refused one is. Its id leaves the backup: should the server have taken
    /// it after all, its copy then shows when it comes.
    /// </summary>
    public override void OnNetWorkFailed(Any? curRequestData)
    {
        base.OnNetWorkFailed(curRequestData);
        var lost = RequestDatas.FirstOrDefault(pair => Equals(PackRequestProtoData(pair.Value), curRequestData));
        if (lost.Value is not [ChatMessage { MessageData: T payload } message])
            return;

        ClearId(lost.Key);
        // Left on show, a line the server may never have taken would read as sent.
        OnRequestFailed(NoAnswer, payload);
        Compensate(message, payload);
        OnRollbackData(payload);
        ChatContext.Instance.ForgetBackupMessage(message.FullChannelName, message.MessageID);
    }

    /// <summary>A retry goes under a new id, which the server's copy then carries: the message answers to both.</summary>
    public override void Retry(string requestId, int code)
    {
        base.Retry(requestId, code);
        // Backed up under its first id alone, the line would show twice once the server's copy under the new id came.
        if (RequestDatas.GetValueOrDefault(Id) is [ChatMessage message])
        {
            var again = new Message
            {
                FullChannelName = message.FullChannelName,
                MessageID = ChatContext.Instance.GenerateMessageId(Id),
                Event = message.Event,
                Time = message.Time,
                MessageData = message.MessageData,
                IsCache = message.IsCache,
                IsMute = message.IsMute,
            };
            ChatContext.Instance.BackupMessage(again);
        }
    }

    protected sealed override Any? PackRequestProtoData(object[] requestData) =>
        requestData is [ChatMessage { MessageData: T payload } message] ? PackRequestProtoData(message.FullChannelName, payload) : null;

    protected sealed override void UpdateDataImmediately(object[] requestData)
    {
        if (requestData is not [ChatMessage { MessageData: T payload } message])
            return;

        var context = ChatContext.Instance;
        message.MessageID = context.GenerateMessageId(Id);
        context.InitMessage(message, payload, true);
        Channels.SendInternalMessage(message);
        UpdateDataImmediately(payload);
    }

    protected sealed override void OnRollbackData(string requestId, object[] requestData)
    {
        if (requestData is not [ChatMessage { MessageData: T payload } message])
            return;

        Compensate(message, payload);
        OnRollbackData(payload);
    }

    protected sealed override void OnRequestSuccess(BaseResponseProto response, object[] requestData)
    {
        if (requestData is [ChatMessage { MessageData: T payload }])
            OnRequestSuccess(response, payload);
    }

    protected sealed override void OnRequestFailed(int code, object[] requestData)
    {
        if (requestData is [ChatMessage { MessageData: T payload }])
            OnRequestFailed(code, payload);
    }

    protected virtual void UpdateDataImmediately(T payload)
    {
    }

    protected virtual void OnRollbackData(T payload)
    {
    }

    protected abstract Any? PackRequestProtoData(string fullChannelName, T payload);

    protected abstract void OnRequestSuccess(BaseResponseProto response, T payload);

    protected abstract void OnRequestFailed(int code, T payload);

    private static ChannelController Channels => ServiceLocatorLazy.Instance.Resolve<ChannelController>();

    /// <summary>
    /// Undoes what the message did to its channel. A message that removed another shows it again; one that changed a
    /// value puts the value back; one that added itself is taken out of the log, by the channel's delete kind where
    /// it has one, and otherwise directly, so that nothing refused stays on show.
    /// </summary>
    private static void Compensate(ChatMessage message, T payload)
    {
        var context = ChatContext.Instance;
        var channel = message.FullChannelName;
        switch (context.TryGetMessageDataAttribute(payload.GetType())?.MessageType)
        {
            case MessageType.Remove:
                if (payload is IMessageTargetData target && context.GetBackupMessage(channel, target.MessageTargetId) is { } removed)
                    Channels.SendInternalMessage(removed);
                break;
            case MessageType.Modify:
                ModifyBack(message, payload);
                break;
            case MessageType.Create:
                if (context.TryGetMessageType(channel, ChatContext.EVENT_DEL) is { } delete &&
                    Activator.CreateInstance(delete) is IMessageTargetData undo)
                {
                    undo.MessageTargetId = message.MessageID;
                    if (context.CreateMessage(channel, ChatContext.EVENT_DEL, "", undo) is { } compensation)
                        Channels.SendInternalMessage(compensation);
                }
                else
                {
                    // Left in the log, a refused line of a channel with no delete kind would stay on show as if sent.
                    Channels.RemoveMessageData(channel, message.MessageID);
                    Channels.TriggerNewMessageSignal(new Message
                    {
                        FullChannelName = channel,
                        MessageID = message.MessageID,
                        Event = ChatContext.EVENT_DEL,
                        Time = message.Time,
                    });
                }

                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(message), $"The kind of {message} has no message type.");
        }
    }

    private static void ModifyBack(ChatMessage message, T payload)
    {
        var context = ChatContext.Instance;
        if (context.TryGetMessageType(message.FullChannelName, message.Event) is not { } kind)
            return;

        var modifier = kind.GetInterfaces().FirstOrDefault(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IModifierMessageData<>));
        if (modifier is null || payload is not IMessageTargetData target || Activator.CreateInstance(kind) is not IMessageTargetData back)
            return;

        back.MessageTargetId = target.MessageTargetId;
        var previous = payload.GetType().GetInterface(modifier.Name) is { } own ? own.GetProperty("PreviousValue")!.GetValue(payload) : null;
        modifier.GetProperty("NextValue")!.SetValue(back, previous);
        if (context.CreateMessage(message.FullChannelName, message.Event, "", (IMessageData)back) is { } compensation)
            Channels.SendInternalMessage(compensation);
    }
}
