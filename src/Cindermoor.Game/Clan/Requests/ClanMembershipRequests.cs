using Google.Protobuf.WellKnownTypes;
using Vexhollow.ChatServices;
using Vexhollow.Devevez.Network;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;
using ClanKickRequestProto = Vexhollow.Platform.Network.Proto.ClanKickRequestProto;
using ClanLeaderRequestProto = Vexhollow.Platform.Network.Proto.ClanLeaderRequestProto;
using ClanRoleRequestProto = Vexhollow.Platform.Network.Proto.ClanRoleRequestProto;

namespace Vexhollow.Devevez;

/// <summary>
/// Sends the player's leave message, which leaves the clan at once. The server's answer only tells the clan card; a
/// refused or unanswered leave asks for the clan again, so that the player is back in what the server still holds.
/// </summary>
[GameAPI("008005")]
public sealed class ClanLeaveApiHandler : BaseAPISendMessageHandler<ClanLeaveMessageData>
{
    public override bool IsShowLoading { get; set; } = true;

    protected override Any? PackRequestProtoData(string fullChannelName, ClanLeaveMessageData payload) => null;

    protected override void OnRequestSuccess(BaseResponseProto response, ClanLeaveMessageData payload) =>
        ServiceLocator.Find<ClanUserUpdateStatusSignal>()?.Dispatch(new ClanStatus(), true);

    protected override void OnRequestFailed(int code, ClanLeaveMessageData payload)
    {
    }

    // The leave message shown at send time has left the clan; unfetched, the player would stay outside a clan the server still holds.
    protected override void OnRollbackData(ClanLeaveMessageData payload) => ServiceLocator.Find<ClanController>()?.RefetchClan();
}

/// <summary>
/// Sends the kick message, which takes the member out of the clan at once. A refused or unanswered kick asks for the
/// clan and its donation requests again, which bring the member and his request back.
/// </summary>
[GameAPI("008006")]
public sealed class ClanKickAPIHandler : BaseAPISendMessageHandler<ClanKickMessageData>
{
    public override bool IsShowLoading { get; set; } = true;

    protected override Any? PackRequestProtoData(string fullChannelName, ClanKickMessageData payload) =>
        Any.Pack(new ClanKickRequestProto { ClanId = payload.ClanId ?? "", PlayerId = payload.UserId ?? "" });

    protected override void OnRequestSuccess(BaseResponseProto response, ClanKickMessageData payload)
    {
    }

    protected override void OnRequestFailed(int code, ClanKickMessageData payload) => Log.Error($"ClanKickAPIHandler - Error : {code}");

    // The kick message shown at send time has removed the member; unfetched, he would stay missing until the clan is reopened.
    protected override void OnRollbackData(ClanKickMessageData payload) => ServiceLocator.Find<ClanController>()?.RefetchClan();
}

/// <summary>
/// Sends a promote or demote message, which changes the member's role at once. A refusal takes back the time mark
/// that the change set before it was sent, and asks for the clan again, which brings the member's role back.
/// </summary>
[GameAPI("008007")]
public sealed class ClanChangeRoleAPIHandler : BaseAPISendMessageHandler<IClanChangeRoleMessage>
{
    public override bool IsShowLoading { get; set; } = true;

    protected override Any? PackRequestProtoData(string fullChannelName, IClanChangeRoleMessage payload) => Any.Pack(new ClanRoleRequestProto
    {
        ClanId = payload.ClanId ?? "", PlayerId = payload.UserId ?? "", Role = payload.Role,
    });

    protected override void OnRequestSuccess(BaseResponseProto response, IClanChangeRoleMessage payload)
    {
    }

    protected override void OnRequestFailed(int code, IClanChangeRoleMessage payload) => Log.Error($"ClanChangeRoleAPIHandler - Error : {code}");

    protected override void OnRollbackData(IClanChangeRoleMessage payload)
    {
        if (ServiceLocator.Find<IClan>() is { } clan)
            (payload is ClanPromoteMessageData ? clan.PromoteTimeStamp : clan.DemoteTimeStamp)?.Remove(payload.UserId ?? "");
        // The message shown at send time changed the member's role in the model; unfetched, that wrong role would stay until the clan is reopened.
        ServiceLocator.Find<ClanController>()?.RefetchClan();
    }
}

[GameAPI("008008")]
public sealed class ClanSetLeaderAPIHandler : BasePlatformAPIHandler
{
    public override bool IsShowLoading { get; set; } = true;

    protected override Any RequestProtoData(object[] requestData)
    {
        var data = (ClanUserManagementAPIData)requestData[0];
        return Any.Pack(new ClanLeaderRequestProto { ClanId = data.ClanId, PlayerId = data.UserId });
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (ArgumentsOf(response) is not [ClanUserManagementAPIData data, ..])
            return;

        ServiceLocator.Find<ClanLeaderSuccessSignal>()?.Dispatch(data.UserId);
        var name = ServiceLocator.Find<IClan>()?.Name.Value ?? "";
        ServiceLocator.Find<ClanUserUpdateStatusSignal>()?.Dispatch(new ClanStatus(data.ClanId, name, ClanMemberRole.Member), true);
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
    }
}

/// <summary>Arguments: the clan id and the invitation answered, empty from the search.</summary>
[GameAPI("008009")]
public sealed class ClanApplyAPIHandler : BasePlatformAPIHandler
{
    /// <summary>The answer's code when the clan took the player in at once.</summary>
    public const int Joined = 0;

    /// <summary>The answer's code when the clan needs approval and an application was filed.</summary>
    public const int Applied = 1;

    public override bool IsShowLoading { get; set; } = true;

    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new ClanApplyRequestProto { Id = (string)requestData[0], InviteInbox = (string)requestData[1] });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (ArgumentsOf(response) is not [string clanId, string invite, ..])
            return;

        var signal = ServiceLocator.Find<ClanApplySuccessSignal>();
        if (response.Code == Applied)
        {
            var answer = response.Unpack<ClanApplyResponseProto>();
            var application = (ServiceLocator.Find<ClanController>()?.ClanContext ?? new ClanContext()).CreateClanApplication(
                answer.ClanId, answer.ClanName, ClanJoinType.ApproveNeeded, answer.Member, "", answer.MinTrophy, 0, answer.Banner, 0,
                answer.ApplyTime);
            signal?.Dispatch(clanId, application, false, invite);
            return;
        }

        signal?.Dispatch(clanId, null, response.Code == Joined, invite);
    }

    protected override void OnRequestFailed(BaseResponseProto response) =>
        ServiceLocator.Find<ToastMessage>()?.ShowMessage(response.Code switch
        {
            2 => "Clan is not exist!",
            3 => "Clan is Full!",
            4 => "Not qualified to join clan!",
            _ => "Something Wrong",
        });
}
