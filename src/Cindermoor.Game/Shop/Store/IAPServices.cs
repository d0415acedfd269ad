using System.Globalization;
using System.Text.Json;

namespace Vexhollow.Devevez;

/// <summary>
/// The game's side of the store. It registers the products of the store item table, starts a purchase, hands the
/// purchase data and signature to whoever started it, and keeps each purchase pending until the shop has had the game
/// server accept it: only then is the purchase confirmed, so a purchase that the server never answered is not lost.
/// </summary>
public sealed class IAPServices : IDisposable
{
    private readonly IStorefront store = PlatformServices.Store;

    /// <summary>The store, once it has said that it is ready.</summary>
    // Each service's own: shared across a reload, the store would not start again, and a purchase paid but not yet credited
    // before the reload would never be handed to the new service, whose pending list starts empty, so it would be lost.
    private IStorefront? m_StoreController;

    private IDisposable? dataReady;
    private IDisposable? tablesRead;

    // The store has been asked to start and has not answered yet: asking again would open it twice and hand every
    // pending purchase over twice.
    private bool isStarting;

    public delegate void PurchaseSucceed(int shopItemId, string receipt, string signature);

    public delegate void PurchaseDiscard(PurchaseFailureReason reason);

    public delegate void InitializationFinished(bool isSucceed);

    public IAPServices()
    {
        store.Purchased += ProcessPurchase;
        store.PurchaseFailed += OnPurchaseFailed;
    }

    /// <summary>Heard by every service, whichever of them started the store.</summary>
    public static event InitializationFinished? OnInitializationFinished;

    public enum PurchaseFailureReason
    {
        PurchasingUnavailable = 0,
        ExistingPurchasePending = 1,
        ProductUnavailable = 2,
        SignatureInvalid = 3,
        UserCancelled = 4,
        PaymentDeclined = 5,
        DuplicateTransaction = 6,
        Unknown = 7,
    }

    /// <summary>The screen that starts a purchase sets both slots; only that purchase hears its outcome.</summary>
    public PurchaseSucceed? OnPurchaseSucceed { get; set; }

    public PurchaseDiscard? OnPurchaseDiscard { get; set; }

    /// <summary>Completed purchases that the game server has not yet accepted, in the order that they came.</summary>
    public List<StorePurchase> PendingProducts { get; } = [];

    /// <summary>Null until the store has answered; "" once it is ready, else why it failed.</summary>
    public string? InitIAPServiceStatus { get; set; }

    public bool IsInitialized => m_StoreController != null;

    private int lastBuyShopItemId = -1;
    private bool isProcessing;

    /// <summary>The purchase data and signature of a receipt, or null for a receipt without them.</summary>
    public static (string Json, string Signature)? ReadReceipt(string receipt)
    {
        try
        {
            var data = JsonSerializer.Deserialize<ReceiptData>(receipt);
            var payload = data?.Payload is [_, ..] text ? JsonSerializer.Deserialize<Payload>(text) : null;
            return payload is { json: [_, ..] json, signature: [_, ..] signature } ? (json, signature) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Starts the store whenever the tables have all been read while it is not started, so a failed start is tried again.</summary>
    public void Start()
    {
        tablesRead?.Dispose();
        var read = ServiceLocator.Get<IBlueprintReader>().IsReadBlueprintCompleted;
        if (read.Value && m_StoreController == null)
        {
            InitializePurchasing();
        }

        tablesRead = read.Skip(1).ObserveOnMainThread()
            .Where(done => done && m_StoreController == null)
            .Subscribe(_ => InitializePurchasing());
    }

    /// <summary>Starts the store once the store item table is ready; a store already started is left as it is.</summary>
    public void InitializePurchasing(Action? callback = null)
    {
        if (!IsInitialized)
        {
            CheckDataReady(callback);
        }
    }

    /// <summary>Registers the products when the store item table is ready: at once, or as soon as it becomes so.</summary>
    public void CheckDataReady(Action? callback)
    {
        var table = ServiceLocator.Find<IAPItemDatabase>();
        Log.Info($"IAPService CheckDataReady IAPItemDatabase registered={table != null}");
        if (table == null)
        {
            return;
        }

        dataReady?.Dispose();
        dataReady = null;
        if (table.IsDataReady.Value)
        {
            ProcessIAPItem(table, callback);
            return;
        }

        dataReady = table.IsDataReady.Skip(1).ObserveOnMainThread().Where(ready => ready).Subscribe(_ => ProcessIAPItem(table, callback));
    }

    /// <summary>Hands the store every product of the table, in the table's order, and starts it.</summary>
    public void ProcessIAPItem(IAPItemDatabase table, Action? callback)
    {
        // Started again after the table is read anew, the store would hand every pending purchase over a second time.
        if (IsInitialized || isStarting)
        {
            return;
        }

        isStarting = true;
        var products = table.Values.Select(item => new StoreProductDefinition(
            item.GoogleProductId,
            (StoreProductKind)item.ProductType,
            new Dictionary<string, string> { ["GooglePlay"] = item.GoogleProductId, ["AppleAppStore"] = item.IOSProductId },
            ListPrice(item))).ToList();
        Log.Info("IAPService builder.products=" + string.Join(",", products.Select(product => product.Id)));
        store.Initialize(products, failure =>
        {
            isStarting = false;
            if (failure is { } reason)
            {
                OnInitializeFailed(reason);
            }
            else
            {
                OnInitialized(store);
            }
        });
        callback?.Invoke();
    }

    public void OnInitialized(IStorefront controller)
    {
        m_StoreController = controller;
        InitIAPServiceStatus = "";
        OnInitializationFinished?.Invoke(true);
    }

    /// <summary>Purchases are refused from now on, with a popup that says why.</summary>
    public void OnInitializeFailed(StoreInitFailure reason)
    {
        OnInitializationFinished?.Invoke(false);
        InitIAPServiceStatus = reason.ToString();
        Log.Info("OnInitializeFailed InitializationFailureReason:" + reason);
    }

    public StoreProduct? GetProductMetadata(string productId) =>
        m_StoreController?.Products.FirstOrDefault(product => product.Id == productId);

    public bool IsProductAvailable(string productId) => GetProductMetadata(productId) is { AvailableToPurchase: true };

    public void BuyItem(string productId, int shopItemId)
    {
        if (!IsInitialized || isProcessing)
        {
            Log.Info("BuyProductID FAIL. Not initialized.");
            OnPurchaseDiscard?.Invoke(PurchaseFailureReason.Unknown);
            PurchaseInitFail();
            return;
        }

        try
        {
            lastBuyShopItemId = shopItemId;
            if (!IsProductAvailable(productId))
            {
                Log.Info("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
                OnPurchaseDiscard?.Invoke(PurchaseFailureReason.ProductUnavailable);
                return;
            }

            isProcessing = true;
            Log.Info($"Purchasing product asynchronously: '{productId}'");
            m_StoreController!.Purchase(productId);
        }
        catch (Exception error)
        {
            PlatformServices.Crashes.Report(error);
        }
    }

    /// <summary>Restores nothing: a purchase paid and not yet credited is handed over again when the store starts.</summary>
    public void RestorePurchases()
    {
    }

    /// <summary>Tells the store that the server has credited the latest purchase of a product.</summary>
    public void ConfirmPendingPurchase(string productId)
    {
        if (m_StoreController == null)
        {
            Log.Error("m_StoreController ERROR..");
            return;
        }

        if (PendingProducts.LastOrDefault(product => product.ProductId == productId) is not { } purchase)
        {
            Log.Error("Can't find product with id " + productId);
            return;
        }

        m_StoreController.Confirm(purchase);
        PendingProducts.Remove(purchase);
    }

    public void Dispose()
    {
        tablesRead?.Dispose();
        dataReady?.Dispose();
        store.Purchased -= ProcessPurchase;
        store.PurchaseFailed -= OnPurchaseFailed;
    }

    private static decimal ListPrice(IAPItem item) =>
        decimal.TryParse(item.USDPrice, NumberStyles.Float, CultureInfo.InvariantCulture, out var price) ? price : 0;

    private static PurchaseFailureReason ReasonOf(StoreFailure failure) => failure switch
    {
        StoreFailure.Unavailable => PurchaseFailureReason.PurchasingUnavailable,
        StoreFailure.ProductUnavailable => PurchaseFailureReason.ProductUnavailable,
        StoreFailure.AlreadyPending => PurchaseFailureReason.ExistingPurchasePending,
        StoreFailure.Cancelled => PurchaseFailureReason.UserCancelled,
        StoreFailure.Declined => PurchaseFailureReason.PaymentDeclined,
        _ => PurchaseFailureReason.Unknown,
    };

    public void PurchaseInitFail()
    {
        if (string.IsNullOrEmpty(InitIAPServiceStatus))
        {
            return;
        }

        var texts = ServiceLocator.Get<ILocalizationManager>();
        ServiceLocator.Get<IGamePopupManager>().ShowPopupImmediately<PopupCommonView>(new PopupCommonData(
            SubTypePopup.Confirmation, texts.GetText("!!PURCHASE_FAILED"),
            texts.GetText("!!PURCHASE_FAILED_BECAUSEOF_" + InitIAPServiceStatus.ToUpperInvariant()), "", "")
        {
            btnActionText = texts.GetText("!!CONFIRM"),
            isCloseByBlurBg = true,
        });
    }

    public PurchaseProcessingResult ProcessPurchase(StorePurchase purchase)
    {
        PendingProducts.Add(purchase);
        isProcessing = false;
        if (ReadReceipt(purchase.Receipt) is not var (json, signature))
        {
            // Nothing can be sent to the server for it; the screen that waits is told, so that it can close.
            Log.Error($"The receipt of {purchase.ProductId} holds no purchase data.");
            OnPurchaseDiscard?.Invoke(PurchaseFailureReason.Unknown);
            return PurchaseProcessingResult.Complete;
        }

        OnPurchaseSucceed?.Invoke(lastBuyShopItemId, json, signature);
        return PurchaseProcessingResult.Complete;
    }

    /// <summary>A store that could not keep its record of a purchase took nothing, and says so as an unknown failure.</summary>
    public void OnPurchaseFailed(string productId, StoreFailure failure, UnusableFileException? unrecorded)
    {
        isProcessing = false;
        var reason = ReasonOf(failure);
        OnPurchaseDiscard?.Invoke(reason);
        Log.Info(string.Format(
            CultureInfo.InvariantCulture, "OnPurchaseFailed: FAIL. Product: '{0}', PurchaseFailureReason: {1}", productId, reason));
    }

    private sealed record ReceiptData(string? Payload);

    /// <summary>What the store puts in a receipt; only the purchase data and its signature go on to the game server.</summary>
    private sealed record Payload(string? json, string? signature, string? skuDetails = null, bool isPurchaseHistorySupported = false);
}
