/*
 * Holds what runes cost to remove, reroll and level up, by rarity and then by rune type. A row
 * with a Rarity opens a group, a row with a RuneType opens an entry in it with its fixed costs,
 * and every row appends one level to the open entry.
 */
namespace Vexhollow.Devevez;

[BlueprintReader("RuneProgress")]
public sealed class RuneProgressDatabase : GenericDatabase<RarityType, Dictionary<RuneType, RuneProgressData>>
{
    public RuneProgressData? GetRuneProgressData(RarityType rarity, RuneType type) =>
        GetDataById(rarity)?.GetValueOrDefault(type);

    public override void DeserializeFromCSV(string csvContent)
    {
        var byType = new Dictionary<RuneType, RuneProgressData>();
        var progress = new RuneProgressData();
        foreach (var row in Csv.Rows(csvContent))
        {
            if (row.Has("Rarity"))
            {
                byType = [];
                Add(Utils.ToEnum<RarityType>(row["Rarity"], false), byType);
            }

            // The fixed costs are read only from the row that names the rune type; on the level
            // rows below it those cells are ignored.
            if (row.Has("RuneType"))
            {
                progress = ReadCosts(row);
                byType.Add(Utils.ToEnum<RuneType>(row["RuneType"], false), progress);
            }

            // The list position, not the Level cell, is what GetPowerUpCostByLevel looks up, so
            // the rows of a type must run upwards from level 0 without gaps.
            progress.ListLevelData.Add(new RuneLevelData(row.Int("Level"), row.Int("RecycleValue"), row.Int("LevelUpCost")));
        }
    }

    private static RuneProgressData ReadCosts(CsvRow row) => new()
    {
        RemoveCost = new Cost(row.Int("RemoveCost"), row["RemoveCurrency"]),
        RerollCost = row.Int("RerollCost"),
        AltRerollCost = row.Int("AltRerollCost"),
        RerollLockCost = row.Int("RerollLockCost"),
        AltRerollLockCost = row.Int("AltRerollLockCost"),
    };
}

public sealed class RuneProgressData
{
    public Cost RemoveCost;
    public int RerollCost;
    public int RerollLockCost;
    public int AltRerollCost;
    public int AltRerollLockCost;

    /// <summary>Indexed by rune level, which starts at 0.</summary>
    public List<RuneLevelData> ListLevelData = [];

    /// <summary>
    /// With levels 0 to 2 listed, level 2 reads the third entry, while 3 or -1 gives 0, which a
    /// caller cannot tell from a free level.
    /// </summary>
    public int GetPowerUpCostByLevel(int level) => ListLevelData.ElementAtOrDefault(level)?.LevelUpCost ?? 0;
}

/// <param name="LevelUpCost">The price of going from this level to the next.</param>
public sealed record RuneLevelData(int id, int RecycleValue, int LevelUpCost);
