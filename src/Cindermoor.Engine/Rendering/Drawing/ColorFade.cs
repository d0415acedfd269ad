namespace Cindermoor.Engine.Rendering;

/// <summary>A blend between two colours across a rectangle, from left to right or from top to bottom.</summary>
public readonly record struct ColorFade(Color From, Color To, bool IsVertical = false)
{
    internal void Apply(ref Vertex vertex, Rect area)
    {
        var along = IsVertical ? (area.YMax - vertex.Position.Y) / area.Height : (vertex.Position.X - area.XMin) / area.Width;
        var packed = vertex.PackedColor;
        var own = Color.FromBytes((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), (byte)(packed >> 24));
        vertex.PackedColor = Vertex.Pack(own * Color.Lerp(From, To, along));
    }
}
