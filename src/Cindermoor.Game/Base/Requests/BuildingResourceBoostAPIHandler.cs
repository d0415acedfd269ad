using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Buys the billboard's boost: with currency (true), or with the video that was just watched (false).</summary>
[GameAPI("101013")]
public sealed class BuildingResourceBoostAPIHandler : BasePlatformAPIHandler
{
    private const int SilentFailure = 1;

    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new BuildingResourceBoostRequestProto { UseCurrency = (bool)requestData[0] });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        Log.Info("BuildingResourceBoost request success");
        if (BoostOffer.Data is not { StaticData: { } row } offer)
            return;

        if (UsedCurrency(response))
            ServiceLocator.Get<PlayerGameDataMaster>().playerData.MinusResources(row.AlternativeCurrency);
        else
            ServiceLocator.Get<AdsController>().OnWatchAdSuccess(offer.Key);

        ServiceLocator.Find<BillboardAdsView>()?.PlayFireWork();
        Apply(ServiceLocator.Get<BoostManager>(), offer.BoostId, ServiceLocator.Get<BoostDataBase>()[offer.BoostId].Duration);
    }

    /// <summary>A new boost, or the running one started afresh when it has run out and lengthened up to its cap when not.</summary>
    internal static void Apply(BoostManager boosts, int boostId, int duration)
    {
        var now = TimerManager.CurrentStamp;
        if (boosts.GetBoostData(boostId) is not { MaxStack: < 0 } running)
        {
            // Tied to the current winning streak, the boost would end here at the next loss while the server keeps it running.
            // Every purchase goes into the history as the server keeps it, or an extension's production would go uncounted.
            boosts.AddBoostData(new Boost(boostId, streak: -1, now + duration));
            return;
        }

        if (running.ExpriedTime - now < 1)
        {
            running.ExpriedTime = now + duration;
            return;
        }

        running.ExpriedTime += duration;
        if (running.Effects.FirstOrDefault().Effect is { } first && running.ExpriedTime - now > first.MaxValue)
            running.ExpriedTime = now + (long)first.MaxValue;
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        if (!UsedCurrency(response))
            Log.Error($"BuildingResourceBoost error code {response.Code}");
        if (response.Code == SilentFailure)
            return;

        if (UsedCurrency(response))
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!BOOST_FAILED", true);
        else
            ServiceLocator.Get<AdsController>().OnWatchAdFail(AdsKey.DOUBLE_RESOURCE_GENERATED);
    }

    private bool UsedCurrency(BaseResponseProto response) => ArgumentsOf(response) is [true];
}
