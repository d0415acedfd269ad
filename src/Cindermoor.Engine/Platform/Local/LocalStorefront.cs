namespace Cindermoor.Engine.Platform;

/// <summary>A store that asks before each purchase and charges nothing.</summary>
public sealed class LocalStorefront : IStorefront
{
    public event Action<StorePurchase>? Purchased;
    public event Action<string, StoreFailure>? PurchaseFailed;

    public IReadOnlyList<StoreProduct> Products { get; private set; } = [];

    public void Initialize(IEnumerable<(string Id, decimal ListPrice)> products, Action<bool> done)
    {
        Products = [.. products.Select(product => Describe(product.Id, product.ListPrice))];
        MainThread.Post(() =>
        {
            done(true);
            foreach (var purchase in Products.Select(product => Pending(product.Id)).OfType<StorePurchase>())
                Purchased?.Invoke(purchase);
        });
    }

    public void Purchase(string productId) => MainThread.Post(() =>
    {
        var product = Products.FirstOrDefault(candidate => candidate.Id == productId);
        if (product == null || Pending(productId) != null)
        {
            PurchaseFailed?.Invoke(productId, product == null ? StoreFailure.ProductUnavailable : StoreFailure.AlreadyPending);
            return;
        }

        var question = $"Buy this for {product.PriceText}? Nothing will be charged.";
        PlatformServices.Prompts.Ask("Store", question, accepted => Settle(productId, accepted));
    });

    public void Confirm(StorePurchase purchase)
    {
        Preferences.DeleteKey(KeyOf(purchase.ProductId));
        Preferences.Save();
    }

    private static StoreProduct Describe(string id, decimal price) =>
        new(id, price, "USD", FormattableString.Invariant($"${price:0.00}"));
    private static string KeyOf(string productId) => $"store.pending.{productId}";

    private static StorePurchase? Pending(string productId) =>
        Preferences.GetString(KeyOf(productId)) is [_, ..] id ? new(productId, id, $"local:{id}") : null;

    private void Settle(string productId, bool accepted)
    {
        if (!accepted)
        {
            PurchaseFailed?.Invoke(productId, StoreFailure.Cancelled);
            return;
        }

        Preferences.SetString(KeyOf(productId), Guid.NewGuid().ToString("N"));
        Preferences.Save();
        Purchased?.Invoke(Pending(productId)!);
    }
}
