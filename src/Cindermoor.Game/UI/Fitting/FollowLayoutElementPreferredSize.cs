namespace Vexhollow.Devevez;

/// <summary>Grows or shrinks its rectangle, within limits, until an element inside it has its preferred size.</summary>
public sealed class FollowLayoutElementPreferredSize : LayoutComponent, ILayoutController
{
    internal Component? target;
    internal bool fitWidth;
    internal bool fitHeight;
    internal Vector2 minValue;

    /// <summary>Zero or less for no limit.</summary>
    internal Vector2 maxValue;

    public void SetTarget(Component? component)
    {
        target = component;
        SetLayoutDirty();
    }

    public void SetLayoutHorizontal() => Fit(Axis.Horizontal, fitWidth);

    public void SetLayoutVertical() => Fit(Axis.Vertical, fitHeight);

    protected override void OnResized() => SetLayoutDirty();

    protected override void OnChildrenChanged() => SetLayoutDirty();

    private void Fit(Axis axis, bool fits)
    {
        if (!fits || !target.Exists() || target is not ILayoutElement element)
            return;

        var current = RectTransform.Size.Along(axis);
        var wanted = current + element.Measure(axis).Preferred - target.RectTransform.Size.Along(axis);
        var (min, max) = (minValue.Along(axis), maxValue.Along(axis));
        var size = wanted < min ? min : max > 0 ? Math.Min(wanted, max) : wanted;
        if (Math.Abs(size - current) > 0.01f)
            RectTransform.SetSize(axis, size);
    }
}
