using System.Security.Cryptography;
using System.Text;

namespace Cindermoor.Server;

/// <param name="Position">From 1.</param>
internal sealed record BotHero(int Id, int Position, int Level, int Star);

/// <summary>An opponent, and what beating it is worth.</summary>
internal sealed record Bot(string Name, int Trophies, int TrophiesForWin, int TrophiesForLoss, Cost[] Loot, BotHero[] Heroes)
{
    /// <summary>
    /// Makes one up from the heroes of the player's league and of those below it. A name is one keeper: in a league he
    /// always brings the same heroes, as strong, whether he is a rival, a raider in the log or avenged.
    /// </summary>
    public static Bot For(Player player, string? otherThan)
    {
        var (tables, random, profile) = (player.World.Tables, player.World.Random, player.Profile);
        var rules = tables["Opponent"].Get("League", profile.League);
        var names = tables["OpponentName"].Select(row => row["Name"]).Where(name => name != otherThan).ToArray();

        // The world draws a squad and a name as it always has, so that what it draws next, the first course's chests
        // and runes among it, stays as it was; the keeper then brings his own squad, drawn from his name.
        _ = SquadFor(tables, random, profile.League, out _);
        var name = names[random.Next(names.Length)];

        // A stronger opponent has more of everything, and pays better.
        var heroes = SquadFor(tables, KeeperRandom(name, profile.League), profile.League, out var strength);
        return new Bot(
            name, Math.Max(profile.Trophies + Scaled(rules, "TrophyLead", strength), 0),
            Scaled(rules, "Win", strength), rules.Int("Lose"),
            [new Cost("Gold", Scaled(rules, "Gold", strength)), new Cost("Mana", Scaled(rules, "Mana", strength))], heroes);
    }

    /// <summary>
    /// A squad from the heroes of a league and of those below it, as many and as strong as the league's opponents at a
    /// strength drawn from 0 to 1.
    /// </summary>
    public static BotHero[] SquadFor(Tables tables, Random random, int league, out double strength)
    {
        var rules = tables["Opponent"].Get("League", league);
        var ids = tables["League"].Where(row => row.Int("Id") <= league).SelectMany(row => row.Ints("HeroId")).ToArray();
        random.Shuffle(ids);
        var drawn = strength = random.NextDouble();
        return [.. ids.Take(Scaled(rules, "Heroes", drawn)).Select((id, slot) => new BotHero(
            id, slot + 1, Scaled(rules, "Level", drawn),
            Math.Max(Scaled(rules, "Star", drawn), tables["Character"].Get("Id", id).Int("BaseStar"))))];
    }

    /// <summary>The draws of one keeper in one league, the same in every run.</summary>
    internal static Random KeeperRandom(string name, int league) =>
        new(BitConverter.ToInt32(SHA256.HashData(Encoding.UTF8.GetBytes($"{league}:{name}"))));

    private static int Scaled(Row rules, string column, double strength) =>
        (int)Math.Round(double.Lerp(rules.Ints(column, '~')[0], rules.Ints(column, '~')[^1], strength));

    public BattleTargetDataProto Preview() => new()
    {
        Name = Name,
        Trophy = Trophies,
        Win = TrophiesForWin,
        Lose = TrophiesForLoss,
        Resources =
            { Loot.Select(loot => new BattleTargetDataProto.Types.ResourceProto { Name = loot.Name, Amount = loot.Amount }) },
        Hero =
        {
            Heroes.Select(hero => new BattleTargetDataProto.Types.HeroProto
            {
                Id = hero.Id, Position = hero.Position, Level = hero.Level, Star = hero.Star,
            }),
        },
    };

    public BattleStartResponseProto Defence() => new()
    {
        Heroes =
        {
            Heroes.Select(hero => new BattleStartResponseProto.Types.HeroProto
            {
                Id = hero.Id, Position = hero.Position, Level = hero.Level, Star = hero.Star,
            }),
        },
    };
}
