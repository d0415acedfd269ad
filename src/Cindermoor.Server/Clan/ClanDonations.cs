namespace Cindermoor.Server;

/// <summary>What a request for shards asks and what a gift gives, by the rarity of the hero whose shards they are.</summary>
internal static class ClanDonations
{
    /// <summary>The channel whose send limit bounds a player's gifts, one for every clan.</summary>
    public const string Channel = ClanNews.ClanDonation;

    public const string DonateEvent = "donate";

    /// <summary>The donation row of a hero's shard currency, or null for a currency that is no hero's shard.</summary>
    public static Row? RowOf(Tables tables, string currency)
    {
        var hero = tables["Character"].FirstOrDefault(row => row.Has("Id") && row["UnlockCurrency"] == currency);
        return hero is null ? null : tables["ClanDonation"].Find("Rarity", hero["Rarity"]);
    }

    public static Cost[] Reward(Row row) => row.Has("Reward") ? row.Costs("Reward") : [];

    /// <summary>The most that one donor may give to one request.</summary>
    public static int Limit(Tables tables, Row row) => tables.Tuning.Int("ClanDonationLimit") * row.Int("DonateAmount");

    public static DonationAsk Ask(World world, ClanRecord clan, string ownerId, string currency, Row row, string id)
    {
        var ask = new DonationAsk
        {
            Id = id,
            OwnerId = ownerId,
            Currency = currency,
            Target = row.Int("RequestAmount"),
            Gift = row.Int("DonateAmount"),
            AskedAt = world.Now,
            Expiry = world.Now + Cycle(world.Tables),
        };
        // The owner's earlier request gives way to the new one, and every member is told to take it down.
        foreach (var old in clan.Requests.FindAll(old => old.OwnerId == ownerId))
        {
            clan.Requests.Remove(old);
            ClanNews.Removed(world, clan, old.Id);
        }

        clan.Requests.Add(ask);
        return ask;
    }

    /// <summary>
    /// A request asked later than the clock now reads, which has moved back, runs its cycle again from now, so that it ends
    /// no later than its own cycle allows; one that the clan was told had run out stays ended.
    /// </summary>
    public static void Realign(World world, ClanRecord clan)
    {
        foreach (var ask in clan.Requests.Where(ask => ask.AskedAt > world.Now))
            (ask.AskedAt, ask.Expiry) = (world.Now, ask.ExpiryTold ? world.Now : world.Now + Cycle(world.Tables));
    }

    /// <summary>The length of a request, and of the wait before its owner may ask again.</summary>
    public static long Cycle(Tables tables) => tables.Tuning.Int("ClanDonationCycle");

    /// <summary>Tells the clan, once each, of the requests whose time has run out, so that every list shows them ended.</summary>
    public static void TellExpired(World world, ClanRecord clan)
    {
        foreach (var ask in clan.Requests.Where(ask => !ask.ExpiryTold && world.Now >= ask.Expiry))
        {
            ask.ExpiryTold = true;
            ClanNews.Expired(world, clan, ask.Id);
        }
    }

    /// <summary>Puts a gift into a request and counts it for the donor and the owner; returns the amount given.</summary>
    public static int Give(ClanRecord clan, DonationAsk ask, string donorId)
    {
        var amount = Math.Min(ask.Gift, ask.Target - ask.Collected);
        ask.Collected += amount;
        ask.Donors[donorId] = ask.Donors.GetValueOrDefault(donorId) + amount;
        clan.Mate(donorId)?.Given += amount;
        clan.Mate(ask.OwnerId)?.Received += amount;
        return amount;
    }
}
