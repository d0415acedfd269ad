namespace Cindermoor.Engine.UI;

public partial class RecyclingList
{
    private const float SnapSpeed = 200;
    private const float SnapSeconds = 0.25f;

    private Tween? jump;
    private bool wantsSnap;

    /// <summary>Whether the list settles with a cell in its middle after it has been dragged.</summary>
    public bool Snapping { get; set; }

    /// <summary>Raised with the data index that the list has settled on.</summary>
    public Signal<int> Snapped { get; } = new();

    /// <summary>
    /// Scrolls so that a point of a cell lies at a point of the window; each offset runs from 0 (start) to 1 (end).
    /// </summary>
    /// <param name="useSpacing">Counts the gaps before and after the cell as part of it.</param>
    /// <param name="tweenTime">Zero jumps at once, and the cells are in place on return.</param>
    public virtual void JumpToDataIndex(
        int dataIndex, float scrollerOffset = 0, float cellOffset = 0, bool useSpacing = true,
        Ease ease = Ease.OutQuad, float tweenTime = 0, Action? jumpComplete = null)
    {
        if (ReloadOnNextUpdate)
            ReloadData();
        LayoutSystem.Flush();
        StopMoving();
        var (start, size) = slots.Count > 0 ? slots[Math.Clamp(dataIndex, 0, slots.Count - 1)] : default;
        var gap = useSpacing ? Spacing : 0;
        var target = Math.Clamp(start - gap + (size + 2 * gap) * cellOffset - WindowSize * scrollerOffset, 0, ScrollSize);
        if (tweenTime > 0)
        {
            jump = Tween.To(() => ScrollPosition, value => ScrollPosition = value, target, tweenTime)
                .SetEase(ease).SetTarget(this).OnComplete(jumpComplete);
            return;
        }

        ScrollPosition = target;
        jumpComplete?.Invoke();
    }

    private void StopMoving()
    {
        jump?.Kill();
        jump = null;
        ScrollView.StopMovement();
    }

    private void SnapWhenSlow()
    {
        if (ScrollView.IsDragging)
        {
            jump?.Kill();
            (jump, wantsSnap) = (null, true);
        }
        else if (wantsSnap && Snapping && slots.Count > 0 && ScrollView.Velocity.Length() < SnapSpeed)
        {
            wantsSnap = false;
            Snap();
        }
    }

    private void Snap()
    {
        var index = IndexAt(ScrollPosition + WindowSize / 2);
        JumpToDataIndex(index, 0.5f, 0.5f, tweenTime: SnapSeconds, jumpComplete: () => Snapped.Dispatch(index));
    }
}
