/*
 * Carries a player into a clan by way of open joining, applications and invitations. A player's
 * application is kept twice, as a ClanApplicant on the clan and as an OwnApplication in his
 * ClanPlace: applying writes both, and rejecting or withdrawing removes both. A bot's application
 * stands on the clan alone. No timer runs here; an application times out by its AppliedAt when a
 * list is read or an officer accepts. Whoever changes one of the two lists must think of the
 * other.
 */
using Vexhollow.Platform.Network.Proto;
using ClanApplyRequestProto = Vexhollow.Devevez.Network.Proto.ClanApplyRequestProto;

namespace Cindermoor.Server;

/// <summary>
/// Joins an open clan at once (code 0) or files an application to one that needs approval (code 1, with the application);
/// an invitation of the inbox from that clan is marked as answered.
/// </summary>
internal sealed class ClanApplyCall() : CallHandler<ClanApplyRequestProto>("008009")
{
    protected override IMessage Handle(Call call, ClanApplyRequestProto request)
    {
        Refusal.Unless(ClanBook.Of(call.Player) is null, "The player is in a clan already.", 5);
        Refusal.Unless(call.Player.State<TutorialProgress>().HasOpened(ClanRules.Feature), "The lessons have not opened clans yet.",
            ClanRules.NotQualified);
        var clan = ClanBook.Find(call.World, request.Id) ?? throw new Refusal(ClanRules.NoSuchClan, "There is no such clan.");
        Refusal.Unless(!clan.IsFull(call.Tables.Tuning.Int("ClanMaxMemberAmount")), "The clan is full.", ClanRules.ClanFull);
        Refusal.Unless(call.Player.Profile.Trophies >= clan.MinTrophy, "The player has too few trophies.", ClanRules.NotQualified);
        // Only the clan that sent it answers an invitation.
        if (request.InviteInbox != "" && call.Player.State<Inbox>().Find(request.InviteInbox) is { Clan.Id: var inviting } invitation
            && inviting == clan.Id)
            invitation.IsJoined = true;

        // One answer serves both outcomes; the reply's code tells a join from a filed application.
        var answer = new ClanApplyResponseProto
        {
            ClanId = clan.Id, ClanName = clan.Name, Banner = clan.Banner, MinTrophy = clan.MinTrophy, Member = clan.Members.Count,
            ApplyTime = call.Now,
        };
        if (!clan.Approve)
        {
            var mate = ClanBook.MateOf(call.Player, ClanRecord.Member);
            clan.Members.Add(mate);
            ClanRules.Enter(call.Player, clan);
            ClanNews.Joined(call.World, clan, mate, ClanNews.EchoId(call));
            return answer;
        }

        var place = call.Player.State<ClanPlace>();
        // Applying again replaces the earlier application in both lists, so neither holds two for
        // the same player and clan, and the time starts afresh: with a timeout of 100, applying at
        // 1000 and again at 1060 lasts until 1160.
        place.Applications.RemoveAll(each => each.ClanId == clan.Id);
        place.Applications.Add(new OwnApplication(clan.Id, call.Now));
        clan.Applications.RemoveAll(each => each.Id == call.Player.Id);
        var profile = call.Player.Profile;
        // The profile's values are copied as they stand now; the officers' list and a later
        // acceptance work from this copy.
        clan.Applications.Add(new ClanApplicant
        {
            Id = call.Player.Id, Name = profile.Name, Avatar = profile.Avatar, League = profile.League, Trophy = profile.Trophies,
            AppliedAt = call.Now,
        });
        call.Reply.Code = 1;
        return answer;
    }
}

/// <summary>The applications to the player's clan, for those who may answer them.</summary>
internal sealed class ClanApplicationListCall() : CallHandler("008021")
{
    public override IMessage Handle(Call call)
    {
        var clan = ClanRules.Running(call, ClanRecord.Officer);
        var timeout = call.Tables.Tuning.Int("ClanApplicationTimeOut");
        // Those that ran out are dropped on reading. The limit itself is already too late, as it
        // is when accepting: applied at 1000 with a timeout of 100, an application holds through
        // 1099 and is gone at 1100.
        clan.Applications.RemoveAll(each => call.Now >= each.AppliedAt + timeout);
        var list = new ClanApplicationListResponseProto();
        list.Application.Add(clan.Applications.Select(each => new ClanApplicationListResponseProto.Types.ApplicationProto
        {
            Id = each.Id, Name = each.Name, Avatar = each.Avatar, League = each.League, Trophy = each.Trophy, ApplyTime = each.AppliedAt,
            LastActive = each.IsBot ? each.AppliedAt : call.Now,
        }));
        return list;
    }
}

/// <summary>
/// Makes an applicant a member, for officers and the leader. Bots and players share the path, but
/// only a player has to be found in the world, be in no clan and be told of his acceptance.
/// </summary>
internal sealed class ClanAcceptCall() : CallHandler<ClanAcceptRequestProto>("008010")
{
    protected override IMessage? Handle(Call call, ClanAcceptRequestProto request)
    {
        var clan = ClanBook.Of(call.Player);
        Refusal.Unless(clan is not null && clan.Id == request.ClanId && clan.Mate(call.Player.Id)!.Role >= ClanRecord.Officer,
            "Only officers and the leader accept.", ClanRules.NoPermission);
        var timeout = call.Tables.Tuning.Int("ClanApplicationTimeOut");
        var applicant = clan.Applications.Find(each => each.Id == request.PlayerId && call.Now < each.AppliedAt + timeout)
            ?? throw new Refusal(ErrorCode.InvalidInput, "There is no such application, or it has run out.");
        // Checked again although applying checked it, since the clan may have filled up in the
        // meantime.
        Refusal.Unless(!clan.IsFull(call.Tables.Tuning.Int("ClanMaxMemberAmount")), "The clan is full.", ClanRules.ClanFull);
        clan.Applications.Remove(applicant);

        // Built from the application and not from the player, so name, avatar, trophies and league
        // are those of the time of applying; only the join time is new.
        var mate = new ClanMate
        {
            Id = applicant.Id, Name = applicant.Name, Avatar = applicant.Avatar, Role = ClanRecord.Member, IsBot = applicant.IsBot,
            Trophy = applicant.Trophy, League = applicant.League, JoinTime = call.Now,
        };
        if (!applicant.IsBot)
        {
            var player = call.World.FindPlayer(applicant.Id) ?? throw new Refusal(ErrorCode.InvalidInput, "There is no such player.");
            // The player may have joined another clan while his application waited.
            Refusal.Unless(ClanBook.Of(player) is null, "The applicant is in another clan.", ClanRules.InOtherClan);
            ClanRules.Enter(player, clan);
            ClanNews.Accepted(call.World, player.Id, clan);
        }

        // Reached only when the checks on a player have passed, so a refused applicant does not
        // get into the member list.
        clan.Members.Add(mate);
        ClanNews.Joined(call.World, clan, mate, ClanNews.EchoId(call));
        return null;
    }
}

/// <summary>
/// Turns an application down, for officers and the leader. The timeout is not looked at, so one
/// that has run out but is still listed can be rejected too.
/// </summary>
internal sealed class ClanRejectCall() : CallHandler<ClanRejectRequestProto>("008011")
{
    protected override IMessage? Handle(Call call, ClanRejectRequestProto request)
    {
        var clan = ClanRules.Running(call, ClanRecord.Officer, request.ClanId);
        var applicant = clan.Applications.Find(each => each.Id == request.PlayerId)
            ?? throw new Refusal(ErrorCode.InvalidInput, "There is no such application.");
        clan.Applications.Remove(applicant);
        // The player's own copy goes as well, so that he may see the application gone; a bot has
        // none.
        if (!applicant.IsBot && call.World.FindPlayer(applicant.Id) is { } player)
            player.State<ClanPlace>().Applications.RemoveAll(each => each.ClanId == clan.Id);
        return null;
    }
}

/// <summary>The player's own applications that have not timed out.</summary>
internal sealed class ClanUserApplicationListCall() : CallHandler("008019")
{
    public override IMessage Handle(Call call)
    {
        var place = call.Player.State<ClanPlace>();
        var timeout = call.Tables.Tuning.Int("ClanApplicationTimeOut");
        // Besides those timed out, this drops applications that the clan no longer holds, as after
        // a rejection. Comparing with true also catches a clan that is gone, where the result is
        // null. The list below relies on this: it takes each clan as found.
        place.Applications.RemoveAll(each => call.Now >= each.AppliedAt + timeout
            || ClanBook.Find(call.World, each.ClanId)?.Applications.Exists(applicant => applicant.Id == call.Player.Id) != true);
        var list = new ClanUserApplicationListResponseProto();
        list.Application.Add(place.Applications.Select(each => (each, clan: ClanBook.Find(call.World, each.ClanId)!)).Select(pair =>
            new ClanUserApplicationListResponseProto.Types.ApplicationProto
            {
                ClanId = pair.clan.Id, ClanName = pair.clan.Name, Banner = pair.clan.Banner, MinTrophy = pair.clan.MinTrophy,
                Member = pair.clan.Members.Count, ApplyTime = pair.each.AppliedAt,
            }));
        return list;
    }
}

internal sealed class ClanUserRemoveApplicationCall() : CallHandler<ClanUserRemoveApplicationRequestProto>("008020")
{
    protected override IMessage? Handle(Call call, ClanUserRemoveApplicationRequestProto request)
    {
        var place = call.Player.State<ClanPlace>();
        // The number removed doubles as the test that there was an application. The clan's copy
        // follows, if the clan still exists.
        Refusal.Unless(place.Applications.RemoveAll(each => each.ClanId == request.ClanId) > 0, "There is no such application.");
        ClanBook.Find(call.World, request.ClanId)?.Applications.RemoveAll(each => each.Id == call.Player.Id);
        return null;
    }
}

/// <summary>
/// A member invites a friend to his clan: a player gets an invitation in his inbox, a bot friend nothing more; either
/// stays marked as invited in the member's friend list.
/// </summary>
internal sealed class ClanInviteCall() : CallHandler<Vexhollow.Devevez.Network.Proto.ClanInviteRequestProto>("008022")
{
    protected override IMessage? Handle(Call call, Vexhollow.Devevez.Network.Proto.ClanInviteRequestProto request)
    {
        var clan = ClanBook.Of(call.Player) ?? throw new Refusal(ClanRules.NotAMember, "The player is in no clan.");
        Refusal.Unless(request.PlayerId != call.Player.Id, "Nobody invites himself.");
        // An id that belongs to no player, as a bot friend's, skips the mail and goes straight to
        // the marking below.
        if (call.World.FindPlayer(request.PlayerId) is { } friend)
        {
            var template = call.Tables["InboxMail"].First(row => row["Kind"] == nameof(MailKind.ClanInvite));
            // A refusal here comes before the marking, so a friend who could not be invited is not
            // shown as invited.
            Refusal.Unless(friend.State<Inbox>().InviteTo(clan, call.Player.Profile.Name, template), "The friend is in a clan, or has no clans yet.");
        }

        var friends = call.Player.State<Friends>();
        // PlayerId picks the inbox, FbId the entry in the friend list; an FbId that was not added
        // is left unmarked without a refusal.
        if (friends.Added.Contains(request.FbId))
            friends.Invited.Add(request.FbId);
        return null;
    }
}
