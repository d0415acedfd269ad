using Google.Protobuf.WellKnownTypes;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;
using GameIapRequest = Vexhollow.Devevez.Network.Proto.ShopIapRequestProto;
using PlatformIapRequest = Vexhollow.Platform.Network.Proto.ShopIapRequestProto;
using ShopIapResponseProto = Vexhollow.Platform.Network.Proto.ShopIapResponseProto;

namespace Vexhollow.Devevez;

/// <summary>
/// Hands a store purchase to the server, which checks the receipt and credits it once. Arguments: package, store item
/// id, receipt, signature, offer.
/// </summary>
[GameAPI("002001")]
public sealed class ShopInAppPurchaseAPIHandler : BasePlatformAPIHandler
{
    public const int ERROR_INVALID_STORE_PACKAGE = 1;
    public const int ERROR_INVALID_SHOP_PACKAGE = 2;
    public const int ERROR_MISMATCH_PACKAGE = 3;
    public const int ERROR_INVALID_STORE = 4;
    public const int ERROR_STORE_SERVER = 5;
    public const int ERROR_RECEIPT_INVALID = 6;
    public const int ERROR_RECEIPT_AND_IAP_NOT_MATCH = 7;
    public const int ERROR_PURCHASE_RECORDED_BEFORE = 8;
    public const int ERROR_SAVE_DATA_ERROR = 9;
    public const int ERROR_USER_LEAGUE = 10;
    public const int ERROR_PACKAGE_OUT_OF_STOCK = 11;
    public const int ERROR_PACKAGE_EXPIRED = 12;
    public const int ERROR_PACKAGE_NOT_AVAILABLE = 13;

    /// <summary>The store has taken the payment: the purchase is kept, pending, and credited once the server has room.</summary>
    public override string NoRoomMessage => "!!PURCHASE_NOT_CREDITED_MESSAGE";

    public override int TotalRetry => 3;

    public override bool IsShowLoading => true;

    public ReactiveProperty<ChestResourceItem?> Result { get; } = new();

    protected override Any RequestProtoData(object[] requestData)
    {
        Result.Value = null;
        Log.Info("OfferID; " + (requestData.ElementAtOrDefault(4) as string ?? ""));
        return Any.Pack(new GameIapRequest
        {
            Request = new PlatformIapRequest
            {
                IapPackage = (string)requestData[1],
                ShopPackage = (string)requestData[0],
                Receipt = (string)requestData[2],
                Signature = (string)requestData[3],
                Store = PlatformIapRequest.Types.IapStore.Google,
            },
            Offer = requestData.ElementAtOrDefault(4) as string ?? "",
        });
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        var reply = response.Unpack<ShopIapResponseProto>();
        foreach (var item in reply.Items)
        {
            Log.Info("item " + item.TypeUrl);
        }

        // Each reply reads its own send's arguments: values kept from the latest send would credit and report an earlier
        // purchase as the later one, and charge the later one's price for it.
        var packageId = ArgumentsOf(response)?[0] as string ?? "";
        var items = new ResourceItemDatabase(reply.Items);
        Result.Value = ShopPurchaseResults.Collect(packageId, items, paid: null, package => Extras(package, packageId)) ?? Result.Value;
        ShopPurchaseResults.Announce(packageId, items);
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        Log.Info($"Shop in-app purchase failed with code {response.Code}");
        Result.Value = new ChestResourceItem();
        var arguments = ArgumentsOf(response);
        var packageId = arguments?[0] as string ?? "";
        ServiceLocator.Find<IAnalyticServices>()?.TrackCustomEvent("shop_purchase_fail", new() { ["package_id"] = packageId });
        if (response.Code == ERROR_PURCHASE_RECORDED_BEFORE)
        {
            // Left pending in the store, a purchase the server has credited already would be refunded by the store.
            ServiceLocator.Find<ShopController>()?.OnPurchaseRecordedBefore(packageId);
        }

        ServiceLocator.Find<ToastMessage>()?.ShowMessage(ShopRefusals.KeyOf(response.Code));
        ServiceLocator.Get<ShopPurchaseFailSignal>().Dispatch(packageId, arguments?[2] as string, arguments?[3] as string);
    }

    private static Dictionary<string, object> Extras(ShopPackageData package, string packageId)
    {
        var extras = new Dictionary<string, object> { ["package_name"] = ShopPurchaseAPIHandler.NameOf(package) };
        if (package.IAPPackage is { } item)
        {
            extras["package_iap_cost"] = item.USDPrice;
        }
        else
        {
            Log.Error("IAPPackage of package " + packageId + " not found???");
        }

        return extras;
    }
}
