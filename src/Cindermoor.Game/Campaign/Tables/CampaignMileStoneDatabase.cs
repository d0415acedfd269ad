/*
 * Reads the star milestones of each chapter and difficulty from a CSV table. Every row is one
 * milestone, and an empty chapter or difficulty carries on that of the row above.
 */
namespace Vexhollow.Devevez;

[BlueprintReader("CampaignMilestone")]
public sealed class CampaignMileStoneDatabase : GenericDatabase<string, ChapterMilestoneListData>
{
    public List<ChapterMilestoneStaticData>? GetChapterMilestoneStaticData(string chapter, CampaignDifficulty difficulty) =>
        GetDataById(chapter)?.campaignMilestones.GetValueOrDefault(difficulty);

    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        // Only a starting value that is never added to the database; the first row should name its
        // chapter and difficulty.
        var chapter = new ChapterMilestoneListData("");
        List<ChapterMilestoneStaticData> milestones = [];
        foreach (var row in Csv.Rows(csvContent))
        {
            if (row.Has("Chapter"))
            {
                chapter = new ChapterMilestoneListData(row["Chapter"]);
                Add(chapter.Chapter, chapter);
            }

            if (row.Has("Difficulty"))
            {
                // A new list starts only here, so a row that names a new chapter must name a
                // difficulty too, or its milestone joins the previous list.
                milestones = [];
                chapter.campaignMilestones.Add(row.Enum<CampaignDifficulty>("Difficulty"), milestones);
            }

            milestones.Add(new ChapterMilestoneStaticData(row.Int("MileStone"), row.Int("Star"), row.Costs("Reward")));
        }
    }
}

public sealed class ChapterMilestoneListData(string chapter)
{
    public readonly Dictionary<CampaignDifficulty, List<ChapterMilestoneStaticData>> campaignMilestones = [];

    public string Chapter { get; } = chapter;
}

/// <summary>A reward for holding a number of stars in one difficulty of a chapter.</summary>
public sealed record ChapterMilestoneStaticData(int Id, int Star, List<Cost> Rewards);
