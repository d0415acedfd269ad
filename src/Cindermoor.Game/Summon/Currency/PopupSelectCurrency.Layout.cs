namespace Vexhollow.Devevez;

public sealed partial class PopupSelectCurrency
{
    internal Label title = null!;
    internal Label leftDescription = null!;
    internal Label rightDescription = null!;
    internal Label textCount = null!;
    internal Label textOption = null!;
    internal Label selectorName = null!;
    internal Button buttonSummon = null!;
    internal Button buttonClose = null!;
    internal Button buttonAdd1 = null!;
    internal Button buttonAdd10 = null!;
    internal Button buttonAddAll = null!;
    internal Slider summonProgress = null!;
    internal Image summonProgressGradient = null!;
    internal Color progressNotEnoughLeft = Palette.Water;
    internal Color progressNotEnoughRight = Palette.Water.Lighten(0.35f);
    internal Color progressEnoughLeft = Palette.Earth;
    internal Color progressEnoughRight = Palette.Light;
    internal SceneObject frameSelector = null!;
    internal PopupSelectCurrencyCharacterCardView cardTemplate = null!;
    internal RectTransform cardContainer = null!;
    internal PopupSelectCurrencyShardView shardTemplate = null!;
    internal RectTransform shardContainer = null!;
    internal TimelinePlayer selectorOpenTimeline = null!;
    internal TimelinePlayer selectorCloseTimeline = null!;
    internal TimelinePlayer chooseShardTimeline = null!;

    [Popup]
    internal static Node Layout(PopupSelectCurrency view) =>
        Kit.Dialog(view, "",
                Kit.Close().Into(out view.buttonClose),
                Kit.Row(
                        Kit.Column(
                                Kit.Caption("", 18).Into(out view.leftDescription),
                                Kit.GridList("Cards", 136, 140,
                                        Node.Prototype<PopupSelectCurrencyCharacterCardView>(PopupSelectCurrencyCharacterCardView.Layout)
                                            .Inactive().Into(out view.cardTemplate))
                                    .ContentInto(out view.cardContainer).Size(576, 300),
                                Kit.Row(
                                        Kit.Body("", 20).Into(out view.selectorName),
                                        Kit.Button("Add1", "+1", Tone.Neutral).Into(out view.buttonAdd1).Size(96, 64),
                                        Kit.Button("Add10", "+10", Tone.Neutral).Into(out view.buttonAdd10).Size(96, 64),
                                        Kit.Button("AddAll", "!!ALL", Tone.Confirm).Into(out view.buttonAddAll).Size(112, 64))
                                    .Named("Selector").Gap(8).Into(out view.frameSelector))
                            .Gap(8),
                        Kit.Column(
                                Kit.Caption("", 18).Into(out view.rightDescription),
                                Kit.Scroller("Picked", Axis.Vertical,
                                        Kit.Grid(88, 96, 3,
                                            Node.Prototype<PopupSelectCurrencyShardView>(PopupSelectCurrencyShardView.Layout)
                                                .Inactive().Into(out view.shardTemplate)))
                                    .ContentInto(out view.shardContainer).Size(280, 200),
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
                Timelines(view))
            .TitleInto(out view.title).ScreenId("Summon:SelectCurrency");

    private static Node Timelines(PopupSelectCurrency view) =>
        new Node("Timelines",
            new Node("SelectorOpen").WithTimeline(out view.selectorOpenTimeline,
                new AnimationTrack("Selector").On(() => view.frameSelector).PopIn(0, 0.25f)),
            new Node("SelectorClose").WithTimeline(out view.selectorCloseTimeline,
                new AnimationTrack("Selector").On(() => view.frameSelector).PopOut(0, 0.15f)),
            new Node("ChooseShard").WithTimeline(out view.chooseShardTimeline,
                new TMPUITextCounterTrack("TotalAddedShardCounter").On(() => view.textCount).Count(PickAt, 0.5),
                new SliderTrack("TotalAddedShardSlider").On(() => view.summonProgress).Slide(PickAt, 0.5),
                new TMPUITextCounterTrack("SummonCounter").On(() => view.textOption).Count(PickAt + 0.3, 0.3),
                new AnimationTrack("btn summon effect").On(() => view.buttonSummon).Pulse((float)PickAt + 0.6f, 0.4f, 1.12f),
                new Track("Sound").Sound(PickAt, SummonSounds.Rewards)));
}
