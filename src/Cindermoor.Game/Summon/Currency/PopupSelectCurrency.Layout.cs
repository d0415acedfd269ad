/*
 * Builds the popup where currencies are picked to pay for a summon, together with the timelines
 * that animate it. Layout puts the cards on the left and the picks, the progress bar and the
 * summon button on the right, then adds an enlarged card and a selector with the amount buttons,
 * both hidden at first. While building, it stores the controls in the view's fields, and the
 * timelines reach their targets through those same fields. The intro timelines are made last, one
 * for each of the first cards.
 */
namespace Vexhollow.Devevez;

public sealed partial class PopupSelectCurrency
{
    /// <summary>How many of the first cards play an intro of their own.</summary>
    private const int IntroCards = 8;

    /// <summary>
    /// Sets the height of the button row in Layout and also enters SelectorHeight, so a change here
    /// moves both. If a card were 400 high, the selector would come to (200 + 36 + 72) / 0.73,
    /// about 422.
    /// </summary>
    private const float SelectorButtonsHeight = 72;

    /// <summary>
    /// The selector spans the opened card, its buttons at one end: held at 27% or 73% of its height, they clear the
    /// card and the shard bar beneath it by a little on either side.
    /// </summary>
    private const float SelectorHeight = ((PopupSelectCurrencyCharacterCardView.CardHeight / 2) + 36 + SelectorButtonsHeight) / 0.73f;

    /// <summary>
    /// The title and both descriptions are laid out with empty texts, so they show nothing until
    /// they are set.
    /// </summary>
    internal Label title = null!;
    internal Label leftDescription = null!;
    internal Label rightDescription = null!;
    internal Label textCount = null!;
    /// <summary>
    /// The number on the summon button, "0" at first; the ChooseShard timeline counts it up or
    /// down.
    /// </summary>
    internal Label textOption = null!;
    internal Button buttonSummon = null!;
    internal Button buttonClose = null!;
    internal Button buttonAdd1 = null!;
    internal Button buttonAdd10 = null!;
    internal Button buttonAddAll = null!;
    /// <summary>
    /// For display only: it takes no input and has no transition, so its value moves by code or by
    /// the ChooseShard timeline.
    /// </summary>
    internal Slider summonProgress = null!;
    /// <summary>
    /// Kit.Bar has to fill this before the slider is created, because the slider takes its FillRect
    /// from it. The chained call in Layout ensures that order; building the slider earlier would
    /// read a null image.
    /// </summary>
    internal Image summonProgressGradient = null!;
    internal Color progressNotEnoughLeft = Palette.Water;
    internal Color progressNotEnoughRight = Palette.Water.Lighten(0.35f);
    internal Color progressEnoughLeft = Palette.Earth;
    internal Color progressEnoughRight = Palette.Light;
    internal Image currencyIcon2 = null!;
    internal RecyclingList characterScroller = null!;
    internal RecyclingList shardScroller = null!;
    /// <summary>
    /// The two row templates are nullable because Layout does not fill them, unlike the controls
    /// around them.
    /// </summary>
    internal PopupSelectCurrencyCharacterCardsRow? cardRowTemplate;
    internal PopupSelectCurrencyShardsRow? shardRowTemplate;
    /// <summary>
    /// Laid out at scale 0, so it is active but cannot be seen until SelectorOpen pops it in;
    /// SelectorClose pops it out again.
    /// </summary>
    internal SceneObject frameSelector = null!;
    internal RowLayout frameSelectorLayout = null!;
    /// <summary>
    /// A single card view shared by whichever card is opened, inactive at first. ChooseShard
    /// animates its progress and amount, so those must belong to the card being picked from when it
    /// plays.
    /// </summary>
    internal PopupSelectCurrencyCharacterCardView overlapView = null!;
    internal Transform shardAppearEffect = null!;
    internal TimelinePlayer selectorOpenTimeline = null!;
    internal TimelinePlayer selectorCloseTimeline = null!;
    internal TimelinePlayer chooseShardTimeline = null!;
    internal TimelinePlayer addedShardTimeline = null!;
    /// <summary>
    /// Empty until IntroTimelines puts its array here, so indexing it before Layout has run would
    /// fail.
    /// </summary>
    internal TimelinePlayer[] currencyTimelines = [];

    /// <summary>
    /// The spark effect has PlayOnEnable off, so it waits to be started instead of bursting when
    /// the popup appears.
    /// </summary>
    [Popup]
    internal static Node Layout(PopupSelectCurrency view) =>
        Kit.Dialog(view, "",
                Kit.Close().Into(out view.buttonClose),
                Kit.Row(
                        Kit.Column(
                                Kit.Row(Kit.Icon(null, 28).Named("CategoryIcon").Into(out view.currencyIcon2),
                                        Kit.Caption("", 18).Into(out view.leftDescription))
                                    .Gap(8),
                                Kit.Recycler("Cards", Axis.Vertical)
                                    .Into(out view.characterScroller).Size(496, 360))
                            .Gap(8),
                        Kit.Column(
                                Kit.Caption("", 18).Into(out view.rightDescription),
                                Kit.Recycler("Picked", Axis.Vertical)
                                    .Into(out view.shardScroller).Size(280, 216),
                                Kit.Bar(out view.summonProgressGradient, Tone.Neutral, Kit.Number("", 20).Fill().Into(out view.textCount))
                                    .With(view.summonProgress = new Slider
                                    {
                                        FillRect = view.summonProgressGradient.RectTransform, Interactable = false,
                                        Transition = Transition.None,
                                    })
                                    .Named("Progress").Size(260, 32),
                                Kit.Button("Summon", Tone.Main,
                                        Kit.Row(Kit.ButtonCaption("!!SUMMON"), Kit.Pill(Kit.Number("0", 22).Into(out view.textOption))))
                                    .Into(out view.buttonSummon))
                            .Gap(10))
                    .Gap(24),
                Node.Of<PopupSelectCurrencyCharacterCardView>(PopupSelectCurrencyCharacterCardView.Layout).Named("Overlap")
                    .At(Anchor.Center).Inactive().Into(out view.overlapView),
                Kit.Row(
                        Kit.Row(
                                Kit.Button("Add1", "+1", Tone.Neutral).Into(out view.buttonAdd1).Size(88, 60),
                                Kit.Button("Add10", "+10", Tone.Neutral).Into(out view.buttonAdd10).Size(88, 60),
                                Kit.Button("AddAll", "!!ALL", Tone.Confirm).Into(out view.buttonAddAll).Size(104, 60))
                            .Named("Buttons").Gap(8).Pad(12, 6).Height(SelectorButtonsHeight)
                            .With(new Image { Sprite = Skins.Pill, Color = Palette.Well.WithAlpha(0.92f) }))
                    .Named("Selector").Configure<RowLayout>(row => view.frameSelectorLayout = row)
                    .At(Anchor.Center).Height(SelectorHeight).Scale(0).Into(out view.frameSelector),
                Fx.Sparks(Palette.TextGold, 90, 12).OnCanvas().Named("ShardAppear").Configure<ParticleSystem>(system => system.PlayOnEnable = false)
                    .Configure<Transform>(effect => view.shardAppearEffect = effect),
                Timelines(view))
            .TitleInto(out view.title).ScreenId("Summon:SelectCurrency");

    /// <summary>
    /// Targets are given as lambdas, so the view's fields are read when a lambda is called, not
    /// when the track is built. ChooseShard is timed from PickAt: the total runs until PickAt +
    /// 0.5, while the summon count starts at PickAt + 0.3 and ends at PickAt + 0.6, just as the
    /// button's pulse begins. The tracks of AddedShard name no target here. Spreading
    /// IntroTimelines at the end also creates its players.
    /// </summary>
    private static Node Timelines(PopupSelectCurrency view) =>
        new Node("Timelines",
        [
            new Node("SelectorOpen").WithTimeline(out view.selectorOpenTimeline,
                new AnimationTrack("Selector").On(() => view.frameSelector).PopIn(0, 0.25f),
                new Track("Sound").Sound(0, SummonSounds.Tap)),
            new Node("SelectorClose").WithTimeline(out view.selectorCloseTimeline,
                new AnimationTrack("Selector").On(() => view.frameSelector).PopOut(0, 0.15f)),
            new Node("ChooseShard").WithTimeline(out view.chooseShardTimeline,
                new SliderTrack("SelectedShardSlider").On(() => view.overlapView.shardProgress).Slide(PickAt, 0.4),
                new TMPUITextCounterTrack("SelectedShardCounter").On(() => view.overlapView.amount).Count(PickAt, 0.4),
                new TMPUITextCounterTrack("TotalAddedShardCounter").On(() => view.textCount).Count(PickAt, 0.5),
                new SliderTrack("TotalAddedShardSlider").On(() => view.summonProgress).Slide(PickAt, 0.5),
                new TMPUITextCounterTrack("SummonCounter").On(() => view.textOption).Count(PickAt + 0.3, 0.3),
                new AnimationTrack("btn summon effect").On(() => view.buttonSummon).Pulse((float)PickAt + 0.6f, 0.4f, 1.12f),
                new Track("Sound").Sound(PickAt, SummonSounds.Rewards)),
            new Node("AddedShard").WithTimeline(out view.addedShardTimeline,
                new AnimationTrack("AddedShard").Fade(0, 0.2f, 0, 1).PopIn(0, 0.35f),
                new Track("Sound").Sound(0.05, SummonSounds.Tap),
                new TMPUITextCounterTrack("AddedShardCounter").Count(0.1, 0.4),
                new ActivationTrack("AddedShardObject").ActiveFrom(0)),
            .. IntroTimelines(view),
        ]);

    /// <summary>One timeline for each of the first cards, which swell in one after another.</summary>
    private static IEnumerable<Node> IntroTimelines(PopupSelectCurrency view)
    {
        // The view and the lambda below share this one array. Select is lazy, so its entries stay
        // null until the sequence is enumerated, which the spread in Timelines does; a caller that
        // dropped the result would leave eight nulls behind.
        var timelines = new TimelinePlayer[IntroCards];
        view.currencyTimelines = timelines;
        // Each card starts 0.05 after the one before: card 0 at 0, card 7 at 0.35, so the last
        // pop-in, 0.3 long, ends at 0.65. A higher IntroCards lengthens the whole intro by 0.05 a
        // card.
        return Enumerable.Range(0, IntroCards).Select(index => new Node($"CardIntro{index}").WithTimeline(out timelines[index],
            new AnimationTrack("Card").Fade(0.05f * index, 0.2f, 0, 1).PopIn(0.05f * index, 0.3f)));
    }
}
