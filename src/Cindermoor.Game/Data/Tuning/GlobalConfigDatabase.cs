namespace Vexhollow.Devevez;

// Neither table has a data path, so the blueprint reader leaves them alone.
public sealed class GlobalConfigDatabase : GenericDatabase<string>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        foreach (var row in Csv.Rows(csvContent))
        {
            Add(row.Int("Id"), row["Value"]);
        }
    }
}

public sealed class PopulationDatabase : GenericDatabase<int>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        foreach (var row in Csv.Rows(csvContent))
        {
            Add(row.Int("League"), row.Int("Population"));
        }
    }
}
