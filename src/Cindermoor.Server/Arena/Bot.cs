namespace Cindermoor.Server;

/// <param name="Position">From 1.</param>
internal sealed record BotHero(int Id, int Position, int Level, int Star);

/// <summary>An opponent, and what beating it is worth.</summary>
internal sealed record Bot(string Name, int Trophies, int TrophiesForWin, int TrophiesForLoss, Cost[] Loot, BotHero[] Heroes)
{
    /// <summary>Makes one up from the heroes of the player's league and of those below it.</summary>
    public static Bot For(Player player, string? otherThan)
    {
        var (tables, random, profile) = (player.World.Tables, player.World.Random, player.Profile);
        var rules = tables["Opponent"].Get("League", profile.League);
        var names = tables["OpponentName"].Select(row => row["Name"]).Where(name => name != otherThan).ToArray();
        var ids = tables["League"].Where(row => row.Int("Id") <= profile.League).SelectMany(row => row.Ints("HeroId")).ToArray();
        random.Shuffle(ids);

        // A stronger opponent has more of everything, and pays better.
        var strength = random.NextDouble();
        var heroes = ids.Take(Scaled("Heroes")).Select((id, slot) =>
            new BotHero(
                id, slot + 1, Scaled("Level"), Math.Max(Scaled("Star"), tables["Character"].Get("Id", id).Int("BaseStar"))));
        return new Bot(
            names[random.Next(names.Length)], Math.Max(profile.Trophies + Scaled("TrophyLead"), 0), Scaled("Win"),
            rules.Int("Lose"),
            [new Cost("Gold", Scaled("Gold")), new Cost("Mana", Scaled("Mana"))], [.. heroes]);

        int Scaled(string column) =>
            (int)Math.Round(double.Lerp(rules.Ints(column, '~')[0], rules.Ints(column, '~')[^1], strength));
    }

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
