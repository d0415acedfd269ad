using Vexhollow.Devevez;

namespace Vexhollow.ChatServices;

/// <summary>A check on a clan message before it is sent: a player without a clan sends none.</summary>
public abstract class ClanSendCheck : IActionSendValid
{
    private readonly IClan? clan = ServiceLocator.Find<IClan>();

    public bool Valid(string fullChannelName, IMessageData data, out string error)
    {
        error = "";
        return string.IsNullOrEmpty(clan?.Id) ? Refuse(MiscParam.ERROR_CLAN_NOT_EXIST, out error) : Valid(clan, data, out error);
    }

    /// <summary>The check proper, for a player in a clan.</summary>
    protected abstract bool Valid(IClan clan, IMessageData data, out string error);

    protected static bool Refuse(string code, out string error)
    {
        error = code;
        return false;
    }
}

/// <summary>Refuses a clan operation to a player without a clan, or whose role does not allow it.</summary>
public sealed class ValidSendClanActionMessageAction : ClanSendCheck
{
    protected override bool Valid(IClan clan, IMessageData data, out string error)
    {
        error = "";
        return (data is IClanActionMessage action && ClanPermission.Check(clan.Player?.Role ?? ClanMemberRole.None, action.ClanAction))
            || Refuse(MiscParam.ERROR_PLAYER_HAVE_NOT_PERMISSION, out error);
    }
}

/// <summary>
/// Refuses a role change that the member's present role rules out: to the role they have, a promotion past the number
/// of officers the clan may have or to below their role, a demotion to above it.
/// </summary>
public sealed class ValidSendClanChangeRoleMessageAction : ClanSendCheck
{
    protected override bool Valid(IClan clan, IMessageData data, out string error)
    {
        error = "";
        if (data is not IClanChangeRoleMessage change || clan.GetMemberInfoById(change.UserId ?? "") is not { } member)
            return Refuse(MiscParam.ERROR_CLAN_MEMBER_NOT_EXIST, out error);

        var (wanted, current) = ((ClanMemberRole)change.Role, member.Role);
        if (wanted == current)
            return Refuse(MiscParam.ERROR_CLAN_MEMBER_ALREADY_ROLE, current, out error);

        if (data is ClanPromoteMessageData)
        {
            if (wanted == ClanMemberRole.Officer && clan.OfficerCount.Value >= MiscParams.GetInt(MiscParams.CLAN_MAX_OFFICERS))
                return Refuse(MiscParam.ERROR_CLAN_MAX_OFFICER, out error);

            return wanted >= current || Refuse(MiscParam.ERROR_CLAN_CANT_PROMOTE_TO, current, out error);
        }

        return current >= wanted || Refuse(MiscParam.ERROR_CLAN_CANT_DEMOTE_TO, current, out error);
    }

    private static bool Refuse(string code, ClanMemberRole role, out string error)
    {
        error = string.Format(System.Globalization.CultureInfo.InvariantCulture, code, role.ToString());
        return false;
    }
}

/// <summary>Refuses a donation request to a player without a clan, or before their last request's cycle has ended.</summary>
public sealed class ValidSendClanDonationRequestAction : ClanSendCheck
{
    protected override bool Valid(IClan clan, IMessageData data, out string error)
    {
        error = "";
        return clan.Player?.CanRequestDonation == true || Refuse(MiscParam.ERROR_COOLDOWN, out error);
    }
}

/// <summary>
/// Refuses a gift to a player without a clan, one who lacks a gift's worth of the request's shards, or one whom the
/// request no longer takes gifts from: his own, or one he has given all he may to. A request the clan no longer holds
/// takes no gift either.
/// </summary>
public sealed class ValidSendClanDonateAction : ClanSendCheck
{
    protected override bool Valid(IClan clan, IMessageData data, out string error)
    {
        error = "";
        if (data is not IMessageTargetData target || clan.DonationRequests.GetValueOrDefault(target.MessageTargetId ?? "") is not { } request)
            return Refuse(MiscParam.ERROR_CLAN_DONATE_LIMIT, out error);

        var wallet = ServiceLocator.Find<PlayerGameDataMaster>()?.playerData;
        if (wallet?.IsAbleToUseCurrency(request.Currency.name, request.DonationAmountData.DonateAmount, false) != true)
            return Refuse(MiscParam.ERROR_CLAN_DONATE_INSUFFICIENT, out error);

        return request.CanPlayerDonate || Refuse(MiscParam.ERROR_CLAN_DONATE_LIMIT, out error);
    }
}
