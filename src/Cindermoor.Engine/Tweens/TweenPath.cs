/*
 * Turns corner points into a polyline with a running length at each point, then finds a position
 * by scanning for the segment that holds the wanted distance. Equal steps of share thus cover
 * equal lengths, however unevenly the corners lie.
 */
namespace Cindermoor.Engine.Tweens;

/// <summary>How a path joins its waypoints: by straight lines, or by a smooth curve through them.</summary>
public enum PathType
{
    Linear,
    CatmullRom,
}

/// <summary>A polyline that is walked by the share of its length.</summary>
internal sealed class TweenPath
{
    private const int CurveSteps = 12;
    private readonly Vector3[] points;
    private readonly float[] distances;

    public TweenPath(Vector3 start, Vector3[] waypoints, PathType type)
    {
        // Prepending the start keeps the array non-empty even without waypoints, which the
        // last-element reads rely on.
        Vector3[] corners = waypoints.Length > 1 && waypoints[0] == start ? waypoints : [start, .. waypoints];
        // Smooth leaves out each segment's end, so the last corner is added here: 3 corners give 2
        // * 12 + 1 = 25 points.
        points = type == PathType.Linear ? corners : [.. Smooth(corners), corners[^1]];
        distances = new float[points.Length];
        for (var i = 1; i < points.Length; i++)
        {
            distances[i] = distances[i - 1] + Vector3.Distance(points[i - 1], points[i]);
        }
    }

    public Vector3 At(float share)
    {
        // A share below 0 stays at the start; one above 1 passes every segment and returns the
        // last point.
        var distance = Math.Max(0, share) * distances[^1];
        for (var i = 1; i < points.Length; i++)
        {
            // The strict comparison skips zero-length segments, so the division below never meets
            // a zero divisor.
            if (distance < distances[i])
            {
                return Vector3.Lerp(points[i - 1], points[i], (distance - distances[i - 1]) / (distances[i] - distances[i - 1]));
            }
        }

        return points[^1];
    }

    private static IEnumerable<Vector3> Smooth(Vector3[] corners)
    {
        for (var i = 0; i < corners.Length - 1; i++)
        {
            // At either end the missing neighbour is replaced by the end corner itself.
            var (a, b, c) = (corners[Math.Max(0, i - 1)], corners[i], corners[i + 1]);
            var d = corners[Math.Min(corners.Length - 1, i + 2)];
            for (var step = 0; step < CurveSteps; step++)
            {
                var t = (float)step / CurveSteps;
                yield return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
            }
        }
    }
}
