namespace Cindermoor.Game.Tests;

public sealed class ShopScreenTests : UITest
{
    private readonly FakeServer server;
    private readonly ShopController controller;

    public ShopScreenTests()
    {
        server = new FakeServer(Host);
        SamplePlayer.Load();
        ServiceLocator.Get<PlayerGameDataMaster>().IsGetAllUserDataAfterFirstTimeLogin.Value = true;
        TestBundles.Open();
        ServiceLocator.Set<IGameAudioManager>(new QVAudioManager());
        controller = ServiceLocator.SetAndGet(new ShopController());
        server.Settle();
    }

    public override void Dispose()
    {
        controller.Dispose();
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TheBaseMusicStartsOnceTheShopHasComeIn()
    {
        var shop = Kit.Canvas("ShopCanvas", 10, Node.Of<ShopView>(ShopView.Layout)).Spawn().GetComponentInChildren<ShopView>(includeInactive: true)!;
        Step(0.1);
        var audio = ServiceLocator.Get<IGameAudioManager>();
        audio.PlaySong(PlaylistName.BaseView, PlaylistSongName.mus_drvk_battle);

        var music = Audio.FindPlaylist(PlaylistName.BaseView)!;

        shop.Open();
        Step(0.1);
        Assert.Equal(PlaylistSongName.mus_drvk_battle, music.CurrentSong?.Name);
        Step(0.5);

        Assert.Equal(PlaylistSongName.mus_drvk_base_building, music.CurrentSong?.Name);
    }

    // In the hall the camera holds still while the shop is up; elsewhere the map's colliders and the base's guides go and
    // a second finger does nothing until the shop has closed, and then they are back. The hall shows its backdrop as the
    // active scene, so what counts is the name of the scene set the player is in.
    [Theory]
    [InlineData(SceneName.MAIN, SceneName.MAIN_ENV)]
    [InlineData(SceneName.BUILDING_ENV, SceneName.BUILDING_ENV)]
    [InlineData(SceneName.BUILDING_ENV, SceneName.MAIN_ENV)]
    public void WhatLiesBeneathTheShopHoldsStillWhileItIsOpen(string current, string active)
    {
        var before = SceneName.CurrentScene;
        SceneName.CurrentScene = current;
        Scenes.SetActive(Scenes.Create(active));
        try
        {
            var held = new List<bool>();
            Register<DisableUICameraPanSignal>().AddListener(held.Add);
            var colliders = new Node("Cells").With<DynamicBlockColliderForMap>().Spawn().GetComponent<DynamicBlockColliderForMap>()!;
            var guides = new Node("Guides").With<BuildingZadiNarrativeRoot>().Spawn().GetComponent<BuildingZadiNarrativeRoot>()!;
            var shop = Kit.Canvas("ShopCanvas", 10, Node.Of<ShopView>(ShopView.Layout)).Spawn().GetComponentInChildren<ShopView>(includeInactive: true)!;
            Input.MultiTouchEnabled = true;
            Step(0.1);

            shop.Open();
            Step(1);
            var whileOpen = (Input.MultiTouchEnabled, colliders.Object.ActiveSelf, guides.Object.ActiveSelf);
            shop.Close(null);
            Step(1);

            var isHall = current == SceneName.MAIN;
            Assert.Equal(isHall ? [true, false] : [], held);
            Assert.Equal((isHall, isHall, isHall), whileOpen);
            Assert.True(Input.MultiTouchEnabled);
            Assert.True(colliders.Object.ActiveSelf && guides.Object.ActiveSelf);
            Assert.Equal(isHall ? 0 : 2, Logged.Count(line => line.Contains("multiple touch scene name " + active, StringComparison.Ordinal)));
        }
        finally
        {
            SceneName.CurrentScene = before;
        }
    }

    // What was hidden before the shop came stays hidden after it.
    [Fact]
    public void TheShopShowsAgainOnlyWhatItHid()
    {
        var before = SceneName.CurrentScene;
        SceneName.CurrentScene = SceneName.BUILDING_ENV;
        try
        {
            var colliders = new Node("Cells").With<DynamicBlockColliderForMap>().Spawn().GetComponent<DynamicBlockColliderForMap>()!;
            colliders.Object.SetActive(false);
            var shop = Kit.Canvas("ShopCanvas", 10, Node.Of<ShopView>(ShopView.Layout)).Spawn().GetComponentInChildren<ShopView>(includeInactive: true)!;
            Step(0.1);

            shop.Open();
            Step(1);
            shop.Close(null);
            Step(1);

            Assert.False(colliders.Object.ActiveSelf);
        }
        finally
        {
            SceneName.CurrentScene = before;
        }
    }

    [Fact]
    public void AResultPopupHandedOverInactiveIsShownForItsWatch()
    {
        var shop = Kit.Canvas("ShopCanvas", 10, Node.Of<ShopView>(ShopView.Layout)).Spawn().GetComponentInChildren<ShopView>(includeInactive: true)!;
        var popup = new Node("Result").With<ShopUIFrontEndView>().Inactive().Spawn().GetComponent<ShopUIFrontEndView>()!;
        Step(0.1);

        shop.ObservePopupClose(popup, "GEM_1");

        Assert.True(popup.Object.ActiveSelf);
    }

    [Fact]
    public void GemsSpentOnOneTabShowOnTheCountersOfEveryOther()
    {
        var shop = Kit.Canvas("ShopCanvas", 10, Node.Of<ShopView>(ShopView.Layout)).Spawn().GetComponentInChildren<ShopView>(includeInactive: true)!;
        Step(0.1);
        shop.Open();
        Step(1);
        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        var gems = player.GetResourceValue("Gem") - 25;

        player.SetResources("Gem", gems);
        Step(1);

        foreach (var tab in new[] { ShopTab.Market, ShopTab.Offers, ShopTab.Gems })
        {
            shop.CurrentTab = tab;
            Step(0.1);
            var counter = shop.GetComponentsInChildren<ShopCurrencyCounter>().Single(shown => shown.Currency == "Gem");
            Assert.Equal(FormatNumberHelper.ConvertToCurrencyNumber(gems), counter.View.GetTextValue().Text);
        }
    }

    // The shop leaves the player's profile where it is, and counts every one of its currencies, at nought for one that the
    // player has never held.
    [Fact]
    public void TheShopKeepsTheProfileAndACounterForACurrencyNeverHeld()
    {
        ServiceLocator.Get<PlayerGameDataMaster>().playerData.resourceCollection.Remove("SocialCoin");
        var profile = Node.Of<PlayerProfileView>(PlayerProfileView.Layout).Spawn().GetComponent<PlayerProfileView>()!;
        var shop = Kit.Canvas("ShopCanvas", 10, Node.Of<ShopView>(ShopView.Layout)).Spawn().GetComponentInChildren<ShopView>(includeInactive: true)!;
        Step(0.1);

        shop.Open();
        shop.CurrentTab = ShopTab.FriendShop;
        Step(1);

        Assert.True(profile.Object.ActiveSelf);
        var counter = shop.GetComponentsInChildren<ShopCurrencyCounter>().Single(shown => shown.Currency == "SocialCoin");
        Assert.Equal("0", counter.View.GetTextValue().Text);
    }

    // A tab number past the last tab, or below the first from a caller's int, leaves the shop on its tab and says why.
    [Theory]
    [InlineData(5, "Can't set shop tab to 5 index 5 since there is only 5 tabs")]
    [InlineData(-1, "Can't set shop tab to 255 index 255 since there is only 5 tabs")]
    public void ATabNumberOutsideTheTabsChangesNothingAndIsLogged(int number, string logged)
    {
        var shop = Kit.Canvas("ShopCanvas", 10, Node.Of<ShopView>(ShopView.Layout)).Spawn().GetComponentInChildren<ShopView>(includeInactive: true)!;
        Step(0.1);
        shop.Open();
        shop.CurrentTab = ShopTab.Market;
        Step(0.1);

        shop.SetSubScreen(number);
        Step(0.1);

        Assert.Equal(ShopTab.Market, shop.CurrentTab);
        Assert.Contains(logged, Logged);
    }

    // The rows of an offer tab are as tall as its list's cells, and three cards fill the page rather than half of it.
    [Theory]
    [InlineData(ShopTab.Market)]
    [InlineData(ShopTab.Gems)]
    public void AnOfferTabsRowsTakeTheirCellHeightsAndThreeCardsFillItsWidth(ShopTab page)
    {
        var shop = Kit.Canvas("ShopCanvas", 10, Node.Of<ShopView>(ShopView.Layout)).Spawn().GetComponentInChildren<ShopView>(includeInactive: true)!;
        Step(0.1);
        shop.Open();
        shop.CurrentTab = page;
        Step(1.5);

        var tab = shop.GetComponentsInChildren<ShopOfferTabView>().Single();
        var rows = tab.content.Transform.Children.Where(row => row.Object.ActiveSelf).Select(row => (RectTransform)row).ToList();
        Assert.All(rows, row => Assert.Equal(row.GetComponent<ShopItemsView>() is null ? 60 : 214, row.Size.Y));
        var full = rows.First(row => row.GetComponent<ShopItemsView>()?.SingleItems.Count(card => card.Object.ActiveSelf) == 3);
        var cards = full.GetComponent<ShopItemsView>()!.SingleItems.Select(card => card.RectTransform.ScreenRect).ToList();
        var list = tab.content.ScreenRect;
        Assert.InRange(cards[^1].XMax - cards[0].XMin, 0.95f * list.Width, list.Width);
    }
    // A new highest league rebuilds a tab's rows at once, and the list shows them, from its top, when the tab next shows.
    [Fact]
    public void ARiseOfTheLeagueRebuildsAnOfferTabsRowsForItsNextShowingFromTheTop()
    {
        var shop = Kit.Canvas("ShopCanvas", 10, Node.Of<ShopView>(ShopView.Layout)).Spawn().GetComponentInChildren<ShopView>(includeInactive: true)!;
        Step(0.1);
        shop.Open();
        shop.CurrentTab = ShopTab.Offers;
        Step(1.5);
        var tab = shop.shopOfferTabView;
        tab.scrollView.ScrollPosition = tab.scrollView.ScrollSize;

        ServiceLocator.Get<PlayerGameDataMaster>().playerData.MaxLeague.Value++;
        Step(0.1);
        Assert.True(tab.HasNewData);

        shop.CurrentTab = ShopTab.Gems;
        Step(0.1);
        shop.CurrentTab = ShopTab.Offers;
        Step(0.1);
        Assert.Equal((false, 0f), (tab.HasNewData, tab.scrollView.ScrollPosition));
    }

    // Every section opens with its title row, a section whose name is empty included.
    [Fact]
    public void EverySectionOfAnOfferTabHasATitleRowEvenWithAnEmptyName()
    {
        TestContent.Parse<ShopPackageDatabase>(
            "Id,Description,BannerImage,LeagueUnlocked,FeatureTime,Currency,Price,ShopLocation,SubLocation,Category,ItemSize,Weight,"
            + "DisplayedPriority,StockLimited,StockRefresh,StartDate,EndDate,Discount,SaleOff,CostMultiple,ItemId,ItemType,ItemName,ItemAmount\n"
            + "LOOSE,,,0,,Gold,10,Gems,,Currency,SingleSmall,0,9,1,0,,,0,,,1,Currency,Gem,5\n"
            + "HOARD,,,0,,Gold,20,Gems,Hoards,Currency,FeaturedLarge,0,5,1,0,,,0,,,1,Currency,Gem,50\n");
        var shop = Kit.Canvas("ShopCanvas", 10, Node.Of<ShopView>(ShopView.Layout)).Spawn().GetComponentInChildren<ShopView>(includeInactive: true)!;
        Step(0.1);
        shop.Open();
        shop.CurrentTab = ShopTab.Gems;
        Step(1.5);

        var tab = shop.GetComponentsInChildren<ShopOfferTabView>().Single();
        var rows = tab.content.Transform.Children.Where(row => row.Object.ActiveSelf)
            .Select(row => row.GetComponent<ShopSectionTitle>() is { } title ? $"title '{title.title!.Text}'" : "cards").ToList();
        Assert.Equal(["title ''", "cards", "title 'Hoards'", "cards"], rows);
    }

    // The countdown to the friend shop's next refresh closes its list, in the list's room below the last row, clear of
    // every row, and stays there when the rows are built again.
    [Fact]
    public void TheFriendShopsCountdownFollowsItsLastRow()
    {
        var shop = Kit.Canvas("ShopCanvas", 10, Node.Of<ShopView>(ShopView.Layout)).Spawn().GetComponentInChildren<ShopView>(includeInactive: true)!;
        Step(0.1);
        shop.Open();
        shop.CurrentTab = ShopTab.FriendShop;
        Step(1.5);
        var tab = shop.GetComponentsInChildren<ShopFriendTabView>().Single();

        foreach (var pass in new[] { "first", "rebuilt" })
        {
            var countdown = (RectTransform)tab.textRefreshTime!.Transform.Parent!;
            var rows = tab.scrollView.ActiveCellViews.OrderBy(cell => cell.DataIndex).Select(cell => cell.RectTransform.ScreenRect).ToList();
            Assert.True(rows.Count > 1, $"{pass}: the friend shop lists no rows");
            Assert.True(countdown.Object.ActiveSelf, $"{pass}: the countdown is hidden");
            Assert.Same(tab.content, countdown.Parent);
            Assert.Equal(tab.content.ChildCount - 2, countdown.GetSiblingIndex());
            var shown = countdown.ScreenRect;
            Assert.DoesNotContain(rows, row => row.Overlaps(shown));
            Assert.True(Math.Abs(shown.Center.Y - rows[0].Center.Y) > Math.Abs(rows[^1].Center.Y - rows[0].Center.Y), $"{pass}: the countdown stands above the last row");
            Assert.True(tab.content.ScreenRect.Contains(shown.Center), $"{pass}: the countdown lies past the end of the list");
            tab.Refresh();
            Step(0.1);
        }
    }

    // Once the friend shop's refresh time has passed, the tab lists its rows again, as its goods have been restocked, and
    // counts down to the next refresh; it neither freezes at nought nor keeps the rows of the shop before.
    [Fact]
    public void OnceTheFriendShopsRefreshTimeHasPassedTheTabListsItsRowsAgainAndCountsToTheNext()
    {
        ServiceLocator.Get<UpdateLastRefreshFriendShopTimeSignal>().Dispatch(TimerManager.CurrentStamp - 60);
        var shop = Kit.Canvas("ShopCanvas", 10, Node.Of<ShopView>(ShopView.Layout)).Spawn().GetComponentInChildren<ShopView>(includeInactive: true)!;
        Step(0.1);
        shop.Open();
        shop.CurrentTab = ShopTab.FriendShop;
        Step(1.5);
        var tab = shop.GetComponentsInChildren<ShopFriendTabView>().Single();
        var recycled = 0;
        tab.scrollView.CellWillRecycle.AddListener(_ => recycled++);
        var passed = controller.NextFriendShopRefresh;

        // The second's tick, as the clock gives it: the shop first, which subscribed first.
        TimerManager.CurrentStamp = new DateTimeOffset(passed.AddSeconds(5), TimeSpan.Zero).ToUnixTimeSeconds();
        controller.CheckDue();
        tab.FriendShopUpdate();
        Step(0.1);

        Assert.True(controller.NextFriendShopRefresh > passed, "the friend shop was not refreshed");
        Assert.True(recycled > 0, "the rows of the shop before were kept");
        var left = controller.NextFriendShopRefresh - TimerManager.CurrentTime;
        Assert.Equal(UIText.Get("!!REFRESH_IN", left.ToTimeString2(false, true, true)), tab.textRefreshTime!.Text);
    }
}
