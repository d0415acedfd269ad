namespace Cindermoor.Server;

/// <summary>
/// Puts an invitation from the named clan into the player's own inbox, signed by its leader, as a member's invitation
/// would arrive. A clan that does not exist is refused, and so is a player who is already in a clan.
/// </summary>
internal sealed class ClanInviteCheatCall() : CheatCall<CheatClanInviteRequestProto>("c008022")
{
    protected override IMessage? Handle(Call call, CheatClanInviteRequestProto request)
    {
        var clan = ClanBook.Find(call.World, request.ClanId) ?? throw new Refusal(ErrorCode.InvalidInput, $"There is no clan {request.ClanId}.");
        var template = call.Tables["InboxMail"].First(row => row["Kind"] == nameof(MailKind.ClanInvite));
        var inviter = clan.LeaderMate?.Name ?? clan.Name;
        Refusal.Unless(call.Player.State<Inbox>().InviteTo(clan, inviter, template), "The player is in a clan, or has no clans yet.");
        return null;
    }
}
