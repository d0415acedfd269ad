using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Cindermoor.Engine.Rendering;

/// <summary>A corner of a mesh. A zero normal leaves it unlit; a mask of 1 gives it the material's masked colour.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, Vector2 Uv, uint PackedColor, float Mask = 0);

/// <summary>Coloured triangles that never change. A triangle shows from the side on which it runs clockwise.</summary>
public sealed class Mesh : EngineObject
{
    /// <summary>
    /// How large a unit of a mesh may be drawn, in pixels, for its <see cref="Lighter"/> form to stand in: a bead of eight
    /// sides then strays from the round ball that it stands for by about a pixel.
    /// </summary>
    public const float LightPixelsPerUnit = 100;

    private readonly MeshPart[]? parts;
    private readonly bool dropsHidden;
    private Mesh? withInsides;
    private Mesh? lighter;
    private bool isLighterMade;
    private Lazy<(MeshVertex[] Vertices, int[] Indices)> triangles;
    private Bounds? bounds;

    public Mesh(MeshVertex[] vertices, int[] indices, string name = "") => (triangles, Name) = (new((vertices, indices)), name);

    /// <summary>The parts are merged when first needed, which for most meshes is never unless they are drawn.</summary>
    internal Mesh(MeshPart[] parts, string name, bool dropsHidden = false) =>
        (this.parts, this.dropsHidden, triangles, Name) = (parts, dropsHidden, Merging(parts, dropsHidden), name);

    /// <summary>
    /// The same parts with the triangles inside its solid shapes, which drawing through the mesh shows; null for a mesh
    /// that leaves none out.
    /// </summary>
    public Mesh? WithInsides => dropsHidden ? withInsides ??= new Mesh(parts!, Name) : null;

    /// <summary>
    /// The same parts with small balls of fewer faces, for the mesh drawn at no more than <see cref="LightPixelsPerUnit"/>
    /// pixels to a unit of its own, where the faces that it leaves out are under a pixel wide; null for a mesh that has no
    /// such parts.
    /// </summary>
    public Mesh? Lighter
    {
        get
        {
            if (!isLighterMade)
            {
                isLighterMade = true;
                if (parts is not null && Array.Exists(parts, static part => part.Light is not null))
                {
                    lighter = new Mesh(
                        Array.ConvertAll(parts, static part => part.Light is { } light ? part with { Shape = light, Light = null } : part),
                        Name,
                        dropsHidden);
                }
            }

            return lighter;
        }
    }

    public MeshVertex[] Vertices => triangles.Value.Vertices;
    public int[] Indices => triangles.Value.Indices;
    public Bounds Bounds => bounds ??= Measure(Vertices);

    /// <summary>Whether the triangles are merged from parts, and so can be merged again after <see cref="Release"/>.</summary>
    public bool CanMakeAgain => parts is not null;

    /// <summary>
    /// Lets go of the merged triangles of a mesh made of parts, once the graphics card has its own copy of them: a figure's
    /// take a few megabytes, which would otherwise stay for as long as the figure. They are merged again when next asked
    /// for. A mesh given its triangles keeps them, since nothing could make them again.
    /// </summary>
    public void Release()
    {
        if (parts is null || !triangles.IsValueCreated)
            return;

        bounds ??= Measure(Vertices);
        triangles = Merging(parts, dropsHidden);
    }

    private static Lazy<(MeshVertex[] Vertices, int[] Indices)> Merging(MeshPart[] parts, bool dropsHidden) => new(() =>
    {
        var (vertices, indices) = MeshPart.Merge(parts);
        return dropsHidden ? HiddenTriangles.Drop(vertices, indices, parts) : (vertices, indices);
    });

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Bounds Measure(MeshVertex[] vertices)
    {
        var min = vertices.FirstOrDefault().Position;
        var max = min;
        foreach (var vertex in vertices)
        {
            min = Vector3.Min(min, vertex.Position);
            max = Vector3.Max(max, vertex.Position);
        }

        return new Bounds((min + max) / 2, max - min);
    }
}
