/*
 * Sends the slot of a worker whose construction is to be rushed. On success it finishes the
 * construction locally and then charges the player, joining the amount from the reply with the
 * currency named by the worker. On failure nothing changes and the reason is logged.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Finishes a construction at once. What is charged is the server's price, not the one shown before.</summary>
[GameAPI("114003")]
public sealed class KingdomBuildingFinishNowConstructingAPIHandler : BasePlatformAPIHandler
{
    private KingdomBuildingWorker? workerData;

    protected override Any RequestProtoData(object[] requestData)
    {
        workerData = (KingdomBuildingWorker)requestData[0];
        return Any.Pack(new ZoneBuildingRushRequestProto { Slot = workerData.ConstructingSlot });
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        var reply = response.Unpack<ZoneBuildingRushResponseProto>();
        var worker = ArgumentsOf(response) is [KingdomBuildingWorker sent, ..] ? sent : workerData!;
        // Read before the construction is finished, so the charge does not depend on what
        // finishing does to the worker.
        var currency = worker.FinishNowCurrency;
        KingdomConstructionServices.Instance.FinishNowConstructing(worker.ConstructingSlot);
        ServiceLocator.Get<PlayerGameDataMaster>().playerData.TryMinusResources(new Cost(reply.Cost, currency));
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        // Codes other than these two are logged with the number and no reason.
        var reason = response.Code switch
        {
            1 => "not under construction",
            2 => "already finished",
            _ => "",
        };
        Log.Error($"Kingdom Building Finish Now Constructing API: error {response.Code} - {reason}");
    }
}
