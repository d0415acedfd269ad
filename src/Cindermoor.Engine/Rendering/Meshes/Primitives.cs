namespace Cindermoor.Engine.Rendering;

/// <summary>White shapes that fill a unit cube round the origin, with their axis along y.</summary>
public static class Primitives
{
    private const int Sides = 14;
    private const int Rings = 8;
    private const uint White = uint.MaxValue;

    private static readonly Vector2 Up = Vector2.UnitY;
    private static readonly Vector2 Out = Vector2.UnitX;
    private static readonly Vector2 Slope = Vector2.Normalize(new Vector2(1, 0.5f));

    public static Mesh Sphere { get; } = Ball(Sides, Rings);

    /// <summary>A sphere of many faces, for heads and other things that are seen close up.</summary>
    public static Mesh Globe { get; } = Ball(24, 14);

    /// <summary>A sphere of few faces, for eyes, studs and other small things.</summary>
    public static Mesh Bead { get; } = Ball(8, 5);

    public static Mesh Cylinder { get; } = Lathe(
        Sides,
        (new(0, 0.5f), Up), (new(0.5f, 0.5f), Up), (new(0.5f, 0.5f), Out),
        (new(0.5f, -0.5f), Out), (new(0.5f, -0.5f), -Up), (new(0, -0.5f), -Up));

    public static Mesh Cone { get; } =
        Lathe(Sides, (new(0, 0.5f), Slope), (new(0.5f, -0.5f), Slope), (new(0.5f, -0.5f), -Up), (new(0, -0.5f), -Up));

    /// <summary>Flat, facing up.</summary>
    public static Mesh Disc { get; } = Lathe(Sides * 2, (new(0, 0), Up), (new(0.5f, 0), Up));

    public static Mesh Box { get; } =
        Faces(0.5f, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ);

    /// <summary>Flat, facing a camera that looks along z.</summary>
    public static Mesh Quad { get; } = Faces(0, -Vector3.UnitZ);

    // The closed convex shapes, each with the distance from its centre to its nearest face.
    private static readonly Dictionary<Mesh, float> Solids =
        new[] { Sphere, Globe, Bead, Cylinder, Cone, Box }.ToDictionary(shape => shape, NearestFace);

    /// <summary>
    /// For a closed convex shape, the radius of the ball round its centre that lies within all its faces, so that what
    /// a scaled and turned copy of that ball holds lies inside the copy; null for any other mesh.
    /// </summary>
    internal static float? InnerRadius(Mesh shape) => Solids.TryGetValue(shape, out var radius) ? radius : null;

    /// <summary>
    /// The ball of fewer faces that can stand in for a small ball drawn small, a bead for a sphere or globe, as a mesh that
    /// is never seen close up is modelled; null for any other shape. A large ball keeps its faces, since the ink round a
    /// ball just inside it, such as a head under a helmet, pokes through a coarser one.
    /// </summary>
    internal static Mesh? Lighter(Mesh shape, bool isSmall) => isSmall && (shape == Sphere || shape == Globe) ? Bead : null;

    private static Mesh Ball(int sides, int rings) =>
        Lathe(sides, Enumerable.Range(0, rings + 1)
            .Select(ring => new Vector2(float.SinPi((float)ring / rings), float.CosPi((float)ring / rings)))
            .Select(normal => (normal / 2, normal))
            .ToArray());

    /// <summary>Turns a profile of (radius, height) points, listed from the top down, round the y axis.</summary>
    private static Mesh Lathe(int sides, params (Vector2 Point, Vector2 Normal)[] profile)
    {
        var vertices = new List<MeshVertex>();
        var indices = new List<int>();
        for (var row = 0; row < profile.Length; row++)
        {
            var (point, normal) = profile[row];
            for (var side = 0; side < sides; side++)
            {
                var (sin, cos) = float.SinCosPi(2f * side / sides);
                var position = new Vector3(point.X * cos, point.Y, point.X * sin);
                var uv = new Vector2(position.X, position.Y + position.Z) + new Vector2(0.5f);
                vertices.Add(new MeshVertex(position, new Vector3(normal.X * cos, normal.Y, normal.X * sin), uv, White));
                if (row == 0 || profile[row - 1].Point == point)
                    continue;

                var (here, next) = (row * sides + side, row * sides + (side + 1) % sides);
                if (profile[row - 1].Point.X != 0)
                    indices.AddRange([here - sides, next - sides, next]);
                if (point.X != 0)
                    indices.AddRange([here - sides, next, here]);
            }
        }

        return new Mesh([.. vertices], [.. indices]);
    }

    private static float NearestFace(Mesh shape)
    {
        var (vertices, indices, nearest) = (shape.Vertices, shape.Indices, float.MaxValue);
        for (var corner = 0; corner < indices.Length; corner += 3)
        {
            var a = vertices[indices[corner]].Position;
            var normal = Vector3.Cross(vertices[indices[corner + 1]].Position - a, vertices[indices[corner + 2]].Position - a);
            if (normal.LengthSquared() > 1e-12f)
                nearest = Math.Min(nearest, MathF.Abs(Vector3.Dot(Vector3.Normalize(normal), a)));
        }

        return nearest;
    }

    private static Mesh Faces(float distance, params Vector3[] normals)
    {
        var vertices = new List<MeshVertex>();
        var indices = new List<int>();
        foreach (var normal in normals)
        {
            var up = normal.Y == 0 ? Vector3.UnitY : Vector3.UnitZ;
            var right = Vector3.Cross(normal, up);
            var first = vertices.Count;
            indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
            foreach (var uv in (Vector2[])[new(0, 0), new(0, 1), new(1, 1), new(1, 0)])
                vertices.Add(new MeshVertex(normal * distance + right * (uv.X - 0.5f) + up * (uv.Y - 0.5f), normal, uv, White));
        }

        return new Mesh([.. vertices], [.. indices]);
    }
}
