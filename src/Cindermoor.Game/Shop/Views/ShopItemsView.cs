namespace Vexhollow.Devevez;

/// <summary>A row of shop cards, a cell of a tab's list: three single packages, or one featured package.</summary>
public sealed class ShopItemsView : RecyclingCell
{
    public const int ITEMS_PER_ROW = 3;

    internal ShopSingleItemView[] singleItems = [];

    public ShopSingleItemView[] SingleItems => singleItems;

    /// <summary>Shows the packages of these ids that the shop holds, in order; blank slots and unknown ids are left out.</summary>
    public void SetData(IReadOnlyList<string>? packageIds)
    {
        var held = ServiceLocator.Get<ShopController>().Packages;
        SetData(packageIds?.Where(id => id != "").Select(held.GetValueOrDefault).OfType<ShopPackage>().ToList());
    }

    public void SetData(IReadOnlyList<ShopPackage>? packages)
    {
        for (var i = 0; i < singleItems.Length; i++)
        {
            var shown = packages != null && i < packages.Count;
            singleItems[i].Object.SetActive(shown);
            if (shown)
            {
                singleItems[i].SetData(packages![i]);
            }
        }
    }

    /// <summary>Each card on show draws the eye to itself.</summary>
    public void PlayShopItemsEffect()
    {
        foreach (var card in singleItems.Where(card => card.Object.ActiveInHierarchy))
        {
            card.PlayShopItemEffect();
        }
    }

    internal static Node Singles(ShopItemsView view) =>
        Kit.Row(Enumerable.Range(1, ITEMS_PER_ROW).Select(i => Node.Of<ShopSingleItemView>(ShopSingleItemView.Layout).Named($"Card{i}")))
            .Named("Row").Align(Anchor.Left).Gap(Kit.Gap).Do(row => view.singleItems = row.GetComponentsInChildren<ShopSingleItemView>(true));

    /// <summary>A row of the daily stock: three cards as wide together as the daily offers above them.</summary>
    internal static Node StockSingles(ShopItemsView view) =>
        Kit.Row(Enumerable.Range(1, ITEMS_PER_ROW).Select(i => Node.Of<ShopSingleItemView>(ShopSingleItemView.Stock).Named($"Card{i}")))
            .Named("Row").Align(Anchor.Left).Gap(Kit.Gap).Do(row => view.singleItems = row.GetComponentsInChildren<ShopSingleItemView>(true));

    /// <summary>A row of an offer tab, as tall as the tab's rows, with three cards that fill the page's width.</summary>
    internal static Node OfferSingles(ShopItemsView view) =>
        Kit.Row(Enumerable.Range(1, ITEMS_PER_ROW).Select(i => Node.Of<ShopSingleItemView>(ShopSingleItemView.Offer).Named($"Card{i}")))
            .Named("Row").Align(Anchor.Left).Gap(Kit.Gap).Height(ShopOfferTabView.CardRowHeight)
            .Do(row => view.singleItems = row.GetComponentsInChildren<ShopSingleItemView>(true));

    internal static Node OfferFeatured(ShopItemsView view) =>
        Kit.Row(Node.Of<ShopSingleItemView>(ShopSingleItemView.OfferFeatured).Named("Card1"))
            .Named("Row").Align(Anchor.Left).Height(ShopOfferTabView.CardRowHeight)
            .Do(row => view.singleItems = row.GetComponentsInChildren<ShopSingleItemView>(true));

    internal static Node Featured(ShopItemsView view) =>
        Kit.Row(Node.Of<ShopSingleItemView>(ShopSingleItemView.Featured).Named("Card1"))
            .Named("Row").Align(Anchor.Left).Do(row => view.singleItems = row.GetComponentsInChildren<ShopSingleItemView>(true));
}
