namespace Vexhollow.Devevez;

/// <summary>A list whose rows are added as their templates arrive, and shown once the last has.</summary>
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

    /// <summary>Replaces the rows, each of which gets the height of its template.</summary>
    protected void Populate(IEnumerable<TData> items, Func<TData, int, object> keyOf)
    {
        var rows = items.ToList();
        var request = ++population;
        var awaited = rows.Count;
        ClearAllData();
        _scroller.ReloadOnNextUpdate = true;
        if (awaited == 0)
            UpdateView();

        foreach (var (index, row) in rows.Index())
        {
            GetCellViewTemplate(row.prefabPath, template =>
            {
                // A template arriving after a later filling, or once the list is gone, would add its row to the wrong list.
                if (template is null || request != population || !this.Exists())
                    return;

                row.height = GetCellViewTemplateSize(template);
                AddData($"{keyOf(row, index)}", row);
                if (--awaited == 0)
                    UpdateView();
            });
        }
    }
}
