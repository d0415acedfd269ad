namespace Cindermoor.Engine.UI;

/// <summary>Shows a texture, such as the picture of a camera.</summary>
public class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    public Rect Uv { get; set; } = new(0, 0, 1, 1);

    protected internal override void Draw(DrawList list, Color tint, Canvas canvas, Camera? camera)
    {
        if (Texture != null)
            list.Quad(Texture, RectTransform.Rect, Uv, Color * tint);
    }
}
