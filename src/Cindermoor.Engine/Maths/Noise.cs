/*
 * Blends slopes from the four corners of the cell around a point. Each slope's direction is hashed
 * from its corner alone, so results repeat and neighbouring cells meet without a seam.
 */
namespace Cindermoor.Engine;

/// <summary>Smooth, repeatable noise.</summary>
public static class Noise
{
    /// <summary>Gradient noise between 0 and 1, with about one feature to the unit.</summary>
    public static float Perlin(float x, float y)
    {
        var point = new Vector2(x, y);
        var cell = Vector2Int.FloorToInt(point);
        var (across, up) = (Fade(x - cell.X), Fade(y - cell.Y));
        var bottom = Maths.Lerp(Slope(cell, point), Slope(cell + Vector2Int.Right, point), across);
        var top = Maths.Lerp(Slope(cell + Vector2Int.Up, point), Slope(cell + Vector2Int.One, point), across);
        // The blend reaches about 0.7071 either way, which the factor brings to 0.5; whole
        // coordinates give exactly 0.5.
        return Maths.Clamp01(0.5f + Maths.Lerp(bottom, top, up) * 0.7071f);
    }

    /// <summary>
    /// Level at 0 and 1, so that no crease shows at cell edges.
    /// </summary>
    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Slope(Vector2Int corner, Vector2 point)
    {
        var hash = (uint)corner.X * 0x9E3779B1u + (uint)corner.Y * 0x85EBCA77u + 0x27D4EB2Fu;
        hash = (hash ^ hash >> 15) * 0xC2B2AE3Du;
        var (sin, cos) = MathF.SinCos((hash >> 16) / 65536f * MathF.Tau);
        return Vector2.Dot(new Vector2(cos, sin), point - (Vector2)corner);
    }
}
