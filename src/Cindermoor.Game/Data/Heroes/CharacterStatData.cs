/*
 * Holds what the hero table says about one hero, and derives from its code name and element the
 * text keys, sprite names, bundles and asset paths used to show it. Several derived names are
 * cached on first read, so id, codeName and element must be final before then. Level stats sit in
 * a list by position, and the awaken star chooses between normal and awakened assets.
 */
namespace Vexhollow.Devevez;

/// <summary>The static data of one hero, and the names of its texts and assets.</summary>
public sealed partial class CharacterStatData
{
    public const int DefaultManaPoint = 70;

    public int id;
    public int normalFormId;
    public int awakenFormId;
    public int awakenId;
    public int battleRequired;
    public string codeName = "";
    public string hpBarAsset = "";
    public string? awakenDescription;
    public RarityType rarity;
    public ElementType element;
    public float ScaleViewValue = 1;
    public byte baseStar;
    public byte baseLevel;

    // Percent bonus for each star, the first star first.
    public List<int> upgradeDEFFactor = [];
    public List<int> upgradeATKFactor = [];
    public List<int> upgradeHPFactor = [];

    /// <summary>
    /// CharacterStatDatabase sets this from the number of skillIds.
    /// </summary>
    public byte totalSkill;
    public byte skillType;
    /// <summary>
    /// The number of level rows expected; the hero enters the database once levels reaches it.
    /// </summary>
    public byte totalLevel;
    public List<int> attackIds = [];
    public int ManaPoint = DefaultManaPoint;
    /// <summary>
    /// Level 1 is at index 0.
    /// </summary>
    public List<CharacterStatLevelData> levels = [];

    /// <summary>The price of reaching each star.</summary>
    public Dictionary<int, EnhanceCost> EnhanceCosts = [];

    public List<int> skillIds = [];
    public List<int> bonusAbilityIds = [];
    public int BaseTurnRemainPoolId = 1;

    public Cost UnlockCost { get; set; }

    public CharacterRole[] Role { get; set; } = [];

    public ElementType Element => element;

    public int CountStatLevelData => levels.Count;

    /// <summary>The model's name. Most heroes share one model among their elements.</summary>
    public string ResourceCode => field ??=
        MiscParams.Instance.GetSetHeroIdHaveDifferenceModelBaseOnElement().Contains(id) ? codeName + element : codeName;

    /// <summary>A text key.</summary>
    public string DisplayName => field ??= $"!!H_{UpperName}_DNAME";

    /// <summary>A text key.</summary>
    public string Description => field ??= $"!!H_{UpperName}_DESC";

    public string AvatarUISrc => field ??= $"UI_HERO_AVATAR_{UpperName}";

    public string HeroElementUISrc => $"UI_Herocard_Element_{element}";

    /// <summary>
    /// A hero Knight of element Fire gives hero_knight when the model is shared, and
    /// hero_knightfire when it has its own.
    /// </summary>
    public string BundleGroup => $"hero_{ResourceCode.ToLowerInvariant()}";

    public string AwakenBundleGroup => BundleGroup + "_a";

    /// <summary>
    /// The graphics setting is read once and cached with the name, so a later switch between HD and
    /// SD does not change it. The Fire Knight with a shared model gives hero_knight_fire.hd or
    /// hero_knight_fire.sd.
    /// </summary>
    public string ElementBundleName => field ??= $"{BundleGroup}_{element}".ToLowerInvariant()
        + (ServiceLocator.Get<IAdaptivePerformance>().HDGraphics ? ".hd" : ".sd");

    public string ElementAssetName => $"Heroes/H_{ResourceCode}/Textures/{ResourceCode}_";

    public string PreviewAsset => AssetPath(ResourceCode, "Preview");

    public string AwakenPreviewAsset => AssetPath(ResourceCode + "_A", "Preview");

    public string MainAsset => AssetPath(ResourceCode, "Main");

    public string AwakenMainAsset => AssetPath(ResourceCode + "_A", "Main");

    /// <summary>
    /// Uses codeName and not ResourceCode, so shards stay separate for each element even where the
    /// model is shared.
    /// </summary>
    public string ShardCurrency => $"{codeName}_{element}_Shard";

    public string ShardSpriteName => $"Shards_{codeName}_{element}";

    private string UpperName => $"{codeName}_{element}".ToUpperInvariant();

    /// <summary>
    /// Takes a level counted from 1. Outside the list it logs an error and returns null, so callers
    /// must handle a missing level.
    /// </summary>
    public CharacterStatLevelData? GetLevelData(int level)
    {
        if (level >= 1 && level <= levels.Count)
        {
            return levels[level - 1];
        }

        Log.Error($"Can not get level data by index {level} levelData.Count {levels.Count}");
        return null;
    }

    /// <summary>
    /// Awaken star 0 keeps the normal look; from 1 on the awakened one is used.
    /// </summary>
    public string GetMainAssetPath(int awakenStar) => awakenStar < 1 ? MainAsset : AwakenMainAsset;

    public string GetPreviewAssetPath(int awakenStar) => awakenStar < 1 ? PreviewAsset : AwakenPreviewAsset;

    public string GetBundleAssetPath(int awakenStar) => awakenStar < 1 ? BundleGroup : AwakenBundleGroup;

    /// <summary>
    /// Model Knight with use Main gives Heroes/H_Knight/H_Knight_Main.
    /// </summary>
    private static string AssetPath(string model, string use) => $"Heroes/H_{model}/H_{model}_{use}";
}

/// <summary>The price of a star, and the last level that the table lists under that star.</summary>
public readonly record struct EnhanceCost(int Level, Cost Cost);
