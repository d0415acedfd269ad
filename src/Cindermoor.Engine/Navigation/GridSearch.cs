/*
 * Runs A* over one surface's grid, naming cells by their flat index. Find closes the cheapest open
 * cell, Expand offers its neighbours, and Visit records each better route with the cell it came
 * from, so the path is read backwards at the end. The per-cell arrays and the queue are shared by
 * successive searches, so an instance can run only one at a time.
 */
namespace Cindermoor.Engine.Navigation;

/// <summary>The shortest way over a surface's cells, eight ways round, never cutting the corner of a blocked cell.</summary>
internal sealed class GridSearch(NavSurface surface)
{
    private static readonly (int X, int Y, float Cost)[] Steps =
    [
        (1, 0, 1), (-1, 0, 1), (0, 1, 1), (0, -1, 1),
        (1, 1, MathF.Sqrt(2)), (1, -1, MathF.Sqrt(2)), (-1, 1, MathF.Sqrt(2)), (-1, -1, MathF.Sqrt(2)),
    ];

    private readonly float[] cost = new float[surface.Width * surface.Depth];
    private readonly int[] from = new int[surface.Width * surface.Depth];
    private readonly int[] seen = new int[surface.Width * surface.Depth];
    private readonly bool[] closed = new bool[surface.Width * surface.Depth];
    private readonly PriorityQueue<int, float> open = new();
    private int stamp;

    /// <summary>
    /// The cells from the start to the goal, or to the reached cell nearest the goal when it cannot be reached;
    /// <paramref name="reached"/> tells which.
    /// </summary>
    public List<int> Find(int start, int goal, out bool reached)
    {
        // A new stamp makes the last search's entries stale at once, so the arrays need no
        // clearing.
        stamp++;
        open.Clear();
        Visit(start, 0, -1);
        open.Enqueue(start, Heuristic(start, goal));
        var (nearest, nearestDistance) = (start, Heuristic(start, goal));
        reached = false;
        while (open.TryDequeue(out var cell, out _))
        {
            // A cell is queued again when a cheaper route turns up; its older, dearer entry
            // surfaces later and is dropped here.
            if (closed[cell])
                continue;
            closed[cell] = true;
            if (cell == goal)
            {
                reached = true;
                nearest = cell;
                break;
            }

            var h = Heuristic(cell, goal);
            if (h < nearestDistance)
                (nearest, nearestDistance) = (cell, h);
            Expand(cell, goal);
        }

        var cells = new List<int>();
        // The start was recorded with -1 as its previous cell, which ends the chain.
        for (var c = nearest; c >= 0; c = from[c])
            cells.Add(c);
        cells.Reverse();
        return cells;
    }

    private void Expand(int cell, int goal)
    {
        var (x, y) = (cell % surface.Width, cell / surface.Width);
        foreach (var (dx, dy, step) in Steps)
        {
            var (nx, ny) = (x + dx, y + dy);
            if (!surface.IsWalkable(nx, ny))
                continue;
            if (dx != 0 && dy != 0 && !(surface.IsWalkable(x + dx, y) && surface.IsWalkable(x, y + dy)))
                continue;
            var next = surface.Index(nx, ny);
            var through = cost[cell] + step;
            // The stored cost and closed flag count only under the current stamp, so that is
            // tested first.
            if (seen[next] == stamp && (closed[next] || through >= cost[next]))
                continue;
            Visit(next, through, cell);
            open.Enqueue(next, through + Heuristic(next, goal));
        }
    }

    private void Visit(int cell, float through, int previous)
    {
        seen[cell] = stamp;
        closed[cell] = false;
        cost[cell] = through;
        from[cell] = previous;
    }

    private float Heuristic(int a, int b)
    {
        var dx = Math.Abs(a % surface.Width - b % surface.Width);
        var dy = Math.Abs(a / surface.Width - b / surface.Width);
        // Diagonal steps cover the shorter axis and straight ones the rest: 5 by 2 cells gives 5 +
        // 0.414 * 2 = 5.83, as 3 straight and 2 diagonal steps cost.
        return Math.Max(dx, dy) + (MathF.Sqrt(2) - 1) * Math.Min(dx, dy);
    }
}
