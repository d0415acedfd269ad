namespace Cindermoor.Game.Tests;

/// <summary>The game's side of the store: its start, and the purchases that it refuses before the store is asked.</summary>
public sealed class StoreServiceTests : UITest
{
    private readonly IAPServices store;
    private readonly List<IAPServices.PurchaseFailureReason> discarded = [];
    private readonly List<bool> finished = [];

    public StoreServiceTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
        PlatformServices.Store = new LocalStorefront("key");
        store = new IAPServices { OnPurchaseDiscard = discarded.Add };
        IAPServices.OnInitializationFinished += finished.Add;
    }

    private static string Product => ServiceLocator.Get<IAPItemDatabase>().Values.First().GoogleProductId;

    public override void Dispose()
    {
        IAPServices.OnInitializationFinished -= finished.Add;
        store.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TheStoreStartsOnceItsTableIsReadyAndSaysSoToEveryListener()
    {
        var table = ServiceLocator.Get<IAPItemDatabase>();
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
    public void ABuyBeforeTheStoreHasAnsweredIsDiscardedQuietly()
    {
        store.BuyItem(Product, -1);
        Step(0.5);

        Assert.Equal([IAPServices.PurchaseFailureReason.Unknown], discarded);
        Assert.False(Popups.IsAnyPopupOpen);
    }

    [Fact]
    public void ABuyAfterTheStoreFailedToStartIsDiscardedAndSaysWhy()
    {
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

        store.BuyItem("no.such.product", -1);
        store.BuyItem(Product, -1);
        store.BuyItem(Product, -1);
        Step(0.1);

        Assert.Equal([IAPServices.PurchaseFailureReason.ProductUnavailable, IAPServices.PurchaseFailureReason.Unknown], discarded);
    }
}
