namespace Cindermoor.Engine.Platform;

/// <summary>Something the store sells.</summary>
public sealed record StoreProduct(string Id, decimal Price, string CurrencyCode, string PriceText);

/// <summary>A payment. It stays pending, even across restarts, until the game confirms that it has delivered.</summary>
public sealed record StorePurchase(string ProductId, string TransactionId, string Receipt);

/// <summary>Why a purchase did not happen.</summary>
public enum StoreFailure { Unavailable, ProductUnavailable, AlreadyPending, Cancelled, Declined }

/// <summary>In-app purchases. Events and callbacks come on the main thread.</summary>
public interface IStorefront
{
    /// <summary>Raised for a new purchase, and after initialisation for each one still pending.</summary>
    event Action<StorePurchase>? Purchased;
    event Action<string, StoreFailure>? PurchaseFailed;

    IReadOnlyList<StoreProduct> Products { get; }

    /// <summary>Takes the product ids with their list prices, which a real store replaces by its own.</summary>
    void Initialize(IEnumerable<(string Id, decimal ListPrice)> products, Action<bool> done);
    void Purchase(string productId);
    void Confirm(StorePurchase purchase);
}
