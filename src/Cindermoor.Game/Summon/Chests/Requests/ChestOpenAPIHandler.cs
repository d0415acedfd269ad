using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Starts to unlock a chest. Argument: the slot.</summary>
[GameAPI("102001")]
public sealed class ChestOpenAPIHandler : BasePlatformAPIHandler
{
    // Without it a second tap before the answer sends a second start, which the server refuses: the player is told the
    // unlock failed while it runs.
    public override bool IsShowLoading { get; set; } = true;

    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new ChestOpenRequestProto { ChestSlot = (int)requestData[0] });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        // The answered request's own slot: the slot of the request built last would take the answer of an earlier one.
        if (ArgumentsOf(response) is not [int currentSlot, ..])
            return;

        var slot = ServiceLocator.Get<PlayerGameDataMaster>().listChest[currentSlot];
        slot.openAt = TimerManager.CurrentStamp;
        Log.Info($"Open chest time {slot.openAt}");
        slot.Status.Value = ChestState.Opening;
        ServiceLocator.Get<BoostManager>().BoostAt(BoostTrigger.OpenLeagueChest, currentSlot);
        ServiceLocator.Find<StartOpenChestSignal>()?.Dispatch(currentSlot);
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        ServiceLocator.Get<ToastMessage>().ShowMessage("!!CHEST_OPEN_FAILED");
        Log.Error($"Open chest failed with code {response.Code}");
    }
}
