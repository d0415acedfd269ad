/*
 * Loads the opening times of dungeons and tells which dungeons have an active schedule now.
 */
namespace Vexhollow.Devevez;

/// <summary>A row with a dungeon id opens a schedule; every row adds a window to it.</summary>
[BlueprintReader("DungeonSchedule")]
public sealed class DungeonScheduleDatabase : GenericDatabase<ScheduleData>
{
    public List<int> GetActiveDungoenIds() =>
        [.. Values.Where(schedule => schedule.ActiveScheduleData is not null).Select(schedule => schedule.id)];

    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        ScheduleData? schedule = null;
        foreach (var row in Csv.Rows(csvContent))
        {
            if (row.Has("DungeonId"))
            {
                // The row that opens a schedule also carries its first window, added below. The
                // cycle is read from this row alone and applies to the whole schedule.
                schedule = new ScheduleData(row.Int("DungeonId"), row["Description"]) { loopCycle = row.Long("Cycle") };
                Add(schedule.id, schedule);
            }

            // A missing date leaves that side of the window open: without an End, the window runs
            // until DateTime.MaxValue.
            Csv.Opened(schedule).scheduleCircleData.Add(new ScheduleCircleData(
                row.Date("Start", DateTime.MinValue), row.Date("StartDisplay", DateTime.MinValue),
                row.Date("End", DateTime.MaxValue), row.Date("EndDisplay", DateTime.MaxValue)));
        }
    }
}
