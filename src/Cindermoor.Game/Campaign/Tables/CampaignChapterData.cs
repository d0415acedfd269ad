namespace Vexhollow.Devevez;

public sealed class CampaignChapterData
{
    public required string Id { get; init; }

    public required CampaignChapterRequirement CampaignChapterRequirement { get; init; }

    public string MapBannerOdl { get; init; } = "";

    public string CardBannerOdl { get; init; } = "";

    public int Weight { get; init; }

    public List<CampaignChapterLevel> CampaignLevel { get; } = [];

    public string Name => UIText.Get($"!!CAMPAIGN_{Id.ToUpperInvariant()}_NAME");

    public bool ComingSoon { get; init; }

    /// <summary>Levels count from 1.</summary>
    public CampaignChapterLevel? GetLevelData(int level) => CampaignLevel.ElementAtOrDefault(level - 1);
}

public sealed class CampaignChapterLevel
{
    public int Level { get; init; }

    public string LevelLayoutScene { get; init; } = "";

    /// <summary>From the middle of the chapter's map, with y up.</summary>
    public Vector3 LocalPosInMapBanner { get; init; }

    public Dictionary<CampaignDifficulty, CampaignChapterLevelBaseDifficulty> CampaignChapterDifficulty { get; } = [];

    /// <summary>The names of the rewards to show on the level's marker.</summary>
    public List<string> FeatureReward(CampaignDifficulty difficulty) =>
    [
        .. CampaignChapterDifficulty[difficulty].RewardPoolIds
            .SelectMany(id => ServiceLocator.Get<CampaignRewardPoolDatabase>().GetDataById(id)?.CampaignRewardDatas ?? [])
            .Where(reward => reward.isFeature)
            .Select(reward => reward.Reward),
    ];
}

/// <summary>One level in one difficulty.</summary>
public sealed class CampaignChapterLevelBaseDifficulty
{
    public CampaignDifficulty Difficulty { get; init; }

    public Cost EntryCost { get; init; }

    public string LayoutId { get; init; } = "";

    public int Power { get; init; }

    public string[] RewardPoolIds { get; init; } = [];

    public List<Cost> OneTimeReward { get; init; } = [];

    /// <summary>How many heroes of the chapter's trait the squad needs.</summary>
    public int TraitHeroAmountRequire { get; init; }

    /// <summary>The stars that each of those heroes needs.</summary>
    public int StarHeroRequire { get; init; }
}
