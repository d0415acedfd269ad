/*
 * Describes one object on the base grid with its level, stored resources, stats and the costs
 * spent on it. The constructors build on each other: the primary one sets identity and place, the
 * next adds level, stats and costs, and the last adds a tower's resources and update time. Stats
 * are copied from the static level row at construction, so a later change of level does not
 * refresh them.
 */
namespace Vexhollow.Devevez;

public enum BaseBuildingObjectType
{
    Tower,
    Defender,
    SubDefender,
    ObjDefender,
}

/// <summary>A tower or hero placed on the base grid.</summary>
public sealed class BaseBuildingData(int id, int position, BaseBuildingObjectType objType)
{
    public int level;
    public int Id = id;
    public int position = position;
    public int resourceAmount;
    public long lastUpdateTime;
    public BaseBuildingObjectType objectType = objType;
    public Dictionary<StatsType, EntityStat> attributes = [];
    public Dictionary<string, int> currencyUseToBuildOrLevelUp = [];

    /// <summary>
    /// Level comes before id here, but id before level in the constructor below; swapped integers
    /// would still compile.
    /// </summary>
    public BaseBuildingData(int level, int id, int position, BaseBuildingObjectType objType, IEnumerable<Cost>? costs)
        : this(id, position, objType)
    {
        this.level = level;
        // LevelData reads the level field, so the level must be set first; at level 0 no row is
        // found and the stats stay empty.
        attributes = LevelData is { } row ? StatsOf(row) : [];
        // Two costs with the same name make ToDictionary throw; null costs give an empty
        // dictionary.
        currencyUseToBuildOrLevelUp = costs?.ToDictionary(cost => cost.Name, cost => cost.Value) ?? [];
    }

    public BaseBuildingData(int id, int level, int position, int resource, long lastupdateTime, IEnumerable<Cost>? costs)
        : this(level, id, position, BaseBuildingObjectType.Tower, costs)
    {
        resourceAmount = resource;
        lastUpdateTime = lastupdateTime;
    }

    internal BuildingStatData? StaticData => ServiceLocator.Get<BuildingStatDatabase>().GetDataById(Id);

    internal BuildingStatLevelData? LevelData => StaticData?.GetLevelData(level);

    /// <summary>Shares the stats with this record and leaves out what was spent.</summary>
    public BaseBuildingData Clone() => new(Id, position, objectType)
    {
        level = level,
        resourceAmount = resourceAmount,
        lastUpdateTime = lastUpdateTime,
        attributes = attributes,
    };

    /// <summary>
    /// Rates, multiplier, resistance and accuracy are marked as percentages, the other stats as
    /// flat values. Accuracy starts at 0 instead of being read from the row.
    /// </summary>
    private static Dictionary<StatsType, EntityStat> StatsOf(BuildingStatLevelData row) => new()
    {
        [StatsType.Attack] = new(row.baseAttack, isPercent: false),
        [StatsType.HP] = new(row.hitPoint, isPercent: false),
        [StatsType.Defense] = new(row.shieldDefense, isPercent: false),
        [StatsType.AttackSpeed] = new(row.attackSpeed, isPercent: false),
        [StatsType.CriticalRate] = new(row.criticalRate, isPercent: true),
        [StatsType.CriticalMulti] = new(row.criticalMultiplier, isPercent: true),
        [StatsType.Resistance] = new(row.resistant, isPercent: true),
        [StatsType.Accuracy] = new(0, isPercent: true),
    };
}
