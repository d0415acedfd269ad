/*
 * Sends a refill request and applies its result to the local player data once the server accepts
 * it. Both outcomes read the currency and the by-video flag back from the request's arguments, and
 * a refill by video also reports its outcome to AdsController.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Refills a currency that has a capacity, for gems or for a watched video. Arguments: currency, by video.</summary>
[GameAPI("112001")]
public sealed class CurrencyRefillAPIHandler : VideoPaidAPIHandler
{
    protected override Any RequestProtoData(object[] requestData)
    {
        IsWatchAds = (bool)requestData[1];
        return Any.Pack(new CurrencyRefillRequestProto { Name = (string)requestData[0], IsWatchAds = IsWatchAds });
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        // Arguments of another shape end the handling here, before anything is granted or charged.
        if (ArgumentsOf(response) is not [string name, bool byVideo, ..])
        {
            return;
        }

        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        if (ServiceLocator.Get<RefillableCurrenciesDatabase>().GetDataByName(name) is { } row)
        {
            // A video adds the row's fixed amount, while a paid refill fills the currency and
            // takes the row's RefillCost.
            if (byVideo)
            {
                player.AddResources(name, row.WatchAdsValue, isForce: true);
            }
            else
            {
                player.RefillCurrency(name);
                player.MinusResources(row.RefillCost);
            }
        }

        // Stands outside the row check, so a watched video is reported even when the currency has
        // no row.
        if (byVideo)
        {
            ServiceLocator.Get<AdsController>().OnWatchAdSuccess(AdsKey.REFILL_CURRENCY);
        }
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        if (ArgumentsOf(response) is [_, true, ..])
        {
            ServiceLocator.Get<AdsController>().OnWatchAdFail(AdsKey.REFILL_CURRENCY);
        }

        ServiceLocator.Get<ToastMessage>().ShowMessage("!!REFILL_FAILED");
    }
}
