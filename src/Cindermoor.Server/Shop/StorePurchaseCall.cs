using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using PlatformIapRequest = Vexhollow.Platform.Network.Proto.ShopIapRequestProto;
using ShopIapResponseProto = Vexhollow.Platform.Network.Proto.ShopIapResponseProto;

namespace Cindermoor.Server;

/// <summary>
/// Credits a store purchase once its receipt has been checked: the store's signature over the purchase data, the
/// product that the data names, and that no earlier call has credited the same order.
/// </summary>
internal sealed class StorePurchaseCall() : CallHandler<ShopIapRequestProto>("002001")
{
    protected override IMessage Handle(Call call, ShopIapRequestProto request)
    {
        var purchase = request.Request ?? new PlatformIapRequest();
        var item = call.Tables["IapPackage"].Find("Id", purchase.IapPackage)
            ?? throw new Refusal(ShopErrors.InvalidStorePackage, $"There is no store item {purchase.IapPackage}.");
        var package = ShopRules.Package(call, purchase.ShopPackage);
        Refusal.Unless(
            package.Currency == ShopPackage.StoreCurrency && package.Price.ToString(System.Globalization.CultureInfo.InvariantCulture) == item["Id"],
            $"{package.Id} is not sold as store item {item["Id"]}.", ShopErrors.MismatchPackage);
        var key = call.World.StoreKey;
        Refusal.Unless(key != "", "No store is configured.", ShopErrors.InvalidStore);
        Refusal.Unless(IsSigned(purchase.Receipt, purchase.Signature, key), "The receipt's signature is wrong.", ShopErrors.ReceiptInvalid);

        var (orderId, productId) = Read(purchase.Receipt);
        Refusal.Unless(productId == item["GoogleProductId"], $"The receipt is for {productId}.", ShopErrors.ReceiptAndIapNotMatch);
        var receipts = call.Player.State<StoreReceipts>();
        Refusal.Unless(!receipts.Orders.Contains(orderId), $"Order {orderId} was credited before.", ShopErrors.PurchaseRecordedBefore);

        ShopRules.CheckAvailable(call, package, request.Offer);
        call.Player.State<ShopStock>().Take(package, 1);
        receipts.Orders.Add(orderId);
        EventScoring.Record(call.Player, new EventAction("IAP", new Dictionary<string, string>()), call.Reply);
        return new ShopIapResponseProto { Items = { ShopRules.Give(call.Player, package, 1) } };
    }

    private static bool IsSigned(string purchaseData, string signature, string key)
    {
        var expected = HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(purchaseData));
        Span<byte> given = stackalloc byte[64];
        return Convert.TryFromBase64String(signature, given, out var length)
            && CryptographicOperations.FixedTimeEquals(expected, given[..length]);
    }

    private static (string OrderId, string ProductId) Read(string purchaseData)
    {
        try
        {
            using var document = JsonDocument.Parse(purchaseData);
            var root = document.RootElement;
            return (root.GetProperty("orderId").GetString() ?? "", root.GetProperty("productId").GetString() ?? "");
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            throw new Refusal(ShopErrors.ReceiptInvalid, $"The receipt does not read: {error.Message}");
        }
    }
}

/// <summary>The store orders that have been credited to the player.</summary>
internal sealed class StoreReceipts : PlayerState
{
    public HashSet<string> Orders { get; set; } = [];
}
