namespace Cindermoor.Engine.Rendering;

/// <summary>Merges coloured primitives and their ink outlines into one mesh, which takes a single draw call.</summary>
public sealed class MeshBuilder
{
    public const float DefaultOutline = 0.07f;

    private const float BeadSize = 0.26f;

    private readonly List<MeshPart> parts = [];

    // Outlines go last, so that the depth test spares nearly all of their pixels.
    private readonly List<MeshPart> outlines = [];

    /// <summary>Places the shapes that are added from now on.</summary>
    public Matrix4x4 Matrix { get; set; } = Matrix4x4.Identity;

    /// <summary>Whether the shapes added from now on are multiplied by the material's masked colour.</summary>
    public bool Masked { get; set; }

    public bool IsEmpty => parts.Count == 0;

    /// <summary>
    /// Whether the mesh leaves out the triangles that lie inside its solid shapes while it is drawn solid; drawn
    /// see-through, it shows them (<see cref="Mesh.WithInsides"/>).
    /// </summary>
    public bool DropsHidden { get; set; }

    public MeshBuilder Sphere(Color color, Vector3 at, Vector3 size, Vector3 euler = default, float outline = DefaultOutline)
    {
        var shape = Math.Max(size.X, Math.Max(size.Y, size.Z)) < BeadSize ? Primitives.Bead : Primitives.Sphere;
        return Add(shape, color, at, size, euler, outline);
    }

    public MeshBuilder Cylinder(Color color, Vector3 at, Vector3 size, Vector3 euler = default, float outline = DefaultOutline) =>
        Add(Primitives.Cylinder, color, at, size, euler, outline);

    public MeshBuilder Cone(Color color, Vector3 at, Vector3 size, Vector3 euler = default, float outline = DefaultOutline) =>
        Add(Primitives.Cone, color, at, size, euler, outline * 1.3f);

    public MeshBuilder Box(Color color, Vector3 at, Vector3 size, Vector3 euler = default, float outline = DefaultOutline) =>
        Add(Primitives.Box, color, at, size, euler, outline);

    /// <summary>A flat ellipse facing up, as wide as the size's x and as deep as its z.</summary>
    public MeshBuilder Disc(Color color, Vector3 at, Vector3 size, Vector3 euler = default, float outline = 0)
    {
        Add(Primitives.Disc, color, at, size with { Y = 1 }, euler, 0);
        if (outline > 0)
            AddOutline(Primitives.Cylinder, Matrix4x4.CreateScale(size.X + outline, 0.01f, size.Z + outline) * Place(at, euler));
        return this;
    }

    /// <summary>Adds a unit shape. The outline is how much larger its inside-out ink copy is.</summary>
    public MeshBuilder Add(
        Mesh shape, Color color, Vector3 at, Vector3 size, Vector3 euler = default, float outline = DefaultOutline)
    {
        var (place, packed) = (Place(at, euler), Vertex.Pack(color));
        size = Vector3.Max(Vector3.Abs(size), new Vector3(0.001f));
        var light = Primitives.Lighter(shape, Math.Max(size.X, Math.Max(size.Y, size.Z)) < BeadSize);
        parts.Add(new MeshPart(shape, Matrix4x4.CreateScale(size) * place) { Color = packed, Mask = Masked ? 1 : 0, Light = light });
        if (outline > 0)
            AddOutline(shape, Matrix4x4.CreateScale(size + new Vector3(outline)) * place, light);
        return this;
    }

    /// <summary>Adds a finished mesh with its own colours and outlines.</summary>
    public MeshBuilder Add(Mesh mesh, Matrix4x4 place)
    {
        parts.Add(new MeshPart(mesh, place * Matrix));
        return this;
    }

    public Mesh Build(string name = "") => new([.. parts, .. outlines], name, DropsHidden);

    private Matrix4x4 Place(Vector3 at, Vector3 euler)
    {
        var radians = Vector3.DegreesToRadians(euler);
        return Matrix4x4.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z) * Matrix4x4.CreateTranslation(at) * Matrix;
    }

    private void AddOutline(Mesh shape, Matrix4x4 matrix, Mesh? light = null) =>
        outlines.Add(new MeshPart(shape, matrix) { IsOutline = true, Light = light });
}
