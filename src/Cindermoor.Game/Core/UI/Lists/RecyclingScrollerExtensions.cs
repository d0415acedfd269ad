/*
 * Looks up the cell a list currently shows for a data index, and turns scrolling off for views
 * whose content fits.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vexhollow.Devevez;

public static class RecyclingScrollerExtensions
{
    public static bool TryGetActiveCellView(
        this RecyclingList scroller, int dataIndex, [NotNullWhen(true)] out RecyclingCell? cellView)
    {
        cellView = scroller.GetCellViewAtDataIndex(dataIndex);
        return cellView is not null;
    }

    /// <summary>Lets a view scroll only when its content does not fit.</summary>
    public static void EnableScrollViewByContentSize(this ScrollView scrollRect)
    {
        var overflow = scrollRect.Content.Size - scrollRect.RectTransform.Size;
        // Horizontal is tested first and decides alone; with neither axis on, the view stays
        // enabled. Content 300 high in a vertical view of 300 overflows by 0, so it does not
        // scroll.
        scrollRect.Enabled = scrollRect.Horizontal ? overflow.X > 0 : !scrollRect.Vertical || overflow.Y > 0;
    }
}
