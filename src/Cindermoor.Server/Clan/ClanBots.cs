namespace Cindermoor.Server;

/// <summary>
/// The bot members of a clan, who act on the server's clock: they apply to clans that need approval, give to the open
/// requests of players and ask for shards themselves. What fell due while nobody looked happens when the clan is next read,
/// at most a few of each.
/// </summary>
internal static class ClanBots
{
    public static void CatchUp(World world, ClanRecord clan)
    {
        var plan = world.Tables["ClanBotPlan"].AsSettings();
        var (from, now) = (clan.BotClock, world.Now);

        // A clock moved back starts the bots' count again from now, so that they act again at once and nothing falls due twice.
        if (now <= from)
        {
            clan.BotClock = now;
            return;
        }

        clan.BotClock = now;
        Apply(world, clan, Due(plan, "ApplyEvery", from, now));
        Donate(world, clan, Due(plan, "DonateEvery", from, now));
        Ask(world, clan, Due(plan, "AskEvery", from, now));
    }

    private static int Due(Row plan, string every, long from, long now)
    {
        var period = plan.Int(every);
        return period < 1 ? 0 : (int)Math.Min((now / period) - (from / period), plan.Int("CatchUp", 1));
    }

    /// <summary>Bots apply only to a clan run by a player, who can answer them.</summary>
    private static void Apply(World world, ClanRecord clan, int count)
    {
        var most = world.Tables["ClanBotPlan"].AsSettings().Int("MostApplications");
        if (!clan.Approve || clan.LeaderMate is not { IsBot: false })
            return;

        var names = world.Tables["OpponentName"].Select(row => row["Name"]).Where(name => name != "").ToArray();
        for (var i = 0; i < count && clan.Applications.Count < most && names.Length > 0; i++)
        {
            var name = names[world.Random.Next(names.Length)];
            var id = $"bot-{name.ToLowerInvariant()}-{world.Random.Next(1000, 10_000)}";
            if (clan.Mate(id) is not null || clan.Applications.Exists(each => each.Id == id))
                continue;

            clan.Applications.Add(new ClanApplicant
            {
                Id = id, Name = name, Avatar = 1 + world.Random.Next(8), League = 1 + world.Random.Next(4),
                Trophy = clan.MinTrophy + world.Random.Next(50, 600), AppliedAt = world.Now, IsBot = true,
            });
        }
    }

    private static void Donate(World world, ClanRecord clan, int count)
    {
        var bots = clan.Members.Where(mate => mate.IsBot).ToList();
        for (var i = 0; i < count && bots.Count > 0; i++)
        {
            var ask = clan.Requests.Find(each => each.IsOpen(world.Now) && clan.Mate(each.OwnerId) is { IsBot: false });
            if (ask is null || ClanDonations.RowOf(world.Tables, ask.Currency) is not { } row)
                return;

            var donor = bots.Find(bot => bot.Id != ask.OwnerId && ask.Donors.GetValueOrDefault(bot.Id) < ClanDonations.Limit(world.Tables, row));
            if (donor is null)
                return;

            var before = ask.Collected;
            ClanDonations.Give(clan, ask, donor.Id);
            ClanNews.Donated(world, clan, ask, donor.Id, before, $"{donor.Id}{world.Now}{ask.Collected}");
        }
    }

    private static void Ask(World world, ClanRecord clan, int count)
    {
        var bots = clan.Members.Where(mate => mate.IsBot && !clan.Requests.Exists(ask => ask.OwnerId == mate.Id && ask.IsOpen(world.Now)))
            .ToList();
        var heroes = world.Tables["Character"].Where(row => row.Has("Id") && row.Has("UnlockCurrency")).ToArray();
        for (var i = 0; i < count && bots.Count > 0 && heroes.Length > 0; i++)
        {
            var bot = bots[world.Random.Next(bots.Count)];
            var currency = heroes[world.Random.Next(heroes.Length)]["UnlockCurrency"];
            if (ClanDonations.RowOf(world.Tables, currency) is not { } row)
                continue;

            bots.Remove(bot);
            var ask = ClanDonations.Ask(world, clan, bot.Id, currency, row, $"{bot.Id}{world.Now}{i}");
            ClanNews.Asked(world, clan, ask, bot);
        }
    }
}
