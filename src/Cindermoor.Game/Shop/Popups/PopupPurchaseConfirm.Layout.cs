namespace Vexhollow.Devevez;

public partial class PopupPurchaseConfirm
{
    private const int Options = 3;

    /// <param name="header">What a derived popup shows above the text, such as a banner.</param>
    /// <param name="buttons">What a derived popup puts beside the purchase button.</param>
    protected static Node Frame(PopupPurchaseConfirm view, Node? header, params IEnumerable<Node?> buttons) =>
        Kit.Dialog(view, "!!CONFIRM_PURCHASE",
            [
                Kit.Close().Into(out view.buttonClose),
                header,
                Kit.Body("", 24).Named("Info").Width(560).Into(out view.textInfo),
                Kit.Well(
                        Kit.Row(Node.Prototype<CurrencyView>(CurrencyView.TileLayout).Inactive().Into(out view.itemRows))
                            .Named("Items").Gap(Kit.Gap).Into(out view.container))
                    .Named("Contents").Width(560).Into(out view.ItemContainer),
                Kit.Caption("", 20).Named("ChestShare").Inactive().Into(out view.textMultipleItem),
                Kit.Well(Kit.RowList("ChestContents").Gap(4).Height(124).Into(out view.scrollRect2))
                    .Named("Chest").Width(560).Pad(8).Inactive().Into(out view.ItemContainer2),
                Node.Prototype<ChestItemView>(ChestItemView.Layout).Inactive().Into(out view.itemChest),
                Kit.Row(
                    [
                        .. buttons,
                        Kit.Button("Purchase", Tone.Main,
                                Kit.Icon(null, 36).Into(out view.purchaseCurrency),
                                Kit.Title("", 26).Into(out view.textPurchaseCost))
                            .Size(240, 72).Into(out view.buttonPurchase),
                    ]).Named("Buttons").Gap(32),
                Kit.Row(Enumerable.Range(1, Options).Select(option => Option(view, option))).Named("Options").Gap(Kit.Gap)
                    .Inactive().Into(out view.multiplePurchase),
            ])
            .TitleInto(out view.textTitle);

    [Popup]
    internal static Node Layout(PopupPurchaseConfirm view) => Frame(view, null).ScreenId("Base:PurchaseConfirm");

    private static Node Option(PopupPurchaseConfirm view, int option) =>
        Kit.Button($"Buy{option}", Tone.Main,
                Kit.Title("", 22).Into(view.MultiPurchaseAmountText),
                CurrencyView.PricePlate().Into(view.MultiPurchaseCosts))
            .Size(176, 100).AsColumn(2).Into(view.MultiPurchaseOptions);

    [Gallery("popup-purchase-confirm", Boot = true)]
    private static void Sample() =>
        UIGallery.Popup<PopupPurchaseConfirm>(ServiceLocator.Get<ShopPackageDatabase>().GetDataById("STARTER_PACK"));

    [Gallery("popup-purchase-chest", Boot = true)]
    private static void ChestSample() =>
        UIGallery.Popup<PopupPurchaseConfirm>(ServiceLocator.Get<ShopPackageDatabase>().GetDataById("CHEST_PACK"));

    [Gallery("popup-purchase-video", Boot = true)]
    private static void VideoSample() =>
        UIGallery.Popup<PopupPurchaseConfirm>(ServiceLocator.Get<ShopPackageDatabase>().GetDataById("VIDEO_GOLD"));

    [Gallery("popup-purchase-multi", Boot = true)]
    private static void MultiSample() =>
        UIGallery.Popup<PopupPurchaseConfirm>(ServiceLocator.Get<ShopPackageDatabase>().GetDataById("GOLD_1"));
}
