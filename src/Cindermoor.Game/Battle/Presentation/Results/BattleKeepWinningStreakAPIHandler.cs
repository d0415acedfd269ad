using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Buys back the streak that a defeat has ended. Argument: true to pay with currency, false after a video.</summary>
[GameAPI("104008")]
public class BattleKeepWinningStreakAPIHandler : BasePlatformAPIHandler
{
    private bool isWatchAds;
    private bool isWaiting;

    public override bool IsAttemptRetryWhenDisconnected => isWatchAds;

    public override int TotalRetry => isWatchAds ? 3 : 1;

    /// <summary>One request at a time: a second success would charge again and swap the streak back to 0.</summary>
    public override BasePlatformAPIHandler SendRaw(params object[] data)
    {
        if (isWaiting)
            return this;

        (isWaiting, isWatchAds) = (true, !(bool)data[0]);
        return base.SendRaw(data);
    }

    public override void OnCancelRetry()
    {
        isWaiting = false;
        base.OnCancelRetry();
    }

    protected override Any? RequestProtoData(object[] requestData) =>
        Any.Pack(new BattleKeepStreakRequestProto { UseCurrency = (bool)requestData[0] });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        isWaiting = false;
        var adverts = ServiceLocator.Get<AdsController>();
        if (isWatchAds)
        {
            adverts.OnWatchAdSuccess(AdsKey.KEEP_WINNING_STREAK);
        }
        else
        {
            var price = adverts.GetAdsData(AdsKey.KEEP_WINNING_STREAK)!.StaticData!.AlternativeCurrency;
            ServiceLocator.Get<PlayerGameDataMaster>().playerData.MinusResources(price);
        }

        Log.Info("BattleKeepWinningStreakAPIHandler request success");
        var streaks = ServiceLocator.Get<WinningStreakManager>();
        streaks.UpdateWinningStreak(streaks.WinningStreakLast);
        ServiceLocator.Find<BattleKeepWinningStreakSignal>()?.Dispatch();
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        isWaiting = false;
        Log.Error($"BattleKeepWinningStreakAPIHandler error code {response.Code}");
    }
}
