/*
 * Builds the detail view's node tree and hands the created widgets to the view's fields. Single
 * widgets go straight into their field, while those repeated for each option gather in lists that
 * the last step copies into arrays. OnCreate sizes and wires itself by these arrays, so they must
 * be filled before it runs. The node names matter too, since the panel's selection sequence finds
 * its parts by them.
 */
namespace Vexhollow.Devevez;

public sealed partial class SummonDetailView
{
    /// <summary>
    /// The sequence in SummonInfoPanelView names Summon0 to Summon2 and counts its outputs from
    /// them, so a change here needs one there. A banner with more pulls than this shows just the
    /// first three.
    /// </summary>
    private const int OptionSlots = 3;

    // Collected while the layout runs, then set as the arrays that the flow reads.
    private readonly List<SceneObject> options = [];
    /// <summary>
    /// The lists get one entry per slot, in slot order, so one index means the same option in all
    /// five.
    /// </summary>
    private readonly List<Button> buttons = [];
    private readonly List<CurrencyIcon> icons = [];
    private readonly List<Label> costs = [];
    private readonly List<Label> counts = [];

    internal static Node Layout(SummonDetailView view) =>
        Kit.Panel(
                Kit.Row(
                        Kit.Rect("HeroAlign",
                                Kit.Glow(Palette.TextGold.WithAlpha(0.35f), 300).At(Anchor.Center),
                                Node.Of<FeaturedHeroPreview>(FeaturedHeroPreview.Layout).Fill())
                            .Size(260, 260).Into(out view.heroAlign),
                        Featured(view).GrowX())
                    .Named("Featured").Gap(16).Grow(),
                Kit.Row([
                        // As tall as the summon buttons beside it and lettered as they are, a caption too long for
                        // the room they leave, as in Vietnamese, takes two lines rather than smaller letters.
                        Kit.Button("PrizePool", "!!DROP_RATES", Tone.Neutral, Icons.Info).Height(96)
                            .Configure<Label>(label => (label.Wrap, label.FontSize, label.LineSpacing) = (true, 24, 1.2f))
                            .Into(out view.buttonPrizePool),
                        Kit.Spacer(),
                        .. Enumerable.Range(0, OptionSlots).Select(slot => Option(view, slot))])
                    .Named("Options").Gap(12))
            .Named("SummonDetail").Gap(12).Pad(20, 16).Grow()
            .With<SafeAreaUI>(safeArea => safeArea.onSafeAreaSet.AddListener(view.OnSafeUI))
            .Do(_ => (view.summonOptions, view.summonButtons, view.summonCurrencies, view.summonCosts, view.optionCount) =
                (view.options.ToArray(), view.buttons.ToArray(), view.icons.ToArray(), view.costs.ToArray(), view.counts.ToArray()));

    /// <summary>
    /// Each icon shares a row with its label because ShowFeaturedRewardUI hides the pair through
    /// the label's parent. The column must stay beside heroAlign: the sequence looks for
    /// FeaturedInfo under heroAlign's parent.
    /// </summary>
    private static Node Featured(SummonDetailView view) =>
        Kit.Column(
                Kit.Title("", 30).Align(Anchor.Left).Named("FeaturedName").Into(out view.featuredHeroName),
                Kit.Icon(null, 56).Named("Rarity").Into(out view.imgPoolRarity),
                Kit.Row(Kit.Icon(null, 32).Into(out view.featuredHeroElementIcon), Kit.Body("", 20).Into(out view.featuredHeroElement))
                    .Named("Element").Gap(6),
                Kit.Row(Kit.Icon(Icons.Shield, 28).Into(out view.featuredHeroRoleIcon), Kit.Body("", 20).Into(out view.featuredHeroRole))
                    .Named("Role").Gap(6),
                Kit.Row(Kit.Icon(Icons.Shield, 28).Into(out view.featuredHeroRoleIcon2), Kit.Body("", 20).Into(out view.featuredHeroRole2))
                    .Named("Role2").Gap(6))
            .Named("FeaturedInfo").Gap(8).Align(Anchor.Left);

    /// <summary>
    /// The slot number goes into the name alone; the place in the lists comes from the order in
    /// which Layout calls this.
    /// </summary>
    private static Node Option(SummonDetailView view, int slot) =>
        Kit.Button($"Summon{slot}", Tone.Main,
                Kit.Column(
                        Kit.Title("", 24).Into(view.counts),
                        Kit.Row(Node.Of<CurrencyIcon>(icon => CurrencyIcon.Layout(icon, 32)).Into(view.icons),
                                Kit.Number("", 22).Into(view.costs))
                            .Gap(4).Pad(10, 2).With(new Image { Sprite = Skins.Pill }))
                    .Gap(2))
            .Into(view.buttons).Size(196, 96).Do(option => view.options.Add(option));
}
