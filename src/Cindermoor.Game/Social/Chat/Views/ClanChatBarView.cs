/*
 * Keeps two lines of text in step with the clan's chat and pin channels while the bar is enabled.
 * Refresh drops the old listeners, subscribes to the present channels and draws from their logs;
 * after that, new messages and history answers redraw the lines. The chat line is drawn from the
 * message handed in, the pin line from the pin channel's log. The controller and both channel
 * names are kept from Refresh to Unfollow, so that what was added can be removed.
 */
using Vexhollow.Devevez;

namespace Vexhollow.ChatServices;

/// <summary>
/// The home screen's line of the clan chat: the clan's banner, its pinned message and its latest words that are not
/// pinned. The chat bar controller opens the chat when it is tapped.
/// </summary>
public sealed class ClanChatBarView : Component
{
    internal Label chatMessage = null!;
    internal Label pinMessage = null!;
    internal UserAvatar clanBanner = null!;

    /// <summary>
    /// Set only while listening; null tells Unfollow that there is nothing to remove.
    /// </summary>
    private ChannelController? channels;
    private string chatChannel = "";
    private string pinChannel = "";

    /// <summary>Follows the clan's present channels and draws both lines and the banner again.</summary>
    public void Refresh()
    {
        // Has to run before the names below are replaced: the listeners hang on the old channels,
        // and a second Refresh without it would add them twice.
        Unfollow();
        if (ServiceLocatorLazy.Instance.Resolve<ChannelController>(onlyExisting: true) is not { } controller)
            return;

        channels = controller;
        (chatChannel, pinChannel) = (ChatContext.ChannelClanChatFullName, ChatContext.ChannelClanPinFullName);
        controller.AddChannelNewMessageListener(chatChannel, OnReceiveClanChatMessage);
        controller.AddChannelFetchListener(chatChannel, OnFetchClanChat);
        controller.AddChannelNewMessageListener(pinChannel, OnReceivePinMessage);
        controller.AddChannelFetchListener(pinChannel, OnFetchPin);
        // The empty list is ignored; the call only draws the pin, and must follow the assignment
        // of the controller, whose log it reads.
        OnFetchPin([]);
        // With no log yet, the chat line keeps its text until a message or a history answer comes.
        if (controller.GetMessageLogByChannel(chatChannel) is { } log)
            OnFetchClanChat([.. log]);
        clanBanner.LoadClanBanner(ServiceLocator.Find<IClan>()?.Banner.Value ?? 0);
    }

    public void OnReceiveClanChatMessage(IMessage obj)
    {
        if (obj.MessageData is IChatMessageData chat)
            TextHelper.TruncateWithEllipsis(chatMessage, GlobalChatBarView.Line(chat.UserId ?? "", chat.Name ?? "", chat.ValidMessage ?? ""));
    }

    public void OnFetchClanChat(IList<IMessage> obj)
    {
        // Searches from the newest back, so a log of A, then B pinned, shows A. If all are pinned
        // or the list is empty, the line stays as it is.
        if (obj.LastOrDefault(message => message.MessageData is not IPinableMessage { IsPined: true }) is { } last)
            OnReceiveClanChatMessage(last);
    }

    /// <summary>
    /// Only a signal to draw again: the message itself is not used, so this relies on the log being
    /// up to date when the listener is called.
    /// </summary>
    public void OnReceivePinMessage(IMessage _) => DrawPin();

    public void OnFetchPin(IList<IMessage> _) => DrawPin();

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => Unfollow();

    private void DrawPin()
    {
        // Looks at the last entry alone: of pins P1 and P2, P2 shows. No controller, no log, an
        // empty log or a last entry without a clan message inside all give null, which hides the
        // line.
        var pinned = channels?.GetMessageLogByChannel(pinChannel) is [.., { MessageData: ClanPinMessageData { MessageData: IClanMessageData line } }]
            ? line
            : null;
        pinMessage.Object.SetActive(pinned is not null);
        if (pinned is not null)
            TextHelper.TruncateWithEllipsis(pinMessage, GlobalChatBarView.Line(pinned.UserId ?? "", pinned.Name ?? "", pinned.ValidMessage ?? ""));
    }

    private void Unfollow()
    {
        if (channels is null)
            return;

        channels.RemoveChannelNewMessageListener(chatChannel, OnReceiveClanChatMessage);
        channels.RemoveChannelFetchListener(chatChannel, OnFetchClanChat);
        channels.RemoveChannelNewMessageListener(pinChannel, OnReceivePinMessage);
        channels.RemoveChannelFetchListener(pinChannel, OnFetchPin);
        channels = null;
    }

    internal static Node Layout(ClanChatBarView view)
    {
        var line = Kit.Body("!!CHAT_OPEN", 20).Named("Line").Align(Anchor.Left).Into(out view.chatMessage);
        var pin = Kit.Caption().Named("Pin").Align(Anchor.Left).Inactive().Into(out view.pinMessage);
        foreach (var label in new[] { view.chatMessage, view.pinMessage })
            (label.Wrap, label.AutoSize, label.Overflow) = (false, false, TextOverflow.Truncate);
        // The two rows take 22 + 26 = 48 of the bar's 64 in height, with no gap between them;
        // taller rows would have to fit that space.
        return Kit.Pill(
                Node.Of<UserAvatar>(UserAvatar.Layout).Size(44).Into(out view.clanBanner),
                Kit.Column(pin.GrowX().Height(22), line.GrowX().Height(26)).Gap(0).GrowX())
            .Named("ClanChatBar").Gap(Kit.Gap).Size(420, 64).With(view);
    }
}
