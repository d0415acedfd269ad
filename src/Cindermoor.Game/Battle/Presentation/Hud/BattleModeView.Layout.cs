/*
 * Builds the node tree of the battle screen and, through Into and WithAnimation, fills the view's
 * fields that OnCreate and the signal handlers rely on. Layout joins the controls, the auto
 * buttons and three timed announcements. What comes from BoardStrip is centred on the left half of
 * the screen, while an anchor share of 0.75 centres a piece on the right half, over the field.
 * Animation tracks name the child they act on, so renaming a node means renaming it in its tracks
 * too.
 */
namespace Vexhollow.Devevez;

public sealed partial class BattleModeView
{
    /// <summary>
    /// The BattleScreen sits on the root, and the view keeps it disabled until the battle starts.
    /// Controls and the top bar are separate branches, so each carries its own CanvasGroup and
    /// BattleTopView; the three announcements stand outside both.
    /// </summary>
    internal static Node Layout(BattleModeView view) =>
        Kit.Group("BattleModeUI",
                Kit.Group("Controls", TopStrip(view), OverTheField(view)).With<CanvasGroup>().With<BattleTopView>(),
                TopBar(),
                Waiting(view),
                OpponentName(view),
                Intro(view))
            .With<BattleScreen>().Into(out view._battleScreen).ScreenId("Battle");

    // The battle's title bar: what floats over the battle, such as the trainer's words, keeps clear of it and its buttons.
    private static Node TopStrip(BattleModeView view) =>
        BattleHud.BoardStrip("TopStrip", Anchor.Top, 124,
            Node.Of<BattlePauseButtonRef>(BattlePauseButtonRef.Layout).At(Anchor.Left, 16, 0).PivotAtCentre().With<Kit.TitleBarItem>()
                .Into(out view.buttonPause),
            Kit.Column(Kit.Title("", 32).Tinted(Palette.TextGold).Size(208, 40).Into(out view.waveTextGlow))
                .Named("Wave").At(Anchor.Center, -16, 0).Into(out view.waveFrame),
            BattleOpponentNameView.Placed(),
            Clock()).With<ScreenTitle>();

    // The auto buttons stand on the title bar's line, and show and hide with the rest of the battle's controls.
    private static Node TopBar() =>
        BattleHud.BoardStrip("TopBar", Anchor.Top, 124,
                Node.Of<SpeedBattleUpControl>(SpeedBattleUpControl.Layout).At(Anchor.Center).AnchoredAtX(470 / 640f).With<Kit.TitleBarItem>(),
                Node.Of<AutoMoveControl>(AutoButton).At(Anchor.Center).AnchoredAtX(570 / 640f).With<Kit.TitleBarItem>())
            .With<BattleAutoButtonGroup>().With<CanvasGroup>().With<BattleTopView>().With<ScreenTitle>();

    /// <summary>
    /// The label starts empty, and both it and the grey-scale effect are handed to the control.
    /// Centred at 570 of the strip's 640 units, the button, 108 wide, runs from 516 to 624 and
    /// leaves 16 to the strip's right edge.
    /// </summary>
    private static Node AutoButton(AutoMoveControl control) =>
        Kit.Button("AutoMove", Tone.Confirm, Kit.Title("", 20).Size(96, 32).Into(out control.statusText)).Size(108, 68)
            .With<ImageChangeGrayScale2>().Into(out control.effect);

    // The match-3 battle needs the clock's value for its report, but never counts it down, so it is not drawn.
    private static Node Clock() =>
        Kit.Number("", 22).Named("Clock").Size(80, 32).At(Anchor.Left, 96, 0).With<TimeBattleListener>()
            .Configure<Label>(label => label.Enabled = false);

    // The controls along the field's top are its ceiling, which the numbers rising from the units stay below.
    private static Node OverTheField(BattleModeView view) =>
        Kit.Group("Field",
            Node.Of<BattleTurnView>(BattleTurnView.Layout).At(Anchor.Top, 0, -16).AnchoredAtX(0.75f).With<FieldCeiling>(),
            Node.Of<ScoringView>(ScoringView.Layout).At(Anchor.BottomLeft, 16, 20).AnchoredAtX(0.5f),
            Node.Of<CompetitiveEventScoreView>(CompetitiveEventScoreView.Layout).At(Anchor.BottomRight, -16, 20),
            // Under the loot and the stars, which stand on the same line below the turn's plate.
            TauntTip().At(Anchor.Top, 0, -122).AnchoredAtX(0.75f),
            Kit.Button("ButtonAttackBonus", Tone.Muted,
                    Kit.Icon(Icons.Swords, 32), Kit.Number("", 20).Into(out view.bonusAtkPercent))
                .Size(124, 56).Pad(new Padding(8, 8, 0, 6)).At(Anchor.TopLeft, 16, -12).AnchoredAtX(0.5f).PivotAtCentre()
                .With<FieldCeiling>().Into(out view.buttonAtkBonus),
            Kit.IconButton("ButtonTarget", Icons.Target, Tone.Muted, 56).At(Anchor.TopRight, -16, -12).PivotAtCentre()
                .With<FieldCeiling>().Into(out view.buttonTarget));

    private static Node TauntTip()
    {
        // Made before its node, because the label is written into its text field while the tree is
        // being built; With then attaches this same instance.
        var tip = new TauntTipTextRef();
        return Kit.Rect("TauntTip", Kit.Title("", 22).Wrap().Fill().Inactive().Into(out tip.text)).Size(560, 56).With(tip);
    }

    /// <summary>
    /// Unlike the other two announcements, this one is visible from the start. OnCreate loops its
    /// one-second pulse, so it does not end by itself: BattleIntroStart has to stop and hide it.
    /// </summary>
    private static Node Waiting(BattleModeView view) =>
        Kit.Rect("Waiting", Kit.Title("!!BATTLE_GET_READY", 36).Named("Text").At(Anchor.Center))
            .Size(560, 64).At(Anchor.Center, 0, 220).AnchoredAtX(0.75f)
            .WithAnimation(out view.battleIntroDefaultTimeLine, new AnimationTrack("Text").Pulse(0, 1, 1.08f))
            .Configure<UITimelineController>(animation => animation._lockInput = false);

    /// <summary>
    /// Played in PvP battles only, after OpponentNameIntroStart has written the label. The plate
    /// stays inactive until its activation track begins, and starts to pop out at 2 seconds.
    /// </summary>
    private static Node OpponentName(BattleModeView view) =>
        Kit.Rect("OpponentName",
                Kit.Pill(Kit.Title("", 28).Into(out view.attackingName)).Named("Plate").Pad(28, 10).At(Anchor.Center).Inactive())
            .Size(560, 64).At(Anchor.Center, 0, -220).AnchoredAtX(0.75f)
            .WithAnimation(out view.opponentNameTimeLine,
                new ActivationTrack("Plate").Active(0, 2.2),
                new AnimationTrack("Pop").On("Plate").PopIn(0).PopOut(2, 0.25f))
            .Configure<UITimelineController>(animation => animation._lockInput = false);

    /// <summary>
    /// The completion of this timeline leads to StartPlay, so longer tracks here also put off the
    /// start of play. Banner, pop and sound all begin at 0.6 seconds and have to be moved together.
    /// </summary>
    private static Node Intro(BattleModeView view) =>
        Kit.Rect("Intro", Kit.Ribbon("!!BATTLE_INTRO_FIGHT", Tone.Warning).Named("Banner").At(Anchor.Center).Inactive())
            .Size(560, 96).At(Anchor.Center, 0, 200).AnchoredAtX(0.75f).Scale(1.3f)
            .WithAnimation(out view.battleIntroTimeLine,
                new ActivationTrack("Banner").Active(0.6, 1.15),
                new AnimationTrack("Pop").On("Banner").PopIn(0.6f).PopOut(1.55f, 0.25f),
                new Track("Sounds").Sound(0.6, "sfx_drvk_battle_start"))
            .Configure<UITimelineController>(animation => animation._lockInput = false);
}
