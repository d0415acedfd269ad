namespace Vexhollow.Devevez;

public static class GeometryHelper
{
    private const float ShortestLineSquared = 1e-7f;

    /// <summary>Counts the points where the endless line through p1 and p2 meets the circle. Those it lacks are NaN.</summary>
    public static int FindLineCircleIntersections(
        Vector2 centre, float radius, Vector2 p1, Vector2 p2, out Vector2 first, out Vector2 second)
    {
        first = second = Vector2.NaN;
        var along = p2 - p1;
        var a = along.LengthSquared();
        var b = 2 * Vector2.Dot(p1 - centre, along);
        var discriminant = b * b - 4 * a * (Vector2.DistanceSquared(p1, centre) - radius * radius);
        if (a <= ShortestLineSquared || discriminant < 0)
            return 0;

        first = p1 + along * ((-b + MathF.Sqrt(discriminant)) / (2 * a));
        if (discriminant == 0)
            return 1;

        second = p1 + along * ((-b - MathF.Sqrt(discriminant)) / (2 * a));
        return 2;
    }

    /// <summary>The meeting point nearer to the line's start; the origin when line and circle do not meet.</summary>
    public static Vector2 ClosestIntersection(Vector2 centre, float radius, Vector2 lineStart, Vector2 lineEnd) =>
        FindLineCircleIntersections(centre, radius, lineStart, lineEnd, out var first, out var second) switch
        {
            2 => Distance(first, lineStart) < Distance(second, lineStart) ? first : second,
            1 => first,
            _ => Vector2.Zero,
        };

    public static double Distance(Vector2 p1, Vector2 p2) => double.Hypot(p2.X - p1.X, p2.Y - p1.Y);
}
