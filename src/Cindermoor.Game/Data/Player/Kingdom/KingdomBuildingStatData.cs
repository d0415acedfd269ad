/*
 * Describes a building type with its levels, and answers whether a level can be built. Levels are
 * numbered from 1 and found by their place in the list, not by their Level field. The conditions
 * come in two groups: CheckUpgradable covers player level, league and tutorial progress, while
 * CheckEnoughResourceToUpgrade covers a free worker and the currency. Both read the player's
 * current state at each call.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

public sealed class KingdomBuildingLevelData
{
    public int Level;
    public int LeagueRequired;
    public int PlayerLevelRequired;
    public int ConstructionCost;
    public int AlterCost;
    public long ConstructionTime;
    public required IBuildingEffectTypeData EffectData;
}

/// <summary>One type of kingdom building, and what it takes to raise it.</summary>
public sealed class KingdomBuildingStatData
{
    public string CodeName = "";
    public KingdomBuildingEffectType EffectType;
    public ResourceType EffectTarget;
    public string ConstructionCurrency = "";
    public string AlterCurrency = "";
    public List<KingdomBuildingLevelData> levelData = [];

    public string SpriteName => field ??= $"UI_Build_{EffectType}_{EffectTarget}";

    public string EffectIcon => field ??= $"UI_Icon_Building_Effect_{EffectTarget}";

    // Looked up at each read: kept after the first, the name would stay in the language of that read.
    public string DisplayName => UIText.Get($"!!KD_BUILDING_DNAME_{CodeName.ToUpperInvariant()}");

    public string Description => UIText.Get($"!!KD_BUILDING_DESC_{CodeName.ToUpperInvariant()}");

    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    /// <summary>
    /// Level 1 is index 0. Level 0 and levels past the end give null, which the callers below turn
    /// into defaults.
    /// </summary>
    public KingdomBuildingLevelData? GetLevelData(int level) => levelData.ElementAtOrDefault(level - 1);

    /// <summary>
    /// A level without data costs 0, so a zero cost does not prove that the level exists.
    /// </summary>
    public Cost GetConstructionCost(int level) => new(GetLevelData(level)?.ConstructionCost ?? 0, ConstructionCurrency);

    public Cost GetAlterCost(int level) => new(GetLevelData(level)?.AlterCost ?? 0, AlterCurrency);

    public long GetConstructionTime(int level) => GetLevelData(level)?.ConstructionTime ?? 0;

    /// <summary>
    /// With 10 levels this is true from level 10 on, and with none at level 0 already.
    /// </summary>
    public bool CheckMaxLevel(int level) => level >= levelData.Count;

    public bool CheckRequiredLeague(int level) => CheckRequiredLeague(level, out _);

    public bool CheckRequiredLeague(int level, out int requiredLeague)
    {
        // A level without data asks for int.MaxValue, a league out of practical reach, so the
        // check fails instead of letting it through.
        requiredLeague = GetLevelData(level)?.LeagueRequired ?? int.MaxValue;
        return Player.MaxLeague.Value >= requiredLeague;
    }

    public bool CheckRequiredLevel(int level) => CheckRequiredLevel(level, out _);

    public bool CheckRequiredLevel(int level, out int requiredLevel)
    {
        requiredLevel = GetLevelData(level)?.PlayerLevelRequired ?? int.MaxValue;
        return Player.level.Value >= requiredLevel;
    }

    public bool CheckUpgradable(int level, string slotName) =>
        CheckRequiredLevel(level)
        && CheckRequiredLeague(level)
        && ServiceLocator.Get<TutorialRuleManager>().CheckFeatureUnlocked(FeatureType.KingdomBuilding, slotName);

    public bool CheckEnoughResourceToUpgrade(int level) =>
        ServiceLocator.Get<PlayerBattleData>().GetFreeWorker() != null
        && Player.GetResourceValue(ConstructionCurrency) >= GetConstructionCost(level).Value;

    /// <summary>Why the level cannot be built yet; empty when it can.</summary>
    public string GetShortConditionInfoUpgrade(int level, string slotName)
    {
        // Tests in the same order as CheckUpgradable and reports only the first unmet condition: a
        // player short of both level and league sees the level.
        if (!CheckRequiredLevel(level, out var requiredLevel))
        {
            return string.Format(CultureInfo.InvariantCulture, UIText.Get("!!UNLOCK_AT_LV"), requiredLevel);
        }

        if (!CheckRequiredLeague(level, out var requiredLeague))
        {
            return string.Format(CultureInfo.InvariantCulture, UIText.Get("!!UNLOCK_AT_LEAGUE"), requiredLeague);
        }

        return ServiceLocator.Get<TutorialRuleManager>().GetFeatureUnlockDetail(FeatureType.KingdomBuilding, slotName);
    }
}
