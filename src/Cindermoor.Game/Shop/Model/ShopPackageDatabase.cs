using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// Every package on sale, in table order. A row without an id adds one more item to the package above it. A bad row
/// ends the reading there and is logged; the packages before it stay.
/// </summary>
[BlueprintReader("ShopPackage", isNeeded: true)]
public sealed class ShopPackageDatabase : DictionaryDatabase<string, ShopPackageData>
{
    private static readonly string[] Optional = ["Price", "SaleOff", "CostMultiple"];

    public override void InnerDeserializeFromCSV(string csv) => this.LoadOrLog(csv);

    public override void DeserializeFromCSV(string csvContent)
    {
        var currencies = ServiceLocator.Get<CurrenciesDatabase>().WaitUntilReady();
        var storeItems = ServiceLocator.Get<IAPItemDatabase>().WaitUntilReady();
        Clear();
        ShopPackageData? current = null;
        foreach (var row in Csv.Rows(csvContent))
        {
            if (row.Has("Id"))
            {
                current = ReadPackage(row, storeItems);
                Add(current.Id, current);
            }

            if (current != null)
            {
                AddItem(current, row, currencies);
            }
        }
    }

    public ShopPackageData? GetDataById(string id) => TryGetValue(id, out var package) ? package : null;

    /// <summary>The first avatar package whose first item names that avatar.</summary>
    public ShopPackageData? GetAvatarPackage(string id) => Values.FirstOrDefault(package =>
        package.ShopLocation == ShopLocation.Avatar && package.ItemNames is [var first, ..] && first.Contains(id, StringComparison.Ordinal));

    public ShopPackageData? GetDataByIAP(string iapId) =>
        Values.FirstOrDefault(package => package.IsIAP && package.IAPPackage?.GoogleProductId == iapId);

    /// <summary>
    /// The package offered when the player lacks that much of a currency: of those that give enough of it (from the gem
    /// shop, for gems), a package with fewer items wins when its amount, given two units of grace, is still the smaller.
    /// Packages with as many items keep their table order. Those that the shop holds sold out are passed over, since the
    /// server would refuse them.
    /// </summary>
    public ShopPackageData? GetUpsellPackage(int minimumGem, string currency)
    {
        var shop = ServiceLocator.Find<ShopController>();
        // Offered sold out, as the day's free gems once taken, the package could only be refused by the server.
        var candidates = Values.Where(package =>
                (shop == null || !shop.Packages.TryGetValue(package.Id, out var held) || !held.OutOfStock)
                && package.ItemNames.IndexOf(currency) is >= 0 and var index
                && package.ItemAmount[index] >= minimumGem
                && (currency != CurrencyData.GEM || package.ShopLocation == ShopLocation.Gems))
            .ToList();
        for (var i = 1; i < candidates.Count; i++)
        {
            for (var j = i; j > 0 && ComesFirst(candidates[j], candidates[j - 1], currency); j--)
            {
                (candidates[j], candidates[j - 1]) = (candidates[j - 1], candidates[j]);
            }
        }

        return candidates.FirstOrDefault();
    }

    private static bool ComesFirst(ShopPackageData package, ShopPackageData other, string currency)
    {
        if (package.ItemIds.Count == other.ItemIds.Count)
        {
            return false;
        }

        var grace = package.ItemIds.Count > other.ItemIds.Count ? 2 : -2;
        return package.AmountOf(currency) + grace < other.AmountOf(currency);
    }

    private static ShopPackageData ReadPackage(CsvRow row, IAPItemDatabase storeItems)
    {
        var currency = row["Currency"];
        // Read in the device's format, the table's 4.99 fails where the point groups thousands, and the shop loses its packages.
        var price = Cell(row, "Price") is [_, ..] text
            ? (int)decimal.Truncate(decimal.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture))
            : 0;
        IAPItem? storeItem = null;
        if (currency == ShopPackageData.IAP_ITEM && !storeItems.TryGetValue(price.ToString(CultureInfo.InvariantCulture), out storeItem))
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "[ERROR] IAP package {0} not found", price));
        }

        return new ShopPackageData
        {
            Id = row["Id"],
            Description = row["Description"],
            BannerImage = row["BannerImage"],
            LeagueUnlocked = row.Int("LeagueUnlocked"),
            FeatureTime = row.Int("FeatureTime", 0),
            Currency = currency,
            Price = price,
            ShopLocation = Named<ShopLocation>(row["ShopLocation"]),
            SubLocation = row["SubLocation"],
            Category = Named<ShopCategory>(row["Category"]),
            ItemSize = Named<ShopItemSize>(row["ItemSize"]),
            Weight = row.Int("Weight"),
            DisplayedPriority = row.Int("DisplayedPriority"),
            StockLimited = row.Int("StockLimited"),
            StockRefresh = row.Long("StockRefresh"),
            StartDateTime = DateTimeExtensions.Parse(row["StartDate"]),
            EndDateTime = DateTimeExtensions.Parse(row["EndDate"]),
            Discount = row.Int("Discount"),
            SaleOff = Cell(row, "SaleOff") is [_, ..] sale && bool.Parse(sale),
            CostMultiArray = Cell(row, "CostMultiple") is [_, ..] options ? [.. options.Split(',').Select(Multiplier)] : [],
            IAPPackage = storeItem,
        };
    }

    private static void AddItem(ShopPackageData package, CsvRow row, CurrenciesDatabase currencies)
    {
        var type = row["ItemType"] is var text && int.TryParse(text, CultureInfo.InvariantCulture, out var number)
            ? number is >= 0 and <= 2 ? (ShopItemType)number : throw new FormatException($"No item type {number}.")
            : Named<ShopItemType>(text);
        var name = row["ItemName"];
        var id = row.Int("ItemId");
        var amount = row.Int("ItemAmount");
        var dataId = type == ShopItemType.Currency ? currencies.GetDataById(name)?.id ?? 0 : CsvRow.ParseInt(name);
        package.ItemIds.Add(id);
        package.ItemTypes.Add(type);
        package.ItemNames.Add(name);
        package.ItemAmount.Add(amount);
        package.ItemDataIds.Add(dataId);
    }

    /// <summary>A name, or the number, of a value; anything else is the first value.</summary>
    private static T Named<T>(string text) where T : struct, Enum =>
        Enum.TryParse(text, ignoreCase: true, out T value) && Enum.IsDefined(value) ? value : default;

    private static string Cell(CsvRow row, string header) =>
        Optional.Contains(header) && !row.HasIndexWithHeader(header) ? "" : row[header];

    private static int Multiplier(string piece)
    {
        if (int.TryParse(piece, CultureInfo.InvariantCulture, out var multiplier))
        {
            return multiplier;
        }

        Log.Warning($"Failed to parse \"{piece}\" to int");
        return 0;
    }
}
