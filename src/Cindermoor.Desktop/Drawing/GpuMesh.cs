/*
 * Splits a mesh into runs of triangles, each with its own vertex array, vertex buffer and 16-bit
 * index buffer. The constructor alternates between NextPart, which picks a run and rebases its
 * indices, and Upload, which sends the run to the graphics card and records its handles in the
 * parts list. Draw and Dispose then walk that list.
 */
using System.Runtime.CompilerServices;

namespace Cindermoor.Desktop;

/// <summary>A mesh on the graphics card, cut into parts small enough for 16-bit indices.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly List<(uint Array, uint Vertices, uint Indices, int Count)> parts = [];

    public GpuMesh(Mesh mesh)
    {
        for (ReadOnlySpan<int> rest = mesh.Indices; !rest.IsEmpty;)
        {
            // NextPart returns at least one triangle or throws, so the rest shrinks on each pass
            // and the loop ends.
            var (indices, first, last) = NextPart(rest);
            // The whole range from first to last is uploaded, including vertices this part doesn't
            // use, and parts with overlapping ranges each get their own copy.
            Upload(mesh.Vertices.AsSpan(first..(last + 1)), indices);
            rest = rest[indices.Length..];
            Triangles += indices.Length / 3;
        }
    }

    /// <summary>How many triangles the mesh has.</summary>
    public int Triangles { get; }

    /// <summary>The bytes that its vertices and indices take on the graphics card.</summary>
    public long Bytes { get; private set; }

    public void Draw()
    {
        foreach (var part in parts)
        {
            Rlgl.EnableVertexArray(part.Array);
            // The null offset starts at the beginning of the index buffer bound to the part's
            // vertex array.
            Rlgl.DrawVertexArrayElements(0, part.Count, null);
        }
    }

    public void Dispose()
    {
        foreach (var part in parts)
        {
            Rlgl.UnloadVertexArray(part.Array);
            Rlgl.UnloadVertexBuffer(part.Vertices);
            Rlgl.UnloadVertexBuffer(part.Indices);
        }
    }

    /// <summary>Takes triangles for as long as the vertices that they use lie close enough together.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static (ushort[] Indices, int FirstVertex, int LastVertex) NextPart(ReadOnlySpan<int> indices)
    {
        var (count, first, last) = (0, indices[0], indices[0]);
        for (; count < indices.Length; count += 3)
        {
            // Triangles are read whole, so the number of indices must be a multiple of three.
            var (a, b, c) = (indices[count], indices[count + 1], indices[count + 2]);
            var (low, high) = (Math.Min(first, Math.Min(a, Math.Min(b, c))), Math.Max(last, Math.Max(a, Math.Max(b, c))));
            // The largest rebased index is 65534: with low at 10, a high of 65544 still fits and
            // 65545 starts a new part.
            if (high - low >= ushort.MaxValue)
                break;
            (first, last) = (low, high);
        }

        if (count == 0)
            throw new NotSupportedException("The corners of a triangle lie too far apart among the mesh's vertices.");

        var part = new ushort[count];
        // Indices become relative to the part's first vertex, so 70000 turns into 0 when first is
        // 70000.
        for (var i = 0; i < count; i++)
            part[i] = (ushort)(indices[i] - first);
        return (part, first, last);
    }

    private void Upload(ReadOnlySpan<MeshVertex> vertices, ushort[] indices)
    {
        var array = Rlgl.LoadVertexArray();
        // The vertex array must be bound before the buffers and layout are set up, as it records
        // them for Draw.
        Rlgl.EnableVertexArray(array);
        fixed (MeshVertex* firstVertex = vertices)
        fixed (ushort* firstIndex = indices)
        {
            var vertexBuffer = Rlgl.LoadVertexBuffer(firstVertex, vertices.Length * sizeof(MeshVertex), false);
            var layout = new VertexLayout(sizeof(MeshVertex));
            layout.Floats(VertexInput.Position, 3);
            layout.Floats(VertexInput.Normal, 3);
            layout.Floats(VertexInput.Uv, 2);
            layout.PackedColor();
            layout.Floats(VertexInput.Mask, 1);
            var indexBuffer = Rlgl.LoadVertexBufferElement(firstIndex, indices.Length * sizeof(ushort), false);
            parts.Add((array, vertexBuffer, indexBuffer, indices.Length));
            Bytes += (long)vertices.Length * sizeof(MeshVertex) + indices.Length * sizeof(ushort);
        }
    }
}
