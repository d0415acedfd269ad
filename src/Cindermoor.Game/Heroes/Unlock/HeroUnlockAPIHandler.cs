/*
 * Unlocks a hero locally at once and asks the server to confirm it. UpdateDataImmediately changes
 * the hero and tells the room, OnRequestSuccess deals with the answer, and OnRollbackData locks
 * the hero again and gives back the cost. A request whose hero is no longer unlocked is not
 * wanted, and its withdrawal takes the hero out of the presentation too. The methods share no
 * state but the request's arguments, with the hero first.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Arguments: the hero and, optionally, true for an unlock from the developer tools.</summary>
[GameAPI("106005")]
public sealed class HeroUnlockAPIHandler : BaseAPIRollbackableHandler
{
    protected override Any PackRequestProtoData(object[] requestData) =>
        Any.Pack(new HeroUnlockRequestProto { Id = HeroOf(requestData).StaticId });

    public override IReadOnlyCollection<string> Spends(object[] requestData) => [HeroOf(requestData).StaticData.UnlockCost.Name];

    protected override void UpdateDataImmediately(object[] requestData)
    {
        HeroOf(requestData).Unlock();
        ServiceLocator.Find<HeroRoomUnlockCharacterResponseSignal>()?.Dispatch();
    }

    protected override void OnRequestSuccess(BaseResponseProto response, object[] requestData)
    {
        // A refused unlock stops here, so it is neither tracked nor signalled as a new defender.
        if (UndoIfRefused(response, requestData))
        {
            return;
        }

        // Matches only exactly two arguments with true as the second; the hero alone, or with
        // false, counts as the player's own unlock.
        var isCheat = requestData is [_, true];
        if (!isCheat)
        {
            var hero = HeroOf(requestData).StaticData;
            ServiceLocator.Find<IAnalyticServices>()?.TrackCustomEvent(
                GameAnalyticEventName.HeroUnlock, new() { [GameAnalyticParamName.HeroName] = $"{hero.codeName}_{hero.element}" });
        }

        ServiceLocator.Find<UpdateTheDefenderAvailableValueSignal>()?.Dispatch();
    }

    protected override void OnRequestFailed(int code, object[] requestData)
    {
        ServiceLocator.Find<ErrorSignal>()?.Dispatch(UIText.Get("!!UNLOCK_CHARACTER_FAILED"));
        // Dispatches the same release as the panel's HoldScreen(false), for listeners still held
        // by an unlock.
        ServiceLocator.Find<HeroRoomUnlockOrTireUp>()?.Dispatch(false);
    }

    protected override void OnRollbackData(string requestId, object[] requestData)
    {
        var hero = HeroOf(requestData);
        hero.Relock();
        ServiceLocator.Get<PlayerGameDataMaster>().playerData.AddResources(hero.StaticData.UnlockCost, isForce: true);
    }

    /// <summary>An unlock that was undone while it waited for the shards leaves nothing to send.</summary>
    protected override bool IsStillWanted(object[] requestData) => HeroOf(requestData).Unlocked;

    // Presented all the same, a hero whose unlock was undone would be announced to the player as unlocked.
    protected override void OnWithdrawn(object[] requestData) => CharacterUnlockCommand.Withdraw(HeroOf(requestData));

    /// <summary>
    /// Throws if the arguments are empty or do not start with a Character.
    /// </summary>
    private static Character HeroOf(object[] requestData) => (Character)requestData[0];
}
