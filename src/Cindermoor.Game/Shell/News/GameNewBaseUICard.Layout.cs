/*
 * Builds the news card's node tree and hands the view the parts it drives: two picture slots in a
 * clipped window, a dot prototype and the headline.
 */
namespace Vexhollow.Devevez;

public sealed partial class GameNewBaseUICard
{
    private const float BannerWidth = 312;
    private const float BannerHeight = 160;

    internal static Node Layout(GameNewBaseUICard view) =>
        Kit.Card(Tone.Neutral,
                Kit.Rect("Window",
                        Slot(view, "BannerA"),
                        Slot(view, "BannerB"),
                        Kit.Title("!!NEWS", 24).At(Anchor.Top, 0, -6),
                        Kit.Row(Node.Prototype(() => Kit.Icon(Skins.Circle, 10)).Inactive().Into(out view.dotView))
                            .Gap(6).At(Anchor.Bottom, 0, 6))
                    .Size(BannerWidth, BannerHeight).Clipped(),
                Kit.Pill(Kit.Number(size: 20).Named("Headline").Into(out view.packDesc)).Size(BannerWidth, 38))
            .Named("NewsCard").Size(BannerWidth + 28, MainModeView.CardHeight)
            .Do(_ => view.FeatureType = FeatureType.gamenews);

    /// <summary>
    /// Adds the slot to the view's banners in call order, so BannerA is index 0, where the card
    /// starts. Both slots are centred on each other, and the view moves them apart.
    /// </summary>
    private static Node Slot(GameNewBaseUICard view, string name) =>
        Node.Of<GameNewBanner>(GameNewBanner.Layout).Named(name).At(Anchor.Center).Size(BannerWidth, BannerHeight)
            .Into(view.banners);
}
