namespace Vexhollow.Devevez;

public sealed partial class ShopSingleItemView
{
    public const float Width = 208;
    public const float Height = 272;
    public const float FeaturedWidth = 2 * Width + Kit.Gap;

    /// <summary>
    /// A card of the daily stock: three stand as wide as the daily offers' row above them, a featured card and three.
    /// </summary>
    public const float StockWidth = ((5 * Width) + (2 * Kit.Gap)) / 3;

    /// <summary>A card of an offer tab: three fill the width of the page, in a row as tall as the tab's rows.</summary>
    public const float OfferWidth = 392;
    public const float OfferHeight = ShopOfferTabView.CardRowHeight - 12;
    public const float OfferFeaturedWidth = 2 * OfferWidth + Kit.Gap;

    private const float BannerHeight = 100;
    private const float OfferBannerHeight = 64;

    // A featured card's banner is a little taller, and its name and contents step down by as much to stay clear of it.
    private const float FeaturedBannerRise = 16;

    internal static Node Layout(ShopSingleItemView view) => Card(view, Width);

    internal static Node Featured(ShopSingleItemView view) => Card(view, FeaturedWidth);

    // How far below the banner a card's name starts: an offer card's shorter banner leaves less room.
    private const float NameDrop = 26;
    private const float OfferNameDrop = 16;

    internal static Node Stock(ShopSingleItemView view) => Card(view, StockWidth, 0, (Height, BannerHeight, NameDrop));

    internal static Node Offer(ShopSingleItemView view) => OfferCard(view, OfferWidth);

    internal static Node OfferFeatured(ShopSingleItemView view) => OfferCard(view, OfferFeaturedWidth);

    private static Node OfferCard(ShopSingleItemView view, float width) =>
        Card(view, width, 0, (OfferHeight, OfferBannerHeight, OfferNameDrop));

    private static Node Card(ShopSingleItemView view, float width) =>
        Card(view, width, width > Width ? FeaturedBannerRise : 0, (Height, BannerHeight, NameDrop));

    private static Node Card(ShopSingleItemView view, float width, float rise, (float Card, float Banner, float NameDrop) height)
    {
        var stampRise = (height.Card / 2) - 12 - ((height.Banner + rise) / 2);
        return Kit.Surface("Card", Skins.Card(Tone.Neutral),
                Kit.Rect("Banner",
                        Kit.Tint("Layer", Palette.Well).Fill().Into(out view.imageLayer),
                        LoadODLImage.Picture("Picture").Fill().Into(out view.imageBanner))
                    .Clipped().Size(width - 24, height.Banner + rise).At(Anchor.Top, 0, -12),
                Kit.Title("", 22).Named("Name").Size(width - 24, 32).At(Anchor.Top, 0, -height.Banner - rise - height.NameDrop).Into(out view.textName),
                Kit.Caption("", 18).Named("Content").Size(width - 24, 24).At(Anchor.Top, 0, -height.Banner - rise - height.NameDrop - 30)
                    .Into(out view.textContent),
                Kit.Surface("Price", Skins.Button(Tone.Neutral),
                        Kit.Row(Kit.Icon(null, 32).Into(out view.currencyIcon), Kit.ButtonText("", 22).Into(out view.textCost)).Gap(4))
                    .AsRow().Size(width - 40, 52).At(Anchor.Bottom, 0, 14).Into(out view.objCurrencyFrame),
                Kit.Pill(Kit.Number("", 18).Into(out view.textStockLeft)).Named("Stock").Height(32).At(Anchor.TopLeft, 16, -16)
                    .Into(out view.imageStockFrame),
                Kit.Surface("Discount", Skins.Ribbon(Tone.Warning), Kit.Number("", 18).Fill(new Padding(6, 6, 2, 6)).Into(out view.txtStockDiscount))
                    .Size(88, 36).Rotation(0, 0, -12).At(Anchor.TopRight, 6, 6).Into(out view.discountBadge),
                Kit.Badge("!").Named("New").Into(out view.newBadge),
                // The stamps lie over the banner, so that the name and contents stay readable under the shade.
                Kit.Group("SoldOut",
                        Kit.Picture("Shade", Skins.Rounded).Tinted(Palette.Dimmer.WithAlpha(0.7f)).Fill(4),
                        Kit.Surface("Purchased", Skins.Ribbon(Tone.Muted), Kit.ButtonCaption("!!SHOP_SOLD_OUT").FontSize(24))
                            .AsRow().Pad(32, 12).Rotation(0, 0, 10).At(Anchor.Center, 0, stampRise).Into(out view.imagePurchased),
                        Kit.Surface("Collected", Skins.Ribbon(Tone.Confirm), Kit.ButtonCaption("!!SHOP_COLLECTED").FontSize(24))
                            .AsRow().Pad(32, 12).Rotation(0, 0, 10).At(Anchor.Center, 0, stampRise).Into(out view.imageCollected))
                    .Fill().Into(out view.imageGradient))
            .Size(width, height.Card).Pressable().Into(out view.button).OnClick(view.Purchase)
            .WithTimeline(out view.discountEffect, new AnimationTrack("Discount").On("Discount").Pulse(0, 0.4f, 1.25f))
            .WithTimeline(out view.freeEffect, new AnimationTrack("Free").On("Price").Pulse(0, 0.4f, 1.1f))
            .WithTimeline(out view.purchaseEffect, new AnimationTrack("Stamp").Scale(0, 0.35f, 1.8f, 1, Ease.OutBack));
    }
}
