/*
 * Drives the chat popup, its input line and the home's chat bars through real layouts, taps and
 * keys. Open seats the player, sets the clan and the chosen bar mode, then shows the popup, which
 * picks its tab from that state. The input tests send through a fake server and count requests
 * with the code 009003, so they prove what left the client and not only what the field shows.
 * Reasons given to the player are read from the toast spawned by the constructor.
 */
using Vexhollow.ChatServices;
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

/// <summary>The chat popup's tabs as the chosen line and the clan have them, its input line, and the home's global line.</summary>
public sealed class ChatPopupTests : ChatTestBase
{
    private readonly ToastMessage toast;
    private readonly IGamePopupManager popups;

    public ChatPopupTests()
    {
        TestBundles.Open();
        ServiceLocator.Replace<IAvatarManager>(new AvatarManager([1]));
        Templates.Scan(typeof(View).Assembly);
        Register<OpenPopupSignal>();
        Register<ClosePopupSignal>();
        Register<ClanChangeStatusSignal>();
        popups = ServiceLocator.SetAndGet<IGamePopupManager>(new GamePopupManager(new BuiltInResourcesManager()));
        Node.Of<ToastMessage>(ToastMessage.Layout).Into(out toast).Spawn();
    }

    private PopupChatView Open(string mode, bool inClan)
    {
        var (_, clan) = SeatMeInClan();
        ServiceLocator.Replace(new ClanController());
        if (inClan)
        {
            // Without this step the clan stays empty, which is how a player whose clan is gone is
            // played.
            clan.Init(new ClanProto { Id = "c1", Name = "Moor", ClanType = ClanType.Normal, Members = [new() { Id = Me, Name = "me" }] });
            ChatContext.ChannelClanDonationFullName = ChatContext.ChannelClanChatFullName = ChatContext.ChannelClanPinFullName = ChatContext.ChannelClanContributionFullName = "c1";
        }

        Node.Of<ChatBarController>(ChatBarController.Layout).Into(out ChatBarController bars).Spawn();
        // The mode has to be set before ShowPopup, as the opening popup chooses its tab by it.
        bars.CurrentChatMode = mode;
        var root = Kit.Canvas("PopupCanvas", 100).With<CommonPopupEventListener>().Spawn();
        Node.Of<PopupChatView>(PopupChatView.Layout).Inactive().Into(out PopupChatView popup).Spawn(root.Transform);
        popups.AddBasePopupView(popup);
        popups.ShowPopup<PopupChatView>();
        Host.Step();
        return popup;
    }

    [Fact]
    public void AGlobalLineWithoutAnOwnerSaysTheUserIsGoneWhenItsAvatarIsTapped()
    {
        var root = Kit.Canvas("ChatCanvas", 50).Spawn();
        var line = Node.Prototype<GlobalChatItemView>(GlobalChatItemView.Layout).Size(600, 96).Spawn(root.Transform).GetComponent<GlobalChatItemView>()!;
        // The data is made by hand and not through ChatContext, so no player record is registered
        // and the line has no owner.
        line.UpdateUI(new Message { MessageData = new GlobalChatMessageData { UserId = "u9", Name = "Gone", Avatar = 1 } });
        Host.Step();

        InputFeed.MovePointer(line.avatar.RectTransform.ScreenRect.Center);
        // Press and release are put in separate steps so that the interface sees the pointer go
        // down and then up, which makes a tap.
        InputFeed.PressPointer();
        Host.Step();
        InputFeed.ReleasePointer();
        Host.Step();

        Assert.Equal(UIText.Get("!!ERROR_USER_NOT_EXIST"), toast.label.Text);
    }

    // The clan's line chosen on home, by a player whose clan is gone, opens the clan's tab, which falls back and says why.
    [Theory]
    [InlineData(ChatBarController.GLOBAL_CHAT_MODE, false, true, "")]
    [InlineData(ChatBarController.CLAN_CHAT_MODE, true, false, "")]
    [InlineData(ChatBarController.CLAN_CHAT_MODE, false, true, "!!CLAN_NOT_EXIST")]
    public void ThePopupOpensOnTheTabOfTheChosenLine(string mode, bool inClan, bool globalOn, string toldKey)
    {
        var popup = Open(mode, inClan);

        // Exactly one of the two tabs is on. In the third case the clan mode is chosen without a
        // clan, so the global tab is on and the toast holds the text of !!CLAN_NOT_EXIST.
        Assert.Equal((globalOn, !globalOn), (popup.TabGlobal.IsOn, popup.TabClan.IsOn));
        var told = toldKey == "" ? "" : ServiceLocator.Get<ILocalizationManager>().GetText(toldKey);
        Assert.Equal(told, toast.label.Text);
    }

    // The input keeps to the room's message length; words sent leave it empty, words refused stay with the reason.
    [Fact]
    public void TheInputSendsWithinTheRoomsLengthAndKeepsRefusedWordsWithTheirReason()
    {
        using var server = new FakeServer(Host);
        Node.Of<ChatInputView>(ChatInputView.Layout).Into(out ChatInputView input).Spawn();
        input.SendMessageData = ChatContext.CreatePlayerGlobalChatMessage;
        input.InitChannelName("global_chat@1");

        // Sending an empty field does nothing: no line in the log and no reason on the toast.
        input.OnClickSendMessage();
        Assert.Empty(Channels.GetMessageLogByChannel("global_chat@1") ?? []);
        Assert.Equal("", toast.label.Text);

        input.inputMessage.Text = "far more than ten letters";
        // The fixture's length for this room is 10, so the text is cut after the first letter of
        // "than".
        Assert.Equal("far more t", input.inputMessage.Text);
        input.OnClickSendMessage();
        Assert.Equal("", input.inputMessage.Text);

        // The room lets five lines through a minute.
        for (var sent = 0; sent < 5; sent++)
        {
            // The cut line was the first of the five allowed, so four of these pass and the fifth
            // is refused, which leaves its word in the field and five requests in all.
            input.inputMessage.Text = "again";
            input.OnClickSendMessage();
        }

        Assert.Equal("again", input.inputMessage.Text);
        Assert.NotEqual("", toast.label.Text);
        server.Settle();
        Assert.Equal(5, server.Requests.Count(request => request.Code == "009003"));
    }

    // Enter, or the on-screen keyboard's done key, sends what was typed; tapping outside ends the edit and keeps the words unsent.
    [Fact]
    public void EnterSendsAndTappingElsewhereDoesNot()
    {
        using var server = new FakeServer(Host);
        Kit.Canvas("Canvas", 0, Node.Of<ChatInputView>(ChatInputView.Layout).Into(out ChatInputView input).Size(600, 80).At(Anchor.Center)).Spawn();
        input.SendMessageData = ChatContext.CreatePlayerGlobalChatMessage;
        input.InitChannelName("global_chat@1");
        Step();

        Type(input, "hi");
        InputFeed.TapKey(InputKey.Enter);
        Step();
        Assert.Equal("", input.inputMessage.Text);

        Type(input, "stay");
        // The point lies outside the centred input, so the tap takes the focus away.
        InputFeed.Tap(new Vector2(5, 5));
        Step();
        Assert.Equal(("stay", false), (input.inputMessage.Text, input.inputMessage.IsFocused));

        // Typed into the field that still holds "stay", so the kept word goes out with this send,
        // the second after Enter.
        Type(input, " done");
        ((LocalScreenKeyboard)PlatformServices.ScreenKeyboard).ReportDone();
        Step();
        Assert.Equal(("", false), (input.inputMessage.Text, input.inputMessage.IsFocused));

        server.Settle();
        Assert.Equal(2, server.Requests.Count(request => request.Code == "009003"));
    }

    /// <summary>
    /// Focus comes from the tap and gets a step of its own before the characters are fed, so that
    /// there is a field to take them.
    /// </summary>
    private void Type(ChatInputView input, string words)
    {
        InputFeed.Tap(input.inputMessage.RectTransform.ScreenRect.Center);
        Step();
        InputFeed.Type(words);
        Step();
    }

    // The home's global line follows the player into another room, and no longer hears the one he left.
    [Fact]
    public void TheGlobalBarFollowsAChangeOfRoom()
    {
        ChatContext.ChannelGlobalFullName = "global_chat@1";
        Channels.AddNewMessage(Context.CreateMessageDataFromJson("global_chat@1", Chat("m1", "p2", "in one"))!);
        // Already in room 2's log before the bar moves there, so the bar must read the log on the
        // change; nothing new is added to that room afterwards.
        Channels.AddNewMessage(Context.CreateMessageDataFromJson("global_chat@2", Chat("m2", "p3", "in two"))!);
        Node.Of<GlobalChatBarView>(GlobalChatBarView.Layout).Into(out GlobalChatBarView bar).Spawn();
        Assert.Contains("in one", bar.chatMessage.Text, StringComparison.Ordinal);
        Assert.False(bar.announcementMessage.Object.ActiveSelf);

        ServiceLocator.Get<ChatChangeGlobalChannelSuccessSignal>().Dispatch("global_chat@2");
        Assert.Contains("in two", bar.chatMessage.Text, StringComparison.Ordinal);

        Channels.AddNewMessage(Context.CreateMessageDataFromJson("global_chat@1", Chat("m3", "p2", "left behind"))!);
        Assert.Contains("in two", bar.chatMessage.Text, StringComparison.Ordinal);
    }
}
