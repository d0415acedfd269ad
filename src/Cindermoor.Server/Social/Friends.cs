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

    /// <summary>The latest days begun, against a clock that moves back and then on to one of them again.</summary>
    public List<long> DaysBegun { get; set; } = [];

    private const int DaysBegunKept = 62;

    public int MostFriends => Tables.Tuning.Int("MaxFriendCount", 30);

    /// <summary>
    /// Begins the day's gifts and battles when the clock has come to a later day. A clock moved back to an earlier day
    /// finds those of the later one as they went, so that no gift comes twice. A day more than one ahead of the clock,
    /// which has moved back further, is taken for today's, so that the next day comes no later than a day from now. A day
    /// begun already, under a clock that read a later one between, as one set two days back and then right, goes on with
    /// the gifts and battles as they stand.
    /// </summary>
    public void StartDay()
    {
        var today = Now / SecondsADay;
        if (Day > 0 && !DaysBegun.Contains(Day))
            DaysBegun = [.. DaysBegun.Append(Day).Order().TakeLast(DaysBegunKept)];
        if (today < Day - 1)
            Day = today;
        if (today <= Day)
            return;

        var isBegun = DaysBegun.Contains(today);
        Day = today;
        if (!isBegun)
            (SentTo, CollectedFrom, AttacksOn) = ([], [], []);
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
