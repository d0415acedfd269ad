namespace Cindermoor.Engine.UI;

public sealed partial class RectTransform
{
    /// <summary>Layouts give it the width it was given rather than the width of its content.</summary>
    public bool KeepsWidth { get; set => SetLayoutFlag(ref field, value); }

    public bool KeepsHeight { get; set => SetLayoutFlag(ref field, value); }

    /// <summary>Takes its content's size along each axis that is not kept, stretched or set by the parent's layout.</summary>
    public bool HugsContent { get; set => SetLayoutFlag(ref field, value); }

    /// <summary>The last size that came from outside a layout pass, which layouts fall back on.</summary>
    internal Vector2 GivenSize { get; private set; }

    internal bool IsLayoutPending { get; set; }

    internal bool Keeps(Axis axis) => axis == Axis.Horizontal ? KeepsWidth : KeepsHeight;

    internal bool IsStretched(Axis axis) => anchorMin.Along(axis) != anchorMax.Along(axis);

    internal void Drive(Axis axis, float size) => Change(ref sizeDelta, sizeDelta.With(axis, size - AnchorSpan.Along(axis)));

    /// <summary>Places the rectangle at a distance from its parent's left or top edge.</summary>
    public void Drive(Axis axis, float start, float size)
    {
        var horizontal = axis == Axis.Horizontal;
        anchorMin = anchorMin.With(axis, horizontal ? 0 : 1);
        anchorMax = anchorMax.With(axis, horizontal ? 0 : 1);
        sizeDelta = sizeDelta.With(axis, size);
        anchoredPosition = anchoredPosition.With(axis, horizontal ? start + size * pivot.X : -start - size * (1 - pivot.Y));
        Refresh();
    }

    /// <summary>Marks the rectangle for layout, if any layout depends on it.</summary>
    internal void MarkIfLaidOut()
    {
        if (Object is not { ActiveInHierarchy: true })
            return;
        if (HugsContent || LayoutSystem.HasEnabled<ILayoutController>(Object)
            || (Parent != null && LayoutSystem.HasEnabled<ILayoutController>(Parent.Object)))
            LayoutSystem.MarkDirty(this);
    }

    protected override void OnParentChanged() => Refresh();

    protected override void OnChildrenChanged() => MarkIfLaidOut();

    protected override void OnActiveChanged()
    {
        if (Object.ActiveInHierarchy)
            MarkIfLaidOut();
        else
            (Parent as RectTransform)?.MarkIfLaidOut();
    }

    private void AnnounceResize()
    {
        if (Object == null)
            return;
        if (!LayoutSystem.IsRebuilding)
            MarkIfLaidOut();
        for (var i = 0; i < Object.Components.Count; i++)
            (Object.Components[i] as UIComponent)?.NotifyResized();
    }

    private void SetLayoutFlag(ref bool flag, bool value)
    {
        flag = value;
        MarkIfLaidOut();
    }
}
