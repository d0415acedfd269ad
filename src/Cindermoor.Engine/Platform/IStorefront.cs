namespace Cindermoor.Engine.Platform;

/// <summary>Something the store sells, with the price, the name and the description that the store gives it.</summary>
public sealed record StoreProduct(
    string Id, decimal Price, string CurrencyCode, string PriceText, string Title = "", string Description = "",
    bool AvailableToPurchase = true);

/// <summary>How a product is bought: used up once delivered, owned for good, or renewed.</summary>
public enum StoreProductKind { Consumable, NonConsumable, Subscription }

/// <summary>
/// A product to sell: its id, its kind, its id in each named store, and a list price that a real store replaces by its own.
/// </summary>
public sealed record StoreProductDefinition(
    string Id, StoreProductKind Kind, IReadOnlyDictionary<string, string> StoreIds, decimal ListPrice);

/// <summary>A payment. It stays pending, even across restarts, until the game confirms that it has delivered.</summary>
public sealed record StorePurchase(string ProductId, string TransactionId, string Receipt);

/// <summary>
/// Why a purchase failed. <see cref="NotRecorded"/>: the store could not keep its own record of it, and took nothing.
/// </summary>
public enum StoreFailure { Unavailable, ProductUnavailable, AlreadyPending, Cancelled, Declined, NotRecorded }

/// <summary>Why the store could not start.</summary>
public enum StoreInitFailure { PurchasingUnavailable, NoProductsAvailable, AppNotKnown }

/// <summary>
/// The purchase data that a receipt carries as its "json", in the layout of a real store's; the game forwards it to its
/// server as it came.
/// </summary>
public sealed record PayloadJson(
    string orderId, string packageName, string productId, long purchaseTime, int purchaseState, string developerPayload,
    string purchaseToken);

/// <summary>What the game did with a purchase that it was handed: finished with it, or still delivering it.</summary>
public enum PurchaseProcessingResult { Complete, Pending }

/// <summary>Hears a purchase and says what it did with it.</summary>
public delegate PurchaseProcessingResult PurchaseHandler(StorePurchase purchase);

/// <summary>In-app purchases. Events and callbacks come on the main thread.</summary>
public interface IStorefront
{
    /// <summary>Raised for a new purchase, and after initialisation for each one still pending.</summary>
    event PurchaseHandler? Purchased;

    /// <summary>Raised with the product, why, and for a purchase not recorded, the file that could not be written.</summary>
    event Action<string, StoreFailure, UnusableFileException?>? PurchaseFailed;

    IReadOnlyList<StoreProduct> Products { get; }

    /// <summary>Takes the products to sell and says when it is ready: with no failure, or with why it is not.</summary>
    void Initialize(IEnumerable<StoreProductDefinition> products, Action<StoreInitFailure?> done);
    void Purchase(string productId);
    void Confirm(StorePurchase purchase);
}
