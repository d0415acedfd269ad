namespace Vexhollow.Devevez;

[BlueprintReader("Building", isNeeded: true)]
public sealed class BuildingStatDatabase : GenericDatabase<BuildingStatData>
{
    public override string DataPath => "Building";

    // Towers take no part in match-3 battles, so the table is delivered but has no columns to read.
    public override void DeserializeFromCSV(string csvContent)
    {
    }

    public BuildingStatData? GetDataByCodeName(string codeName) => Values.FirstOrDefault(row => row.codeName == codeName);
}
