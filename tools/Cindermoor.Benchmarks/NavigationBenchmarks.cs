using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cindermoor.Engine.Navigation;
using Vexhollow.Devevez;

namespace Cindermoor.Benchmarks;

/// <summary>
/// The real-time battle's movement on a 64 x 64 map with blocks standing on it: one avoidance step of a crowd, and one
/// path query across the map. The crowd circles the map's middle, so that every step meets the same density of neighbours.
/// </summary>
[MemoryDiagnoser]
public class NavigationBenchmarks
{
    private const int Size = 64;
    private const float TimeStep = 1 / 60f;

    private readonly NavMeshPath path = new();
    private RVOSimulator simulator = null!;
    private (Vector3 From, Vector3 To)[] queries = [];
    private int query;

    [Params(100, 1_000)]
    public int Agents { get; set; }

    [GlobalSetup]
    public void Populate()
    {
        var random = new Random(20261229);
        var blocked = new bool[Size, Size];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
                blocked[x, y] = random.NextDouble() < 0.05;
        }

        simulator = new RVOSimulator();
        simulator.Initialization();
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                if (blocked[x, y])
                    simulator.addObstacle([new(x, y), new(x + 1, y), new(x + 1, y + 1), new(x, y + 1)]);
            }
        }

        simulator.processObstacles();
        while (simulator.getNumAgents() < Agents)
        {
            var (x, y) = (random.Next(Size), random.Next(Size));
            if (!blocked[x, y])
                simulator.addAgent(new Vector2(x + 0.5f, y + 0.5f), -1);
        }

        NavMesh.Clear();
        var surface = new NavSurface(Size, Size, 1, Vector3.Zero, NavAreas.Humanoid, (x, y) => !blocked[x, y]);
        NavMesh.Add(surface);
        queries = [.. Enumerable.Range(0, 1024).Select(_ => (Walkable(), Walkable()))];

        Vector3 Walkable()
        {
            while (true)
            {
                var (x, y) = (random.Next(Size), random.Next(Size));
                if (!blocked[x, y])
                    return new Vector3(x + 0.5f, 0, y + 0.5f);
            }
        }
    }

    [GlobalCleanup]
    public void Clear() => NavMesh.Clear();

    /// <summary>One frame of the crowd: each agent asks to circle the middle, then all are solved and moved.</summary>
    [Benchmark]
    public float StepCrowd()
    {
        var centre = new Vector2(Size / 2f);
        for (var i = 0; i < simulator.getNumAgents(); i++)
        {
            var away = simulator.getAgentPosition(i) - centre;
            var round = away == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(new Vector2(-away.Y, away.X));
            simulator.setAgentPrefVelocity(i, round * 1.5f);
        }

        return simulator.doStep(TimeStep);
    }

    [Benchmark]
    public int FindPath()
    {
        var (from, to) = queries[query++ & (queries.Length - 1)];
        NavMesh.CalculatePath(from, to, NavAreas.All, path);
        return path.CornerCount;
    }
}
