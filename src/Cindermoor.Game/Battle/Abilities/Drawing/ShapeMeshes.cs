namespace Vexhollow.Devevez;

/// <summary>Flat, evenly coloured meshes of drawn outlines, facing a camera that looks along z.</summary>
public static class ShapeMeshes
{
    private static readonly Vector3 Facing = -Vector3.UnitZ;

    /// <summary>Bigger circles get more segments, so that their rims stay round.</summary>
    public static int CircleSegments(float radius) => (int)(radius * 5 + 40);

    public static Mesh Circle(float radius, Color color)
    {
        var segments = CircleSegments(radius);
        var rim = new Vector2[segments];
        for (var i = 0; i < segments; i++)
        {
            var angle = 2 * MathF.PI * i / segments;
            rim[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }

        return Build("Circle", rim, color);
    }

    /// <summary>The rectangle of two opposite corners, its corners listed round its edge from the first.</summary>
    public static Mesh Rectangle(Vector2 a, Vector2 b, Color color) => Build("Rectangle", [a, new(a.X, b.Y), b, new(b.X, a.Y)], color);

    public static Mesh Polygon(IReadOnlyList<Vector2> points, Color color) => Build("Triangle", points, color);

    /// <summary>The outline's points in order, filled; each triangle turned to face the camera however the outline runs.</summary>
    public static Mesh Build(string name, IReadOnlyList<Vector2> outline, Color color)
    {
        var packed = Vertex.Pack(color);
        var vertices = outline.Select(point => new MeshVertex(new Vector3(point, 0), Facing, Vector2.Zero, packed)).ToArray();
        var indices = Triangulation.EarClip(outline);
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (outline[indices[i]], outline[indices[i + 1]], outline[indices[i + 2]]);
            if ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) > 0)
                (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
        }

        return new Mesh(vertices, indices, name);
    }
}
