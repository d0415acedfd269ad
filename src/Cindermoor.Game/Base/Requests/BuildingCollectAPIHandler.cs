/*
 * Asks the server to collect from one cell, then replays the same sum locally: what the building
 * held at the server's reply time, less the amount the server handed over.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Collects what the building on a cell has stored.</summary>
[GameAPI("101007")]
public sealed class BuildingCollectAPIHandler : BasePlatformAPIHandler
{
    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new BuildingResourceCollectRequestProto { Position = (int)requestData[0] });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        var reply = response.Unpack<BuildingResourceCollectResponseProto>();
        var building = ServiceLocator.Get<PlayerBattleData>().GetBuildingData((int)ArgumentsOf(response)![0]);
        if (building is not { LevelData: { } level, StaticData: { } kind })
            return;

        var stored = MathHelper.CaculateValueResource(
            level.generateAmount / (int)level.generateTimeUnit, building.resourceAmount,
            reply.Time, building.lastUpdateTime, level.capacity, kind.resourceType.ToString());
        // The whole units left after the collection stay in the building: 120 stored and 100
        // collected leaves 20. Amount and time must change together, since the next calculation
        // starts from both.
        building.resourceAmount = (int)stored - reply.Value;
        building.lastUpdateTime = reply.Time;
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
    }
}
