/*
 * Reads the refill table, keyed by currency name, and holds each currency's refill price, level
 * cycle and advert value. CurrencyData.GetRefillCost fetches its price through GetDataByName.
 */
namespace Vexhollow.Devevez;

public sealed class RefillableCurrencyData
{
    public string Name = "";
    public Cost RefillCost;
    public int LevelRefillCycle;
    public int WatchAdsValue;

    /// <summary>
    /// With a cycle of 5, levels 5 and 10 refill and 7 does not. A cycle of 0 means never, and
    /// testing it first avoids a division by zero.
    /// </summary>
    public bool CheckRefillWhenLevelUp(int level) => LevelRefillCycle != 0 && level % LevelRefillCycle == 0;
}

[BlueprintReader("RefillableCurrency", isNeeded: true)]
public sealed class RefillableCurrenciesDatabase : GenericDatabase<string, RefillableCurrencyData>
{
    public RefillableCurrencyData? GetDataByName(string name) => GetDataById(name);

    public override void DeserializeFromCSV(string csvContent)
    {
        foreach (var row in Csv.RowsWith(csvContent, "Name"))
        {
            Add(row["Name"], new RefillableCurrencyData
            {
                Name = row["Name"],
                RefillCost = new Cost(row.Int("RefillCost"), row["RefillCurrency"]),
                LevelRefillCycle = row.Int("LevelRefillCycle"),
                WatchAdsValue = row.Int("WatchAds"),
            });
        }
    }
}
