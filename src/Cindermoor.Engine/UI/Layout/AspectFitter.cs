namespace Cindermoor.Engine.UI;

/// <summary>How a rectangle is brought to its aspect ratio.</summary>
public enum AspectMode
{
    WidthControlsHeight,
    HeightControlsWidth,
    FitInParent,
    EnvelopeParent,
}

/// <summary>Holds its rectangle at a ratio of width to height.</summary>
public class AspectFitter : LayoutComponent, ILayoutController
{
    public AspectMode Mode { get; set => SetLayoutValue(ref field, value); } = AspectMode.FitInParent;

    public float Ratio { get; set => SetLayoutValue(ref field, Math.Max(value, 0.001f)); } = 1;

    public void SetLayoutHorizontal() => Fit();

    public void SetLayoutVertical() => Fit();

    private void Fit()
    {
        var rect = RectTransform;
        var room = (rect.Parent as RectTransform ?? rect).Size;
        var width = Mode switch
        {
            AspectMode.WidthControlsHeight => rect.Size.X,
            AspectMode.HeightControlsWidth => rect.Size.Y * Ratio,
            AspectMode.FitInParent => Math.Min(room.X, room.Y * Ratio),
            _ => Math.Max(room.X, room.Y * Ratio),
        };

        // Stretched anchors make a change of the parent's size reach this rectangle.
        if (Mode is AspectMode.FitInParent or AspectMode.EnvelopeParent)
            (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
        rect.Drive(Axis.Horizontal, width);
        rect.Drive(Axis.Vertical, width / Ratio);
    }
}
