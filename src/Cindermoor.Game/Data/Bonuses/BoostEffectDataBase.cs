/*
 * Reads the boost effects into entries keyed by Id, passing over rows whose Id cell is empty. Each
 * entry ties an effect to its target and trigger, and tells how it stacks. Reading only fills the
 * entries; applying them is left to the callers.
 */
namespace Vexhollow.Devevez;

[BlueprintReader("BoostEffect", isLocal: true)]
public sealed class BoostEffectDataBase : GenericDatabase<BoostEffectData>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        foreach (var row in Csv.RowsWith(csvContent, "Id"))
        {
            // The enum cells are lenient: an empty or unknown name becomes the zero member, and an
            // unknown one is also reported through CsvTrace.Doubt. The numeric cells are strict,
            // so an empty StackMaxValue throws.
            Add(row.Int("Id"), new BoostEffectData
            {
                Id = row.Int("Id"),
                EffectName = row.Enum<BoostEffect>("BoostEffect"),
                Target = row["Target"],
                boostTrigger = row.Enum<BoostTrigger>("TriggerAction"),
                BoostType = row.Enum<ValueType>("BoostType"),
                StackType = row.Enum<StackType>("StackType"),
                MaxValue = row.Float("StackMaxValue"),
            });
        }
    }
}

public sealed class BoostEffectData
{
    public int Id { get; set; }

    public BoostEffect EffectName { get; set; }

    /// <summary>What the effect applies to, such as a currency name.</summary>
    public string Target { get; set; } = "";

    public BoostTrigger boostTrigger { get; set; }

    public ValueType BoostType { get; set; }

    public StackType StackType { get; set; }

    /// <summary>When stacking by duration, the most seconds that may remain.</summary>
    public float MaxValue { get; set; }
}
