using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Buys back a missed day of a calendar. The day shows as claimed at once, and goes back if the server refuses.</summary>
[GameAPI("121002")]
public sealed class LoginRewardPurchaseAPIHandler : BaseAPIRollbackableHandler
{
    protected override Any PackRequestProtoData(object[] requestData) => Any.Pack(new LoginRewardClaimRequestProto
    {
        Calendar = (string)requestData[0],
        Day = ((LoginRewardPackageData)requestData[1]).IndexInCalendar + 1,
    });

    protected override void UpdateDataImmediately(object[] requestData) =>
        ((LoginRewardPackageData)requestData[1]).UpdateState(LoginRewardState.Claimed);

    protected override void OnRollbackData(string requestId, object[] requestData) =>
        ((LoginRewardPackageData)requestData[1]).RevertState();

    protected override void OnRequestSuccess(BaseResponseProto response, object[] requestData)
    {
        // A refusal can come inside a successful reply: nothing is charged, and the day is for sale again.
        if (UndoIfRefused(response, requestData))
        {
            return;
        }

        var day = (LoginRewardPackageData)requestData[1];
        var reply = response.Unpack<LoginRewardClaimResponseProto>();
        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        master.playerData.TryMinusResources(day.RewardPackageStaticData.PurchaseCost);
        var rewards = new ResourceItemDatabase(reply.Rewards);
        var flattened = new List<IResourceItem>();
        rewards.GetListResource(ref flattened);
        foreach (var item in rewards)
        {
            master.CollectResourceItem(item, isForce: false);
        }

        if (flattened.Count >= 2)
        {
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupClaimedResourceSuccess>(
                new object[] { UIText.Get("!!CLAIMING_SUCCESSFULLY"), flattened });
        }
    }
}
