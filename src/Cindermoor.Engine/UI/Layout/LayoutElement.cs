namespace Cindermoor.Engine.UI;

/// <summary>Overrides the room that a rectangle asks of its layout. Negative values override nothing.</summary>
public class LayoutElement : LayoutComponent, ILayoutElement
{
    /// <summary>Leaves the rectangle where its anchors put it, as if the parent had no layout.</summary>
    public bool IgnoreLayout { get; set => SetLayoutValue(ref field, value); }

    public float MinWidth { get; set => SetLayoutValue(ref field, value); } = -1;

    public float MinHeight { get; set => SetLayoutValue(ref field, value); } = -1;

    public float PreferredWidth { get; set => SetLayoutValue(ref field, value); } = -1;

    public float PreferredHeight { get; set => SetLayoutValue(ref field, value); } = -1;

    public float FlexibleWidth { get; set => SetLayoutValue(ref field, value); } = -1;

    public float FlexibleHeight { get; set => SetLayoutValue(ref field, value); } = -1;

    public LayoutSize Measure(Axis axis) => axis == Axis.Horizontal
        ? new LayoutSize(MinWidth, PreferredWidth, FlexibleWidth)
        : new LayoutSize(MinHeight, PreferredHeight, FlexibleHeight);
}
