using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Opens a chest before its time, for gems.</summary>
[GameAPI("102003")]
public class ChestOpenNowAPIHandler : ChestSlotAPIHandler
{
    protected override Any RequestProtoData(object[] requestData)
    {
        Begin(requestData);
        return Any.Pack(new ChestOpenNowRequestProto { ChestSlot = currentSlot });
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        Log.Info($"Open chest now {TimerManager.CurrentStamp}");
        if (response.Data?.Unpack<ChestOpenNowResponseProto>() is not { Chest: { } chest } reply)
        {
            Log.Error("Response NULL");
            return;
        }

        Receive(
            chest, GameAnalyticEventName.ChestOpenedNow, new() { [GameAnalyticParamName.Cost] = reply.Cost }, "Chest id {0} data is null",
            reply.Cost);
    }

    protected override void OnRequestFailed(BaseResponseProto response) => Fail(response, "!!CHEST_OPEN_NOW_FAILED");
}

[GameAPI("109008")]
public sealed class FTUEOpenNowChestAPIHandler : ChestOpenNowAPIHandler, ISyncUserData
{
    // Run on the collect handler's waiting requests instead, a lost open-now would leave its slot full and its gems unpaid.
    public void Sync(CommonInitResponseProto responseData) => SyncSlots(responseData);
}
