/*
 * Shows a scroll view's position as a handle stretched between two anchors, and turns drags back
 * into positions; Show stores the handle's share of the bar, which OnDrag needs for its sum.
 */
namespace Cindermoor.Engine.UI;

/// <summary>Shows, and lets the player drag, the position of a scroll view.</summary>
public class Scrollbar : Selectable, IDragHandler
{
    private const float SmallestHandle = 0.08f;

    private float handleSize = 1;

    public Axis Direction { get; set; } = Axis.Vertical;

    public RectTransform? HandleRect { get; set; }

    internal ScrollView? View { get; set; }

    public void OnDrag(PointerEvent pointer)
    {
        var length = RectTransform.Size.Along(Direction);
        // A handle that fills the bar has no travel, and the division by 1 - handleSize would be
        // by zero.
        if (View == null || handleSize >= 1 || length <= 0)
            return;
        var at = RectTransform.ScreenToLocal(pointer.Position).Along(Direction) / length + RectTransform.Pivot.Along(Direction);
        // The handle's middle goes to the pointer: with a handle of 0.2, 0.1 along the bar gives 0
        // and 0.9 gives 1.
        var position = Math.Clamp((at - handleSize / 2) / (1 - handleSize), 0, 1);
        View.NormalizedPosition = View.NormalizedPosition.With(Direction, position);
    }

    internal void Show(float position, float visibleShare)
    {
        handleSize = Math.Clamp(visibleShare, SmallestHandle, 1);
        if (HandleRect == null)
            return;
        var start = Math.Clamp(position, 0, 1) * (1 - handleSize);
        HandleRect.Object.SetActive(handleSize < 1);
        HandleRect.AnchorMin = Vector2.Zero.With(Direction, start);
        HandleRect.AnchorMax = Vector2.One.With(Direction, start + handleSize);
    }
}
