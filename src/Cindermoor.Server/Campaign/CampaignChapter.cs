/*
 * Reads one chapter from the table rows that share its id. Level and Milestone each narrow those
 * rows to a block, pick one row from it and refuse the call if there is none.
 */
using System.Text.Json;

namespace Cindermoor.Server;

/// <summary>A chapter's rows in the tables.</summary>
internal sealed class CampaignChapter(Tables tables, string id)
{
    public const int StarsPerLevel = 3;

    /// <summary>
    /// The order matters: CampaignProgress.IsOpen looks at the entry before, so Hard needs Normal
    /// completed.
    /// </summary>
    public static readonly string[] Difficulties = ["Normal", "Hard", "Nightmare"];

    private readonly Row[] rows = tables["CampaignChapter"].Group("Id", id);

    public string Id => id;

    /// <summary>
    /// Counts the rows that open a level's block, so its further difficulties, which leave the
    /// column empty, add nothing.
    /// </summary>
    public int LevelCount => rows.Count(row => row.Has("Level"));

    public bool IsComingSoon => rows[0].Has("ComingSoon");

    public Requirement Needs => JsonSerializer.Deserialize<Requirement>(rows[0]["EntryRequirement"]) ?? new();

    public CampaignLevel Level(int number, string difficulty)
    {
        // With Level cells of 1, empty, empty and 2, the block of level 1 is the first three rows,
        // and the difficulty picks one of them.
        var row = Block(rows, "Level", $"{number}").FirstOrDefault(each => each["Difficulty"] == difficulty);
        Refusal.Unless(row != null, $"{id} has no level {number} in {difficulty}.");
        return new CampaignLevel(this, number, difficulty, row);
    }

    public Row Milestone(int number, string difficulty)
    {
        var row = Block(tables["CampaignMilestone"].Group("Chapter", id), "Difficulty", difficulty)
            .FirstOrDefault(each => each.Int("MileStone") == number);
        Refusal.Unless(row != null, $"{id} has no milestone {number} in {difficulty}.");
        return row;
    }

    /// <summary>The row with a key, and those under it that leave the column empty.</summary>
    private static IEnumerable<Row> Block(Row[] rows, string column, string key) =>
        rows.SkipWhile(row => row[column] != key).TakeWhile((row, index) => index == 0 || !row.Has(column));

    /// <summary>
    /// The names must match the JSON keys by case, hence the small letter in preChapter.
    /// </summary>
    internal sealed record Requirement(int PlayerLevel = 0, string Trait = "", string preChapter = "");
}
