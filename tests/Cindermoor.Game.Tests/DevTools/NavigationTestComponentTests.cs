/*
 * Walks NavMeshPathTest components over a flat field, once by following the path's points directly
 * and once steered by an avoidance agent. A test places a walker and its target, calls Move to
 * fill the path, then calls a movement method and Step in turn, frame by frame. The mesh and the
 * simulator are shared by the whole process, so they are cleared before and after each test.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The walkers of the navigation test scene, on an open field of the mesh.</summary>
public sealed class NavigationTestComponentTests : GameTest
{
    public NavigationTestComponentTests()
    {
        NavMesh.Clear();
        // The callback answers true whatever it is asked, which leaves the field without
        // obstacles.
        NavMesh.Add(new NavSurface(20, 20, 1, Vector3.Zero, NavAreas.Humanoid, (_, _) => true));
        Simulator.Instance.Clear();
        Simulator.Instance.Initialization();
    }

    public override void Dispose()
    {
        // Cleared before the base class tears down, so that this field and its agents do not leak
        // into tests that run later.
        NavMesh.Clear();
        Simulator.Instance.Clear();
        base.Dispose();
    }

    [Fact]
    public void AWalkerFollowsItsPathStraightToTheTarget()
    {
        var walker = Walker(new Vector3(2, 0, 2), new Vector3(15, 0, 12));
        walker.Move();
        Assert.NotEmpty(walker.pathVector);
        // A line joins two neighbouring points, so n points give n - 1 lines.
        Step();
        // Each frame the points to follow are drawn in green and the path's corners in red.
        Assert.Equal(walker.pathVector.Count - 1, DebugLines.Current.Count(line => line.Color == Color.Green));
        Assert.Equal(walker.path.Corners.Count - 1, DebugLines.Current.Count(line => line.Color == Color.Red));
        // A path of a single point would satisfy the counts above with no line drawn, so at least
        // one is demanded.
        Assert.Contains(DebugLines.Current, line => line.Color == Color.Green);

        // Ends when currentPoint has run past the last point; the limit of 600 frames keeps a
        // stuck walker from looping forever, and the distance check then fails.
        for (var frame = 0; frame < 600 && walker.currentPoint < walker.pathVector.Count; frame++)
        {
            walker.DirectMovement();
            Step();
        }

        Assert.True(Vector3.Distance(walker.Transform.Position, walker.pathVector[^1]) < walker.reachDistance);
        Assert.False(walker.calculatingPath);
    }

    [Fact]
    public void ATargetOffTheMeshIsReachedAtTheNearestPointOfIt()
    {
        var walker = Walker(new Vector3(2, 0, 2), new Vector3(40, 0, 5));

        walker.Move();

        Assert.NotEqual(NavPathStatus.Invalid, walker.path.Status);
        // The target at X = 40 is far off the field, so the last point must be pulled back to its
        // edge, with a little slack allowed.
        Assert.True(walker.pathVector[^1].X < 20.5f, $"{walker.pathVector[^1]} is off the mesh");
    }

    [Fact]
    public void AnAvoidingWalkerIsSteeredByItsAgentAndStopsShortOfTheLastPoint()
    {
        var walker = Walker(new Vector3(2, 0, 2), new Vector3(12, 0, 2));
        var manager = new SceneObject("Simulator").AddComponent<RVOGameManager>();
        Step();
        walker.Move();
        walker.speed = 2;
        walker.agent!.MaxSpeed = 2;

        for (var frame = 0; frame < 600 && !walker.isStopped; frame++)
        {
            walker.RVOMovement();
            Step();
        }

        Assert.True(walker.isStopped);
        // MaxSpeed was set to 2 above, so the zero can only come from the walker's stop.
        Assert.Equal((0f, 0f), (walker.agent.MaxSpeed, walker.agent.TimeHorizon));
        // From X = 2 towards 12, the walker may stop up to 4 units short but no sooner.
        Assert.True(walker.Transform.Position.X > 8, $"the walker stopped at {walker.Transform.Position}");
        Assert.NotNull(manager);
    }

    [Fact]
    public void EachNewAgentStandsInARowWithAWalkerThatKnowsIt()
    {
        var template = Node.Prototype(() => new Node("Walker").With<NavMeshPathTest>()).Spawn();
        var manager = new SceneObject("Simulator").AddComponent<RVOGameManager>();
        manager.template = template;

        manager.CreatAgent();
        manager.CreatAgent();

        // The template carries the same component, so it is filtered out to leave the two copies.
        // The search order is not relied on, hence the sorting below.
        var walkers = Scenes.FindComponents<NavMeshPathTest>(includeInactive: true).Where(walker => walker.Object != template).ToList();
        Assert.Equal([1f, 2f], walkers.Select(walker => walker.Transform.Position.X).Order());
        Assert.Equal(walkers.Select(walker => walker.sid).Order(), [0, 1]);
        // One more than the two walkers made.
        Assert.Equal(3, manager.totalAgent);
    }

    private static NavMeshPathTest Walker(Vector3 from, Vector3 to)
    {
        var target = new SceneObject("Target").Transform;
        target.Position = to;
        var walker = new Node("Walker").Position(from).With<NavMeshPathTest>(test => test.target = target).Spawn().GetComponent<NavMeshPathTest>()!;
        return walker;
    }
}
