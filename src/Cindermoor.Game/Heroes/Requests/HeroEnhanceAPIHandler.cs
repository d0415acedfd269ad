/*
 * Applies a star to the hero locally and asks the server to confirm it. UpdateDataImmediately
 * raises the star and signals the screens, OnRequestSuccess reports the confirmed raise, and
 * OnRollbackData takes the star down again. All of them work on the same Character object, carried
 * as the first element of the request data.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Raises a hero by one star. Argument: the hero.</summary>
[GameAPI("106002")]
public sealed class HeroEnhanceAPIHandler : BaseAPIRollbackableHandler
{
    protected override Any PackRequestProtoData(object[] requestData) =>
        Any.Pack(new HeroEnhanceRequestProto { Id = HeroOf(requestData).StaticId });

    /// <summary>
    /// Gathers the resource names over all star costs of the hero, not just the next one, each name
    /// once; a hero without static data yields an empty list.
    /// </summary>
    public override IReadOnlyCollection<string> Spends(object[] requestData) =>
        [.. HeroOf(requestData).StaticData?.EnhanceCosts.Values.Select(star => star.Cost.Name).Distinct() ?? []];

    protected override void UpdateDataImmediately(object[] requestData)
    {
        // The star rises before the signal, so that listeners already read the new value.
        HeroOf(requestData).Enhance();
        ServiceLocator.Find<EnhanceCharacterResponseSignal>()?.Dispatch();
    }

    protected override void OnRequestSuccess(BaseResponseProto response, object[] requestData)
    {
        // A refusal can also arrive as a successful request; it must end here, before analytics
        // and the power update treat the raise as real.
        if (UndoIfRefused(response, requestData))
        {
            return;
        }

        var hero = HeroOf(requestData);
        if (hero.StaticData != null)
        {
            ServiceLocator.Find<IAnalyticServices>()?.TrackCustomEvent(GameAnalyticEventName.HeroTierUp, new()
            {
                [GameAnalyticParamName.HeroName] = HeroUpgrades.FullName(hero),
                [GameAnalyticParamName.Tier] = hero.Star.Value,
            });
        }

        ServiceLocator.Find<UpdateBasePowerSignal>()?.Dispatch();
    }

    /// <summary>
    /// Only tells the screens; the hero's data is put back in OnRollbackData.
    /// </summary>
    protected override void OnRequestFailed(int code, object[] requestData)
    {
        ServiceLocator.Find<ErrorSignal>()?.Dispatch(UIText.Get("!!ENHANCE_CHARACTER_FAILED"));
        ServiceLocator.Find<HeroRoomUnlockOrTireUp>()?.Dispatch(false);
        ServiceLocator.Find<EnhanceCharacterFailedResponseSignal>()?.Dispatch();
    }

    /// <summary>Gives back what the star cost, which is the price read at the star below it.</summary>
    protected override void OnRollbackData(string requestId, object[] requestData)
    {
        var hero = HeroOf(requestData);
        if (hero.StaticData?.EnhanceCosts.GetValueOrDefault(hero.Star.Value) is { Cost: var price })
        {
            ServiceLocator.Get<PlayerGameDataMaster>().playerData.AddResources(price, isForce: true);
        }

        hero.TierDown();
    }

    private static Character HeroOf(object[] requestData) => (Character)requestData[0];
}
