/*
 * Takes the server's answer to a watched video and moves the chest's start time back by the
 * offer's amount. A success finds the player's record by slot, changes it, then dispatches it so
 * the chest bar can copy the new time and state. Success and failure are both reported to Ads with
 * the handler's Offer.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Shortens a chest's unlock after a video. Argument: the slot.</summary>
[GameAPI("102004")]
public sealed class ChestReduceTimeAPIHandler() : AdRewardAPIHandler(AdsKey.REDUCE_CHEST_TIME)
{
    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new ChestReduceTimeRequestProto { ChestSlot = (int)requestData[0] });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        // The answered request's own slot: the slot of the request built last would take the answer of an earlier one.
        if (ArgumentsOf(response) is not [int currentSlot, ..])
            return;

        // Looked up by the record's own position and not by list index, so a slot without a record
        // ends in a log line instead of an exception.
        if (ServiceLocator.Get<PlayerGameDataMaster>().listChest.Find(slot => slot.position == currentSlot) is { } found)
            Shorten(found);
        else
            Log.Info($"<color=red><b>[API]</b></color> Chest in slot {currentSlot} not found.");

        // Reached whether or not the slot was found.
        Ads.OnWatchAdSuccess(Offer);
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        Log.Error($"Reduce chest time failed with code {response.Code}");
        Ads.OnWatchAdFail(Offer);
        ServiceLocator.Get<ToastMessage>().ShowMessage("!!CHEST_ADVERT_FAILED");
    }

    private void Shorten(ChestSlotData slot)
    {
        // An earlier start means less time left: an openAt of 1000 with a TimeReduce of 600
        // becomes 400. Time and state both change before the signal goes out, because the bar
        // compares the incoming openAt with its own copy to decide whether to redraw the slot.
        slot.openAt -= ((ReduceChestTimeAdData)Ads.GetAdsData(Offer)!).TimeReduce;
        if (slot.CountDownTime <= 0)
            slot.Status.Value = ChestState.ReadyToCollect;

        ServiceLocator.Find<UpdateChestSignal>()?.Dispatch(
            slot, () => Log.Info($"Unlock time was reduced to {slot.CountDownTime}"));
        ChestAnalytics.Guard(() =>
        {
            var name = ServiceLocator.Get<ChestDatabase>().GetValueOrDefault(slot.ChestId.Value)?.ChestName;
            ServiceLocator.Find<IAnalyticServices>()?.TrackCustomEvent(
                GameAnalyticEventName.ChestReduceTime,
                new Dictionary<string, object> { [GameAnalyticParamName.ChestName] = name ?? $"{slot.ChestId.Value}" });
        });
    }
}
