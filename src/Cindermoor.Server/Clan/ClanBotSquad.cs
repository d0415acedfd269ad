namespace Cindermoor.Server;

/// <summary>
/// The squad that a bot member of a clan shows to its clan mates and on its profile: a named bot's own, or else one made
/// up like an opponent of its league, drawn from a seed of its id, so that the same bot shows the same heroes every time.
/// </summary>
internal static class ClanBotSquad
{
    public static BotHero[] Of(Tables tables, ClanMate bot) =>
        NamedBots.Find(tables, bot.Id)?.Squad(tables) ?? Drawn(tables, bot.Id, bot.League);

    public static BotHero[] Drawn(Tables tables, string id, int league)
    {
        var highest = tables["Opponent"].Max(row => row.Int("League"));
        return Bot.SquadFor(tables, new Random(Seed(id)), Math.Clamp(league, 1, highest), out _);
    }

    public static int Power(Tables tables, IEnumerable<BotHero> heroes) =>
        heroes.Sum(hero => HeroPower.Of(tables, hero.Id, hero.Level, hero.Star));

    /// <summary>A hash of the id that stays the same from one run to the next, as the framework's string hash does not.</summary>
    internal static int Seed(string id) => id.Aggregate(17, (hash, letter) => unchecked((hash * 31) + letter));
}
