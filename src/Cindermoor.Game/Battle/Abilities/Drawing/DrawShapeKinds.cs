/*
 * Gives the circle, rectangle and triangle their vertex counts, meshes and colliders. DrawShape
 * calls Rebuild whenever the last vertex moves; each kind places its object first, then sizes its
 * collider and builds its mesh around that place.
 */
namespace Vexhollow.Devevez;

/// <summary>A disc from its centre to a point on its rim.</summary>
public sealed class DrawCircle() : DrawShape(2)
{
    internal CircleCollider2D shapeCollider = null!;

    /// <summary>
    /// The first click adds its point twice, so this already holds while the rim follows the
    /// pointer; the next click drops the shape.
    /// </summary>
    public override bool ShapeFinished => _vertices.Count > 1;

    protected override Mesh Rebuild()
    {
        var radius = Vector2.Distance(_vertices[0], _vertices[1]);
        PlaceAt(_vertices[0]);
        shapeCollider.Radius = radius;
        return ShapeMeshes.Circle(radius, FillColor);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        shapeCollider = GetComponent<CircleCollider2D>()!;
    }
}

/// <summary>A box between two opposite corners.</summary>
public sealed class DrawRectangle() : DrawShape(2)
{
    internal BoxCollider2D shapeCollider = null!;

    public override bool ShapeFinished => _vertices.Count > 1;

    protected override Mesh Rebuild()
    {
        var centre = Centre();
        PlaceAt(centre);
        // Corners (1, 1) and (5, 3) have centre (3, 2), giving a = (-2, -1), b = (2, 1) and a
        // collider of 4 by 2.
        var (a, b) = (_vertices[0] - centre, _vertices[1] - centre);
        shapeCollider.Size = Vector2.Abs(b - a);
        return ShapeMeshes.Rectangle(a, b, FillColor);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        shapeCollider = GetComponent<BoxCollider2D>()!;
    }
}

/// <summary>A triangle of three corners; with two placed it is drawn as the line between them.</summary>
public sealed class DrawTriangle() : DrawShape(3)
{
    internal PolygonCollider2D shapeCollider = null!;

    public override bool ShapeFinished => _vertices.Count > 2;

    protected override Mesh Rebuild()
    {
        var centre = Centre();
        PlaceAt(centre);
        // The centre shifts with the moving vertex, so the placed corners are worked out afresh
        // too.
        var corners = _vertices.Select(vertex => vertex - centre).ToArray();
        shapeCollider.Points = corners;
        return ShapeMeshes.Polygon(corners, FillColor);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        shapeCollider = GetComponent<PolygonCollider2D>()!;
    }
}
