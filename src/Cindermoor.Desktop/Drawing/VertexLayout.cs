namespace Cindermoor.Desktop;

/// <summary>The input locations of the shaders.</summary>
internal enum VertexInput : uint
{
    Position,
    Uv,
    Color,
    Normal,
    Mask,
}

/// <summary>Describes the fields of the bound vertex buffer, one after another.</summary>
internal sealed class VertexLayout(int stride)
{
    private int offset;

    public void Floats(VertexInput input, int count) => Add(input, count, Rlgl.FLOAT, count * sizeof(float));

    public void PackedColor() => Add(VertexInput.Color, 4, Rlgl.UNSIGNED_BYTE, sizeof(uint));

    private void Add(VertexInput input, int count, int type, int size)
    {
        Rlgl.SetVertexAttribute((uint)input, count, type, type == Rlgl.UNSIGNED_BYTE, stride, offset);
        Rlgl.EnableVertexAttribute((uint)input);
        offset += size;
    }
}
