/*
 * Keeps two saved lists, the chapter unlocks waiting to be announced and the rating last shown for
 * each chapter and difficulty, beside an unsaved table of effects due on level markers. The
 * constructor reads both lists through ISaveData, and later changes stay in memory until
 * SaveLocalData writes them. GetProgressTracking and GetChapterDifficultyTracking create a missing
 * entry and hand out the stored object itself, so a caller changes the tracked state simply by
 * setting its fields.
 */
namespace Vexhollow.Devevez;

/// <summary>The progress that the campaign screens have yet to celebrate.</summary>
public sealed class CampaignProgressTracking
{
    public const string KEY_CAMPAIGN_CHAPTER_GAIN_STAR = "KeyCampaignChapterGainStar";
    public const string KEY_CAMPAIGN_CHAPTER_UNLOCK = "KeyCampaignChapterUnlock";
    public const string FIRST_CHAPTER = "Forest";

    private readonly Dictionary<(string, CampaignDifficulty), ChapterDifficultyProgressTracking> ChapterProgressTracking = [];
    private List<ChapterUnlockTracking> chaptersUnlockTracking = [];
    private List<ChapterGainStarTracking> chapterGainStarTracking = [];

    public CampaignProgressTracking() => LoadLocalData();

    /// <summary>
    /// Hands out the live list, so what a caller removes is also gone from the next save.
    /// LoadLocalData replaces the list, which leaves a reference taken earlier pointing at the old
    /// one.
    /// </summary>
    public List<ChapterUnlockTracking> ChaptersUnlockTracking => chaptersUnlockTracking;

    private static ISaveData SaveData => ServiceLocator.Get<ISaveData>();

    public void LoadLocalData()
    {
        List<ChapterUnlockTracking> firstVisit = [new(FIRST_CHAPTER, CampaignDifficulty.Normal)];
        chaptersUnlockTracking = SaveData.Get(KEY_CAMPAIGN_CHAPTER_UNLOCK, firstVisit);
        chapterGainStarTracking = SaveData.Get(KEY_CAMPAIGN_CHAPTER_GAIN_STAR, new List<ChapterGainStarTracking>());
    }

    public void SaveLocalData()
    {
        SaveData.Save(chaptersUnlockTracking, KEY_CAMPAIGN_CHAPTER_UNLOCK);
        SaveData.Save(chapterGainStarTracking, KEY_CAMPAIGN_CHAPTER_GAIN_STAR);
    }

    public ChapterDifficultyProgressTracking GetProgressTracking(string chapterId, CampaignDifficulty difficulty)
    {
        // TryAdd leaves an existing entry alone, so a second call for the same pair returns the
        // first object with its pending effects intact.
        ChapterProgressTracking.TryAdd((chapterId, difficulty), new ChapterDifficultyProgressTracking());
        return ChapterProgressTracking[(chapterId, difficulty)];
    }

    public void AddChapterUnlockTracking(string chapterId, CampaignDifficulty difficulty)
    {
        var announcement = new ChapterUnlockTracking(chapterId, difficulty);
        // Records compare by value, so this finds an equal chapter and difficulty although the
        // announcement was built just now. With a plain class the same unlock would be queued
        // again on each call.
        if (!chaptersUnlockTracking.Contains(announcement))
        {
            chaptersUnlockTracking.Add(announcement);
        }
    }

    public ChapterGainStarTracking GetChapterDifficultyTracking(string chapterId, CampaignDifficulty difficulty)
    {
        var shown = chapterGainStarTracking.Find(each => each.chapterId == chapterId && each.campaignDifficulty == difficulty);
        if (shown == null)
        {
            // A new entry starts with lastStarUpdated at 0 and joins the list at once, so the next
            // SaveLocalData includes it.
            shown = new ChapterGainStarTracking { chapterId = chapterId, campaignDifficulty = difficulty };
            chapterGainStarTracking.Add(shown);
        }

        return shown;
    }
}

/// <summary>The effects due on the level markers of one chapter. They do not outlast the process.</summary>
public sealed class ChapterDifficultyProgressTracking
{
    public readonly List<int> levelNewStar = [];
    public bool JustCompleteWholeChapter;
    public int newLevelUnlock;

    public void Reset()
    {
        JustCompleteWholeChapter = false;
        levelNewStar.Clear();
        newLevelUnlock = 0;
    }
}

public sealed record ChapterUnlockTracking(string chapterId, CampaignDifficulty campaignDifficulty);

/// <summary>The rating that a chapter's card last showed.</summary>
public sealed class ChapterGainStarTracking
{
    public string chapterId = "";
    public CampaignDifficulty campaignDifficulty;
    public int lastStarUpdated;
}
