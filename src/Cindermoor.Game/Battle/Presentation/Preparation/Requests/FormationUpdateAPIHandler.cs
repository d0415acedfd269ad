using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

public sealed class OnUpdateSquadSuccessResponseSignal : Signal;

/// <summary>Saves the player's own squads. Argument: the <see cref="SquadData"/>.</summary>
[GameAPI("104002")]
public class FormationUpdateAPIHandler : BasePlatformAPIHandler
{
    public override bool IsShowLoading { get; set; } = true;

    public override LoadingAnchor loadingAnchor { get; set; } = LoadingAnchor.LowerRight;

    protected override Any? RequestProtoData(object[] requestData)
    {
        // The sender may go on editing its squads, so the answer is applied to a copy of what was sent.
        var squads = (SquadData)(requestData[0] = ((SquadData)requestData[0]).Clone());
        return Any.Pack(new BattleFormationRequestProto
        {
            Select = squads.SquadIndex,
            Defense = squads.SquadDefense,
            Formations =
                { squads.Presets.Select(ids => new BattleFormationRequestProto.Types.FormationProto { Hero = { ids } }) },
        });
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        ServiceLocator.Find<OnUpdateSquadSuccessResponseSignal>()?.Dispatch();
        var accepted = (SquadData)ArgumentsOf(response)![0];
        if (ServiceLocator.Find<BattlePrepSelectingPartyPopup>() is { } editor)
        {
            editor.OnUpdateFormationDataSuccess(accepted);
            return;
        }

        // Without the party page made yet, squads saved from the hero screens would be lost to the next save.
        BattlePrepSelectingPartyPopup.Adopt(accepted);
    }

    protected override void OnRequestFailed(BaseResponseProto response) =>
        ServiceLocator.Find<BattlePrepSelectingPartyPopup>()?.OnUpdateFormationDataFalse();
}
