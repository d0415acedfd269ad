/*
 * Reads the Param and Value columns into the MiscParams it creates, whose constructor registers it
 * for the static getters.
 */
namespace Vexhollow.Devevez;

[BlueprintReader("MiscParam", isNeeded: true)]
public sealed class MiscParamsDatabase : ContainerDatabase<string>
{
    public MiscParamsDatabase() => InternalDatabase = new MiscParams();

    public override void DeserializeFromCSV(string csvContent)
    {
        foreach (var row in Csv.Rows(csvContent))
        {
            // Caught per row, so a repeated key or missing column costs only that row.
            try
            {
                var value = row["Value"];
                Add(row["Param"], value);
            }
            catch (Exception error) when (error is ArgumentException or KeyNotFoundException)
            {
                CsvTrace.Doubt(error.Message);
                Log.Error(error.ToString());
            }
        }
    }
}
