using System.Runtime.CompilerServices;

namespace Cindermoor.Engine.Rendering;

/// <summary>A shape that is placed in a merged mesh.</summary>
internal readonly record struct MeshPart(Mesh Shape, Matrix4x4 Matrix)
{
    private const uint Ink = 0xff33171c;

    /// <summary>Null keeps the shape's own colours and masks.</summary>
    public uint? Color { get; init; }

    public float Mask { get; init; }

    /// <summary>An outline is unlit ink, turned inside out.</summary>
    public bool IsOutline { get; init; }

    /// <summary>A shape of fewer faces that stands in for this one where the mesh is drawn small, if any.</summary>
    public Mesh? Light { get; init; }

    public static (MeshVertex[] Vertices, int[] Indices) Merge(MeshPart[] parts)
    {
        var vertices = new MeshVertex[parts.Sum(part => part.Shape.Vertices.Length)];
        var indices = new int[parts.Sum(part => part.Shape.Indices.Length)];
        var (firstVertex, firstIndex) = (0, 0);
        foreach (var part in parts)
        {
            part.WriteVertices(vertices.AsSpan(firstVertex));
            part.WriteIndices(indices.AsSpan(firstIndex, part.Shape.Indices.Length), firstVertex);
            firstVertex += part.Shape.Vertices.Length;
            firstIndex += part.Shape.Indices.Length;
        }

        return (vertices, indices);
    }

    // The scenery's vertices pass through here at start-up, before the JIT would have got round to optimising it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void WriteVertices(Span<MeshVertex> target)
    {
        Matrix4x4.Invert(Matrix, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var source = Shape.Vertices;
        for (var i = 0; i < source.Length; i++)
        {
            var vertex = source[i];
            var normal = IsOutline ? Vector3.Zero : Vector3.TransformNormal(vertex.Normal, normalMatrix);
            target[i] = new MeshVertex(
                Vector3.Transform(vertex.Position, Matrix),
                normal == Vector3.Zero ? normal : Vector3.Normalize(normal),
                vertex.Uv,
                IsOutline ? Ink : Color ?? vertex.PackedColor,
                Color is null ? vertex.Mask : Mask);
        }
    }

    private void WriteIndices(Span<int> target, int firstVertex)
    {
        var source = Shape.Indices;
        for (var i = 0; i < source.Length; i++)
            target[i] = firstVertex + source[i];

        var isMirrored = Matrix.GetDeterminant() < 0;
        if (IsOutline != isMirrored)
            target.Reverse();
    }
}
