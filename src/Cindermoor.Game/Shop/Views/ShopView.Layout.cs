/*
 * Builds the node tree of the shop's screen and fills the fields that the rest of the class works
 * with. Layout makes the five pages first, since each tab button is given its page, then the
 * counter rows, the tabs and the opening timeline. ShopView links a tab to its counter row and to
 * its ShopTab value by position alone, so these must keep one order.
 */
namespace Vexhollow.Devevez;

public sealed partial class ShopView
{
    /// <summary>
    /// Both the length of the slide and the moment at which FinishPlayIntro is called, so the two
    /// stay in step when it changes.
    /// </summary>
    private const float IntroSeconds = 0.3f;
    private const float IntroRise = 48;

    internal static Node Layout(ShopView view)
    {
        Node[] pages =
        [
            Node.Of<ShopDailyTabView>(ShopDailyTabView.Layout).Into(out view.shopDailyTabView),
            Node.Of<ShopMarketTabView>(tab => ShopOfferTabView.Layout(tab, ShopLocation.Market)).Named("MarketPage"),
            Node.Of<ShopOfferTabView>(tab => ShopOfferTabView.Layout(tab, ShopLocation.Offers)).Named("OffersPage").Into(out view.shopOfferTabView),
            Node.Of<ShopFriendTabView>(ShopFriendTabView.Layout).Named("FriendPage"),
            Node.Of<ShopGemTabView>(tab => ShopOfferTabView.Layout(tab, ShopLocation.Gems)).Named("GemsPage").Into(out view.shopGemTabView),
        ];
        // There is one counter row per tab, in tab order: TabGroupOnOnChange shows the row at the
        // tab's index, so the friend tab at index 3 gets SocialCoin and Gold. A row moved without
        // its tab would show under the wrong one.
        return Kit.Screen(view, "!!SHOP",
                Kit.Back().Into(out view.buttonClose),
                Currencies(view, "Gold", "Gem"),
                Currencies(view, "Gold", "Gem", "ArenaPoint", "DungeonPoint"),
                Currencies(view, "Gold", "Gem"),
                Currencies(view, "SocialCoin", "Gold"),
                Currencies(view, "Gem"),
                TabGroup.Row(
                        PageTab("DailyTab", "!!SHOP_TAB_DAILY", pages[0]).Children(Node.Of<ShopNotification>(BadgeNotification.Layout)),
                        PageTab("MarketTab", "!!SHOP_TAB_MARKET", pages[1])
                            .Children(Node.Of<PurchaseMarketItemNotification>(BadgeNotification.Layout)),
                        PageTab("OffersTab", "!!SHOP_TAB_OFFERS", pages[2]),
                        PageTab("FriendTab", "!!SHOP_TAB_FRIEND", pages[3]),
                        PageTab("GemsTab", "!!SHOP_TAB_GEMS", pages[4]))
                    .Align(Anchor.Left).Into(out view.tabGroup)
                    .Do(row => view.shopTabs.AddRange(row.GetComponentsInChildren<Tab>(true))),
                Kit.Group("Pages", pages.Select(page => page.Fill())).Grow())
            .WithTimeline(out view.openTimeline,
                new AnimationTrack("Pages").On("Pages").SlideIn(0, IntroSeconds, 0, -IntroRise),
                new Track("Music").At(IntroSeconds, view.FinishPlayIntro))
            .ScreenId("Base:Shop");
    }

    /// <summary>A tab wide enough that its longest caption stays clear of the badge on its corner.</summary>
    private static Node PageTab(string name, string text, Node page) =>
        Tab.Button(name, text, page).With<LayoutElement>(element => element.MinWidth = 184);

    /// <summary>
    /// Each call puts its row into currencyViews, so the order of the calls matters.
    /// </summary>
    private static Node Currencies(ShopView view, params string[] currencies) =>
        Kit.TitleBarRow(Kit.Row(currencies.Select(currency => Node.Of<ShopCurrencyCounter>(counter => ShopCurrencyCounter.Layout(counter, currency))))
                .Named("Counters").Gap(8))
            .Into(view.currencyViews);
}
