/*
 * Tells the server that a slot's construction is to be finished, and applies the finish locally
 * through ConstructingFinishAtSlot only once the server accepts. On failure the slot is left as it
 * was and the error is logged.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Finishes a construction whose time is up.</summary>
[GameAPI("114002")]
public sealed class KingdomBuildingConstructFinishAPIHandler : BasePlatformAPIHandler
{
    private string curSlot = "";

    public override CancelRetryActionType CancelRetryAction { get; set; } = CancelRetryActionType.ReloadGame;

    protected override Any RequestProtoData(object[] requestData)
    {
        curSlot = (string)requestData[0];
        return Any.Pack(new ZoneBuildingFinishConstructionRequestProto { Slot = curSlot });
    }

    /// <summary>
    /// The slot comes from the answered request; curSlot, which a later request may have changed,
    /// is only the fallback.
    /// </summary>
    protected override void OnRequestSuccess(BaseResponseProto response) =>
        KingdomConstructionServices.Instance.ConstructingFinishAtSlot(ArgumentsOf(response) is [string slot, ..] ? slot : curSlot);

    protected override void OnRequestFailed(BaseResponseProto response) =>
        Log.Error($"Kingdom Building Construct Finish API: error {response.Code} - {(response.Code == 1 ? "not under construction" : "")}");
}
