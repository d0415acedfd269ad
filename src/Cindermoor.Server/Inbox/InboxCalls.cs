/*
 * Serves the inbox to the client: listing mails, marking them read, collecting their rewards,
 * counting unread ones and declining clan invitations. The handlers work on the player's one Inbox
 * state, so a flag set by one call shows in the next list. Reading and collecting split the mails
 * by whether they carry rewards: the read call skips those that do, and the collect call sets both
 * the read flag and the claim time.
 */
using Vexhollow.Platform.Model.Proto;
using Vexhollow.Platform.Network.Proto;
using CmClanInviteMessage = Vexhollow.Devevez.Model.Proto.CmClanInviteMessage;

namespace Cindermoor.Server;

internal sealed class InboxListCall() : CallHandler("007001")
{
    public override IMessage Handle(Call call) => new InboxListResponseProto
    {
        Messages = { call.Player.State<Inbox>().Current().Select(Packed) },
    };

    /// <summary>
    /// The mail's Clan, not its Kind, decides the message type: with a clan it is packed as an
    /// invitation, otherwise as a reward message, even when it has no rewards.
    /// </summary>
    private static Any Packed(Mail mail)
    {
        var info = new BasicInfo
        {
            Id = mail.Id, Created = mail.Created, Title = mail.Title, Content = mail.Body, Expiry = mail.Expiry, Status = mail.IsRead,
        };
        if (mail.Clan is { } clan)
        {
            // Decided carries a decline alone; an invitation answered by joining shows in Joined.
            return Any.Pack(new CmClanInviteMessage
            {
                Info = info, ClanId = clan.Id, ClanName = clan.Name, Banner = clan.Banner, Trophy = clan.Trophy,
                InviterName = clan.Inviter, Approve = clan.Approve, Decided = mail.IsDeclined, Joined = mail.IsJoined,
            });
        }

        var reward = new RewardMessage { Info = info, DeepLink = mail.DeepLink, Claimed = mail.Claimed };
        // The map holds one amount per name, so costs that share a name are summed: entries of 50
        // and 30 under one name go out as 80.
        foreach (var cost in mail.Rewards)
            reward.Rewards[cost.Name] = reward.Rewards.GetValueOrDefault(cost.Name) + cost.Amount;
        return Any.Pack(reward);
    }
}

/// <summary>Marks mails read. A mail with rewards is read only by collecting it.</summary>
internal sealed class InboxReadCall() : CallHandler<InboxReadRequestProto>("007002")
{
    protected override IMessage? Handle(Call call, InboxReadRequestProto request)
    {
        var inbox = call.Player.State<Inbox>();
        foreach (var mail in request.Ids.Distinct().Select(inbox.Get).Where(mail => mail.Rewards.Count == 0))
            mail.IsRead = true;
        return null;
    }
}

/// <summary>
/// Collects the rewards of mails, leaving out those without rewards, gone or collected already. Asked for one mail alone,
/// it answers inside the success with the code 1 for a mail that is gone and 2 for one that was collected, so a
/// repeated request pays once.
/// </summary>
internal sealed class InboxCollectCall() : CallHandler<InboxCollectRequestProto>("007003")
{
    private const int Unknown = 1;
    private const int Collected = 2;

    protected override IMessage Handle(Call call, InboxCollectRequestProto request)
    {
        var inbox = call.Player.State<Inbox>();
        var reply = new InboxCollectResponseProto();
        // Repeated ids collapse first, so one id sent twice still counts as asking for one mail.
        // Missing mails stay in this list as null, which lets the test below tell a lone missing
        // mail from an empty request.
        var found = request.Id.Distinct().Select(inbox.Find).ToList();
        var mails = found.OfType<Mail>().Where(mail => mail.Rewards.Count > 0).ToList();
        if (found is [null])
            call.Reply.Code = Unknown;
        else if (mails is [{ Claimed: > 0 }])
            call.Reply.Code = Collected;

        // Claimed doubles as the guard against paying twice, so it must be set to a time other
        // than 0 in the same step that gives the rewards.
        foreach (var mail in mails.Where(mail => mail.Claimed == 0))
        {
            (mail.IsRead, mail.Claimed) = (true, call.Now);
            reply.Message.Add(new InboxCollectResponseProto.Types.MessageData
            {
                Id = mail.Id, Rewards = { call.Player.Give(mail.Rewards) },
            });
        }

        return reply;
    }
}

internal sealed class InboxCheckCall() : CallHandler("007004")
{
    public override IMessage Handle(Call call) => new InboxCheckResponseProto { Count = call.Player.State<Inbox>().UnreadCount() };
}

internal sealed class InboxClanDeclineCall() : CallHandler<InboxClanDeclineRequestProto>("007005")
{
    protected override IMessage? Handle(Call call, InboxClanDeclineRequestProto request)
    {
        var mail = call.Player.State<Inbox>().Get(request.MessageId);
        // Only the presence of a clan is tested here. Declining also marks the mail read, and a
        // repeat leaves the same flags.
        Refusal.Unless(mail.Clan is not null, "The mail is no invitation.");
        (mail.IsDeclined, mail.IsRead) = (true, true);
        return null;
    }
}
