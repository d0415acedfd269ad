using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Cindermoor.Engine.UI;

namespace Cindermoor.Engine.Platform;

/// <summary>
/// A store that asks before each purchase and charges nothing. Its receipts have the layout of a real store's: a
/// "Payload" that holds the purchase data as "json" and its "signature", signed with the key that the settings give.
/// </summary>
public sealed class LocalStorefront(string receiptKey = "") : IStorefront
{
    public const string StoreName = "LocalStore";

    private const string PendingPrefix = "store.pending.";

    public event PurchaseHandler? Purchased;
    public event Action<string, StoreFailure, UnusableFileException?>? PurchaseFailed;

    public IReadOnlyList<StoreProduct> Products { get; private set; } = [];

    /// <summary>
    /// What the game answered for each purchase handed over, in order. A purchase stays pending until it is confirmed,
    /// whatever the answer.
    /// </summary>
    public List<PurchaseProcessingResult> Answers { get; } = [];

    /// <summary>The signature of purchase data, as the game server checks it.</summary>
    public static string Sign(string purchaseData, string key) =>
        Convert.ToBase64String(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(purchaseData)));

    /// <summary>The products as the game registered them.</summary>
    public IReadOnlyList<StoreProductDefinition> Definitions { get; private set; } = [];

    public void Initialize(IEnumerable<StoreProductDefinition> products, Action<StoreInitFailure?> done)
    {
        Definitions = [.. products];
        Products = [.. Definitions.Select(product => Describe(product.Id, product.ListPrice))];
        MainThread.Post(() =>
        {
            // Like a real store, one with nothing to sell does not open.
            if (Products.Count == 0)
            {
                done(StoreInitFailure.NoProductsAvailable);
                return;
            }

            done(null);
            foreach (var purchase in Products.Select(product => Pending(product.Id)).OfType<StorePurchase>())
                Hand(purchase);
        });
    }

    public void Purchase(string productId) => MainThread.Post(() =>
    {
        var product = Products.FirstOrDefault(candidate => candidate.Id == productId);
        if (product == null || Pending(productId) != null)
        {
            PurchaseFailed?.Invoke(productId, product == null ? StoreFailure.ProductUnavailable : StoreFailure.AlreadyPending, null);
            return;
        }

        var question = string.Format(CultureInfo.InvariantCulture, Label.Translate("!!STAND_IN_BUY"), product.PriceText);
        PlatformServices.Prompts.Ask("!!STAND_IN_STORE", question, accepted => Settle(productId, accepted));
    });

    public void Confirm(StorePurchase purchase)
    {
        if (Pending(purchase.ProductId)?.TransactionId != purchase.TransactionId)
            return;

        Preferences.DeleteKey(KeyOf(purchase.ProductId));
        Preferences.Save();
    }

    private void Hand(StorePurchase purchase)
    {
        if (Purchased?.Invoke(purchase) is { } answer)
            Answers.Add(answer);
    }

    private static StoreProduct Describe(string id, decimal price) =>
        new(id, price, "USD", FormattableString.Invariant($"${price:0.00}"));

    /// <summary>Whether a key of the preferences holds one of this store's purchases awaiting confirmation.</summary>
    public static bool IsOwnKey(string key) => key.StartsWith(PendingPrefix, StringComparison.Ordinal);

    private static string KeyOf(string productId) => PendingPrefix + productId;

    private static StorePurchase? Pending(string productId)
    {
        if (Preferences.GetString(KeyOf(productId)) is not [_, ..] receipt)
            return null;

        try
        {
            using var document = JsonDocument.Parse(receipt);
            return new StorePurchase(productId, document.RootElement.GetProperty("TransactionID").GetString() ?? "", receipt);
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            Log.Engine(LogLevel.Error, $"A pending purchase of {productId} is damaged and dropped: {error.Message}");
            Preferences.DeleteKey(KeyOf(productId));
            return null;
        }
    }

    private void Settle(string productId, bool accepted)
    {
        if (!accepted)
        {
            PurchaseFailed?.Invoke(productId, StoreFailure.Cancelled, null);
            return;
        }

        // The purchase is kept on disk before anyone hears of it, so that a game that dies now finds it at its next start;
        // one that cannot be kept there is not paid, since it would go with the game.
        Preferences.SetString(KeyOf(productId), ReceiptOf(productId, Guid.NewGuid().ToString("N")));
        if (Preferences.Save() is { } unrecorded)
        {
            Preferences.DeleteKey(KeyOf(productId));
            PurchaseFailed?.Invoke(productId, StoreFailure.NotRecorded, unrecorded);
            return;
        }

        Hand(Pending(productId)!);
    }

    private string ReceiptOf(string productId, string orderId)
    {
        var purchaseData = JsonSerializer.Serialize(new PayloadJson(
            orderId, "cindermoor", productId, Time.UtcNow.Ticks / TimeSpan.TicksPerMillisecond, 0, "", orderId));
        var payload = JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["json"] = purchaseData,
            ["signature"] = Sign(purchaseData, receiptKey),
        });
        return JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["Store"] = StoreName,
            ["TransactionID"] = orderId,
            ["Payload"] = payload,
        });
    }
}
