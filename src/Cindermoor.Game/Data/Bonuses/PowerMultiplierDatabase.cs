/*
 * Gathers weights per stat from a fill-down table. A row with a Stat opens a new group, and each
 * row, that one included, adds a StatType and up to three weights to the current group. The weight
 * lists grow independently of each other.
 */
namespace Vexhollow.Devevez;

/// <summary>The weights that turn stats, levels and stars into a power rating.</summary>
[BlueprintReader("PowerStatMultiplier")]
public sealed class PowerMultiplierDatabase : GenericDatabase<StatID, PowerMultiplier>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        var weights = new PowerMultiplier();
        foreach (var row in Csv.Rows(csvContent))
        {
            if (row.Has("Stat"))
            {
                weights = new PowerMultiplier { StatID = row.Enum<StatID>("Stat") };
                Add(weights.StatID, weights);
            }

            weights.StatType.Add(row.Enum<StatType>("StatType"));
            AppendIfNumber(weights.Hero, row, "Hero");
            AppendIfNumber(weights.Rune, row, "Rune");
            AppendIfNumber(weights.Building, row, "Building");
        }
    }

    /// <summary>
    /// An empty cell adds nothing, so cells 1, empty, 3 give [1, 3] and a weight's index is not its
    /// row number. Text that is no number is also left out, but reported as a doubt.
    /// </summary>
    private static void AppendIfNumber(List<float> weights, CsvRow row, string header)
    {
        if (row.TryFloat(header, out var weight))
        {
            weights.Add(weight);
        }
    }
}

public sealed class PowerMultiplier
{
    public StatID StatID;
    public List<StatType> StatType = [];
    public List<float> Hero = [];
    public List<float> Rune = [];
    public List<float> Building = [];
}
