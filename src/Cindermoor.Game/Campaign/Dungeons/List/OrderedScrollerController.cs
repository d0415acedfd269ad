namespace Vexhollow.Devevez;

/// <summary>A list whose rows keep the order in which they were given, whichever of their templates arrives first.</summary>
public abstract class OrderedScrollerController<TData> : ScrollerControllerTemplate<TData> where TData : IData
{
    private int population;

    public List<TData> Data => _data;

    /// <summary>Cells are named by this and their position from 1.</summary>
    protected abstract string CellName { get; }

    public override RecyclingCell? GetCellView(RecyclingList list, int dataIndex, int cellIndex)
    {
        var cell = base.GetCellView(list, dataIndex, cellIndex);
        cell?.Name = $"{CellName}_{dataIndex + 1}";
        return cell;
    }

    /// <summary>Replaces the rows, each of which gets the height of its template. A later call cancels an earlier one.</summary>
    protected void Populate(IEnumerable<TData> items, Func<TData, int, object> keyOf)
    {
        var rows = items.ToList();
        var request = ++population;
        var awaited = rows.Count;
        ClearAllData();
        _scroller.ReloadOnNextUpdate = true;
        if (awaited == 0)
            UpdateView();

        foreach (var row in rows)
        {
            GetCellViewTemplate(row.prefabPath, template =>
            {
                if (template is null || request != population || !this.Exists())
                    return;

                row.height = GetCellViewTemplateSize(template);
                if (--awaited == 0)
                    Show(rows, keyOf);
            });
        }
    }

    private void Show(List<TData> rows, Func<TData, int, object> keyOf)
    {
        foreach (var (index, row) in rows.Index())
            AddData($"{keyOf(row, index)}", row);

        UpdateView();
    }
}
