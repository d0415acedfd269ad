using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Buys a package with a currency, for free or for a watched video. Arguments: package, cost, offer, amount.</summary>
[GameAPI("105001")]
public sealed class ShopPurchaseAPIHandler : BasePlatformAPIHandler
{
    /// <summary>Nothing while a purchase is under way, the last chest after a success, an empty chest after a failure.</summary>
    public ReactiveProperty<ChestResourceItem?> Result { get; } = new();

    protected override Any RequestProtoData(object[] requestData)
    {
        Result.Value = null;
        return Any.Pack(new ShopPurchaseRequestProto
        {
            Id = (string)requestData[0],
            OfferId = requestData.ElementAtOrDefault(2) as string ?? "",
            Amount = requestData.ElementAtOrDefault(3) as int? ?? 0,
        });
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        var reply = response.Unpack<ShopPurchaseResponseProto>();
        // Each reply reads its own send's arguments: values kept from the latest send would credit and report an earlier
        // purchase as the later one, and charge the later one's price for it.
        var arguments = ArgumentsOf(response);
        var packageId = arguments?[0] as string ?? "";
        var items = new ResourceItemDatabase(reply.Items);
        Result.Value = ShopPurchaseResults.Collect(packageId, items, arguments?[1] as Cost?, package => new()
        {
            ["package_name"] = $"{package.ShopLocation.ToString().ToLowerInvariant()}_{NameOf(package)}",
        }) ?? Result.Value;
        ShopPurchaseResults.Announce(packageId, items);
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        Log.Info($"Shop purchase failed with code {response.Code}");
        Result.Value = new ChestResourceItem();
        var packageId = ArgumentsOf(response)?[0] as string ?? "";
        ServiceLocator.Find<IAnalyticServices>()?.TrackCustomEvent("shop_purchase_fail", new() { ["package_id"] = packageId });
        ServiceLocator.Get<ShopPurchaseFailSignal>().Dispatch(packageId, null, null);
    }

    internal static string NameOf(ShopPackageData package) => package.Description.Replace("!!DESC_", "", StringComparison.Ordinal).ToLowerInvariant();
}
