/*
 * Builds the results popup's node tree and its show-up timeline, filling through out arguments the
 * fields that the rest of the class works with. The timeline's track order is a contract: the
 * popup binds cells by output number from FirstCellOutput, which is 8, so a track added or removed
 * ahead of the cell tracks must move that constant too. The cell tracks have no target of their
 * own here and get one as the rows are handed out.
 */
namespace Vexhollow.Devevez;

public sealed partial class SummonResultPopup
{
    /// <summary>
    /// Seconds between the starts of two neighbouring cells. The twelfth starts at 0.1 + 11 * 0.07
    /// = 0.87 and has popped in by 1.22, just before the CellsShown mark at 1.24. The popup unbinds
    /// the cells 2 seconds after the start, so a step of 0.15, ending at 2.1, would cut the last
    /// one short.
    /// </summary>
    private const float CellStep = 0.07f;

    // The dialog's frame fades from top to bottom: these are its colours behind the two ends of the list.
    private static readonly Color FrameBehindTop = Color.Hex(0x3b346d);
    private static readonly Color FrameBehindBottom = Color.Hex(0x2e2858);

    /// <summary>
    /// One node can fill two fields: the list gives both its RecyclingList and its ScrollView, and
    /// the summon button's node is also summonMoreObj, so hiding that object in the tutorial hides
    /// the button. The list is two rows high, 470, which matches FillData allowing scrolling only
    /// from the third row on.
    /// </summary>
    [Popup]
    internal static Node Layout(SummonResultPopup view) =>
        Kit.Dialog(view, "!!SUMMON_RESULTS",
                Kit.Rect("Header").Size(0).At(Anchor.Top).Inactive().Into(out view.header),
                Kit.Recycler("Results", Axis.Vertical)
                    .Configure<RecyclingList>(list => (list.Spacing, list.Padding) = (0, default))
                    .Into(out view.resultFrame).Into(out view.resultScroll).Size(816, 2 * RowSize)
                    .Children(
                        Edge("TopGradient", Anchor.Top).Into(out view.topGradient),
                        Edge("BottomGradient", Anchor.Bottom).Into(out view.bottomGradient)),
                Kit.Row(
                        Kit.Button("Back", "!!RETURN", Tone.Neutral).Into(out view.buttonReturn),
                        Kit.Button("SummonMore", Tone.Main,
                                Kit.Column(
                                        Kit.Row(Kit.ButtonCaption("!!SUMMON_MORE"), Kit.Title("", 24).Into(out view.summonMoreInfo))
                                            .Gap(6),
                                        Kit.Row(Node.Of<CurrencyIcon>(icon => CurrencyIcon.Layout(icon, 30))
                                                .Into(out view.summonMoreCurrencyIcon),
                                            Kit.Number("", 22).Into(out view.summonMoreCost))
                                        .Gap(4).Pad(10, 2).With(new Image { Sprite = Skins.Pill }))
                                    .Gap(2),
                                Kit.Badge().Named("Affordable").Into(out view.summonMoreBadge).Into(out view.summonMoreCount))
                            .Size(260, 84).Into(out view.buttonSummonMore).Named("SummonMoreBlock").Into(out view.summonMoreObj))
                    .Named("Buttons").Gap(32),
                ShowUp(view))
            .ScreenId("Summon:Results");

    /// <summary>
    /// A band over one edge of the list: the blurred screen behind the popup, under a fade that takes the rows scrolling
    /// under it into the frame.
    /// </summary>
    private static Node Edge(string name, Anchor edge)
    {
        // The solid colour lies on the outer edge of each band: the top one fades from it
        // downwards to clear, the bottom one from clear down to it.
        var outer = edge == Anchor.Top ? FrameBehindTop : FrameBehindBottom;
        // The same colour at zero alpha, so that only the opacity changes along the fade and no
        // other tint shows midway.
        var inner = outer.WithAlpha(0);
        // The band's own RawImage starts without a texture and receives the blurred picture from
        // ShowBlurOnGradients after the opening; the fade is its child and is drawn over it.
        return Kit.Rect(name,
                Kit.Tint("Fade", Color.White)
                    .Configure<Image>(fade =>
                        fade.Gradient = new ColorFade(edge == Anchor.Top ? outer : inner, edge == Anchor.Top ? inner : outer, IsVertical: true))
                    .Fill())
            .With(new RawImage { Color = Color.White.WithAlpha(0.5f), RaycastTarget = false })
            .Dock(edge, 28);
    }

    /// <summary>Eight tracks of the popup's own, then one for each of the first twelve cells, which pop in one after another.</summary>
    private static Node ShowUp(SummonResultPopup view) =>
        new Node("ShowUp").WithTimeline(out view.showUpTimeline,
        [
            new AnimationTrack("Frame").On(() => view.Transform.FindDescendant("Frame")?.Object).Pulse(0, 0.25f, 1.03f),
            new AnimationTrack("Return").On(() => view.buttonReturn).Fade(0.5f, 0.25f, 0, 1),
            new AnimationTrack("More").On(() => view.buttonSummonMore).Fade(0.6f, 0.25f, 0, 1),
            new AnimationTrack("MorePulse").On(() => view.buttonSummonMore).Pulse(1.4f, 0.4f, 1.06f),
            new AnimationTrack("Badge").On(() => view.summonMoreBadge).PopIn(0.9f),
            new Track("Fanfare").Sound(0.05, "sfx_drvk_end_battle_rewards"),
            new AnimationTrack("List").On(() => view.resultScroll).Fade(0, 0.15f, 0, 1),
            new Track("Settled").At(0.1 + (AnimatedCells * CellStep) + 0.3, "CellsShown"),
            .. Enumerable.Range(0, AnimatedCells).Select(cell => (Track)new AnimationTrack($"Cell{cell}")
                .Fade(0.1f + (cell * CellStep), 0.2f, 0, 1).PopIn(0.1f + (cell * CellStep), 0.35f)),
        ]);
}
