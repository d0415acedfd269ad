/*
 * Checks path search, ground sampling and the walking agent on small drawn maps and on a random
 * grid. Each test first adds its own surface to the static NavMesh, since the queries name no
 * surface. CalculatePath returns whether it found a path and fills the NavMeshPath it is handed,
 * from which the tests read status and corners. Maps.StaysOn then samples the segments, so a path
 * is judged by where it runs and not by a fixed list of corners.
 */
using Cindermoor.Engine.Navigation;

namespace Cindermoor.Engine.Tests;

public sealed class NavMeshTests : HostedTest
{
    /// <summary>
    /// Blocks x 4 to 5 for z 2 to 7 and leaves rows 0, 1 and 7 open, so the wall can be passed at
    /// either end. The coordinates in the tests depend on this drawing.
    /// </summary>
    private static readonly string[] Wall =
    [
        "..........",
        "..........",
        "....#.....",
        "....#.....",
        "....#.....",
        "....#.....",
        "....#.....",
        "..........",
    ];

    [Fact]
    public void APathGoesRoundAWallByItsEndsAndKeepsOffIt()
    {
        var surface = Maps.Draw(Wall);
        NavMesh.Add(surface);
        var path = new NavMeshPath();

        // The ends lie 5 apart with the wall between them. Through (3.5, 7.5) and (5.5, 7.5) the
        // legs are 3.16, 2 and 3.61, together 8.77.
        Assert.True(NavMesh.CalculatePath(new Vector3(2.5f, 0, 4.5f), new Vector3(7.5f, 0, 4.5f), NavAreas.All, path));

        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(new Vector3(7.5f, 0, 4.5f), path.Corners[^1]);
        Assert.True(path.CornerCount >= 3, "a straight line would cross the wall");
        Assert.True(Maps.StaysOn(surface, path.Corners));
        // Round one end of the wall through the centres of the cells beside it: a little over 8.5.
        Assert.InRange(path.Length(), 7.0f, 9.0f);
    }

    [Fact]
    public void AWalledInTargetGivesAPartialPathToTheNearestReachablePlace()
    {
        var surface = Maps.Draw(
            "......",
            "...###",
            "...#..",
            "...###");
        NavMesh.Add(surface);
        var path = new NavMeshPath();

        // The target's pocket is open ground shut in by blocked cells and the map's edge. The call
        // still returns true, so only Status tells a caller that the target was not reached.
        Assert.True(NavMesh.CalculatePath(new Vector3(0.5f, 0, 0.5f), new Vector3(4.5f, 0, 2.5f), NavAreas.All, path));

        Assert.Equal(NavPathStatus.Partial, path.Status);
        Assert.True(Maps.StaysOn(surface, path.Corners));
        var end = path.Corners[^1];
        Assert.True(end.Z < 1 || end.X < 3, $"ended inside the walls at {end}");
    }

    /// <summary>
    /// In turn the start is in the wall, beyond the map's edge, on an area the mask leaves out, and
    /// 5 above the ground.
    /// </summary>
    [Theory]
    [InlineData(4.5f, 0, 3.5f, NavAreas.All)]
    [InlineData(-1f, 0, 0.5f, NavAreas.All)]
    [InlineData(0.5f, 0, 0.5f, 1 << NavAreas.Minion)]
    [InlineData(0.5f, 5, 0.5f, NavAreas.All)]
    public void NoPathStartsOffTheGround(float x, float y, float z, int mask)
    {
        NavMesh.Add(Maps.Draw(Wall));
        var path = new NavMeshPath();

        Assert.False(NavMesh.CalculatePath(new Vector3(x, y, z), new Vector3(9.5f, 0, 0.5f), mask, path));
        Assert.Equal(NavPathStatus.Invalid, path.Status);
        Assert.Empty(path.Corners);
    }

    /// <summary>
    /// The answer lies on a cell's edge, not at its centre: 4.7 is 0.3 from x = 5 and 0.7 from x =
    /// 4. From 4.5 both are 0.5 away and 4 is expected, while a reach of 0.4 finds neither. From -3
    /// the map begins 3 away, between the reaches 2.9 and 3.1.
    /// </summary>
    [Theory]
    [InlineData(4.5f, 3.5f, 1f, true, 4, 3.5f)]
    [InlineData(4.2f, 3.5f, 1f, true, 4, 3.5f)]
    [InlineData(4.7f, 3.5f, 1f, true, 5, 3.5f)]
    [InlineData(4.5f, 3.5f, 0.4f, false, 0, 0)]
    [InlineData(-3f, 1.5f, 2.9f, false, 0, 0)]
    [InlineData(-3f, 1.5f, 3.1f, true, 0, 1.5f)]
    public void ASampleFindsTheNearestGroundWithinItsDistance(float x, float z, float reach, bool found, float atX, float atZ)
    {
        NavMesh.Add(Maps.Draw(Wall));

        Assert.Equal(found, NavMesh.SamplePosition(new Vector3(x, 0, z), out var hit, reach, NavAreas.All));

        if (found)
        {
            Assert.Equal(atX, hit.Position.X, 0.01f);
            Assert.Equal(atZ, hit.Position.Z, 0.01f);
        }
    }

    [Fact]
    public void ARaisedMinionLayerAnswersOnlyQueriesOfItsArea()
    {
        var ground = Maps.Draw(Wall);
        NavMesh.Add(ground);
        NavMesh.Add(ground.Raised(new Vector3(0, 200, 0), NavAreas.Minion));
        var minion = NavAreas.Mask(NavAreas.FromName("Minion"));
        var path = new NavMeshPath();

        Assert.True(NavMesh.CalculatePath(new Vector3(2.5f, 200, 4.5f), new Vector3(7.5f, 200, 4.5f), minion, path));
        Assert.All(path.Corners, corner => Assert.Equal(200, corner.Y));
        Assert.False(NavMesh.CalculatePath(new Vector3(2.5f, 0, 4.5f), new Vector3(7.5f, 0, 4.5f), minion, path));
        // The raised layer is 10 away and the ground 190, so within 20 only the minion layer can
        // answer, though the mask allows all areas.
        Assert.True(NavMesh.SamplePosition(new Vector3(1, 190, 1), out var hit, 20, NavAreas.All));
        Assert.Equal(NavAreas.Minion, hit.Area);
        Assert.Equal(-1, NavAreas.FromName("Flying"));
    }

    [Fact]
    public void TenThousandSeededPathsOnARandomGridNeverCrossABlockedCell()
    {
        var random = new Random(20261229);
        var blocked = new bool[64, 64];
        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 64; x++)
                blocked[x, y] = random.NextDouble() < 0.28;
        }

        var surface = new NavSurface(64, 64, 1, Vector3.Zero, NavAreas.Humanoid, (x, y) => !blocked[x, y]);
        NavMesh.Add(surface);
        var path = new NavMeshPath();
        var (found, complete) = (0, 0);
        for (var i = 0; i < 10_000; i++)
        {
            var from = new Vector3(random.NextSingle() * 64, 0, random.NextSingle() * 64);
            var to = new Vector3(random.NextSingle() * 64, 0, random.NextSingle() * 64);
            if (!NavMesh.CalculatePath(from, to, NavAreas.All, path))
            {
                // A walkable start must give at least a partial path, so a refusal is accepted
                // only off the open cells.
                Assert.False(surface.IsWalkable(from), $"no path from walkable {from}");
                continue;
            }

            found++;
            complete += path.Status == NavPathStatus.Complete ? 1 : 0;
            Assert.True(Maps.StaysOn(surface, path.Corners), $"query {i} from {from} to {to} crossed a blocked cell");
        }

        // About 72% of the cells are open, so some 7200 starts should succeed; the bounds keep the
        // loop from passing with few paths checked.
        Assert.InRange(found, 6000, 8000);
        Assert.True(complete > found / 2);
    }

    [Fact]
    public void AnAgentWalksItsPathAtItsSpeedAndStopsAtTheEnd()
    {
        NavMesh.Add(Maps.Draw(Wall));
        var agent = new Node("Walker").With<NavMeshAgent>(a => a.Speed = 2).Position(2.5f, 0, 4.5f).Spawn().GetComponent<NavMeshAgent>()!;

        Assert.True(agent.IsOnNavMesh);
        Assert.True(agent.SetDestination(new Vector3(7.5f, 0, 4.5f)));
        var length = agent.RemainingDistance;
        // At speed 2 this takes 2 off the distance. The ten seconds after it allow 20, more than
        // is left, so the agent must stop exactly on the target.
        agent.Advance(1);
        Assert.Equal(length - 2, agent.RemainingDistance, 0.01f);
        agent.Advance(10);

        Assert.False(agent.HasPath);
        Assert.Equal(new Vector3(7.5f, 0, 4.5f), agent.Transform.Position);
        Assert.False(agent.Warp(new Vector3(4.5f, 0, 3.5f) + new Vector3(0, 9, 0)));
    }
}
