/*
 * Sizes each axis by the largest child wish plus padding, then measures every child afresh to
 * align it in the same inner room, regardless of its siblings.
 */
namespace Cindermoor.Engine.UI;

/// <summary>Lays children over one another and asks for the room of the largest.</summary>
public class StackLayout : LayoutGroup
{
    public override LayoutSize Measure(Axis axis)
    {
        var (min, preferred, flexible) = (0f, 0f, 0f);
        foreach (var child in GatherChildren())
        {
            var wish = LayoutSystem.Measure(child, axis);
            min = Math.Max(min, wish.Min);
            preferred = Math.Max(preferred, wish.Preferred);
            flexible = Math.Max(flexible, wish.Flexible);
        }

        return new LayoutSize(min + Padding.Total(axis), preferred + Padding.Total(axis), flexible);
    }

    protected override void Arrange(Axis axis)
    {
        var room = InnerSize(axis);
        foreach (var child in GatherChildren())
        {
            var wish = LayoutSystem.Measure(child, axis);
            // The minimum wins over the room: with a room of 100, a child with minimum 120 gets
            // 120, while one with minimum 30 and preferred 140 gets 100.
            var size = Math.Max(wish.Min, wish.Flexible > 0 ? room : Math.Min(room, wish.Preferred));
            child.Drive(axis, AlignedStart(axis, size), size);
        }
    }
}
