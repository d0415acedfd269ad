/*
 * Holds the player's choice of chapter and difficulty and answers questions about progress from
 * the stored histories and the static chapter data. SaveStar writes a result and leaves marks in
 * CampaignProgressTracking for the screens to show later. The Request methods only send to the
 * platform handlers; a claimed milestone is recorded when its success signal reaches
 * OnClaimMilestone. Methods with Current in their names depend on SelectChapter having been called
 * first.
 */
namespace Vexhollow.Devevez;

/// <summary>The chapter and difficulty that the player has chosen, and what they have done and may do there.</summary>
public sealed class CampaignController
{
    public const int STAR_PER_LEVEL = 3;

    public CampaignController()
    {
        // Only the claim signal has a listener here; the other two are just registered with the
        // locator.
        ServiceLocator.SetAndGet(new CampaignClaimMilestoneSuccessSignal()).AddListener(OnClaimMilestone);
        ServiceLocator.SetAndGet(new CampaignFastForwardSuccessSignal());
        ServiceLocator.SetAndGet(new CampaignRefillSuccessSignal());
    }

    public CampaignHistoriesData CampaignHistoriesData => ServiceLocator.Get<PlayerGameDataMaster>().CampaignHistoriesData;

    public CampaignFastForwardLimitData CampaignFastForwardLimitData => CampaignHistoriesData.CampaignFastForwardLimitData;

    public CampaignRefillFastForwardData CampaignRefillFastForwardData => CampaignHistoriesData.CampaignRefillFastForwardData;

    public CampaignChapterDatabase CampaignChapterDatabase => ServiceLocator.Get<CampaignChapterDatabase>();

    public CampaignMileStoneDatabase CampaignMilestoneDatabase => ServiceLocator.Get<CampaignMileStoneDatabase>();

    public ReactiveProperty<CampaignDifficulty> DifficultySelecting { get; } = new(CampaignDifficulty.Normal);

    /// <summary>Empty until a chapter is chosen.</summary>
    public string CurrentSelectedChapter { get; set; } = "";

    public CampaignProgressTracking CampaignProgressTracking { get; } = new();

    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    /// <summary>
    /// FeatureScore multiplies these by a chapter's weight, so the steps of ten let a higher
    /// difficulty outweigh moderate differences between chapters.
    /// </summary>
    public static int GetWeightValueBaseDifficulty(CampaignDifficulty difficulty) => difficulty switch
    {
        CampaignDifficulty.Nightmare => 100,
        CampaignDifficulty.Hard => 10,
        _ => 1,
    };

    public void SelectChapter(string chapterId) => CurrentSelectedChapter = chapterId;

    /// <summary>True when the chapter is locked.</summary>
    public bool CheckLock(string chapterId, CampaignDifficulty difficulty, out string lockMessage)
    {
        // The player's level is checked first. If it fails, the second check is skipped, so the
        // message speaks of the level even when the previous chapter is also unfinished.
        var requirement = CampaignChapterDatabase[chapterId].CampaignChapterRequirement;
        return !requirement.CheckUnlockLevel(Player.level.Value, out lockMessage)
            || !requirement.CheckUnlockPreChapter(chapterId, difficulty, out lockMessage);
    }

    public int GetTotalStarOf(string chapterId, CampaignDifficulty difficulty) =>
        HistoryOf(chapterId).GetStarByDifficulty(difficulty);

    public int GetLastCompletedLevel(string chapterId, CampaignDifficulty difficulty) =>
        HistoryOf(chapterId).GetLastCompletedLevel(difficulty);

    public bool IsLevelCompleted(string chapterId, int level, CampaignDifficulty difficulty) =>
        HistoryOf(chapterId).IsLevelCompleted(level, difficulty);

    public bool IsLevelCompleted(string chapterId, int level) => IsLevelCompleted(chapterId, level, DifficultySelecting.Value);

    public ChapterDifficultyData GetCurrentHistoryChapterData() =>
        CampaignHistoriesData.GetChapterHistoryDataByDifficulty(CurrentSelectedChapter, DifficultySelecting.Value);

    public CampaignChapterData? GetCurrentCampaignChapterStaticData() =>
        CampaignChapterDatabase.GetDataById(CurrentSelectedChapter);

    public List<ChapterMilestoneData> GetCurrentChapterMilestonesData() =>
        TryGetChapterMilestonesData(CurrentSelectedChapter, DifficultySelecting.Value);

    public List<ChapterMilestoneData> TryGetChapterMilestonesData(string chapterId, CampaignDifficulty difficulty)
    {
        var progress = CampaignHistoriesData.GetChapterHistoryDataByDifficulty(chapterId, difficulty);
        // Milestones are created on first request, so this getter can change the stored progress.
        // Later calls return the same list with its claims.
        if (progress.MilestoneDatas.Count == 0)
        {
            progress.InitMilestones(CampaignMilestoneDatabase.GetChapterMilestoneStaticData(chapterId, difficulty));
        }

        return progress.MilestoneDatas;
    }

    public int GetClaimableMilestoneAmount(string chapterId, CampaignDifficulty difficulty)
    {
        // Called only for its effect: it fills the milestones if they are still empty, so that the
        // amount below is counted over a full list.
        TryGetChapterMilestonesData(chapterId, difficulty);
        return CampaignHistoriesData.GetChapterHistoryDataByDifficulty(chapterId, difficulty).ClaimableMilestoneAmount;
    }

    /// <summary>The chapter in which the player has come furthest, or the lightest one for a new player.</summary>
    public string GetFeatureCampaign() =>
        CampaignHistoriesData.chapterHistories.Values
            .Where(record => CampaignChapterDatabase.ContainsKey(record.Id))
            .MaxBy(FeatureScore)?.Id
        ?? CampaignChapterDatabase.Values.MinBy(chapter => chapter.Weight)?.Id
        ?? "";

    /// <summary>Stores a won level, and marks what the screens should celebrate.</summary>
    public void SaveStar(string chapterId, CampaignDifficulty difficulty, int level, int star)
    {
        var history = HistoryOf(chapterId);
        // Read before the save further down, since both the marks and the unlock check compare the
        // old stars with the new ones. Levels count from 1.
        var before = history.GetStar(level, difficulty);
        var marks = CampaignProgressTracking.GetProgressTracking(chapterId, difficulty);
        var levelCount = CampaignChapterDatabase[chapterId].CampaignLevel.Count;
        // A replay that earns no more stars than before leaves no star mark.
        if (before < star)
        {
            marks.levelNewStar.Add(level);
            marks.JustCompleteWholeChapter |= history.GetStarByDifficulty(difficulty) >= levelCount * STAR_PER_LEVEL;
        }

        // Zero earlier stars mean that the level had not been won yet. A first win of level 3
        // marks level 4 as newly unlocked, and a first win of the last level marks the chapter as
        // complete.
        if (before == 0)
        {
            marks.newLevelUnlock = level + 1;
            marks.JustCompleteWholeChapter |= level == levelCount;
        }

        history.SaveStar(level, difficulty, star);
        TrackingUnlockChapter(chapterId, difficulty, level, before, star, CampaignChapterDatabase);
    }

    public void TrackingUnlockChapter(
        string chapterId, CampaignDifficulty difficulty, int level, int starsBefore, int stars, CampaignChapterDatabase chapters)
    {
        // Only the first win of a chapter's last level opens anything, so replays do not announce
        // the same unlock again.
        var isFirstClear = starsBefore < 1 && stars > 0 && level == chapters[chapterId].CampaignLevel.Count;
        if (!isFirstClear || difficulty == CampaignDifficulty.Nightmare)
        {
            return;
        }

        // Clearing Normal opens Hard in the same chapter, and clearing Hard opens Nightmare. This
        // relies on the enum's order, and Nightmare has returned above because nothing follows it.
        CampaignProgressTracking.AddChapterUnlockTracking(chapterId, difficulty + 1);
        if (difficulty == CampaignDifficulty.Normal)
        {
            // Other chapters open only from a Normal clear. Several may name this one as their
            // preChapter, and each is marked.
            foreach (var next in chapters.Values.Where(chapter => chapter.CampaignChapterRequirement.preChapter == chapterId))
            {
                CampaignProgressTracking.AddChapterUnlockTracking(next.Id, CampaignDifficulty.Normal);
            }
        }
    }

    public void RequestClaimCurrentChapterMilestone(int milestoneId) =>
        Send<CampaignClaimAPIHandler>(milestoneId, CurrentSelectedChapter, DifficultySelecting.Value);

    /// <summary>
    /// The rewards are not used here; the parameter is there to fit the signal.
    /// </summary>
    public void OnClaimMilestone(int milestoneId, string chapterId, CampaignDifficulty difficulty, List<IResourceItem> rewards) =>
        CampaignHistoriesData.GetChapterHistoryDataByDifficulty(chapterId, difficulty).ClaimMilestone(milestoneId);

    public void RequestFastForwardCurrentChapter(int level, int times, Cost oneTimeCost) =>
        Send<CampaignFastForwardAPIHandler>(CurrentSelectedChapter, DifficultySelecting.Value, level, times, oneTimeCost);

    public void RequestRefillFastForwardCurrentChapter(int level)
    {
        var price = new Cost(CampaignRefillFastForwardData.GetCurrentRefillCost(), CampaignRefillFastForwardData.RefillCurrency);
        // The request goes out only if the player can pay; otherwise the call may offer an upsell
        // and nothing is sent. No currency is deducted here.
        if (Player.IsAbleToUseCurrency(price.Name, price.Value, showUpSell: true))
        {
            Send<CampaignRefillAPIHandler>(CurrentSelectedChapter, DifficultySelecting.Value, level, price.Name, price.Value);
        }
    }

    /// <summary>
    /// The arguments travel as an untyped array, so the compiler cannot check their count, order or
    /// types against the handler. The claim puts its milestone first, while the other two start
    /// with the chapter.
    /// </summary>
    private static void Send<THandler>(params object[] arguments) where THandler : BasePlatformAPIHandler =>
        ServiceLocatorLazy.Instance.Resolve<THandler>().SendRaw(arguments);

    private ChapterHistoryData HistoryOf(string chapterId) => CampaignHistoriesData.GetChapterHistoryData(chapterId);

    /// <summary>
    /// Takes the highest difficulty with a completed level, times the chapter's weight, plus the
    /// last Nightmare level. A chapter of weight 2 scores 20 once Hard is reached and 205 at
    /// Nightmare level 5; one without progress scores 0. The record's chapter must be in the
    /// database, which GetFeatureCampaign ensures by filtering first.
    /// </summary>
    private int FeatureScore(ChapterHistoryData record)
    {
        // The values come in ascending order, so the last one kept is the highest difficulty
        // reached.
        var reached = Enum.GetValues<CampaignDifficulty>().Where(each => record.GetLastCompletedLevel(each) > 0).ToList();
        return reached.Count == 0
            ? 0
            : (GetWeightValueBaseDifficulty(reached[^1]) * CampaignChapterDatabase[record.Id].Weight)
                + record.GetLastCompletedLevel(CampaignDifficulty.Nightmare);
    }
}
