/*
 * Loads the tool tips and files each under its text Key, while the numeric ID is only kept inside
 * the tip.
 */
namespace Vexhollow.Devevez;

[BlueprintReader("UITips")]
public sealed class UITipsDatabase : ContainerDatabase<IToolTipData>
{
    public UITipsDatabase() => InternalDatabase = new ToolTipsDatabase();

    public override void DeserializeFromCSV(string csvContent)
    {
        foreach (var row in Csv.RowsWith(csvContent, "ID"))
        {
            var tip = new ToolTipData(row.Int("ID"), row["Key"], row["Name"], row["Description"]);
            Add(row["Key"], tip);
        }
    }
}
