/*
 * Sends a chapter's squad presets with the selected index, and updates the local squad only after
 * the server accepts them. Success closes the current popup; a refusal goes to the party selection
 * popup, if there is one.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using static Vexhollow.Devevez.Network.Proto.CampaignFormationRequestProto.Types;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Saves all the squad presets of a chapter. Arguments: chapter, squad.</summary>
[GameAPI("120003")]
public sealed class CampaignFormationAPIHandler : CampaignAPIHandler
{
    public override bool IsShowLoading { get; set; } = true;

    public override LoadingAnchor loadingAnchor { get; set; } = LoadingAnchor.LowerRight;

    protected override Any RequestProtoData(object[] requestData)
    {
        var squad = (SquadData)requestData[1];
        // The presets keep their list order, because Select is sent as an index beside them.
        return Any.Pack(new CampaignFormationRequestProto
        {
            Chapter = (string)requestData[0],
            Select = squad.SquadIndex,
            Formations = { squad.Presets.Select(preset => new FormationProto { Hero = { preset } }) },
        });
    }

    protected override void Apply(BaseResponseProto response, object[] arguments)
    {
        // Copies into the squad that the chapter already holds, since its SquadData property can't
        // be assigned after construction.
        Controller.CampaignHistoriesData.GetChapterHistoryData((string)arguments[0]).SquadData.Clone((SquadData)arguments[1]);
        ServiceLocator.Get<IGamePopupManager>().CloseCurrentPopup();
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        ServiceLocator.Find<BattlePrepSelectingPartyPopup>()?.OnUpdateFormationDataFalse();
    }
}
