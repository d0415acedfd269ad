using Vexhollow.Devevez.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>
/// A real-time battle on a bot's base, played without the server: a squad walks the base map after the pointer, past a
/// wall laid across its way, to the towers and defenders of a base that the seed chooses, and the battle ends by its
/// own rules. <see cref="TapGround"/> steers it as a tap on the ground would.
/// </summary>
public sealed class RealTimeBattleTestScene : Component
{
    public const string SceneObjectName = "RealTimeBattleTest";

    /// <summary>The squad: a knight, a piggy, a bear, a ninja and a healer.</summary>
    public static readonly int[] Squad = [101, 201, 301, 402, 702];

    private const int DefenderId = 1201;
    private const int BossId = 1304;
    private const int TowerKinds = 3;
    private const float BattleSeconds = 180;
    private const int WallHalfWidth = 4;

    private RealTimeBattleRunner runner = null!;

    public int seed = 1;
    public int towers = 3;
    public int defenders = 2;

    /// <summary>The cells of the wall across the squad's way, one row ahead of the start.</summary>
    public List<Vector2Int> WallCells { get; } = [];

    public List<GameEntity> Towers { get; } = [];

    public List<GameEntity> Defenders { get; } = [];

    public GameEntity Boss { get; private set; } = null!;

    public MapNavMeshSurface? Ground { get; private set; }

    public static Contexts Contexts => Contexts.sharedInstance;

    public static GameEntity? Pointer => Contexts.game.GetEntityWithId(-1);

    public static IReadOnlyList<GameEntity> Heroes =>
        Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Hero).NoneOf(GameMatcher.Destroyed)).GetEntities();

    /// <summary>0 while it lasts; then won (1), out of time (-1) or defeated (-2).</summary>
    public static int Outcome => Contexts.gameState.hasWinOrLose ? Contexts.gameState.winOrLose.value : 0;

    public static RealTimeBattleTestScene Open(int seed, Transform? parent = null, int defenders = 2)
    {
        // Asleep until the seed is in, for the scene lays its base as it is created, by that seed.
        var root = new SceneObject(SceneObjectName);
        root.SetActive(false);
        root.Transform.SetParent(parent);
        var scene = root.AddComponent<RealTimeBattleTestScene>();
        scene.seed = seed;
        scene.defenders = defenders;
        root.SetActive(true);
        return scene;
    }

    /// <summary>Sends the squad's pointer to the point, as a tap on the ground there would.</summary>
    public void TapGround(Vector3 point) => runner.Input.Taps.TapToGround(point);

    protected override void OnCreate()
    {
        Rng.Seed(seed);
        GameController.SetGameMode(GameController.BaseMode.Battle);
        GameController.controlledType = GameController.ControllType.Tap;
        GameController.SetGameState(GameController.State.Running);
        RealTimeBattleRunner.ProvideServices(Object);

        var map = ServiceLocator.Get<BaseBuildingDataReader>();
        ServiceLocator.Replace<IBaseMapLayout>(map);
        ServiceLocator.Replace<IAttackerDataMaster>(new TestSquad());
        var state = Contexts.gameState;
        state.ReplaceWinOrLose(BattleOutcome.Undecided);
        state.ReplaceBattleTime(BattleSeconds);
        state.ReplaceStar(0, []);

        // Before any unit, so that every one of them gets its model.
        runner = Object.AddComponent<RealTimeBattleRunner>();
        runner.BecameReady += () => Rng.Seed(seed);

        var ground = Ground = Object.AddComponent<MapNavMeshSurface>();
        var obstacles = new SceneObject("Obstacles").Transform;
        obstacles.SetParent(Transform);
        LayWall(map, obstacles, ground);
        LayBase(map, obstacles, ground);
        ground.BuildNavMesh();
        obstacles.Object.AddComponent<ObstacleCollect>();

        runner.Begin();
    }

    /// <summary>
    /// Every unit has its model. Until then only the models load, so that the battle itself, which the
    /// seed replays from here, does not depend on how long they took.
    /// </summary>
    public bool Ready => runner.Ready;

    protected override void OnDestroy() => Ground?.RemoveData();

    // A row of blocked cells across the base, ahead of where the road from the start comes in, open at both ends.
    private void LayWall(BaseBuildingDataReader map, Transform parent, MapNavMeshSurface ground)
    {
        var (middle, row) = (map.StartPoint.X, WallRow(map));
        for (var col = middle - WallHalfWidth; col <= middle + WallHalfWidth; col++)
        {
            WallCells.Add(new Vector2Int(col, row));
            ground.BlockedCells.Add(MapCell.IndexOf(new Vector2Int(col, row)));
        }

        var centre = MapCell.PositionOf(middle, row);
        new Node("Wall").Position(centre).Scale(WallCells.Count * MapCell.Size, 1, MapCell.Size).With<BoxCollider>().Spawn(parent);
    }

    // The towers on tower cells beyond the wall and off the middle, defenders on the hero spots, the boss on its fountain.
    private void LayBase(BaseBuildingDataReader map, Transform parent, MapNavMeshSurface ground)
    {
        var (middle, wall) = (map.StartPoint.X, WallRow(map));
        var cells = MapCell.All.Where(cell => map.CodeAt(cell).Type == CellCode.Tower && map.GetLabel(cell.X, cell.Y) > 0
            && cell.Y < wall - 1 && Math.Abs(cell.X - middle) >= 3).ToList();
        foreach (var cell in cells.OrderBy(_ => Rng.Range(0f, 1f)).Take(towers))
        {
            ground.BlockedCells.Add(MapCell.IndexOf(cell));
            Towers.Add(BuildTower(1 + Rng.Range(0, TowerKinds), MapCell.PositionOf(cell), parent));
        }

        var start = MathHelper.GetPositionByMatrixPosValue(map.StartPoint);
        var spots = map.HeroPositions.Where(index => index != map.BossPosition)
            .OrderBy(index => Vector3.DistanceSquared(MathHelper.GetTiledPositionByIndex(index), start)).Take(defenders);
        foreach (var spot in spots)
            Defenders.Add(Enemy(DefenderId, MathHelper.GetTiledPositionByIndex(spot)));

        Boss = Enemy(BossId, MathHelper.GetTiledPositionByIndex(map.BossPosition));
        Boss.isObjectiveHeroEnemy = true;
        Boss.AddCastle(true);
        // It holds its fountain, as the base's defenders do not, so that the squad has to fight its way to it.
        Boss.isStatic = true;
    }

    /// <summary>The wall's row: three rows inside the base from where the road enters it.</summary>
    public static int WallRow(BaseBuildingDataReader map)
    {
        var row = map.StartPoint.Y;
        while (row > 0 && map.GetLabel(map.StartPoint.X - 1, row - 1) == 0)
            row--;
        return row - 3;
    }

    private static GameEntity BuildTower(int id, Vector3 position, Transform parent)
    {
        var code = ServiceLocator.Get<BuildingStatDatabase>()[id].codeName;
        var view = TowerModels.Build(code).Named($"Tower{id}").Position(position)
            .With<BoxCollider>(box => box.Size = new Vector3(1.4f, 2, 1.4f)).Spawn(parent);
        var tower = Contexts.game.CreateEntity();
        AttackMechanicsHelper.AddDoNothingMechanics(tower);
        ServiceLocator.Get<EntityServices>().BaseCreateTower(new BuildingData { id = id, position = position }, view, tower, Contexts.sharedInstance.game);
        tower.isEnemy = true;
        tower.isEnemyFaction = true;
        tower.Raise(TriggerName.OnCharacterStartBattle);
        return tower;
    }

    private static GameEntity Enemy(int id, Vector3 position)
    {
        var data = new CharacterEntityData(ServiceLocator.Get<CharacterStatDatabase>()[id], "Idle", 1, 1, 0,
            GameConstant.EnemyFaction, null, position, null);
        var enemy = ServiceLocator.Get<EntityServices>().CreateEnemyEntity(data);
        enemy.isEnemyFaction = true;
        return enemy;
    }

    private sealed class TestSquad : IAttackerDataMaster
    {
        public Dictionary<int, Character> HeroesInSquad { get; set; } =
            Squad.Select((id, slot) => (slot, hero: new Character(new BattleTargetDataProto.Types.HeroProto { Id = id, Level = 1, Star = 1 })))
                .ToDictionary(pair => pair.slot, pair => pair.hero);

        public int NumberForward { get; set; }

        public string match3BoardId { get; set; } = "";

        public List<Character> GetListHero() => [.. HeroesInSquad.Values];
    }
}
