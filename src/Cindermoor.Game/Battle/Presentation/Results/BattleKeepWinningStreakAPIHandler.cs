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

    /// <summary>The use-currency flag of each request sent and not yet answered, oldest first.</summary>
    private readonly Queue<bool> cachedRequest = new();

    private bool isWatchAds;
    private bool isWaiting;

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

        isWaiting = true;
        return base.SendRaw(data);
    }

    public override void OnCancelRetry()
    {
        isWaiting = false;
        // A send given up on gets no answer: its flag left queued would pair the next answer with the wrong payment.
        cachedRequest.TryDequeue(out _);
        base.OnCancelRetry();
    }

    protected override Any? RequestProtoData(object[] requestData)
    {
        var useCurrency = (bool)requestData[0];
        isWatchAds = !useCurrency;
        // A retry's message is built again for a request already queued: queued twice, its one answer would leave a flag behind.
        if (!IsRetrying)
            cachedRequest.Enqueue(useCurrency);
        return Any.Pack(new BattleKeepStreakRequestProto { UseCurrency = useCurrency });
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        isWaiting = false;
        var useCurrency = cachedRequest.TryDequeue(out var flag) && flag;
        var adverts = ServiceLocator.Get<AdsController>();
        if (response.Code == AlreadyKept)
        {
            // Charged as a new keep, a retry of a keep that paid with its answer lost would take the price a second time.
            if (response.Data?.TryUnpack(out BattleKeepStreakResponseProto told) == true && told is { Currency.Length: > 0, Paid: > 0 })
                ServiceLocator.Get<PlayerGameDataMaster>().playerData.MinusResources(told.Currency, told.Paid);
            Log.Info("BattleKeepWinningStreakAPIHandler: the streak was back already, nothing more was paid");
        }
        else if (!useCurrency)
        {
            adverts.OnWatchAdSuccess(AdsKey.KEEP_WINNING_STREAK);
        }
        else
        {
            var price = adverts.GetAdsData(AdsKey.KEEP_WINNING_STREAK)!.StaticData!.AlternativeCurrency;
            ServiceLocator.Get<PlayerGameDataMaster>().playerData.MinusResources(price);
        }

        Log.Info("BattleKeepWinningStreakAPIHandler request success");
        Streaks.UpdateWinningStreak(Streaks.WinningStreakLast);
        ServiceLocator.Find<BattleKeepWinningStreakSignal>()?.Dispatch();
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        isWaiting = false;
        cachedRequest.TryDequeue(out _);
        Log.Error($"BattleKeepWinningStreakAPIHandler error code {response.Code}");
    }
}
