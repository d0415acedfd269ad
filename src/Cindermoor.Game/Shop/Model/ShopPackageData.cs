using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// One thing on sale: its price, where the shop lists it, its stock rules, its sale window, and what the buyer gets.
/// Item i of the package is entry i of each of the five item lists.
/// </summary>
public sealed class ShopPackageData
{
    public const string IAP_ITEM = "IAPItem";
    public const string FREE = "Free";
    public const string WATCH_ADS = "WatchAds";

    public string Id { get; init; } = "";

    /// <summary>The text key of the package's name.</summary>
    public string Description { get; init; } = "";

    public string BannerImage { get; init; } = "";

    /// <summary>0 for any league, else the one league whose players see it.</summary>
    public int LeagueUnlocked { get; init; }

    public int FeatureTime { get; init; }

    /// <summary>A currency name, or one of <see cref="IAP_ITEM"/>, <see cref="FREE"/> and <see cref="WATCH_ADS"/>.</summary>
    public string Currency { get; init; } = "";

    /// <summary>The amount of <see cref="Currency"/>; for a store package, the id of its store item.</summary>
    public int Price { get; init; }

    public ShopLocation ShopLocation { get; init; } = ShopLocation.Offers;
    public string SubLocation { get; init; } = "";
    public ShopCategory Category { get; init; } = ShopCategory.Currency;
    public ShopItemSize ItemSize { get; init; }
    public int Weight { get; init; }

    /// <summary>Higher comes first.</summary>
    public int DisplayedPriority { get; init; }

    /// <summary>Units for each restock; negative for no limit.</summary>
    public int StockLimited { get; init; }

    /// <summary>Seconds from one restock to the next; 0 or less for none.</summary>
    public long StockRefresh { get; init; }

    public DateTime StartDateTime { get; init; } = DateTime.MinValue;
    public DateTime EndDateTime { get; init; } = DateTime.MinValue;

    /// <summary>The percentage shown on the card; 100 or more is a bonus of that much value.</summary>
    public int Discount { get; init; }

    public List<int> ItemIds { get; } = [];
    public List<string> ItemDescription { get; } = [];
    public List<ShopItemType> ItemTypes { get; } = [];

    /// <summary>A currency name for a currency item, a number for a rune or a chest.</summary>
    public List<string> ItemNames { get; } = [];

    /// <summary>The numeric id of the currency, 0 when the currency table lacks it, or the rune or chest id.</summary>
    public List<int> ItemDataIds { get; } = [];

    public List<int> ItemAmount { get; } = [];

    public IAPItem? IAPPackage { get; init; }
    public bool SaleOff { get; init; }

    /// <summary>The multipliers of the multi-buy options; empty for a single purchase.</summary>
    public int[] CostMultiArray { get; init; } = [];

    public bool IsIAP => Currency == IAP_ITEM;

    public bool IsLimitedTime => StartDateTime != DateTime.MinValue && EndDateTime != DateTime.MinValue;

    public bool HasEnded => IsLimitedTime && SecondsUntil(EndDateTime) < 1;

    public bool HasStarted => !IsLimitedTime || SecondsUntil(StartDateTime) < 1;

    public bool IsFree => Price == 0 || Currency == FREE;

    /// <summary>What a single purchase takes off the balance; nothing for store, free and video packages.</summary>
    public Cost PriceCost => Currency is IAP_ITEM or FREE or WATCH_ADS ? new Cost(0, Currency) : new Cost(Price, Currency);

    public int AmountOf(string currency) => ItemNames.IndexOf(currency) is >= 0 and var index ? ItemAmount[index] : 0;

    /// <summary>The items as amounts of currencies, in package order.</summary>
    public List<Cost> ItemCosts() => [.. ItemNames.Select((name, index) => new Cost(ItemAmount[index], name))];

    public string GetTimeLeftString()
    {
        if (!IsLimitedTime)
        {
            return "";
        }

        var left = TimeSpan.FromSeconds(SecondsUntil(EndDateTime));
        if (left.TotalSeconds < 1)
        {
            return "Ended";
        }

        return left.TotalDays < 1
            ? string.Create(CultureInfo.InvariantCulture, $"{left.Hours}h{left.Minutes}m")
            : string.Create(CultureInfo.InvariantCulture, $"{(int)left.TotalDays}d{left.Hours}h");
    }

    /// <summary>The price on a card: the amount, or for a store package the store's price or the list price in dollars.</summary>
    public string GetIAPPrice(IAPServices? services = null)
    {
        if (!IsIAP)
        {
            return Price.ToString(CultureInfo.InvariantCulture);
        }

        return StoreProduct(services) is { } product
            ? $"<size=110%>{CurrencyTools.TryGetCurrencySymbol(product.CurrencyCode)}</size> {Grouped(product.Price)}"
            : $"<size=110%>$</size> {IAPPackage?.USDPrice ?? ""}";
    }

    /// <summary>The struck-through price that the discount or bonus is measured against.</summary>
    public string GetIAPPriceBeforeDiscount(IAPServices? services = null)
    {
        var discount = Discount < 100 ? Discount : (Discount - 100) / (float)Discount * 100;
        if (!IsIAP)
        {
            return (Price * 100 / (100 - discount)).ToString(CultureInfo.CurrentCulture);
        }

        if (StoreProduct(services) is { } product)
        {
            var full = FormatNumberHelper.ConvertToStatNumber((float)product.Price * 100 / (100 - discount)).Trim();
            return $"<size=110%>{CurrencyTools.TryGetCurrencySymbol(product.CurrencyCode)}</size> {full}";
        }

        // Read in the device's format, the table's 4.99 would not read where a comma marks decimals, and the struck price would be 0.
        var listed = float.TryParse(IAPPackage?.USDPrice, NumberStyles.Float, CultureInfo.InvariantCulture, out var usd) ? usd : 0;
        return $"<size=110%>$</size> {FormatNumberHelper.ConvertToStatNumber(listed * 100 / (100 - discount)).Trim()}";
    }

    private static double SecondsUntil(DateTime date) => (date - TimerManager.Epoch).TotalSeconds - TimerManager.CurrentStamp;

    /// <summary>Digits in threes apart, at most two decimals, in the device's number format: .99, 1 299.5.</summary>
    private static string Grouped(decimal price) => price.ToString("### ### ###.##", CultureInfo.CurrentCulture).Trim();

    private StoreProduct? StoreProduct(IAPServices? services) =>
        IAPPackage is { } item ? (services ?? ServiceLocator.Find<IAPServices>())?.GetProductMetadata(item.GoogleProductId) : null;
}
