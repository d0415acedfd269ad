/*
 * Checks how a base map's table text becomes landmarks, walk labels, colliders and build-grid
 * tiles, and how a dungeon reply becomes a layout. Text builds a table 37 columns wide and 12 rows
 * high, and Load parses it; the tests of colliders and the grid load a map before they create the
 * component that uses it. In these tables a cell's index is row * 37 + column, so column 18 of row
 * 4 is 166. The older collider generator reads its own text asset and gives corner cells other
 * indexes.
 */
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class BaseMapTests : GameTest
{
    [Fact]
    public void LoadingTheTableFindsItsLandmarksAndLabelsTheWalk()
    {
        var map = Load(
            (18, 4, "72"), (18, 5, "2"), (18, 6, "110254"), (19, 4, "abc"), (20, 4, "1"), (3, 3, "8"), (4, 3, "8"), (1, 7, "5"));

        // The boss cell "72" at (18, 4) gives 4 * 37 + 18 = 166, while the start point stays a
        // column and row pair, taken from the "5" at (1, 7).
        Assert.Equal((166, new Vector2Int(1, 7)), (map.BossPosition, map.StartPoint));
        // Labels grow by two with each cell down from the boss: 1, 3, 5. The unreadable "abc" at
        // (19, 4) cuts off (20, 4), which stays 0, and so does column 37, one past the last.
        Assert.Equal([1, 3, 5, 0, 0],
            [map.GetLabel(166), map.GetLabel(18, 5), map.GetLabel(18, 6), map.GetLabel(20, 4), map.GetLabel(37, 0)]);
        // The code "110254" splits into 11, 025 and 4.
        Assert.Equal(new CellCode(11, 25, 4), map.CodeAt(Assert.Single(map.GetBreakableConfig())));
        // Both (3, 3) and (4, 3) hold "8", but only the first, 3 * 37 + 3 = 114, counts as the
        // subobjective.
        Assert.Equal([114], Enumerable.Range(0, 200).Where(map.isIndexOfSubobjective));
    }

    [Fact]
    public void ReadingASecondMapForgetsTheObstaclesAndTheWalkOfTheFirst()
    {
        var map = Load((18, 4, "72"), (18, 5, "2"), (18, 6, "110254"));

        // The same reader takes the second table. The breakable cell (18, 6) is in both, so a list
        // that was not emptied would hold it twice, and the old walk would leave labels at rows 4
        // and 5.
        map.DeserializeFromCSV(Text((18, 10, "72"), (18, 6, "110254"), (18, 11, "2")));

        Assert.Single(map.GetBreakableConfig());
        Assert.Equal([0, 0, 1, 3], [map.GetLabel(18, 4), map.GetLabel(18, 5), map.GetLabel(18, 10), map.GetLabel(18, 11)]);
    }

    [Fact]
    public void EveryWalkableCellGetsANamedAndTurnedCollider()
    {
        Load((18, 4, "63"), (18, 6, "110254"));
        Create<DynamicBlockColliderForMap>();

        var cells = ServiceLocator.Get<IBaseBuildingPathData>();
        var spot = cells.GetObjWithIndex(166)!;
        // A collider is named by its code's leading part: "63" gives "6" and "110254" gives "11".
        Assert.Equal(["6", "11"], cells.Select(cell => cell.Value.Name));
        // Column 18 is the middle of the 37 columns, hence x 0; the last digit of "63", 3, turns
        // the collider by 180 degrees.
        Assert.Equal(new System.Numerics.Vector3(0, 0, 47), spot.Transform.Position);
        Assert.Equal(180, spot.Transform.EulerAngles.Y, 0.01f);
    }

    [Fact]
    public void ADungeonKnowsOnlyTheCellsOfItsReply()
    {
        var reply = new DungeonGetResponseProto { Start = 40 };
        reply.Defenders.Add(
        [
            new() { Position = 7, Direction = "w", Weight = 5 }, new() { Position = 8, Direction = "up" },
            new() { Position = 10, Direction = "7" }, new() { Position = 11, Direction = "N, E" },
        ]);

        var layout = new DungeonBaseMapLayout(reply);

        // A direction's letter is read in either case ("w" is 4) and a number is taken as it is
        // ("7"), while an unknown word or a list of letters gives 0. Cells 0 and 9 are not in the
        // reply and still have a direction, 2 and 3.
        Assert.Equal([2, 4, 0, 3, 7, 0], new[] { 0, 7, 8, 9, 10, 11 }.Select(layout.GetDirection));
        // Position 7 lies in row 0, so its weight 5 is the label at (7, 0); start 40 is 1 * 37 +
        // 3, hence (3, 1).
        Assert.Equal((5, new Vector2Int(3, 1)), (layout.GetLabel(7, 0), layout.StartPoint));
    }

    [Fact]
    public void TheOlderGeneratorLaysTallCollidersInTheCornersAndNoneOnAreaCells()
    {
        Load();
        var set = new Node("Set").With(new MakeBlockColliderForMap()).Spawn().GetComponent<MakeBlockColliderForMap>()!;
        Transform[] corners = [.. Enumerable.Range(1, 4).Select(corner => new SceneObject($"Corner{corner}").Transform)];
        (set.cornerCollidersCollection1, set.cornerCollidersCollection2, set.cornerCollidersCollection3, set.cornerCollidersCollection4) =
            (corners[0], corners[1], corners[2], corners[3]);
        set.layerdata = new TextAsset("Map", System.Text.Encoding.UTF8.GetBytes(Text((3, 2, "12"), (10, 10, "3"), (11, 10, "9"), (12, 10, "21"))));
        // A child left from before must be gone after generating, or the first corner would count
        // two.
        new SceneObject("Stray").Transform.SetParent(corners[0]);

        // Generating twice must replace the first result: lists and child counts stay as after one
        // run.
        set.GenCollider();
        set.GenCollider();

        // The "21" at (12, 10) gives 10 * 37 + 12 = 382 and hangs under the set itself. The "12"
        // at (3, 2) goes to the first corner under index 3125, and "3" and "9" get no collider.
        Assert.Equal([3125, 382], set.indexList);
        Assert.Equal((1, 0, 0, 0, 1), (corners[0].ChildCount, corners[1].ChildCount, corners[2].ChildCount, corners[3].ChildCount, set.Transform.ChildCount));
        var corner = set.buildingPathData[3125];
        Assert.Equal(("1", corners[0], new System.Numerics.Vector3(6, 0, -4)), (corner.Name, corner.Transform.Parent, corner.Transform.LocalPosition));
        Assert.Equal(1, corner.GetComponent<BoxCollider>()!.Size.Y);
    }

    [Fact]
    public void TheOlderSetRegistersTheCollidersKeptWithTheSceneWithoutMakingAny()
    {
        var kept = new SceneObject("1");

        // The two lists are paired by position: index 7 belongs to the kept object, which must be
        // found under it unchanged.
        var set = new Node("Set").With(new MakeBlockColliderForMap { indexList = { 7 }, gameObjectList = { kept } }).Spawn()
            .GetComponent<MakeBlockColliderForMap>()!;

        var cells = ServiceLocator.Get<IBaseBuildingPathData>();
        Assert.Equal((1, kept, set), (cells.TotalObject, cells.GetObjWithIndex(7), ServiceLocator.Get<MakeBlockColliderForMap>()));
    }

    [Fact]
    public void TheBuildGridStartsHiddenWithItsTilesOnTheGroundAndOnlyHeroSpotsTinted()
    {
        Load((18, 4, "63"), (18, 6, "1"), (18, 7, "2"));

        var grid = new Node("Grid").With<DynamicGridBaseMap>().Spawn().GetComponent<DynamicGridBaseMap>()!;

        Assert.False(grid.Object.ActiveSelf);
        // The "2" at (18, 7) gets no tile, so only the cells at 166 and 240 are counted.
        Assert.Equal(2, grid.buildingGridData.TotalObject);
        var (spot, tower) = (grid.buildingGridData.GetObjWithIndex(166)!, grid.buildingGridData.GetObjWithIndex(240)!);
        Assert.Equal((0f, 0f), (spot.Transform.LocalPosition.Y, tower.Transform.LocalPosition.Y));
        Assert.Equal(new Color(1, 235 / 255f, 4 / 255f, 20 / 255f), spot.GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(Color.White.WithAlpha(0.55f), tower.GetComponent<SpriteRenderer>()!.Color);
    }

    [Fact]
    public void ACornerColliderStandsFromItsCornersOriginAndJoinsNoTable()
    {
        Load();
        var set = Create<DynamicBlockColliderForMap>();
        var corner = new SceneObject("Corner").Transform;

        var collider = set.MakeCornerCollider(new Vector2Int(3, 2), new CellCode(CellCode.Tower, 0, 3), corner);

        // Cells are two units wide and rows run towards negative z: column 3 and row 2 give (6, 0,
        // -4).
        Assert.Equal((corner, new System.Numerics.Vector3(6, 0, -4), 180f), (collider.Transform.Parent, collider.Transform.LocalPosition,
            MathF.Round(collider.Transform.LocalEulerAngles.Y)));
        Assert.Equal(0, ServiceLocator.Get<IBaseBuildingPathData>().TotalObject);
        // The origin is taken off before scaling: (5 - 2) * 2 = 6 and (3 - 1) * 2 = 4.
        Assert.Equal(new Vector2(6, 4), CellColliderSet.GridToLocal(new Vector2(5, 3), new Vector2(2, 1)));
    }

    private static BaseBuildingDataReader Load(params (int Col, int Row, string Code)[] cells) =>
        TestContent.Parse<BaseBuildingDataReader>(Text(cells));

    /// <summary>
    /// A cell that is not listed finds the default tuple, whose Code is null, and so becomes "0".
    /// If a cell is listed twice, the first entry wins.
    /// </summary>
    private static string Text(params (int Col, int Row, string Code)[] cells) =>
        string.Join('\n', Enumerable.Range(0, 12).Select(row => string.Join(
            ',', Enumerable.Range(0, 37).Select(col => cells.FirstOrDefault(cell => cell.Col == col && cell.Row == row).Code ?? "0"))));
}
