namespace Cindermoor.Engine.UI;

/// <summary>Hides, from the eye and the pointer, whatever of its descendants lies outside its rectangle.</summary>
public sealed class Mask : UIComponent
{
    /// <summary>Moves the edges inwards.</summary>
    public Padding Padding { get; set; }

    /// <summary>Whether the graphic on the mask's own object is drawn.</summary>
    public bool ShowGraphic { get; set; } = true;

    internal Rect ScreenBox(Camera? camera)
    {
        var rect = RectTransform.Rect;
        var inner = Rect.MinMax(
            rect.XMin + Padding.Left, rect.YMin + Padding.Bottom, rect.XMax - Padding.Right, rect.YMax - Padding.Top);
        return RectTransform.ScreenBox(camera, inner);
    }
}
