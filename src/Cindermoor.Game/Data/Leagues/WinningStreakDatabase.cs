/*
 * Reads winning streaks from a table where a row with a Number opens a streak and rows without one
 * write to the streak opened last.
 */
using System.Text.Json;

namespace Vexhollow.Devevez;

[BlueprintReader("WinningStreak")]
public sealed class WinningStreakDatabase : GenericDatabase<WinningStreakData>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        WinningStreakData? streak = null;
        foreach (var row in Csv.Rows(csvContent))
        {
            if (row.Has("Number"))
            {
                streak = new WinningStreakData { number = row.Int("Number") };
                // The streak is added before its boost and code name are set, so the lines below
                // must write to this same object.
                Add(streak.number, streak);
            }

            streak = Csv.Opened(streak);
            // Each further row of a streak overwrites both values, so its last row decides.
            streak.boostId = row.Int("BoostId");
            streak.codeName = row["CodeName"];
        }
    }
}

public sealed class WinningStreakData
{
    public int number;
    public string codeName = "";
    public int boostId;

    public string IconName => "UI_WS_ICON_" + codeName;

    /// <summary>A text key.</summary>
    public string Description => $"!!{codeName}_DESC";

    public override string ToString() => JsonSerializer.Serialize(new { number, codeName, boostId });
}
