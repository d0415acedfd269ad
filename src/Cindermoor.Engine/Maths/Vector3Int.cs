/*
 * Holds a whole-number cell or offset in three dimensions, with value equality and int arithmetic.
 * RoundToInt brings a Vector3 onto the grid, and the implicit conversion leads back.
 */
namespace Cindermoor.Engine;

/// <summary>A point or offset on a three-dimensional grid.</summary>
public record struct Vector3Int(int X, int Y, int Z)
{
    public static Vector3Int Zero => default;
    public static Vector3Int One => new(1, 1, 1);

    public static Vector3Int RoundToInt(Vector3 v) => new(Maths.RoundToInt(v.X), Maths.RoundToInt(v.Y), Maths.RoundToInt(v.Z));

    public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    public static Vector3Int operator -(Vector3Int a, Vector3Int b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    public static Vector3Int operator *(Vector3Int v, int factor) => new(v.X * factor, v.Y * factor, v.Z * factor);
    /// <summary>
    /// A float holds whole numbers exactly only up to 16777216, so larger coordinates may be
    /// rounded here.
    /// </summary>
    public static implicit operator Vector3(Vector3Int v) => new(v.X, v.Y, v.Z);

    public override readonly string ToString() => $"({X}, {Y}, {Z})";
}
