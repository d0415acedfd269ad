using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;
using ClanKickRequestProto = Vexhollow.Platform.Network.Proto.ClanKickRequestProto;
using ClanLeaderRequestProto = Vexhollow.Platform.Network.Proto.ClanLeaderRequestProto;
using ClanRoleRequestProto = Vexhollow.Platform.Network.Proto.ClanRoleRequestProto;

namespace Vexhollow.Devevez;

/// <summary>
/// The player leaves the clan. Every member learns it from the clan's channel; the player's own client applies it
/// once the server has accepted it.
/// </summary>
[GameAPI("008005")]
public sealed class ClanLeaveApiHandler : BasePlatformAPIHandler
{
    public override bool IsShowLoading { get; set; } = true;

    protected override Any? RequestProtoData(object[] requestData) => null;

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        ServiceLocator.Find<ClanUserUpdateStatusSignal>()?.Dispatch(new ClanStatus(), true);
        ServiceLocator.Find<ClanLeaveSignal>()?.Dispatch(true, false);
    }
}

/// <summary>Arguments: the clan id and the member's id.</summary>
[GameAPI("008006")]
public sealed class ClanKickAPIHandler : BasePlatformAPIHandler
{
    public override bool IsShowLoading { get; set; } = true;

    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new ClanKickRequestProto { ClanId = (string)requestData[0], PlayerId = (string)requestData[1] });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (ArgumentsOf(response) is [_, string memberId, ..])
            ServiceLocator.Find<ClanKickSuccessSignal>()?.Dispatch(memberId);
    }

    protected override void OnRequestFailed(BaseResponseProto response) => Log.Error($"ClanKickAPIHandler - Error : {response.Code}");
}

/// <summary>
/// Arguments: the clan id, the member's id and the new role. A refusal takes back the time mark that the change set
/// before it was sent.
/// </summary>
[GameAPI("008007")]
public sealed class ClanChangeRoleAPIHandler : BasePlatformAPIHandler
{
    public override bool IsShowLoading { get; set; } = true;

    protected override Any RequestProtoData(object[] requestData) => Any.Pack(new ClanRoleRequestProto
    {
        ClanId = (string)requestData[0], PlayerId = (string)requestData[1], Role = (int)(ClanMemberRole)requestData[2],
    });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (ArgumentsOf(response) is [_, string memberId, ClanMemberRole role, ..])
            ServiceLocator.Find<ClanChangeRoleSuccessSignal>()?.Dispatch(memberId, role);
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        Log.Error($"ClanChangeRoleAPIHandler - Error : {response.Code}");
        if (ArgumentsOf(response) is not [_, string memberId, ClanMemberRole role, ..] || ServiceLocator.Find<IClan>() is not { } clan)
            return;

        (role == ClanMemberRole.Officer ? clan.PromoteTimeStamp : clan.DemoteTimeStamp).Remove(memberId);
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
            var application = new ClanContext().CreateClanApplication(
                answer.ClanId, answer.ClanName, ClanJoinType.ApproveNeeded, answer.Member, "", answer.MinTrophy, 0, answer.Banner, 0,
                answer.ApplyTime);
            signal?.Dispatch(clanId, application, false, invite);
            return;
        }

        // A clan joined at once still names itself, so that the clan is known by name until its full record arrives.
        IClanApplication? joined = null;
        if (response.Data is not null && response.Unpack<ClanApplyResponseProto>() is { ClanName: not "" } clan)
        {
            joined = new ClanContext().CreateClanApplication(
                clan.ClanId, clan.ClanName, ClanJoinType.Open, clan.Member, "", clan.MinTrophy, 0, clan.Banner, 0, clan.ApplyTime);
        }

        signal?.Dispatch(clanId, joined, response.Code == Joined, invite);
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
