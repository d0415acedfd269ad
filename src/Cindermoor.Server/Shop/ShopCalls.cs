/*
 * Answers the shop calls: loading the shop, buying a package for anything but store money, and
 * redrawing the daily stock. Package definitions are read from the tables on each call, while what
 * the player has bought lives in ShopStock, which restocks itself when it is read. A purchase
 * passes its checks first, then takes stock, pays, and gives the items, so a refusal by the checks
 * or the stock costs the player nothing.
 */
namespace Cindermoor.Server;

internal sealed class ShopLoadCall() : CallHandler("105003")
{
    public override IMessage Handle(Call call)
    {
        var stock = call.Player.State<ShopStock>();
        var packages = ShopPackage.All(call.Tables);
        var daily = new ShopLoadResponseProto.Types.ShopDailyProto
        {
            DailyRestock = { stock.Daily(packages) },
            DailyOffer = { ShopRules.DailyOffers(call.Tables, call.Now) },
        };
        var reply = new ShopLoadResponseProto { Daily = daily, FriendShop = FriendShopRefresh(call) };
        // Daily has run by now and may have dropped or reset records, so the keys are read only
        // here. They are copied because Record writes its result back into the same dictionary.
        // Ids that the table no longer has are left out of the answer.
        foreach (var id in stock.Packages.Keys.ToList())
        {
            if (packages.TryGetValue(id, out var package))
            {
                var record = stock.Record(package);
                reply.Packages.Add(new ShopLoadResponseProto.Types.ShopPackageProto
                {
                    Id = id, Purchased = record.Purchased, LastRestock = record.LastRestock,
                });
            }
        }

        return reply;
    }

    /// <summary>The friend shop refreshes on its own cycle, "seconds-start".</summary>
    private static long FriendShopRefresh(Call call)
    {
        var parts = call.Tables.Tuning["FriendShopCycle"].Split('-', 2);
        var interval = long.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
        var start = parts.Length > 1 ? long.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) : 0;
        // Integer division rounds down to the latest refresh: with "100-30" and a clock of 275,
        // 245 / 100 gives 2 and the result is 230.
        return start + ((call.Now - start) / interval * interval);
    }
}

internal sealed class ShopPurchaseCall() : CallHandler<ShopPurchaseRequestProto>("105001")
{
    protected override IMessage Handle(Call call, ShopPurchaseRequestProto request)
    {
        var package = ShopRules.Package(call, request.Id);
        Refusal.Unless(package.Currency != ShopPackage.StoreCurrency, $"{package.Id} is sold by the store.", ShopErrors.MismatchPackage);
        // Zero or a negative amount counts as one.
        var amount = Math.Max(request.Amount, 1);
        Refusal.Unless(
            amount == 1 || package.Multipliers.Contains(amount), $"{package.Id} is not sold {amount} at a time.", ErrorCode.InvalidInput);

        // A video is watched on the device: what bounds such a package is its stock.
        var isPaid = package.Currency is not (ShopPackage.FreeCurrency or ShopPackage.VideoCurrency);
        Refusal.Unless(isPaid || amount == 1, $"{package.Id} is given one at a time.", ErrorCode.InvalidInput);
        // Must precede Take, because for a daily package it calls Daily, which may draw a new
        // stock and reset the record that Take then counts on.
        ShopRules.CheckAvailable(call, package, request.OfferId);
        // A stock counts the units bought since its restock: a multi-buy taking one would sell past the stock's limit.
        call.Player.State<ShopStock>().Take(package, amount);
        if (isPaid)
            call.Player.Wallet.Pay(new Cost(package.Currency, package.Price * amount));
        EventScoring.Record(call.Player, EventAction.Purchase(package.Currency, isPaid ? package.Price * amount : 0, amount), call.Reply);
        return new ShopPurchaseResponseProto { Items = { ShopRules.Give(call.Player, package, amount) } };
    }
}

internal sealed class ShopRefreshDailyCall() : CallHandler<ShopRefreshDailyRequestProto>("105002")
{
    protected override IMessage Handle(Call call, ShopRefreshDailyRequestProto request)
    {
        if (request.IsWatchAds)
            call.Player.State<AdViews>().Use("free_shop_refresh", call.Reply);
        else
            call.Player.Wallet.Pay(Cost.Parse(call.Tables.Tuning["RefreshShopReStockCost"]));

        var stock = call.Player.State<ShopStock>();
        var packages = ShopPackage.All(call.Tables);
        // Daily moves DailyStockSince to the current period first, so that the paid draw is filed
        // under it. With paid set, Draw forgets what the drawn packages sold in that period, and
        // they start full.
        stock.Daily(packages);
        stock.Draw(packages, stock.DailyStockSince, paid: true);
        return new ShopRefreshDailyResponseProto { Ids = { stock.DailyStock } };
    }
}
