/*
 * Reads the mana and damage multipliers of each position, keyed by PositionIndex; rows without an
 * index are passed over.
 */
namespace Vexhollow.Devevez;

[BlueprintReader("PositionBuffs")]
public sealed class PositionBuffDatabase : GenericDatabase<PositionBuffData>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        foreach (var row in Csv.RowsWith(csvContent, "PositionIndex"))
        {
            var index = row.Int("PositionIndex");
            Add(index, new PositionBuffData(
                index, row.Enum<PositionBuffType>("Position"), row.Float("ManaMultiplier"), row.Float("DamageMultiplier")));
        }
    }
}

public sealed record PositionBuffData(int Index, PositionBuffType Position, float ManaMultiplier, float DamageMultiplier);

/// <summary>
/// Front is the zero member, so an empty or unknown Position cell reads as Front; reordering the
/// members would change that.
/// </summary>
public enum PositionBuffType
{
    Front,
    Middle,
    Back,
}
