/*
 * Fills a base map from stored data: one command goes through the player's records and sets out
 * towers, sub-objectives and troops, another lays the obstacles listed by the map reader.
 * Buildings on a cell go through the shared BuildOnCell, which picks between a named creator and
 * the Tower builder. Troops end in one private method that makes the entity and ties it to its
 * cell. The services that these steps look up must be in the locator before a command runs.
 */
namespace Vexhollow.Devevez;

/// <summary>The base of the commands that fill an empty map.</summary>
public abstract class InitFirstCommand : BaseCommand
{
    protected static BaseBuildingDataReader Map => ServiceLocator.Get<BaseBuildingDataReader>();

    protected static Transform CellAt(int index) => ServiceLocator.Get<IBaseBuildingPathData>().GetObjWithIndex(index)!.Transform;

    /// <summary>
    /// The cell gives both position and parent, so the index must be one that the path data knows.
    /// When the building names a creator, onBuilt is handed to it; otherwise it runs here as soon
    /// as Build returns.
    /// </summary>
    protected static void BuildOnCell(int index, int id, int level, Action? onBuilt)
    {
        var cell = CellAt(index);
        var building = new BuildingData { id = id, currentLevel = level, position = cell.Position, parentTransform = cell };
        if (building.Data.builderName.Length > 0)
        {
            ServiceLocator.Get<EntityServices>().FindCreator(building.Data.builderName)?.Invoke(building, onBuilt);
            return;
        }

        // Needs the Tower builder registered beforehand, since the lookup throws on an unknown
        // name. The model may still be loading when Build returns.
        ServiceLocator.Get<IBuilderController>().GetBuilder("Tower").Build(building);
        onBuilt?.Invoke();
    }
}

/// <summary>Builds the player's towers, heroes and defenders from the base's records.</summary>
public sealed class InitFirstBaseBuildingCommand : InitFirstCommand
{
    private const int DefendingFaction = 1;

    protected override void Execute(object[] data)
    {
        var records = ServiceLocator.Get<PlayerBattleData>().baseBuildingData.Values.ToList();
        var towers = records.Count(record => record.objectType == BaseBuildingObjectType.Tower);
        // The totals are set before the loop because a tower's callback can run within it. Of 5
        // records with 3 towers, the totals are 3 towers and 2 heroes, defenders being counted as
        // heroes.
        ServiceLocator.Get<InGameAssetTracker>().Reset();
        ServiceLocator.Get<InGameAssetTracker>().SetTotalTower(towers);
        ServiceLocator.Get<InGameAssetTracker>().SetTotalHero(records.Count - towers);
        foreach (var record in records)
        {
            if (record.objectType == BaseBuildingObjectType.Tower)
                CreateTower(record);
            else
                CreateTroop(record);
        }

        Complete();
    }

    private static void CountTower() => ServiceLocator.Get<InGameAssetTracker>().TotalTowersWereLoaded.Value++;

    private static void CreateTower(BaseBuildingData record)
    {
        if (!Map.isIndexOfSubobjective(record.position))
        {
            BuildOnCell(record.position, record.Id, record.level, CountTower);
            return;
        }

        // Mana is tested before gold, and a sub-objective cell that is neither gives None. The
        // type then decides id and position; only the level comes from the record.
        var type = Map.IsIndexOfManaTower(record.position) ? ResourceType.Mana
            : Map.IsIndexOfGoldTower(record.position) ? ResourceType.Gold : ResourceType.None;
        var building = new BuildingData
        {
            id = MathHelper.ConverFromSubObjectiveResourceToID(type),
            currentLevel = record.level,
            position = Map.GetPositionOfSubObjective(type),
        };
        ServiceLocator.Get<EntityServices>().CreateSubObjective(building, CountTower);
    }

    /// <summary>Stands a defender or a hero on its cell, as its record says.</summary>
    public static void CreateTroop(BaseBuildingData record)
    {
        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        var isDefender = record.objectType == BaseBuildingObjectType.Defender;
        // The record's id is looked up among defenders or among characters, depending on its type;
        // a record whose unit isn't found is passed over.
        var troop = isDefender ? master.GetDefenderDataByStaticID(record.Id) : master.GetCharacterDataByStaticID(record.Id);
        if (troop == null)
            return;

        var entity = PlaceUnit(troop, record.position);
        if (!isDefender && record.position == Map.BossPosition)
            entity.ReplaceCastle(true);
    }

    /// <summary>A unit of the base standing idle on the cell of its index.</summary>
    public static GameEntity PlaceUnit(Character troop, int index) => CreateTroopy(troop, CellAt(index).Object);

    /// <summary>A chosen unit previewed on the cell of its index: unawakened and without runes, with its skills.</summary>
    public static GameEntity PlacePreview(Character troop, int index) => CreateTroopy(troop, CellAt(index).Object, awakened: false);

    /// <summary>A unit of the base standing idle on a cell's collider, with its runes and skills.</summary>
    public static GameEntity CreateTroopy(Character troop, SceneObject collider) => CreateTroopy(troop, collider, awakened: true);

    /// <summary>
    /// With awakened false the awaken star is 0 and the runes are empty, while level, star and
    /// skill levels stay the troop's own.
    /// </summary>
    private static GameEntity CreateTroopy(Character troop, SceneObject collider, bool awakened)
    {
        var (cell, index) = (collider.Transform, collider.GetComponent<BaseBuildingPathElementIndex>()!.index);
        var entity = ServiceLocator.Get<EntityServices>().CreateEnemyEntity(new CharacterEntityData(
            ServiceLocator.Get<CharacterStatDatabase>()[troop.StaticId], "Idle", troop.Level.Value, troop.Star.Value,
                awakened ? troop.AwakenStar.Value : 0,
            DefendingFaction, awakened ? troop.GetAllRunes() : [], cell.Position, [.. troop.SkillLevels.Select(level => level.Value)]));
        entity.ReplaceParentTransform(cell);
        entity.ReplaceRotation(cell.Rotation);
        entity.ReplaceBuildingIndex(index);
        return entity;
    }
}

/// <summary>Builds the map's obstacles.</summary>
public class InitFirstDecoratorCommand : InitFirstCommand
{
    public virtual bool CheckAvailableObstacle(Vector2Int cell) => true;

    protected override void Execute(object[] data)
    {
        List<Vector2Int> cells =
        [
            .. Map.GetBreakableConfig(), .. Map.GetRemovableConfig(), .. Map.GetUnRemovableConfig(),
            .. Map.GetUnRemovableBreakAbleConfig(),
        ];
        // IndexOf turns the cell into the index that CellAt expects. No callback is passed, so
        // obstacles leave the tower count alone.
        foreach (var cell in cells.Where(CheckAvailableObstacle))
            BuildOnCell(MapCell.IndexOf(cell), Map.CodeAt(cell).Id, level: 1, onBuilt: null);
        Complete();
    }
}

/// <summary>Leaves out the obstacles that the player has cleared.</summary>
public sealed class InitFirstBaseDecoratorCommand : InitFirstDecoratorCommand
{
    /// <summary>
    /// A cell without a record counts as 1 and is built; a recorded 0 leaves its obstacle out.
    /// </summary>
    public override bool CheckAvailableObstacle(Vector2Int cell) =>
        ServiceLocator.Get<PlayerBattleData>().baseDecoratorData.GetValueOrDefault(MapCell.IndexOf(cell), 1) >= 1;
}
