/*
 * Keeps what the logs need of a battle and turns it into the client's message. BattleLogs builds
 * each LoggedBattle and takes both sides through LoggedSide.Of, which copies levels and hero
 * powers as plain numbers, so later growth of the player does not alter an old entry. Described
 * works from those copies alone when a log is sent.
 */
namespace Cindermoor.Server;

/// <summary>One side of a logged battle, as it stood when the battle began.</summary>
internal sealed record LoggedSide(string Name, int Trophies, int Level, int Avatar, LoggedHero[] Heroes)
{
    public BattleLogProto.Types.ParticipantProto Described()
    {
        // A side without heroes sends 0, and among equally strong heroes the first is named.
        var mvp = Heroes.MaxBy(hero => hero.Power)?.Id ?? 0;
        return new BattleLogProto.Types.ParticipantProto
        {
            Name = Name, Trophy = Trophies, Level = Level, Avatar = Avatar, Mvp = mvp, Power = Heroes.Sum(hero => hero.Power),
            Heroes =
            {
                Heroes.Select(hero => new BattleLogProto.Types.ParticipantProto.Types.HeroProto
                {
                    Id = hero.Id, Power = hero.Power, Star = hero.Star,
                }),
            },
        };
    }

    /// <summary>The player with the heroes of a squad.</summary>
    public static LoggedSide Of(Player player, IEnumerable<int> squad)
    {
        var roster = player.State<Roster>().Heroes;
        var heroes = HeroPower.Fielded(player, squad).Select(id => new LoggedHero(id, roster[id].Star, HeroPower.Of(player, id)));
        return new LoggedSide(player.Profile.Name, player.Profile.Trophies, player.Profile.Level, player.Profile.Avatar, [.. heroes]);
    }

    /// <summary>
    /// A bot's level is that of its highest hero, so heroes of 12 and 15 give 15; a bot without
    /// heroes counts as 1, since Max throws on an empty array.
    /// </summary>
    public static LoggedSide Of(Tables tables, Bot bot, int avatar) => new(
        bot.Name, bot.Trophies, bot.Heroes.Length == 0 ? 1 : bot.Heroes.Max(hero => hero.Level), avatar,
        [.. bot.Heroes.Select(hero => new LoggedHero(hero.Id, hero.Star, HeroPower.Of(tables, hero.Id, hero.Level, hero.Star)))]);
}

internal sealed record LoggedHero(int Id, int Star, int Power);

/// <summary>A battle between the player and a bot, from the player's side.</summary>
internal sealed class LoggedBattle
{
    public string Id { get; set; } = "";
    public long Start { get; set; }
    public LoggedSide Player { get; set; } = null!;
    public LoggedSide Opponent { get; set; } = null!;

    /// <summary>The bot, which a revenge or another attack fights again.</summary>
    public Bot Bot { get; set; } = null!;

    /// <summary>
    /// True is a win for the player in the attack log but a loss in the defence log, where the bot
    /// attacks.
    /// </summary>
    public bool AttackerWon { get; set; }
    public int Trophies { get; set; }
    public List<Cost> Loot { get; set; } = [];
    /// <summary>
    /// Set on defences and lowered by SpendRevenge; an attack keeps 0.
    /// </summary>
    public int RevengesLeft { get; set; }

    public BattleLogProto Described() => new()
    {
        Player = Player.Described(),
        Opponent = Opponent.Described(),
        Start = Start,
        Result = AttackerWon,
        Star = AttackerWon ? 3 : 1,
        Trophy = Trophies,
        Loots = { Loot.Select(loot => new BattleLogProto.Types.LootProto { Currency = loot.Name, Amount = loot.Amount }) },
        RevengeRemain = RevengesLeft,
    };
}
