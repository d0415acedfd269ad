namespace Cindermoor.Server;

/// <summary>A friend of the stand-in sign-in who is a bot of the server, from its table.</summary>
internal sealed record BotFriend(Row Row)
{
    public string SocialId => Row["SocialId"];
    public string Id => Row["Id"];

    /// <summary>Id, level and star of each hero, in squad order.</summary>
    public (int Id, int Level, int Star)[] Heroes => [.. Row.Split("Heroes").Select(hero => hero.Split(':')).Select(parts =>
        (Row.ParseInt(parts[0]), Row.ParseInt(parts[1]), Row.ParseInt(parts[2])))];

    public ChatGetGlobalInfoResponseProto Profile(Tables tables)
    {
        var power = Heroes.Sum(hero => HeroPower.Of(tables, hero.Id, hero.Level, hero.Star));
        return new ChatGetGlobalInfoResponseProto
        {
            Id = Id,
            Name = Row["Name"],
            Xp = tables["PlayerLevel"].Find("ID", Row.Int("Level"))?.Int("RequiredEXP") ?? 0,
            League = Row.Int("League"),
            Trophy = Row.Int("Trophies"),
            WinCount = Row.Int("WinCount"),
            LongestStreak = Row.Int("MaxStreak"),
            Avatar = Row.Int("Avatar"),
            HeroCount = Heroes.Length,
            HeroPower = power,
            Squad = { Heroes.Select(hero => hero.Id) },
            SquadPower = power,
            ClanName = Row["ClanName"],
            ClanBanner = Row.Int("ClanBanner"),
            ClanRole = Row.Int("ClanRole"),
        };
    }

    /// <summary>The friend's base as an opponent of a friendly battle, which wins or loses no trophies and no loot.</summary>
    public Bot Opponent() => new(
        Row["Name"], Row.Int("Trophies"), 0, 0, [],
        [.. Heroes.Select((hero, slot) => new BotHero(hero.Id, slot + 1, hero.Level, hero.Star))]);
}

internal static class BotFriends
{
    public static BotFriend? Find(Tables tables, string id) =>
        tables["BotFriend"].Find("Id", id) is { } row ? new BotFriend(row) : null;

    public static BotFriend? BySocialId(Tables tables, string socialId) =>
        tables["BotFriend"].Find("SocialId", socialId) is { } row ? new BotFriend(row) : null;
}
