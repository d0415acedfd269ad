namespace Vexhollow.Devevez;

/// <summary>A recycling grid: each cell of the list is a row with a fixed number of item views.</summary>
public abstract class BaseRecyclingScrollGridView<TPrefab, TCellViewData>
    : BaseRecyclingScrollView<RecyclingCell, IEnumerable<TCellViewData>, List<TCellViewData>>
    where TPrefab : Component
{
    internal int numItemOnARow = 3;
    internal Anchor childAlignment = Anchor.Center;

    /// <summary>X lies between the items of a row, and Y between rows.</summary>
    internal Vector2 spacing;
    internal Padding padding;

    protected override RecyclingCell SetUpPrefab(SceneObject originPrefab)
    {
        scroller.Spacing = spacing.Y;
        scroller.Padding = padding;
        return Node.Prototype(() => Row(originPrefab)).Inactive().Spawn(Transform).GetComponent<RecyclingCell>()!;
    }

    protected override List<List<TCellViewData>> ArrangeListCellView(IEnumerable<TCellViewData> rawData) =>
        [.. rawData.Chunk(numItemOnARow).Select(row => row.ToList())];

    protected override void SetCellViewData(RecyclingCell cellView, List<TCellViewData> data)
    {
        // Spare items shrink to nothing instead of being switched off, so that a short row keeps its columns.
        foreach (var (column, item) in cellView.GetAllChildren<TPrefab>().Index())
        {
            item.Transform.LocalScale = column < data.Count ? Vector3.One : Vector3.Zero;
            if (column < data.Count)
            {
                SetItemViewData(item, data[column]);
            }
        }
    }

    protected abstract void SetItemViewData(TPrefab cellView, TCellViewData data);

    private Node Row(SceneObject itemTemplate)
    {
        var row = new Node(typeof(TPrefab).Name + "RowItem", new RectTransform()).With<RecyclingCell>().With<RowLayout>(layout =>
        {
            layout.Alignment = childAlignment;
            layout.Spacing = spacing.X;
            layout.ControlWidth = layout.ControlHeight = false;
        });
        for (var column = 0; column < numItemOnARow; column++)
        {
            itemTemplate.Spawn(row.Transform);
        }

        row.Object.RectTransform.SetSize(Axis.Vertical, itemTemplate.RectTransform.Size.Y);
        return row;
    }
}
