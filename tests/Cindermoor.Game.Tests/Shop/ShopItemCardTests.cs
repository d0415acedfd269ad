/*
 * Checks how a shop card draws one package and answers a tap. The constructor sets up a fake
 * server, a sample player, the popups' bundles, a toast and a ShopController, and the Card helper
 * then tracks a package with that controller, binds a fresh card to it and steps briefly. The
 * tests change the package, the player or the clock and read the card's texts, colours and active
 * objects. Two tests look at ownership instead: which cards a package lists, and whether a
 * destroyed card can be collected.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The card of one package: its stock, stamps, price colour, badges and tap.</summary>
public sealed class ShopItemCardTests : UITest
{
    private readonly FakeServer server;
    private readonly ShopController controller;

    public ShopItemCardTests()
    {
        server = new FakeServer(Host);
        SamplePlayer.Load();
        TestBundles.Open();
        // The toast has to exist before a sold-out card is tapped, since the Toast property reads
        // it from the service locator.
        Node.Of<ToastMessage>(ToastMessage.Layout).Spawn();
        controller = ServiceLocator.SetAndGet(new ShopController());
        server.Settle();
    }

    private static string Toast => ServiceLocator.Get<ToastMessage>().label.Text;

    /// <summary>
    /// The controller goes before the server that it was built against, and the base's own teardown
    /// comes last.
    /// </summary>
    public override void Dispose()
    {
        controller.Dispose();
        server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The currency picks the stamp and the stock decides whether it is seen. With 2 of 5 left the
    /// Gold card already has its purchased stamp active, but the overlay is off and a tap opens a
    /// popup. With 0 left the overlay is on and the tap raises a toast. Free swaps the purchased
    /// stamp for the collected one.
    /// </summary>
    [Theory]
    [InlineData("Gold", 10, 2, "2/5", false, false)]
    [InlineData("Gold", 10, 0, "0/5", true, false)]
    [InlineData("Free", 0, 0, "0/5", true, true)]
    public void AnEmptyStockShowsTheSoldOutStampOfItsKindAndATapOnlySaysSo(
        string currency, int price, int left, string stock, bool soldOut, bool collected)
    {
        var (card, package) = Card(new ShopPackageData { Id = "P", Description = "!!DESC_GOLD_1", Currency = currency, Price = price, StockLimited = 5 });
        package.StockLeft = left;
        // The stock was changed after Card had drawn the package, so the card is redrawn before
        // its texts are read.
        card.Refresh(false);

        Assert.Equal((stock, soldOut), (card.textStockLeft.Text, card.imageGradient.ActiveSelf));
        Assert.Equal((collected, !collected), (card.imageCollected.ActiveSelf, card.imagePurchased.ActiveSelf));

        card.Purchase();
        Step(0.1);
        Assert.Equal(soldOut, Toast == UIText.Get("!!OUT_OF_STOCK"));
        Assert.Equal(!soldOut, Popups.IsAnyPopupOpen);
    }

    [Fact]
    public void APriceTurnsRedWhileThePlayerHoldsLessAndWhiteOnceHeHoldsEnough()
    {
        var (card, _) = Card(new ShopPackageData { Id = "P", Description = "!!DESC_GOLD_1", Currency = "Gem", Price = 150, StockLimited = -1 });

        // Red needs fewer than 150 gems, and white after 50 more needs at least 100 beforehand, so
        // the test relies on the sample player holding 100 to 149. No redraw is asked for between
        // the two checks: the card follows the player's holding by itself.
        Assert.Equal(("150", Palette.TextBad), (card.textCost.Text, card.textCost.Color));
        ServiceLocator.Get<PlayerGameDataMaster>().playerData.AddResources([new Cost(50, "Gem")]);
        Assert.Equal(Color.White, card.textCost.Color);
        Assert.False(card.imageStockFrame.ActiveSelf);
    }

    // A video is paid for by watching it, so its price never tells the player that he is short of anything.
    [Fact]
    public void AVideosPriceStaysWhiteThoughThePlayerHoldsNothingOfItsCurrency()
    {
        var (card, _) = Card(new ShopPackageData { Id = "P", Description = "!!DESC_VIDEO_GOLD", Currency = "WatchAds", Price = 1, StockLimited = 3 });

        Assert.Equal((UIText.Get("!!SPONSORED"), Color.White), (card.textCost.Text, card.textCost.Color));
    }

    /// <summary>
    /// The sign matters twice: it is written before the share, and it decides the new badge. At +20
    /// the discount badge stands alone, at -20 both badges show, although the package is marked as
    /// new in both cases.
    /// </summary>
    [Theory]
    [InlineData(20, "+20%")]
    [InlineData(-20, "-20%")]
    public void ADiscountShowsItsSignedShareAndAPositiveOneKeepsTheNewBadgeAway(int discount, string text)
    {
        var (card, package) = Card(new ShopPackageData
        {
            Id = "P", Description = "!!DESC_GOLD_1", BannerImage = "Shop_Gold", Currency = "Free", StockLimited = 1, Discount = discount,
        });
        package.IsNewFreePackage.Value = true;
        Step(1);

        Assert.Equal((true, text), (card.discountBadge!.ActiveSelf, card.txtStockDiscount.Text));
        Assert.Equal(discount < 0, card.newBadge!.ActiveSelf);
    }

    [Fact]
    public void APackageOfAHigherLeagueIsHidden()
    {
        // The test needs a sample player below league 3, otherwise the card would stay visible.
        var (card, _) = Card(new ShopPackageData { Id = "P", Description = "!!DESC_GOLD_1", Currency = "Gold", Price = 10, LeagueUnlocked = 3 });

        Assert.False(card.Object.ActiveSelf);
    }

    [Fact]
    public void ATapOpensTheConfirmationAndTheCardTakesNoOtherTapForHalfASecond()
    {
        var (card, _) = Card(new ShopPackageData { Id = "P", Description = "!!DESC_GOLD_1", Currency = "Gold", Price = 10, StockLimited = -1 });

        card.Purchase();
        // The two steps add up to 0.6 seconds, so the first check falls inside the half second of
        // the lock and the second one after it.
        Step(0.1);
        Assert.True(Popups.IsAnyPopupOpen);
        Assert.False(card.button.Interactable);

        Step(0.5);
        Assert.True(card.button.Interactable);
    }

    [Fact]
    public void ACardStaysListedByEveryPackageItHasShownUntilItIsDestroyed()
    {
        var (card, package) = Card(new ShopPackageData { Id = "P", Description = "!!DESC_GOLD_1", Currency = "Gold", Price = 10, StockLimited = -1 });
        var (other, otherPackage) = Card(new ShopPackageData { Id = "Q", Description = "!!DESC_GOLD_1", Currency = "Gold", Price = 10, StockLimited = -1 });
        Assert.Equal([card], package.Views);

        // The card moves to the other package and back. Neither move takes it off a list, and
        // coming back adds no second entry, so the order in each list is that of first showing.
        card.SetData(otherPackage);
        card.SetData(package);
        Assert.Equal([card], package.Views);
        Assert.Equal([other, card], otherPackage.Views);

        EngineObject.Destroy(other.Object);
        EngineObject.Destroy(card.Object);
        Step(0.1);
        Assert.Empty(package.Views);
        Assert.Empty(otherPackage.Views);
    }

    // A card under a tab that never opened is never shown, and so hears of no OnDestroy: the package's list of cards and
    // the player's gold kept it, and the whole screen behind it, for the rest of the run.
    [Fact]
    public void ACardDestroyedBeforeItWasEverShownLetsGoOfItsPackageAndOfThePlayersGold()
    {
        var package = controller.Track(new ShopPackageData { Id = "P", Description = "!!DESC_GOLD_1", Currency = "Gold", Price = 10, StockLimited = -1 });
        var card = DestroyUnshownCard(package);
        Step(0.1);
        // The first collection queues unreachable objects that have finalizers, the wait lets
        // these run, and the second collection takes what they still held. The weak reference is
        // dead afterwards unless something still holds the card.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Empty(package.Views);
        Assert.False(card.IsAlive);
    }

    /// <summary>
    /// Creates and destroys the card in a method of its own, so that the calling test holds a weak
    /// reference and no local variable that would keep the card alive.
    /// </summary>
    private static WeakReference DestroyUnshownCard(ShopPackage package)
    {
        // The canvas is inactive from its spawn on, so the card below it is never shown; finding
        // it therefore needs includeInactive.
        var tab = Kit.Canvas("ShopCanvas", 10, Node.Of<ShopSingleItemView>(ShopSingleItemView.Layout)).Inactive().Spawn();
        var card = tab.GetComponentInChildren<ShopSingleItemView>(includeInactive: true)!;
        card.SetData(package);
        Assert.Equal([card], package.Views);
        EngineObject.Destroy(tab);
        return new WeakReference(card);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACardsPriceStandsClearOfItsBanner(bool featured)
    {
        var card = Kit.Canvas("ShopCanvas", 10,
                Node.Of<ShopSingleItemView>(featured ? ShopSingleItemView.Featured : ShopSingleItemView.Layout)).Spawn()
            .GetComponentInChildren<ShopSingleItemView>(includeInactive: true)!;
        Step(0.1);

        // Compares the drawn boxes by object name, so renaming Banner or Price in either layout
        // breaks this test with a null reference.
        Rect Box(string name) => RectTransform.Of(card.Transform.FindDescendant(name)!.Object).ScreenRect;
        Assert.False(Box("Banner").Overlaps(Box("Price")));
    }

    // An unlimited package leaves the overlay as it stands; a limited one drops its stamp again at every redraw.
    [Theory]
    [InlineData(-1, true, false)]
    [InlineData(3, false, true)]
    public void ARedrawTouchesTheSoldOutOverlayOnlyForALimitedPackage(int limit, bool overlayAfter, bool stampPlays)
    {
        var (card, _) = Card(new ShopPackageData { Id = "P", Description = "!!DESC_GOLD_1", Currency = "Gold", Price = 10, StockLimited = limit });
        // The overlay is switched on by hand, though neither package is sold out. The redraw
        // leaves it on at limit -1, while at limit 3 with stock left it turns it off and plays the
        // stamp's effect.
        card.imageGradient.SetActive(true);
        Step(1);

        card.Refresh(false);
        Assert.Equal((overlayAfter, stampPlays), (card.imageGradient.ActiveSelf, card.purchaseEffect!.IsPlaying));
    }

    // The new badge follows the package from a banner's fade to the next redraw only.
    [Fact]
    public void ARedrawWithoutANewBannerStopsTheNewBadgeFollowingThePackage()
    {
        var (card, package) = Card(new ShopPackageData { Id = "P", Description = "!!DESC_GOLD_1", BannerImage = "Shop_Gold", Currency = "Free", StockLimited = 1 });
        package.IsNewFreePackage.Value = true;
        Step(1);
        Assert.True(card.newBadge!.ActiveSelf);

        // After this redraw the flag goes false, yet the badge stays lit, which shows that the
        // card no longer listens to the package.
        card.Refresh(false);
        package.IsNewFreePackage.Value = false;
        Assert.True(card.newBadge.ActiveSelf);
    }

    /// <summary>
    /// Gives the test a bound, visible card on its own canvas, so two calls give two independent
    /// cards. The package comes from the controller's Track, and the short step lets the first
    /// drawing finish before anything is read.
    /// </summary>
    private (ShopSingleItemView Card, ShopPackage Package) Card(ShopPackageData data)
    {
        var package = controller.Track(data);
        var card = Kit.Canvas("ShopCanvas", 10, Node.Of<ShopSingleItemView>(ShopSingleItemView.Layout)).Spawn()
            .GetComponentInChildren<ShopSingleItemView>(includeInactive: true)!;
        card.SetData(package);
        Step(0.1);
        return (card, package);
    }
}
