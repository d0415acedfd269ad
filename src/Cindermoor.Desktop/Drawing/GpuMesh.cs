namespace Cindermoor.Desktop;

/// <summary>A mesh on the graphics card, cut into parts small enough for 16-bit indices.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly List<(uint Array, uint Vertices, uint Indices, int Count)> parts = [];

    public GpuMesh(Mesh mesh)
    {
        var renumbered = new Dictionary<int, ushort>();
        var vertices = new List<MeshVertex>();
        var indices = new List<ushort>();
        foreach (var index in mesh.Indices)
        {
            if (renumbered.TryAdd(index, (ushort)vertices.Count))
                vertices.Add(mesh.Vertices[index]);
            indices.Add(renumbered[index]);
            if (indices.Count % 3 != 0 || vertices.Count < ushort.MaxValue - 3)
                continue;

            Upload([.. vertices], [.. indices]);
            (renumbered, vertices, indices) = ([], [], []);
        }

        if (indices.Count > 0)
            Upload([.. vertices], [.. indices]);
    }

    public void Draw()
    {
        foreach (var part in parts)
        {
            Rlgl.EnableVertexArray(part.Array);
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

    private void Upload(MeshVertex[] vertices, ushort[] indices)
    {
        var array = Rlgl.LoadVertexArray();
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
        }
    }
}
