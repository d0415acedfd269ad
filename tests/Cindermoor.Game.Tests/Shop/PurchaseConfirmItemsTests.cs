/*
 * Checks the purchase confirmation popup: the layout picked by item count, the items and amounts
 * shown, the price row, the multi-buy options and the failure path of a video purchase. The
 * constructor loads the sample player, opens the bundles and spawns the toast. A test then builds
 * a package with Package or takes one from the database, and Open places a popup, shows it with
 * that data and steps one second. The row tests spawn PopupPurchaseConfirmItemRow by itself,
 * without a popup around it.
 */
namespace Cindermoor.Game.Tests;

public sealed class PurchaseConfirmItemsTests : UITest
{
    /// <summary>
    /// Gem stands both first and last, so a package of six names one currency twice. Package
    /// indexes this array by item, so it can build six items at the most.
    /// </summary>
    private static readonly string[] Currencies = ["Gem", "Gold", "Energy", "Knight_Water_Shard", "Pirate_Fire_Shard", "Gem"];

    public PurchaseConfirmItemsTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
        Node.Of<ToastMessage>(ToastMessage.Layout).Spawn();
    }

    /// <summary>
    /// Fills the package's parallel lists in step, one entry in each per item. Ids run from 1, so
    /// id n names Currencies[n - 1] and carries 1500 * n: id 3 is Energy with 4500.
    /// </summary>
    private static ShopPackageData Package(int items, string currency = "Gold", int price = 10)
    {
        var package = new ShopPackageData { Id = "SEVERAL", Description = "!!DESC_GOLD_1", Currency = currency, Price = price };
        for (var i = 0; i < items; i++)
        {
            package.ItemIds.Add(i + 1);
            package.ItemTypes.Add(ShopItemType.Currency);
            package.ItemNames.Add(Currencies[i]);
            package.ItemDataIds.Add(ServiceLocator.Get<CurrenciesDatabase>().GetDataById(Currencies[i])!.id);
            package.ItemAmount.Add(1500 * (i + 1));
        }

        return package;
    }

    /// <summary>
    /// The start page is the count halved and rounded down: 3 gives 1, 5 gives 2, 8 gives 4. A
    /// chest changes two things in these cases: a lone item no longer snaps, and six items snap
    /// without the fish eye that five and eight have.
    /// </summary>
    [Theory]
    [InlineData(1, false, true, false, false, true, 0)]
    [InlineData(3, false, false, false, false, false, 1)]
    [InlineData(4, false, false, false, false, false, 2)]
    [InlineData(5, false, false, true, true, true, 2)]
    [InlineData(8, false, false, true, true, true, 4)]
    [InlineData(1, true, true, false, false, false, 0)]
    [InlineData(4, true, false, false, false, false, 2)]
    [InlineData(6, true, false, true, false, true, 3)]
    public void FromFiveItemsTheCellsAreBigAndScrollAndOpenOnTheMiddleOne(
        int count, bool chest, bool single, bool big, bool fishEye, bool snap, int startPage)
    {
        var layout = PopupPurchaseConfirm.LayoutFor(count, chest);

        // The flag for big cells is compared twice, as the cell size and as Scroll, so the two
        // must change together.
        Assert.Equal(
            (single, big ? PopupPurchaseConfirm.SIZE_BIG : PopupPurchaseConfirm.SIZE_SMALL, fishEye, big, snap, startPage),
            (layout.Single, layout.CellSize, layout.FishEye, layout.Scroll, layout.Snap, layout.StartPage));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    public void APackagesItemsAreShownInItsOwnOrderWithTheirAmounts(int count)
    {
        var popup = Open(Package(count));

        // A lone item is put in container and several in container2, and only the holder in use is
        // active.
        var area = count == 1 ? popup.container : popup.container2;
        var shown = area.GetComponentsInChildren<PopupPurchaseConfirmItem>().Where(item => item.Object.ActiveSelf).ToList();
        Assert.Equal(Currencies.Take(count), shown.Select(item => item.itemDataName));
        // Amounts grow by 1500 with each place, which tells the two Gems of a six-item package
        // apart: the first shows 1500 and the last 9000.
        Assert.Equal(
            Enumerable.Range(1, count).Select(i => "x" + FormatNumberHelper.ConvertToCurrencyNumber(1500 * i)),
            shown.Select(item => item._currencyView.GetTextValue().Text));
        Assert.Equal((count == 1, count > 1), (popup.ItemContainer.ActiveSelf, popup.ItemContainer2.ActiveSelf));
        Assert.All(shown, item => Assert.Equal(count >= 5 ? PopupPurchaseConfirm.SIZE_BIG : PopupPurchaseConfirm.SIZE_SMALL, RectTransform.Of(item.Object).SizeDelta));
    }

    [Fact]
    public void RefillingThePopupReplacesTheItemsOfTheLastPackage()
    {
        var popup = Open(Package(6));
        // Both packages hold more than one item and so fill container2, where items left over from
        // the first six would raise the count above two.
        popup.FillData(Package(2));
        Step(1);

        Assert.Equal(2, popup.container2.GetComponentsInChildren<PopupPurchaseConfirmItem>().Length);
    }

    [Fact]
    public void ARowShowsOneWidgetPerIdAndAnimatesThemOnTheTracksOfTheirPlaceAmongAllRows()
    {
        Node.Of<PopupPurchaseConfirmItemRow>(PopupPurchaseConfirmItemRow.Layout).Into(out PopupPurchaseConfirmItemRow row).Spawn(PopupRoot.Transform);
        var package = Package(5);

        // The ids 5 and 3 pick the package's fifth and third items, shown in the order given and
        // not in the package's. Two ids leave the last three of the row's five widgets hidden.
        row.SetData([5, 3], package);

        Assert.Equal([true, true, false, false, false], row.items.Select(item => item.Object.ActiveSelf));
        Assert.Equal(["Pirate_Fire_Shard", "Energy"], row.items.Take(2).Select(item => item.itemDataName));
        // A track's number is the row times five plus the place in the row, so row 2 starts at
        // Item10. An empty place, -1, gives no track but still takes up its number: in row 1, id 9
        // at place 2 gets Item7, not Item6.
        Assert.Equal(["Item10", "Item11"], PopupPurchaseConfirmItemRow.Tracks(row.data, 2).Select(track => track.Track));
        Assert.Equal(["Item5", "Item7"], PopupPurchaseConfirmItemRow.Tracks([4, -1, 9, -1, -1], 1).Select(track => track.Track));
    }

    [Fact]
    public void AnEmptyPlaceHidesItsWidgetAndAnItemOfAnotherKindShowsNoIcon()
    {
        Node.Of<PopupPurchaseConfirmItemRow>(PopupPurchaseConfirmItemRow.Layout).Into(out PopupPurchaseConfirmItemRow row).Spawn(PopupRoot.Transform);
        var package = Package(2);
        package.ItemTypes[1] = ShopItemType.Rune;

        // The -1 sits between two ids to show that it hides its own widget and does not move item
        // 2 up. Item 2 is now a Rune, so its icon goes while its amount, 1500 * 2, stays.
        row.SetData([1, -1, 2], package);

        Assert.Equal([true, false, true, false, false], row.items.Select(item => item.Object.ActiveSelf));
        Assert.False(row.items[2]._currencyView.Icon.Object.ActiveSelf);
        Assert.Equal("x" + FormatNumberHelper.ConvertToCurrencyNumber(3000), row.items[2]._currencyView.GetTextValue().Text);
    }

    [Fact]
    public void FiveItemsOrMoreOpenOnTheMiddleOneLargestAndKeepTheirOrderWhileTheyScroll()
    {
        var popup = Open(Package(6));
        Step(2);

        var items = popup.container2.GetComponentsInChildren<PopupPurchaseConfirmItem>().Where(item => item.Object.ActiveSelf).ToList();
        // Six items open on page 6 / 2 = 3, counted from 0, so the fourth item stands at full size
        // and the five others between 0.7 and 0.9 of it.
        Assert.Equal((true, 3), (popup.scrollSnapRect2.Enabled, popup.scrollSnapRect2.CurrentPage));
        var scales = items.Select(item => item.Transform.LocalScale.X).ToList();
        Assert.Equal(1, scales[3], 0.01f);
        Assert.All(scales.Where((_, index) => index != 3), scale => Assert.InRange(scale, 0.7f, 0.9f));

        popup.scrollSnapRect2.SetPage(0);
        Step(2);
        Assert.Equal(Currencies.Take(6), popup.container2.GetComponentsInChildren<PopupPurchaseConfirmItem>().Select(item => item.itemDataName));
        // The list was taken before the page changed, so these are the same two widgets, whose
        // sizes must now compare the other way round.
        Assert.True(items[0].Transform.LocalScale.X > items[3].Transform.LocalScale.X);
    }

    [Fact]
    public void AFewItemsNeitherSnapNorShrinkAndStandFromTheLeft()
    {
        // Three items are below the five from which cells scroll. LayoutFor still gives them start
        // page 1, so the position of 0 shows that the container is not moved to that page.
        var popup = Open(Package(3));
        Step(2);

        Assert.False(popup.scrollSnapRect2.Enabled);
        Assert.Equal(0, popup.container2.AnchoredPosition.X);
        Assert.All(popup.container2.GetComponentsInChildren<PopupPurchaseConfirmItem>(), item => Assert.Equal(1, item.Transform.LocalScale.X));
    }

    /// <summary>
    /// The row changes with the number of digits: 99, 100, 9999, 10000 and 100000 each get values
    /// of their own, and the padding moves from the left side to the right as the price grows. Free
    /// has no padding even at 500, and a video's row is the same as that of 99.
    /// </summary>
    [Theory]
    [InlineData("Gold", 99, 40, 0, -10)]
    [InlineData("Gold", 100, 20, 0, -10)]
    [InlineData("Gold", 9999, 10, 0, -30)]
    [InlineData("Gold", 10000, 0, 30, 0)]
    [InlineData("Gold", 100000, -10, 50, 0)]
    [InlineData("Free", 500, 0, 0, 0)]
    [InlineData(ShopPackageData.WATCH_ADS, 1, 40, 0, -10)]
    public void ThePriceRowStandsInByTheLengthOfThePrice(string currency, int price, float left, float right, float spacing)
    {
        var popup = Open(Package(1, currency, price));

        // The layout is found as the direct parent of the currency's transform, so a node put
        // between the two would break this lookup.
        var row = popup.purchaseCurrency.Transform.Parent!.GetComponent<LinearLayout>()!;
        Assert.Equal((left, right, spacing), (row.Padding.Left, row.Padding.Right, row.Spacing));
        Assert.Equal(currency == "Free" ? Anchor.Center : Anchor.Left, popup.textPurchaseCost.Alignment);
    }

    // Each option is painted for its own price as the popup fills; after that only the last one follows the balance.
    [Fact]
    public void EachMultiBuyOptionIsPaintedForItsOwnPriceAndOnlyTheLastFollowsTheBalance()
    {
        var popup = Open(ServiceLocator.Get<ShopPackageDatabase>()["GOLD_1"]);

        // The sample player's balance covers 30 but neither 150 nor 300, so the last two start out
        // red.
        Assert.Equal(["30", "150", "300"], popup.MultiPurchaseCosts.Select(cost => cost.Text));
        Assert.Equal([false, true, true], popup.MultiPurchaseCosts.Select(cost => cost.Color == Palette.TextBad));
        Assert.All(popup.MultiPurchaseIcons, icon => Assert.True(icon.Object.ActiveSelf));

        // A thousand more gems cover all three prices, yet the 150 stays red because it is not
        // painted again.
        ServiceLocator.Get<PlayerGameDataMaster>().playerData.AddResources([new Cost(1000, "Gem")]);
        Assert.Equal([false, true, false], popup.MultiPurchaseCosts.Select(cost => cost.Color == Palette.TextBad));
    }

    [Fact]
    public void APackageWhoseCurrencyIsUnknownIsKeptThoughThePopupIsNotFilled()
    {
        var popup = Open(Package(1));
        var unknown = Package(2, "NO_SUCH_COIN");
        // Data takes the new package before the unknown currency stops the fill. The single item
        // still in container belongs to the first package, as the two new ones would have gone to
        // container2.
        popup.FillData(unknown);

        Assert.Same(unknown, popup.Data);
        Assert.Single(popup.container.GetComponentsInChildren<PopupPurchaseConfirmItem>());
    }

    [Fact]
    public void AStorePriceWithoutTheStoresOwnIsTheListPriceAfterADollarSign()
    {
        var popup = Open(ServiceLocator.Get<ShopPackageDatabase>()["GEM_2"]);

        Assert.Equal("$4.99", popup.textPurchaseCost.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AVideoNotWatchedToItsEndClosesThePopupAndCountsAsAFailedPurchase(bool failed)
    {
        // The using declarations dispose in reverse order, so the controller goes before the
        // server.
        using var server = new FakeServer(Host);
        using var shop = ServiceLocator.SetAndGet(new ShopController());
        ServiceLocator.Set<IAnalyticServices>(new MultipleAnalyticServices());
        var ads = new StubAds();
        ServiceLocator.Set<IAdService>(ads);
        var popup = Open(Package(1, ShopPackageData.WATCH_ADS, 0));
        // The stub only keeps the callbacks, so the purchase stays pending until the test calls
        // one of them. Had Purchase registered none, that call would throw on null.
        popup.Purchase();
        if (failed)
            ads.onVideoFailed!(ads);
        else
            ads.onVideoSkipped!(ads);
        Step(1);

        Assert.False(popup.IsOpened);
        // Only the failed video raises the toast. A skipped one leaves the text empty, and a toast
        // that is not found counts as empty too.
        Assert.Equal(failed ? UIText.Get("!!NO_ADS_VIDEO_AVAILABLE") : "", ServiceLocator.Find<ToastMessage>()?.label.Text ?? "");
        // Either ending must leave the same line in the log on disk, with the id SEVERAL that
        // Package gives.
        var log = Path.Combine(Application.DataFolder, "reports", "analytics.log");
        Assert.Contains(File.ReadLines(log), line => line.Contains("main shop_purchase_fail package_id=SEVERAL", StringComparison.Ordinal));
    }

    /// <summary>Always has a video, and plays nothing until the test ends it.</summary>
    private sealed class StubAds : IAdService
    {
        public VideoStarted? onVideoStarted { get; set; }
        public VideoFinished? onVideoFinished { get; set; }
        public VideoFailed? onVideoFailed { get; set; }
        public VideoSkipped? onVideoSkipped { get; set; }
        public AdProvider Provider => AdProvider.Other;

        public bool HasVideoAds(AdsKey key) => true;

        public void ShowVideoAds(AdsKey key)
        {
        }

        public void CreateVideoAdsData(AdsKey key)
        {
        }

        /// <summary>
        /// A registration replaces the callback held before instead of adding to it, and null
        /// clears it.
        /// </summary>
        public IAdService OnVideoStarted(VideoStarted? callback) => Set(() => onVideoStarted = callback);

        public IAdService OnVideoFinished(VideoFinished? callback) => Set(() => onVideoFinished = callback);

        public IAdService OnVideoFailed(VideoFailed? callback) => Set(() => onVideoFailed = callback);

        public IAdService OnVideoSkipped(VideoSkipped? callback) => Set(() => onVideoSkipped = callback);

        /// <summary>
        /// Runs the assignment and returns the stub, which lets callers chain the registrations.
        /// </summary>
        private StubAds Set(Action set)
        {
            set();
            return this;
        }
    }

    // The coin stands centred in its room, as high as the room is: its drawn edges are the room's centre plus or minus half that.
    [Theory]
    [InlineData(50)]
    [InlineData(500)]
    [InlineData(1500)]
    [InlineData(9999)]
    [InlineData(15000)]
    [InlineData(150000)]
    public void APricesCoinStandsClearOfItsFigureAndBothInsideTheButton(int price)
    {
        // The prices run from two to six digits, so the row is measured under each of the paddings
        // that go with the length of the price.
        var popup = Open(Package(1, price: price));
        Step(2);

        var (button, room, text) = (popup.buttonPurchase.Object.GetComponent<RectTransform>()!.ScreenRect,
            popup.purchaseCurrency.RectTransform.ScreenRect, popup.textPurchaseCost.RectTransform.ScreenRect);
        var half = room.Height / 2;
        var (coinLeft, coinRight) = (room.Center.X - half, room.Center.X + half);
        Assert.True(text.XMin - coinRight >= 6, $"the figure starts {text.XMin - coinRight} px after the coin");
        // The figure's right edge is where its box starts plus the width its text needs, since the
        // box itself need not be as wide as the text. This counts on the text being aligned left,
        // as it is for currencies other than Free.
        Assert.True(coinLeft >= button.XMin && popup.textPurchaseCost.PreferredWidth + text.XMin <= button.XMax,
            $"coin from {coinLeft}, figure to {popup.textPurchaseCost.PreferredWidth + text.XMin}, button {button.XMin} to {button.XMax}");
    }

    /// <summary>
    /// Each call places a new popup, inactive until ShowPopup brings it up with the package. The
    /// second stepped here is part of each test's timing, so a test that steps two more reads the
    /// popup after three. To give the same popup another package, call FillData on the one
    /// returned.
    /// </summary>
    private PopupPurchaseConfirm Open(ShopPackageData package)
    {
        Node.Of<PopupPurchaseConfirm>(PopupPurchaseConfirm.Layout).Inactive().Into(out PopupPurchaseConfirm popup).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(popup);
        Popups.ShowPopup(popup, package);
        Step(1);
        return popup;
    }
}
