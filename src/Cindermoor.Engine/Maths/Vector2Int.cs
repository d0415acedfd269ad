/*
 * Holds whole-number grid coordinates with value equality, so that they can serve as dictionary
 * keys. Arithmetic stays in int; lengths and the conversion to Vector2 go over to float.
 */
namespace Cindermoor.Engine;

/// <summary>A point or offset on a grid.</summary>
public record struct Vector2Int(int X, int Y)
{
    public static Vector2Int Zero => default;
    public static Vector2Int One => new(1, 1);
    public static Vector2Int Up => new(0, 1);
    public static Vector2Int Down => new(0, -1);
    public static Vector2Int Left => new(-1, 0);
    public static Vector2Int Right => new(1, 0);

    /// <summary>
    /// The sum is an int, so offsets must stay small enough for their squares: a coordinate beyond
    /// 46340 no longer fits. Magnitude and Distance share this limit.
    /// </summary>
    public readonly int SqrMagnitude => X * X + Y * Y;
    public readonly float Magnitude => MathF.Sqrt(SqrMagnitude);

    public static float Distance(Vector2Int a, Vector2Int b) => (a - b).Magnitude;
    public static Vector2Int RoundToInt(Vector2 v) => new(Maths.RoundToInt(v.X), Maths.RoundToInt(v.Y));
    public static Vector2Int FloorToInt(Vector2 v) => new(Maths.FloorToInt(v.X), Maths.FloorToInt(v.Y));

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);
    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);
    public static Vector2Int operator -(Vector2Int v) => new(-v.X, -v.Y);
    public static Vector2Int operator *(Vector2Int v, int factor) => new(v.X * factor, v.Y * factor);
    public static Vector2Int operator *(int factor, Vector2Int v) => v * factor;
    /// <summary>
    /// Integer division cuts towards zero, so -3 / 2 gives -1 and not -2. A zero divisor throws.
    /// </summary>
    public static Vector2Int operator /(Vector2Int v, int divisor) => new(v.X / divisor, v.Y / divisor);
    public static implicit operator Vector2(Vector2Int v) => new(v.X, v.Y);

    public override readonly string ToString() => $"({X}, {Y})";
}
