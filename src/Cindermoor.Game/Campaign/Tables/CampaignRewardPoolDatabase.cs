/*
 * Reads the reward pools from a CSV table, one reward to a row. A row with an Id opens a pool, and
 * the rows below without one add to it.
 */
namespace Vexhollow.Devevez;

/// <summary>A won level gives one reward from each of its pools. The server draws; the client only shows the range.</summary>
[BlueprintReader("CampaignRewardPool")]
public sealed class CampaignRewardPoolDatabase : GenericDatabase<string, CampaignRewardPoolStaticData>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        List<CampaignRewardStaticData> rewards = [];
        foreach (var row in Csv.Rows(csvContent))
        {
            if (row.Has("Id"))
            {
                // The pool keeps this same list, so rewards added after the pool is stored still
                // reach it.
                rewards = [];
                Add(row["Id"], new CampaignRewardPoolStaticData(row["Id"], rewards));
            }

            rewards.Add(new CampaignRewardStaticData(
                row.Int("ItemId"), row["Reward"], row.Int("MinAmount"), row.Int("MaxAmount"), row.Int("Weight"),
                row.Has("Feature")));
        }
    }
}

public sealed record CampaignRewardPoolStaticData(string Id, List<CampaignRewardStaticData> CampaignRewardDatas);

public sealed record CampaignRewardStaticData(int Id, string Reward, int MinValue, int MaxValue, int Weight, bool isFeature);
