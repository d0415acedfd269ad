namespace Campaign.Model.Dynamic;

/// <summary>The stars and milestones of one chapter in one difficulty.</summary>
public sealed class ChapterDifficultyData(IEnumerable<int> levelStars, IEnumerable<int> milestonesCollected)
{
    public ChapterDifficultyData() : this([], [])
    {
    }

    /// <summary>The best stars of each level played, starting with level 1.</summary>
    public List<int> LevelStars { get; } = [.. levelStars];

    public List<int> MilestonesCollected { get; } = [.. milestonesCollected];

    /// <summary>Empty until the controller is first asked for the milestones.</summary>
    public List<ChapterMilestoneData> MilestoneDatas { get; } = [];

    /// <summary>Levels that have reached three stars since the level panel last showed them.</summary>
    public HashSet<int> LastLevelJustUnlockFastForward { get; } = [];

    public int LastCompletedLevel => LevelStars.FindLastIndex(star => star > 0) + 1;

    public int TotalStar => LevelStars.Sum();

    public int ClaimableMilestoneAmount => MilestoneDatas.Count(each => each.State.Value == ChapterMilestoneState.Claimable);

    public bool Completed(int levelCount) => LevelStars.Count == levelCount && GetStar(levelCount) > 0;

    public bool IsUnlockFastForwardAt(int level) => GetStar(level) >= CampaignController.STAR_PER_LEVEL;

    public int GetStar(int level) => LevelStars.ElementAtOrDefault(level - 1);

    /// <summary>Keeps the better of the stored and the new result.</summary>
    public void SetStar(int level, int star)
    {
        if (level > LevelStars.Count + 1)
        {
            Log.Error("Error: Finish prelevel first!");
            return;
        }

        if (level > LevelStars.Count)
        {
            LevelStars.Add(0);
        }

        if (star <= LevelStars[level - 1])
        {
            return;
        }

        LevelStars[level - 1] = star;
        UpdateMilestoneStatus();
        if (IsUnlockFastForwardAt(level))
        {
            LastLevelJustUnlockFastForward.Add(level);
        }
    }

    public void UpdateMilestoneStatus()
    {
        foreach (var milestone in MilestoneDatas.Where(each => each.State.Value == ChapterMilestoneState.Unclaimable))
        {
            milestone.ChangeState(StateOf(milestone.StaticData));
        }
    }

    public void InitMilestones(IEnumerable<ChapterMilestoneStaticData>? rows)
    {
        MilestoneDatas.Clear();
        foreach (var row in rows ?? [])
        {
            AddMilestone(row);
        }
    }

    public void AddMilestone(ChapterMilestoneStaticData row) => MilestoneDatas.Add(new ChapterMilestoneData(row, StateOf(row)));

    public void ClaimMilestone(int id)
    {
        if (!MilestonesCollected.Contains(id))
        {
            MilestonesCollected.Add(id);
        }

        MilestoneDatas.Find(milestone => milestone.StaticData.Id == id)?.ChangeState(ChapterMilestoneState.Claimed);
    }

    private ChapterMilestoneState StateOf(ChapterMilestoneStaticData row)
    {
        if (TotalStar < row.Star)
        {
            return ChapterMilestoneState.Unclaimable;
        }

        return MilestonesCollected.Contains(row.Id) ? ChapterMilestoneState.Claimed : ChapterMilestoneState.Claimable;
    }
}
