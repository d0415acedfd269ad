/*
 * Stages the chat for the gallery: sample messages go into the channels, then a popup, dialog or
 * bar is shown that draws them. Fill serves the global room and its announcement, FillClan the
 * clan's chat and its pin; both build messages with ChatContext and hand them to the channel
 * controller, so the views need no special path for samples. The clan entries depend on order: the
 * clan is founded, its chat is filled, and only then is the view shown. The forced logout stands
 * apart and runs its action on a message made on the spot.
 */
using Vexhollow.Devevez;

namespace Vexhollow.ChatServices;

/// <summary>The chat with a room full of words: the player's own, other players', one with tags in its name, and the system's.</summary>
internal static class ChatGallery
{
    [Gallery("popup-chat", Boot = true, Seconds = 3)]
    private static IEnumerator Chat()
    {
        // Filled before the popup opens, because a chat list reads its channel's log when it is
        // enabled.
        Fill();
        UIGallery.Popup<PopupChatView>(null);
        yield return Wait.Seconds(1);
    }

    [Gallery("popup-chat-rooms", Boot = true, Seconds = 3)]
    private static IEnumerator Rooms()
    {
        Fill();
        var popup = UIGallery.Popup<PopupChatView>(null);
        yield return Wait.Seconds(1);
        popup.GlobalTab.OnClickBtnChangeChannel();
        yield return Wait.Seconds(0.5f);
        // Calls the panel's answer handler directly with three fixed rooms, so there is a list to
        // show without waiting for an answer.
        popup.GlobalTab.channelPanel.OnGetChannelSuccess(
            [new("global_chat@2", 100), new("global_chat@3", 41), new("global_chat@10", 7)]);
    }

    /// <summary>What the account's sign-in on another device puts up over whatever is on show.</summary>
    [Gallery("popup-force-logout", Boot = true)]
    private static void ForceLogout() => new ForceLogoutAction().Execute(
        new Message { FullChannelName = ChatContext.ChannelUserFullName, Event = ChatContext.EVENT_FORCE_LOGOUT, MessageData = new UserForceLogoutMessageData() });

    [Gallery("chat-bar", Boot = true, Seconds = 2)]
    private static Node Bar()
    {
        Fill();
        return Kit.Dialog(null, "!!CHAT",
            Kit.Column(Node.Of<GlobalChatBarView>(GlobalChatBarView.Layout), Node.Of<AnnouncementView>(AnnouncementView.Layout)).Gap(Kit.Gap));
    }

    [Gallery("popup-chat-clan", Boot = true, Seconds = 4)]
    private static IEnumerator Clan()
    {
        yield return ClanGallery.Founded();
        // FillClan reads the clan's channel names as it runs, so it has to follow the founding. It
        // also closes all popups, so the chat may only be opened after it.
        yield return FillClan();
        var popup = UIGallery.Popup<PopupChatView>(null);
        popup.TabClan.IsOn = true;
        yield return Wait.Seconds(1);
    }

    [Gallery("chat-bar-clan", Boot = true, Seconds = 4)]
    private static IEnumerator ClanBar()
    {
        yield return ClanGallery.Founded();
        yield return FillClan();
        // In a dialog, as the world's line is: over the home it would lie on the home's own chat line.
        UIGallery.Place(Kit.Dialog(null, "!!CHAT", Node.Of<ClanChatBarView>(ClanChatBarView.Layout)));
        yield return Wait.Seconds(0.5f);
    }

    /// <summary>Puts words of the clan's members into its chat once its history has come, and pins one of them.</summary>
    internal static IEnumerator FillClan()
    {
        var clanChat = ChatContext.ChannelClanChatFullName;
        // A missing controller and a missing log both give null and keep the wait going, with no
        // time limit here. The wait matters because a history answer redraws the list from that
        // answer alone, and words sent earlier could drop out of view.
        yield return Wait.Until(() => ServiceLocatorLazy.Instance.Resolve<ChannelController>(onlyExisting: true)?.GetMessageLogByChannel(clanChat) is not null);
        yield return Wait.Seconds(1);
        ServiceLocator.Get<IGamePopupManager>().CloseAllPopup();
        // The wait kept no reference, so the controller is looked up again; without one the
        // routine ends and adds nothing.
        var channels = ServiceLocatorLazy.Instance.Resolve<ChannelController>(onlyExisting: true);
        if (channels is null)
            yield break;

        var now = TimerManager.CurrentStamp;
        // The second sample line carries the player's real id and name, which is how the loop
        // below recognises the message to pin.
        var own = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        (string Id, string Name, ClanMemberRole Role, string Words, long Ago)[] lines =
        [
            ("5d1e9b40", "Tamsin", ClanMemberRole.Officer, "Everyone, give shards before the cycle ends!", 900),
            (own.PlayerId, own.PlayerName, ClanMemberRole.Leader, "Welcome to the Ash Wardens. Be kind, give often.", 600),
            ("a04c7e12", "Rook", ClanMemberRole.Member, "Thanks for the water shards!", 60),
        ];
        // Stays empty until the player's own line has been made; the pin below needs that line's
        // message id.
        var pinned = "";
        foreach (var (id, name, role, words, ago) in lines)
        {
            var data = new ClanChatMessageData { UserId = id, Name = name, Avatar = 3, Role = (int)role, RawMessage = words };
            // Each line gets a fresh id because the chat list treats messages with equal ids as
            // the same one, both when it removes a line and when it skips duplicates after a
            // reload.
            if (ChatContext.Instance.CreateMessage(ChatContext.ChannelClanChatFullName, ChatContext.EVENT_CHAT, Guid.NewGuid().ToString("N"), data) is { } message)
            {
                // Set before sending, since a drawn line takes its age from the message. The
                // samples run from 900 to 60 before now, oldest first, as the list appends in
                // order of arrival.
                message.Time = now - ago;
                channels.SendInternalMessage(message);
                // Keeps the first match only: empty after Tamsin's line, the player's message id
                // after the second, and unchanged after Rook's.
                pinned = pinned == "" && id == own.PlayerId ? message.MessageID : pinned;
            }
        }

        // Made after the loop because it refers to a message by id. Its time, 600 before now,
        // equals that of the player's line it pins.
        var pin = ChatContext.Instance.CreatePlayerClanPinMessage(pinned);
        (pin.Event, pin.Time) = (ChatContext.EVENT_CHAT, now - 600);
        // Goes to the pin channel, not the chat channel; the clan views read the pinned message
        // from the last entry of that channel's log.
        if (ChatContext.Instance.CreateMessage(ChatContext.ChannelClanPinFullName, ChatContext.EVENT_PIN, Guid.NewGuid().ToString("N"), pin) is { } pinMessage)
            channels.SendInternalMessage(pinMessage);
    }

    /// <summary>Puts sample words into the player's room, as the push channel would.</summary>
    private static void Fill()
    {
        // Without an existing controller nothing is filled, and the entry goes on to show its view
        // without the samples.
        var channels = ServiceLocatorLazy.Instance.Resolve<ChannelController>(onlyExisting: true);
        if (channels is null)
            return;

        var room = ChatContext.ChannelGlobalFullName;
        var now = TimerManager.CurrentStamp;
        // Start lies 60 before the present stamp and ExpiredTime 3600 after it, so the present
        // falls inside the notice's span.
        var notice = new GlobalAnnouncementMessageData
        {
            RawMessage = "The Ember Cup starts tonight: gather your heroes and claim the moor!", Start = now - 60, ExpiredTime = now + 3600, priority = 1,
        };
        if (ChatContext.Instance.CreateMessage(ChatContext.CHANNEL_GLOBAL_ANNOUNCEMENT, ChatContext.EVENT_NEW, "gallery-notice", notice) is { } announced)
            channels.SendInternalMessage(announced);

        // The room's bots say their lines in the language of the texts, as the server has them say.
        (string Id, string Name, int Avatar, string Words, long Ago)[] lines =
        [
            ("bot-alda", "Alda", 3, UIText.Get("!!CHAT_BOT_LINE_1"), 600),
            ("bot-maren", "Maren", 5, "<b>Bold?</b> Tags I type show as text.", 240),
            (PlayerGameDataMaster.UserId.Value, "You", 1, "On my way to the forest chapter!", 120),
            ("bot-dunstan", "Dunstan the Bold", 7, UIText.Get("!!CHAT_BOT_LINE_3"), 30),
            (GlobalChatScrollView.SystemUser, UIText.Get("!!SYSTEM_NAME"), GlobalChatItemView.SystemAvatar, UIText.Get("!!DESC_ENTER_NEW_GLOBAL_CHANNEL").Replace("{0}", ChatContext.ConvertGlobalChannelName(room), StringComparison.Ordinal), 0),
        ];
        // Sent in the order written, from 600 before now down to 0, so the system's line ends up
        // newest at the bottom.
        foreach (var (id, name, avatar, words, ago) in lines)
        {
            var data = new GlobalChatMessageData { UserId = id, Name = name, Avatar = avatar, RawMessage = words };
            if (ChatContext.Instance.CreateMessage(room, ChatContext.EVENT_CHAT, Guid.NewGuid().ToString("N"), data) is { } message)
            {
                message.Time = now - ago;
                channels.SendInternalMessage(message);
            }
        }
    }
}
