/*
 * Loads the game news and answers whether an item is currently active and which player segment it
 * is for. Each reading clears the table first, and items are stored by their number. Time and
 * segment are separate checks that a caller has to combine.
 */
namespace Vexhollow.Devevez;

[BlueprintReader("GameNews")]
public sealed class GameNewsDataBase : GenericDatabase<int, GameNewsData>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        foreach (var row in Csv.RowsWith(csvContent, "ID"))
        {
            // A missing start or end date leaves that side open, and a missing ShowCondition gives
            // -1.
            var news = new GameNewsData
            {
                id = row.Int("ID"),
                desc = row["Desc"],
                deeplink = row["Deeplink"],
                startDate = row.Date("StartTime", DateTime.MinValue),
                endDate = row.Date("EndTime", DateTime.MaxValue),
                showCondition = row.Int("ShowCondition", -1),
            };
            news.banner = BaseGameNewBannerPath.Create((int)row.Enum("Type", GameNewType.Normal), row["BannerName"]);
            Add(row.Int("ID"), news);
        }
    }
}

public sealed class GameNewsData
{
    public int id;
    public IGameNewBannerPath? banner;
    public string deeplink = "";
    public DateTime startDate;
    public DateTime endDate;

    /// <summary>The id of the segment that sees the news; -1 for everybody.</summary>
    public int showCondition = -1;

    public string desc = "";

    /// <summary>
    /// A segment that was found is kept, so later changes to showCondition have no effect; a null
    /// result is looked up again.
    /// </summary>
    public LocalSegment? LocalSegment => field ??= ServiceLocator.Get<LocalSegmentationDatabase>().GetDataById(showCondition);

    public string Description => UIText.Get(desc);

    /// <summary>
    /// The start belongs to the active time, the end does not.
    /// </summary>
    public bool CheckActiveTime() => startDate <= TimerManager.CurrentTime && TimerManager.CurrentTime < endDate;
}
