namespace Cindermoor.Engine;

/// <summary>Cuts a simple polygon into triangles by clipping its ears.</summary>
public static class Triangulation
{
    /// <summary>Positive when the points run counter-clockwise.</summary>
    public static float SignedArea(IReadOnlyList<Vector2> points)
    {
        var twice = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            var (a, b) = (points[i], points[(i + 1) % points.Count]);
            twice += a.X * b.Y - b.X * a.Y;
        }

        return twice / 2;
    }

    /// <summary>
    /// Index triples over the points, each running the same way round as the outline; fewer than three points give
    /// none. Corners in a straight line are cut off as flat triangles once no true ear is left.
    /// </summary>
    public static int[] EarClip(IReadOnlyList<Vector2> points)
    {
        if (points.Count < 3)
            return [];

        var turn = SignedArea(points) < 0 ? -1f : 1f;
        var left = Enumerable.Range(0, points.Count).ToList();
        var triangles = new List<int>((points.Count - 2) * 3);
        var (i, misses) = (0, 0);
        while (left.Count > 3)
        {
            i %= left.Count;
            var (p, c, n) = (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);
            if (IsEar(points, left, p, c, n, turn) || misses >= left.Count)
            {
                triangles.AddRange([p, c, n]);
                left.RemoveAt(i);
                misses = 0;
            }
            else
            {
                (i, misses) = (i + 1, misses + 1);
            }
        }

        triangles.AddRange(left);
        return [.. triangles];
    }

    private static bool IsEar(IReadOnlyList<Vector2> points, List<int> left, int p, int c, int n, float turn)
    {
        var (a, b, d) = (points[p], points[c], points[n]);
        if (Cross(a, b, d) * turn <= 0)
            return false;
        foreach (var other in left)
        {
            if (other != p && other != c && other != n && Inside(points[other], a, b, d, turn))
                return false;
        }

        return true;
    }

    private static bool Inside(Vector2 point, Vector2 a, Vector2 b, Vector2 c, float turn) =>
        Cross(a, b, point) * turn >= 0 && Cross(b, c, point) * turn >= 0 && Cross(c, a, point) * turn >= 0;

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
