/*
 * Builds the node tree of the purchase confirmation and hands its parts to the view's fields.
 * Frame makes what derived popups share, Option makes one button of the row of alternatives, and
 * Layout is the plain form with nothing added. The second item list, the chest caption, the three
 * item prototypes and the options row all start inactive, so they stay hidden until something
 * activates them. The samples open the popup with differing packages.
 */
namespace Vexhollow.Devevez;

public partial class PopupPurchaseConfirm
{
    /// <summary>
    /// Option numbers run from 1 to this count, so 3 gives buttons named Buy1, Buy2 and Buy3. At
    /// 176 wide each, they take 528 before the gaps between them, close to the 560 of the wells
    /// above.
    /// </summary>
    private const int Options = 3;

    // The price icon stands in air of its own, which the spacing of the price row takes back for longer prices.
    private const float PriceIconRoom = 112;

    /// <param name="header">What a derived popup shows above the text, such as a banner.</param>
    /// <param name="buttons">What a derived popup puts beside the purchase button.</param>
    protected static Node Frame(PopupPurchaseConfirm view, Node? header, params IEnumerable<Node?> buttons) =>
        Kit.Dialog(view, "!!CONFIRM_PURCHASE",
            [
                Kit.Close().Into(out view.buttonClose),
                header,
                Kit.Body("", 24).Named("Info").Width(560).Into(out view.textInfo),
                Kit.Well(Kit.Row().Named("Items").Gap(Kit.Gap).Into(out view.container))
                    .Named("Contents").Width(560).Into(out view.ItemContainer),
                Kit.Caption("", 20).Named("ChestShare").Inactive().Into(out view.textMultipleItem),
                Kit.Well(Kit.RowList("Several").Gap(4).Height(SIZE_BIG.Y + 8).ContentInto(out view.container2).Into(out view.scrollRect2)
                        .With<ScrollSnapRect>(out view.scrollSnapRect2))
                    .Named("SeveralContents").Width(560).Pad(8).Inactive().Into(out view.ItemContainer2),
                Node.Prototype<PopupPurchaseConfirmItem>(PopupPurchaseConfirmItem.Layout).Inactive().Into(out view.itemRows),
                Node.Prototype<PopupPurchaseConfirmItem>(PopupPurchaseConfirmItem.Layout).Inactive().Into(out view.itemRows2),
                Node.Prototype<ChestItemView>(ChestItemView.Layout).Inactive().Into(out view.itemChest),
                Kit.Row(
                    [
                        .. buttons,
                        Kit.Button("Purchase", Tone.Main,
                                Kit.Icon(null, 36).Width(PriceIconRoom).Into(out view.purchaseCurrency),
                                Kit.ButtonText("", 26).Into(out view.textPurchaseCost))
                            .Size(240, 72).Into(out view.buttonPurchase),
                    ]).Named("Buttons").Gap(32),
                Kit.Row(Enumerable.Range(1, Options).Select(option => Option(view, option))).Named("Options").Gap(Kit.Gap)
                    .Inactive().Into(out view.multiplePurchase),
                Kit.Icon(null, 112).Named("Advisor").At(Anchor.TopLeft, -40, 8).PivotAtCentre().Into(out view.imageIconTitle),
            ])
            .TitleInto(out view.textTitle);

    /// <summary>
    /// Passes no header and no extra buttons, so the purchase button stands alone in its row. Frame
    /// sets no screen id, which leaves each layout built on it to give its own, as here.
    /// </summary>
    [Popup]
    internal static Node Layout(PopupPurchaseConfirm view) => Frame(view, null).ScreenId("Base:PurchaseConfirm");

    /// <summary>
    /// The parts go into collections of the view instead of single fields, because every option
    /// supplies the same four: amount, icon, cost and button. Adding a part for one option only
    /// would put the collections out of step with each other.
    /// </summary>
    private static Node Option(PopupPurchaseConfirm view, int option) =>
        Kit.Button($"Buy{option}", Tone.Main,
                Kit.Title("", 22).Into(view.MultiPurchaseAmountText),
                Kit.Row(Kit.Icon(null, 36).Into(view.MultiPurchaseIcons), Kit.Number("", 24).Into(view.MultiPurchaseCosts))
                    .Named("Price").Gap(6).Pad(10, 2).With(new Image { Sprite = Skins.Pill }))
            .Size(176, 100).AsColumn(2).Into(view.MultiPurchaseOptions);

    /// <summary>
    /// The package is looked up by its id when the sample runs, so what appears follows the shop
    /// data and not this code.
    /// </summary>
    [Gallery("popup-purchase-confirm", Boot = true)]
    private static void Sample() =>
        UIGallery.Popup<PopupPurchaseConfirm>(ServiceLocator.Get<ShopPackageDatabase>().GetDataById("STARTER_PACK"));

    [Gallery("popup-purchase-chest", Boot = true)]
    private static void ChestSample() =>
        UIGallery.Popup<PopupPurchaseConfirm>(ServiceLocator.Get<ShopPackageDatabase>().GetDataById("CHEST_PACK"));

    [Gallery("popup-purchase-several", Boot = true)]
    private static void SeveralSample()
    {
        var package = new ShopPackageData { Id = "SAMPLE_SEVERAL", Description = "!!DESC_STARTER_PACK", Currency = "Gem", Price = 1200 };
        // Used below only to find each item's id by name; a name without a record gets id 0.
        var currencies = ServiceLocator.Get<CurrenciesDatabase>();
        (string Name, int Amount)[] items = [("Gem", 300), ("Gold", 10000), ("Energy", 60), ("Knight_Water_Shard", 20), ("Pirate_Fire_Shard", 15), ("Gold", 2500)];
        // Each pass adds one entry to all five lists, so one index describes one item across them.
        // The item id is the count before adding plus one, giving 1 to 6. Gold comes twice, as
        // items 2 and 6, and is left as two entries here.
        foreach (var (name, amount) in items)
        {
            package.ItemIds.Add(package.ItemIds.Count + 1);
            package.ItemTypes.Add(ShopItemType.Currency);
            package.ItemNames.Add(name);
            package.ItemDataIds.Add(currencies.GetDataById(name)?.id ?? 0);
            package.ItemAmount.Add(amount);
        }

        UIGallery.Popup<PopupPurchaseConfirm>(package);
    }

    [Gallery("popup-purchase-video", Boot = true)]
    private static void VideoSample() =>
        UIGallery.Popup<PopupPurchaseConfirm>(ServiceLocator.Get<ShopPackageDatabase>().GetDataById("VIDEO_GOLD"));

    /// <summary>
    /// Like the starter, chest and video samples, this one relies on its id being present in the
    /// shop database.
    /// </summary>
    [Gallery("popup-purchase-multi", Boot = true)]
    private static void MultiSample() =>
        UIGallery.Popup<PopupPurchaseConfirm>(ServiceLocator.Get<ShopPackageDatabase>().GetDataById("GOLD_1"));
}
