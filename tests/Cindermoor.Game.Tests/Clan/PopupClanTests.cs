/*
 * Checks how the clan window handles a request to open on the clan's chat. The constructor readies
 * the chat services, the clan controller and a server that answers nothing, then places one popup
 * which each test opens and closes repeatedly. GotoChatTab holds the request between openings: it
 * is used up by the first opening inside a clan and kept while the player has none.
 */
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class PopupClanTests : UITest
{
    private readonly IClan clan;
    private readonly PopupClan popup;
    private readonly FakeServer server;

    public PopupClanTests()
    {
        clan = SeatPlayerInClan();
        // The chat context and the chat service are registered before the channel controller is
        // created, and all of it before the popup is placed.
        ServiceLocator.SetAndGet(new Vexhollow.ChatServices.ChatContext());
        ServiceLocatorLazy.Instance.RegisterSingleton<Vexhollow.ChatServices.IChatService, Vexhollow.ChatServices.PusherChatService>();
        Vexhollow.ChatServices.ChatContext.CreateChannelController();
        ServiceLocator.SetAndGet(new ClanController());
        // Each request is dropped, so what the popup shows comes from the local clan alone.
        server = new FakeServer(Host) { Answer = _ => Reply.Dropped };
        popup = Place<PopupClan>(_ => Node.Of<PopupClan>(PopupClan.Layout).Inactive());
    }

    public override void Dispose()
    {
        // The server was built on Host, so it goes before the base class tears down.
        server.Dispose();
        base.Dispose();
    }

    // The link to the clan's chat opens the window on it once; an opening without data leaves the inner tabs be.
    [Fact]
    public void OpenedForTheChatAMemberSeesTheClansChatAndALaterOpeningKeepsIt()
    {
        JoinClan();

        Open(true);
        Assert.True(popup.tabMyClan.IsOn && popup.myClanTabGroup.Tabs[1].IsOn);
        Assert.False(popup.myClanTabGroup.Tabs[0].IsOn);
        // The request is spent once it has been followed; otherwise the later opening would jump
        // to the chat again.
        Assert.False(popup.GotoChatTab);

        // A third tab is chosen, neither the first nor the chat, so the reopening shows whether
        // the choice was kept or reset.
        popup.myClanTabGroup.Tabs[2].IsOn = true;
        Close();
        Open(null);
        Assert.True(popup.myClanTabGroup.Tabs[2].IsOn);
        Assert.False(popup.myClanTabGroup.Tabs[1].IsOn);
    }

    // Outside a clan the wish waits: the first opening after joining goes to the chat without being asked again.
    [Fact]
    public void OpenedForTheChatOutsideAClanTheWishWaitsForTheFirstOpeningInOne()
    {
        Open(true);
        Assert.True(popup.tabClan.IsOn);
        // With no clan there is no chat to show, so the window opens on the outer clan tab and the
        // flag stays set.
        Assert.True(popup.GotoChatTab);
        Close();

        JoinClan();
        Open(null);
        Assert.True(popup.myClanTabGroup.Tabs[1].IsOn);
    }

    private void JoinClan() => clan.Init(new ClanProto
    {
        Id = "c1", Name = "Moor", ClanType = ClanType.Normal, Members = [new() { Id = "me", Name = "me", MemberRole = ClanMemberRole.Leader }],
    });

    private void Open(object? data)
    {
        // Null means an opening without data, which has its own overload; it is not passed on as
        // data.
        if (data is null)
            Popups.ShowPopup<PopupClan>();
        else
            Popups.ShowPopup<PopupClan>(data);
        Step(1);
    }

    private void Close()
    {
        popup.CloseMe();
        Step(1);
    }
}
