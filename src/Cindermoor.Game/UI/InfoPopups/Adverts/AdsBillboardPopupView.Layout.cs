/*
 * Builds the popup's tree of nodes and stores its changing parts in the view's fields, so it has
 * to run before the view fills itself. Labels and icons start out empty and get their content from
 * the view's logic, which also shows either the caption or the time bar in the well. The bar's
 * fill is pivoted on its right edge and docked left in a clipped track, so at position 0 it is out
 * of sight.
 */
namespace Vexhollow.Devevez;

public sealed partial class AdsBillboardPopupView
{
    [Popup]
    internal static Node Layout(AdsBillboardPopupView view) =>
        Kit.Dialog(view, "!!PRODUCTION_BOOST",
            Kit.Close().OnClick(view.CloseMe),
            Kit.Body("", 24).Into(out view.textCenterTitle),
            Kit.Row(
                Effect("Gold", Tone.Main, out view.iconGold, out view.textGoldValue),
                Effect("Mana", Tone.Magic, out view.iconMana, out view.textManaValue)),
            Kit.Well(
                Kit.Caption("!!NO_BOOST_RUNNING", 20).Height(32).Into(out view.noBoostObject),
                TimeBar(view).Into(out view.boostObject)),
            Kit.Row(
                AdvertPrice.Button(out view.gemCostView).OnClick(view.OnClickButtonGem),
                AdvertPrice.VideoButton(out view.effectButtonBoost).OnClick(view.OnClickButtonBoost)))
            .ScreenId("Base:Boost");

    /// <summary>The time left slides in from the left: the bar stands its own width to the right of empty when full.</summary>
    private static Node TimeBar(AdsBillboardPopupView view) =>
        Kit.Picture("TimeLeft", Skins.BarTrack).Size(440, 32).Children(
            Kit.Group("Track",
                    Kit.Picture("Fill", Skins.BarFill).Tinted(Palette.Bright(Tone.Confirm))
                        .Dock(Anchor.Left, 434).Pivot(1, 0.5f).Into(out view.imageTimeProgress))
                .Fill(3).Clipped(),
            Kit.Number("", 18).Fill().Into(out view.textTimeProgress));

    /// <summary>
    /// Hands back the icon and the number still blank; ShowEffect gives them the sprite and the
    /// percentage of the boost's effect.
    /// </summary>
    private static Node Effect(string name, Tone tone, out Image icon, out Label value) =>
        Kit.Card(tone,
                Kit.Glow(Color.White.WithAlpha(0.6f), 150),
                Kit.Icon(null, 88).Into(out icon),
                Kit.Number("", 34).Into(out value))
            .Named(name).Size(168, 168);

    [Gallery("popup-ads-billboard", Boot = true)]
    private static void Sample() => UIGallery.Popup<AdsBillboardPopupView>();
}
