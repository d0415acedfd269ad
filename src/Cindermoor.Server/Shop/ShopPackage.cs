using System.Globalization;

namespace Cindermoor.Server;

/// <summary>A package of the shop table as the server needs it: what it costs, where it is sold, and what it gives.</summary>
internal sealed record ShopPackage(
    string Id, string Currency, int Price, string Location, int LeagueUnlocked, int StockLimited, long StockRefresh,
    long Start, long End, int[] Multipliers, Cost[] Items)
{
    public const string StoreCurrency = "IAPItem";
    public const string FreeCurrency = "Free";
    public const string VideoCurrency = "WatchAds";

    public bool IsLimitedTime => Start > 0 && End > 0;

    /// <summary>Reads the table, in which a row without an id adds an item to the package above it.</summary>
    public static Dictionary<string, ShopPackage> All(Tables tables)
    {
        var packages = new Dictionary<string, ShopPackage>();
        ShopPackage? current = null;
        foreach (var row in tables["ShopPackage"])
        {
            if (row.Has("Id"))
            {
                current = packages[row["Id"]] = new ShopPackage(
                    row["Id"], row["Currency"], (int)row.Float("Price"), row["ShopLocation"], row.Int("LeagueUnlocked"),
                    row.Int("StockLimited"), row.Has("StockRefresh") ? long.Parse(row["StockRefresh"], CultureInfo.InvariantCulture) : 0,
                    Moment(row, "StartDate"), Moment(row, "EndDate"), row.Has("CostMultiple") ? row.Ints("CostMultiple") : [], []);
            }

            if (current != null && row.Has("ItemName"))
            {
                current = packages[current.Id] = current with { Items = [.. current.Items, new Cost(row["ItemName"], row.Int("ItemAmount"))] };
            }
        }

        return packages;
    }

    public bool IsOn(string location) => string.Equals(Location, location, StringComparison.OrdinalIgnoreCase);

    public bool IsOnSale(long now) => !IsLimitedTime || (Start <= now && now < End);

    private static long Moment(Row row, string column) => row[column].Length > 10 ? row.Time(column) : 0;
}
