using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Buys back the streak that a defeat has ended. Argument: true to pay with currency, false after a video.</summary>
[GameAPI("104008")]
public class BattleKeepWinningStreakAPIHandler : BasePlatformAPIHandler
{
    /// <summary>
    /// The code, inside a success, of a streak that the server had brought back already, for which it took nothing more.
    /// </summary>
    public const int AlreadyKept = 1;

    private bool isWatchAds;
    private bool isWaiting;

    /// <summary>The streak that the request in flight brings back.</summary>
    private int keeping;

    private static WinningStreakManager Streaks => ServiceLocator.Get<WinningStreakManager>();

    public override bool IsAttemptRetryWhenDisconnected => isWatchAds;

    public override int TotalRetry => isWatchAds ? 3 : 1;

    /// <summary>Whether a streak has just been lost and no request to bring it back is on its way.</summary>
    public bool CanKeep => !isWaiting && Streaks is { WinningStreak: 0, WinningStreakLast: > 0 };

    /// <summary>One request at a time, and only for a streak that is lost: a second one would charge again.</summary>
    public override BasePlatformAPIHandler SendRaw(params object[] data)
    {
        if (!CanKeep)
        {
            Log.Info("BattleKeepWinningStreakAPIHandler: no lost streak to keep, or one is being kept");
            return this;
        }

        (isWaiting, isWatchAds, keeping) = (true, !(bool)data[0], Streaks.WinningStreakLast);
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
        if (response.Code == AlreadyKept)
        {
            // The keep that brought the streak back may have paid with its answer lost, so this side never took its
            // price. The payment comes as a change, as every other does, so that a spend still on its way stays spent.
            if (response.Data?.TryUnpack(out BattleKeepStreakResponseProto told) == true && told is { Currency.Length: > 0, Paid: > 0 })
                ServiceLocator.Get<PlayerGameDataMaster>().playerData.MinusResources(told.Currency, told.Paid);
            Log.Info("BattleKeepWinningStreakAPIHandler: the streak was back already, nothing more was paid");
        }
        else if (isWatchAds)
        {
            adverts.OnWatchAdSuccess(AdsKey.KEEP_WINNING_STREAK);
        }
        else
        {
            var price = adverts.GetAdsData(AdsKey.KEEP_WINNING_STREAK)!.StaticData!.AlternativeCurrency;
            ServiceLocator.Get<PlayerGameDataMaster>().playerData.MinusResources(price);
        }

        Log.Info("BattleKeepWinningStreakAPIHandler request success");
        if (Streaks.WinningStreak != keeping)
            Streaks.UpdateWinningStreak(keeping);
        ServiceLocator.Find<BattleKeepWinningStreakSignal>()?.Dispatch();
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        isWaiting = false;
        Log.Error($"BattleKeepWinningStreakAPIHandler error code {response.Code}");
    }
}
