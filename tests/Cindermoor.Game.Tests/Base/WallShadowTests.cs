/*
 * Checks how a building's shape turns with its facing, where shadows are laid at the ends of
 * walls, and how coarse path nodes store their neighbours. The wall tests put entities and cell
 * objects into a shared cell table, which DrawEndPointWallShadow reaches as a service. Shadows are
 * drawn by a direct call or by the signal that preparation has finished, and the host then steps
 * before they are read. Wall must run before either of these, since it supplies the views and
 * shadow points.
 */
namespace Cindermoor.Game.Tests;

/// <summary>Shapes turned to a building's facing, and the shadows laid where walls end.</summary>
public sealed class WallShadowTests : GameTest
{
    private const int StoneWall = 92;

    /// <summary>
    /// The same table is registered as the path data service, so cells that a test adds later are
    /// seen by the shadow code.
    /// </summary>
    private readonly BaseBuildingPathData cells = [];
    private readonly DrawEndPointWallShadow shadows;

    public WallShadowTests()
    {
        TestContent.Load();
        Contexts.sharedInstance = new Contexts();
        TestBundles.Open();
        Create<ObjectHolderRef>();
        var controller = Create<GameController>();
        // Switched off because the controller is needed only as the runner for routines, not for
        // its own updates.
        controller.Enabled = false;
        ServiceLocator.Set<IRoutineRunner>(controller);
        ServiceLocator.Set<IBaseBuildingPathData>(cells);
        Register<PreperationFinishSignal>();
        shadows = Create<DrawEndPointWallShadow>();
        Host.Step(1);
    }

    /// <summary>
    /// From north, (0, 1) becomes (-1, 0) facing east, (0, -1) facing south and (1, 0) facing west.
    /// The origin stays put in each of them.
    /// </summary>
    public static TheoryData<Direction, Vector2Int[]> Turns => new()
    {
        { Direction.N, [new(0, 0), new(0, 1)] },
        { Direction.E, [new(0, 0), new(-1, 0)] },
        { Direction.S, [new(0, 0), new(0, -1)] },
        { Direction.W, [new(0, 0), new(1, 0)] },
        { Direction.NE, [] },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void AShapeTurnsWithItsFacingAndADiagonalLeavesItEmpty(Direction facing, Vector2Int[] turned)
    {
        // The list starts with an old cell in it. The helper has to clear that, fill this same
        // list and return it; for a diagonal it only clears.
        var stale = new List<Vector2Int> { new(5, 5) };

        var shape = BuildingShapeHelper.GetShapeOfBuildingByShapeAndDirection([new(0, 0), new(0, 1)], stale, facing);

        Assert.Same(stale, shape);
        Assert.Equal(turned, shape);
    }

    [Fact]
    public void ACellWithWallsToItsNorthAndWestGetsTwoShadowsTurnedAwayFromThem()
    {
        // Both walls aim at this one cell: (10, 9) plus (0, 1) and (9, 10) plus (1, 0) are both
        // (10, 10). It must get a shadow for each wall.
        var free = new Vector2Int(10, 10);
        Wall(free + new Vector2Int(0, -1), shadowAt: new Vector2Int(0, 1));
        Wall(free + new Vector2Int(-1, 0), shadowAt: new Vector2Int(1, 0));

        ServiceLocator.Get<PreperationFinishSignal>().Dispatch(true);
        Host.Step(2);

        Assert.Equal([90f, 180f], ShadowTurns());
    }

    [Fact]
    public void AShadowPointOnAnotherWallGetsNoShadowAndDrawingAgainLaysNoSecondCopy()
    {
        // The first wall's shadow point is (5, 4), where the second wall stands, so it is skipped.
        // The second wall's point (6, 4) is free and gets the only shadow.
        Wall(new Vector2Int(4, 4), shadowAt: new Vector2Int(1, 0));
        Wall(new Vector2Int(5, 4), shadowAt: new Vector2Int(1, 0));

        shadows.DrawShadow();
        shadows.DrawShadow();
        Host.Step(2);

        var laid = Assert.Single(shadows.Shadows, shadow => shadow.ActiveSelf);
        // Counts hidden shadows too, so the second drawing may not leave a spare copy behind
        // either.
        Assert.Single(shadows.Shadows);
        Assert.Equal(Cell(new Vector2Int(6, 4)).Transform.Position, laid.Transform.Position);
    }

    [Fact]
    public void AShadowCellWithoutAColliderStillGetsItsShadowOnTheCell()
    {
        Wall(new Vector2Int(20, 30), shadowAt: new Vector2Int(0, 1), shadowCellHasCollider: false);

        shadows.DrawShadow();
        Host.Step(2);

        // The shadow's cell is missing from the table, so its position has to come from the cell's
        // coordinates: (20, 30) plus (0, 1) is (20, 31).
        Assert.Equal(MapCell.PositionOf(new Vector2Int(20, 31)), Assert.Single(shadows.Shadows).Transform.Position);
    }

    [Fact]
    public void ACoarseNodeKeepsOnePathToEachNeighbour()
    {
        var (home, gate) = (new BigNode(1), new BigNode(2));

        home.AddNeighbor(gate, [3, 4]);
        home.AddNeighbor(gate, [5]);

        // Paths are kept under the neighbour's id, so the second path replaces the first. The
        // neighbour list only grows, and holds the gate twice.
        Assert.Equal([5], home.bigNextNodeAndPath[2]);
        Assert.Equal([gate, gate], home.nextBigNodes);
    }

    /// <summary>
    /// Adds a wall entity with its view under the cell at the given place. The shadow point is an
    /// offset from the wall, not a cell of its own.
    /// </summary>
    private void Wall(Vector2Int at, Vector2Int shadowAt, bool shadowCellHasCollider = true)
    {
        var wall = Contexts.sharedInstance.game.CreateEntity();
        wall.isDecorator = true;
        wall.AddTowerID(StoneWall);
        wall.AddBuildingIndex(MapCell.IndexOf(at));
        var view = new SceneObject("Wall");
        view.Transform.SetParent(Cell(at).Transform);
        view.AddComponent<DecoratorShape>().shadowPoints = [shadowAt];
        wall.AddView(view);
        // Called only to put the shadow's cell into the table; the returned object is not needed.
        if (shadowCellHasCollider)
            Cell(at + shadowAt);
    }

    /// <summary>
    /// Returns the cell's object, making and placing it on first use. A cell that is both a shadow
    /// point and a wall's place thus stays one object.
    /// </summary>
    private SceneObject Cell(Vector2Int at)
    {
        var index = MapCell.IndexOf(at);
        if (!cells.TryGetValue(index, out var cell))
        {
            cells[index] = cell = new SceneObject($"Cell{index}");
            cell.Transform.Position = MapCell.PositionOf(at);
        }

        return cell;
    }

    /// <summary>
    /// Brings angles into 0 to 360, so -90 reads as 270, and sorts them, so the order in which
    /// shadows were laid does not matter.
    /// </summary>
    private float[] ShadowTurns() =>
        [.. shadows.Shadows.Select(shadow => MathF.Round((shadow.Transform.Rotation.EulerAngles.Y + 360) % 360)).Order()];
}
