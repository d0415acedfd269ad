namespace Vexhollow.Devevez;

/// <summary>What was just claimed or bought, under a title; equal items are shown as one.</summary>
public sealed class PopupClaimedResourceSuccess : PopupPurchaseSuccess
{
    /// <summary>The costs of the items, those of one name added together, in the order of their first appearance.</summary>
    public static List<Cost> Merged(IEnumerable<IResourceItem> items)
    {
        var costs = new List<Cost>();
        foreach (var item in items)
        {
            item.GetListCost(ref costs);
        }

        return [.. costs.GroupBy(cost => cost.Name).Select(same => new Cost(same.Sum(cost => cost.Value), same.Key))];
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
        Show(Merged(items));
    }

    [Popup]
    private static Node Layout(PopupClaimedResourceSuccess view) => Frame(view).ScreenId("Base:ClaimedResources");

    [Gallery("popup-claimed-resources", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupClaimedResourceSuccess>(new object[]
    {
        "Purchase successful!",
        new List<IResourceItem> { new CurrencyResourceItem("Gem", 300), new CurrencyResourceItem("Gold", 10000), new CurrencyResourceItem("Gem", 50) },
    });
}
