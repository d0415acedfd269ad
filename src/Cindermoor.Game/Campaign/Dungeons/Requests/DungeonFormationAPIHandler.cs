using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Saves the squad presets of one dungeon. Arguments: the dungeon id and the squad.</summary>
[GameAPI("113001")]
public sealed class DungeonFormationAPIHandler : BasePlatformAPIHandler
{
    public override bool IsShowLoading { get; set; } = true;

    public override LoadingAnchor loadingAnchor { get; set; } = LoadingAnchor.LowerRight;

    protected override Any? RequestProtoData(object[] requestData)
    {
        var squad = (SquadData)requestData[1];
        var request = new DungeonFormationRequestProto { Id = (int)requestData[0], Select = squad.SquadIndex };
        request.Formations.Add(
            squad.Presets.Select(heroes => new DungeonFormationRequestProto.Types.FormationProto { Hero = { heroes } }));
        return Any.Pack(request);
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (ArgumentsOf(response) is [int id, SquadData squad])
        {
            // The server keeps the squad in a new history if the dungeon restarted while the squad was being chosen, so
            // the old one is forgotten here too, instead of taking a squad that the next look at the list would drop.
            DungeonHelper.ForgetRestarted();
            ServiceLocator.Get<PlayerGameDataMaster>().GetDungeonHistoryData(id).SquadData.Clone(squad);
        }

        ServiceLocator.Get<IGamePopupManager>().CloseCurrentPopup();
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        ServiceLocator.Find<BattlePrepSelectingPartyPopup>()?.OnUpdateFormationDataFalse();
    }
}
