/*
 * Covers how AutoMoveSystem picks way points, answers a player's move order and draws its debug
 * lines. The choice of way points is tested through static methods with plain numbers. The other
 * tests fill the contexts and the target data with way points, heroes or a pointer entity with id
 * -1, run Cleanup or DebugLogPath, and read the entities or DebugLines.
 */
namespace Cindermoor.Game.Tests;

/// <summary>Automatic movement along the map's way points.</summary>
public sealed class AutoMoveTests : GameTest
{
    /// <summary>
    /// The same new instance is also the shared one, so code that reads Contexts.sharedInstance and
    /// the system under test see the same entities.
    /// </summary>
    private readonly Contexts contexts = Contexts.sharedInstance = new Contexts();

    /// <summary>
    /// Distances 5, 3, 3, 9 tie at indexes 1 and 2, so 1 is best and 2 second. An index of -1
    /// stands for a way point that doesn't exist.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5f, 3f, 3f, 9f }, 1, 2)]
    [InlineData(new[] { 2f }, 0, -1)]
    [InlineData(new float[0], -1, -1)]
    public void TheNearestTwoWayPointsAreFoundByWalkAndTheEarlierWinsATie(float[] distances, int best, int second)
    {
        // Each point carries its index as x, which lets the distance function look up its made-up
        // walk length.
        Vector3[] points = [.. distances.Select((_, i) => new Vector3(i, 0, 0))];

        Assert.Equal((best, second), AutoMoveSystem.NearestTwo(Vector3.Zero, points, (_, to) => distances[(int)to.X]));
    }

    /// <summary>
    /// An index past either end moves to the nearest valid one: 7 of 4 becomes 3 and -2 becomes 0.
    /// An empty list gives -1.
    /// </summary>
    [Theory]
    [InlineData(7, 4, 3)]
    [InlineData(-2, 4, 0)]
    [InlineData(2, 1, 0)]
    [InlineData(0, 0, -1)]
    public void TheNextWayPointIsKeptWithinTheList(int asked, int count, int index)
    {
        AutoMoveSystem.SetNextWaypoint(asked, count);

        Assert.Equal(index, AutoMoveSystem.NextWayPointIndex);
    }

    [Fact]
    public void APlayersMoveHasEveryAbleHeroFormUpAndDropItsTarget()
    {
        Register<GetTargetSuccessSignal>();
        var map = ServiceLocator.SetAndGet(new TargetGameDataMaster(new OpponentTurnBaseSquadData()));
        map.targetBattleData.wayPoints = [new Vector3(0, 0, 10)];
        var pointer = contexts.game.CreateEntity();
        pointer.AddId(-1);
        contexts.gameState.isAutoMove = true;
        contexts.gameState.ReplaceMoveUserCommand(new Vector3(5, 0, 5));
        var (free, casting) = (Hero(0), Hero(1));
        // A hero with a skill entity is busy casting, so it neither forms up nor loses its target.
        casting.AddSkillEntity(contexts.game.CreateEntity());

        new AutoMoveSystem(contexts).Cleanup();

        Assert.Equal((true, false), (free.isForming, free.hasTarget));
        Assert.Equal((false, true), (casting.isForming, casting.hasTarget));
    }

    [Fact]
    public void EachFrameOfAutomaticMovementMarksEveryWayPointWithABlackPostTenHigh()
    {
        WayPoints(new Vector3(0, 0, 10), new Vector3(4, 0, 20));
        var system = new AutoMoveSystem(contexts);
        system.Cleanup();
        Assert.Empty(DebugLines.Current);

        contexts.gameState.isAutoMove = true;
        system.Cleanup();

        Assert.Equal([new(new(0, 0, 10), new(0, 10, 10), Color.Black), new(new(4, 0, 20), new(4, 10, 20), Color.Black)], DebugLines.Current);
        // Debug lines last one frame, so a step without another Cleanup clears them.
        Step();
        Assert.Empty(DebugLines.Current);
    }

    [Fact]
    public void TheWaysFromThePointerToTheFirstFourWayPointsAreDrawnRedBlueBlackAndBlack()
    {
        // The walkable ground spans -20 to 20 on both axes without obstacles, so each way is one
        // straight line that ends at its way point.
        NavMesh.Add(new NavSurface(40, 40, 1, new Vector3(-20, 0, -20), NavAreas.Humanoid, (_, _) => true));
        Vector3[] points = [new(0, 0, 5), new(5, 0, 0), new(0, 0, -5), new(-5, 0, 0), new(9, 0, 9)];
        WayPoints(points);
        var pointer = contexts.game.CreateEntity();
        pointer.AddId(-1);
        pointer.AddPosition(Vector3.Zero);
        contexts.gameState.isAutoMove = true;
        var system = new AutoMoveSystem(contexts);
        system.Cleanup();
        // This step clears the posts that Cleanup drew, leaving only the lines from DebugLogPath
        // to count.
        Step();

        system.DebugLogPath();

        Assert.Equal([Color.Red, Color.Blue, Color.Black, Color.Black], DebugLines.Current.Select(line => line.Color));
        Assert.Equal(points.Take(4), DebugLines.Current.Select(line => line.End));
    }

    private void WayPoints(params Vector3[] points)
    {
        Register<GetTargetSuccessSignal>();
        ServiceLocator.SetAndGet(new TargetGameDataMaster(new OpponentTurnBaseSquadData())).targetBattleData.wayPoints = points;
    }

    private GameEntity Hero(int slot)
    {
        var hero = contexts.game.CreateEntity();
        hero.AddHero(slot);
        hero.AddTarget(contexts.game.CreateEntity());
        return hero;
    }
}
