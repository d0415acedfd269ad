/*
 * Builds summon pools from CSV rows, where a row with an Id opens a pool and each row, that one
 * included, adds a reward to the pool currently open. Currency rewards are named in the table and
 * stored as numeric ids, so the currency table has to be loaded first.
 */
namespace Vexhollow.Devevez;

[BlueprintReader("GachaPool")]
public sealed class GachaPoolDatabase : GenericDatabase<CharacterGachaPool>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        // Currency names are resolved while reading, so this blocks until that table is ready.
        // TableCatalog.LoadTogether gives each table its own thread, which lets the other one
        // finish meanwhile.
        ServiceLocator.Get<CurrenciesDatabase>().WaitUntilReady();
        var pool = new CharacterGachaPool();
        foreach (var row in Csv.Rows(csvContent))
        {
            if (row.Has("Id"))
            {
                pool = new CharacterGachaPool(row.Int("Id"), row["CodeName"], row.ExactEnum<GachaPoolType>("PoolType"));
                Add(row.Int("Id"), pool);
            }

            AppendIfNumber(pool.RewardId, row, "RewardId");
            // Must come before AppendRewardData, which takes the type of the current row from the
            // end of this list.
            pool.RewardType.Add(row.Enum<RewardType>("RewardType"));
            AppendRewardData(pool, row);
            AppendIfNumber(pool.RewardValue, row, "RewardValue");
            AppendIfNumber(pool.Weight, row, "Weight");
            AppendIfNumber(pool.WeightModifier, row, "WeightModifier");
        }
    }

    private static void AppendRewardData(CharacterGachaPool pool, CsvRow row)
    {
        if (pool.RewardType[^1] == RewardType.Rune)
        {
            // A rune is given by number in the table and stored unchanged, while a currency goes
            // through a lookup by name.
            pool.RewardData.Add(row.Int("RewardData"));
        }
        else if (pool.RewardType[^1] != RewardType.Currency)
        {
            Log.Info("Unknown reward type ? " + row["RewardType"]);
        }
        else if (ServiceLocator.Get<CurrenciesDatabase>().GetDataById(row["RewardData"]) is { } currency)
        {
            // Keeps the numeric id because CharacterGachaPool.GetRewardInfos later finds the
            // currency by it.
            pool.RewardData.Add(currency.id);
        }
        else
        {
            var message = $"Currency reward {row["RewardData"]} not found";
            CsvTrace.Doubt(message);
            Log.Error(message);
        }
    }

    private static void AppendIfNumber(List<int> values, CsvRow row, string header)
    {
        if (row.TryInt(header, out var value))
        {
            values.Add(value);
        }
    }
}
