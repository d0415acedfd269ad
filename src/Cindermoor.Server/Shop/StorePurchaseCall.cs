using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using PlatformIapRequest = Vexhollow.Platform.Network.Proto.ShopIapRequestProto;
using ShopIapResponseProto = Vexhollow.Platform.Network.Proto.ShopIapResponseProto;

namespace Cindermoor.Server;

/// <summary>
/// Credits a store purchase once its receipt has been checked: the store's signature over the purchase data, the
/// product that the data names, and that no earlier call, for this account or any other, has credited the same order.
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
        var order = call.World.Shared<CreditedOrder>(orderId);
        Refusal.Unless(order.PlayerId == "", $"Order {orderId} was credited before.", ShopErrors.PurchaseRecordedBefore);

        ShopRules.CheckAvailable(call, package, request.Offer);
        call.Player.State<ShopStock>().Take(package, 1);
        order.PlayerId = call.Player.Id;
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

/// <summary>
/// A store order that has been credited, kept by its order id apart from any one player: a receipt is paid for once, so
/// it credits one account once.
/// </summary>
internal sealed class CreditedOrder : SharedState
{
    /// <summary>The player it was credited to; empty while it has not been.</summary>
    public string PlayerId { get; set; } = "";
}
