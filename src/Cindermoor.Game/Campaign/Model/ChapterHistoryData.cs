/*
 * Holds one chapter's progress by difficulty, with an entry made only when it is first needed.
 * SaveStar and GetStar create a missing entry through TryGetChapterDifficultyData, while the other
 * queries go through Find, which adds nothing, and read a missing entry as no progress.
 * CompletedDifficulty and CheckUnlock combine those entries with the level count from the chapter
 * database.
 */
namespace Campaign.Model.Dynamic;

/// <summary>The player's progress in one chapter, and the squad that they take there.</summary>
public sealed class ChapterHistoryData
{
    public readonly Dictionary<CampaignDifficulty, ChapterDifficultyData> chapterHistoryData = [];

    public ChapterHistoryData()
    {
    }

    public ChapterHistoryData(string id, SquadData defaultSquad)
    {
        Id = id;
        SquadData = defaultSquad.Clone();
    }

    public string Id { get; init; } = "";

    public SquadData SquadData { get; init; } = new();

    private CampaignChapterData? Chapter => ServiceLocator.Get<CampaignChapterDatabase>().GetDataById(Id);

    public ChapterDifficultyData TryGetChapterDifficultyData(CampaignDifficulty difficulty)
    {
        if (!chapterHistoryData.TryGetValue(difficulty, out var progress))
        {
            chapterHistoryData[difficulty] = progress = new ChapterDifficultyData();
        }

        return progress;
    }

    public int GetStarByDifficulty(CampaignDifficulty difficulty) => Find(difficulty)?.TotalStar ?? 0;

    public int GetLastCompletedLevel(CampaignDifficulty difficulty) => Find(difficulty)?.LastCompletedLevel ?? 0;

    /// <summary>
    /// Comparing null with 0 gives false, so a difficulty without an entry has no completed level.
    /// </summary>
    public bool IsLevelCompleted(int level, CampaignDifficulty difficulty) => Find(difficulty)?.GetStar(level) > 0;

    public int GetStar(int level, CampaignDifficulty difficulty) => TryGetChapterDifficultyData(difficulty).GetStar(level);

    public void SaveStar(int level, CampaignDifficulty difficulty, int star)
    {
        var progress = TryGetChapterDifficultyData(difficulty);
        progress.SetStar(level, star);
        // The amount includes milestones that were waiting already, so a win that earns none still
        // sends the signal. It is 0 until the milestones are built.
        if (progress.ClaimableMilestoneAmount > 0)
        {
            ServiceLocator.Get<CampaignHasClaimableMilestoneSignal>().Dispatch(Id, difficulty.ToString());
        }
    }

    /// <summary>
    /// A chapter that the database lacks counts as completed once the difficulty has an entry.
    /// Otherwise a chapter of 10 levels needs 10 stored results and at least one star on level 10.
    /// </summary>
    public bool CompletedDifficulty(CampaignDifficulty difficulty) =>
        Find(difficulty) is { } progress && (Chapter is not { } chapter || progress.Completed(chapter.CampaignLevel.Count));

    /// <summary>Whether a level is within reach. The chapter as a whole has a lock of its own.</summary>
    public bool CheckUnlock(int level, CampaignDifficulty difficulty, out int star)
    {
        var progress = Find(difficulty);
        star = progress?.GetStar(level) ?? 0;
        if (progress == null)
        {
            // Relies on the enum listing the difficulties in ascending order, so that subtracting
            // 1 gives the one to finish first.
            return level == 1 && (difficulty == CampaignDifficulty.Normal || CompletedDifficulty(difficulty - 1));
        }

        // With stored stars of 3 and 2, levels 1 and 2 can be replayed, level 3 opens because
        // level 2 has stars, and level 4 stays locked because level 3 has none.
        return level == 1 || level <= progress.LevelStars.Count || progress.GetStar(level - 1) > 0;
    }

    private ChapterDifficultyData? Find(CampaignDifficulty difficulty) => chapterHistoryData.GetValueOrDefault(difficulty);
}
