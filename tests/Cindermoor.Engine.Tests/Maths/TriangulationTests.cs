/*
 * Checks ear clipping by what any right answer must satisfy, not by a fixed list of triangles.
 * Each outline of n points must give n - 2 triangles with three distinct corners, with centres
 * inside the polygon and areas that add up to its own. Inside is a separate even-odd test, so the
 * centres are not judged by the clipping code.
 */
namespace Cindermoor.Engine.Tests;

public sealed class TriangulationTests
{
    /// <summary>
    /// Each array holds x and y in turn, so the comb's 24 numbers are 12 points and must give 10
    /// triangles, or 30 indices.
    /// </summary>
    public static TheoryData<string, float[]> Outlines => new()
    {
        { "square counter-clockwise", [0, 0, 2, 0, 2, 2, 0, 2] },
        { "square clockwise", [0, 0, 0, 2, 2, 2, 2, 0] },
        { "notched", [0, 0, 4, 0, 4, 4, 2, 1, 0, 4] },
        { "comb", [0, 0, 0, 100, 100, 100, 100, 200, 0, 200, 0, 300, 300, 300, 300, 200, 200, 200, 200, 100, 300, 100, 300, 0] },
        { "corner on a straight edge", [0, 0, 1, 0, 2, 0, 2, 2, 0, 2] },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void TheTrianglesCoverThePolygonExactlyAndStayInsideIt(string name, float[] xy)
    {
        var points = Enumerable.Range(0, xy.Length / 2).Select(i => new Vector2(xy[2 * i], xy[2 * i + 1])).ToArray();

        var indices = Triangulation.EarClip(points);

        Assert.Equal((points.Length - 2) * 3, indices.Length);
        var area = 0f;
        for (var i = 0; i < indices.Length; i += 3)
        {
            Vector2[] triangle = [points[indices[i]], points[indices[i + 1]], points[indices[i + 2]]];
            Assert.Equal(3, indices.Skip(i).Take(3).Distinct().Count());
            // Signed area is negative for one winding, and the outlines come in both, so
            // magnitudes are added.
            area += MathF.Abs(Triangulation.SignedArea(triangle));
            var centre = (triangle[0] + triangle[1] + triangle[2]) / 3;
            // A flat triangle, which the corner on a straight edge can produce, has its centre on
            // the outline, where the even-odd test may go either way. It is let through, as it
            // adds almost no area.
            Assert.True(MathF.Abs(Triangulation.SignedArea(triangle)) < 1e-4f || Inside(points, centre), $"{name}: {centre} lies outside");
        }

        // A sum that is too large would mean overlapping triangles, one that is too small a gap.
        Assert.Equal(MathF.Abs(Triangulation.SignedArea(points)), area, 0.01f);
    }

    [Fact]
    public void FewerThanThreePointsMakeNoTriangle() => Assert.Empty(Triangulation.EarClip([Vector2.Zero, Vector2.One]));

    private static bool Inside(Vector2[] polygon, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var (a, b) = (polygon[i], polygon[j]);
            // Counts the edges crossed by a ray towards greater X; an odd count means inside.
            // Comparing both ends with the same strict sign counts a shared corner once and skips
            // level edges, so the division never meets a zero height.
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }

        return inside;
    }
}
