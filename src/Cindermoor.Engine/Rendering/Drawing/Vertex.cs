using System.Runtime.InteropServices;

namespace Cindermoor.Engine.Rendering;

/// <summary>A corner of a flat, unlit triangle.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector3 position, Vector2 uv, Color color)
{
    public Vector3 Position = position;
    public Vector2 Uv = uv;

    /// <summary>Straight RGBA, red in the lowest byte.</summary>
    public uint PackedColor = Pack(color);

    public Vertex(Vector2 position, Vector2 uv, Color color) : this(new Vector3(position, 0), uv, color)
    {
    }

    public static uint Pack(Color color) => Byte(color.R) | Byte(color.G) << 8 | Byte(color.B) << 16 | Byte(color.A) << 24;

    private static uint Byte(float channel) => (uint)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
