namespace Vexhollow.Devevez;

/// <summary>Something that a guide character says once.</summary>
/// <param name="TimeBetween">Minutes that must have passed since the same guide last spoke.</param>
/// <param name="PreCondition">A narrative that must have been heard before; 0 for none.</param>
public sealed record ZadiNarrative(int Id, int ZadiId, int TimeBetween, int PreCondition);

[BlueprintReader("ZadiNarratives")]
public sealed class ZadiNarrativeDatabase : GenericDatabase<ZadiNarrative>
{
    public List<ZadiNarrative> GetNarratives(int zadiId) => [.. Values.Where(narrative => narrative.ZadiId == zadiId)];

    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        var zadiId = 1;
        foreach (var row in Csv.RowsWith(csvContent, "Id"))
        {
            zadiId = row.Int("ZadiId", zadiId);
            Add(row.Int("Id"), new ZadiNarrative(row.Int("Id"), zadiId, row.Int("TimeBetween"), row.Int("PreCondition")));
        }
    }
}
