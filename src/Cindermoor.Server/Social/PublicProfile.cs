namespace Cindermoor.Server;

/// <summary>What other players may see of a player.</summary>
internal static class PublicProfile
{
    public static ChatGetGlobalInfoResponseProto Of(Player player)
    {
        var (profile, roster, arena) = (player.Profile, player.State<Roster>(), player.State<Arena>());
        var squads = player.State<Squads>();
        var squad = HeroPower.Fielded(player, squads.Presets.ElementAtOrDefault(squads.Active) ?? []);

        // TODO(clan): fill Clan, ClanName, ClanRole and ClanBanner from the player's clan
        return new ChatGetGlobalInfoResponseProto
        {
            Id = player.Id,
            Name = profile.Name,
            Xp = profile.Experience,
            League = profile.League,
            Trophy = profile.Trophies,
            WinCount = profile.Wins,
            LongestStreak = arena.LongestStreak,
            Avatar = profile.Avatar,
            HeroCount = roster.Heroes.Count,
            HeroPower = roster.Heroes.Keys.Sum(id => HeroPower.Of(player, id)),
            Squad = { squad },
            SquadPower = squad.Sum(id => HeroPower.Of(player, id)),
        };
    }
}
