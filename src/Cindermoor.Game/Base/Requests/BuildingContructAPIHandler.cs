using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Builds a tower on an empty cell. The build HUD has put it up and charged for it already.</summary>
[GameAPI("101001")]
public sealed class BuildingContructAPIHandler : BasePlatformAPIHandler
{
    public BuildingBuildErrorTowerSignal BuildErrorErrorTowerSignal { get; } = new();

    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new BuildingConstructRequestProto { Id = (int)requestData[0], Position = (int)requestData[1] });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        var (id, _) = Read(response);
        ServiceLocator.Get<UpdateBasePowerSignal>().Dispatch();
        TowerRequests.Track("building_construct", ServiceLocator.Get<BuildingStatDatabase>().GetDataById(id), onlyWhenRegistered: true);
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        var (id, position) = Read(response);
        TowerRequests.Records.RemoveBuilding(position);
        BuildErrorErrorTowerSignal.Dispatch(id, position);
    }

    // Each answer carries the arguments of its own request, so overlapping constructions stay paired.
    private (int Id, int Position) Read(BaseResponseProto response) => ArgumentsOf(response) is [int id, int position, ..]
        ? (id, position)
        : (0, -1);
}
