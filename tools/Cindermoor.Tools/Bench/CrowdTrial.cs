/*
 * Times the avoidance steps of a thousand agents heading for random goals among forty square
 * obstacles, and prints median and 99th percentile times and the mean allocation. Run measures
 * twice, with a sight of 2 and of 10. Measure builds a new world from the same seed each time, so
 * both have the same obstacles, starts and goals and differ only in sight.
 */
using System.Diagnostics;
using Cindermoor.Engine.Navigation.Avoidance;

namespace Cindermoor.Tools;

/// <summary>Steps a thousand walkers crossing one base map among its obstacles, as a real-time battle steps its units.</summary>
internal static class CrowdTrial
{
    public const string Step = "crowd_1000_step_ms";
    public const string Slowest = "crowd_1000_step_p99_ms";
    public const string WideStep = "crowd_1000_sight10_step_ms";
    public const string Allocated = "crowd_1000_step_alloc_bytes";

    private const int Agents = 1000;
    private const int Frames = 600;
    private const float MapSize = 74;

    public static int Run()
    {
        // The simulator's own defaults, then the wider sight that the battle gives its characters.
        var (times, allocated) = Measure(neighborDistance: 2);
        Figures.Print(Step, times.Percentile(50));
        Figures.Print(Slowest, times.Percentile(99));
        Figures.Print(Allocated, allocated.Average());
        Figures.Print(WideStep, Measure(neighborDistance: 10).Times.Percentile(50));
        return 0;
    }

    private static (List<double> Times, List<double> Allocated) Measure(float neighborDistance)
    {
        var random = new Random(7);
        var world = new AvoidanceWorld();
        for (var i = 0; i < 40; i++)
        {
            var (x, z) = (random.NextSingle() * MapSize, random.NextSingle() * MapSize);
            world.AddObstacle([new(x, z), new(x + 2, z), new(x + 2, z + 2), new(x, z + 2)]);
        }

        world.ProcessObstacles();
        var goals = new Vector2[Agents];
        for (var i = 0; i < Agents; i++)
        {
            world.Agents.Add(new AvoidanceAgent
            {
                Position = new(random.NextSingle() * MapSize, random.NextSingle() * MapSize), MaxSpeed = 1.5f, Radius = 0.5f,
                MaxNeighbors = 50, NeighborDistance = neighborDistance, TimeHorizon = 0.6f, ObstacleTimeHorizon = 0.08f, Id = i,
            });
            goals[i] = new(random.NextSingle() * MapSize, random.NextSingle() * MapSize);
        }

        var (times, allocated) = (new List<double>(Frames), new List<double>(Frames));
        for (var frame = 0; frame < Frames; frame++)
        {
            foreach (var agent in world.Agents)
            {
                // The id doubles as the index into goals, so it must stay the number given in the
                // loop above.
                var way = goals[agent.Id] - agent.Position;
                // Beyond one unit the agent wants a speed of 1.5: a way of (3, 4) becomes (0.9,
                // 1.2). Nearer, the way itself is the velocity, so the agent slows down and a zero
                // vector is never normalised.
                agent.PrefVelocity = way.LengthSquared() > 1 ? Vector2.Normalize(way) * 1.5f : way;
            }

            // Starts after the wanted velocities are set, so their cost stays out. The byte count
            // covers this thread alone.
            var (before, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            world.Step(0.2f);
            var (after, elapsed) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetElapsedTime(start));
            times.Add(elapsed.TotalMilliseconds);
            allocated.Add(after - before);
        }

        // Drops the first 60 frames as warm-up, which leaves 540 for the figures.
        return (times.Skip(60).ToList(), allocated.Skip(60).ToList());
    }
}
