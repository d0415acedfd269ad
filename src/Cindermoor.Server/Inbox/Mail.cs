namespace Cindermoor.Server;

internal enum MailKind
{
    Reward,
    League,
    ClanInvite,
}

/// <summary>One message in a player's inbox. The body of a reward mail is XML, as clients read it; an invitation's is a text key.</summary>
internal sealed class Mail
{
    public string Id { get; set; } = "";
    public MailKind Kind { get; set; }
    public long Created { get; set; }

    /// <summary>Seconds since 1970 at which the mail goes; 0 for never.</summary>
    public long Expiry { get; set; }

    public string Title { get; set; } = "";
    public string Body { get; set; } = "";
    public string DeepLink { get; set; } = "";
    public List<Cost> Rewards { get; set; } = [];

    /// <summary>Read, or for a mail with rewards, collected.</summary>
    public bool IsRead { get; set; }

    /// <summary>When the rewards were collected; 0 until then.</summary>
    public long Claimed { get; set; }

    public MailClan? Clan { get; set; }
    public bool IsDeclined { get; set; }

    /// <summary>The invitation was answered by joining or applying to its clan.</summary>
    public bool IsJoined { get; set; }

    public bool IsExpired(long now) => Expiry > 0 && now >= Expiry;
}

/// <summary>The clan that a <see cref="MailKind.ClanInvite"/> mail comes from.</summary>
internal sealed record MailClan(string Id, string Name, int Banner, int Trophy, string Inviter, bool Approve);
