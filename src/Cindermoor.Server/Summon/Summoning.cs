/*
 * Turns a request to open a banner into drawn rewards. Open checks that the banner is on offer,
 * has Charge take the price, and multiplies the purchases by the option's pulls; Summon then draws
 * that many rewards and gives them to the player. Payment comes before the draw, so a refused one
 * draws nothing. Summon itself neither charges nor checks the offer, which is left to its caller.
 */
using System.Globalization;
using GachaResourceProto = Vexhollow.Devevez.Model.Proto.GachaResourceProto;

namespace Cindermoor.Server;

internal static class Summoning
{
    /// <summary>Charges for the request's purchases of an option, and gives one drawn reward for each of their pulls.</summary>
    public static GachaOpenResponseProto Open(Call call, Banner banner, GachaOpenRequestProto request)
    {
        var player = call.Player;
        Refusal.Unless(banner.IsOnOffer(player.Profile, call.Now), $"Banner {banner.Id} is not on offer.");
        var purchases = Charge(call, banner, request);
        // The bonus counts for each purchase: 10 pulls with 1 bonus, paid twice, give 22.
        var pulls = purchases * banner.Pulls(request.Pull);
        EventScoring.Record(player, new EventAction("GACHA_OPEN", new Dictionary<string, string> { ["GACHA_IN"] = banner.Id.ToString(CultureInfo.InvariantCulture) }, pulls), call.Reply);
        return new GachaOpenResponseProto { Gacha = player.Summon(banner, pulls) };
    }

    public static GachaResourceProto Summon(this Player player, Banner banner, int pulls)
    {
        var rewards = banner.Rewards;
        var history = player.State<SummonHistory>();
        var misses = history.Misses.GetValueOrDefault(banner.Id);
        var draws = new List<Cost>(pulls);
        for (var pull = 0; pull < pulls; pull++)
        {
            // The count carries over from pull to pull, so the guarantee can fall within one
            // request: at 8 misses and a threshold of 10, a first miss makes the second pull draw
            // among boosted rewards only.
            var drawn = PityDraw.Draw(rewards, banner.ResetThreshold, ref misses, player.World.Random);
            draws.Add(new Cost(drawn["RewardData"], drawn.Int("RewardValue")));
        }

        if (banner.ResetThreshold > 0)
            history.Misses[banner.Id] = misses;
        return new GachaResourceProto { Id = banner.Id, Amount = pulls, Items = { player.Give(draws) } };
    }

    /// <summary>Returns how many times the option's price was paid: more than once only from a category's currencies.</summary>
    private static int Charge(Call call, Banner banner, GachaOpenRequestProto request)
    {
        var price = banner.Price(request.Pull, request.Alternative);
        if (banner.Category.Length == 0)
        {
            Refusal.Unless(request.Currency.Count == 0, $"Banner {banner.Id} is paid in {price.Name} only.");
            Refusal.Unless(price.Name.Length > 0, $"Banner {banner.Id} has no price of that kind.");
            call.Player.Wallet.Pay(price);
            return 1;
        }

        Refusal.Unless(!request.Alternative, $"Banner {banner.Id} has no alternate price.");
        var paid = request.Currency.Select(currency => new Cost(currency.Name, currency.Amount)).ToList();
        // A negative amount would lower the total that the other currencies must reach.
        Refusal.Unless(paid.TrueForAll(cost => cost.Amount >= 0 && IsOf(call.Tables, cost.Name, banner.Category)),
            $"Banner {banner.Id} takes only {banner.Category}.");
        var total = paid.Sum(cost => (long)cost.Amount);
        // Currencies may be mixed, as only their sum counts: at a price of 300, 200 and 400 buy
        // two purchases, while 500 is refused. Testing the price first keeps the remainder from
        // dividing by zero.
        Refusal.Unless(price.Amount > 0 && total > 0 && total % price.Amount == 0,
            $"{total} {banner.Category} is no whole number of prices of {price.Amount}.");
        call.Player.Wallet.Pay(paid);
        return (int)(total / price.Amount);
    }

    /// <summary>
    /// A currency missing from the table gives null, which counts as not belonging.
    /// </summary>
    private static bool IsOf(Tables tables, string currency, string category) =>
        tables["Currency"].Find("Name", currency)?.Split("Category").Contains(category) == true;
}
