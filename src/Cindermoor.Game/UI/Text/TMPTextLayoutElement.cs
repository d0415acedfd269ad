/*
 * Sets the width, the height or both of its own rectangle from the preferred size of a target
 * graphic. The layout pass calls one method for each axis, and both go through Fit, which leaves
 * an axis alone unless its flag is set.
 */
namespace Vexhollow.Devevez;

/// <summary>Sizes its rectangle to what a text needs, within bounds.</summary>
public sealed class TMPTextLayoutElement : LayoutComponent, ILayoutController
{
    internal Graphic? target;
    internal bool fitWidth;
    internal bool fitHeight;
    internal Vector2 minValue;

    /// <summary>Zero or less for no maximum.</summary>
    internal Vector2 maxValue;

    public void SetDirty() => SetLayoutDirty();

    public void SetLayoutHorizontal() => Fit(Axis.Horizontal, fitWidth);

    public void SetLayoutVertical() => Fit(Axis.Vertical, fitHeight);

    protected override void OnEnable()
    {
        if (target is not ILayoutElement)
        {
            Log.Error($"This {Name} is not valid to use TMPTextLayoutElement. Please recheck it");
        }

        base.OnEnable();
    }

    private void Fit(Axis axis, bool isWanted)
    {
        if (isWanted && target is ILayoutElement element)
        {
            var (size, min, max) = (element.Measure(axis).Preferred, minValue.Along(axis), maxValue.Along(axis));
            // With a minimum of 40 and a maximum of 100, a size of 30 becomes 40 and 130 becomes
            // 100; a maximum of 0 leaves 130.
            RectTransform.SetSize(axis, size < min ? min : max > 0 && size > max ? max : size);
        }
    }
}
