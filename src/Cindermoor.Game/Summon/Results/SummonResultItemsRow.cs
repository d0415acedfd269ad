/*
 * Shows one slice of the results in a recycled row. Layout builds the cells, and SetData fills
 * them from the index of the row's first result, which the popup works out from the row's number.
 */
namespace Vexhollow.Devevez;

/// <summary>A row of the results popup: six cells, of which those past the last result stay empty.</summary>
public sealed class SummonResultItemsRow : RecyclingCell
{
    internal SummonResultItemView[] rowCellViews = [];

    public void SetData(IReadOnlyList<GachaResultInfo> results, int startIndex)
    {
        for (var i = 0; i < rowCellViews.Length; i++)
        {
            var cell = rowCellViews[i];
            // With 8 results and a startIndex of 6, cells 0 and 1 take results 6 and 7, and cells
            // 2 to 5 are hidden.
            var isUsed = startIndex + i < results.Count;
            cell.Object.SetActive(isUsed);
            if (isUsed)
                cell.SetData(results[startIndex + i]);
            else
                cell.SetNodata();
        }
    }

    public const string TemplatePath = "Prefabs/UI/Room/Summon/SummonedItemsRow";

    [Template(TemplatePath, GameBundles.Common)]
    internal static Node Layout(SummonResultItemsRow view)
    {
        var cells = Enumerable.Range(1, SummonResultPopup.NUMBER_OF_COLUMNS)
            .Select(number => Node.Of<SummonResultItemView>(SummonResultItemView.Layout).Named($"Result{number}")).ToList();
        // The popup multiplies the row's number by this array's length, so its size also sets the
        // step between rows.
        view.rowCellViews = [.. cells.Select(cell => cell.Get<SummonResultItemView>())];
        return Kit.Row(cells).Named("ResultRow").Gap(12).Align(Anchor.Center).Height(SummonResultPopup.RowSize);
    }
}
