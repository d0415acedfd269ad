/*
 * Holds the buildings, defenders, heroes and path of the map to be fought on, filled from a
 * player's map, a dungeon or the player's own base. Each of these loads first empties the lists,
 * then fills them through the LoadData extensions or AddOwn, and registers a fresh
 * ITargetDataMaster. The lists are readonly and refilled in place, so code that keeps a reference
 * to one sees the new target. TargetGameDataMaster owns the instance.
 */
using Vexhollow.Devevez.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>What stands on the map of the coming battle's opponent. It is reloaded in place.</summary>
public sealed class TargetBattleData
{
    public readonly List<BuildingObjectInMapApiTargetData> targetBuildingData = [];
    public readonly List<DefenderObjectInMapApiTargetData> targetDefenderData = [];
    public readonly List<HeroObjectInMapApiTargetData> targetHeroData = [];
    public readonly HashSet<int> destroyedDecoratorIndexs = [];
    public readonly List<KingdomBuilding> targetKingdomBuildings = [];
    public readonly List<int> unPathableTile = [];
    public Vector3[] wayPoints = [];
    public int buffId;

    /// <summary>
    /// Loads another player's map, the one source here that brings zone buildings.
    /// </summary>
    public void LoadData(BattleStartResponseProto map)
    {
        // Without this the new map's units would be added to those of the previous target.
        Clear();
        buffId = map.Buff;
        targetBuildingData.AddRange(map.Buildings.Select(building => new BuildingObjectInMapApiTargetData().LoadData(building)));
        targetDefenderData.AddRange(map.Defenders.Select(defender => new DefenderObjectInMapApiTargetData().LoadData(defender)));
        targetHeroData.AddRange(map.Heroes.Select(hero => new HeroObjectInMapApiTargetData().LoadData(hero)));
        destroyedDecoratorIndexs.UnionWith(map.Obstacles);
        targetKingdomBuildings.AddRange(map.ZoneBuilding.Select(building => new KingdomBuilding(building)));
        wayPoints = MiscParams.Instance.GetWaypointAutoMode();
        // Must follow the filling of targetKingdomBuildings, which it hands over.
        ServiceLocator.Replace<IKingdomBuildingDataMaster>(new OpponentKingdomBuildingData(targetKingdomBuildings));
        ResetITargetDataMaster();
    }

    public void LoadData(DungeonGetResponseProto map)
    {
        Clear();
        buffId = map.Buff;
        targetBuildingData.AddRange(map.Buildings.Select(building => new BuildingObjectInMapApiTargetData().LoadData(building)));
        // Dungeon defenders are loaded as heroes, so targetDefenderData stays empty. The boss is
        // appended last and therefore ends the list.
        targetHeroData.AddRange(map.Defenders.Append(map.Boss).Select(hero => new HeroObjectInMapApiTargetData().LoadData(hero)));
        // A dungeon that sends no way points gets a path of two points, from the start to the
        // boss.
        wayPoints = map.WayPoint.Count > 0 ? [.. map.WayPoint.Select(MathHelper.GetTiledPositionByIndex)] : StraightToTheBoss();
        ResetITargetDataMaster();
        // A dungeon brings no zone buildings. Replacing the service keeps those of an earlier
        // opponent from counting in this battle.
        ServiceLocator.Replace<IKingdomBuildingDataMaster>(new OpponentKingdomBuildingData(null));
    }

    /// <summary>A layout's wave has no map.</summary>
    public void LoadData(WaveDungeonData wave) => Clear();

    /// <summary>Loads the player's own base.</summary>
    public void LoadData()
    {
        Clear();
        var ownBase = ServiceLocator.Get<PlayerBattleData>();
        buffId = ownBase.buffId;
        foreach (var record in ownBase.baseBuildingData.Values)
            AddOwn(record);

        // The own base stores a value for each decorator, and below 1 means destroyed: a cell with
        // 0 is added, a cell with 1 is not.
        destroyedDecoratorIndexs.UnionWith(ownBase.baseDecoratorData.Where(cell => cell.Value < 1).Select(cell => cell.Key));
        wayPoints = MiscParams.Instance.GetWaypointAutoMode();
        ResetITargetDataMaster();
    }

    /// <summary>
    /// Returns the stat of the first hero with this id, or logs an error and returns null when
    /// there is none. Callers must handle null.
    /// </summary>
    public EntityStat? GetHeroEntityStat(int id, StatsType type)
    {
        if (targetHeroData.Find(hero => hero.id == id) is { } found)
            return found.GetEntityStat(type);

        Log.Error($"GetHeroEntityStat can not find hero id {id} stat type {type}");
        return null;
    }

    /// <summary>
    /// Builds a new master for the current target. TargetGameDataMaster has to be registered in the
    /// locator before this runs.
    /// </summary>
    public void ResetITargetDataMaster() =>
        ServiceLocator.Replace<ITargetDataMaster>(new NormalDefenderDataMaster(ServiceLocator.Get<TargetGameDataMaster>()));

    private static Vector3[] StraightToTheBoss()
    {
        var map = ServiceLocator.Get<BaseBuildingDataReader>();
        // The start is a pair of coordinates whose Y becomes the world's Z, while the boss's place
        // is a tile index that has to be converted.
        return [new(map.StartPoint.X, 0, map.StartPoint.Y), MathHelper.GetTiledPositionByIndex(map.BossPosition)];
    }

    /// <summary>
    /// Sorts one record of the own base into the right list. Towers carry their own level, but a
    /// defender's or hero's level and star come from the character the player owns, so the
    /// preparation always shows its present strength.
    /// </summary>
    private void AddOwn(BaseBuildingData record)
    {
        var player = ServiceLocator.Get<PlayerGameDataMaster>();
        // Towers are tested first because they are not characters, and the ownership check below
        // would reject them.
        if (record.objectType == BaseBuildingObjectType.Tower)
        {
            targetBuildingData.Add(
                new() { id = record.Id, position = record.position, level = record.level, resource = record.resourceAmount });
        }
        else if (player.GetCharacterDataByStaticID(record.Id) is not { } owned)
        {
            // Reading the levels of a hero the player no longer owns would throw and fail the whole base's load.
            Log.Error($"The base holds hero {record.Id}, which the player does not own");
        }
        else if (record.objectType == BaseBuildingObjectType.Defender)
        {
            targetDefenderData.Add(
                new() { id = record.Id, position = record.position, level = owned.Level.Value, star = owned.Star.Value });
        }
        else
        {
            // The numbers are read out of the reactive properties here, so a later skill upgrade
            // does not alter the loaded target.
            List<int> skills = [.. owned.SkillLevels.Select(level => level.Value)];
            var hero = new HeroObjectInMapApiTargetData(record.Id, record.position, owned.Level.Value, owned.Star.Value, skills)
            {
                awaken = owned.AwakenStar.Value,
                runes = owned.GetAllRunes(),
            };
            // Called once awaken and runes are set, which the constructor does not take.
            hero.AddFirstModifierStat();
            targetHeroData.Add(hero);
        }
    }

    /// <summary>
    /// Empties only the collections. buffId and wayPoints are left alone, and the loads that have a
    /// map assign them afterwards.
    /// </summary>
    private void Clear()
    {
        targetBuildingData.Clear();
        targetDefenderData.Clear();
        targetHeroData.Clear();
        targetKingdomBuildings.Clear();
        destroyedDecoratorIndexs.Clear();
    }
}
