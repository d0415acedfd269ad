/*
 * Handles two trophy road requests: claiming a milestone and finding the leading player. A claim
 * signals the milestone as claimed up front, collects its rewards only from a successful answer,
 * and signals it as unclaimed on rollback. The leader request passes its result, or null on
 * failure, through a single signal.
 */
using Google.Protobuf.WellKnownTypes;
using League.Model.Dynamic;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>
/// Claims a milestone of the trophy road. The road shows it claimed at once, and unclaimed again if the request fails.
/// </summary>
[GameAPI("116001")]
public sealed class TrophyMilestoneClaimAPIHandler : BaseAPIRollbackableHandler
{
    private const int AlreadyClaimed = 1;
    private const int NotSatisfied = 2;

    protected override Any PackRequestProtoData(object[] requestData) =>
        Any.Pack(new TrophyMilestoneClaimRequestProto { RewardId = ((ITrophyMilestone)requestData[0]).StaticData.ID });

    /// <summary>
    /// Changes only the claimed mark; the rewards wait for the answer, so a rollback has none to
    /// take back.
    /// </summary>
    protected override void UpdateDataImmediately(object[] requestData) =>
        ServiceLocator.Find<TrophyMilestoneClaimedSignal>()?.Dispatch(Required(requestData), true);

    protected override void OnRequestSuccess(BaseResponseProto response, object[] requestData)
    {
        // An answer can arrive here and still carry a refusal in its code, so nothing is unpacked
        // or collected unless the code is 0.
        if (response.Code != 0)
        {
            OnRequestFailed(response.Code, requestData);
            return;
        }

        var answer = response.Data.Unpack<TrophyMilestoneClaimResponseProto>();
        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        foreach (var item in new ResourceItemDatabase(answer.Reward))
            master.CollectResourceItem(item, isForce: true);
    }

    /// <summary>
    /// Only logs the reason; the claimed mark is undone in OnRollbackData.
    /// </summary>
    protected override void OnRequestFailed(int code, object[] requestData) => Log.Error(code switch
    {
        NotSatisfied => "Not satisfy requirement",
        AlreadyClaimed => "Already claimed",
        _ => "Trophy milestone claim error -" + code,
    });

    protected override void OnRollbackData(string requestId, object[] requestData)
    {
        // Sends the same trophy number as UpdateDataImmediately, so that listeners can match the
        // undo to the milestone they marked.
        ServiceLocator.Find<TrophyMilestoneClaimedSignal>()?.Dispatch(Required(requestData), false);
        ServiceLocator.Find<ToastMessage>()?.ShowMessage("!!SERVER_REQUEST_ERROR");
    }

    /// <summary>The trophies of the milestone, by which the road knows it.</summary>
    private static int Required(object[] requestData) => ((ITrophyMilestone)requestData[0]).StaticData.TrophyRequire;
}

/// <summary>Asks for the player who leads the trophy road. Its listeners hear of a failure too, with nothing.</summary>
[GameAPI("116002")]
public sealed class TrophyMilestoneGetLeaderAPIHandler : BasePlatformAPIHandler
{
    /// <summary>
    /// The request carries no data of its own.
    /// </summary>
    protected override Any? RequestProtoData(object[] requestData) => null;

    protected override void OnRequestSuccess(BaseResponseProto response) =>
        ServiceLocator.Find<TrophyMilestoneGetLeaderSuccessSignal>()
        ?.Dispatch(new UserData(response.Data.Unpack<TrophyMilestoneOtherProgressResponseProto>()));

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        Log.Error("TrophyMilestoneGetLeaderAPIHandler request fail -" + response.Code);
        // Listeners must accept null, which is how they learn that no leader came back.
        ServiceLocator.Find<TrophyMilestoneGetLeaderSuccessSignal>()?.Dispatch(null);
    }
}
