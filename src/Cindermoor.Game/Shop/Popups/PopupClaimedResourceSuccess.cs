namespace Vexhollow.Devevez;

/// <summary>What was just claimed or bought, under a title; equal items are shown as one.</summary>
public sealed class PopupClaimedResourceSuccess : PopupPurchaseSuccess
{
    private List<IResourceItem> currencies = [];

    /// <summary>
    /// The items, those of one currency added together, in the order of their first appearance. Containers show what
    /// they hold. The items given stay as they were: those that are added together make a new one.
    /// </summary>
    public static List<IResourceItem> Merged(IEnumerable<IResourceItem> items)
    {
        var flat = new List<IResourceItem>();
        foreach (var item in items)
        {
            item.GetListResource(ref flat);
        }

        return [.. flat.Select((item, index) => (item, key: IsCounted(item) ? item.GetName() : $"#{index}"))
            .GroupBy(entry => entry.key)
            .Select(same => same.Count() == 1
                ? same.First().item
                : new CurrencyResourceItem(same.Key, same.Sum(entry => entry.item.GetValue())))];
    }

    /// <summary>Takes a title and a list of the items that were given.</summary>
    public override void FillData(object data)
    {
        if (data is not object[] { Length: >= 2 } parts || parts[1] is not IEnumerable<IResourceItem> items)
        {
            Log.Error("[ERROR] PopupClaimedResourceSuccess needs a title and a list of items");
            return;
        }

        textTitle.Text = parts[0] as string ?? "";
        currencies = Merged(items);
        Reload(currencies.Count);
    }

    public override int GetNumberOfCells(RecyclingList list) =>
        (currencies.Count + MAX_ITEM_PER_ROWS - 1) / MAX_ITEM_PER_ROWS;

    public override RecyclingCell? GetCellView(RecyclingList list, int dataIndex, int cellIndex) =>
        Row(list, dataIndex, row => row.SetData(currencies.Skip(dataIndex * MAX_ITEM_PER_ROWS).Take(MAX_ITEM_PER_ROWS).ToList()));

    // Runes, chests and boosts are each one of a kind, with no amount to add to: merged by name, the second would vanish.
    private static bool IsCounted(IResourceItem item) => item.type is ResourceItemType.currency or ResourceItemType.xp;

    [Popup]
    private static Node Layout(PopupClaimedResourceSuccess view) => Frame(view).ScreenId("Base:ClaimedResources");

    [Gallery("popup-claimed-resources", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupClaimedResourceSuccess>(new object[]
    {
        UIText.Get("!!PURCHASE_SUCCESSFUL"),
        new List<IResourceItem> { new CurrencyResourceItem("Gem", 300), new CurrencyResourceItem("Gold", 10000), new CurrencyResourceItem("Gem", 50) },
    });
}
