/*
 * Execute gives the asset tracker its totals, then lays towers, defenders, heroes and blocking
 * tiles, in that order. Ordinary towers go through Build and side objectives through SubObjective,
 * and both take CountTower as a callback that raises the tracker's loaded count. CreateHero leaves
 * its finding in castleNumber, which Execute reads once the heroes are placed to decide on the
 * gate. The decorator command works apart from this and filters cells against a set of destroyed
 * indexes.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// Fills the attacked base map for a real-time battle: its towers and resource buildings, its defenders and heroes, the
/// tiles that block paths, and a gate to win by when no hero of the base holds its castle.
/// </summary>
public sealed class InitFirstBattleCommand : InitFirstCommand
{
    public const string BlockPathTileTemplate = "BlockPathTile";
    private const int GateId = 9;
    private static readonly Vector3 GatePosition = new(0, 0, 52);

    /// <summary>
    /// Used as a flag: 0 until CreateHero meets a hero on the boss cell, then 1.
    /// </summary>
    public int castleNumber { get; private set; }

    private static InGameAssetTracker Tracker => ServiceLocator.Get<InGameAssetTracker>();

    /// <summary>Builds one tower of the id on the cell, by the same rule as the base's own, and counts nothing.</summary>
    public static void TestNewTower(int IDTower, IBaseBuildingPathData buildingPathData, int pvpIndex)
    {
        // The index must be one that the path data holds, as the result is used without a null
        // check.
        var cell = buildingPathData.GetObjWithIndex(pvpIndex)!.Transform;
        Build(new BuildingData { id = IDTower, currentLevel = 1, position = cell.Position, parentTransform = cell }, null);
    }

    protected override void Execute(object[] data)
    {
        var target = ServiceLocator.Get<TargetGameDataMaster>().targetBattleData;
        var squad = ServiceLocator.Get<IAttackerDataMaster>().HeroesInSquad.Count;
        // The totals are set before anything is placed, because Build can call CountTower before
        // it returns.
        Tracker.Reset();
        Tracker.SetTotalTower(target.targetBuildingData.Count);
        Log.Info($"{target.targetDefenderData.Count}  {target.targetHeroData.Count}");
        // The squad is counted here although this command does not create it: 5 squad heroes, 8
        // defenders and 3 base heroes give 16.
        Tracker.SetTotalHero(squad + target.targetDefenderData.Count + target.targetHeroData.Count);

        target.targetBuildingData.ForEach(CreateTower);
        Log.Info("BuildingCount: " + target.targetBuildingData.Count);
        foreach (var defender in target.targetDefenderData)
            CreateTroopy(defender.id, defender.level, CellAt(defender.position), null, null, defender.star, 0);
        target.targetHeroData.ForEach(CreateHero);
        CreateUnpathAbleTile(target.unPathableTile);

        // A base without buildings still gets three side objectives at level 1, placed from the
        // map's own cells.
        if (target.targetBuildingData.Count == 0)
        {
            foreach (var resource in (ResourceType[])[ResourceType.Food, ResourceType.None, ResourceType.Gold])
                SubObjective(resource, level: 1);
        }

        // Must follow the loop over the heroes, since CreateHero is what sets castleNumber.
        if (castleNumber == 0)
            ServiceLocator.Get<EntityServices>().CreateWingate(new BuildingData { id = GateId, position = GatePosition });
        // Completes without waiting for callbacks that are still to come; the tracker's loaded
        // count follows those.
        Complete();
    }

    private static void CountTower() => Tracker.TotalTowersWereLoaded.Value++;

    private static void Build(BuildingData building, Action? onBuilt)
    {
        // With an empty builder name the general tower builder runs and onBuilt is called straight
        // after it. Otherwise the named creator receives onBuilt and decides when to call it; if
        // no creator is found, nothing is built or counted.
        if (building.Data.builderName.Length == 0)
        {
            ServiceLocator.Get<IBuilderController>().GetBuilder("Tower").Build(building);
            onBuilt?.Invoke();
        }
        else
        {
            ServiceLocator.Get<EntityServices>().FindCreator(building.Data.builderName)?.Invoke(building, onBuilt);
        }
    }

    private static void SubObjective(ResourceType resource, int level) =>
        ServiceLocator.Get<EntityServices>().CreateSubObjective(new BuildingData
        {
            id = MathHelper.ConverFromSubObjectiveResourceToID(resource), currentLevel = level, position = PositionOf(resource),
        }, CountTower);

    // The mean of the cells that the map keeps for the resource, on the ground.
    private static Vector3 PositionOf(ResourceType resource)
    {
        // ResourceType.None stands for the centre objective, and any other value falls there too.
        var cells = resource switch
        {
            ResourceType.Food => Map.GetSubobjectiveManaConfigPosition(),
            ResourceType.Gold => Map.GetSubobjectiveGoldConfig(),
            _ => Map.GetSubobjectiveCenterConfig(),
        };
        // Cells (2, 4) and (4, 6) sum to (6, 10) and give (3, 5). The Max keeps an empty list from
        // dividing by zero, so it yields (0, 0).
        var mean = cells.Aggregate(Vector2.Zero, (sum, cell) => sum + new Vector2(cell.X, cell.Y)) / Math.Max(cells.Count, 1);
        return MathHelper.GetPositionByMatrixPosValue(mean);
    }

    private static void CreateTower(BuildingObjectInMapApiTargetData building)
    {
        // The cell decides the kind, not the building's id. A level 3 building on a mana cell
        // becomes a level 3 Food objective: its own id is dropped, and it stands at the mean of
        // the mana cells instead of on its own cell.
        var layout = ServiceLocator.Get<IBaseMapLayout>();
        if (layout.IsIndexOfManaTower(building.position))
        {
            SubObjective(ResourceType.Food, building.level);
        }
        else if (layout.IsIndexOfGoldTower(building.position))
        {
            SubObjective(ResourceType.Gold, building.level);
        }
        else if (layout.IsIndexOfCenterTower(building.position))
        {
            SubObjective(ResourceType.None, building.level);
        }
        else
        {
            var cell = CellAt(building.position);
            Build(new BuildingData { id = building.id, currentLevel = building.level, position = cell.Position, parentTransform = cell },
                CountTower);
        }
    }

    private void CreateHero(HeroObjectInMapApiTargetData hero)
    {
        var enemy = CreateTroopy(hero.id, hero.level, CellAt(hero.position), hero.runes, hero.abilityLevel, hero.star, hero.awaken);
        enemy.isObjectiveHeroEnemy = true;
        // Only the hero on the boss cell becomes the castle, which also keeps Execute from adding
        // the gate.
        if (hero.position != ServiceLocator.Get<IBaseMapLayout>().BossPosition)
            return;
        enemy.ReplaceCastle(true);
        castleNumber = 1;
    }

    private static GameEntity CreateTroopy(
        int id, int level, Transform parent, List<Rune>? runes, List<int>? abilityLevel, int star, int awakenStar)
    {
        var data = new CharacterEntityData(ServiceLocator.Get<CharacterStatDatabase>()[id], "Idle", level, star, awakenStar,
            GameConstant.EnemyFaction, runes, parent.Position, abilityLevel);
        var enemy = ServiceLocator.Get<EntityServices>().CreateEnemyEntity(data);
        enemy.ReplaceParentTransform(parent);
        enemy.ReplaceRotation(parent.Rotation);
        // A cell without an index component gives 0, the same value as a cell whose index is 0.
        enemy.ReplaceBuildingIndex(parent.Object.GetComponent<BaseBuildingPathElementIndex>()?.index ?? 0);
        return enemy;
    }

    private static void CreateUnpathAbleTile(List<int> tiles)
    {
        if (tiles.Count == 0)
            return;
        // Loaded once and spawned for each tile; without the template no tile is laid and the
        // command still goes on.
        var template = ServiceLocator.Get<IResourcesManager>().LoadGameObject(BlockPathTileTemplate);
        if (template is null)
            return;
        foreach (var index in tiles)
            ObjectPool.Spawn(template, MathHelper.GetTiledPositionByIndex(index));
    }
}

/// <summary>Places the attacked base's decorations, less those that earlier battles destroyed.</summary>
public sealed class InitFirstBattleDecoratorCommand : InitFirstDecoratorCommand
{
    private HashSet<int>? destroyed;

    /// <summary>
    /// A set once found is kept for the life of the command; while the result is null, each read
    /// asks again.
    /// </summary>
    public HashSet<int>? TargetBattleData =>
        destroyed ??= ServiceLocator.IsSet<ITargetDataMaster>() ? ServiceLocator.Get<ITargetDataMaster>().DestroyedDecoratorIndex : null;

    /// <summary>
    /// The row goes first, so cell (3, 7) is encoded from 7 and then 3. Without a set, each cell is
    /// available.
    /// </summary>
    public override bool CheckAvailableObstacle(Vector2Int cell) =>
        TargetBattleData is not { } set || !set.Contains(MathHelper.EnCodeMatrixPositionToIndex(cell.Y, cell.X));
}
