/*
 * Stands between a list of records and a recycling list: as the scroller's delegate it answers how
 * many cells there are, how long they are and what each one shows. The records are kept by
 * reference, so DeleteData also removes from the list the caller passed in.
 */
namespace Vexhollow.Devevez;

/// <summary>Feeds a recycling list with records that all share one cell template and size.</summary>
public class SimpleEnhanceListController : Component, IRecyclingListSource
{
    public Action<CellView, int, int>? onGetCellView;

    internal CellView cellViewPrefab = null!;
    internal RecyclingList scroller = null!;

    private List<IData>? listData;

    public RecyclingList Scroller => scroller;

    private float cellSize => cellViewPrefab.RectTransform.Size.Along(scroller.Direction);

    public void SetData(List<IData> list, bool keepPos = false)
    {
        listData = list;
        scroller.Delegate = this;
        // Only keepPos asks for a reload here; otherwise the scroller is just given its delegate.
        if (keepPos)
        {
            Reload(keepPos: true);
        }
    }

    public void DeleteData(IData record)
    {
        listData?.Remove(record);
        Reload(keepPos: true);
    }

    public void Reload(bool keepPos = false) => scroller.ReloadData(0, keepPos);

    public void RefreshActiveCellViews() => scroller.RefreshActiveCellViews();

    /// <summary>
    /// Before SetData the count is nought, so that no cell is asked for while GetCellView has no
    /// records to read.
    /// </summary>
    public int GetNumberOfCells(RecyclingList list) => listData?.Count ?? 0;

    public float GetCellViewSize(RecyclingList list, int dataIndex) => cellSize;

    public RecyclingCell GetCellView(RecyclingList list, int dataIndex, int cellIndex)
    {
        var cell = list.GetCellView(cellViewPrefab);
        // The last record has no follower, so its cell gets null as the next data.
        cell.SetData(listData![dataIndex], listData.ElementAtOrDefault(dataIndex + 1));
        onGetCellView?.Invoke(cell, dataIndex, cellIndex);
        cell.Name = $"Friend{dataIndex + 1}";
        return cell;
    }

    /// <param name="cell">A prototype of a <see cref="CellView"/> with a fixed size along the direction.</param>
    internal static Node List(string name, Axis direction, Node cell) => Node.Of<SimpleEnhanceListController>(view =>
        Kit.Recycler(name, direction, cell.Into(out view.cellViewPrefab)).Into(out view.scroller));

    protected override void OnCreate() => scroller.Delegate = this;
}
