namespace Vexhollow.Devevez;

/// <summary>A list for few cells, which all exist at once instead of being recycled as they scroll out of view.</summary>
public sealed class SlightScroller : RecyclingList
{
    /// <summary>Where each cell lies in the container, by data index.</summary>
    public Dictionary<int, Vector2> cellViewPositions =>
        ActiveCellViews.ToDictionary(cell => cell.DataIndex, cell => cell.RectTransform.AnchoredPosition);

    protected override bool KeepsAllCells => true;

    /// <summary>How a jump moves the list.</summary>
    public enum TweenType
    {
        immediate,
        outQuad,
    }

    /// <summary>The way round a looping list would take; this list does not loop.</summary>
    public enum LoopJumpDirection
    {
        Closest,
        Up,
        Down,
    }

    protected override float EndGap => Spacing;

    protected override float ReportedScrollPosition => -Container.AnchoredPosition.Along(Direction);

    // Each cell is followed by the spacing, the last one too, and the padding after the cells also holds it.
    protected override float TrailingGap => 2 * Spacing;

    /// <summary>Moves the list to the cell's place at once when no tween time is given, else over that time.</summary>
    public override void JumpToDataIndex(
        int dataIndex, float scrollerOffset = 0, float cellOffset = 0, bool useSpacing = true,
        Ease ease = Ease.OutQuad, float tweenTime = 0, Action? jumpComplete = null) =>
        JumpToDataIndex(dataIndex, scrollerOffset, cellOffset, useSpacing, tweenTime > 0 ? TweenType.outQuad : TweenType.immediate,
            tweenTime, jumpComplete, LoopJumpDirection.Closest);

    /// <summary>
    /// Puts the container at minus the cell's offset: the cells before it with their spacing, the spacing and the leading
    /// padding. An immediate jump reports nothing; any other eases out over the time given and reports its end.
    /// </summary>
    public void JumpToDataIndex(
        int dataIndex, float scrollerOffset, float cellOffset, bool useSpacing, TweenType tweenType, float tweenTime,
        Action? jumpComplete, LoopJumpDirection loopJumpDirection)
    {
        var offset = Spacing + Padding.Leading(Direction);
        for (var index = 0; index < dataIndex; index++)
        {
            offset += (Delegate?.GetCellViewSize(this, index) ?? 0) + Spacing;
        }

        if (tweenType == TweenType.immediate)
        {
            Container.AnchoredPosition = Container.AnchoredPosition.With(Direction, -offset);
            return;
        }

        Tween.To(() => Container.AnchoredPosition.Along(Direction), value => Container.AnchoredPosition = Container.AnchoredPosition.With(Direction, value), -offset, tweenTime)
            .SetEase(Ease.OutQuad).SetTarget(this).OnComplete(jumpComplete);
    }

    public override void ReloadData(float scrollPositionFactor = 0, bool keepPosition = false) =>
        base.ReloadData(0, keepPosition);
}
