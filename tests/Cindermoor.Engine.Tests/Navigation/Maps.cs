using Cindermoor.Engine.Navigation;

namespace Cindermoor.Engine.Tests;

/// <summary>Small maps drawn as text, '#' blocked: the first row is the one nearest the origin, at z = 0.</summary>
internal static class Maps
{
    public static NavSurface Draw(int area, params string[] rows) =>
        new(rows[0].Length, rows.Length, 1, Vector3.Zero, area, (x, y) => rows[y][x] != '#');

    public static NavSurface Draw(params string[] rows) => Draw(NavAreas.Humanoid, rows);

    /// <summary>True when every point of every segment lies over a walkable cell.</summary>
    public static bool StaysOn(NavSurface surface, IReadOnlyList<Vector3> corners)
    {
        for (var i = 1; i < corners.Count; i++)
        {
            var (a, b) = (corners[i - 1], corners[i]);
            var samples = (int)MathF.Ceiling(Vector3.Distance(a, b) / 0.01f) + 1;
            for (var s = 0; s <= samples; s++)
            {
                if (!surface.IsWalkable(Vector3.Lerp(a, b, s / (float)samples)))
                    return false;
            }
        }

        return true;
    }
}
