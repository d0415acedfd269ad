/*
 * Sends a slot name to be collected and applies the answer to the local records. On success the
 * amount paid is taken off the building's stock and added to the player's, then listeners get the
 * amount, the slot and true; on failure they get 0, the slot and false.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Collects what a producing kingdom building holds.</summary>
[GameAPI("114004")]
public sealed class KingdomBuildingCollectAPIHandler : BasePlatformAPIHandler
{
    public BuildingCollectResourceSignal BuildingCollectResourceSignal { get; } = new();

    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new ZoneBuildingCollectRequestProto { Slot = (string)requestData[0] });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        var reply = response.Unpack<ZoneBuildingCollectResponseProto>();
        var slot = (string)ArgumentsOf(response)![0];
        if (ServiceLocator.Get<PlayerBattleData>().GetKingdomBuilding(slot)?.CurBuildingEffect is BuildingProduceEffect produce)
        {
            var data = produce.EffectData;
            // The stock is worked out for the present moment, then lowered by what the server
            // paid: 120.7 held and 100 paid leave 20 after the cast. The server's time becomes the
            // new starting point.
            var held = MathHelper.CaculateValueResource(
                data.AmountPerSecond, produce.LastResourceAmount, TimerManager.CurrentStamp, produce.LastUpdateTime,
                data.MaxCapacity, data.Target.ToString());
            produce.RefreshData((int)(held - reply.Value), reply.Time);
            ServiceLocator.Get<PlayerGameDataMaster>().playerData.AddResources(data.Target.ToString(), reply.Value);
        }

        // Sent even when no producing building was found locally, so listeners still hear of the
        // success.
        BuildingCollectResourceSignal.Dispatch(reply.Value, slot, true);
    }

    protected override void OnRequestFailed(BaseResponseProto response) =>
        BuildingCollectResourceSignal.Dispatch(0, (string)ArgumentsOf(response)![0], false);
}
