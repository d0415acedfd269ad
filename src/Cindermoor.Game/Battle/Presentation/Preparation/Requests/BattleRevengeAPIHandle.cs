using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Makes the attacker of a defence battle the next target. Argument: that battle's index in the log.</summary>
[GameAPI("104007")]
public class BattleRevengeAPIHandle : BasePlatformAPIHandler
{
    protected override Any? RequestProtoData(object[] requestData) =>
        Any.Pack(new BattleRevengeRequestProto { Index = (int)requestData[0] });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (response.Code != 0)
        {
            OnRequestFailed(response);
            return;
        }

        var reply = response.Unpack<BattleGetTargetResponseProto>();
        // Dropped, a battle left under way that this answer counts as lost would stay missing from the player's trophies and log.
        PvpSettlement.TakeSettled(reply.Settled, reply.Abandoned);
        ServiceLocator.Get<TargetGameDataMaster>().LoadOpponentBaseData(reply.Target);
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        ServiceLocator.Get<GetTargetSuccessSignal>().Dispatch(null);
        Log.Error($"API Battle Revenge Fail: code {response.Code} - {ReasonOf(response.Code)}");
        ServiceLocator.Get<ToastMessage>().ShowMessage("!!REVENGE_FAILED");
    }

    private static string ReasonOf(int code) => code switch
    {
        1 => "battle to revenge does not exist",
        2 => "amount of revenge time was out",
        3 => "target does not exist",
        4 => "target was already aimed or had shield",
        _ => "",
    };
}
