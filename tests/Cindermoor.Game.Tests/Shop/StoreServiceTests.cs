/*
 * Runs IAPServices against storefronts that live in memory and checks what it reports at its
 * start, on a purchase and on a refusal. The constructor sets a LocalStorefront and a service
 * whose discards and finished starts are collected in two lists. Tests that need a misbehaving
 * store put their own in PlatformServices.Store first, then build a second service on it. A
 * service must be initialized and stepped before it takes a purchase, and the tests that leave
 * this out check the refusal.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The game's side of the store: its start, and the purchases that it refuses before the store is asked.</summary>
public sealed class StoreServiceTests : UITest
{
    private readonly IAPServices store;
    /// <summary>
    /// The reasons in the order they came. The callback belongs to one service, so a test that
    /// builds another has to pass this list to it again.
    /// </summary>
    private readonly List<IAPServices.PurchaseFailureReason> discarded = [];
    /// <summary>
    /// One entry for each finished start, true when it succeeded. The event is static, so starts of
    /// other services built in a test land here too.
    /// </summary>
    private readonly List<bool> finished = [];

    public StoreServiceTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
        PlatformServices.Store = new LocalStorefront("key");
        store = new IAPServices { OnPurchaseDiscard = discarded.Add };
        IAPServices.OnInitializationFinished += finished.Add;
    }

    /// <summary>
    /// The Google id serves as the game's own id of a product, on every platform.
    /// </summary>
    private static string Product => ServiceLocator.Get<IAPItemDatabase>().Values.First().GoogleProductId;

    public override void Dispose()
    {
        // A static event outlives the test, and would keep this instance alive and go on filling
        // its list. The removal works because two delegates of the same method on the same list
        // are equal.
        IAPServices.OnInitializationFinished -= finished.Add;
        store.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TheStoreStartsOnceItsTableIsReadyAndSaysSoToEveryListener()
    {
        var table = ServiceLocator.Get<IAPItemDatabase>();
        // With the table held back, the call to start only waits. Setting the flag later is enough
        // to finish it, without a second call.
        table.IsDataReady.Value = false;
        store.InitializePurchasing();
        Step(0.1);
        Assert.Equal((false, null), (store.IsInitialized, store.GetProductMetadata(Product)));

        table.IsDataReady.Value = true;
        Step(0.1);

        Assert.True(store.IsInitialized);
        Assert.Equal("", store.InitIAPServiceStatus);
        Assert.NotNull(store.GetProductMetadata(Product));
        Assert.Equal([true], finished);
    }

    [Fact]
    public void EveryStoreItemIsRegisteredWithItsKindAndItsIdInEachStore()
    {
        var front = (LocalStorefront)PlatformServices.Store;
        store.InitializePurchasing();
        Step(0.1);

        var items = ServiceLocator.Get<IAPItemDatabase>().Values.ToList();
        // The kinds are two different enums, the table's and the store's, so they are compared as
        // numbers: their values must stay in step.
        Assert.Equal(
            items.Select(item => (item.GoogleProductId, (int)item.ProductType, item.GoogleProductId, item.IOSProductId)),
            front.Definitions.Select(product =>
                (product.Id, (int)product.Kind, product.StoreIds["GooglePlay"], product.StoreIds["AppleAppStore"])));
    }

    [Fact]
    public void ABuyBeforeTheStoreHasAnsweredIsDiscardedQuietly()
    {
        // No start was asked for, so there is no failure to explain: the caller gets its discard
        // but the player sees no popup.
        store.BuyItem(Product, -1);
        Step(0.5);

        Assert.Equal([IAPServices.PurchaseFailureReason.Unknown], discarded);
        Assert.False(Popups.IsAnyPopupOpen);
    }

    [Fact]
    public void ABuyAfterTheStoreFailedToStartIsDiscardedAndSaysWhy()
    {
        // The failure is reported to the service directly, in the store's place. Its name becomes
        // the status, and in capitals the end of the text key that the popup shows.
        store.OnInitializeFailed(StoreInitFailure.NoProductsAvailable);
        store.BuyItem(Product, -1);
        Step(0.5);

        Assert.Equal([false], finished);
        Assert.Equal("NoProductsAvailable", store.InitIAPServiceStatus);
        Assert.Equal([IAPServices.PurchaseFailureReason.Unknown], discarded);
        var popup = Assert.IsType<PopupCommonView>(Popups.GetCurrentPopupView);
        Assert.Equal(UIText.Get("!!PURCHASE_FAILED_BECAUSEOF_NOPRODUCTSAVAILABLE"), popup.txtContent.Text);
    }

    [Fact]
    public void ASecondBuyWhileOneRunsIsDiscardedAndAnUnknownProductFreesTheNext()
    {
        store.InitializePurchasing();
        Step(0.1);

        // The unknown product is refused at once and leaves no purchase running. The second call
        // therefore goes through, and the third meets it still running, as no step lies between
        // them.
        store.BuyItem("no.such.product", -1);
        store.BuyItem(Product, -1);
        store.BuyItem(Product, -1);
        Step(0.1);

        Assert.Equal([IAPServices.PurchaseFailureReason.ProductUnavailable, IAPServices.PurchaseFailureReason.Unknown], discarded);
    }
    [Fact]
    public void AStoreStartedTwiceBeforeItAnswersOpensOnceAndHandsOverAPendingPurchaseOnce()
    {
        store.InitializePurchasing();
        Step(0.1);
        store.BuyItem(Product, -1);
        Step(0.1);
        // The storefront stays in PlatformServices.Store and still holds the unconfirmed purchase,
        // which is how the next service comes to receive it. The test's own Dispose ends this
        // service a second time, so that has to be harmless.
        store.Dispose();

        // The next run finds the purchase unconfirmed, and is asked to start the store again before it has answered.
        finished.Clear();
        var receipts = new List<string>();
        using var next = new IAPServices { OnPurchaseSucceed = (_, receipt, _) => receipts.Add(receipt) };
        next.InitializePurchasing();
        next.InitializePurchasing();
        Step(0.1);

        Assert.Equal([true], finished);
        Assert.Single(receipts);
        Assert.Single(next.PendingProducts);
    }

    [Fact]
    public void APurchaseWhoseReceiptHoldsNoPurchaseDataIsDiscardedSoItsScreenLeadsOn()
    {
        var broken = new BrokenReceiptStore();
        PlatformServices.Store = broken;
        var succeeded = 0;
        using var service = new IAPServices { OnPurchaseSucceed = (_, _, _) => succeeded++, OnPurchaseDiscard = discarded.Add };
        service.InitializePurchasing();
        Step(0.1);

        // No step is needed after this, because the store raises Purchased from within its
        // Purchase.
        service.BuyItem(Product, -1);

        Assert.Equal(0, succeeded);
        Assert.Equal([IAPServices.PurchaseFailureReason.Unknown], discarded);
        // Discarding only tells the screen. The purchase stays pending because it was never
        // confirmed, and the buy that follows reaches the store, so the failed one does not block
        // it.
        Assert.Single(service.PendingProducts);
        service.BuyItem(Product, -1);
        Assert.Equal(2, broken.Started);
    }

    [Fact]
    public void AStoreThatFailedToStartIsStartedAgainWhenTheTablesHaveBeenReadAgain()
    {
        var reader = ServiceLocator.SetAndGet<IBlueprintReader>(new BlueprintReader());
        var flaky = new FailingOnceStore();
        PlatformServices.Store = flaky;
        using var service = new IAPServices();
        // The tables count as read before the service starts, so this first start runs at once and
        // meets the failure.
        reader.IsReadBlueprintCompleted.Value = true;
        service.Start();
        Step(0.1);
        Assert.Equal((false, "NoProductsAvailable"), (service.IsInitialized, service.InitIAPServiceStatus));

        // The flag has to fall before it can rise again. It rises twice here, yet the store is
        // started only once more, since the first rise already saw to it.
        reader.IsReadBlueprintCompleted.Value = false;
        reader.IsReadBlueprintCompleted.Value = true;
        reader.IsReadBlueprintCompleted.Value = false;
        reader.IsReadBlueprintCompleted.Value = true;
        Step(0.1);

        Assert.Equal((true, ""), (service.IsInitialized, service.InitIAPServiceStatus));
        Assert.Equal(2, flaky.Starts);
    }

    // Every purchase handed over is pending until confirmed, even one the store hands over again, and the store is told
    // that the game has finished with it.
    [Fact]
    public void EveryPurchaseHandedOverIsKeptPendingAndAnsweredComplete()
    {
        var purchase = new StorePurchase(Product, "order-1", "{}");

        Assert.Equal(
            [PurchaseProcessingResult.Complete, PurchaseProcessingResult.Complete],
            new[] { store.ProcessPurchase(purchase), store.ProcessPurchase(purchase) });
        Assert.Equal([purchase, purchase], store.PendingProducts);
    }

    /// <summary>
    /// The first three failures have a matching reason in the game, while NotRecorded is passed on
    /// as Unknown.
    /// </summary>
    [Theory]
    [InlineData(StoreFailure.Cancelled, IAPServices.PurchaseFailureReason.UserCancelled)]
    [InlineData(StoreFailure.Declined, IAPServices.PurchaseFailureReason.PaymentDeclined)]
    [InlineData(StoreFailure.AlreadyPending, IAPServices.PurchaseFailureReason.ExistingPurchasePending)]
    [InlineData(StoreFailure.NotRecorded, IAPServices.PurchaseFailureReason.Unknown)]
    public void AFailedPurchaseIsDiscardedAndLoggedWithTheGamesReason(StoreFailure failure, IAPServices.PurchaseFailureReason reason)
    {
        store.OnPurchaseFailed("gem.pack", failure, null);

        Assert.Equal([reason], discarded);
        Assert.Contains($"OnPurchaseFailed: FAIL. Product: 'gem.pack', PurchaseFailureReason: {reason}", Logged);
        Assert.False(Popups.IsAnyPopupOpen);
    }

    // A product that the store lists but does not sell now is refused before the store is asked.
    [Fact]
    public void AProductNotForSaleIsDiscardedAsUnavailable()
    {
        var shelf = new BrokenReceiptStore { ForSale = false };
        PlatformServices.Store = shelf;
        using var service = new IAPServices { OnPurchaseDiscard = discarded.Add };
        service.InitializePurchasing();
        Step(0.1);

        service.BuyItem(Product, -1);

        // The metadata is there although the product cannot be bought, so having a price to show
        // does not mean that it is for sale.
        Assert.NotNull(service.GetProductMetadata(Product));
        Assert.False(service.IsProductAvailable(Product));
        Assert.Equal([IAPServices.PurchaseFailureReason.ProductUnavailable], discarded);
        Assert.Equal(0, shelf.Started);
    }

    /// <summary>A store that fails its first start as if it had nothing to sell.</summary>
    private sealed class FailingOnceStore : IStorefront
    {
        /// <summary>
        /// The interface asks for the event, but this store sells nothing: subscribing is accepted
        /// and forgotten.
        /// </summary>
        public event PurchaseHandler? Purchased
        {
            add { }
            remove { }
        }

        public event Action<string, StoreFailure, UnusableFileException?>? PurchaseFailed
        {
            add { }
            remove { }
        }

        public int Starts { get; private set; }

        public IReadOnlyList<StoreProduct> Products => [];

        /// <summary>
        /// The count goes up before the comparison, so the first call sees 1 and fails, and later
        /// ones pass null, which means success. The answer comes before the method returns.
        /// </summary>
        public void Initialize(IEnumerable<StoreProductDefinition> products, Action<StoreInitFailure?> done) =>
            done(++Starts == 1 ? StoreInitFailure.NoProductsAvailable : null);

        public void Purchase(string productId)
        {
        }

        public void Confirm(StorePurchase purchase)
        {
        }
    }

    /// <summary>A store whose receipts are not of the layout that the game reads.</summary>
    private sealed class BrokenReceiptStore : IStorefront
    {
        public event PurchaseHandler? Purchased;

        public event Action<string, StoreFailure, UnusableFileException?>? PurchaseFailed
        {
            add { }
            remove { }
        }

        /// <summary>
        /// Counts the purchases that reached the store, not its starts, so 0 proves that the
        /// service refused by itself.
        /// </summary>
        public int Started { get; private set; }

        public bool ForSale { get; init; } = true;

        public IReadOnlyList<StoreProduct> Products { get; private set; } = [];

        public void Initialize(IEnumerable<StoreProductDefinition> products, Action<StoreInitFailure?> done)
        {
            // The list is filled before done is called, so a service that looks its products up on
            // hearing of the start finds them.
            Products =
            [
                .. products.Select(product => new StoreProduct(product.Id, product.ListPrice, "USD", "$1", AvailableToPurchase: ForSale)),
            ];
            done(null);
        }

        public void Purchase(string productId)
        {
            Started++;
            // The receipt itself is valid JSON and only its Payload is not, so the reading fails
            // at the inner layer. The count gives each purchase an order id of its own, "order-1"
            // and then "order-2".
            Purchased?.Invoke(new StorePurchase(productId, "order-" + Started, "{\"Payload\":\"not json\"}"));
        }

        public void Confirm(StorePurchase purchase)
        {
        }
    }
}
