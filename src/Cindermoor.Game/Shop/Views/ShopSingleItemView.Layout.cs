/*
 * Builds the node tree of a package card and hands its parts to the view's fields, which the rest
 * of the class then fills and toggles. The entry points differ only in the size they pass on, and
 * all end in the three-argument Card, so a change there reaches every kind of card. A layout has
 * to run before OnCreate, which uses button and imageBanner without a null check.
 */
namespace Vexhollow.Devevez;

public sealed partial class ShopSingleItemView
{
    public const float Width = 208;
    public const float Height = 272;
    /// <summary>
    /// Spans two single cards and the gap between them. Beside three single cards that makes a row
    /// of five widths and four gaps, the total that StockWidth divides.
    /// </summary>
    public const float FeaturedWidth = 2 * Width + Kit.Gap;

    /// <summary>
    /// A card of the daily stock: three stand as wide as the daily offers' row above them, a featured card and three.
    /// </summary>
    public const float StockWidth = ((5 * Width) + (2 * Kit.Gap)) / 3;

    /// <summary>A card of an offer tab: three fill the width of the page, in a row as tall as the tab's rows.</summary>
    public const float OfferWidth = 392;
    /// <summary>
    /// Follows the list's row height, 214 - 12 = 202, so a card stays shorter than the row that
    /// holds it.
    /// </summary>
    public const float OfferHeight = ShopOfferTabView.CardRowHeight - 12;
    public const float OfferFeaturedWidth = 2 * OfferWidth + Kit.Gap;

    // The banner fills the card above its price frame.
    private const float PriceRoom = 90;

    internal static Node Layout(ShopSingleItemView view) => Card(view, Width);

    internal static Node Featured(ShopSingleItemView view) => Card(view, FeaturedWidth);

    internal static Node Stock(ShopSingleItemView view) => Card(view, StockWidth, Height);

    internal static Node Offer(ShopSingleItemView view) => OfferCard(view, OfferWidth);

    internal static Node OfferFeatured(ShopSingleItemView view) => OfferCard(view, OfferFeaturedWidth);

    private static Node OfferCard(ShopSingleItemView view, float width) =>
        Card(view, width, OfferHeight);

    private static Node Card(ShopSingleItemView view, float width) =>
        Card(view, width, Height);

    private static Node Card(ShopSingleItemView view, float width, float height)
    {
        var banner = height - PriceRoom;
        // Lifts a stamp from the card's centre to the banner's. The height cancels out: 272 gives
        // 136 - 12 - 91 = 33, and 202 gives 101 - 12 - 56 = 33.
        var stampRise = (height / 2) - 12 - (banner / 2);
        // The Discount and Price tracks find their nodes by name, so renaming a node means
        // renaming its track's target. The Stamp track names none, because CheckItemPurchaseStatus
        // binds it to the collected or purchased stamp before playing. The price surface goes into
        // two fields, one to show or hide it and one to tint it.
        return Kit.Surface("Card", Skins.Card(Tone.Neutral),
                Kit.Rect("Banner",
                        Kit.Tint("Layer", Palette.Well).Fill().Into(out view.imageLayer),
                        LoadODLImage.Picture("Picture").Fill().Into(out view.imageBanner))
                    .Clipped().Size(width - 24, banner).At(Anchor.Top, 0, -12),
                Kit.Surface("Price", Skins.Button(Tone.Neutral),
                        Kit.Row(Node.Of<CurrencyIcon>(icon => CurrencyIcon.Layout(icon, 32)).Into(out view.currencyIcon),
                            Kit.ButtonText("", 22).Into(out view.textCost)).Gap(4))
                    .AsRow().Size(width - 40, 52).At(Anchor.Bottom, 0, 14).Into(out view.objCurrencyFrame).Into(out view.imageCurrencyFrame),
                Kit.Pill(Kit.Number("", 18).With(out view.textStockShadow).Into(out view.textStockLeft)).Named("Stock").Height(32).At(Anchor.TopLeft, 16, -16)
                    .Into(out view.imageStockFrame),
                Kit.Surface("Discount", Skins.Ribbon(Tone.Warning), Kit.Number("", 18).Fill(new Padding(6, 6, 2, 6)).Into(out view.txtStockDiscount))
                    .Size(88, 36).Rotation(0, 0, -12).At(Anchor.TopRight, 6, 6).Into(out view.discountBadge),
                Kit.Badge("!").Named("New").Into(out view.newBadge),
                // The stamps lie over the banner, clear of the price under the shade.
                Kit.Group("SoldOut",
                        Kit.Picture("Shade", Skins.Rounded).Tinted(Palette.Dimmer.WithAlpha(0.7f)).Fill(4),
                        Kit.Surface("Purchased", Skins.Ribbon(Tone.Muted), Kit.ButtonCaption("!!SHOP_SOLD_OUT").FontSize(24))
                            .AsRow().Pad(32, 12).Rotation(0, 0, 10).At(Anchor.Center, 0, stampRise).Into(out view.imagePurchased),
                        Kit.Surface("Collected", Skins.Ribbon(Tone.Confirm), Kit.ButtonCaption("!!SHOP_COLLECTED").FontSize(24))
                            .AsRow().Pad(32, 12).Rotation(0, 0, 10).At(Anchor.Center, 0, stampRise).Into(out view.imageCollected))
                    .Fill().Into(out view.imageGradient))
            .Size(width, height).Pressable().Into(out view.button)
            .WithTimeline(out view.discountEffect, new AnimationTrack("Discount").On("Discount").Pulse(0, 0.4f, 1.25f))
            .WithTimeline(out view.freeEffect, new AnimationTrack("Free").On("Price").Pulse(0, 0.4f, 1.1f))
            .WithTimeline(out view.purchaseEffect, new AnimationTrack("Stamp").Scale(0, 0.35f, 1.8f, 1, Ease.OutBack));
    }
}
