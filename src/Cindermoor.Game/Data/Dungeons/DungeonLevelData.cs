namespace Vexhollow.Devevez;

public sealed class DungeonLevelData
{
    public int Level;

    /// <summary>The text key of the level's name.</summary>
    public string CodeName = "";

    public int LevelPower;
    public int LevelDuration;
    public List<Cost> EntryCost = [];
    public HashSet<string> PoolReward = [];
    public List<Cost> OneTimeRewards = [];

    /// <summary>The score that a result's rank is measured against.</summary>
    public int ExpectedScore;

    public string FeaturedReward = "";
    public string LevelLayoutId = "";

    /// <summary>The name of the level's scene.</summary>
    public string LevelLayoutModel = "";

    public DungeonLevelEntryRule DungeonLevelEntryRule = new("");

    /// <summary>The scale of the area that heroes may walk on.</summary>
    public Vector3 navMeshModifier = Vector3.One;

    public int scoringRuleId;

    public bool IsOneTimeDungeon => OneTimeRewards.Count > 0 && PoolReward.Count == 0;

    public HashSet<string> PossibleCurrencyName =>
        field ??= [.. Pools.SelectMany(pool => pool.currenciesContained), .. OneTimeRewards.Select(reward => reward.Name)];

    public HashSet<string> FeatureCurrencyName => field ??= [.. Pools.SelectMany(pool => pool.currenciesFeature)];

    private IEnumerable<RewardPoolSpecial> Pools =>
        PoolReward.Select(ServiceLocator.Get<DungeonRewardDataBase>().GetDataById).OfType<RewardPoolSpecial>();

    /// <summary>Takes the pool keys from a text such as "a-P1:P2,b-P3"; what precedes a dash is the server's.</summary>
    public void LoadRewardPool(string text)
    {
        if (text.Length > 0)
        {
            PoolReward.UnionWith(text.Split(',').SelectMany(piece => piece.Split('-')[1].Split(':')));
        }
    }
}
