namespace Cindermoor.Engine.UI;

/// <summary>Places the active children of its rectangle.</summary>
public abstract class LayoutGroup : LayoutComponent, ILayoutElement, ILayoutController
{
    private readonly List<RectTransform> children = [];

    public Padding Padding { get; set => SetLayoutValue(ref field, value); }

    public Anchor Alignment { get; set => SetLayoutValue(ref field, value); }

    public abstract LayoutSize Measure(Axis axis);

    public void SetLayoutHorizontal() => Arrange(Axis.Horizontal);

    public void SetLayoutVertical() => Arrange(Axis.Vertical);

    /// <summary>Whether the group decides its children's size along an axis.</summary>
    internal virtual bool Controls(Axis axis) => true;

    protected abstract void Arrange(Axis axis);

    protected float InnerSize(Axis axis) => RectTransform.Size.Along(axis) - Padding.Total(axis);

    /// <summary>Where something of this size starts, from the left or top edge, when aligned inside the padding.</summary>
    protected float AlignedStart(Axis axis, float size) =>
        Padding.Leading(axis) + (InnerSize(axis) - size) * Alignment.Along(axis);

    /// <summary>
    /// The list is only the last pass's, kept to spare an allocation: a child that leaves, destroyed say, must not stay in
    /// it while the group, in a hidden popup perhaps, lays nothing out again.
    /// </summary>
    protected override void OnChildrenChanged()
    {
        base.OnChildrenChanged();
        children.Clear();
    }

    protected List<RectTransform> GatherChildren()
    {
        children.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is RectTransform { Object.ActiveSelf: true } child && !LayoutSystem.IsIgnored(child))
                children.Add(child);
        }

        return children;
    }
}
