/*
 * Copies vertices to the start of one growing buffer, from which Draw takes ranges through the
 * vertex array that Grow ties to it.
 */
namespace Cindermoor.Desktop;

/// <summary>The buffer that takes all flat triangles of a frame in one upload.</summary>
internal sealed unsafe class VertexStream
{
    private readonly uint array = Rlgl.LoadVertexArray();
    private uint buffer;
    private int capacity;

    public void Upload(ReadOnlySpan<Vertex> vertices)
    {
        if (vertices.IsEmpty)
            return;
        // Capacity starts at 0, so the first vertices create the buffer; 101 vertices over a
        // capacity of 100 make it 202.
        if (vertices.Length > capacity)
            Grow(vertices.Length * 2);
        fixed (Vertex* first = vertices)
            Rlgl.UpdateVertexBuffer(buffer, first, vertices.Length * sizeof(Vertex), 0);
    }

    public void Draw(int first, int count)
    {
        Rlgl.EnableVertexArray(array);
        Rlgl.DrawVertexArray(first, count);
    }

    private void Grow(int count)
    {
        capacity = count;
        // Bound first, since the array records the attributes set below and their buffer.
        Rlgl.EnableVertexArray(array);
        Rlgl.UnloadVertexBuffer(buffer);
        buffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(Vertex), true);
        var layout = new VertexLayout(sizeof(Vertex));
        // Call order sets the offsets, 0, 12 and 20, which must match Vertex's fields.
        layout.Floats(VertexInput.Position, 3);
        layout.Floats(VertexInput.Uv, 2);
        layout.PackedColor();
    }
}
