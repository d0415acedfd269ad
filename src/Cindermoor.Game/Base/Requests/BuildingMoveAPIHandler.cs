using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Tells the server of a move that the player has made already, and takes it back if the server refuses.</summary>
[GameAPI("101008")]
public sealed class BuildingMoveAPIHandler : BasePlatformAPIHandler
{
    /// <param name="requestData">The old cell, then the new one.</param>
    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new BuildingMoveRequestProto { Old = (int)requestData[0], New = (int)requestData[1] });

    public override void OnNetWorkFailed(Any? curRequestData)
    {
        base.OnNetWorkFailed(curRequestData);
        if (curRequestData?.Unpack<BuildingMoveRequestProto>() is { } move)
            Undo(move.Old, move.New);
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        if (ArgumentsOf(response) is [int old, int moved, ..])
            Undo(old, moved);
        ServiceLocator.Find<ErrorSignal>()?.Dispatch(UIText.Get("!!BUILDING_MOVE_FAILED"));
    }

    /// <summary>Puts the same record back on the old cell, and what stands on the new cell with it.</summary>
    private static void Undo(int old, int moved)
    {
        if (TowerRequests.Records.GetBuildingData(moved) is null)
            return;

        TowerRequests.Records.ChangeIndex(moved, old);
        if ((TowerRequests.EntityOn(moved) ?? TowerRequests.EntityOn(old)) is not { } entity
            || TowerRequests.Cells?.GetObjWithIndex(old) is not { } cell)
            return;

        entity.ReplaceParentTransform(cell.Transform);
        entity.ReplacePosition(cell.Transform.Position);
        entity.ReplaceBuildingIndex(old);
    }
}
