/*
 * Builds the profile that one player sees of another, by one path for players and another for bots
 * in clans. A player's figures are gathered from their own states, the clan book and the power
 * sums. A bot is first sought among the clans, then described from its named record if it has one,
 * or else from its clan entry.
 */
namespace Cindermoor.Server;

/// <summary>What other players may see of a player.</summary>
internal static class PublicProfile
{
    public static ChatGetGlobalInfoResponseProto Of(Player player)
    {
        var (profile, roster, arena) = (player.Profile, player.State<Roster>(), player.State<Arena>());
        var squads = player.State<Squads>();
        // An active index outside the presets gives an empty squad with power 0, and heroes the
        // player lacks drop out. Squad power adds figures already cut, the collection's is cut
        // once: two heroes of 10.6 give 20 and 21.
        var squad = HeroPower.Fielded(player, squads.Presets.ElementAtOrDefault(squads.Active) ?? []);

        var clan = ClanBook.Of(player);
        return new ChatGetGlobalInfoResponseProto
        {
            Clan = clan?.Id ?? "",
            ClanName = clan?.Name ?? "",
            ClanRole = clan?.Mate(player.Id)?.Role ?? -1,
            ClanBanner = clan?.Banner ?? 0,
            Id = player.Id,
            Name = profile.Name,
            Xp = profile.Experience,
            League = profile.League,
            Trophy = profile.Trophies,
            WinCount = profile.Wins,
            LongestStreak = arena.LongestStreak,
            Avatar = profile.Avatar,
            HeroCount = roster.Heroes.Count,
            HeroPower = HeroPower.OfCollection(player),
            Squad = { squad },
            SquadPower = squad.Sum(id => HeroPower.Of(player, id)),
            BasePower = BuildingPower.OfBase(player),
        };
    }

    /// <summary>A bot member of some clan as its record or its clan holds it, with the squad that its clan mates see, or null; a bot has no battles to show.</summary>
    public static ChatGetGlobalInfoResponseProto? OfClanBot(World world, string id)
    {
        foreach (var clan in ClanBook.All(world))
        {
            if (clan.Mate(id) is not { IsBot: true } bot)
                continue;
            // The record's own figures go before the clan's entry, and its profile looks up the
            // clan again.
            if (NamedBots.Find(world.Tables, id) is { } named)
                return named.Profile(world);

            var squad = ClanBotSquad.Of(world.Tables, bot);
            var power = ClanBotSquad.Power(world.Tables, squad);
            return new ChatGetGlobalInfoResponseProto
            {
                Id = bot.Id, Name = bot.Name, Avatar = bot.Avatar, Xp = bot.Xp, League = bot.League, Trophy = bot.Trophy,
                Clan = clan.Id, ClanName = clan.Name, ClanRole = bot.Role, ClanBanner = clan.Banner,
                Squad = { squad.Select(hero => hero.Id) }, SquadPower = power, HeroCount = squad.Length, HeroPower = power,
            };
        }

        // A named bot that stands in no clan ends here too, since its record is read only after a
        // clan matches.
        return null;
    }
}
