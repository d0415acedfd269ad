/*
 * Handles the requests by which players leave a clan, put members out, change roles and hand over
 * the lead. Apart from leaving, each call first gets the clan from ClanRules.Running, which
 * refuses a caller whose role is too low or who names another clan, and then looks up the target
 * with ClanRules.Member. Refusals are thrown before anything is changed. Both ways out of a clan
 * end in ClanRules.Remove, which also drops the member's requests, passes on a leader's role and
 * closes an emptied clan.
 */
using Vexhollow.Platform.Network.Proto;

namespace Cindermoor.Server;

internal sealed class ClanLeaveCall() : CallHandler("008005")
{
    public override IMessage? Handle(Call call)
    {
        var clan = ClanBook.Of(call.Player) ?? throw new Refusal(ClanRules.NotAMember, "The player is in no clan.");
        var mate = clan.Mate(call.Player.Id)!;
        // Told before Remove, which may close the clan and publishes the removal of his requests.
        ClanNews.Left(call.World, clan, mate, ClanNews.EchoId(call));
        ClanRules.Remove(call.World, clan, mate);
        return null;
    }
}

/// <summary>Officers put out members, the leader anyone: always someone of a lower role.</summary>
internal sealed class ClanKickCall() : CallHandler<ClanKickRequestProto>("008006")
{
    protected override IMessage? Handle(Call call, ClanKickRequestProto request)
    {
        var clan = ClanRules.Running(call, ClanRecord.Officer, request.ClanId);
        var by = clan.Mate(call.Player.Id)!;
        var mate = ClanRules.Member(clan, request.PlayerId);
        // The strict comparison also keeps an officer (10) from putting out himself or another
        // officer.
        Refusal.Unless(mate.Role < by.Role, "A member of the same role or higher is not put out.", ClanRules.NoPermission);
        ClanNews.Kicked(call.World, clan, mate, by, ClanNews.EchoId(call));
        ClanRules.Remove(call.World, clan, mate);
        return null;
    }
}

/// <summary>
/// The leader makes a member an officer or an officer a member again, within the number of officers and never sooner after
/// the last change the other way than the cooldown allows.
/// </summary>
internal sealed class ClanRoleCall() : CallHandler<ClanRoleRequestProto>("008007")
{
    protected override IMessage? Handle(Call call, ClanRoleRequestProto request)
    {
        var clan = ClanRules.Running(call, ClanRecord.Leader, request.ClanId);
        var mate = ClanRules.Member(clan, request.PlayerId);
        var cooldown = call.Tables.Tuning.Int("ClanPromoteOrDemoteCooldown");
        var by = clan.Mate(call.Player.Id)!;
        if (request.Role == ClanRecord.Officer)
        {
            Refusal.Unless(mate.Role == ClanRecord.Member, "Only a member is made an officer.");
            Refusal.Unless(clan.Members.Count(each => each.Role == ClanRecord.Officer) < call.Tables.Tuning.Int("ClanMaxOfficers"),
                "The clan has all the officers it may.");
            // A member never demoted reads as 0, so the cooldown does not hold him. With a
            // cooldown of 100, one demoted at 1000 is refused at 1099 and accepted at 1100.
            Refusal.Unless(call.Now - clan.Demote.GetValueOrDefault(mate.Id) >= cooldown, "The member was demoted too lately.");
            // Set before the news, whose message carries the role as it then stands.
            mate.Role = ClanRecord.Officer;
            clan.Promote[mate.Id] = call.Now;
            ClanNews.Promoted(call.World, clan, mate, by, ClanNews.EchoId(call));
            return null;
        }

        // Any other requested role ends here too, so the lead cannot be given by this call.
        Refusal.Unless(request.Role == ClanRecord.Member && mate.Role == ClanRecord.Officer, "Only an officer is made a member again.");
        Refusal.Unless(call.Now - clan.Promote.GetValueOrDefault(mate.Id) >= cooldown, "The officer was promoted too lately.");
        mate.Role = ClanRecord.Member;
        clan.Demote[mate.Id] = call.Now;
        ClanNews.Demoted(call.World, clan, mate, ClanNews.EchoId(call));
        return null;
    }
}

/// <summary>The leader hands the lead to another member and becomes a member.</summary>
internal sealed class ClanLeaderCall() : CallHandler<ClanLeaderRequestProto>("008008")
{
    protected override IMessage? Handle(Call call, ClanLeaderRequestProto request)
    {
        var clan = ClanRules.Running(call, ClanRecord.Leader, request.ClanId);
        var mate = ClanRules.Member(clan, request.PlayerId);
        Refusal.Unless(mate.Id != call.Player.Id, "The leader leads already.");
        // Neither Promote nor Demote is stamped, so this change starts no cooldown.
        clan.Mate(call.Player.Id)!.Role = ClanRecord.Member;
        mate.Role = ClanRecord.Leader;
        return null;
    }
}
