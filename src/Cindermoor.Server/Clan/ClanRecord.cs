namespace Cindermoor.Server;

/// <summary>One clan: its settings, its members (players and bots alike), the applications to it and its open donation requests.</summary>
internal sealed class ClanRecord : SharedState
{
    public const int Member = 0;
    public const int Officer = 10;
    public const int Leader = 20;

    public string Id { get; set; } = "";
    public string Name { get; set; } = "";
    public string Region { get; set; } = "";
    public string Desc { get; set; } = "";
    public int Banner { get; set; }
    public bool Approve { get; set; }
    public int MinTrophy { get; set; }
    public long CreatedAt { get; set; }
    public List<ClanMate> Members { get; set; } = [];
    public List<ClanApplicant> Applications { get; set; } = [];
    public List<DonationAsk> Requests { get; set; } = [];
    public Dictionary<string, long> Promote { get; set; } = [];
    public Dictionary<string, long> Demote { get; set; } = [];

    /// <summary>The clan's part in each cycle of the clan events, by the cycle's id.</summary>
    public Dictionary<string, ClanCycle> Events { get; set; } = [];

    /// <summary>The time up to which the bot members have done what they do now and then.</summary>
    public long BotClock { get; set; }

    /// <summary>Whether the record holds a clan; a record read under an unknown id is empty.</summary>
    public bool Exists => Id != "";

    public ClanMate? Mate(string playerId) => Members.Find(mate => mate.Id == playerId);

    public ClanMate? LeaderMate => Members.Find(mate => mate.Role == Leader);

    public bool IsFull(int most) => Members.Count >= most;
}

internal sealed class ClanMate
{
    public string Id { get; set; } = "";
    public string Name { get; set; } = "";
    public int Avatar { get; set; }
    public int Role { get; set; }
    public bool IsBot { get; set; }

    /// <summary>For bots only; a player's own figures are read from their records when asked for.</summary>
    public int Trophy { get; set; }
    public int League { get; set; } = 1;
    public int Xp { get; set; }

    public long JoinTime { get; set; }
    public int Given { get; set; }
    public int Received { get; set; }
}

internal sealed class ClanApplicant
{
    public string Id { get; set; } = "";
    public string Name { get; set; } = "";
    public int Avatar { get; set; }
    public int League { get; set; } = 1;
    public int Trophy { get; set; }
    public long AppliedAt { get; set; }
    public bool IsBot { get; set; }
}

/// <summary>A member's request for shards of one hero, named by the id of the message that carried it.</summary>
internal sealed class DonationAsk
{
    public string Id { get; set; } = "";
    public string OwnerId { get; set; } = "";
    public string Currency { get; set; } = "";
    public int Target { get; set; }
    public int Gift { get; set; }
    public int Collected { get; set; }
    public long AskedAt { get; set; }
    public long Expiry { get; set; }

    /// <summary>Whether the clan has been told that the request ran out.</summary>
    public bool ExpiryTold { get; set; }

    /// <summary>What each donor has given to it, by their id.</summary>
    public Dictionary<string, int> Donors { get; set; } = [];

    public bool IsOpen(long now) => Collected < Target && now < Expiry;
}

/// <summary>The ids of every clan, in the order they were founded.</summary>
internal sealed class ClanIndex : SharedState
{
    public const string Key = "all";

    public List<string> Ids { get; set; } = [];
    public bool Seeded { get; set; }
    public int Founded { get; set; }
}

/// <summary>The player's clan, if any, and his own applications to clans that need approval.</summary>
internal sealed class ClanPlace : PlayerState
{
    public string ClanId { get; set; } = "";
    public List<OwnApplication> Applications { get; set; } = [];

    /// <summary>The end of the player's donation cycle: he may ask for shards again from then on.</summary>
    public long DonationExpiry { get; set; }

    /// <summary>When the player last gave to a request.</summary>
    public long LastDonate { get; set; }

    /// <summary>
    /// A cycle that began later than the clock now reads, which has moved back, runs again from now, so that the player
    /// waits no longer than one cycle to ask again.
    /// </summary>
    public void Realign() => DonationExpiry = Math.Min(DonationExpiry, Now + ClanDonations.Cycle(Tables));

    public override void Describe(CommonInitResponseProto session)
    {
        Realign();
        session.UserData.Clan = ClanId;
        session.UserData.DonationExpiry = DonationExpiry;
        if (Player.State<ChatSeat>().Left(ClanDonations.Channel, ClanDonations.DonateEvent) is { } left)
            (session.UserData.ClanData.DonateRemain, session.UserData.ClanData.LastDonate) = (left, LastDonate);
    }
}

internal sealed record OwnApplication(string ClanId, long AppliedAt);
