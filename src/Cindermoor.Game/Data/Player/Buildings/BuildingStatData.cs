/*
 * Describes a building type with its levels, and gives a battle entity the components of that
 * type. Names of assets and texts are derived from codeName on first use, unless the field already
 * holds one. Level numbers start at 1 and map to positions in levelsData, so the order of that
 * list matters. The two ways to a level differ: GetLevelData returns null outside the range, while
 * AddComponentForEntity takes the nearest level.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

public enum DecorationType
{
    None,
    Wall,
    Lava,
    Ornament,
}

/// <summary>One type of building of a defended base.</summary>
public sealed class BuildingStatData
{
    /// <summary>
    /// With the code name "Wall" the four give "tower_wall",
    /// "BaseBuilding/Tower/T_Wall/Tower_Wall", "!!T_WALL_DNAME" and "!!T_WALL_DESC".
    /// </summary>
    public const string BUILD_BUNDLE_TEMPLATE = "tower_{0}";
    public const string BUILD_MAIN_ASSET_TEMPLATE = "BaseBuilding/Tower/T_{0}/Tower_{0}";
    public const string BUILDING_NAME_TEMPLATE = "!!T_{0}_DNAME";
    public const string BUILDING_DESC_TEMPLATE = "!!T_{0}_DESC";

    public int id;
    public string name = "";
    public BuildingType type;
    public int isAbleToAttack;
    public string destroyFx = "";
    public string iconName = "";
    public string builderName = "";
    public int totalLevel;
    public int[] nextTowerIds = [];
    public int attackbehaviourId = -1;
    public ResourceType resourceType;
    /// <summary>
    /// Ordered by level from 1 upward, as the position alone decides which level a row stands for.
    /// </summary>
    public List<BuildingStatLevelData> levelsData = [];
    public string codeName = "";
    public Cost removeCost;
    public int timeRemove;
    public int instantRemoveCost;
    public int instantRemoveCostMin;
    public ElementType element = ElementType.None;
    public DecorationType DecorationType;
    public List<Vector2Int> BuildingShape = [];
    public string hpBarAsset = "";

    /// <summary>What the building views show of each level: the stats class named after the kind, found on first use.</summary>
    // Found here: left for no code to set, the building information popup would list no stats for any building.
    public IBuildingStats? BuildingStats { get => field ??= BuildingStatsCatalog.Of(this); set; }

    public string mainAsset = "";
    public string bundleGroup = "";
    public string description = "";
    public string displayName = "";

    /// <summary>Derived from the code name when the table names no icon, and kept from then on.</summary>
    public string IconName => iconName == "" ? iconName = $"UI_Build_{codeName}" : iconName;

    /// <summary>
    /// The result is stored in the field, so codeName must be set before the first read; a later
    /// change would not reach it.
    /// </summary>
    public string MainAsset => mainAsset == "" ? mainAsset = Fill(BUILD_MAIN_ASSET_TEMPLATE, codeName) : mainAsset;

    public string BundleGroup =>
        bundleGroup == "" ? bundleGroup = Fill(BUILD_BUNDLE_TEMPLATE, codeName.ToLowerInvariant()) : bundleGroup;

    /// <summary>
    /// Yields a text key, not the translated name.
    /// </summary>
    public string DisplayName =>
        displayName == "" ? displayName = Fill(BUILDING_NAME_TEMPLATE, codeName.ToUpperInvariant()) : displayName;

    public string Description =>
        description == "" ? description = Fill(BUILDING_DESC_TEMPLATE, codeName.ToUpperInvariant()) : description;

    public BuildingStatLevelData? GetLevelData(int levelIndex)
    {
        // Level 1 is index 0; level 0 or one past the end gives null and a log line.
        var level = levelsData.ElementAtOrDefault(levelIndex - 1);
        if (level == null)
        {
            Log.Info($"Can not get level data by index {levelIndex} levelData.Count {levelsData.Count}");
        }

        return level;
    }

    /// <summary>
    /// The entity needs its level component beforehand when the building has levels and is no
    /// decorator.
    /// </summary>
    public void AddComponentForEntity(GameEntity entity)
    {
        entity.AddTowerType((int)type);
        entity.AddElement(element);
        if (isAbleToAttack > 0)
        {
            entity.isEnemy = true;
            entity.AddFaction(1);
        }

        // Decorators and buildings without levels get a single hit point. Returning here also
        // protects the clamp below, which throws when its upper bound is 0.
        if (type == BuildingType.Decorator || levelsData.Count == 0)
        {
            entity.AddHp(1);
            entity.AddMaxHp(1);
            return;
        }

        // With three levels, an entity level of 0 uses the first row and 7 uses the third.
        var level = levelsData[Math.Clamp(entity.level.value, 1, levelsData.Count) - 1];
        if (type == BuildingType.SubObjective)
        {
            // A sub-objective also hands over its resource type, which the level row's method
            // takes as an extra argument.
            level.AddComponentForEntity(entity, resourceType);
        }
        else
        {
            level.AddComponentForEntity(entity);
        }
    }

    /// <summary>
    /// The invariant culture here, and in the case changes of the callers, keeps the keys the same
    /// in every system language.
    /// </summary>
    private static string Fill(string template, string code) => string.Format(CultureInfo.InvariantCulture, template, code);
}
