namespace Cindermoor.Engine.Navigation;

/// <summary>The walkable ground of the loaded scenes: path queries and samples over every added surface.</summary>
public static class NavMesh
{
    private static readonly List<(NavSurface Surface, GridSearch Search)> Surfaces = [];

    static NavMesh() => FrameLoop.OnReset(Surfaces.Clear);

    public static IReadOnlyList<NavSurface> All => Surfaces.ConvertAll(entry => entry.Surface);

    public static void Add(NavSurface surface) => Surfaces.Add((surface, new GridSearch(surface)));

    public static bool Remove(NavSurface surface) => Surfaces.RemoveAll(entry => entry.Surface == surface) > 0;

    public static void Clear() => Surfaces.Clear();

    /// <summary>The nearest point of walkable ground of the areas in the mask, within <paramref name="maxDistance"/>.</summary>
    public static bool SamplePosition(Vector3 point, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        hit = default;
        var best = float.PositiveInfinity;
        foreach (var (surface, _) in Surfaces)
        {
            if (!InMask(surface, areaMask) || !surface.Nearest(point, maxDistance, out var nearest))
                continue;
            var distance = Vector3.Distance(point, nearest);
            if (distance < best)
                (best, hit) = (distance, new NavMeshHit(nearest, distance, surface.Area));
        }

        return best <= maxDistance;
    }

    /// <summary>
    /// A path from a point on the ground to the target. A target off the ground, or out of reach, gives a partial path to
    /// the nearest reachable place; a source off the ground gives an invalid one.
    /// </summary>
    public static bool CalculatePath(Vector3 source, Vector3 target, int areaMask, NavMeshPath path)
    {
        path.Clear();
        var entry = Surfaces.Find(candidate => InMask(candidate.Surface, areaMask) && candidate.Surface.Holds(source));
        if (entry.Surface is null)
            return false;

        var (surface, search) = entry;
        source.Y = surface.Height;
        var goal = target with { Y = surface.Height };
        var onGround = surface.IsWalkable(goal) || surface.Nearest(goal, float.MaxValue, out goal);
        if (!onGround)
            return false;

        var cells = search.Find(
            surface.Index(surface.CellX(source.X), surface.CellY(source.Z)),
            surface.Index(surface.CellX(goal.X), surface.CellY(goal.Z)), out var reached);
        var end = reached ? goal : surface.CellCenter(cells[^1] % surface.Width, cells[^1] / surface.Width);
        var complete = reached && Vector2.DistanceSquared(new(goal.X, goal.Z), new(target.X, target.Z)) < 1e-6f;
        path.Set(complete ? NavPathStatus.Complete : NavPathStatus.Partial, Smooth(surface, source, cells, end));
        return true;
    }

    /// <summary>True when a straight walk from one point to the other stays on the ground.</summary>
    public static bool Raycast(Vector3 source, Vector3 target, int areaMask)
    {
        var entry = Surfaces.Find(candidate => InMask(candidate.Surface, areaMask) && candidate.Surface.Holds(source));
        return entry.Surface is not null && LineOfSight.Clear(entry.Surface, source, target with { Y = source.Y });
    }

    private static Vector3[] Smooth(NavSurface surface, Vector3 source, List<int> cells, Vector3 end)
    {
        var points = new List<Vector3>(cells.Count + 1) { source };
        for (var i = 1; i < cells.Count - 1; i++)
            points.Add(surface.CellCenter(cells[i] % surface.Width, cells[i] / surface.Width));
        points.Add(end);

        var corners = new List<Vector3> { source };
        var anchor = 0;
        while (anchor < points.Count - 1)
        {
            var far = anchor + 1;
            while (far + 1 < points.Count && LineOfSight.Clear(surface, points[anchor], points[far + 1]))
                far++;

            corners.Add(points[far]);
            anchor = far;
        }

        return [.. corners];
    }

    private static bool InMask(NavSurface surface, int areaMask) => (areaMask & NavAreas.Mask(surface.Area)) != 0;
}
