namespace Cindermoor.Server;

/// <summary>
/// A bot who stands for another player by name, from its table: the one record that its friends, its clan mates, the
/// global rooms and its profile all read.
/// </summary>
internal sealed record NamedBot(Row Row)
{
    public string Id => Row["Id"];
    public string Name => Row["Name"];
    public int Avatar => Row.Int("Avatar");
    public int League => Row.Int("League", 1);
    public int Trophies => Row.Int("Trophies");

    /// <summary>How long ago it played, in seconds, on average.</summary>
    public int ActiveAgo => Row.Int("ActiveAgo");

    /// <summary>
    /// When it last played: it comes back once a round of twice its <see cref="ActiveAgo"/>, at a moment of the round drawn
    /// from its id, so that the time since grows with the clock until it comes back again.
    /// </summary>
    public long LastPlayed(long now)
    {
        var round = Math.Max(1, 2L * ActiveAgo);
        return now - ((now + (ClanBotSquad.Seed(Id) & int.MaxValue)) % round);
    }

    public int Xp(Tables tables) => tables["PlayerLevel"].Find("ID", Row.Int("Level"))?.Int("RequiredEXP") ?? 0;

    /// <summary>Its squad as its table lists it, or else one of its league drawn from its id, the same every time.</summary>
    public BotHero[] Squad(Tables tables)
    {
        if (!Row.Has("Heroes"))
            return ClanBotSquad.Drawn(tables, Id, League);

        return [.. Row.Split("Heroes").Select(hero => hero.Split(':')).Select((parts, slot) =>
            new BotHero(Row.ParseInt(parts[0]), slot + 1, Row.ParseInt(parts[1]), Row.ParseInt(parts[2])))];
    }

    /// <summary>What anyone sees of it: its clan is the one whose members it stands among now.</summary>
    public ChatGetGlobalInfoResponseProto Profile(World world)
    {
        var squad = Squad(world.Tables);
        var power = ClanBotSquad.Power(world.Tables, squad);
        var clan = ClanBook.All(world).FirstOrDefault(clan => clan.Mate(Id) is not null);
        return new ChatGetGlobalInfoResponseProto
        {
            Id = Id, Name = Name, Xp = Xp(world.Tables), League = League, Trophy = Trophies, Avatar = Avatar,
            WinCount = Row.Int("WinCount"), LongestStreak = Row.Int("MaxStreak"),
            HeroCount = squad.Length, HeroPower = power, Squad = { squad.Select(hero => hero.Id) }, SquadPower = power,
            BasePower = power,
            Clan = clan?.Id ?? "", ClanName = clan?.Name ?? "", ClanBanner = clan?.Banner ?? 0, ClanRole = clan?.Mate(Id)?.Role ?? -1,
        };
    }

    /// <summary>Its base as an opponent of a friendly battle, which wins or loses no trophies and no loot.</summary>
    public Bot Opponent(Tables tables) => new(Name, Trophies, 0, 0, [], Squad(tables));
}

internal static class NamedBots
{
    public static IEnumerable<NamedBot> All(Tables tables) => tables["Bot"].Select(row => new NamedBot(row));

    public static NamedBot? Find(Tables tables, string id) => tables["Bot"].Find("Id", id) is { } row ? new NamedBot(row) : null;
}
