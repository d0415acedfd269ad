namespace Cindermoor.Server;

/// <summary>
/// The player's mails. Those of the mail table are sent on the server's clock: each is due at the player's creation plus
/// its delay, and again at every period after, and is delivered when the inbox is next looked at.
/// </summary>
internal sealed class Inbox : PlayerState
{
    /// <summary>The most mails kept; the oldest go first.</summary>
    public const int MostKept = 50;

    public List<Mail> Mails { get; set; } = [];

    /// <summary>How many times each mail of the table has been sent, by its id.</summary>
    public Dictionary<string, int> Sent { get; set; } = [];

    public int NextInvitation { get; set; }

    /// <summary>The mails that are not expired, newest first, after delivering those that are due.</summary>
    public List<Mail> Current()
    {
        Deliver();
        Mails.RemoveAll(mail => mail.IsExpired(Now));
        return [.. Mails.OrderByDescending(mail => mail.Created)];
    }

    public Mail? Find(string id) => Current().Find(mail => mail.Id == id);

    public Mail Get(string id) => Find(id) ?? throw new Refusal(ErrorCode.InvalidInput, $"There is no mail {id}.");

    public int UnreadCount() => Current().Count(mail => !mail.IsRead && !(mail.Kind == MailKind.ClanInvite && mail.IsDeclined));

    private void Deliver()
    {
        var age = Now - Player.Profile.CreatedAt;
        foreach (var row in Tables["InboxMail"])
        {
            var (after, every) = (row.Int("After"), row.Int("Every"));
            var due = age < after ? 0 : every > 0 ? 1 + (int)((age - after) / every) : 1;
            var sent = Sent.GetValueOrDefault(row["Id"]);

            // A player who was away long gets the latest of a repeated mail, not all that were missed.
            if (due > sent)
                Send(row, Player.Profile.CreatedAt + after + ((long)(due - 1) * every));
            Sent[row["Id"]] = Math.Max(due, sent);
        }

        if (Mails.Count > MostKept)
            Mails.RemoveRange(0, Mails.Count - MostKept);
    }

    private void Send(Row row, long at)
    {
        var kind = Enum.Parse<MailKind>(row["Kind"]);
        var expiry = row.Int("Expiry") > 0 ? at + row.Int("Expiry") : 0;
        if (expiry > 0 && expiry <= Now)
            return;

        var mail = new Mail
        {
            Id = $"{row["Id"]}-{at}",
            Kind = kind,
            Created = at,
            Expiry = expiry,
            Title = row["Title"],
            Body = kind == MailKind.ClanInvite ? row["Content"] : MailBody.Of(row["Content"], row["Image"]),
            DeepLink = row["DeepLink"],
            Rewards = [.. kind == MailKind.League ? LeagueRewards() : row.Costs("Rewards")],
        };
        if (kind == MailKind.ClanInvite && !Invite(mail))
            return;

        Mails.Add(mail);
    }

    private Cost[] LeagueRewards() => Tables["LeagueMail"].Find("League", Player.Profile.League)?.Costs("Rewards") ?? [];

    /// <summary>An invitation from a clan member to his clan; a player in a clan, or whose clans are not open yet, gets none.</summary>
    public bool InviteTo(ClanRecord clan, string inviter, Row template)
    {
        if (!CanBeInvited())
            return false;

        Mails.Add(new Mail
        {
            Id = $"invite-{clan.Id}-{Now}",
            Kind = MailKind.ClanInvite,
            Created = Now,
            Expiry = template.Int("Expiry") > 0 ? Now + template.Int("Expiry") : 0,
            Title = template["Title"],
            Body = template["Content"],
            Clan = new MailClan(clan.Id, clan.Name, clan.Banner, ClanBook.Trophies(Player.World, clan), inviter, clan.Approve),
        });
        return true;
    }

    /// <summary>
    /// A player in a clan, or still in the lessons that open clans, gets no invitation; the clans invite in turn, with
    /// what they are now.
    /// </summary>
    private bool Invite(Mail mail)
    {
        var clans = Tables["MailClan"].ToArray();
        if (clans.Length == 0 || !CanBeInvited())
            return false;

        var row = clans[NextInvitation++ % clans.Length];
        if (ClanBook.Find(Player.World, row["Id"]) is not { } clan)
            return false;

        mail.Clan = new MailClan(clan.Id, clan.Name, clan.Banner, ClanBook.Trophies(Player.World, clan), row["Inviter"], clan.Approve);
        return true;
    }

    private bool CanBeInvited() => ClanBook.Of(Player) is null && Player.State<TutorialProgress>().HasOpened(ClanRules.Feature);
}
