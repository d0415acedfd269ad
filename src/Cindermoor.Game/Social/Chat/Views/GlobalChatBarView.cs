/*
 * Keeps the home screen's chat line and announcement up to date from ChannelController. While
 * enabled, the bar listens for new messages and fetched history on two channels: the fixed
 * announcement channel and the global room named in the channel field. Follow adds or removes the
 * room's pair of listeners under that field, so the field must name the followed room whenever
 * Follow is called. A room change signal moves the pair to the new room, and OnDisable takes all
 * listeners off again.
 */
using Vexhollow.Devevez;

namespace Vexhollow.ChatServices;

/// <summary>
/// The home screen's line of the global chat: the latest words of the player's room, and the running announcement
/// above them. The chat bar controller opens the chat when it is tapped.
/// </summary>
public sealed class GlobalChatBarView : Component
{
    internal Label chatMessage = null!;
    internal Label announcementMessage = null!;

    private ChannelController? channels;
    private string channel = "";

    public void UpdateAnnouncementView(GlobalAnnouncementMessageData? announceMessage)
    {
        // No announcement hides the label altogether; its old text stays but is not seen.
        announcementMessage.Object.SetActive(announceMessage is not null);
        if (announceMessage is not null)
            TextHelper.TruncateWithEllipsis(announcementMessage, announceMessage.ValidMessage ?? "");
    }

    public void OnReceiveGlobalChatMessage(IMessage obj)
    {
        // Messages of another kind leave the line as it was.
        if (obj.MessageData is not GlobalChatMessageData chat)
            return;

        // A message without an owner gets one made from its own fields, with a missing id or name
        // read as empty, so the line can still be built.
        var owner = chat.Owner ?? new UserBriefData(chat.UserId ?? "", chat.Name ?? "", chat.Avatar);
        TextHelper.TruncateWithEllipsis(chatMessage, Line(owner.InGameId, owner.Name, chat.ValidMessage ?? ""));
    }

    public void OnFetchGlobalChat(IList<IMessage> obj)
    {
        // The last entry is taken as the latest; an empty history keeps the words already shown.
        if (obj.Count > 0)
            OnReceiveGlobalChatMessage(obj[^1]);
    }

    /// <summary>
    /// The message itself is ignored: the controller is asked which announcement holds now, so a
    /// new message and a fetched history lead to the same result.
    /// </summary>
    public void OnReceiveAnnouncementMessage(IMessage _) => UpdateAnnouncementView(channels?.GetAnnouncementMessage());

    public void OnFetchAnnouncement(IList<IMessage> _) => UpdateAnnouncementView(channels?.GetAnnouncementMessage());

    public void OnChangeGlobalChannel(string newChannel)
    {
        // The order matters: the old room's listeners are removed while channel still holds its
        // name. Setting the new name first would leave them on the old room, whose messages would
        // go on showing here.
        Follow(false);
        channel = newChannel;
        Follow(true);
        if (channels?.GetMessageLogByChannel(newChannel) is { } log)
            OnFetchGlobalChat([.. log]);
    }

    /// <summary>The sender's name in its colour and brackets, then the words.</summary>
    public static string Line(string userId, string name, string words) =>
        // Unescaped, tags a player typed would restyle or swallow the bar line on every other player's home screen.
        $"<color={ChatContext.GetUserNameColor(userId)}>[{name}]</color> {RichText.Escape(words)}";

    protected override void OnEnable()
    {
        // Without a controller the bar subscribes to nothing, and tries again only when it is next
        // enabled.
        if (ServiceLocatorLazy.Instance.Resolve<ChannelController>(onlyExisting: true) is not { } controller)
            return;

        channels = controller;
        controller.AddChannelNewMessageListener(ChatContext.CHANNEL_GLOBAL_ANNOUNCEMENT, OnReceiveAnnouncementMessage);
        controller.AddChannelFetchListener(ChatContext.CHANNEL_GLOBAL_ANNOUNCEMENT, OnFetchAnnouncement);
        UpdateAnnouncementView(controller.GetAnnouncementMessage());
        // Read afresh on each enable, since room changes are not heard while the bar is disabled,
        // and set before Follow, which reads it.
        channel = ChatContext.ChannelGlobalFullName;
        Follow(true);
        if (controller.GetMessageLogByChannel(channel) is { } log)
            OnFetchGlobalChat([.. log]);
        ServiceLocator.Get<ChatChangeGlobalChannelSuccessSignal>().AddListener(OnChangeGlobalChannel);
    }

    protected override void OnDisable()
    {
        if (channels is null)
            return;

        // Uses the room last followed, not the current full name, so the listeners come off the
        // channel they were put on.
        Follow(false);
        channels.RemoveChannelNewMessageListener(ChatContext.CHANNEL_GLOBAL_ANNOUNCEMENT, OnReceiveAnnouncementMessage);
        channels.RemoveChannelFetchListener(ChatContext.CHANNEL_GLOBAL_ANNOUNCEMENT, OnFetchAnnouncement);
        ServiceLocator.Find<ChatChangeGlobalChannelSuccessSignal>()?.RemoveListener(OnChangeGlobalChannel);
    }

    public static void OpenChat() => ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupChatView>();

    private void Follow(bool follow)
    {
        if (channels is null)
            return;
        if (follow)
        {
            channels.AddChannelNewMessageListener(channel, OnReceiveGlobalChatMessage);
            channels.AddChannelFetchListener(channel, OnFetchGlobalChat);
        }
        else
        {
            channels.RemoveChannelNewMessageListener(channel, OnReceiveGlobalChatMessage);
            channels.RemoveChannelFetchListener(channel, OnFetchGlobalChat);
        }
    }

    internal static Node Layout(GlobalChatBarView view)
    {
        var line = Kit.Body("!!CHAT_OPEN", 20).Named("Line").Align(Anchor.Left).Into(out view.chatMessage);
        var notice = Kit.Caption().Named("Announcement").Align(Anchor.Left).Inactive().Into(out view.announcementMessage);
        // Both labels sit in rows of fixed height, 22 and 26, so long text is cut to one line
        // instead of wrapping or being resized.
        foreach (var label in new[] { view.chatMessage, view.announcementMessage })
            (label.Wrap, label.AutoSize, label.Overflow) = (false, false, TextOverflow.Truncate);
        return Kit.Pill(
                Kit.Icon(Icons.Chat, 32),
                Kit.Column(notice.GrowX().Height(22), line.GrowX().Height(26)).Gap(0).GrowX())
            .Named("ChatBar").Gap(Kit.Gap).Size(420, 64).With(view);
    }
}
