namespace Cindermoor.Server;

/// <summary>
/// Finds the clans. The clans of the mail table are founded with their bots the first time any clan is asked for; a clan's
/// bots catch up on what they do on the server's clock whenever the clan is read.
/// </summary>
internal static class ClanBook
{
    public static ClanIndex Index(World world)
    {
        var index = world.Shared<ClanIndex>(ClanIndex.Key);
        if (!index.Seeded)
        {
            index.Seeded = true;
            foreach (var row in world.Tables["MailClan"])
                Seed(world, index, row);
        }

        return index;
    }

    /// <summary>The clan of that id with its bots and its requests' time brought up to now, or null.</summary>
    public static ClanRecord? Find(World world, string? id)
    {
        if (string.IsNullOrEmpty(id) || !Index(world).Ids.Contains(id))
            return null;

        var clan = world.Shared<ClanRecord>(id);
        if (!clan.Exists)
            return null;

        ClanDonations.Realign(world, clan);
        RealignRoleChanges(world, clan);
        ClanBots.CatchUp(world, clan);
        ClanDonations.TellExpired(world, clan);
        return clan;
    }

    public static IEnumerable<ClanRecord> All(World world) => Index(world).Ids.ToList().Select(id => Find(world, id)).OfType<ClanRecord>();

    /// <summary>The player's clan, or null; a place that its clan no longer lists is cleared.</summary>
    public static ClanRecord? Of(Player player)
    {
        var place = player.State<ClanPlace>();
        var clan = Find(player.World, place.ClanId);
        if (clan?.Mate(player.Id) is null)
        {
            if (place.ClanId != "")
                place.ClanId = "";
            return null;
        }

        return clan;
    }

    public static ClanRecord Open(World world, string name, string region, int banner, int minTrophy, bool approve)
    {
        var index = Index(world);
        string id;
        do
            id = (++index.Founded + 1000).ToString(System.Globalization.CultureInfo.InvariantCulture);
        while (index.Ids.Contains(id));

        var clan = world.Shared<ClanRecord>(id);
        (clan.Id, clan.Name, clan.Region, clan.Banner, clan.MinTrophy, clan.Approve) = (id, name, region, banner, minTrophy, approve);
        (clan.CreatedAt, clan.BotClock) = (world.Now, world.Now);
        index.Ids.Add(id);
        return clan;
    }

    /// <summary>A clan without members is closed, and its name is free again.</summary>
    public static void CloseIfEmpty(World world, ClanRecord clan)
    {
        if (clan.Members.Count > 0)
            return;

        Index(world).Ids.Remove(clan.Id);
        clan.Id = "";
        clan.Name = "";
        clan.Applications.Clear();
        clan.Requests.Clear();
    }

    public static bool NameTaken(World world, string name, string exceptId = "") =>
        All(world).Any(clan => clan.Id != exceptId && string.Equals(clan.Name, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>A member's trophies: a player's as his records hold them now, a bot's as its record or its application gave them.</summary>
    public static int TrophiesOf(World world, ClanMate mate) =>
        mate.IsBot ? NamedBots.Find(world.Tables, mate.Id)?.Trophies ?? mate.Trophy : world.FindPlayer(mate.Id)?.Profile.Trophies ?? 0;

    public static int Trophies(World world, ClanRecord clan) => clan.Members.Sum(mate => TrophiesOf(world, mate));

    public static ClanMate MateOf(Player player, int role) => new()
    {
        Id = player.Id, Name = player.Profile.Name, Avatar = player.Profile.Avatar, Role = role, JoinTime = player.World.Now,
    };

    /// <summary>
    /// A role changed later than the clock now reads, which has moved back, counts as changed now, so that its cooldown
    /// lasts no longer than its own time.
    /// </summary>
    private static void RealignRoleChanges(World world, ClanRecord clan)
    {
        foreach (var changes in new[] { clan.Promote, clan.Demote })
        {
            foreach (var (id, _) in changes.Where(change => change.Value > world.Now).ToList())
                changes[id] = world.Now;
        }
    }

    private static void Seed(World world, ClanIndex index, Row row)
    {
        var clan = world.Shared<ClanRecord>(row["Id"]);
        (clan.Id, clan.Name, clan.Region, clan.Banner, clan.Approve) =
            (row["Id"], row["Name"], row["Region"], row.Int("Banner"), row["Approve"] == "true");
        (clan.CreatedAt, clan.BotClock) = (world.Now, world.Now);
        foreach (var seat in world.Tables["ClanBot"].Where(bot => bot["Clan"] == row["Id"]))
        {
            if (NamedBots.Find(world.Tables, seat["Bot"]) is not { } bot)
                continue;

            clan.Members.Add(new ClanMate
            {
                Id = bot.Id, Name = bot.Name, Avatar = bot.Avatar, Role = seat.Int("Role"), IsBot = true,
                Trophy = bot.Trophies, League = bot.League, Xp = bot.Xp(world.Tables), JoinTime = world.Now - 86_400 * 30,
            });
        }

        index.Ids.Add(clan.Id);
    }
}
