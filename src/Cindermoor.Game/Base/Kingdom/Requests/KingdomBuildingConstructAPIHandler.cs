/*
 * Asks the server to start a slot's next level and changes local data only on success.
 * RequestProtoData remembers the slot and the choice of price; OnRequestSuccess works out the new
 * level, puts a free worker on the slot and charges the player. A failure is only logged.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Starts the next level of a slot's building. A worker is taken and the price paid only when the server agrees.</summary>
[GameAPI("114001")]
public sealed class KingdomBuildingConstructAPIHandler : BasePlatformAPIHandler
{
    private string curSlot = "";
    private bool isAlter;

    private static PlayerBattleData Records => ServiceLocator.Get<PlayerBattleData>();

    /// <param name="requestData">The slot's name, and whether the alternative price is paid.</param>
    protected override Any RequestProtoData(object[] requestData)
    {
        (curSlot, isAlter) = ((string)requestData[0], (bool)requestData[1]);
        return Any.Pack(new ZoneBuildingConstructRequestProto { Slot = curSlot, Alter = isAlter });
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        // The arguments of the answered request come first, because a later request overwrites the
        // two fields; they serve only when the arguments do not match.
        var (slot, alter) = ArgumentsOf(response) is [string name, bool paidOtherwise, ..] ? (name, paidOtherwise) : (curSlot, isAlter);
        // The price belongs to the level being built: from level 3 it is that of level 4.
        var level = KingdomConstructionServices.Instance.GetKingdomBuildingCurLevel(slot) + 1;
        if (Records.GetFreeWorker() is { } worker)
        {
            worker.ConstructBuilding(slot, TimerManager.CurrentStamp);
            KingdomConstructionServices.Instance.AssignWorkerToSlot(worker);
        }

        // The charge lies outside the worker test, so it is made even if no free worker was found
        // locally.
        var data = ServiceLocator.Get<KingdomBuildingStatDatabase>()[slot];
        var price = alter ? data.GetAlterCost(level) : data.GetConstructionCost(level);
        ServiceLocator.Get<PlayerGameDataMaster>().playerData.TryMinusResources(price);
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        var reason = response.Code switch
        {
            1 => "building was max level",
            2 => "no worker available\t",
            3 => "still under another construction",
            _ => "",
        };
        Log.Error($"Kingdom Building Construct API: error {response.Code} - {reason}");
    }
}
