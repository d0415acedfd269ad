/*
 * Builds the daily tab's tree of nodes and hands its labels, buttons, rows and timelines to the
 * view's fields, so it has to run before Init or anything else that uses them. Timeline tracks
 * find their targets by node name, so renaming a row means renaming its tracks too. The shine's
 * track names no target: the Shine routine binds a card to it before each play.
 */
namespace Vexhollow.Devevez;

public sealed partial class ShopDailyTabView
{
    /// <summary>
    /// With three cards to a row this shows six stock items; SetDailyStock logs an error for rows
    /// beyond it. The opening timeline names Stock1 and Stock2 itself, so another row would need
    /// its own track there.
    /// </summary>
    private const int StockRows = 2;

    /// <summary>
    /// On a restock the rows shrink to nothing by 0.25 s and grow back from 0.55 to 0.85 s; the
    /// stock must be swapped in between.
    /// </summary>
    internal static Node Layout(ShopDailyTabView view) =>
        Kit.List("DailyList",
            [
                Heading("OffersHeading", "!!SHOP_DAILY_OFFERS", Kit.Caption("", 20).Named("EndsIn").Width(320).Into(out view.textDailyTimeEnd)),
                Kit.Row(
                        Node.Of<ShopItemsView>(ShopItemsView.Featured).Named("Featured").Into(out view.dailyOfferItemRow1),
                        Node.Of<ShopItemsView>(ShopItemsView.Singles).Named("Singles").Into(out view.dailyOfferItemRow2Small),
                        Node.Of<ShopItemsView>(ShopItemsView.Featured).Named("SecondFeatured").Inactive().Into(out view.dailyOfferItemRow2Large))
                    .Named("Offers").Align(Anchor.Left).Gap(Kit.Gap),
                Heading("StockHeading", "!!SHOP_DAILY_STOCK",
                    Kit.Caption("", 20).Named("RestockIn").Width(280).Into(out view.textRestockTimeLeft),
                    Kit.Button("Restock", Tone.Main, Kit.ButtonCaption("!!SHOP_RESTOCK"), CurrencyView.PricePlate().Into(out view.restockCurrency))
                        .Height(56).Into(out view.buttonRestock),
                    Kit.Button("RestockByAd", "!!SHOP_RESTOCK", Tone.Neutral, Icons.Play).Height(56).Inactive().Into(out view.buttonRestockByAds)),
                .. Enumerable.Range(1, StockRows).Select(row =>
                    Node.Of<ShopItemsView>(ShopItemsView.StockSingles).Named($"Stock{row}").With<CanvasGroup>().Into(view.dailyRestockItemViews)),
            ])
            .Named("DailyTab").Fill()
            .WithTimeline(out view.ShopOpenAnim,
                new AnimationTrack("Offers").On("Offers").Scale(0, 0.3f, 0.9f, 1, Ease.OutBack),
                new AnimationTrack("Stock1").On("Stock1").Scale(0.1f, 0.3f, 0.9f, 1, Ease.OutBack),
                new AnimationTrack("Stock2").On("Stock2").Scale(0.2f, 0.3f, 0.9f, 1, Ease.OutBack))
            .WithTimeline(out view.ShopRestockAnim,
                Enumerable.Range(1, StockRows).Select(row => new AnimationTrack($"Stock{row}").On($"Stock{row}")
                    .Scale(0, 0.25f, 1, 0, Ease.InBack).Scale(RestockLayoutSeconds, 0.3f, 0, 1, Ease.OutBack)))
            .WithTimeline(out view.ShineFrameEffect, new AnimationTrack("Shine").Pulse(0, 0.5f, 1.06f));

    /// <summary>
    /// The extras follow the title from left to right, in the order given.
    /// </summary>
    private static Node Heading(string name, string title, params IEnumerable<Node?> extras) =>
        Kit.Row([Kit.Title(title, 26).Align(Anchor.Left).Width(300), .. extras]).Named(name).Align(Anchor.Left).Gap(Kit.Gap).Height(60);
}
