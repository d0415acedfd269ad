/*
 * Loads the currency table and answers lookups by name, by number or by category.
 * DeserializeFromCSV builds one CurrencyData per row, adds generation settings where the row has
 * them, and links shard currencies to their hero, which is why the hero table must be ready first.
 * Name lookups try the exact key and then an alternative spelling of the item prefix, so both
 * spellings reach the same entry.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vexhollow.Devevez;

[BlueprintReader("Currency", isNeeded: true)]
public sealed class CurrenciesDatabase : GenericDatabase<string, CurrencyData>
{
    /// <summary>
    /// Pairs the upper-case prefix that callers may use with the spelling tried as the table key.
    /// </summary>
    private static readonly (string Upper, string Listed)[] ItemPrefixes =
    [
        (CurrencyData.CHEST_PREFIX, CurrencyData.CHEST_PREFIX_2),
        (CurrencyData.RUNE_PREFIX, CurrencyData.RUNE_PREFIX_2),
        (CurrencyData.GACHA_PREFIX, CurrencyData.GACHA_PREFIX_2),
    ];

    public override CurrencyData? GetDataById(string id) => TryGetDataById(id, out var currency) ? currency : null;

    /// <summary>
    /// Scans the values, because the table is keyed by name; the number is only a field of each
    /// entry.
    /// </summary>
    public CurrencyData? GetDataById(int id) => Values.FirstOrDefault(currency => currency.id == id);

    public bool TryGetDataById(string name, [NotNullWhen(true)] out CurrencyData? currency)
    {
        if (TryGetValue(name, out currency))
        {
            return true;
        }

        // The first prefix found decides: CHEST_12 is retried as Chest_12. A miss after that
        // returns false without reaching the log line below.
        foreach (var (upper, listed) in ItemPrefixes.Where(prefix => name.Contains(prefix.Upper)))
        {
            return TryGetValue(name.Replace(upper, listed), out currency);
        }

        Log.Error($"[ERROR] Can't find data for currency {name}");
        return false;
    }

    public List<CurrencyData> GetCurrencies(CurrencyCategory category) => [.. Values.Where(currency => currency.Is(category))];

    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        // HeroOfShard searches the hero table while rows are read; if that were still loading,
        // shards would be left without a hero.
        ServiceLocator.Get<CharacterStatDatabase>().WaitUntilReady();
        foreach (var row in Csv.RowsWith(csvContent, "Id"))
        {
            var currency = new CurrencyData
            {
                id = row.Int("Id"),
                name = row["Name"],
                categories = row.List("Category", CsvRow.ParseEnum<CurrencyCategory>),
                baseCapacity = row.Long("VisualCapacity"),
                sellingBuildingPercent = CsvRow.ParseInt(row.Optional("SellBuildingPercentage", "90")),
            };
            if (row.Has("IsAutoGenerate"))
            {
                ReadGeneration(currency, row);
            }

            if (currency.Is(CurrencyCategory.Shards))
            {
                currency.CharacterStatData = HeroOfShard(currency.name);
            }

            Add(row["Name"], currency);
        }
    }

    private static void ReadGeneration(CurrencyData currency, CsvRow row)
    {
        currency.isAutoGenerate = row.Int("IsAutoGenerate") > 0;
        currency.generateAmount = row.Int("GeneratedAmount");
        currency.generateTimeValue = row.Optional("GeneratedTimeValue") == "" ? 1 : row.Int("GeneratedTimeValue");
        currency.generateTimeUnit = row.Enum<TimeUnit>("GeneratedTimeUnit");
        currency.startDate = row.Date("StartDate");
        currency.endDate = row.Date("EndDate");
        // Whole seconds since the Unix epoch, so midnight on 2 January 1970 becomes 86400. Started
        // and Ended compare these numbers with the current stamp.
        currency.startElapsed = (long)(currency.startDate - DateTime.UnixEpoch).TotalSeconds;
        currency.endRemained = (long)(currency.endDate - DateTime.UnixEpoch).TotalSeconds;
    }

    private static CharacterStatData? HeroOfShard(string name)
    {
        // Shard names end in "_Shard": read as all that follows the code name, no element matches and no shard finds its hero.
        if (name.Split('_') is not [var codeName, var element, ..])
        {
            Log.Error($"The shard currency {name} names no hero and element.");
            return null;
        }

        // For a name such as Ember_Fire_Shard, both Ember and Fire must match, case included. No
        // match gives null without a log line.
        return ServiceLocator.Get<CharacterStatDatabase>().Values
            .FirstOrDefault(hero => hero.codeName == codeName && hero.element.ToString() == element);
    }
}
