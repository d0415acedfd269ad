namespace Vexhollow.Devevez;

/// <summary>The path queries of the battle's units over the map's walkable ground.</summary>
public static class PathFindingHelper
{
    private static int mainArea = int.MinValue;
    private static int minionArea = int.MinValue;

    /// <summary>The ground of heroes and most units.</summary>
    public static int MainArea => mainArea == int.MinValue ? mainArea = NavAreas.Mask(NavAreas.FromName("Humanoid")) : mainArea;

    /// <summary>The raised copy of the ground on which enemy minions walk.</summary>
    public static int MinionArea => minionArea == int.MinValue ? minionArea = NavAreas.Mask(NavAreas.FromName("Minion")) : minionArea;

    public static void LogPath<T>(IEnumerable<T> paths) => Log.Info("Path: " + string.Concat(paths.Select(step => $"{step} ")));

    /// <summary>
    /// The corners of a way from start to target, shifted by the offset while searching. When that finds no turn, both
    /// ends are first drawn onto the ground within 50 units; null when no way starts there at all.
    /// </summary>
    public static Vector3[]? SearchingPath(int area, Vector3 startPos, Vector3 targetPos, Vector3 offset)
    {
        var (source, target) = (startPos + offset, targetPos + offset);
        var path = new NavMeshPath();
        NavMesh.CalculatePath(source, target, area, path);
        if (path.CornerCount >= 2)
            return path.GetCorners();

        var toward = target - source;
        var direction = toward == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(toward);
        var end = NavMesh.SamplePosition(target - direction, out var endHit, 50, area) ? endHit.Position : target;
        var begin = NavMesh.SamplePosition(source, out var beginHit, 50, area) ? beginHit.Position : source;
        NavMesh.CalculatePath(begin, end, area, path);
        if (path.Status == NavPathStatus.Invalid)
            return null;

        var corners = path.GetCorners();
        if (offset != Vector3.Zero)
        {
            for (var i = 0; i < corners.Length; i++)
                corners[i] -= offset;
        }

        return corners;
    }

    /// <summary>The engine's path between the two points, each first drawn onto the ground when it lies near enough.</summary>
    public static NavMeshPath SearchingNavMeshPath(Vector3 startPos, Vector3 targetPos, int area)
    {
        if (NavMesh.SamplePosition(targetPos, out var target, 8, area))
            targetPos = target.Position;
        if (NavMesh.SamplePosition(startPos, out var start, 50, area))
            startPos = start.Position;
        var path = new NavMeshPath();
        NavMesh.CalculatePath(startPos, targetPos, area, path);
        return path;
    }

    /// <summary>The nearest point of ground within the distance, or the point itself where there is none.</summary>
    public static Vector3 OntoGround(Vector3 point, float within) =>
        NavMesh.SamplePosition(point, out var hit, within, NavAreas.All) ? hit.Position : point;

    /// <summary>The length of the way, and whether it ends within 2 of the target.</summary>
    public static float WayLength(IReadOnlyList<Vector3>? corners, Vector3 endPos, out bool reachable)
    {
        reachable = corners is { Count: > 0 } && MathHelper.SmallerDistanceWithoutYAxis(corners[^1], endPos, 2);
        if (corners is not { Count: > 0 })
            return 0;

        var length = 0f;
        for (var i = 1; i < corners.Count; i++)
            length += Vector3.Distance(corners[i - 1], corners[i]);
        return reachable ? length : length + Vector3.Distance(corners[^1], endPos);
    }
}
