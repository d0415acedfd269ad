namespace Cindermoor.Engine.UI;

/// <summary>Hides, from the eye and the pointer, whatever of its descendants lies outside its rectangle.</summary>
public sealed class Mask : UIComponent
{
    /// <summary>Moves the edges inwards.</summary>
    public Padding Padding { get; set; }

    /// <summary>Whether the graphic on the mask's own object is drawn.</summary>
    public bool ShowGraphic { get; set; } = true;

    /// <summary>
    /// A picture stretched over the rectangle whose alpha says how much of the descendants shows there, such as a disc
    /// for a round portrait. The pointer still goes by the rectangle.
    /// </summary>
    public Sprite? Shape { get; set; }

    /// <summary>
    /// How far, in the mask's own units, the descendants fade out towards its left and right edges, and towards its top
    /// and bottom ones.
    /// </summary>
    public Vector2 Softness { get; set; }

    private Rect Inner
    {
        get
        {
            var rect = RectTransform.Rect;
            return Rect.MinMax(
                rect.XMin + Padding.Left, rect.YMin + Padding.Bottom, rect.XMax - Padding.Right, rect.YMax - Padding.Top);
        }
    }

    internal Rect ScreenBox(Camera? camera) => RectTransform.ScreenBox(camera, Inner);

    /// <summary>What the renderer needs to shape the descendants, or null when the rectangle alone cuts them.</summary>
    internal ShapeMask? ShapeOnScreen(Rect box)
    {
        var softness = Vector2.Max(Softness, Vector2.Zero);
        if (Shape is null && softness == Vector2.Zero)
            return null;

        var inner = Inner;
        var scale = new Vector2(inner.Width > 0 ? box.Width / inner.Width : 1, inner.Height > 0 ? box.Height / inner.Height : 1);
        return new ShapeMask(box, Shape?.Texture ?? Texture.White, Shape?.Uv ?? new Rect(0, 0, 1, 1), softness * scale);
    }
}
