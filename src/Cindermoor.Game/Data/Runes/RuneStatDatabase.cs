/*
 * Loads the stat lines and how far their values grow at each rarity. A row with an Id opens a
 * line, and every row adds the growth for one rarity to the open line. GetData then searches the
 * lines by stat and modifier type rather than by Id.
 */
namespace Vexhollow.Devevez;

/// <summary>The stat lines that a rune can roll.</summary>
[BlueprintReader("RuneStat")]
public sealed class RuneStatDatabase : GenericDatabase<RuneStatData>
{
    /// <summary>
    /// Scans the lines and returns the first match, or null if there is none.
    /// </summary>
    public RuneStatData? GetData(StatsType stat, StatModType modType) =>
        Values.FirstOrDefault(line => line.StatType == stat && line.ModType == modType);

    public override void DeserializeFromCSV(string csvContent)
    {
        var line = new RuneStatData();
        foreach (var row in Csv.Rows(csvContent))
        {
            if (row.Has("Id"))
            {
                // The line before is passed in because a blank Stat cell repeats its stat.
                line = ReadLine(row, previous: line);
                Add(row.Int("Id"), line);
            }

            var growth = new RuneValueGrowthData(row.Float("MinValueGrowth"), row.Float("MaxValueGrowth"));
            line.RuneValueGrowthDataByRarity.Add(Utils.ToEnum<RarityType>(row["Rarity"], false), growth);
        }
    }

    private static RuneStatData ReadLine(CsvRow row, RuneStatData previous)
    {
        var stat = row.Has("Stat") ? Utils.ToEnum<StatsType>(row["Stat"], false) : previous.StatType;
        // Only a filled cell that comes out as None is reported, and the line is still added with
        // that stat.
        if (stat == StatsType.None && row.Has("Stat"))
        {
            Log.Error($"Can't found {row["Stat"]} in list StatsType enum");
        }

        // The column named StatType holds the modifier type; the stat itself comes from the column
        // Stat.
        return new RuneStatData { Id = row.Int("Id"), StatType = stat, ModType = Utils.ToEnum<StatModType>(row["StatType"], false) };
    }
}

public sealed class RuneStatData
{
    public int Id;
    public StatsType StatType;
    public StatModType ModType;
    public Dictionary<RarityType, RuneValueGrowthData> RuneValueGrowthDataByRarity = [];
}

public sealed record RuneValueGrowthData(float MinValueGrowth, float MaxValuerGrowth);
