namespace Vexhollow.Devevez;

/// <summary>A list for few cells, which all exist at once instead of being recycled as they scroll out of view.</summary>
public sealed class SlightScroller : RecyclingList
{
    /// <summary>Where each cell lies in the container, by data index.</summary>
    public Dictionary<int, Vector2> cellViewPositions =>
        ActiveCellViews.ToDictionary(cell => cell.DataIndex, cell => cell.RectTransform.AnchoredPosition);

    protected override bool KeepsAllCells => true;

    protected override float EndGap => Spacing;

    /// <summary>Always brings the cell to the start of the window, and reports only the end of a tweened jump.</summary>
    public override void JumpToDataIndex(
        int dataIndex, float scrollerOffset = 0, float cellOffset = 0, bool useSpacing = true,
        Ease ease = Ease.OutQuad, float tweenTime = 0, Action? jumpComplete = null) =>
        base.JumpToDataIndex(
            dataIndex, useSpacing: false, tweenTime: tweenTime, jumpComplete: tweenTime > 0 ? jumpComplete : null);

    public override void ReloadData(float scrollPositionFactor = 0, bool keepPosition = false) =>
        base.ReloadData(0, keepPosition);
}
