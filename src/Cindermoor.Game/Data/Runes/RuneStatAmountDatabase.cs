/*
 * Reads the number of sub stats by rarity and rune level. A row with a Rarity opens a new map, and
 * the rows below it add their levels to it.
 */
namespace Vexhollow.Devevez;

[BlueprintReader("RuneStatAmount")]
public sealed class RuneStatAmountDatabase : GenericDatabase<RarityType, RuneStatAmountData>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        var amounts = new RuneStatAmountData();
        foreach (var row in Csv.Rows(csvContent))
        {
            if (row.Has("Rarity"))
            {
                amounts = new RuneStatAmountData();
                Add(Utils.ToEnum<RarityType>(row["Rarity"], false), amounts);
            }

            // Only listed levels become keys, so a direct lookup of a level between two of them
            // finds nothing; a repeated level throws.
            amounts.ListStatAmountBaseLevel.Add(row.Int("Level"), row.Int("StatAmount"));
        }
    }
}

public sealed class RuneStatAmountData
{
    /// <summary>How many sub stats a rune has from each listed level on.</summary>
    public Dictionary<int, int> ListStatAmountBaseLevel = [];
}
