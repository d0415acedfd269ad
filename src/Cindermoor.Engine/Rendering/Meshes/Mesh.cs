using System.Runtime.InteropServices;

namespace Cindermoor.Engine.Rendering;

/// <summary>A corner of a mesh. A zero normal leaves it unlit; a mask of 1 gives it the material's masked colour.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, Vector2 Uv, uint PackedColor, float Mask = 0);

/// <summary>Coloured triangles that never change. A triangle shows from the side on which it runs clockwise.</summary>
public sealed class Mesh(MeshVertex[] vertices, int[] indices, string name = "") : EngineObject
{
    public override string Name { get; set; } = name;
    public MeshVertex[] Vertices { get; } = vertices;
    public int[] Indices { get; } = indices;
    public Bounds Bounds { get; } = Measure(vertices);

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
