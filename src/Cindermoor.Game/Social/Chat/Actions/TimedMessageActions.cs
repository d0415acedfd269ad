using Vexhollow.Devevez;

namespace Vexhollow.ChatServices;

/// <summary>Starts an announcement when its start comes, and shows it again then so that views choose anew.</summary>
public sealed class StartTimeMessageAction : IActionInitialize
{
    public static void SendAInternalNewMessage(IMessage message) =>
        ServiceLocatorLazy.Instance.Resolve<ChannelController>(onlyExisting: true)?.TriggerNewMessageSignal(message);

    public void Init(IMessage message)
    {
        if (message.MessageData is not IAnnouncementMessageData announcement)
            return;

        var remaining = announcement.Start - TimerManager.CurrentStamp;
        if (remaining <= 0)
        {
            announcement.isStarted = true;
            return;
        }

        ChatTimers.After(remaining, () =>
        {
            announcement.isStarted = true;
            SendAInternalNewMessage(message);
        });
    }
}

/// <summary>
/// Ends an announcement or a donation request when its end comes, by taking a local notify_expiry message into its
/// channel. One that has ended already is neither kept nor announced.
/// </summary>
public sealed class CheckExpiredTimeMessageAction : IActionInitialize
{
    public static void SendAInternalNotifyMessage(IMessage message)
    {
        var context = ChatContext.Instance;
        if (context.TryGetMessageType(message.FullChannelName, ChatContext.EVENT_NOTIFY_EXPIRY) is not { } kind ||
            Activator.CreateInstance(kind) is not IMessageTargetData notice)
            return;

        notice.MessageTargetId = message.MessageID;
        if (context.CreateMessage(message.FullChannelName, ChatContext.EVENT_NOTIFY_EXPIRY, "", notice) is { } notify)
            ServiceLocatorLazy.Instance.Resolve<ChannelController>(onlyExisting: true)?.AddNewMessage(notify);
    }

    public void Init(IMessage message)
    {
        if (message.MessageData is not IExpiryTimeMessageData expiring || expiring.ExpiredTime < 1)
            return;

        var remaining = expiring.ExpiredTime - TimerManager.CurrentStamp;
        if (remaining < 1)
        {
            expiring.isEnded = true;
            (message.IsCache, message.IsMute) = (false, true);
            return;
        }

        Log.Info($"CheckExpiredTimeMessageAction- id = {message.MessageID} - {expiring.ExpiredTime} - current Time {TimerManager.CurrentStamp}");
        ChatTimers.After(remaining, () =>
        {
            expiring.isEnded = true;
            SendAInternalNotifyMessage(message);
        });
    }
}

/// <summary>Turns an announcement's notice of its end into a local message that takes it away.</summary>
public sealed class DeleteExpiredMessageAction : IActionReceiveMessage
{
    public void Execute(IMessage message)
    {
        var context = ChatContext.Instance;
        if (message.MessageData is not IMessageTargetData expired ||
            context.TryGetMessageType(message.FullChannelName, ChatContext.EVENT_DEL) is not { } kind ||
            Activator.CreateInstance(kind) is not IMessageTargetData delete)
            return;

        delete.MessageTargetId = expired.MessageTargetId;
        if (context.CreateMessage(message.FullChannelName, ChatContext.EVENT_DEL, "", delete) is { } del)
            ServiceLocatorLazy.Instance.Resolve<ChannelController>(onlyExisting: true)?.AddNewMessage(del);
    }
}

/// <summary>Takes the message that a del or unpin names out of its channel's log.</summary>
public sealed class DeleteMessageAction : IActionReceiveMessage
{
    public void Execute(IMessage message)
    {
        if (message.MessageData is IMessageTargetData target)
            ServiceLocatorLazy.Instance.Resolve<ChannelController>(onlyExisting: true)?.RemoveMessageData(message.FullChannelName, target.MessageTargetId);
    }
}

/// <summary>Waits outside the frames' work for seconds of the server's clock, then runs on the main thread.</summary>
internal static class ChatTimers
{
    public static void After(long seconds, Action then)
    {
        IEnumerator Waiting()
        {
            yield return Wait.RealSeconds(seconds);
            then();
        }

        Routine.Start(Waiting());
    }
}
