namespace Vexhollow.Devevez;

public sealed partial class ShopView
{
    private const float IntroSeconds = 0.3f;
    private const float IntroRise = 48;

    internal static Node Layout(ShopView view)
    {
        Node[] pages =
        [
            Node.Of<ShopDailyTabView>(ShopDailyTabView.Layout).Into(out view.shopDailyTabView),
            OfferTab("MarketPage", ShopLocation.Market),
            OfferTab("OffersPage", ShopLocation.Offers),
            Node.Of<ShopFriendTabView>(tab => ShopOfferTabView.Layout(tab, ShopLocation.Friend)).Named("FriendPage"),
            OfferTab("GemsPage", ShopLocation.Gems),
        ];
        return Kit.Screen(view, "!!SHOP",
                Kit.Back().Into(out view.buttonClose),
                Currencies(view, "Gold", "Gem"),
                Currencies(view, "Gold", "Gem", "ArenaPoint", "DungeonPoint"),
                Currencies(view, "Gold", "Gem"),
                Currencies(view, "SocialCoin", "Gold"),
                Currencies(view, "Gem"),
                TabGroup.Row(
                        Tab.Button("DailyTab", "!!SHOP_TAB_DAILY", pages[0]).Children(Node.Of<ShopNotification>(BadgeNotification.Layout)),
                        Tab.Button("MarketTab", "!!SHOP_TAB_MARKET", pages[1])
                            .Children(Node.Of<PurchaseMarketItemNotification>(BadgeNotification.Layout)),
                        Tab.Button("OffersTab", "!!SHOP_TAB_OFFERS", pages[2]),
                        Tab.Button("FriendTab", "!!SHOP_TAB_FRIEND", pages[3]),
                        Tab.Button("GemsTab", "!!SHOP_TAB_GEMS", pages[4]))
                    .Align(Anchor.Left).Into(out view.tabGroup)
                    .Do(row => view.shopTabs.AddRange(row.GetComponentsInChildren<Tab>(true))),
                Kit.Group("Pages", pages.Select(page => page.Fill())).Grow())
            .WithTimeline(out view.openTimeline,
                new AnimationTrack("Pages").On("Pages").SlideIn(0, IntroSeconds, 0, -IntroRise),
                new Track("Music").At(IntroSeconds, view.FinishPlayIntro))
            .ScreenId("Base:Shop");
    }

    private static Node OfferTab(string name, ShopLocation location) =>
        Node.Of<ShopOfferTabView>(tab => ShopOfferTabView.Layout(tab, location)).Named(name);

    private static Node Currencies(ShopView view, params string[] currencies) =>
        Kit.TitleBarRow(Kit.Row(currencies.Select(currency => Node.Of<ShopCurrencyCounter>(counter => ShopCurrencyCounter.Layout(counter, currency))))
                .Named("Counters").Gap(8))
            .Into(view.currencyViews);
}
