using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class BaseMapTests : GameTest
{
    [Fact]
    public void LoadingTheTableFindsItsLandmarksAndLabelsTheWalk()
    {
        var map = Load(
            (18, 4, "72"), (18, 5, "2"), (18, 6, "110254"), (19, 4, "abc"), (20, 4, "1"), (3, 3, "8"), (4, 3, "8"), (1, 7, "5"));

        Assert.Equal((166, new Vector2Int(1, 7)), (map.BossPosition, map.StartPoint));
        Assert.Equal([1, 3, 5, 0, 0],
            [map.GetLabel(166), map.GetLabel(18, 5), map.GetLabel(18, 6), map.GetLabel(20, 4), map.GetLabel(37, 0)]);
        Assert.Equal(new CellCode(11, 25, 4), map.CodeAt(Assert.Single(map.GetBreakableConfig())));
        Assert.Equal([114], Enumerable.Range(0, 200).Where(map.isIndexOfSubobjective));
    }

    [Fact]
    public void ReadingASecondMapForgetsTheObstaclesAndTheWalkOfTheFirst()
    {
        var map = Load((18, 4, "72"), (18, 5, "2"), (18, 6, "110254"));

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
        Assert.Equal(["6", "11"], cells.Select(cell => cell.Value.Name));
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

        Assert.Equal([2, 4, 0, 3, 0, 0], new[] { 0, 7, 8, 9, 10, 11 }.Select(layout.GetDirection));
        Assert.Equal((5, new Vector2Int(3, 1)), (layout.GetLabel(7, 0), layout.StartPoint));
    }

    private static BaseBuildingDataReader Load(params (int Col, int Row, string Code)[] cells) =>
        TestContent.Parse<BaseBuildingDataReader>(Text(cells));

    private static string Text(params (int Col, int Row, string Code)[] cells) =>
        string.Join('\n', Enumerable.Range(0, 12).Select(row => string.Join(
            ',', Enumerable.Range(0, 37).Select(col => cells.FirstOrDefault(cell => cell.Col == col && cell.Row == row).Code ?? "0"))));
}
