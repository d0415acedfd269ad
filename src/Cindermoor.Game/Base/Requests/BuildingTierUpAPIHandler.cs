using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Puts the next tower in the place of one at its last level, once the server agrees.</summary>
[GameAPI("101004")]
public sealed class BuildingTierUpAPIHandler : BasePlatformAPIHandler
{
    /// <param name="requestData">The new tower's id, then the cell.</param>
    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new BuildingTierUpRequestProto { Id = (int)requestData[0], Position = (int)requestData[1] });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        var (id, position) = Read(response);
        var kind = ServiceLocator.Get<BuildingStatDatabase>()[id];
        var costs = kind.GetLevelData(1)?.levelUpCosts ?? [];
        TowerRequests.Records.UpdateBuilding(position, new BaseBuildingData(1, id, position, BaseBuildingObjectType.Tower, costs));

        // Left standing, the old tower would stay the cell's first child under the new one, and later requests would act on it.
        TowerRequests.EntityOn(position)?.ReplaceDestroyed(DestroyType.Replace);
        if (TowerRequests.RecipeOn(position, id) is { } recipe)
            TowerRequests.Build(recipe);

        TowerRequests.Player.MinusResources(costs);
        ServiceLocator.Get<UpdateBasePowerSignal>().Dispatch();
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        ServiceLocator.Get<ToastMessage>().ShowMessage("!!TIERUP_FAIL", true);
        ServiceLocator.Find<DynamicGridBaseMap>()?.MarkTileDone(Read(response).Position);
    }

    private (int Id, int Position) Read(BaseResponseProto response) => ArgumentsOf(response) is [int id, int position, ..]
        ? (id, position)
        : (0, -1);
}
