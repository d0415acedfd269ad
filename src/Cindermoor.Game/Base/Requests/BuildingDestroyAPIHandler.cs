using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Sells the building on a cell. The sell popup has taken its view down; the record waits for the answer.</summary>
[GameAPI("101002")]
public sealed class BuildingDestroyAPIHandler : BasePlatformAPIHandler
{
    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new BuildingDestroyRequestProto { Position = (int)requestData[0] });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        var reply = response.Unpack<BuildingDestroyResponseProto>();
        var index = (int)ArgumentsOf(response)![0];
        var building = TowerRequests.Records.GetBuildingData(index);
        TowerRequests.Records.RemoveBuilding(index);
        ServiceLocator.Get<UpdateBasePowerSignal>().Dispatch();
        TowerRequests.Track("building_deconstruct", building?.StaticData);
        foreach (var item in new ResourceItemDatabase(reply.Refund))
            ServiceLocator.Get<PlayerGameDataMaster>().CollectResourceItem(item, isForce: true);
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        ServiceLocator.Find<ErrorSignal>()?.Dispatch(UIText.Get("!!TOWER_DESTROY_FAILED"));
        var index = (int)ArgumentsOf(response)![0];
        if (response.Code == NoAnswer || TowerRequests.Records.GetBuildingData(index) is not { } building)
            return;

        // The view comes back at level 1 of its kind; the record keeps its real level.
        if (TowerRequests.RecipeOn(index, building.Id) is { } recipe)
            TowerRequests.Build(recipe);
    }
}
