namespace Cindermoor.Server;

/// <summary>A friend of the stand-in sign-in who is a bot of the server, from its table.</summary>
internal sealed record BotFriend(Row Row, NamedBot Bot)
{
    public string SocialId => Row["SocialId"];
}

internal static class BotFriends
{
    public static BotFriend? BySocialId(Tables tables, string socialId) =>
        tables["BotFriend"].Find("SocialId", socialId) is { } row && NamedBots.Find(tables, row["Bot"]) is { } bot
            ? new BotFriend(row, bot)
            : null;
}
