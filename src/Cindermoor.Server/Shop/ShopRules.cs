namespace Cindermoor.Server;

/// <summary>Whether a package may be bought now, by this player, and from where.</summary>
internal static class ShopRules
{
    /// <summary>The daily offers of a day: the first row of the cycle that names the day, else the cycle's first row.</summary>
    public static string[] DailyOffers(Tables tables, long now)
    {
        var day = DateTimeOffset.FromUnixTimeSeconds(now).UtcDateTime.Date;
        var rows = tables["ShopDailyOfferCycle"].ToList();
        var row = rows.FirstOrDefault(row => DateTimeOffset.FromUnixTimeSeconds(row.Time("Date")).UtcDateTime.Date == day) ?? rows.FirstOrDefault();
        return row?.Split("DailyOfferItems") ?? [];
    }

    public static ShopPackage Package(Call call, string id) =>
        ShopPackage.All(call.Tables).GetValueOrDefault(id) ?? throw new Refusal(ShopErrors.InvalidShopPackage, $"There is no package {id}.");

    /// <summary>Refuses a package that is not on sale to this player now; a limited offer must name the grant it is bought from.</summary>
    public static void CheckAvailable(Call call, ShopPackage package, string offerId)
    {
        var player = call.Player;
        Refusal.Unless(package.IsOnSale(call.Now), $"{package.Id} is not on sale now.", ShopErrors.Expired);
        Refusal.Unless(
            package.LeagueUnlocked == 0 || package.LeagueUnlocked <= player.Profile.HighestLeague,
            $"{package.Id} is for a higher league.", ShopErrors.UserLeague);
        var stock = player.State<ShopStock>();
        var isAvailable = package.Location switch
        {
            "DailyShopOffer" => DailyOffers(call.Tables, call.Now).Contains(package.Id),
            "DailyShopRestock" => stock.Daily(ShopPackage.All(call.Tables)).Contains(package.Id),
            "LimitedTimeOffer" => player.State<LimitedOffers>().IsOpen(offerId, package.Id),
            "Avatar" => package.Items is [var first, ..] && AvatarReward.IdOf(first.Name) is { } avatar && !player.Profile.Avatars.Contains(avatar),
            "Decoration" => false,
            _ => true,
        };
        Refusal.Unless(isAvailable, $"{package.Id} is not offered to the player now.", ShopErrors.NotAvailable);
    }

    /// <summary>Gives what a package holds, so many times over, and returns it for the answer.</summary>
    public static IEnumerable<Any> Give(Player player, ShopPackage package, int times) =>
        player.Give(package.Items.Select(item => item with { Amount = item.Amount * times }));
}
