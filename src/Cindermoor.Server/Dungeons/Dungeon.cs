/*
 * Answers from a dungeon's schedule whether it is open and whether a recurring one has begun anew.
 * Both answers go through WindowAt, which works out the window around the given moment on each
 * call.
 */
namespace Cindermoor.Server;

/// <summary>One dungeon of the tables, with its schedule.</summary>
internal sealed class Dungeon(Tables tables, int id)
{
    private readonly Row[] rows = tables["Dungeon"].Group("Id", id);

    public int Id => id;
    public string EntryRequirement => rows[0]["EntryRequirement"];

    public DungeonLevel Level(int number) => new(
        tables, rows.FirstOrDefault(row => row.Has("Level") && row.Int("Level") == number)
        ?? throw new Refusal(ErrorCode.InvalidInput, $"The dungeon {id} has no level {number}."));

    /// <summary>
    /// A window without a Start has Opens 0, so it is listed but not open.
    /// </summary>
    public bool IsOpen(long now) => WindowAt(now) is { Opens: > 0 } window && window.Opens <= now && now <= window.Closes;

    /// <summary>
    /// With no current window the comparison with null is false, so nothing counts as restarted.
    /// </summary>
    public bool HasRestartedSince(long time, long now) =>
        rows[0]["DungeonType"] == "Recurring_Restart" && time < WindowAt(now)?.Listed;

    private Window? WindowAt(long now)
    {
        var windows = tables["DungeonSchedule"].Group("DungeonId", id);
        var cycle = windows[0].Int("Cycle");
        foreach (var row in windows)
        {
            var listed = row.Time("StartDisplay", DateTimeOffset.MinValue.ToUnixTimeSeconds());
            // Whole cycles passed move the window: listed 100, cycle 50 and now 230 give 130 / 50
            // * 50 = 100, so this round is listed from 200.
            var shift = cycle > 0 ? (now - listed) / cycle * cycle : 0;
            var never = DateTimeOffset.MaxValue.ToUnixTimeSeconds();
            var opens = row.Has("Start") ? row.Time("Start") + shift : 0;
            if (listed <= now && now < row.Time("EndDisplay", never) + shift)
                return new Window(listed + shift, opens, row.Time("End", never) + shift);
        }

        return null;
    }

    private sealed record Window(long Listed, long Opens, long Closes);
}
