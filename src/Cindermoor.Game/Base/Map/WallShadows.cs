namespace Vexhollow.Devevez;

/// <summary>Turns the cells of a building's shape, given facing north as (column, row) offsets, to the way it faces.</summary>
public static class BuildingShapeHelper
{
    public static List<Vector2Int> GetShapeOfBuildingByShapeAndDirection(
        IEnumerable<Vector2Int> defaultShape, List<Vector2Int>? cachedList, Direction direction)
    {
        var turned = cachedList ?? [];
        turned.Clear();
        Func<Vector2Int, Vector2Int>? turn = direction switch
        {
            Direction.N => cell => cell,
            Direction.E => cell => new Vector2Int(-cell.Y, cell.X),
            Direction.S => cell => new Vector2Int(-cell.X, -cell.Y),
            Direction.W => cell => new Vector2Int(cell.Y, -cell.X),
            _ => null,
        };
        if (turn is not null)
            turned.AddRange(defaultShape.Select(turn));
        return turned;
    }

    /// <summary>The cell indices that a shape covers from the cell of <paramref name="indexDefault"/>.</summary>
    public static List<int> GetListIndexOfBuildingByIndexAndShape(IEnumerable<Vector2Int> realShape, int indexDefault)
    {
        var anchor = MapCell.At(indexDefault);
        return [.. realShape.Select(offset => MapCell.IndexOf(anchor + offset))];
    }
}

/// <summary>The cells beside a decoration, given facing north, where it throws a shadow that joins it to the ground.</summary>
public sealed class DecoratorShape : Component
{
    internal List<Vector2Int> shadowPoints = [];

    public List<Vector2Int> ShadowPointInts() => shadowPoints;

    public List<Vector2Int> GetShaperOfShadowPointWithDirection(List<Vector2Int>? cachedList, Direction direction) =>
        BuildingShapeHelper.GetShapeOfBuildingByShapeAndDirection(shadowPoints, cachedList, direction);
}

/// <summary>
/// Once a scene is ready, lays a shadow on each free cell where a wall ends, turned away from the wall, so that the wall
/// seems to sink into the ground there.
/// </summary>
public sealed class DrawEndPointWallShadow : Component
{
    public const string bundleName = "effect_common";
    public const string shadowPath = "Effects/Common_Effect/FireWallConnectShadow";

    // The neighbours of a cell by index, and which way a shadow there faces from a wall on that side.
    private static readonly (int Step, Direction Facing)[] Sides =
        [(-MapCell.Columns, Direction.S), (MapCell.Columns, Direction.N), (1, Direction.W), (-1, Direction.E)];

    private readonly HashSet<int> tileHaveWallIndex = [];
    private readonly HashSet<int> tileShadowIndex = [];
    private readonly List<Vector2Int> cachedList = [];
    private readonly List<SceneObject> shadows = [];
    private PreperationFinishSignal? preperationFinishSignal;
    private Group<GameEntity>? decoratorGroup;
    private int drawing;

    /// <summary>The shadows that lie on the map now.</summary>
    public IReadOnlyList<SceneObject> Shadows => shadows;

    /// <summary>Records the cells of every wall and of its shadows, and lays the shadows.</summary>
    public void DrawShadow()
    {
        var buildings = ServiceLocator.Get<BuildingStatDatabase>();
        decoratorGroup ??= Contexts.sharedInstance.game.GetGroup(GameMatcher.Decorator);
        foreach (var decorator in decoratorGroup.GetEntities())
        {
            if (!decorator.hasTowerID || !decorator.hasBuildingIndex || buildings.GetDataById(decorator.towerID.value) is not { } data
                || data.DecorationType != DecorationType.Wall)
                continue;

            var view = decorator.hasView ? decorator.view.value : null;
            var facing = FacingOf(view?.Transform.Parent);
            var anchor = decorator.buildingIndex.value;
            var shape = data.BuildingShape.Count > 0 ? data.BuildingShape : [Vector2Int.Zero];
            tileHaveWallIndex.UnionWith(
                BuildingShapeHelper.GetListIndexOfBuildingByIndexAndShape(
                    BuildingShapeHelper.GetShapeOfBuildingByShapeAndDirection(shape, cachedList, facing), anchor));
            if (view?.GetComponent<DecoratorShape>() is { shadowPoints.Count: > 0 } shadowShape)
                tileShadowIndex.UnionWith(BuildingShapeHelper.GetListIndexOfBuildingByIndexAndShape(
                    shadowShape.GetShaperOfShadowPointWithDirection(cachedList, facing), anchor));
        }

        BuildAllShadow();
    }

    protected override void OnCreate()
    {
        preperationFinishSignal = ServiceLocator.Find<PreperationFinishSignal>();
        preperationFinishSignal?.AddListener(OnPreparationFinished);
    }

    protected override void OnDestroy() => preperationFinishSignal?.RemoveListener(OnPreparationFinished);

    private static Direction FacingOf(Transform? cell)
    {
        if (cell is null)
            return Direction.N;

        var forward = cell.Forward;
        return (Vector3.Dot(forward, Vector3.Forward), Vector3.Dot(forward, Vector3.Right)) switch
        {
            ( > 0.99f, _) => Direction.N,
            ( < -0.99f, _) => Direction.S,
            (_, > 0.99f) => Direction.E,
            (_, < -0.99f) => Direction.W,
            _ => Direction.N,
        };
    }

    private static float TurnOf(Direction facing) => facing switch
    {
        Direction.E => 90,
        Direction.S => 180,
        Direction.W => -90,
        _ => 0,
    };

    private void OnPreparationFinished(bool ready) => DrawShadow();

    // Laid again on every drawing over the last one's, the shadows would pile up copy on copy and never be freed.
    private void BuildAllShadow()
    {
        shadows.Where(shadow => shadow.Exists()).ToList().ForEach(shadow => ObjectPool.Recycle(shadow));
        shadows.Clear();
        var current = ++drawing;
        foreach (var index in tileShadowIndex.Where(index => !tileHaveWallIndex.Contains(index)))
        {
            foreach (var (step, facing) in Sides.Where(side => tileHaveWallIndex.Contains(index + side.Step)))
            {
                ObjectPool.Spawn(bundleName, shadowPath, MapCell.PositionOf(MapCell.At(index)), shadow =>
                {
                    if (shadow is null)
                        return;

                    // A shadow that loads after the map was drawn again belongs to the old drawing.
                    if (current != drawing)
                    {
                        ObjectPool.Recycle(shadow);
                        return;
                    }

                    shadow.Transform.Rotation = Quaternion.Euler(0, TurnOf(facing), 0);
                    shadows.Add(shadow);
                }, autoUnload: true, isODB: true);
            }
        }
    }

    [Template(shadowPath, bundleName)]
    private static Node Shadow() => new("FireWallConnectShadow",
        new Node("Shade").Position(0, 0.03f, 0).Rotation(90, 0, 0).Scale(MapCell.Size)
            .With(new SpriteRenderer { Sprite = Shade, Color = new Color(0, 0, 0, 0.55f) }));

    // Darkest along the edge that meets the wall, which lies behind the shadow's facing.
    private static Sprite Shade => field ??= Sprite.FromSvg("WallShade", """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 100 100">
        <linearGradient id="g" x2="0" y2="1"><stop offset="0" stop-color="#fff" stop-opacity="0"/>
        <stop offset="1" stop-color="#fff"/></linearGradient><rect width="100" height="100" fill="url(#g)"/></svg>
        """);
}

/// <summary>A node of a coarse map of the base: its neighbours, and the cells of the path to each.</summary>
public sealed class BigNode(int id)
{
    public int ID { get; } = id;

    public Dictionary<int, List<int>> bigNextNodeAndPath { get; } = [];

    public List<BigNode> nextBigNodes { get; } = [];

    public void AddNeighbor(BigNode neighbor, List<int> pathsToNeighbor)
    {
        nextBigNodes.Add(neighbor);
        bigNextNodeAndPath[neighbor.ID] = pathsToNeighbor;
    }
}

/// <summary>The point and the top part of a cannon's roof.</summary>
public sealed class CanonRoofTopElement : Component
{
    internal Transform point = null!;
    internal Transform top = null!;
}

/// <summary>The sub-locations of the shop's package table that sell for points.</summary>
public static class SubLocationMarket
{
    public const string ARENASHOP = "ARENA SHOP";
    public const string DUNGEONSHOP = "DUNGEON SHOP";
}
