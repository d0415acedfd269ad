namespace Vexhollow.Devevez;

/// <summary>Keeps a rectangle that takes its content's width narrower than its parent by a margin on each side.</summary>
public sealed class WidthLimit : LayoutComponent, ILayoutController
{
    public float Margin { get; set => SetLayoutValue(ref field, value); }

    public void SetLayoutHorizontal()
    {
        if (RectTransform.Parent is not RectTransform parent)
            return;
        var room = Math.Max(parent.Rect.Width - 2 * Margin, 0);
        if (RectTransform.Rect.Width > room)
            RectTransform.SizeDelta = RectTransform.SizeDelta.With(Axis.Horizontal, room);
    }

    public void SetLayoutVertical()
    {
    }
}
