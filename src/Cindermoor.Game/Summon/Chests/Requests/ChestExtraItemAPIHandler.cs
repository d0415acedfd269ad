/*
 * Sends the player's choice about the gift and settles the ad offer by the reply. A claimed gift
 * is collected and announced by signal to the listening popup; a declined one only marks the offer
 * as skipped.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Claims or declines the gift that follows a chest. Argument: whether it is declined.</summary>
[GameAPI("102007")]
public sealed class ChestExtraItemAPIHandler() : AdRewardAPIHandler(AdsKey.EXTRA_CHEST_ITEM)
{
    /// <summary>The code of a refusal that is not the video's fault.</summary>
    private const int NoGift = 1;

    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new ChestExtraItemRequestProto { Skip = (bool)requestData[0] });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (WasDeclined(response))
        {
            Ads.OnSkipWatchAds(Offer);
            return;
        }

        var reply = response.Unpack<ChestExtraItemResponseProto>();
        var item = new CurrencyResourceItem(reply.Name, reply.Amount);
        // The gift is collected before the signal goes out, so listeners run after the collection.
        ServiceLocator.Get<PlayerGameDataMaster>().CollectResourceItem(item, isForce: true);
        ServiceLocator.Get<ExtraChestItemResponseSignal>().Dispatch(item);
        Ads.OnWatchAdSuccess(Offer);
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        // A failed decline ends silently: no gift was expected, so no failure signal is sent.
        if (WasDeclined(response))
            return;

        Log.Error($"ChestExtraItemAPIHandler code {response.Code}");
        // NoGift spares the offer the ad failure, but the signal below still goes out.
        if (response.Code != NoGift)
            Ads.OnWatchAdFail(Offer);

        ServiceLocator.Get<ExtraChestItemFailResponseSignal>().Dispatch();
    }

    /// <summary>
    /// True only when the request had exactly one argument and it was true.
    /// </summary>
    private bool WasDeclined(BaseResponseProto response) => ArgumentsOf(response) is [true];
}
