using Vexhollow.ChatServices;

namespace Vexhollow.Devevez;

public sealed partial class PopupClan
{
    [Popup]
    internal static Node Layout(PopupClan view)
    {
        var search = Node.Of<ClanSearchView>(ClanSearchView.Layout).Into(out view._searchView);
        var members = Node.Of<MyClanProfileTab>(MyClanProfileTab.Layout);
        var chat = Node.Of<ClanChatView>(ClanChatView.Layout).Inactive();
        var donations = Node.Of<ClanDonationView>(ClanDonationView.Layout).Inactive();
        var myClan = Kit.Column(
                TabGroup.Row(
                        Tab.Button("TabMembers", "!!CLAN_MEMBERS", members),
                        Tab.Button("TabClanChat", "!!CHAT", chat),
                        Kit.Stack(
                                Tab.Button("TabDonations", "!!CLAN_DONATIONS", donations),
                                Node.Of<DonateShardNotification>(BadgeNotification.Layout))
                            .Named("DonationsTab"))
                    .Into(out view.myClanTabGroup),
                Kit.Stack(members, chat, donations, MyClanScreen()).Named("MyClanPages").Grow())
            .Named("MyClan").Gap(8).Inactive();
        var board = Node.Of<ClanLeaderBoardView>(ClanLeaderBoardView.Layout).Inactive();
        return Kit.Screen(view, "!!CLAN",
                Kit.Back("ButtonClose").OnClick(view.CloseMe),
                Kit.Tabs(
                    Tab.Button("TabClan", "!!CLAN", search).Configure<Tab>(tab => tab.OnTab = view.OnOpenClan).Into(out view.tabClan),
                    Tab.Button("TabMyClan", "!!MY_CLAN", myClan).Configure<Tab>(tab => tab.OnTab = view.OnOpenMyClan).Into(out view.tabMyClan),
                    Tab.Button("TabLeaderBoard", "!!LEADERBOARD", board)
                        .Configure<Tab>(tab => tab.OnTab = view.OnOpenLeaderBoard).Into(out view.tabLeaderBoard)),
                Kit.Stack(search, myClan, board).Named("Pages").Grow())
            .TitleInto(out view.title).ScreenId("Base:Clan");
    }

    /// <summary>
    /// The player's own clan is a screen of its own inside the window, shown only to a member: what is told of clan
    /// mates is told there, never on the search that a player in no clan gets.
    /// </summary>
    private static Node MyClanScreen() => Node.Of<BaseScreen>(_ => Kit.Group("MyClanScreen")).ScreenId("Base:Clan:MyClan");

    /// <summary>Opened inside a frame, as a tap opens it, so that the search it sends finds the tab listening.</summary>
    [Gallery("popup-clan-search", Boot = true)]
    private static IEnumerator Search()
    {
        yield return null;
        UIGallery.Popup<PopupClan>();
    }

    /// <summary>Opened on the clan's chat, as the link to it opens the window.</summary>
    [Gallery("popup-clan-chat", Boot = true, Seconds = 4)]
    private static IEnumerator Chat()
    {
        yield return ClanGallery.Founded();
        yield return ChatGallery.FillClan();
        UIGallery.Popup<PopupClan>(true);
    }
}
