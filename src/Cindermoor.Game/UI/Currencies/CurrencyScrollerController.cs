/*
 * Fills a recycling list with a tile for each cost. PopulateData requests the tile template once
 * per cost; the callbacks add the rows, and the last one to answer refreshes the view. Cells then
 * pass through GetCellView, which applies the current grey state, while CurrencyItemView hands
 * each row's cost to its CurrencyView.
 */
namespace Vexhollow.Devevez;

public sealed class CurrencyViewData(string prefabPath, float height, Cost cost) : IData
{
    public string prefabPath { get; set; } = prefabPath;

    public float height { get; set; } = height;

    public Cost Cost { get; } = cost;
}

public sealed class CurrencyItemView : CellView
{
    internal const string TemplatePath = "Prefabs/UI/Dungeons/CurrencyItemClickableView";

    private CurrencyView currencyView => field ??= GetComponent<CurrencyView>()!;

    public override void SetData(IData data, IData? nextData)
    {
        this.data = data;
        currencyView.UpdateView(((CurrencyViewData)data).Cost);
    }

    [Template(TemplatePath, "qv_bundle")]
    internal static Node Layout(CurrencyItemView view) => CurrencyView.Tile().With<GroupChangeGrayScale>();
}

/// <summary>Lists costs as currency tiles, one for each currency.</summary>
public sealed class CurrencyScrollerController : ScrollerControllerTemplate<CurrencyViewData>
{
    public string CurrencyPrefabsPath = CurrencyItemView.TemplatePath;

    /// <summary>Negative for the template's own size.</summary>
    internal float cellSize = -1;

    private int population;

    public bool GrayScale { get; set; }

    public void PopulateData(List<Cost> costs, bool isGrayScale = false)
    {
        GrayScale = isGrayScale;
        ClearAllData();
        // If a second call comes while the first still waits, population is 2 and callbacks
        // holding 1 give up.
        var request = ++population;
        // Starts at the full count because a template may arrive during the loop; counting
        // requests up instead could reach zero after the first cost and refresh too early.
        var pending = costs.Count;
        // With no costs no callback would run, so the emptied list is refreshed here.
        if (pending == 0)
        {
            UpdateView();
            return;
        }

        foreach (var cost in costs)
        {
            GetCellViewTemplate(CurrencyPrefabsPath, template =>
            {
                // A template that arrives for a listing replaced since would add its old costs to the new list.
                if (request != population || !this.Exists())
                    return;

                // Counted even when the template is null: three costs with one failed load still
                // refresh, showing two tiles.
                pending--;
                if (template is not null)
                {
                    // Zero counts as a given size; only a negative one falls back to the template.
                    var size = cellSize < 0 ? GetCellViewTemplateSize(template) : cellSize;
                    AddData(cost.Name, new CurrencyViewData(CurrencyPrefabsPath, size, cost));
                }

                if (pending == 0)
                    UpdateView();
            });
        }
    }

    protected override void OnStart()
    {
        if (_scroller.Transform.Find("Container")?.GetComponent<LinearLayout>() is { } container)
            container.ControlHeight = false;
    }

    public override RecyclingCell? GetCellView(RecyclingList list, int dataIndex, int cellIndex)
    {
        var cell = base.GetCellView(list, dataIndex, cellIndex);
        // Cells are reused, so false must be applied as well as true, or a tile would stay grey
        // from an earlier listing.
        foreach (var part in cell?.GetComponentsInChildren<IChangeGrayScale>() ?? [])
        {
            part.SetGrayScale(GrayScale);
        }

        return cell;
    }

    /// <summary>A row of reward tiles that scrolls when it is long.</summary>
    internal static Node Layout(CurrencyScrollerController view) =>
        Kit.Recycler("Currencies", Axis.Horizontal).Height(128).Into(out view._scroller);
}
