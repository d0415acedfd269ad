/*
 * Keeps a corner and a size and works out the far edges on each read, so setting X moves the
 * rectangle without resizing it. MinMax turns two corners back into a size, and Union and
 * Intersect build on it. A negative size is accepted and counts as empty.
 */
namespace Cindermoor.Engine;

/// <summary>An axis-aligned rectangle given by its least corner and its size.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 position, Vector2 size) : this(position.X, position.Y, size.X, size.Y) { }

    public static Rect Zero => default;

    public readonly float XMin => X;
    public readonly float YMin => Y;
    public readonly float XMax => X + Width;
    public readonly float YMax => Y + Height;
    public readonly Vector2 Position => new(X, Y);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Min => Position;
    public readonly Vector2 Max => new(XMax, YMax);
    public readonly Vector2 Center => Position + Size / 2f;
    public readonly bool IsEmpty => Width <= 0f || Height <= 0f;

    public static Rect MinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);
    public static Rect MinMax(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>
    /// Near edges are inside and far edges are not, so a point on the border between two adjoining
    /// rectangles belongs to just one.
    /// </summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;
    public readonly bool Overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;
    public readonly Rect Inflate(float margin) => new(X - margin, Y - margin, Width + 2f * margin, Height + 2f * margin);
    public readonly Rect Union(Rect other) => MinMax(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public readonly Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // Raising the far corner to min keeps the size from going negative: spans 0 to 2 and 5 to
        // 6 give 5 to 5, an empty result.
        return MinMax(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    public override readonly string ToString() => FormattableString.Invariant($"({X}, {Y}, {Width} x {Height})");
}
