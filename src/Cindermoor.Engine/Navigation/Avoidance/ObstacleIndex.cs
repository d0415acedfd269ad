/*
 * Build enters each edge, named by its first corner, in the buckets that its bounding box touches.
 * ComputeNeighbors then visits the buckets round an agent and passes the edges facing it to the
 * agent, which sorts them by distance. Visible goes through the whole edge list instead. Outlines
 * must be closed rings before Build, and later additions are not seen until it runs again.
 */
namespace Cindermoor.Engine.Navigation.Avoidance;

/// <summary>The obstacle edges sorted into square buckets, so that an agent looks only at the edges near it.</summary>
public sealed class ObstacleIndex
{
    private const float BucketSize = 4f;

    private readonly Dictionary<(int X, int Y), List<ObstacleVertex>> buckets = [];
    /// <summary>
    /// Shared by the queries, so two of them must not run at once on the same index.
    /// </summary>
    private readonly HashSet<ObstacleVertex> gathered = [];
    private List<ObstacleVertex> edges = [];

    public int EdgeCount => edges.Count;

    public void Build(IReadOnlyList<ObstacleVertex> vertices)
    {
        buckets.Clear();
        edges = [.. vertices];
        foreach (var edge in edges)
        {
            var (min, max) = (Vector2.Min(edge.Point, edge.Next.Point), Vector2.Max(edge.Point, edge.Next.Point));
            // An edge from (1, 1) to (9, 3) covers columns 0 to 2 in row 0 and enters three
            // buckets.
            for (var y = Cell(min.Y); y <= Cell(max.Y); y++)
            {
                for (var x = Cell(min.X); x <= Cell(max.X); x++)
                {
                    if (!buckets.TryGetValue((x, y), out var list))
                        buckets[(x, y)] = list = [];
                    list.Add(edge);
                }
            }
        }
    }

    /// <summary>The edges within reach of the agent that face it, nearest first.</summary>
    public void ComputeNeighbors(AvoidanceAgent agent)
    {
        agent.ObstacleNeighbors.Clear();
        if (edges.Count == 0)
            return;
        // How far the agent can get within its obstacle horizon, plus its room; an edge beyond
        // that cannot matter yet.
        var range = agent.ObstacleTimeHorizon * agent.MaxSpeed + agent.Room;
        var rangeSq = range * range;
        gathered.Clear();
        var (min, max) = (agent.Position - new Vector2(MathF.Abs(range)), agent.Position + new Vector2(MathF.Abs(range)));
        for (var y = Cell(min.Y); y <= Cell(max.Y); y++)
        {
            for (var x = Cell(min.X); x <= Cell(max.X); x++)
            {
                if (!buckets.TryGetValue((x, y), out var list))
                    continue;
                foreach (var edge in list)
                {
                    // A long edge turns up in several buckets, so the set lets it through once. A
                    // negative result puts the agent on the right of the edge, which is the outer
                    // side of a counter-clockwise outline.
                    if (gathered.Add(edge) && RoughMath.LeftOf(edge.Point, edge.Next.Point, agent.Position) < 0)
                        agent.InsertObstacleNeighbor(edge, rangeSq);
                }
            }
        }
    }

    /// <summary>True when the segment, widened by the radius, touches no edge.</summary>
    public bool Visible(Vector2 from, Vector2 to, float radius)
    {
        foreach (var edge in edges)
        {
            // The comparison is strict: a clearance of exactly the radius still passes.
            if (SegmentDistanceSq(from, to, edge.Point, edge.Next.Point) < radius * radius)
                return false;
        }

        return true;
    }

    /// <summary>
    /// Floor, unlike a plain cast, keeps cells equally wide across zero: -1 falls in cell -1 and 1
    /// in cell 0.
    /// </summary>
    private static int Cell(float value) => (int)MathF.Floor(value / BucketSize);

    private static float SegmentDistanceSq(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        if (Crosses(a, b, c, d))
            return 0;
        // When two segments do not cross, their shortest distance starts at an end of one of them,
        // so four point checks are enough.
        return MathF.Min(
            MathF.Min(RoughMath.DistSqPointSegment(c, d, a), RoughMath.DistSqPointSegment(c, d, b)),
            MathF.Min(RoughMath.DistSqPointSegment(a, b, c), RoughMath.DistSqPointSegment(a, b, d)));
    }

    private static bool Crosses(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var (d1, d2) = (RoughMath.Det(b - a, c - a), RoughMath.Det(b - a, d - a));
        var (d3, d4) = (RoughMath.Det(d - c, a - c), RoughMath.Det(d - c, b - c));
        // The ends of each segment must lie strictly on opposite sides of the other. Mere touching
        // is left to the distance checks.
        return ((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0));
    }
}
