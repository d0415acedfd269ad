using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Draws a new daily stock, for a currency or for a watched video. Arguments: cost, paid by a video.</summary>
[GameAPI("105002")]
public sealed class ShopRefreshDailyAPIHandler : VideoPaidAPIHandler
{
    protected override Any RequestProtoData(object[] requestData)
    {
        IsWatchAds = (bool)requestData[1];
        return Any.Pack(new ShopRefreshDailyRequestProto { IsWatchAds = IsWatchAds });
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        var reply = response.Unpack<ShopRefreshDailyResponseProto>();
        // Read from its own send: a cost kept from the latest send would charge an earlier refresh the later one's price.
        // When its arguments are gone, the ad flag of the latest send tells how it was paid, and no cost is known to charge.
        var arguments = ArgumentsOf(response);
        try
        {
            var packages = ServiceLocator.Get<ShopPackageDatabase>();
            var stock = reply.Ids.Select(id => packages.GetDataById(id) is { } package
                ? new ShopStockItemData(id, package.StockLimited, 0, 0)
                : throw new InvalidOperationException($"Shop package {id} not found")).ToList();
            ServiceLocator.Get<ShopLoadDataSignal>().Dispatch(stock);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }

        if (arguments?[1] as bool? ?? IsWatchAds)
        {
            ServiceLocator.Get<AdsController>().OnWatchAdSuccess(AdsKey.FREE_SHOP_REFRESH);
        }
        else if (arguments?[0] is Cost cost)
        {
            ServiceLocator.Get<PlayerGameDataMaster>().playerData.TryMinusResources(cost);
        }
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        Log.Info($"Shop refresh failed with code {response.Code}");
        if (ArgumentsOf(response)?[1] as bool? ?? IsWatchAds)
        {
            ServiceLocator.Get<AdsController>().OnWatchAdFail(AdsKey.FREE_SHOP_REFRESH);
        }
    }
}
