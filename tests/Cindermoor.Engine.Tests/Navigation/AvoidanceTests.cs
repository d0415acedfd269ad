/*
 * Runs the avoidance simulation and checks how close walkers come to each other or to a box, and
 * where they end up. A simulation test fills an AvoidanceWorld, then in each round sets
 * PrefVelocity through Toward, calls Step and measures. PrefVelocity is only a wish: Step decides
 * the actual movement. The remaining tests cover the approximate square root, visibility queries,
 * and the numbering and linking of obstacle corners.
 */
using Cindermoor.Engine.Navigation.Avoidance;

namespace Cindermoor.Engine.Tests;

public sealed class AvoidanceTests
{
    /// <summary>
    /// Even powers of two come out exact, such as 4 as 2. For an odd power, half a step of the
    /// exponent spills into the fraction, so 2 gives 1.5 and not 1.414. Zero and negative numbers
    /// give 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-4f, 0f)]
    [InlineData(4f, 2f)]
    [InlineData(2f, 1.5f)]
    [InlineData(16f, 4f)]
    [InlineData(0.25f, 0.5f)]
    public void TheRoughRootHalvesTheExponent(float x, float root) => Assert.Equal(root, RoughMath.Sqrt(x));

    [Fact]
    public void TheRoughRootStaysWithinAFewPerCent()
    {
        // Growing by a factor samples small and large numbers alike. The result for 2 is about 6
        // per cent too high, which is why the upper bound is 1.07.
        for (var x = 0.001f; x < 1000; x *= 1.37f)
            Assert.InRange(RoughMath.Sqrt(x) / MathF.Sqrt(x), 0.93f, 1.07f);
    }

    [Fact]
    public void TwoWalkersHeadOnPassWithoutTouching()
    {
        var world = new AvoidanceWorld();
        // The small offsets in Y keep the two from meeting exactly head on, where neither side
        // would be favoured.
        var (east, west) = (Walker(-5, 0.01f), Walker(5, -0.01f));
        world.Agents.AddRange([east, west]);

        var closest = float.PositiveInfinity;
        for (var step = 0; step < 200; step++)
        {
            east.PrefVelocity = Toward(east, new Vector2(5, 0));
            west.PrefVelocity = Toward(west, new Vector2(-5, 0));
            world.Step(0.1f);
            closest = MathF.Min(closest, Vector2.Distance(east.Position, west.Position));
        }

        // Two radii of 0.5 touch at a distance of 1, so this allows an overlap of 0.05.
        Assert.True(closest > 0.95f, $"came within {closest}");
        Assert.True(Vector2.Distance(east.Position, new Vector2(5, 0)) < 0.3f);
        Assert.True(Vector2.Distance(west.Position, new Vector2(-5, 0)) < 0.3f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWalkerNeverEntersABoxEvenWhenItsWayCutsTheCorners(bool byWay)
    {
        var world = new AvoidanceWorld();
        world.AddObstacle([new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)]);
        // Comes after the last obstacle is added and before the first step or query that has to
        // respect it.
        world.ProcessObstacles();
        var walker = Walker(-6, 0.05f);
        world.Agents.Add(walker);
        var way = new Queue<Vector2>(byWay ? [new(-1, 1), new(1, 1), new(6, 0)] : [new Vector2(6, 0)]);

        for (var step = 0; step < 300; step++)
        {
            // The way leads through the box's own corners, which a walker of radius 0.5 cannot
            // reach with its centre, so coming within 0.8 counts as arrival. The last point is
            // never removed, which keeps Peek valid.
            if (way.Count > 1 && Vector2.Distance(walker.Position, way.Peek()) < 0.8f)
                way.Dequeue();
            walker.PrefVelocity = Toward(walker, way.Peek());
            world.Step(0.1f);
            // The box reaches 1 from the origin and the walker's radius adds 0.5, so a centre
            // should stay 1.5 away; 1.4 leaves some slack.
            Assert.False(MathF.Abs(walker.Position.X) < 1.4f && MathF.Abs(walker.Position.Y) < 1.4f, $"inside at {walker.Position}");
        }

        // Straight at the box it halts in front, since avoidance alone finds no way round; the way takes it past.
        var end = byWay ? new Vector2(6, 0) : new Vector2(-1.5f, 0);
        Assert.True(Vector2.Distance(walker.Position, end) < 0.5f, $"stopped at {walker.Position}");
    }

    [Fact]
    public void VisibilityIsBlockedByAnObstacleWithinTheRadius()
    {
        var world = new AvoidanceWorld();
        world.AddObstacle([new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)]);
        world.ProcessObstacles();

        // The radius widens the line of sight: at Y 1.4 it passes only 0.4 above the box and is
        // blocked, at Y 2 it is clear. The last query ends at X -3, short of the box.
        Assert.False(world.QueryVisibility(new Vector2(-6, 0), new Vector2(6, 0), 0.5f));
        Assert.True(world.QueryVisibility(new Vector2(-6, 2), new Vector2(6, 2), 0.5f));
        Assert.False(world.QueryVisibility(new Vector2(-6, 1.4f), new Vector2(6, 1.4f), 0.5f));
        Assert.True(world.QueryVisibility(new Vector2(-6, 0), new Vector2(-3, 0), 0.5f));
    }

    [Fact]
    public void ObstacleCornersKnowWhetherTheyAreConvex()
    {
        var world = new AvoidanceWorld();

        // AddObstacle returns the index of the obstacle's first corner. A single point is refused
        // with -1 and takes up no index, so the next three begin at 0, 2 and 6.
        Assert.Equal(-1, world.AddObstacle([new(0, 0)]));
        Assert.Equal(0, world.AddObstacle([new(0, 0), new(2, 0)]));
        Assert.Equal(2, world.AddObstacle([new(0, 0), new(2, 0), new(2, 2), new(0, 2)]));
        Assert.Equal(6, world.AddObstacle([new(0, 0), new(2, 0), new(1, 0.5f), new(2, 2), new(0, 2)]));

        Assert.All(world.Obstacles.Take(6), vertex => Assert.True(vertex.Convex));
        // Index 8 is the third corner of the last outline, (1, 0.5), which dents it inwards.
        Assert.False(world.Obstacles[8].Convex);
        // The square holds indices 2 to 5, and its links close into a ring.
        Assert.Same(world.Obstacles[2], world.Obstacles[5].Next);
        Assert.Same(world.Obstacles[5], world.Obstacles[2].Previous);
    }

    [Fact]
    public void ACrowdSwappingSidesKeepsApart()
    {
        var world = new AvoidanceWorld();
        var goals = new Dictionary<AvoidanceAgent, Vector2>();
        for (var i = 0; i < 24; i++)
        {
            var angle = i * MathF.Tau / 24;
            // Neighbours on this circle start about 2.1 apart, clear of each other, and all the
            // straight ways cross at the centre.
            var start = 8 * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var agent = Walker(0, 0);
            agent.Position = start;
            goals[agent] = -start;
            world.Agents.Add(agent);
        }

        var closest = float.PositiveInfinity;
        for (var step = 0; step < 400; step++)
        {
            foreach (var (agent, goal) in goals)
                agent.PrefVelocity = Toward(agent, goal);
            world.Step(0.1f);
            for (var a = 0; a < world.Agents.Count; a++)
            {
                for (var b = a + 1; b < world.Agents.Count; b++)
                    closest = MathF.Min(closest, Vector2.Distance(world.Agents[a].Position, world.Agents[b].Position));
            }
        }

        // Looser than for two walkers, as 24 bodies press through the middle at once.
        Assert.True(closest > 0.8f, $"came within {closest}");
        Assert.All(goals, pair => Assert.True(Vector2.Distance(pair.Key.Position, pair.Value) < 1f));
    }

    private static AvoidanceAgent Walker(float x, float y) => new()
    {
        Position = new Vector2(x, y), MaxSpeed = 1.5f, Radius = 0.5f, MaxNeighbors = 10, NeighborDistance = 5,
        TimeHorizon = 2, ObstacleTimeHorizon = 2,
    };

    /// <summary>
    /// Beyond a distance of 1 the walker wants its full speed. Nearer, the remaining offset itself
    /// serves as the velocity, so at 0.5 away a step of 0.1 covers 0.05 and the walker settles
    /// without overshooting. This also avoids normalizing a zero vector at the goal.
    /// </summary>
    private static Vector2 Toward(AvoidanceAgent agent, Vector2 goal)
    {
        var way = goal - agent.Position;
        return way.LengthSquared() > 1 ? Vector2.Normalize(way) * agent.MaxSpeed : way;
    }
}
