using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// The shop's state for the whole run: today's daily offers, which it works out from the daily-offer table, the daily
/// stock and every stock count, which come from the server, and the restocks that it predicts between loads.
/// </summary>
public sealed partial class ShopController : IDisposable
{
    private const int MaxDailyStocks = 6;

    private readonly ShopPackageDatabase packages = ServiceLocator.Get<ShopPackageDatabase>();
    private readonly ShopDailyOfferDatabase dailyOfferTable = ServiceLocator.Get<ShopDailyOfferDatabase>();
    private readonly PlayerGameDataMaster master = ServiceLocator.Get<PlayerGameDataMaster>();
    private readonly BadgeNotificationsManager badges = ServiceLocator.Get<BadgeNotificationsManager>();
    private readonly ISaveData saveData = ServiceLocator.Get<ISaveData>();
    private readonly IDisposables listeners = new();
    private readonly IDisposables freeStockListeners = new();
    private long cheatSeconds;
    private long friendShopStart = -1;

    // The restock moment whose daily stock was loaded last: a stock from before the latest moment is the server's no longer.
    private DateTime stockRestock = DateTime.MinValue;

    public ShopController()
    {
        Listen<ShopLoadDataSignal, List<ShopStockItemData>>(LoadStock);
        Listen<UpdateLastRefreshFriendShopTimeSignal, long>(RefreshFriendShop);
        Listen<ShopPurchaseSuccessSignal, string, ResourceItemDatabase>(OnPurchaseSuccess);
        Listen<ShopPurchaseFailSignal, string, string?, string?>(OnPurchaseFail);
        Listen<ShopAddPackageSignal, string>(id =>
        {
            if (!Packages.ContainsKey(id))
            {
                Log.Info("Package " + id + " not found");
            }
        });
        Listen<ShopRemovePackageSignal, ShopPackage>(_ => { });
        Listen<ShopRestockPackageSignal, string, int>((_, _) => { });
        (RestockInterval, StartRestockTime) = ReadRestockCycle(MiscParams.Get(MiscParams.DAILY_RESTOCK_CYCLE));
        CheckDailyOffer();
        CheckDailyRestock();
        TimerManager.EveryOneSecond += CheckDue;
    }

    /// <summary>The server's stock has come at least once.</summary>
    public bool HasLoadedStock { get; private set; }

    public List<string> DailyOffers { get; private set; } = [];
    public List<string> DailyStocks { get; } = [];
    public Dictionary<string, ShopPackage> Packages { get; } = [];

    /// <summary>Only its time of day counts: the moment of the daily restock.</summary>
    public DateTime StartRestockTime { get; }

    public int RestockInterval { get; }
    public DateTime NextDailyOffer { get; private set; }
    public DateTime CurrentDailyRestock { get; private set; }
    public DateTime NextDailyRestock { get; private set; }
    public DateTime NextFriendShopRefresh { get; private set; }

    private static DateTime Now => TimerManager.CurrentTime;

    /// <summary>The moment whose offers are the day's: the server's time, moved on by the developers' cheat.</summary>
    private DateTime ShopDay => TimerManager.Epoch.AddSeconds(TimerManager.CurrentStamp + cheatSeconds);

    private DateTime LastRestockMoment => RestockMoments(Now, StartRestockTime, RestockInterval).Last;

    /// <summary>
    /// Reads seconds, a hyphen and a start, such as "86400-0". Every hyphen divides, so a dated start such as
    /// "2020-01-01 08:00:00" leaves only its year, which, like any short start, means midnight.
    /// </summary>
    public static (int Interval, DateTime Start) ReadRestockCycle(string value)
    {
        var parts = value.Split('-');
        return (CsvRow.ParseInt(parts[0]), DateTimeExtensions.Parse(parts.ElementAtOrDefault(1)));
    }

    /// <summary>The restock moments around a time: counted from that day's restock hour, so they start again each day.</summary>
    public static (DateTime Last, DateTime Next) RestockMoments(DateTime time, DateTime startRestockTime, int interval)
    {
        var baseMoment = time.Date + startRestockTime.TimeOfDay;
        var periods = MathF.Floor((float)(time - baseMoment).TotalSeconds / interval);
        return (baseMoment.AddSeconds(periods * (double)interval), baseMoment.AddSeconds((periods + 1) * (double)interval));
    }

    public static string GetPathImageODL(ShopPackageData? data)
    {
        if (data == null)
        {
            Log.Error("GetPathImageODL data null");
            return "";
        }

        return data.ItemSize switch
        {
            ShopItemSize.SingleSmall => "ShopBanner/SingleSmall/",
            ShopItemSize.FeaturedSmall => "ShopBanner/FeaturedSmall/",
            ShopItemSize.SingleLarge => "ShopBanner/SingleLarge/",
            ShopItemSize.FeaturedLarge => "ShopBanner/FeaturedLarge/",
            _ => null,
        } is { } folder
            ? folder + data.BannerImage
            : Unknown(data);

        static string Unknown(ShopPackageData data)
        {
            Log.Error($"GetPathImageODL error data.ItemSize: {data.ItemSize} data.BannerImage: {data.BannerImage}");
            return "";
        }
    }

    /// <summary>Listed today: not over, begun, and for every league or for the player's present one.</summary>
    public bool IsPackageValid(string packageId) =>
        packages.GetDataById(packageId) is { HasEnded: false, HasStarted: true } package
        && (package.LeagueUnlocked == 0 || package.LeagueUnlocked == master.playerData.League);

    public void SetKnownDailyOfferPackages()
    {
        saveData.Save(DailyOffers.ToList(), SaveKeys.OLD_SHOPDAILYOFFER);
        badges.NewShopDailyOffers.Value = 0;
    }

    public void SetKnownDailyStockPackages()
    {
        saveData.Save(DailyStocks.ToList(), SaveKeys.OLD_SHOPDAILYSTOCK);
        badges.NewShopDailyStocks.Value = 0;
    }

    public void CheckSaleOffOffer()
    {
        var onSale = DailyOffers.Concat(DailyStocks).Any(id => packages.GetDataById(id)?.SaleOff == true)
            || packages.Values.Any(package =>
                package.ShopLocation is ShopLocation.Gems or ShopLocation.Offers && package.SubLocation != "" && package.SaleOff);
        if (onSale)
        {
            badges.SaleOffOffer.Value = 1;
        }
    }

    /// <summary>Fetches the banners of today's stock and offers ahead of the shop's opening.</summary>
    public void PreLoadODLImages()
    {
        PreLoad(DailyStocks);
        PreLoad(DailyOffers);
    }

    private void PreLoad(List<string> ids)
    {
        if (ServiceLocator.Find<IODLResourcesManager>() is not { } pictures)
        {
            Log.Warning("No ODL found!!");
            return;
        }

        foreach (var path in ids.Select(packages.GetDataById).OfType<ShopPackageData>().Select(GetPathImageODL))
        {
            if (pictures.IsReady.Value)
            {
                pictures.GetBundleOnly(path);
            }
            else
            {
                listeners.Add(pictures.IsReady.Where(ready => ready).Take(1).Subscribe(_ => pictures.GetBundleOnly(path)));
            }
        }
    }

    /// <summary>Adds the run-time record of a package that a tab or an offer shows, unless it has one.</summary>
    public ShopPackage Track(ShopPackageData package)
    {
        if (!Packages.TryGetValue(package.Id, out var held))
        {
            held = Packages[package.Id] = new ShopPackage(package, package.StockLimited, 0);
        }

        return held;
    }

    /// <summary>Asks for the stock again, as the daily restock does.</summary>
    public void ReloadStock() => ServiceLocatorLazy.Instance.Resolve<ShopLoadDataAPIHandler>().SendRaw();

    /// <summary>
    /// Whether a package may still be bought as it is shown. A daily stock package is, while the stock it came with is
    /// the one of the present restock; a daily offer, while its day lasts. Between the restock moment and the load
    /// that follows it, or after a load that never came, the server has drawn a stock that the client has not seen.
    /// </summary>
    public bool IsOfferedNow(ShopPackageData package) => package.ShopLocation switch
    {
        ShopLocation.DailyShopRestock => DailyStocks.Contains(package.Id) && stockRestock == LastRestockMoment,
        ShopLocation.DailyShopOffer => DailyOffers.Contains(package.Id) && ShopDay < NextDailyOffer,
        _ => true,
    };

    /// <summary>Brings the day's offers and stock up to the present at once, asking again for a stock that never came.</summary>
    public void CatchUpDailyShop()
    {
        CheckDue();
        if (stockRestock != LastRestockMoment)
        {
            ReloadStock();
        }
    }

    public void Dispose()
    {
        listeners.Dispose();
        freeStockListeners.Dispose();
        TimerManager.EveryOneSecond -= CheckDue;
        Packages.Clear();
        DailyOffers.Clear();
        DailyStocks.Clear();
    }

    private static bool SameIds(IReadOnlyCollection<string> one, IReadOnlyCollection<string> other) =>
        one.Count == other.Count && one.All(other.Contains) && other.All(one.Contains);

    /// <summary>
    /// Each second of the server's clock: the moments are watched on that clock rather than timed, since it may leap
    /// after a pause, and a timer set before the leap would bring the day's offers or stock late.
    /// </summary>
    public void CheckDue()
    {
        if (!ServiceLocator.IsSet<ShopController>() || TimerManager.CurrentStamp < 0)
        {
            return;
        }

        if (ShopDay >= NextDailyOffer)
        {
            CheckDailyOffer();
        }

        if (Now >= NextDailyRestock)
        {
            CheckDailyRestock();
        }

        if (friendShopStart >= 0 && Now >= NextFriendShopRefresh)
        {
            RefreshFriendShop(friendShopStart);
        }
    }

    private void CheckDailyOffer()
    {
        var cheat = cheatSeconds = saveData.Get(SaveKeys.CHEAT_DAILY_OFFER, 0L);
        if (cheat > 0)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Cheat daily offer time {0}", cheat));
        }

        var shopDay = TimerManager.Epoch.AddSeconds(TimerManager.CurrentStamp + cheat);
        var today = (dailyOfferTable.GetDailyOffer(shopDay) ?? [])
            .Where(packages.ContainsKey)
            .OrderByDescending(id => packages[id].DisplayedPriority)
            .ToList();
        if (!SameIds(today, DailyOffers))
        {
            ReplaceDailyOffers(today);
        }

        NextDailyOffer = shopDay.Date.AddDays(1);
    }

    private void ReplaceDailyOffers(List<string> today)
    {
        foreach (var id in DailyOffers)
        {
            Remove(id);
        }

        foreach (var id in today.Where(id => !Packages.ContainsKey(id)))
        {
            Packages[id] = new ShopPackage(packages[id], packages[id].StockLimited, 0);
            ServiceLocator.Get<ShopAddPackageSignal>().Dispatch(id);
        }

        DailyOffers = [.. today];
        if (!SameIds(saveData.Get(SaveKeys.OLD_SHOPDAILYOFFER, new List<string>()), DailyOffers))
        {
            saveData.Save(new List<string>(), SaveKeys.OLD_SHOPDAILYOFFER);
            badges.NewShopDailyOffers.Value = 1;
        }

        ServiceLocator.Get<ShopUpdateDailyOfferSignal>().Dispatch(DailyOffers);
    }

    private void CheckDailyRestock()
    {
        var now = Now;
        (CurrentDailyRestock, NextDailyRestock) = RestockMoments(now, StartRestockTime, RestockInterval);
        Log.Info("Current stock : " + CurrentDailyRestock.ToString(CultureInfo.InvariantCulture));
        ReloadStock();
    }

    /// <summary>
    /// Takes the server's counts. Its list holds the daily stock first, then the daily offers, then the rest, so the
    /// first six that are not daily offers are the daily stock.
    /// </summary>
    private void LoadStock(List<ShopStockItemData> stock)
    {
        HasLoadedStock = true;
        stockRestock = LastRestockMoment;
        foreach (var id in DailyStocks)
        {
            Remove(id);
        }

        DailyStocks.Clear();
        foreach (var entry in stock)
        {
            if (DailyOffers.Contains(entry.Id))
            {
                if (Packages.TryGetValue(entry.Id, out var offer))
                {
                    offer.LastRestock = entry.LastRestock;
                    offer.StockLeft = entry.StockRemain;
                }

                continue;
            }

            if (DailyStocks.Count < MaxDailyStocks)
            {
                DailyStocks.Add(entry.Id);
            }

            if (Packages.TryGetValue(entry.Id, out var held))
            {
                Log.Info($"[INFO] Update shop package {entry.Id} 's stock to {entry.StockRemain}  {entry.LastRestock}");
                held.LastRestock = entry.LastRestock;
                held.StockLeft = entry.StockRemain;
            }
            else if (packages.GetDataById(entry.Id) is { } package)
            {
                Packages[entry.Id] = new ShopPackage(package, entry.StockRemain, entry.LastRestock);
                ServiceLocator.Get<ShopAddPackageSignal>().Dispatch(entry.Id);
            }
        }

        WatchFreeStock();
        if (!SameIds(saveData.Get(SaveKeys.OLD_SHOPDAILYSTOCK, new List<string>()), DailyStocks))
        {
            saveData.Save(new List<string>(), SaveKeys.OLD_SHOPDAILYSTOCK);
            badges.NewShopDailyStocks.Value = 1;
        }

        ServiceLocator.Get<ShopUpdateDailyStockSignal>().Dispatch(DailyStocks);
    }

    private void WatchFreeStock()
    {
        freeStockListeners.Dispose();
        // Left as it was, the badge would go on telling of a free item that the new stock no longer holds.
        badges.NewShopFreeItem.Value = 0;
        foreach (var id in DailyStocks)
        {
            if (!Packages.TryGetValue(id, out var package))
            {
                Log.Error("ERROR HERE FOR DAILY STOCK PACKAGE " + id);
            }
            else if (package.StaticData.IsFree)
            {
                freeStockListeners.Add(package.Stock.Subscribe(stock => badges.NewShopFreeItem.Value = stock > 0 ? 1 : 0));
            }
        }
    }

    private void RefreshFriendShop(long lastRefresh)
    {
        var cycle = MiscParams.Instance.FriendSuppliesRefreshCycle;
        var now = TimerManager.CurrentStamp;
        var start = lastRefresh;
        if (now - lastRefresh >= cycle.Interval)
        {
            foreach (var package in Packages.Values.Where(package => package.StaticData.ShopLocation == ShopLocation.Friend))
            {
                package.Restock();
            }

            start = cycle.LStartTime + (cycle.Interval * ((now - cycle.LStartTime) / cycle.Interval));
        }

        NextFriendShopRefresh = TimerManager.Epoch.AddSeconds(start + cycle.Interval);
        friendShopStart = start;
    }

    private void Remove(string id)
    {
        if (Packages.Remove(id, out var package))
        {
            ServiceLocator.Get<ShopRemovePackageSignal>().Dispatch(package);
            package.Dispose();
        }
    }

    private void Listen<TSignal, T1>(Action<T1> listener) where TSignal : Signal<T1>
    {
        var signal = ServiceLocator.Get<TSignal>();
        signal.AddListener(listener);
        listeners.Add(Disposable.Create(() => signal.RemoveListener(listener)));
    }

    private void Listen<TSignal, T1, T2>(Action<T1, T2> listener) where TSignal : Signal<T1, T2>
    {
        var signal = ServiceLocator.Get<TSignal>();
        signal.AddListener(listener);
        listeners.Add(Disposable.Create(() => signal.RemoveListener(listener)));
    }

    private void Listen<TSignal, T1, T2, T3>(Action<T1, T2, T3> listener) where TSignal : Signal<T1, T2, T3>
    {
        var signal = ServiceLocator.Get<TSignal>();
        signal.AddListener(listener);
        listeners.Add(Disposable.Create(() => signal.RemoveListener(listener)));
    }
}
