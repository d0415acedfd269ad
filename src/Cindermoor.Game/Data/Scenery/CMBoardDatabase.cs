/*
 * Loads the battle boards into a BoardDatabase, which this class also exposes as its internal
 * database. The field keeps the concrete type because rows go in through AddData.
 */
namespace Vexhollow.Devevez;

[BlueprintReader("BoardData")]
public sealed class CMBoardDatabase : ContainerDatabase<BoardStaticData>
{
    private const int DefaultCellCount = 35;

    private readonly BoardDatabase boards = new();

    public CMBoardDatabase() => InternalDatabase = boards;

    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        foreach (var row in Csv.RowsWith(csvContent, "Id"))
        {
            // A blank layout becomes 35 null cells whatever MaxCol and MaxRow say, while the other
            // two lists stay null when blank.
            var layout = Pieces("BoardLayout") ?? new string[DefaultCellCount];
            boards.AddData(
                row["Id"], layout, row.Int("MaxCol"), row.Int("MaxRow"), Pieces("FixedFallDownTiles"), Pieces("ElementTypes"));

            string[]? Pieces(string header) => row.Has(header) ? row.Split(header) : null;
        }
    }
}
