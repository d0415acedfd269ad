namespace Cindermoor.Engine;

/// <summary>The outline of a 2D body in the plane of x and y, in its object's own space.</summary>
public abstract class Collider2D : Component
{
    /// <summary>What a body's automatic mass is taken from.</summary>
    public abstract float Area { get; }
}

/// <summary>A disc round the object.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    public override float Area => MathF.PI * Radius * Radius;
}

/// <summary>A rectangle centred on the object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    public override float Area => MathF.Abs(Size.X * Size.Y);
}

/// <summary>A closed outline of points.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    public Vector2[] Points { get; set; } = [];

    public override float Area => MathF.Abs(Triangulation.SignedArea(Points));
}
