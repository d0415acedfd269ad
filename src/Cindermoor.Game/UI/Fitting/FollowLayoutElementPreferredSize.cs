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

    private bool isValid;

    /// <summary>The first target's rectangle, kept when the target changes.</summary>
    private RectTransform? targetRectTransform;

    public void SetTarget(Component? component)
    {
        target = component;
        OnEnable();
    }

    public void SetLayoutHorizontal() => Fit(Axis.Horizontal, fitWidth);

    public void SetLayoutVertical() => Fit(Axis.Vertical, fitHeight);

    protected override void OnEnable()
    {
        isValid = target.Exists() && target is ILayoutElement;
        base.OnEnable();
    }

    protected override void OnResized() => SetLayoutDirty();

    protected override void OnChildrenChanged() => SetLayoutDirty();

    private void Fit(Axis axis, bool fits)
    {
        if (!isValid || !fits || !target.Exists() || target is not ILayoutElement element)
            return;

        targetRectTransform ??= target.RectTransform;
        // Sets the size itself, not its delta: on stretched anchors the delta is the size less the anchors' span, so the
        // wanted size written into the delta would come out wrong by that span.
        var current = RectTransform.Size.Along(axis);
        var wanted = current + element.Measure(axis).Preferred - targetRectTransform.Size.Along(axis);
        var (min, max) = (minValue.Along(axis), maxValue.Along(axis));
        var size = wanted < min ? min : max > 0 ? Math.Min(wanted, max) : wanted;
        if (!Maths.Approximately(size, current))
            RectTransform.SetSize(axis, size);
    }
}
