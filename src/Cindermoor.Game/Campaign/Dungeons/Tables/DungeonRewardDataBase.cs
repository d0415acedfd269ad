/*
 * Builds the reward pools from CSV, where a row with an Id opens a pool and the rows after it add
 * to that pool until the next Id.
 */
namespace Vexhollow.Devevez;

/// <summary>The names that each reward pool can give. Weights and amounts are the server's business.</summary>
[BlueprintReader("DungeonPool")]
public sealed class DungeonRewardDataBase : GenericDatabase<string, RewardPoolSpecial>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        RewardPoolSpecial? pool = null;
        foreach (var row in Csv.Rows(csvContent))
        {
            if (row.Has("Id"))
            {
                pool = new RewardPoolSpecial(row["Id"]);
                Add(row["Id"], pool);
            }

            // A row without a weight adds no reward, though it may still open a pool.
            if (!row.Has("Weight"))
                continue;

            Csv.Opened(pool).currenciesContained.Add(row["Reward"]);
            // A featured reward is in both lists.
            if (row.Int("Feature", 0) > 0)
                Csv.Opened(pool).currenciesFeature.Add(row["Reward"]);
        }
    }
}
