namespace Cindermoor.Engine.Rendering;

/// <summary>
/// A blend between two colours across a rectangle, from left to right or from top to bottom. <paramref name="Offset"/> holds
/// the blend back by that share of the rectangle, so that at 1 it shows only <paramref name="From"/>. Colours are blended
/// between corners, so an offset between 0 and 1 is exact only where the picture has a corner at its knee.
/// </summary>
public readonly record struct ColorFade(Color From, Color To, bool IsVertical = false, float Offset = 0)
{
    internal void Apply(ref Vertex vertex, Rect area)
    {
        var along = (IsVertical ? (area.YMax - vertex.Position.Y) / area.Height : (vertex.Position.X - area.XMin) / area.Width)
            - Offset;
        var packed = vertex.PackedColor;
        var own = Color.FromBytes((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), (byte)(packed >> 24));
        vertex.PackedColor = Vertex.Pack(own * Color.Lerp(From, To, along));
    }
}
