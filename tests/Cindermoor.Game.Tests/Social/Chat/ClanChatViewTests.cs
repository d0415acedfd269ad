/*
 * Drives the clan chat's line, tab and bar views and the chat bar controller with messages made
 * from JSON, in a clan of two members that the constructor sets up. Say and Pin write the JSON,
 * and Receive turns it into a message through Context and hands it to Channels. A view spawned
 * after that reads what the channel log already holds, while one spawned before redraws as the
 * message is added. Some tests skip the channels and call a view's own methods, to reach a
 * recycled line or a message the log would not keep.
 */
using Vexhollow.Devevez.Blueprint.Proto;
using Vexhollow.ChatServices;
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

/// <summary>The clan chat's lines, its pinned message, and the home screen's chat line that follows the chosen chat.</summary>
public sealed class ClanChatViewTests : ChatTestBase
{
    private const string ClanChat = "clan_chat@c1";
    private const string Pins = "clan_pin@c1";

    private readonly IClan clan;
    private readonly PlayerData player;

    public ClanChatViewTests()
    {
        player = SamplePlayer.Load().playerData;
        // The player's id, the signed-in user id and the first clan member's id must agree, or
        // GetMemberInfoById(Me) would find no member whose role a test can change.
        player.PlayerId = Me;
        PlayerGameDataMaster.UserId.Value = Me;
        ServiceLocator.Replace<IAvatarManager>(new AvatarManager([1]));
        TestBundles.Open();
        TestBundles.Open();
        Register<ClanContext>();
        clan = ServiceLocator.Get<IClan>();
        clan.Player = player;
        clan.Init(new ClanProto
        {
            Id = "c1", Name = "Moor", ClanType = ClanType.Normal,
            Members = [new() { Id = Me, Name = "me", MemberRole = ClanMemberRole.Officer }, new() { Id = "p2", Name = "Hesk" }],
        });
        ChatContext.ChannelClanDonationFullName = ChatContext.ChannelClanChatFullName = ChatContext.ChannelClanPinFullName = ChatContext.ChannelClanContributionFullName = "c1";
    }

    /// <summary>
    /// The words go into both "message" and "loc", so one helper serves a player's line, which
    /// shows the words as they are, and a notice, which takes a text key. Three braces mark a value
    /// here, which leaves the JSON's single and double braces literal.
    /// </summary>
    private IMessage Say(string id, string words, string kind = "chat", int role = 0) =>
        Receive(ClanChat, $$$"""{"event":"{{{kind}}}","id":"{{{id}}}","data":{"id":"p2","name":"Hesk","role":{{{role}}},"message":"{{{words}}}","loc":"{{{words}}}"}}""");

    /// <summary>
    /// The id is the pin's own and the target is the chat line it pins; an unpin names the former.
    /// The copy inside says "words a" for target "a", unlike the "first" said in the chat, so a
    /// test can tell which of the two texts a view shows. The closing braces stand apart because
    /// three in a row would end an interpolation.
    /// </summary>
    private IMessage Pin(string id, string target) => Receive(Pins,
        $$$"""{"event":"pin","id":"{{{id}}}","data":{"id":"{{{target}}}","event":"chat","time":5,"data":{"id":"p2","name":"Hesk","message":"words {{{target}}}"} } }""");

    private IMessage Receive(string channel, string json)
    {
        var message = Context.CreateMessageDataFromJson(channel, json)!;
        // The instance returned is the one added, so a test sees on it whatever the channel has
        // marked.
        Channels.AddNewMessage(message);
        return message;
    }

    [Theory]
    [InlineData(ClanMemberRole.Officer, "chat", true)]
    [InlineData(ClanMemberRole.Member, "chat", false)]
    [InlineData(ClanMemberRole.Officer, "notice", false)]
    public void OnlyARoleThatMayPinIsOfferedToPinAndOnlyAPinnableLine(ClanMemberRole role, string kind, bool offered)
    {
        // The role is kept both on the player and in the clan's member record, so both are changed
        // to keep them in agreement.
        player.Role = role;
        clan.GetMemberInfoById(Me)!.Role = role;
        Node.Of<ClanChatItemView>(ClanChatItemView.Layout).Into(out ClanChatItemView line).Spawn();

        line.UpdateUI(Say("m1", "!!CHAT_OPEN", kind));

        // The button that opens the offer is judged by whether it can be pressed; the pin button
        // itself stays hidden because nothing has been tapped yet.
        Assert.Equal(offered, line.btnShowPin.Interactable);
        Assert.False(line.btnPin.Object.ActiveSelf);
    }

    // A redraw hides the pin button but leaves the watch for a press elsewhere running: until that press, a tap offers nothing.
    [Fact]
    public void ARedrawHidesThePinButtonAndTheOfferWaitsForThePressElsewhere()
    {
        Node.Of<ClanChatItemView>(ClanChatItemView.Layout).Into(out ClanChatItemView line).Spawn();
        line.UpdateUI(Say("m1", "hello"));
        line.OnClickBtnShowPin();

        line.UpdateUI(Say("m2", "again"));
        // If the redraw had ended the offer, this tap would open a new one and the pin button
        // would show again.
        line.OnClickBtnShowPin();

        Assert.Equal((false, true), (line.btnPin.Object.ActiveSelf, line.IsOfferingPin));
    }

    // The sender's role beside his name reads in the player's language, as the member list's roles do.
    [Fact]
    public void TheSendersRoleReadsInThePlayersLanguage()
    {
        // Both roles have words in the table, so a line that picked the wrong role for Say's
        // default of 0 would read "Sĩ quan" and fail.
        ServiceLocator.Get<ILocalizationManager>().ChangeLanguage(GameLanguage.VI, new DumpBlueprintData
        {
            Raw = "Key,EN\n!!CLAN_ROLE_MEMBER,Thành viên\n!!CLAN_ROLE_OFFICER,Sĩ quan",
        });
        Step();
        Node.Of<ClanChatItemView>(ClanChatItemView.Layout).Into(out ClanChatItemView line).Spawn();

        line.UpdateUI(Say("m1", "hello"));

        // The closing tag is part of the match, so the role has to stand as the last words inside
        // its colour.
        Assert.Contains(">Thành viên</color>", line.playerName.Text, StringComparison.Ordinal);
    }

    // A clan line's name stands six units in from its avatar's side: right of it on another's line, left on the player's.
    [Theory]
    [InlineData(true, 1f, -6f)]
    [InlineData(false, 0f, 6f)]
    public void AClanLinesNameStandsInFromItsAvatar(bool own, float pivot, float x)
    {
        Node.Of<ClanChatItemView>(ClanChatItemView.Layout).Into(out ClanChatItemView line).Spawn();
        // An own line is switched to the player's layout, to the other user's and back again. A
        // layout that shifted the name from where it stood, instead of setting its place, would
        // drift with these switches and miss the expected 6.
        if (own)
            line.SetUpPlayerView();
        line.SetUpUserView();
        if (own)
            line.SetUpPlayerView();

        var name = line.playerName.RectTransform;
        // Pivot 1 measures from the name's right edge, so -6 lies inward to the left; pivot 0
        // measures from the left edge, so 6 lies inward to the right.
        Assert.Equal((pivot, x), (name.Pivot.X, name.AnchoredPosition.X));
    }

    // A fresh line is laid out as another user's: its name stands where a recycled line's would after one of his.
    [Fact]
    public void AFreshLineHasTheNameOfAnotherUsersLayout()
    {
        Node.Of<ClanChatItemView>(ClanChatItemView.Layout).Into(out ClanChatItemView fresh).Spawn();
        Node.Of<ClanChatItemView>(ClanChatItemView.Layout).Into(out ClanChatItemView recycled).Spawn();
        // Going through the player's layout first makes the second call undo real changes, as on a
        // reused line.
        recycled.SetUpPlayerView();
        recycled.SetUpUserView();

        var (a, b) = (fresh.playerName.RectTransform, recycled.playerName.RectTransform);
        Assert.Equal((b.Pivot.X, b.AnchoredPosition.X), (a.Pivot.X, a.AnchoredPosition.X));
    }

    [Fact]
    public void ALineOfTheClanItselfShowsItsMarkupInItsOwnPlaceAndAPlayersWordsShowLiterally()
    {
        Node.Of<ClanChatItemView>(ClanChatItemView.Layout).Into(out ClanChatItemView line).Spawn();

        // An empty sender id and role -1 mark a line that no player wrote.
        line.UpdateUI(Receive(ClanChat, """{"event":"highlight","id":"h1","data":{"id":"","name":"Moor","role":-1,"avatar":5,"loc":"!!CHAT_OPEN"}}"""));
        Assert.Equal((false, true, true), (line.message.Object.ActiveSelf, line.messageWithDeeplink.Object.ActiveSelf, line.messageWithDeeplink.IsRichText));

        // The same line is drawn again, so this also checks that the clan's text is hidden once a
        // player's words take over, and that the colour tag is shown as typed.
        line.UpdateUI(Say("m1", "<color=red>hi</color>"));
        Assert.Equal((true, false, false), (line.message.Object.ActiveSelf, line.messageWithDeeplink.Object.ActiveSelf, line.message.IsRichText));
    }

    [Fact]
    public void AClanNoticeIsALineOfTheClanItselfWithItsNameAndBanner()
    {
        // The banner is set before the notice is made, because the message data takes it as its
        // avatar.
        clan.Banner.Value = 5;
        Node.Of<ClanChatItemView>(ClanChatItemView.Layout).Into(out ClanChatItemView line).Spawn();

        var notice = Say("n1", "!!CHAT_OPEN", "notice");
        line.UpdateUI(notice);

        var data = (ClanChatNoticeMessageData)notice.MessageData!;
        // Say wrote "p2", "Hesk" and role 0 into the JSON; the clan's own id, name and banner and
        // the role -1 stand in their place.
        Assert.Equal(("c1", "Moor", 5, -1), (data.UserId, data.Name, data.Avatar, data.Role));
        Assert.Null(data.Owner);
        Assert.True(line.messageWithDeeplink.Object.ActiveSelf);
    }

    // The list starts 1.5 below the pinned area while there is a pin, and 1.5 below the top when there is none.
    [Fact]
    public void ThePinnedAreaShowsTheNewestPinAndGoesAwayWithTheLastUnpin()
    {
        Say("a", "first");
        Node.Of<ClanChatView>(ClanChatView.Layout).Into(out ClanChatView tab).Spawn();
        var list = tab._chatScrollView.RectTransform;
        // With no pin the area is squashed to zero height by its scale, so its rect size still has
        // to be left out of the list's offset.
        Assert.Equal((0f, -1.5f), (tab.topAreaObj.Transform.LocalScale.Y, list.OffsetMax.Y));

        Pin("pin-a", "a");
        var area = tab.topAreaObj.RectTransform.Size.Y;
        // A height of zero would make the next check expect -1.5, the same as without a pin, and
        // prove nothing. With a height of 20 it would expect -21.5.
        Assert.True(area > 0);
        Assert.Equal((1f, -(area + 1.5f)), (tab.topAreaObj.Transform.LocalScale.Y, list.OffsetMax.Y));
        Assert.Equal("words a", tab._clanPinMessageView.message.Text);
        // The name's text carries markup and more words after the name, so only the first word of
        // the stripped text is compared.
        Assert.Equal("Hesk", RichText.Strip(tab._clanPinMessageView.playerName.Text).Split(' ')[0]);

        Receive(Pins, """{"event":"unpin","id":"u1","data":{"id":"pin-a"}}""");
        Assert.Equal((0f, -1.5f), (tab.topAreaObj.Transform.LocalScale.Y, list.OffsetMax.Y));
    }

    [Fact]
    public void TheClanBarShowsTheNewestUnpinnedWordsAndThePinApart()
    {
        Say("a", "first");
        Say("b", "second");
        Pin("pin-b", "b");
        // The newest line, "second", is pinned, so the bar has to step back to "first" for its
        // chat text and take the pinned words from the pin's own copy.
        Node.Of<ClanChatBarView>(ClanChatBarView.Layout).Into(out ClanChatBarView bar).Spawn();

        Assert.Contains("first", bar.chatMessage.Text);
        Assert.True(bar.pinMessage.Object.ActiveSelf);
        Assert.Contains("words b", bar.pinMessage.Text);

        Receive(Pins, """{"event":"unpin","id":"u1","data":{"id":"pin-b"}}""");
        Assert.False(bar.pinMessage.Object.ActiveSelf);
    }

    // A new message is drawn whether or not the log keeps it; a refresh that finds nothing unpinned leaves the line be.
    [Fact]
    public void TheClanBarDrawsEveryNewMessageAndARefreshWithNothingUnpinnedKeepsTheLine()
    {
        Node.Of<ClanChatBarView>(ClanChatBarView.Layout).Into(out ClanChatBarView bar).Spawn();
        var passing = Context.CreateMessageDataFromJson(ClanChat, """{"event":"chat","id":"x","data":{"id":"p2","name":"Hesk","message":"passing"}}""")!;
        passing.IsCache = false;
        // The message goes straight to the bar and never through Channels, so the log cannot be
        // where the words come from.
        bar.OnReceiveClanChatMessage(passing);
        Assert.Contains("passing", bar.chatMessage.Text);

        Say("a", "first");
        // This pins the only logged line, which leaves the refresh nothing to draw; "first" must
        // remain from before.
        Pin("pin-a", "a");
        bar.Refresh();
        Assert.Contains("first", bar.chatMessage.Text);
    }

    [Fact]
    public void TheChosenChatIsKeptAndLeavingTheClanGoesBackToTheGlobalLine()
    {
        // The signal is registered before the bars are spawned, so that the one dispatched below
        // is the one they listen to.
        var status = Register<ClanChangeStatusSignal>();
        Node.Of<ChatBarController>(ChatBarController.Layout).Into(out ChatBarController bars).Spawn();
        Assert.Equal(ChatBarController.GLOBAL_CHAT_MODE, bars.CurrentChatMode);

        bars.ActiveCurrentChatMode(ChatBarController.CLAN_CHAT_MODE, false);
        Assert.Equal((false, true), (bars.globalChatBar.Object.ActiveSelf, bars.clanChatBar.Object.ActiveSelf));
        Assert.Equal(ChatBarController.CLAN_CHAT_MODE, ServiceLocator.Get<ISaveData>().Get(ChatBarController.CHAT_MODE_KEY, ""));

        // An unknown mode is ignored, and the clan bar chosen before stays up.
        bars.ActiveCurrentChatMode("elsewhere", false);
        Assert.True(bars.clanChatBar.Object.ActiveSelf);

        // Dispatching false tells that the player is no longer in a clan; the fallback is saved
        // too, so the stored choice does not name the clan chat any more.
        status.Dispatch(false);
        Assert.Equal((true, false), (bars.globalChatBar.Object.ActiveSelf, bars.clanChatBar.Object.ActiveSelf));
        Assert.Equal(ChatBarController.GLOBAL_CHAT_MODE, ServiceLocator.Get<ISaveData>().Get(ChatBarController.CHAT_MODE_KEY, ""));
    }
}
