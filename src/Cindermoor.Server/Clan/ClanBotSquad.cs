namespace Cindermoor.Server;

/// <summary>
/// The squad that a bot member of a clan shows to its clan mates and on its profile: made up like an opponent of its
/// league, drawn from a seed of its id, so that the same bot shows the same heroes every time it is looked at.
/// </summary>
internal static class ClanBotSquad
{
    public static BotHero[] Of(Tables tables, ClanMate bot)
    {
        var highest = tables["Opponent"].Max(row => row.Int("League"));
        return Bot.SquadFor(tables, new Random(Seed(bot.Id)), Math.Clamp(bot.League, 1, highest), out _);
    }

    public static int Power(Tables tables, IEnumerable<BotHero> heroes) =>
        heroes.Sum(hero => HeroPower.Of(tables, hero.Id, hero.Level, hero.Star));

    /// <summary>A hash of the id that stays the same from one run to the next, as the framework's string hash does not.</summary>
    private static int Seed(string id) => id.Aggregate(17, (hash, letter) => unchecked((hash * 31) + letter));
}
