/*
 * Reads the campaign's chapters, levels and difficulties from a CSV table into a nested structure.
 * Each row can open a chapter, a level and a difficulty, in that order, and each is added to the
 * one opened last. TryGetChapterLevelData then walks the same path down.
 */
namespace Vexhollow.Devevez;

/// <summary>A row is one level in one difficulty; a chapter or level left empty is that of the row above.</summary>
[BlueprintReader("CampaignChapter")]
public sealed class CampaignChapterDatabase : GenericDatabase<string, CampaignChapterData>
{
    /// <summary>
    /// Gives null when the chapter, the level or the difficulty is not found.
    /// </summary>
    public CampaignChapterLevelBaseDifficulty? TryGetChapterLevelData(string chapter, int level, CampaignDifficulty difficulty) =>
        GetDataById(chapter)?.GetLevelData(level)?.CampaignChapterDifficulty.GetValueOrDefault(difficulty);

    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        List<CampaignChapterLevel> levels = [];
        foreach (var row in Csv.Rows(csvContent))
        {
            if (row.Has("Id"))
            {
                var chapter = ReadChapter(row);
                Add(chapter.Id, chapter);
                // This is the chapter's own list, so levels read from the following rows land in
                // that chapter.
                levels = chapter.CampaignLevel;
            }

            if (row.Has("Level"))
            {
                // GetLevelData finds a level by its place, not by its Level field, so a chapter's
                // rows must run 1, 2, 3 without gaps.
                levels.Add(ReadLevel(row));
            }

            if (row.Has("Difficulty"))
            {
                var entry = ReadDifficulty(row);
                // Needs a level read before it in the same chapter, and throws if that level
                // already has this difficulty.
                levels[^1].CampaignChapterDifficulty.Add(entry.Difficulty, entry);
            }
        }
    }

    private static CampaignChapterData ReadChapter(CsvRow row) => new()
    {
        Id = row["Id"],
        MapBannerOdl = row["MapBanner"],
        CardBannerOdl = row["CardBanner"],
        Weight = row.Int("Weight"),
        CampaignChapterRequirement = CampaignChapterRequirement.Parse(row["EntryRequirement"]),
        ComingSoon = row.Has("ComingSoon"),
    };

    private static CampaignChapterLevel ReadLevel(CsvRow row)
    {
        // The column must hold at least two numbers, x and then y.
        var position = row.Floats("LevelLocalPosInMapBanner");
        return new CampaignChapterLevel
        {
            Level = row.Int("Level"),
            LevelLayoutScene = row["LevelLayoutScene"],
            LocalPosInMapBanner = new Vector3(position[0], position[1], 0),
        };
    }

    private static CampaignChapterLevelBaseDifficulty ReadDifficulty(CsvRow row) => new()
    {
        Difficulty = row.Enum<CampaignDifficulty>("Difficulty"),
        EntryCost = row.Costs("EntryCost")[0],
        LayoutId = row["ChapterLayout"],
        Power = row.Int("Power"),
        RewardPoolIds = row.Split("RewardPools"),
        OneTimeReward = row.Costs("OnceTimeRewards"),
        TraitHeroAmountRequire = row.Int("TraitAmount"),
        StarHeroRequire = row.Int("RequireStar"),
    };
}
