namespace Campaign.Model.Dynamic;

/// <summary>The stars and milestones of one chapter in one difficulty.</summary>
public sealed class ChapterDifficultyData
{
    public ChapterDifficultyData()
    {
    }

    public ChapterDifficultyData(IEnumerable<int> levelStars, IEnumerable<int> milestonesCollected)
    {
        LevelStars = [.. levelStars];
        MilestonesCollected = [.. milestonesCollected];
        TotalStar = LevelStars.Sum();
        LastCompletedLevel = LevelStars.FindLastIndex(star => star > 0) + 1;
    }

    /// <summary>The best stars of each level played, starting with level 1.</summary>
    public List<int> LevelStars { get; } = [];

    public List<int> MilestonesCollected { get; } = [];

    /// <summary>Empty until the controller is first asked for the milestones.</summary>
    public List<ChapterMilestoneData> MilestoneDatas { get; } = [];

    /// <summary>Levels that have reached three stars since the level panel last showed them.</summary>
    public HashSet<int> LastLevelJustUnlockFastForward { get; } = [];

    /// <summary>The last level with stars after a load, and the level stored last after a win.</summary>
    public int LastCompletedLevel { get; private set; }

    public int TotalStar { get; private set; }

    public int ClaimableMilestoneAmount { get; private set; }

    public bool Completed(int levelCount) => LevelStars.Count == levelCount && GetStar(levelCount) > 0;

    public bool IsUnlockFastForwardAt(int level) => GetStar(level) >= CampaignController.STAR_PER_LEVEL;

    public int GetStar(int level) => LevelStars.ElementAtOrDefault(level - 1);

    /// <summary>Keeps the better of the stored and the new result.</summary>
    public void SetStar(int level, int star)
    {
        if (level > LevelStars.Count)
        {
            if (level != LevelStars.Count + 1)
            {
                Log.Error("Error: Finish prelevel first!");
                return;
            }

            LevelStars.Add(star);
            LastCompletedLevel = level;
            TotalStar += star;
        }
        else
        {
            if (LevelStars[level - 1] >= star)
            {
                return;
            }

            TotalStar += star - LevelStars[level - 1];
            LevelStars[level - 1] = star;
        }

        UpdateMilestoneStatus();
        if (star >= CampaignController.STAR_PER_LEVEL)
        {
            LastLevelJustUnlockFastForward.Add(level);
        }
    }

    public void UpdateMilestoneStatus()
    {
        foreach (var milestone in MilestoneDatas.Where(each => each.State.Value == ChapterMilestoneState.Unclaimable))
        {
            if (milestone.StaticData.Star <= TotalStar)
            {
                milestone.ChangeState(ChapterMilestoneState.Claimable);
                ClaimableMilestoneAmount++;
            }
        }
    }

    public void InitMilestones(IEnumerable<ChapterMilestoneStaticData>? rows)
    {
        ClaimableMilestoneAmount = 0;

        // Built again without emptying, the list would hold every milestone twice and the strip would draw both.
        MilestoneDatas.Clear();
        foreach (var row in rows ?? [])
        {
            AddMilestone(row);
        }
    }

    public void AddMilestone(ChapterMilestoneStaticData row)
    {
        var state = ChapterMilestoneState.Unclaimable;
        if (TotalStar >= row.Star)
        {
            state = MilestonesCollected.Contains(row.Id) ? ChapterMilestoneState.Claimed : ChapterMilestoneState.Claimable;
        }

        if (state == ChapterMilestoneState.Claimable)
        {
            ClaimableMilestoneAmount++;
        }

        MilestoneDatas.Add(new ChapterMilestoneData(row, state));
    }

    public void ClaimMilestone(int id)
    {
        if (!MilestonesCollected.Contains(id))
        {
            MilestonesCollected.Add(id);
        }

        if (MilestoneDatas.Find(milestone => milestone.StaticData.Id == id) is { } claimed)
        {
            claimed.ChangeState(ChapterMilestoneState.Claimed);
            ClaimableMilestoneAmount--;
        }
    }
}
