namespace Vexhollow.Devevez;

/// <summary>
/// A terse way to model one mesh. Shapes are given by centre and size; <c>roll</c> leans a shape's top towards -x,
/// <c>pitch</c> towards +z, and <c>line</c> is the weight of its outline.
/// </summary>
public sealed class Sculpt
{
    private const float Line = MeshBuilder.DefaultOutline;

    private readonly MeshBuilder builder = new();

    /// <param name="pivot">The point that becomes the mesh's origin.</param>
    public Sculpt(Vector3 pivot = default) => builder.Matrix = Matrix4x4.CreateTranslation(-pivot);

    public bool IsEmpty => builder.IsEmpty;

    /// <summary>Whether large balls get more faces, for models that are seen close up.</summary>
    public bool IsSmooth { get; init; }

    /// <summary>Whether the mesh, drawn solid, leaves out what lies inside its solid shapes.</summary>
    public bool DropsHidden
    {
        get => builder.DropsHidden;
        init => builder.DropsHidden = value;
    }

    public Sculpt Ball(Paint paint, float x, float y, float z, float size, float line = Line) =>
        Egg(paint, x, y, z, size, size, size, line: line);

    public Sculpt Egg(
        Paint paint, float x, float y, float z, float w, float h, float d,
        float roll = 0, float pitch = 0, float yaw = 0, float line = Line)
    {
        var shape = Math.Max(w, Math.Max(h, d)) switch
        {
            > 0.85f when IsSmooth => Primitives.Globe,
            < 0.26f when !IsSmooth => Primitives.Bead,
            _ => Primitives.Sphere,
        };
        return Add(shape, paint, new(x, y, z), new(w, h, d), new(pitch, yaw, roll), line);
    }

    public Sculpt Rod(
        Paint paint, float x, float y, float z, float w, float h, float roll = 0, float pitch = 0, float line = Line) =>
        Add(Primitives.Cylinder, paint, new(x, y, z), new(w, h, w), new(pitch, 0, roll), line);

    public Sculpt Cone(
        Paint paint, float x, float y, float z, float w, float h, float roll = 0, float pitch = 0, float line = Line) =>
        Add(Primitives.Cone, paint, new(x, y, z), new(w, h, w), new(pitch, 0, roll), line * 1.3f);

    public Sculpt Box(
        Paint paint, float x, float y, float z, float w, float h, float d,
        float roll = 0, float pitch = 0, float yaw = 0, float line = 0.06f) =>
        Add(Primitives.Box, paint, new(x, y, z), new(w, h, d), new(pitch, yaw, roll), line);

    /// <summary>A flat patch that faces up.</summary>
    public Sculpt Disc(Paint paint, float x, float y, float z, float w, float d) =>
        Add(Primitives.Disc, paint, new(x, y, z), new(w, 1, d), default, 0);

    /// <summary>Models something twice, with -1 and then 1 for the side.</summary>
    public Sculpt Pair(Action<Sculpt, int> side)
    {
        side(this, -1);
        side(this, 1);
        return this;
    }

    /// <summary>Models something at even steps round a circle, giving its x and z.</summary>
    public Sculpt Ring(int count, float radius, Action<Sculpt, float, float> at)
    {
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = float.SinCosPi(2f * i / count);
            at(this, sin * radius, cos * radius);
        }

        return this;
    }

    /// <summary>Models something moved, turned and scaled.</summary>
    public Sculpt Place(Action<Sculpt> model, Vector3 at, float yaw = 0, float scale = 1)
    {
        var outer = builder.Matrix;
        builder.Matrix = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yaw * Maths.Deg2Rad)
            * Matrix4x4.CreateTranslation(at) * outer;
        model(this);
        builder.Matrix = outer;
        return this;
    }

    /// <summary>Stands something on the ground. Placing many props in one sculpt merges them into one mesh.</summary>
    public Sculpt Place(Action<Sculpt> model, float x, float z, float yaw = 0, float scale = 1) =>
        Place(model, new Vector3(x, 0, z), yaw, scale);

    public Mesh Build(string name = "") => builder.Build(name);

    public Node ToNode(string name, Color? tint = null) => new Node(name).With(new MeshRenderer
    {
        Mesh = Build(name),
        SharedMaterial = new Material { MaskedColor = tint ?? Color.White },
    });

    private Sculpt Add(Mesh shape, Paint paint, Vector3 at, Vector3 size, Vector3 euler, float line)
    {
        builder.Masked = paint.IsMasked;
        builder.Add(shape, paint.Color, at, size, euler, line);
        return this;
    }
}
