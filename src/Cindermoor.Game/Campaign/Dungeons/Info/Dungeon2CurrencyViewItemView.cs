/*
 * A list row with room for two rewards, and the data that fills it. SetData chooses one of the two
 * lists and spreads it over the tiles that Layout placed in the costs array.
 */
namespace Vexhollow.Devevez;

/// <summary>One or two rewards, given either as costs or as items.</summary>
public sealed class Dungeon2CurrencyViewItemData : IData
{
    public string prefabPath { get; set; } = Dungeon2CurrencyViewItemView.TemplatePath;
    public float height { get; set; }
    public List<Cost> Costs { get; init; } = [];
    public List<IResourceItem> rawItem { get; init; } = [];
}

public sealed class Dungeon2CurrencyViewItemView : CellView
{
    internal const string TemplatePath = "Prefabs/UI/Dungeons/Currency2View";

    /// <summary>
    /// Filled by Layout, left tile first. The scroll controller reads the tiles in this order to
    /// pop them in one after the other.
    /// </summary>
    internal readonly CurrencyView[] costs = new CurrencyView[2];

    public override void SetData(IData data, IData? nextData)
    {
        this.data = data;
        var row = (Dungeon2CurrencyViewItemData)data;
        // Items win if both lists are filled; the costs are used only when there are no items.
        if (row.rawItem.Count == 0)
            costs.ShowEach(row.Costs, (view, cost) => view.UpdateView(cost));
        else
            costs.ShowEach(row.rawItem, Show);
    }

    [Template(TemplatePath, "qv_bundle")]
    internal static Node Layout(Dungeon2CurrencyViewItemView view) =>
        Kit.Row(Tile("First").Into(out view.costs[0]), Tile("Second").Into(out view.costs[1])).Height(124);

    private static Node Tile(string name) => Node.Of<CurrencyView>(CurrencyView.PlainTileLayout).Named(name);

    private static void Show(CurrencyView view, IResourceItem item)
    {
        // A rune goes to its own method as a whole, while other items are reduced to an amount and
        // a name.
        if (item is Rune rune)
            view.UpdateCurrency(rune);
        else
            view.UpdateView(item.GetValue(), item.GetName());
    }
}
