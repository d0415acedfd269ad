namespace Cindermoor.Engine.UI;

/// <summary>One of nine places in a rectangle.</summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>A direction of layout.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Space inside the four edges of a rectangle.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public Padding(float horizontal, float vertical) : this(horizontal, horizontal, vertical, vertical)
    {
    }

    public static implicit operator Padding(float all) => new(all, all);

    /// <summary>The left or top edge.</summary>
    public float Leading(Axis axis) => axis == Axis.Horizontal ? Left : Top;

    public float Total(Axis axis) => axis == Axis.Horizontal ? Left + Right : Top + Bottom;
}

/// <summary>Arithmetic on anchors and axes.</summary>
public static class AnchorExtensions
{
    /// <summary>The place as fractions from the bottom left corner.</summary>
    public static Vector2 ToPoint(this Anchor anchor) => new((int)anchor % 3 * 0.5f, 1 - (int)anchor / 3 * 0.5f);

    /// <summary>The place as a fraction from the left or top edge.</summary>
    public static float Along(this Anchor anchor, Axis axis) =>
        (axis == Axis.Horizontal ? (int)anchor % 3 : (int)anchor / 3) * 0.5f;

    public static float Along(this Vector2 vector, Axis axis) => axis == Axis.Horizontal ? vector.X : vector.Y;

    public static Vector2 With(this Vector2 vector, Axis axis, float value) =>
        axis == Axis.Horizontal ? vector with { X = value } : vector with { Y = value };
}
