/*
 * Fills four fixed cells from one row of data: Layout creates the views and collects them from
 * left to right, and SetData gives each the rune at its own index.
 */
namespace Vexhollow.Devevez;

/// <summary>A row of up to four runes of one element in the inventory.</summary>
public sealed class RuneItemsRowCellView : RecyclingCell
{
    internal readonly List<RuneInventoryItemView> _runeItemViews = [];

    public IReadOnlyList<RuneInventoryItemView> RuneItemViews => _runeItemViews;

    public void SetData(RuneRowItemsViewData data)
    {
        foreach (var (index, item) in _runeItemViews.Index())
        {
            // A row of two runes gives cells 2 and 3 the default value, not an out-of-range error.
            item.SetData(data.runes.ElementAtOrDefault(index));
        }
    }

    internal static Node Layout(RuneItemsRowCellView view) =>
        Kit.Row(Enumerable.Range(0, 4).Select(index =>
                Kit.Rect($"Cell{index}", Node.Of<RuneInventoryItemView>(RuneInventoryItemView.Layout).Named($"Rune{index}")
                    .At(Anchor.Center).Into(view._runeItemViews)).Size(96, 72)))
            .Named("RuneRow").Gap(0).Align(Anchor.Left).Height(72.75f);
}
