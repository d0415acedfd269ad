/*
 * Requests the contents of a chest slot and passes the answer to the base class: a chest goes to
 * Receive, a refusal to Fail. The FTUE variant sends the same request under its own API id and
 * also syncs the slots from the initial response.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Opens a chest whose time has run out.</summary>
[GameAPI("102002")]
public class ChestCollectAPIHandler : ChestSlotAPIHandler
{
    internal static string Describe(ChestSlotData slot) =>
        $"Collect chest pos-{slot.position}, id-{slot.ChestId.Value}, openAt-{slot.openAt}, "
        + $"current Server Time - {TimerManager.CurrentStamp}, unlock time - {slot.UnlockTime}";

    protected override Any RequestProtoData(object[] requestData)
    {
        // Begin takes in the arguments first, since the request is built from currentSlot.
        Begin(requestData);
        return Any.Pack(new ChestCollectRequestProto { ChestSlot = currentSlot });
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        // An answer without data and one without a chest both end in the log line.
        if (response.Data?.Unpack<ChestCollectResponseProto>().Chest is { } chest)
            Receive(chest, GameAnalyticEventName.ChestOpened, [], "Chest data is null with id {0}");
        else
            Log.Error("Response NULL");
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        Fail(response, "!!CHEST_COLLECT_FAILED");
        // Logs the slot's times beside the server's, to show whether the chest was due.
        Log.Error(Describe(Master.listChest[currentSlot]));
    }
}

[GameAPI("109007")]
public sealed class FTUECollectChestAPIHandler : ChestCollectAPIHandler, ISyncUserData
{
    public void Sync(CommonInitResponseProto responseData) => SyncSlots(responseData);
}
