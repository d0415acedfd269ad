/*
 * Raises a skill level locally at once, but takes the price only when the server accepts.
 * UpdateDataImmediately adds the level, OnRequestSuccess charges and reports it, and
 * OnRollbackData takes the level away. Each step unpacks the same argument array through
 * Arguments.Of and looks the hero up again by its static id, so an unknown hero is logged and its
 * data left alone.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>
/// Raises one skill of a hero by a level. Arguments: the hero's static id, the ability id, the price, the skill's index in
/// <see cref="Character.SkillLevels"/> and true when a rewarded video pays. The price is taken once the server agrees.
/// </summary>
[GameAPI("106004")]
public sealed class HeroLevelUpSkillAPIHandler : BaseAPIRollbackableHandler
{
    /// <summary>
    /// Set each time a request is packed, so the retry settings below follow the request packed
    /// last: 3 retries when a video paid, otherwise none.
    /// </summary>
    private bool isWatchAds;

    public override int TotalRetry => isWatchAds ? 3 : 0;

    public override bool IsAttemptRetryWhenDisconnected => isWatchAds;

    protected override float delayTimeToNextRequest => 1;

    protected override Any PackRequestProtoData(object[] requestData)
    {
        var request = Arguments.Of(requestData);
        isWatchAds = request.IsWatchAds;
        return Any.Pack(new HeroLevelUpSkillRequestProto
        {
            HeroId = request.HeroId, SkillId = request.SkillId, IsWatchAds = request.IsWatchAds,
        });
    }

    protected override void UpdateDataImmediately(object[] requestData)
    {
        var request = Arguments.Of(requestData);
        // Leaving here skips the video's success call and the signal too, as no level was raised.
        if (Hero(request.HeroId) is not { } hero)
        {
            return;
        }

        // Position indexes SkillLevels directly and must lie within it. A skill at level 3 becomes
        // 4 here, stays 4 on success and returns to 3 on rollback.
        hero.SkillLevels[request.Position].Value++;
        if (request.IsWatchAds)
        {
            ServiceLocator.Find<AdsController>()?.OnWatchAdSuccess(AdsKey.FREE_UPGRADE_HERO);
        }

        ServiceLocator.Find<LevelUpSkillResponseSignal>()?.Dispatch(request.HeroId);
    }

    protected override void OnRequestSuccess(BaseResponseProto response, object[] requestData)
    {
        if (UndoIfRefused(response, requestData))
        {
            return;
        }

        var request = Arguments.Of(requestData);
        if (Hero(request.HeroId) is { } hero)
        {
            // A video has already paid for the raise, so only the other requests are charged.
            if (!request.IsWatchAds)
            {
                ServiceLocator.Get<PlayerGameDataMaster>().playerData.MinusResources(request.Price);
            }

            // Reads the skill level after the local raise, so analytics receive the level reached,
            // not the one before it.
            Report(hero, request);
        }

        ServiceLocator.Find<UpdateBasePowerSignal>()?.Dispatch();
    }

    protected override void OnRequestFailed(int code, object[] requestData)
    {
        var request = Arguments.Of(requestData);
        Log.Error($"Hero Level up skill fail {code}");
        ServiceLocator.Find<ErrorSignal>()?.Dispatch("!!SKILL_UP_FAILED");
        // Code 2 is kept out of the video failure call; the error and the failure signal go out
        // for every code.
        if (request.IsWatchAds && code != 2)
        {
            ServiceLocator.Find<AdsController>()?.OnWatchAdFail(AdsKey.FREE_UPGRADE_HERO);
        }

        ServiceLocator.Find<LevelUpSkillFailResponseSignal>()?.Dispatch(request.HeroId);
    }

    protected override void OnRollbackData(string requestId, object[] requestData)
    {
        var request = Arguments.Of(requestData);
        if (Hero(request.HeroId) is { } hero)
        {
            // Undoes only the level: the price is charged on success alone, so there is none to
            // give back here. The signal then lets screens redraw the hero with the lower level.
            hero.SkillLevels[request.Position].Value--;
            ServiceLocator.Find<HeroRoomUpdateCharacterDataSignal>()?.Dispatch(hero);
        }
    }

    private static Character? Hero(int staticId)
    {
        var hero = ServiceLocator.Get<PlayerGameDataMaster>().GetCharacterDataByStaticID(staticId);
        if (hero == null)
        {
            Log.Error($"Character null with id {staticId}");
        }

        return hero;
    }

    private static void Report(Character hero, Arguments request)
    {
        // An error while reporting is logged and goes no further, so that OnRequestSuccess still
        // dispatches its power update.
        try
        {
            if (hero.StaticData != null && ServiceLocator.Find<IAnalyticServices>() is { } analytics)
            {
                analytics.TrackCustomEvent(GameAnalyticEventName.HeroAbilityLevelUp, new()
                {
                    [GameAnalyticParamName.HeroName] = hero.StaticData.codeName,
                    [GameAnalyticParamName.HeroLevel] = hero.Level.Value,
                    [GameAnalyticParamName.SKILL_ID] = request.SkillId,
                    [GameAnalyticParamName.SKILL_LEVEL] = hero.SkillLevels[request.Position].Value,
                });
            }
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    private readonly record struct Arguments(int HeroId, int SkillId, Cost Price, int Position, bool IsWatchAds)
    {
        /// <summary>
        /// The casts unbox, so each element must have exactly the listed type and order: a boxed
        /// long in place of an int throws, as does an array shorter than five.
        /// </summary>
        public static Arguments Of(object[] data) => new((int)data[0], (int)data[1], (Cost)data[2], (int)data[3], (bool)data[4]);
    }
}
