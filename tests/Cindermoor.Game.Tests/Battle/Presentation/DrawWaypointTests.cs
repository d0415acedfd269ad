/*
 * Drives the route drawing as a finger would, through Press, Follow and Release at screen points
 * computed from the same graph that lays out the nodes. The constructor builds the view and hands
 * it the links as text before stepping, so the nodes are linked when a test starts. The tests then
 * read the route from the chosen nodes.
 */
namespace Cindermoor.Game.Tests;

/// <summary>
/// Drawing a route with one finger over a graph laid out on an overlay canvas:
/// 0 - 1 - 2 - 5 (the goal), with 3 and 4 hanging off 1 as a second way to 2.
/// </summary>
public sealed class DrawWaypointTests : GameTest
{
    private static readonly (int Id, float X, float Y, string Next)[] Graph =
    [
        (0, -300, 0, "1"), (1, -150, 0, "0,2,3,4"), (2, 0, 0, "1,5,4"), (3, -150, 150, "1"), (4, 0, 150, "1,2"), (5, 150, 0, "2"),
    ];

    private readonly BattlePrepDrawWaypoint drawing;

    public DrawWaypointTests()
    {
        var text = string.Join('\n', Graph.Select(node => $"{node.Id},\"{node.Next}\""));
        var canvas = Kit.Canvas("Canvas", 0,
            Node.Of<BattlePrepDrawWaypoint>(view => BattlePrepDrawWaypoint.Layout(view, Graph.Select(node => (node.Id, node.X, node.Y))))
                .Into(out BattlePrepDrawWaypoint found)).Spawn();
        drawing = found;
        drawing.config = new WayPointConfig(new TextAsset("Graph", System.Text.Encoding.UTF8.GetBytes(text)));
        Host.Step(2);
        Assert.NotNull(canvas);
    }

    /// <summary>
    /// The count is half the links rounded down, but at least 1: node 1 has four links and allows 2
    /// visits, node 2 has three and allows 1, node 0 has one and still allows 1.
    /// </summary>
    [Fact]
    public void ANodePassesOnceForEachTwoOfItsLinks() =>
        Assert.Equal([1, 2, 1, 1, 1, 1], drawing.Nodes.Values.OrderBy(node => node.id).Select(node => node.maxVisit));

    [Fact]
    public void StepsFollowTheFingerAStepBackUndoesAndTheHintLeadsToTheGoal()
    {
        Draw(0, 1, 4);
        Assert.Equal([0, 1, 4], Route);
        Assert.True(drawing.Nodes[2].inShortestPath && drawing.Nodes[5].inShortestPath);

        // Going back to the node before the last takes node 4 off the route and gives its visit
        // back.
        Draw(1);
        Assert.Equal([0, 1], Route);
        Assert.Equal(0, drawing.Nodes[4].visited);
    }

    [Fact]
    public void TouchingANodeFurtherOnJumpsThereAlongTheShortestAllowedWay()
    {
        Draw(0, 5);

        Assert.Equal([0, 1, 2, 5], Route);
    }

    [Theory]
    [InlineData(new[] { 0, 1, 2, 5 }, true)]
    [InlineData(new[] { 0, 1, 2 }, false)]
    public void LettingGoOnTheGoalKeepsTheRouteAndElsewhereWipesIt(int[] nodes, bool kept)
    {
        Draw(nodes);
        drawing.Release();

        Assert.Equal(kept ? nodes : [], Route);
    }

    [Fact]
    public void APressAwayFromTheStartDrawsNothing()
    {
        drawing.Press(ScreenOf(2));
        drawing.Follow(ScreenOf(5));

        Assert.Empty(Route);
    }

    private int[] Route => [.. drawing.nodeChoosed.Select(node => node.id)];

    private void Draw(params int[] nodes)
    {
        if (nodes[0] == 0 && drawing.nodeChoosed.Count == 0)
            drawing.Press(ScreenOf(0));
        // The press has already put node 0 on the route, so a leading 0 is not followed a second
        // time.
        foreach (var id in nodes.SkipWhile(id => id == 0 && drawing.nodeChoosed.Count == 1))
            drawing.Follow(ScreenOf(id));
    }

    /// <summary>
    /// Graph positions count from the middle of the display, so node 0 at -300 lies 300 to the left
    /// of it. Ids double as indexes, which holds only while the graph is listed in the order of its
    /// ids.
    /// </summary>
    private Vector2 ScreenOf(int id)
    {
        var node = Graph[id];
        return new Vector2(Display.Width / 2f + node.X, Display.Height / 2f + node.Y);
    }
}
