/*
 * Describes one hero skill: its fixed values, its localised texts and its levels. Levels count
 * from 1, and the lookups read the entry at that number less one. Behaviours are stored as changes
 * per level and laid over each other on request, while the icon is loaded when first shown and
 * then kept.
 */
namespace Vexhollow.Devevez;

public sealed class HeroAbilityData
{
    public int Id;
    public string CodeName = "";
    public float runTime;

    /// <summary>The ability template that the levels are laid over; -1 for none.</summary>
    public int BlueprintID = -1;

    public string IconName = "";
    public SkillType SkillType;
    public AutoActiveSkillType AutoActiveSkillType;
    public int UnlockPower;
    public int LevelPowerMulplier;
    /// <summary>
    /// Entries must stand in level order without gaps: level 3 is read from index 2.
    /// </summary>
    public List<HeroAbilityLevelData> LevelData = [];

    private Sprite? icon;
    private int totalLevel = -1;

    // Looked up at each read: kept after the first, the name would stay in the language of that read.
    public string SkillName => Text("DNAME");

    public string Description => Text("DESC");

    /// <summary>
    /// Counted at the first read and then kept, so the levels must be in the list before that.
    /// </summary>
    public int TotalLevel => totalLevel == -1 ? totalLevel = LevelData.Count : totalLevel;

    public string BehaviourDescriptionByLevel(int level) => Text($"BH_LVL_{level}");

    public HeroAbilityLevelData? GetDataByLevel(int level)
    {
        if (level > 0 && level <= TotalLevel)
        {
            return LevelData[level - 1];
        }

        Log.Info(AbilityBehaviour.LevelOutOfRange);
        return null;
    }

    public float GetCooldownByLevel(int level)
    {
        RequireLevel(level);
        return LevelData[level - 1].CoolDown;
    }

    /// <summary>Fresh copies of the behaviours in force at a level.</summary>
    public Dictionary<int, AbilityBehaviour> GetBehavioursByLevel(int level, Dictionary<int, AbilityBehaviour>? template = null)
    {
        RequireLevel(level);
        // Level 2 lays the first two entries over the start, in order. Without a template the
        // first entry is also the start, and laying it over itself changes no value.
        return AbilityBehaviour.Overlay(
            template ?? LevelData[0].Behaviours, LevelData.Take(level).Select(data => data.Behaviours));
    }

    public void LoadSkillSpriteTo(Image image)
    {
        if (icon != null)
        {
            ShowIcon(image);
            return;
        }

        // Hidden until the atlas arrives, so that no earlier sprite shows meanwhile.
        image.Object.SetActive(false);
        ServiceLocator.Get<AssetBundlesResourcesManager>().LoadAsset<SpriteAtlas>("qv_atlas", "AbilityIcon", false, atlas =>
        {
            icon = SpriteAtlases.GetIconByAbility(atlas!, IconName);
            ShowIcon(image);
        });
    }

    private void ShowIcon(Image image)
    {
        // The image may be gone by the time the atlas has loaded.
        if (image.Exists())
        {
            image.Sprite = icon;
            image.Object.SetActive(true);
        }
    }

    private void RequireLevel(int level)
    {
        if (level > TotalLevel)
        {
            throw new InvalidOperationException(AbilityBehaviour.LevelOutOfRange);
        }
    }

    private string Text(string suffix) => UIText.Get($"!!HA_{CodeName.ToUpperInvariant()}_{suffix}");
}

public sealed class HeroAbilityLevelData
{
    public Cost LeveUpCost;
    public int Level;
    public float CastRange;
    public float CastTime;
    public float CoolDown;

    /// <summary>Only what this level adds or replaces.</summary>
    public Dictionary<int, AbilityBehaviour> Behaviours = [];
}
