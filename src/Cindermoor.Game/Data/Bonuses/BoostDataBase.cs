/*
 * Reads the boosts table into entries keyed by Id, passing over rows whose Id cell is empty. Each
 * entry keeps its effect ids and effect values in two lists that are paired by position.
 * BoostCoupleValue is a separate carrier for a percent amount and a flat amount.
 */
namespace Vexhollow.Devevez;

[BlueprintReader("Boost")]
public sealed class BoostDataBase : GenericDatabase<BoostData>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        foreach (var row in Csv.RowsWith(csvContent, "Id"))
        {
            // Split gives one empty piece for an empty cell, and the number parsers throw on it,
            // so both effect cells need at least one number: "3,7" gives [3, 7].
            Add(row.Int("Id"), new BoostData
            {
                Id = row.Int("Id"),
                Name = row["Name"],
                Rarity = row.Enum<RarityType>("Rarity"),
                Duration = row.Int("Duration"),
                BoostEffectId = [.. row.Split("BoostEffects").Select(CsvRow.ParseInt)],
                BoostEffectValue = [.. row.Split("BoostEffectValues").Select(CsvRow.ParseFloat)],
            });
        }
    }
}

public sealed class BoostData
{
    public int Id { get; set; }

    public string Name { get; set; } = "";

    public RarityType Rarity { get; set; }

    /// <summary>The seconds that one activation lasts.</summary>
    public int Duration { get; set; }

    public List<int> BoostEffectId { get; set; } = [];

    /// <summary>One value for each effect id.</summary>
    public List<float> BoostEffectValue { get; set; } = [];
}

public struct BoostCoupleValue(float percentValue, float flatValue)
{
    public float percentValue = percentValue;
    public float flatValue = flatValue;
}
