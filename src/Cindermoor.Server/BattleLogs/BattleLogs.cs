namespace Cindermoor.Server;

/// <summary>
/// The player's attacks on bots, and the raids of bots on the player's base. Raids come on the server's clock and are
/// made when the logs are next looked at. The defence log as last sent is remembered, since a revenge names its battle
/// by its place there.
/// </summary>
internal sealed class BattleLogs : PlayerState
{
    public List<LoggedBattle> Attacks { get; set; } = [];
    public List<LoggedBattle> Defences { get; set; } = [];
    public int RaidsMade { get; set; }

    /// <summary>The ids of the defence log in the order last sent.</summary>
    public List<string> SentDefences { get; set; } = [];

    /// <summary>When the player last had the defence log.</summary>
    public long DefencesSeenAt { get; set; }

    private Row Settings => Tables["Raid"].AsSettings();

    /// <summary>Logs a battle against a bot, with the player's side as it stands at its end.</summary>
    public void RecordAttack(Bot bot, bool won, int trophies, IEnumerable<Cost> loot)
    {
        var squads = Player.State<Squads>();
        Attacks.Insert(0, new LoggedBattle
        {
            Id = $"attack-{Now}-{Attacks.Count}",
            Start = Now,
            Player = LoggedSide.Of(Player, squads.Presets.ElementAtOrDefault(squads.Active) ?? []),
            Opponent = LoggedSide.Of(Tables, bot, AvatarOf(bot.Name)),
            Bot = bot,
            AttackerWon = won,
            Trophies = trophies,
            Loot = [.. loot],
        });
        Trim(Attacks);
    }

    /// <summary>
    /// Logs a raid that has just been fought on the base, such as the lessons' one, among those that come on the clock.
    /// </summary>
    public void RecordDefence(Bot bot, bool attackerWon, int trophies)
    {
        var defences = CurrentDefences();
        defences.Insert(0, Defence($"defence-{Now}-{defences.Count}", Now, bot, attackerWon, trophies));
        Trim(defences);
    }

    /// <summary>Newest first, after the raids that are due.</summary>
    public List<LoggedBattle> CurrentDefences()
    {
        Raid();
        return Defences;
    }

    /// <summary>Raids that the player has not had in a defence log yet.</summary>
    public int UnseenDefences() => CurrentDefences().Count(battle => battle.Start > DefencesSeenAt);

    public List<LoggedBattle> SendDefences()
    {
        var sent = CurrentDefences();
        // A clock moved back does not make raids seen at a later time new again.
        (SentDefences, DefencesSeenAt) = ([.. sent.Select(battle => battle.Id)], Math.Max(DefencesSeenAt, Now));
        return sent;
    }

    /// <summary>The raid at a place of the defence log as last sent, if it is still kept.</summary>
    public LoggedBattle? SentDefence(int index) => index >= 0 && index < SentDefences.Count
        ? Defences.Find(battle => battle.Id == SentDefences[index])
        : null;

    /// <summary>Spends one revenge of a raid as its battle starts, and refuses it once the raid is gone or avenged.</summary>
    public void SpendRevenge(string raidId)
    {
        var raid = Defences.Find(battle => battle.Id == raidId);
        Refusal.Unless(raid is { RevengesLeft: > 0 }, "That raid can no longer be avenged.");
        raid!.RevengesLeft--;
    }

    private void Raid()
    {
        var (first, every) = (Settings.Int("FirstAfter"), Settings.Int("Every"));
        var age = Now - Player.Profile.CreatedAt;
        var due = age < first ? 0 : 1 + (int)((age - first) / every);
        var mostKept = Settings.Int("MostKept");

        // A player who was away long finds the last raids only, not every one that was missed.
        for (var raid = Math.Max(RaidsMade, due - mostKept); raid < due; raid++)
            Defences.Insert(0, Raided(Player.Profile.CreatedAt + first + ((long)raid * every), raid));
        RaidsMade = Math.Max(RaidsMade, due);
        Trim(Defences);
    }

    private LoggedBattle Raided(long at, int number) => Defence(
        $"raid-{number}", at, Bot.For(Player, otherThan: null), Player.World.Random.Next(100) < Settings.Int("WinChance"), 0);

    private LoggedBattle Defence(string id, long at, Bot bot, bool attackerWon, int trophies)
    {
        var squads = Player.State<Squads>();
        return new LoggedBattle
        {
            Id = id,
            Start = at,
            Player = LoggedSide.Of(Player, squads.Presets.ElementAtOrDefault(squads.Defending) ?? []),
            Opponent = LoggedSide.Of(Tables, bot, AvatarOf(bot.Name)),
            Bot = bot,
            AttackerWon = attackerWon,
            Trophies = trophies,
            RevengesLeft = Settings.Int("Revenges"),
        };
    }

    /// <summary>
    /// A bot keeps one face: a bot of the bots' table, as a friend, wears its own, which its friends, its clan and its
    /// profile show, and any other's follows from its name.
    /// </summary>
    private int AvatarOf(string name)
    {
        if (NamedBots.All(Tables).FirstOrDefault(bot => bot.Name == name) is { } named)
            return named.Avatar;

        var avatars = Tables["Avatar"].Select(row => row.Int("Id")).ToArray();
        return avatars[(int)((uint)name.Aggregate(17, (hash, letter) => (hash * 31) + letter) % (uint)avatars.Length)];
    }

    private void Trim(List<LoggedBattle> log)
    {
        if (log.Count > Settings.Int("MostKept"))
            log.RemoveRange(Settings.Int("MostKept"), log.Count - Settings.Int("MostKept"));
    }
}
