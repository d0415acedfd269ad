using Vexhollow.Devevez;

namespace Vexhollow.ChatServices;

/// <summary>What the clan's membership messages do to the player's clan as they come in.</summary>
internal static class ClanMembership
{
    public static string PlayerId => ServiceLocator.Find<IClan>()?.Player?.PlayerId ?? "";

    public static IClan? Clan => ServiceLocator.Find<IClan>();

    /// <summary>The player's clan, or none while he is in no clan, when membership messages change nothing.</summary>
    public static IClan? Joined => Clan is { Id: { Length: > 0 } } clan ? clan : null;

    /// <summary>
    /// Takes a departed member's open donation request out of the donation channel and the clan, by a delete message
    /// made here: the server has dropped the request already and tells nobody.
    /// </summary>
    public static void DropDonationRequestOf(IClan clan, string memberId)
    {
        var request = clan.DonationRequests.Values.FirstOrDefault(each => each.Owner.PlayerId == memberId);
        if (request is null || ServiceLocatorLazy.Instance.Resolve<ChannelController>(onlyExisting: true) is not { } channels)
            return;

        var delete = new ClanDonationDeleteRequestMessageData { MessageTargetId = request.Id };
        if (ChatContext.Instance.CreateMessage(ChatContext.ChannelClanDonationFullName, ChatContext.EVENT_DEL, "", delete) is { } message)
            channels.SendInternalMessage(message);
    }
}

/// <summary>Someone has joined: the clan takes him in, and its full record is asked for again.</summary>
public sealed class AddClanMemberAction : IActionReceiveMessage
{
    public void Execute(IMessage message)
    {
        if (message.MessageData is not ClanJoinMessageData join || ClanMembership.Joined is null || join.UserId == ClanMembership.PlayerId)
            return;

        var member = new ClanContext().CreateClanMember(join.UserId, join.Name, join.Avatar, (ClanMemberRole)join.Role);
        ServiceLocator.Find<ClanAddMemberSignal>()?.Dispatch(member);
        ServiceLocator.Find<ClanController>()?.GetCurrentClanInfo();
    }
}

/// <summary>Someone has left: the player himself leaves, or the clan loses that member.</summary>
public sealed class RemoveClanMemberAction : IActionReceiveMessage
{
    public void Execute(IMessage message)
    {
        if (message.MessageData is not ClanLeaveMessageData leave || ClanMembership.Joined is not { } clan)
            return;

        leave.Owner = null;
        if (leave.UserId == ClanMembership.PlayerId)
            ServiceLocator.Find<ClanLeaveSignal>()?.Dispatch(true, false);
        else
            ServiceLocator.Find<ClanKickSuccessSignal>()?.Dispatch(leave.UserId);
        ClanMembership.DropDonationRequestOf(clan, leave.UserId);
    }
}

/// <summary>Someone was put out: the player learns that he was, or the clan loses that member.</summary>
public sealed class KickClanMemberAction : IActionReceiveMessage
{
    public void Execute(IMessage message)
    {
        if (message.MessageData is not ClanKickMessageData kick || ClanMembership.Joined is not { } clan)
            return;

        kick.Owner = null;
        if (kick.UserId == ClanMembership.PlayerId)
        {
            ServiceLocator.Find<ClanLeaveSignal>()?.Dispatch(true, true);
            ServiceLocator.Find<ClanUserUpdateStatusSignal>()?.Dispatch(new ClanStatus("", "", ClanMemberRole.None), false);
        }
        else
        {
            ServiceLocator.Find<ClanKickSuccessSignal>()?.Dispatch(kick.UserId);
        }

        ClanMembership.DropDonationRequestOf(clan, kick.UserId);
    }
}

/// <summary>A member's role changed; the player's own change is announced, so that his card tells him.</summary>
public sealed class ChangeRoleClanMemberAction : IActionReceiveMessage
{
    public void Execute(IMessage message)
    {
        if (message.MessageData is not IClanChangeRoleMessage change || ClanMembership.Joined is not { } clan)
            return;

        ServiceLocator.Find<ClanChangeRoleSuccessSignal>()?.Dispatch(change);
        if (change.UserId == ClanMembership.PlayerId)
            ServiceLocator.Find<ClanUserUpdateStatusSignal>()?.Dispatch(new ClanStatus(clan.Id, clan.Name.Value, (ClanMemberRole)change.Role), false);
    }
}

/// <summary>
/// The clan's settings changed: its record is fetched again once the clan's screen is on show, once however many such
/// messages came before.
/// </summary>
public sealed class UpdateClanInfoAction : IActionReceiveMessage
{
    public const string FetchActionId = "FetchClanInfoAction";

    public void Execute(IMessage message)
    {
        if (message.MessageData is not ClanUpdateMessageData)
            return;

        GameQueueActionContext.AddCommonActionToQueueAction(
            _ => ServiceLocator.Find<ClanController>()?.GetCurrentClanInfo(), FetchActionId, GameQueueActionParam.LOCATION_BASE_CLAN);
    }
}

/// <summary>A clan notice is the clan's own line: it carries the clan's present name and banner, and no member.</summary>
public sealed class SyncClanInfoAction : IActionInitialize
{
    public void Init(IMessage message)
    {
        if (message.MessageData is not IClanMessageData notice || ClanMembership.Clan is not { } clan || string.IsNullOrEmpty(clan.Id))
            return;

        (notice.UserId, notice.Avatar, notice.Name, notice.Role, notice.Owner) = (clan.Id, clan.Banner.Value, clan.Name.Value, (int)ClanMemberRole.None, null);
    }
}

/// <summary>A clan has taken the player in, on his own channel.</summary>
public sealed class AcceptedJoinClanAction : IActionReceiveMessage
{
    public void Execute(IMessage message)
    {
        if (message.MessageData is not UserClanAcceptedMessageData accepted)
            return;

        // Dispatched alone, the join would leave the beginners' clan lesson due, telling the player the game placed him in it.
        ServiceLocator.Find<ClanController>()?.EnterChosenClan(accepted.ClanId, accepted.ClanName);
        ServiceLocator.Find<ClanUserUpdateStatusSignal>()?.Dispatch(new ClanStatus(accepted.ClanId, accepted.ClanName, ClanMemberRole.None), false);
        // Without the clan's record the accepted player would stand in a clan of no members whose channels nobody takes up.
        ServiceLocator.Find<ClanController>()?.GetCurrentClanInfo();
    }
}
