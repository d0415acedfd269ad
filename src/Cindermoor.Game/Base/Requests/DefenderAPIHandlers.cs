using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <param name="Id">0 when the spot is cleared.</param>
public readonly record struct CacheDefenderData(int Id, int Position);

/// <summary>Puts somebody on a spot of the base (id and cell), or clears the spot (cell alone).</summary>
public abstract class BuildingBaseDefenderAPIHandler : BasePlatformAPIHandler
{
    public BuildingPlaceDefenderSignal BuildingPlaceDefenderSignal { get; } = new();

    public BuildingRemoveDefenderSignal BuildingRemoveDefenderSignal { get; } = new();

    /// <summary>The spots of the requests sent and not yet answered; each answer is paired with its own request.</summary>
    public IReadOnlyCollection<CacheDefenderData> CacheRequest => [.. RequestDatas.Values.Select(Read)];

    protected static CacheDefenderData Read(object[] arguments) =>
        arguments is [int id, int position] ? new(id, position) : new(0, (int)arguments[0]);

    protected abstract BaseBuildingObjectType TypeAt(int position);

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        var spot = Read(ArgumentsOf(response)!);
        var records = ServiceLocator.Get<PlayerBattleData>();
        if (spot.Id > 0)
            records.AddBuilding(spot.Position, new BaseBuildingData(spot.Id, spot.Position, TypeAt(spot.Position)));
        else
            records.RemoveBuilding(spot.Position);
        Announce(spot, isAccepted: true);
        ServiceLocator.Get<UpdateBasePowerSignal>().Dispatch();
    }

    protected override void OnRequestFailed(BaseResponseProto response) =>
        Announce(Read(ArgumentsOf(response)!), isAccepted: false);

    private void Announce(CacheDefenderData spot, bool isAccepted)
    {
        if (spot.Id > 0)
            BuildingPlaceDefenderSignal.Dispatch(spot.Id, spot.Position, isAccepted);
        else
            BuildingRemoveDefenderSignal.Dispatch(spot.Position, isAccepted);
    }
}

[GameAPI("101005")]
public sealed class BuildingHeroAPIHandler : BuildingBaseDefenderAPIHandler
{
    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new BuildingHeroRequestProto { Id = Read(requestData).Id, Position = Read(requestData).Position });

    protected override BaseBuildingObjectType TypeAt(int position) =>
        position == ServiceLocator.Get<BaseBuildingDataReader>().BossPosition
            ? BaseBuildingObjectType.ObjDefender
            : BaseBuildingObjectType.SubDefender;
}

/// <summary>
/// Sends one request at a time. One that comes meanwhile is refused: nothing is sent, and the caller gets no handler back
/// to chain listeners on, since no answer will come for it.
/// </summary>
[GameAPI("101006")]
public sealed class BuildingDefenderAPIHandler : BuildingBaseDefenderAPIHandler
{
    public override BasePlatformAPIHandler SendRaw(params object[] data) => CacheRequest.Count > 0 ? null! : base.SendRaw(data);

    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new BuildingDefenderRequestProto { Id = Read(requestData).Id, Position = Read(requestData).Position });

    protected override BaseBuildingObjectType TypeAt(int position) => BaseBuildingObjectType.Defender;

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        base.OnRequestSuccess(response);
        ServiceLocator.Find<PopulationUpdateView>()?.UpdateView();
        ServiceLocator.Get<UpdateTheDefenderAvailableValueSignal>().Dispatch();
    }
}
