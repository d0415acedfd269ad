/*
 * Loads the reward pools from CSV text into a table keyed by pool id, replacing whatever an
 * earlier load left.
 */
namespace Vexhollow.Devevez;

/// <summary>A row without an id adds a reward to the pool above it.</summary>
[BlueprintReader("ChestPool")]
public sealed class ChestPoolDatabase : GenericDatabase<ChestPool>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        ChestPool? pool = null;
        foreach (var row in Csv.Rows(csvContent))
        {
            // A row with an id opens a pool and also carries that pool's first reward. Reward rows
            // before the first id have no pool and are dropped.
            if (row.Has("Id"))
            {
                pool = new ChestPool(row.Int("Id"), row["CodeName"], row.Enum<RarityType>("PoolRarity"), []);
                Add(pool.Id, pool);
            }

            var reward = new ChestPool.ChestRewardData(
                row.Int("RewardId"), row.Enum<RewardType>("RewardType"), row["RewardData"], row.Enum<RarityType>("RarityType"),
                row.Int("RewardValue"), row.Int("Weight"), row.Int("WeightModifier"));
            pool?.ChestRewardDatas.Add(reward);
        }
    }
}
