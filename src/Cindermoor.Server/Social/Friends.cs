namespace Cindermoor.Server;

/// <summary>
/// The player's friends, by their id with the sign-in provider, and what passed between them today: gifts sent and
/// collected, and friendly battles. A day ends at midnight on the server's clock. A bot friend has a gift waiting every
/// day; a friend who plays has one waiting on the days that they sent one. The friends invited to the player's clan stay
/// marked until the player next joins a clan.
/// </summary>
internal sealed class Friends : PlayerState
{
    private const int SecondsADay = 86400;

    public List<string> Added { get; set; } = [];
    public HashSet<string> Blocked { get; set; } = [];
    public HashSet<string> Invited { get; set; } = [];
    public long Day { get; set; }
    public List<string> SentTo { get; set; } = [];
    public List<string> CollectedFrom { get; set; } = [];
    public Dictionary<string, int> AttacksOn { get; set; } = [];

    /// <summary>What passed between the friends on the latest days before the current one, by day.</summary>
    public Dictionary<long, FriendDay> EarlierDays { get; set; } = [];

    private const int EarlierDaysKept = 62;

    public int MostFriends => Tables.Tuning.Int("MaxFriendCount", 30);

    /// <summary>
    /// Begins the day's gifts and battles when the clock has come to another day. A clock moved back by a day finds those
    /// of the later one as they went, so that no gift comes twice. A day more than one ahead of the clock, which has moved
    /// back further, is taken for today's, with what went on today itself besides, so that the next day comes no later
    /// than a day from now. A day that has begun already, under a clock that read another between, as one set two days
    /// back or ahead and then right, goes on with its gifts and battles as they went.
    /// </summary>
    public void StartDay()
    {
        var today = Now / SecondsADay;
        if (today == Day || today == Day - 1)
            return;

        if (Day > 0)
        {
            EarlierDays[Day] = new FriendDay(SentTo, CollectedFrom, AttacksOn);
            foreach (var old in EarlierDays.Keys.Order().SkipLast(EarlierDaysKept).ToList())
                EarlierDays.Remove(old);
        }

        var own = EarlierDays.GetValueOrDefault(today) ?? new FriendDay([], [], []);
        if (today < Day)
        {
            (SentTo, CollectedFrom) = ([.. SentTo.Union(own.SentTo)], [.. CollectedFrom.Union(own.CollectedFrom)]);
            AttacksOn = AttacksOn.Concat(own.AttacksOn).GroupBy(each => each.Key).ToDictionary(each => each.Key, each => each.Max(pair => pair.Value));
        }
        else
        {
            (SentTo, CollectedFrom, AttacksOn) = ([.. own.SentTo], [.. own.CollectedFrom], new(own.AttacksOn));
        }

        Day = today;
    }

    public bool CanAttack(string socialId, int perDay)
    {
        StartDay();
        return AttacksOn.GetValueOrDefault(socialId) < perDay;
    }

    /// <summary>Counts a friendly battle that starts, and refuses it once the day's battles with that friend are spent.</summary>
    public void CountAttack(string socialId, int perDay)
    {
        Refusal.Unless(CanAttack(socialId, perDay), "No more battles with that friend today.");
        AttacksOn[socialId] = AttacksOn.GetValueOrDefault(socialId) + 1;
    }

    public bool HasGiftFrom(string socialId)
    {
        if (CollectedFrom.Contains(socialId))
            return false;
        if (BotFriends.BySocialId(Tables, socialId) is not null)
            return true;

        var own = Player.State<SocialLinks>().FriendAccount;
        return SocialLinks.FriendHolder(Player.World, socialId)?.State<Friends>() is { } theirs
            && theirs.Day == Now / SecondsADay && theirs.SentTo.Contains(own);
    }

    public bool IsKnown(string socialId) =>
        BotFriends.BySocialId(Tables, socialId) is not null
        || (SocialLinks.FriendHolder(Player.World, socialId) is { } holder && holder != Player);
}

/// <summary>The gifts sent and collected, and the friendly battles, of one day.</summary>
internal sealed record FriendDay(List<string> SentTo, List<string> CollectedFrom, Dictionary<string, int> AttacksOn);
