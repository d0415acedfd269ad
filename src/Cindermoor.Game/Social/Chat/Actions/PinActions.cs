using Vexhollow.Devevez;

namespace Vexhollow.ChatServices;

/// <summary>
/// Keeps the pinned mark of the clan chat's messages with the newest pin: the previous pin's message loses it, the new
/// one gains it, and the clan chat is redrawn. A pin from the server has its embedded message built here.
/// </summary>
public sealed class PinMessageAction : IActionInitialize
{
    private readonly ChannelController? channels = ServiceLocatorLazy.Instance.Resolve<ChannelController>(onlyExisting: true);

    public void Init(IMessage message)
    {
        if (message.MessageData is not ClanPinMessageData pin)
            return;

        var context = ChatContext.Instance;
        var chat = ChatContext.ChannelClanChatFullName;
        if (channels?.GetMessageLogByChannel(ChatContext.ChannelClanPinFullName) is [.., var previous] &&
            previous.MessageData is ClanPinMessageData shown)
            Mark(context.GetBackupMessage(chat, shown.MessageID), false);

        if (pin.MessageData is null && pin.RawData is not null)
        {
            pin.FullChannelName = chat;
            if (context.TryGetMessageType(chat, pin.Event ?? "") is { } kind)
                context.InitMessage(pin, (IMessageData)MessageJson.Read(kind, pin.RawData), false);
        }

        Mark(context.GetBackupMessage(chat, pin.MessageID), true);
        Refresh(channels);
    }

    internal static void Mark(IMessage? message, bool pinned)
    {
        if (message?.MessageData is IPinableMessage pinable)
            pinable.IsPined = pinned;
    }

    internal static void Refresh(ChannelController? channels)
    {
        var chat = ChatContext.ChannelClanChatFullName;
        if (channels?.GetMessageLogByChannel(chat) is { } log)
            channels.TriggerFetchSuccessSignal(chat, [.. log]);
    }
}

/// <summary>Clears the mark of the message whose pin is taken away, and redraws the clan chat.</summary>
public sealed class UnPinMessageAction : IActionInitialize
{
    private readonly ChannelController? channels = ServiceLocatorLazy.Instance.Resolve<ChannelController>(onlyExisting: true);

    public void Init(IMessage message)
    {
        if (message.MessageData is not ClanUnPinMessageData unpin)
            return;

        var context = ChatContext.Instance;
        if (context.GetBackupMessage(ChatContext.ChannelClanPinFullName, unpin.MessageTargetId ?? "")?.MessageData is ClanPinMessageData pin)
            PinMessageAction.Mark(context.GetBackupMessage(ChatContext.ChannelClanChatFullName, pin.MessageID), false);
        PinMessageAction.Refresh(channels);
    }
}
