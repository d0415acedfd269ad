/*
 * Reads the chest table into ChestData records and sums up what a chest can give. The two
 * summaries, by reward name and by rarity, go through PoolsOf, which joins a chest's pool ids with
 * ChestPoolDatabase, so that database has to be filled before they are called.
 */
namespace Vexhollow.Devevez;

[BlueprintReader("Chest", isNeeded: true)]
public sealed class ChestDatabase : GenericDatabase<ChestData>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        var speedUpCurrency = "";
        foreach (var row in Csv.Rows(csvContent))
        {
            var id = row.Int("Id");
            // A blank cell takes the currency of the nearest row above that has one, so reordering
            // rows can change a chest's currency.
            speedUpCurrency = row.Has("SpeedUpCurrency") ? row["SpeedUpCurrency"] : speedUpCurrency;
            if (!row.TryInt("ExtraPool", out var extraPool))
            {
                Log.Warning($"[WARNING] Chest {id} doesn't have extra pool.");
            }

            Add(id, new ChestData(
                id, row.Enum<ChestType>("Chest"), row.Enum<RarityType>("Rarity"), row.Int("League"), row.Int("UnlockTime"),
                speedUpCurrency, row.Ints("PoolsId"), row["CustomTexture"], extraPool));
        }
    }

    /// <summary>By reward name, what the chest gives for sure and the most that it can give.</summary>
    public Dictionary<string, ChestPool.ChestItemViewData> GetListChestItemView(int id)
    {
        var preview = new Dictionary<string, ChestPool.ChestItemViewData>();
        foreach (var pool in PoolsOf(id))
        {
            var items = pool.ChestRewardDatas.GroupBy(reward => reward.rewardData).ToList();
            foreach (var item in items)
            {
                preview.TryAdd(item.Key, new ChestPool.ChestItemViewData(item.Key, 0, 0, item.First().rewardType));
                // Only a pool with a single reward name raises the sure amount; the maximum grows
                // with each pool. With gold 10 or 20 in one pool, and gold 5 or gems 3 in another,
                // gold shows 10 to 25 and gems 0 to 3.
                preview[item.Key].valueMin += items.Count == 1 ? item.Min(reward => reward.rewardValue) : 0;
                preview[item.Key].valueMax += item.Max(reward => reward.rewardValue);
            }
        }

        return preview;
    }

    /// <summary>By rarity, how many of the chest's pools give nothing else.</summary>
    public Dictionary<RarityType, int> GetContainRarityData(int id) => PoolsOf(id)
        .Where(pool => pool.ChestRewardDatas.DistinctBy(reward => reward.rarityType).Count() == 1)
        .CountBy(pool => pool.ChestRewardDatas[0].rarityType)
        .ToDictionary();

    /// <summary>
    /// Runs lazily, so the lookup and the error log happen as the caller enumerates. A pool that is
    /// not found is logged and skipped, and the summary covers the remaining ones.
    /// </summary>
    private IEnumerable<ChestPool> PoolsOf(int id)
    {
        foreach (var poolId in this[id].PoolIds)
        {
            if (ServiceLocator.Get<ChestPoolDatabase>().TryGetValue(poolId, out var pool))
            {
                yield return pool;
            }
            else
            {
                Log.Error($"[ERROR] Chest pool {poolId} not found");
            }
        }
    }
}
