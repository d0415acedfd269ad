namespace Vexhollow.Devevez;

/// <summary>What was just claimed or bought, under a title; amounts of one currency are shown as one.</summary>
public sealed class PopupClaimedResourceSuccess : PopupPurchaseSuccess
{
    internal string title = "";

    /// <summary>The items shown, those of one currency added together.</summary>
    public List<IResourceItem> Currencies { get; private set; } = [];

    /// <summary>The popup's title.</summary>
    public Label TitleText => textTitle;

    /// <summary>
    /// Adds every later item of a currency to the first of its name and drops it from the list, which keeps the order of
    /// the first appearances.
    /// </summary>
    public static void CollapseSameResource(List<IResourceItem> items)
    {
        var first = new Dictionary<string, IResourceItem>();
        for (var index = 0; index < items.Count; index++)
        {
            var item = items[index];
            if (!IsCounted(item))
            {
                continue;
            }

            if (first.TryGetValue(item.GetName(), out var kept))
            {
                kept.AddValue(item.GetValue());
                items.RemoveAt(index--);
            }
            else
            {
                first[item.GetName()] = item;
            }
        }
    }

    /// <summary>Takes a title and a list of the items that were given, which it merges in place.</summary>
    public override void FillData(object data)
    {
        var parts = (object[])data;
        title = (string)parts[0];
        Currencies = (List<IResourceItem>)parts[1];
        TitleText.Text = title;
        CollapseSameResource(Currencies);
        Reload(Currencies.Count);
    }

    public override int GetNumberOfCells(RecyclingList list) =>
        (Currencies.Count + MAX_ITEM_PER_ROWS - 1) / MAX_ITEM_PER_ROWS;

    public override RecyclingCell? GetCellView(RecyclingList list, int dataIndex, int cellIndex) =>
        Row(list, dataIndex, row => row.SetData(Currencies.Skip(dataIndex * MAX_ITEM_PER_ROWS).Take(MAX_ITEM_PER_ROWS).ToList()));

    // Runes, chests and boosts are each one of a kind with no amount to add to: merged by name, the second would vanish.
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
