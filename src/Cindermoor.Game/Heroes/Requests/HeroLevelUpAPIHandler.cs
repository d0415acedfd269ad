using System.Runtime.CompilerServices;
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Raises a hero by one level. Arguments: the hero, and true when a rewarded video pays for it.</summary>
[GameAPI("106003")]
public sealed class HeroLevelUpAPIHandler : BaseAPIRollbackableHandler
{
    /// <summary>Requests whose hero was already at its cap (or locked), so that nothing was raised or paid to undo.</summary>
    private readonly ConditionalWeakTable<object[], object> unraised = [];

    /// <summary>Whether a video paid for the request built last. Its worth is spent by then, so only such a request is sent again.</summary>
    public bool IsWatchAds { get; private set; }

    public override int TotalRetry => IsWatchAds ? 3 : 0;

    public override bool IsAttemptRetryWhenDisconnected => IsWatchAds;

    protected override float delayTimeToNextRequest => 0.1f;

    public new void SendRaw(params object[] data)
    {
        IsWatchAds = ByVideo(data);
        base.SendRaw(data);
    }

    protected override Any PackRequestProtoData(object[] requestData)
    {
        IsWatchAds = ByVideo(requestData);
        return Any.Pack(new HeroLevelUpRequestProto { Id = HeroOf(requestData).StaticId, IsWatchAds = IsWatchAds });
    }

    protected override void UpdateDataImmediately(object[] requestData)
    {
        var hero = HeroOf(requestData);
        var before = hero.Level.Value;
        Log.Info($"Level up character {hero.StaticId} , from level = {before} IsWatchAds {ByVideo(requestData)}");
        if (ByVideo(requestData))
        {
            hero.FreeLevelUp();
            ServiceLocator.Find<AdsController>()?.OnWatchAdSuccess(AdsKey.FREE_UPGRADE_HERO);
        }
        else
        {
            hero.LevelUp();
        }

        if (hero.Level.Value == before)
        {
            unraised.AddOrUpdate(requestData, requestData);
        }

        ServiceLocator.Find<LevelUpCharacterResponseSignal>()?.Dispatch();
    }

    protected override void OnRequestSuccess(BaseResponseProto response, object[] requestData)
    {
        if (UndoIfRefused(response, requestData))
        {
            return;
        }

        var hero = HeroOf(requestData);
        if (ServiceLocator.Find<IAnalyticServices>() is { } analytics && hero.LevelAnalytic.TryDequeue(out var level))
        {
            analytics.TrackCustomEvent(GameAnalyticEventName.HeroLevelUp, new()
            {
                [GameAnalyticParamName.HeroName] = HeroUpgrades.FullName(hero),
                [GameAnalyticParamName.Level] = level,
            });
        }
        else
        {
            Log.Error("IAnalyticServices is not set!!!!");
        }

        ServiceLocator.Find<UpdateBasePowerSignal>()?.Dispatch();
        ServiceLocator.Find<UpdateTheDefenderAvailableValueSignal>()?.Dispatch();
    }

    protected override void OnRequestFailed(int code, object[] requestData)
    {
        ServiceLocator.Find<ErrorSignal>()?.Dispatch(UIText.Get("!!LEVELUP_CHARACTER_FAILED"));
        if (ByVideo(requestData) && code != 3)
        {
            ServiceLocator.Find<AdsController>()?.OnWatchAdFail(AdsKey.FREE_UPGRADE_HERO);
        }

        ServiceLocator.Find<LevelUpCharacterFailResponseSignal>()?.Dispatch();
    }

    /// <summary>
    /// A paid level gives back the price of the level that it reached; a video gives nothing back. A request that raised
    /// nothing takes nothing away: the hero keeps the level the server holds.
    /// </summary>
    protected override void OnRollbackData(string requestId, object[] requestData) => Undo(requestData);

    private void Undo(object[] requestData)
    {
        var hero = HeroOf(requestData);
        if (unraised.Remove(requestData))
        {
            Log.Info($"Level up character {hero.StaticId} refused at level {hero.Level.Value}, which it keeps");
            return;
        }

        Log.Info($"Rollback level up character {hero.StaticId} ,from level = {hero.Level.Value}");
        if (!ByVideo(requestData) && hero.StaticData?.GetLevelData(hero.Level.Value) is { } level)
        {
            ServiceLocator.Get<PlayerGameDataMaster>().playerData.AddResources(level.LevelUpCost, isForce: true);
        }

        hero.LevelDown();
    }

    private static Character HeroOf(object[] requestData) => (Character)requestData[0];

    private static bool ByVideo(object[] requestData) => requestData is [_, true, ..];
}
