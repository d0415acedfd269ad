namespace Campaign.Model.Dynamic;

/// <summary>The player's campaign progress. It is rebuilt at every login and changed only after the server has agreed.</summary>
public sealed class CampaignHistoriesData
{
    public readonly OrderedDictionary<string, ChapterHistoryData> chapterHistories = [];

    public CampaignFastForwardLimitData CampaignFastForwardLimitData { get; set; } = null!;

    public CampaignRefillFastForwardData CampaignRefillFastForwardData { get; set; } = null!;

    public ChapterHistoryData GetChapterHistoryData(string chapterId)
    {
        if (!chapterHistories.TryGetValue(chapterId, out var chapter))
        {
            chapterHistories[chapterId] = chapter = new ChapterHistoryData(chapterId, ServiceLocator.Get<SquadData>());
        }

        return chapter;
    }

    /// <summary>For a chapter without a record the answer is empty and is not kept.</summary>
    public ChapterDifficultyData GetChapterHistoryDataByDifficulty(string chapterId, CampaignDifficulty difficulty) =>
        chapterHistories.TryGetValue(chapterId, out var chapter) ? chapter.TryGetChapterDifficultyData(difficulty) : new();
}
