/*
 * Lines children up along one axis and aligns them across the other. Measure adds up the
 * children's wishes along the line and takes the largest across it, then adds the padding. Arrange
 * measures the same axis again, which refills the shared wishes list, and then sets each child's
 * place and size from that list.
 */
namespace Cindermoor.Engine.UI;

/// <summary>Places children from left to right.</summary>
public class RowLayout() : LinearLayout(Axis.Horizontal);

/// <summary>Places children from top to bottom.</summary>
public class ColumnLayout() : LinearLayout(Axis.Vertical);

/// <summary>Places children one after another, sharing spare room among the flexible ones.</summary>
public abstract class LinearLayout(Axis direction) : LayoutGroup
{
    /// <summary>
    /// Holds one wish per child, in child order, for the last axis measured only. Placing reads it
    /// by index, so MeasureChildren must run first with the same children and axis.
    /// </summary>
    private readonly List<LayoutSize> wishes = [];

    /// <summary>The axis that the children follow one another along; a row can be turned into a column.</summary>
    public Axis Direction { get; set => SetLayoutValue(ref field, value); } = direction;

    public float Spacing { get; set => SetLayoutValue(ref field, value); }

    /// <summary>When off, children keep whatever width they have.</summary>
    public bool ControlWidth { get; set => SetLayoutValue(ref field, value); } = true;

    public bool ControlHeight { get; set => SetLayoutValue(ref field, value); } = true;

    /// <summary>Makes every child flexible in width, but for those that keep theirs.</summary>
    public bool ExpandWidth { get; set => SetLayoutValue(ref field, value); }

    public bool ExpandHeight { get; set => SetLayoutValue(ref field, value); }

    public override LayoutSize Measure(Axis axis)
    {
        // The flexible sum is capped on return: three expanding children add up to 3, yet the
        // group reports 1.
        var total = MeasureChildren(GatherChildren(), axis);
        var padding = Padding.Total(axis);
        return new LayoutSize(total.Min + padding, total.Preferred + padding, Math.Min(total.Flexible, 1));
    }

    internal override bool Controls(Axis axis) => axis == Axis.Horizontal ? ControlWidth : ControlHeight;

    protected override void Arrange(Axis axis)
    {
        var children = GatherChildren();
        var total = MeasureChildren(children, axis);
        if (axis == Direction)
            ArrangeAlong(children, total);
        else
            ArrangeAcross(children, axis);
    }

    /// <summary>
    /// Below the preferred total, children shrink by the same fraction of their give. Wishes of 40
    /// to 100 and 60 to 80 with a gap of 10 total 110 to 190, so a room of 150 gives a comfort of
    /// 0.5 and two sizes of 70. Below the minimum total, children keep their minimum and overflow.
    /// </summary>
    private void ArrangeAlong(List<RectTransform> children, LayoutSize total)
    {
        var room = InnerSize(Direction);
        var give = total.Preferred - total.Min;
        // With nothing to give, 1 avoids dividing by zero.
        var comfort = give > 0 ? Math.Clamp((room - total.Min) / give, 0, 1) : 1;
        var share = total.Flexible > 0 ? Math.Max(room - total.Preferred, 0) / total.Flexible : 0;
        var position = AlignedStart(Direction, total.Min + give * comfort + share * total.Flexible);
        for (var i = 0; i < children.Count; i++)
        {
            var size = float.Lerp(wishes[i].Min, wishes[i].Preferred, comfort) + wishes[i].Flexible * share;
            Place(children[i], Direction, position, size);
            position += size + Spacing;
        }
    }

    private void ArrangeAcross(List<RectTransform> children, Axis axis)
    {
        var room = InnerSize(axis);
        for (var i = 0; i < children.Count; i++)
        {
            var wish = wishes[i];
            var size = Math.Max(wish.Min, wish.Flexible > 0 ? room : Math.Min(room, wish.Preferred));
            Place(children[i], axis, AlignedStart(axis, size), size);
        }
    }

    private void Place(RectTransform child, Axis axis, float start, float slot)
    {
        // A child whose size is not controlled keeps it and is aligned within its slot: 60 in a
        // slot of 100 at alignment 0.5 starts 20 in.
        var size = Controls(axis) ? slot : child.Size.Along(axis);
        child.Drive(axis, start + (slot - size) * Alignment.Along(axis), size);
    }

    private LayoutSize MeasureChildren(List<RectTransform> children, Axis axis)
    {
        wishes.Clear();
        // Gaps count in both minimum and preferred, so they don't shrink with the children.
        var gaps = axis == Direction ? Spacing * Math.Max(children.Count - 1, 0) : 0;
        var (min, preferred, flexible) = (gaps, gaps, 0f);
        foreach (var child in children)
        {
            var wish = MeasureChild(child, axis);
            wishes.Add(wish);
            (min, preferred, flexible) = axis == Direction
                ? (min + wish.Min, preferred + wish.Preferred, flexible + wish.Flexible)
                : (Math.Max(min, wish.Min), Math.Max(preferred, wish.Preferred), Math.Max(flexible, wish.Flexible));
        }

        return new LayoutSize(min, preferred, flexible);
    }

    private LayoutSize MeasureChild(RectTransform child, Axis axis)
    {
        var expand = axis == Axis.Horizontal ? ExpandWidth : ExpandHeight;
        // Equal minimum and preferred keep the slot from shrinking below the child; expanding
        // widens only the slot.
        if (!Controls(axis))
            return new LayoutSize(child.Size.Along(axis), child.Size.Along(axis), expand ? 1 : 0);

        var wish = LayoutSystem.Measure(child, axis);
        // A child that keeps its size gains no flexibility from expanding, but any in its own wish
        // stays.
        return expand && !child.Keeps(axis) ? wish with { Flexible = Math.Max(wish.Flexible, 1) } : wish;
    }
}
