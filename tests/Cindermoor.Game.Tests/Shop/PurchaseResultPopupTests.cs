/*
 * Covers PopupPurchaseSuccess, PopupClaimedResourceSuccess, which derives from it, and
 * PopupRewardPackageInfo. Show places one of the first two, shows it with its data and steps 0.1
 * seconds, so the items are still appearing when it returns; tests that need them settled step
 * further. Rows then reads the cells back from the popup's list. The reward package tests place
 * their popup themselves, as it is not of the type that Show accepts.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The popups that show what a purchase or a claim gave, in rows of five that appear item by item.</summary>
public sealed class PurchaseResultPopupTests : UITest
{
    /// <summary>
    /// Seven names are two more than a row holds, so the full set spills into a second row.
    /// </summary>
    private static readonly string[] Currencies = ["Gem", "Gold", "Energy", "Knight_Water_Shard", "Pirate_Fire_Shard", "Food", "Mana"];

    public PurchaseResultPopupTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
    }

    [Fact]
    public void SevenItemsStandInTwoRowsAndEachAppearsOnTheTrackOfItsPlaceInThePackage()
    {
        var package = new ShopPackageData { Id = "SEVEN", Description = "!!DESC_GOLD_1", Currency = "Gold", Price = 10 };
        foreach (var (name, index) in Currencies.Select((name, index) => (name, index)))
        {
            package.ItemIds.Add(index + 1);
            package.ItemTypes.Add(ShopItemType.Currency);
            package.ItemNames.Add(name);
            package.ItemDataIds.Add(ServiceLocator.Get<CurrenciesDatabase>().GetDataById(name)!.id);
            package.ItemAmount.Add(10 * (index + 1));
        }

        var popup = Show<PopupPurchaseSuccess>(package);

        var rows = Rows(popup);
        // The second row is padded with -1 to five places, and the widgets at those places stay
        // hidden.
        Assert.Equal([[1, 2, 3, 4, 5], [6, 7, -1, -1, -1]], rows.Select(row => row.data));
        Assert.Equal([true, true, false, false, false], rows[1].items.Select(item => item.Object.ActiveSelf));
        var director = popup.directorPopupAppear;
        var shown = rows.SelectMany(row => row.items.Where(item => item.Object.ActiveSelf)).ToList();
        // Flattening the rows gives each widget its place in the whole package, and track ItemN
        // must be bound to the widget at place N: the second row's two widgets are on Item5 and
        // Item6.
        Assert.Equal(
            shown.Select(item => (object)item.Object),
            Enumerable.Range(0, 7).Select(item => director.GetBinding(director.Timeline!.FindTrack($"Item{item}")!)));
        Assert.Equal(Currencies, shown.Select(item => item.itemDataName));

        // Show has stepped only 0.1 seconds, so the appearance is still running; one more second
        // ends it with each item at full size.
        Assert.False(popup.IsPlayAnimationComplete);
        Step(1);
        Assert.True(popup.IsPlayAnimationComplete);
        Assert.All(shown, item => Assert.Equal(1, item.Transform.LocalScale.X, 0.01f));
    }

    // The result shows and goes on the spot; only its items play their appearance, and until they have it stays.
    [Theory]
    [InlineData(typeof(PopupPurchaseSuccess))]
    [InlineData(typeof(PopupClaimedResourceSuccess))]
    public void AResultPopupShowsAndGoesAtOnce(Type type)
    {
        // The base type finds either popup, because the claimed one derives from
        // PopupPurchaseSuccess.
        var popup = PopupCatalog.Build(type).Inactive().Spawn(PopupRoot.Transform).GetComponent<PopupPurchaseSuccess>()!;
        Popups.AddBasePopupView(popup);
        // The two popups take different data: one a package, the other an array of a string and
        // the list of items given.
        Popups.ShowPopup(popup, type == typeof(PopupPurchaseSuccess)
            ? ServiceLocator.Get<ShopPackageDatabase>()["STARTER_PACK"]
            : new object[] { "Claimed", new List<IResourceItem> { new CurrencyResourceItem("Gold", 100) } });
        Step();
        Assert.True(popup.IsOpened);
        // This request comes while the items are still appearing and is refused. The one made a
        // second later needs only a single step to close the popup.
        popup.CloseMe();
        Assert.False(popup.IsClosing || popup.IsClosed);

        Step(1);
        popup.CloseMe();
        Step();

        Assert.Equal((true, false), (popup.IsClosed, popup.Object.ActiveSelf));
    }

    // A close request goes to the popup on top, unless that is the player's own popup, which the result stands before.
    [Fact]
    public void AResultPopupAskedToCloseClosesThePopupOnTopOfIt()
    {
        var result = Show<PopupPurchaseSuccess>(ServiceLocator.Get<ShopPackageDatabase>()["STARTER_PACK"]);
        Step(1);
        var info = PopupCatalog.Build(typeof(PopupRewardPackageInfo)).Inactive().Spawn(PopupRoot.Transform).GetComponent<PopupRewardPackageInfo>()!;
        // Turned off so that showing this popup leaves the result open beneath it; the close
        // request then has two open popups to choose between.
        info.ClosedPreviousPopup = false;
        Popups.AddBasePopupView(info);
        Popups.ShowPopup<PopupRewardPackageInfo>(new List<Cost> { new(10, "Gold") });
        Step(1);

        result.CloseMe();
        Step(1);

        Assert.Equal((false, true), (result.IsClosed, info.IsClosed));
    }

    [Fact]
    public void ClosingTheResultOfAnAvatarsPurchaseOpensThePlayersOwnPopup()
    {
        // The player's popup is placed and registered but not shown, so it can only be open at the
        // end because closing the result opened it.
        Node.Of<PlayerInfoPopupView>(PlayerInfoPopupView.Layout).Inactive().Into(out PlayerInfoPopupView profile).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(profile);
        var result = Show<PopupPurchaseSuccess>(ServiceLocator.Get<ShopPackageDatabase>()["STARTER_PACK"]);
        // The package is the same STARTER_PACK that other tests close; this call is what the
        // avatar's case adds, and it has to come before the close.
        result.SetSibling(true);
        Step(1);

        result.CloseMe();
        Step(1);

        Assert.Equal((true, true), (result.IsClosed, profile.IsOpened));
    }

    [Fact]
    public void ClaimedAmountsOfOneCurrencyAddUpIntoTheFirstItemOfTheList()
    {
        var gold = new CurrencyResourceItem("Gold", 100);
        var given = new List<IResourceItem> { gold, new CurrencyResourceItem("Gem", 5), new CurrencyResourceItem("Gold", 50) };
        var popup = Show<PopupClaimedResourceSuccess>(new object[] { "Claimed", given });

        var row = Assert.Single(Rows(popup));
        var shown = row.items.Where(item => item.Object.ActiveSelf).ToList();
        Assert.Equal(["Gold", "Gem"], shown.Select(item => item.itemDataName));
        Assert.Equal(["x150", "x5"], shown.Select(item => item._currencyView.GetTextValue().Text));
        // The sum goes into the caller's own first Gold item, 100 + 50 = 150, and the caller's
        // list shrinks from three entries to two. Whoever passes a list in must expect both to
        // change.
        Assert.Equal((150, 2), (gold.GetValue(), given.Count));
    }

    [Fact]
    public void TwoRunesOfOneKindAreBothKeptWhereCurrenciesAddUp()
    {
        // The two runes share their first argument, 7, and still stay apart. The XP items merge
        // into the earlier one, 10 + 5 = 15 at place 1, and the second rune moves up to place 2.
        var given = new List<IResourceItem>
        {
            new RuneResourceItem(7, 1, 0, 0), new XPResourceItem(10), new RuneResourceItem(7, 2, 0, 0), new XPResourceItem(5),
        };

        PopupClaimedResourceSuccess.CollapseSameResource(given);

        Assert.Equal([ResourceItemType.rune, ResourceItemType.xp, ResourceItemType.rune], given.Select(item => item.type));
        Assert.Equal(15, given[1].GetValue());
    }

    /// <summary>
    /// Five items open on page 5 / 2 = 2, the middle one counted from 0. Three do not scroll, so
    /// their page stays 0.
    /// </summary>
    [Theory]
    [InlineData(3, false, 0)]
    [InlineData(5, true, 2)]
    public void AShortRewardPackageStandsInARowAndALongOneScrollsPageByPageFromTheMiddle(int count, bool scrolls, int page)
    {
        var costs = Currencies.Take(count).Select(name => new Cost(10, name)).ToList();
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(Create<BuiltTemplates>());
        var popup = PopupCatalog.Build(typeof(PopupRewardPackageInfo)).Inactive().Spawn(PopupRoot.Transform).GetComponent<PopupRewardPackageInfo>()!;
        Popups.AddBasePopupView(popup);
        Popups.ShowPopup<PopupRewardPackageInfo>(costs);
        Step(1);

        var items = popup.content.GetComponentsInChildren<CurrencyView>().ToList();
        Assert.Equal((count, scrolls, scrolls, page), (items.Count, popup.scrollView.Horizontal, popup.scrollSnap.Enabled, popup.scrollSnap.CurrentPage));
        // The current page's item stands at full size, and only a package that scrolls may have
        // items below 0.95, so shrinking and scrolling must come together.
        Assert.Equal(1, items[page].Transform.LocalScale.X, 0.01f);
        Assert.Equal(scrolls, items.Any(item => item.Transform.LocalScale.X < 0.95f));
    }

    // Shown between frames, under a context that is not the engine's, the package still fills in on the main thread once
    // its item template has come.
    [Fact]
    public void ARewardPackageShownBetweenFramesFillsInOnTheMainThread()
    {
        var popup = PopupCatalog.Build(typeof(PopupRewardPackageInfo)).Inactive().Spawn(PopupRoot.Transform).GetComponent<PopupRewardPackageInfo>()!;
        Popups.AddBasePopupView(popup);
        HoldingContext.Run(() => Popups.ShowPopup<PopupRewardPackageInfo>(new List<Cost> { new(10, "Gold"), new(5, "Gem") }));
        // The template is still missing when ShowPopup returns, which proves that the items are
        // filled in later, during the step below, and not inside the call.
        Assert.Null(popup.rewardItemView);
        Step(1);

        Assert.Equal(["Gold", "Gem"], popup.content.GetComponentsInChildren<CurrencyView>().Select(item => item.CurrencyName));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(12)]
    public void TheRaysBehindTheItemsStayInsideTheFrameBelowItsTitle(int count)
    {
        // The counts give one, one, two and three rows. Names start over after the seventh, so
        // twelve items repeat the first five.
        var package = new ShopPackageData { Id = "RAYS", Description = "!!DESC_GOLD_1", Currency = "Gold", Price = 10 };
        for (var index = 0; index < count; index++)
        {
            var name = Currencies[index % Currencies.Length];
            package.ItemIds.Add(index + 1);
            package.ItemTypes.Add(ShopItemType.Currency);
            package.ItemNames.Add(name);
            package.ItemDataIds.Add(ServiceLocator.Get<CurrenciesDatabase>().GetDataById(name)!.id);
            package.ItemAmount.Add(10);
        }

        var popup = Show<PopupPurchaseSuccess>(package);
        Step(1);

        // The rays turn about their middle, and light the disc that their picture's side spans (at the screen's own size).
        var rays = popup.rays.RectTransform.ScreenRect;
        // The radius comes from the picture's own width, because the screen box around a turned
        // square is wider than its side; only the centre is taken from the screen box.
        var reach = popup.rays.RectTransform.Rect.Width / 2;
        var (x, y) = (rays.XMin + (rays.Width / 2), rays.YMin + (rays.Height / 2));
        var frame = ((RectTransform)popup.Transform.FindDescendant("Frame")!).ScreenRect;
        var title = ((RectTransform)popup.textTitle.Transform).ScreenRect;
        Assert.True(x - reach >= frame.XMin && x + reach <= frame.XMax && y - reach >= frame.YMin && y + reach <= frame.YMax,
            $"rays of {reach} around ({x}, {y}) leave the frame at {frame}");
        // The title may lie on either side of the disc, so clearing it on one side is enough.
        Assert.True(y + reach <= title.YMin || y - reach >= title.YMax, $"rays of {reach} around ({x}, {y}) reach the title at {title}");
    }

    /// <summary>
    /// Reads one cell view per row, in data order. A row that has no view comes back as null
    /// despite the cast and fails where it is first used, so this suits lists short enough to have
    /// views for all their rows at once.
    /// </summary>
    private static List<PopupPurchaseConfirmItemRow> Rows(PopupPurchaseSuccess popup) =>
        [.. Enumerable.Range(0, popup.itemListScroller.NumberOfCells)
            .Select(row => (PopupPurchaseConfirmItemRow)popup.itemListScroller.GetCellViewAtDataIndex(row)!)];

    /// <summary>
    /// Returns while the items are still appearing. A test that means to close the popup must step
    /// further first, or its request is refused.
    /// </summary>
    private T Show<T>(object data) where T : PopupPurchaseSuccess
    {
        var popup = PopupCatalog.Build(typeof(T)).Inactive().Spawn(PopupRoot.Transform).GetComponent<T>()!;
        Popups.AddBasePopupView(popup);
        Popups.ShowPopup<T>(data);
        Step(0.1);
        return popup;
    }
}
