using System.Globalization;

namespace Cindermoor.Server;

/// <summary>How much of each package the player has bought since its last restock, and the daily stock on sale.</summary>
internal sealed class ShopStock : PlayerState
{
    public const int DailyStockSize = 6;

    public Dictionary<string, Bought> Packages { get; set; } = [];

    /// <summary>The daily stock, drawn for the restock period that began at <see cref="DailyStockSince"/>.</summary>
    public List<string> DailyStock { get; set; } = [];

    public long DailyStockSince { get; set; } = -1;

    /// <summary>The starts of the latest periods for which a daily stock was drawn, against a clock that moves back.</summary>
    public List<long> DrawnPeriods { get; set; } = [];

    public long FriendShopRefreshed { get; set; }

    /// <summary>The restock moments: every period of the daily cycle, counted from the cycle's start.</summary>
    public static long PeriodStart(Tables tables, long period, long now)
    {
        var (_, anchor) = DailyCycle(tables);
        return anchor + (long)Math.Floor((now - anchor) / (double)period) * period;
    }

    /// <summary>"86400-0": seconds, then a start; every hyphen divides, as the client reads it, so a dated start means midnight.</summary>
    public static (long Interval, long Start) DailyCycle(Tables tables)
    {
        var parts = tables.Tuning["DailyRestockCycle"].Split('-');
        var interval = long.Parse(parts[0], CultureInfo.InvariantCulture);
        var start = parts.Length > 1 && parts[1].Length > 10
            ? DateTimeOffset.Parse(parts[1], CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal).ToUnixTimeSeconds()
            : 0;
        return (interval, start);
    }

    /// <summary>What is left of a package now; a package whose period has turned has been restocked.</summary>
    public int Left(ShopPackage package) => package.StockLimited < 0 ? int.MaxValue : package.StockLimited - Record(package).Purchased;

    /// <summary>
    /// A package's purchases since its last restock. Those of a period more than one ahead of the clock, which has moved
    /// back further, count in today's, so that the next restock comes no later than a period from now, unless today had
    /// sold more itself before the clock read that later period.
    /// </summary>
    public Bought Record(ShopPackage package)
    {
        var record = Packages.GetValueOrDefault(package.Id) ?? new Bought();
        if (package.StockRefresh > 0 && PeriodStart(Tables, package.StockRefresh, Now) is var since)
        {
            if (record.LastRestock < since)
                record = record with { Purchased = record.SoldIn(since), LastRestock = since };
            else if (record.LastRestock > since + package.StockRefresh)
                record = record with { Purchased = Math.Max(record.Purchased, record.SoldIn(since)), LastRestock = since };
        }

        return Packages[package.Id] = record;
    }

    public void Take(ShopPackage package, int amount)
    {
        Refusal.Unless(Left(package) >= amount, $"Only {Left(package)} of {package.Id} are left.", ShopErrors.OutOfStock);
        var record = Record(package);
        var purchased = record.Purchased + amount;
        var periods = record.Periods.Where(period => period.Key != record.LastRestock).OrderBy(period => period.Key)
            .TakeLast(Bought.PeriodsKept - 1).Append(new(record.LastRestock, purchased));
        Packages[package.Id] = record with { Purchased = purchased, Periods = new(periods) };
    }

    /// <summary>
    /// The daily stock of this restock period, drawn afresh when the period has turned. A clock moved back to an earlier
    /// period finds the stock of the later one as it was sold, so that nothing is restocked twice; a stock more than one
    /// period ahead, as the clock set right from a week ahead finds it, counts as today's. A period that has had its
    /// stock already, under a clock that read a later one between, keeps the stock as it stands.
    /// </summary>
    public List<string> Daily(IReadOnlyDictionary<string, ShopPackage> packages)
    {
        var (interval, _) = DailyCycle(Tables);
        var since = PeriodStart(Tables, interval, Now);
        if (DailyStockSince > since + interval)
            DailyStockSince = since;
        if (since > DailyStockSince && DrawnPeriods.Contains(since))
            DailyStockSince = since;
        else if (since > DailyStockSince)
            Draw(packages, since);
        return DailyStock;
    }

    /// <summary>
    /// A new daily stock, whose packages start full, but for what the period has sold already, under a stock drawn before
    /// the periods were remembered; one that the player pays for starts full whatever the period sold.
    /// </summary>
    public void Draw(IReadOnlyDictionary<string, ShopPackage> packages, long since, bool paid = false)
    {
        var stock = packages.Values.Where(package => package.IsOn("DailyShopRestock")).ToList();

        // A free package is always in the stock: the shop's badge tells of it.
        var drawn = stock.Where(package => package.Currency == ShopPackage.FreeCurrency).Select(package => package.Id).Take(DailyStockSize).ToList();
        var candidates = stock.Select(package => package.Id).Except(drawn).ToList();
        while (drawn.Count < DailyStockSize && candidates.Count > 0)
        {
            var pick = candidates[Player.World.Random.Next(candidates.Count)];
            candidates.Remove(pick);
            drawn.Add(pick);
        }

        // What each package sold in earlier periods stays known, so that a clock come back to one of them restocks no more.
        foreach (var id in drawn)
        {
            if (Packages.GetValueOrDefault(id)?.Periods is { Count: > 0 } periods)
                Packages[id] = new Bought { Periods = new(periods.Where(period => !paid || period.Key != since)) };
            else
                Packages.Remove(id);
        }

        (DailyStock, DailyStockSince) = (drawn, since);
        DrawnPeriods = [.. DrawnPeriods.Append(since).Distinct().Order().TakeLast(Bought.PeriodsKept)];
    }

    internal sealed record Bought
    {
        /// <summary>How many of the latest periods' purchases are remembered, against a clock that moves back.</summary>
        public const int PeriodsKept = 62;

        public int Purchased { get; init; }
        public long LastRestock { get; init; }

        /// <summary>The purchases of the latest periods in which any were made, by the period's start.</summary>
        public Dictionary<long, int> Periods { get; init; } = [];

        /// <summary>
        /// What was bought in a period, which a clock that read a later one may have come back to, as one set two days
        /// back and then right: it restocks no more than was left then.
        /// </summary>
        public int SoldIn(long since) => Periods.GetValueOrDefault(since);
    }
}
