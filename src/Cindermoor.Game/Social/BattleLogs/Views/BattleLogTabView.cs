/*
 * Feeds one recycling list: UpdateData keeps the logs and reloads, and the list then asks this
 * view, as its delegate, for the count, the height and a row for each index.
 */
namespace Vexhollow.Devevez;

/// <summary>One list of battles: the raids on the base, or the player's attacks.</summary>
public sealed class BattleLogTabView : Component, IRecyclingListSource
{
    public const float CellHeight = 150;

    internal RecyclingList scrollerItems = null!;
    internal BattleLogRowView itemScroll = null!;

    public List<BattleLogData>? Data { get; private set; }

    public void UpdateData(List<BattleLogData>? list)
    {
        Data = list;
        ReloadTabView();
    }

    public void ReloadTabView()
    {
        // Set before the reload, which draws its cells from the delegate.
        scrollerItems.Delegate = this;
        scrollerItems.ReloadData();
    }

    public int GetNumberOfCells(RecyclingList list) => Data?.Count ?? 0;

    public float GetCellViewSize(RecyclingList list, int dataIndex) => CellHeight;

    /// <summary>
    /// Data is not null here as long as the list asks only for indexes below GetNumberOfCells,
    /// which gives 0 for null.
    /// </summary>
    public RecyclingCell? GetCellView(RecyclingList list, int dataIndex, int cellIndex)
    {
        var row = list.GetCellView(itemScroll);
        row.Object.SetActive(true);
        row.SetData(Data![dataIndex]);
        return row;
    }

    internal static Node Layout(BattleLogTabView view, string name) =>
        Kit.Stack(
                Kit.Recycler("Battles", Axis.Vertical, Node.Prototype<BattleLogRowView>(BattleLogRowView.Layout).Into(out view.itemScroll))
                    .Configure<RecyclingList>(list => list.Spacing = 20).Into(out view.scrollerItems).Grow())
            .Named(name).Grow().With(view);
}
