/*
 * Builds the battle preparation screen: the player's squad and the opponent side by side, bonuses
 * and buttons below, and the timelines that move them. Layout calls a builder for each region, and
 * these store their labels, buttons and objects in the fields through Into and Configure, so the
 * fields without an initial value stay null until Layout has run. Several parts share one place
 * and are meant to take turns there, which the code that fills the screen has to respect. The
 * samples at the end open the screen with battle data for the gallery.
 */
namespace Vexhollow.Devevez;

public sealed partial class BattlePrepMainPopup
{
    /// <summary>
    /// Names the mark at 0.24 in the intro; whatever waits for that mark has to use the same text.
    /// </summary>
    private const string ClickMarker = "OnClick";
    /// <summary>
    /// Shared by both sides and by the two blocks below them, which keeps the columns in line: 604,
    /// a gap of 24, and 604 again.
    /// </summary>
    private const float SideWidth = 604;
    private const float SideHeight = 452;
    private const int SquadSize = PlayerGameDataMaster.HIGHEST_HERO_COUNT;
    /// <summary>
    /// Number of opponent cards in the first row; the rest of SquadSize goes into the second.
    /// </summary>
    private const int FrontRank = 2;

    internal Label txtRequirement = null!;
    internal Label txtRequirementHeader = null!;
    internal SceneObject warning = null!;

    /// <summary>
    /// Filled by Greyable with the images of the party, battle and level buttons, so that they can
    /// be greyed together.
    /// </summary>
    private readonly List<Image> btnBattleImages = [];
    /// <summary>
    /// Holds the two price plates on the level button, in the order of the Price calls.
    /// </summary>
    private readonly List<CurrencyView> dungeonEntryCost = [];
    /// <summary>
    /// Holds the single amount inside "Paid", which drifts away when the battle starts.
    /// </summary>
    private readonly List<CurrencyView> dungeonEntryCostEffect = [];
    private readonly List<CommonCharacterCardView> myTeam = [];
    private readonly List<CommonCharacterCardView> opponentTeam = [];
    /// <summary>
    /// Loot adds GOLD and MANA as the rewards are built; reading another currency by its key would
    /// throw.
    /// </summary>
    private readonly Dictionary<string, CurrencyView> loot = [];
    /// <summary>
    /// Created with the popup, because OpponentSide fills it and Layout attaches it to the screen.
    /// </summary>
    private readonly WaitableView _waitableView = new();

    private UITimelineController nextTargetLostBoostTimeline = null!;
    private UITimelineController prepareBattleTimeLine = null!;
    private UITimelineController prepareBattleFirstShowTimeLine = null!;
    private UITimelineController nextOpponentShowTimeLine = null!;
    private UITimelineController searchingNextOpponentTimeLine = null!;
    private UITimelineController startBattleTimeLine = null!;
    private Button _battleButton = null!;
    private Button _startDungeonButton = null!;
    private Button _btnNextTarget = null!;
    private Button _exitButton = null!;
    private Button _showSelectingParty = null!;
    /// <summary>
    /// Belongs to the first search alone; the later search has no field and is reached through
    /// _waitableView.
    /// </summary>
    private CanvasGroup searching = null!;
    private CanvasGroup overlay = null!;
    /// <summary>
    /// The outer slot, which starts inactive. BackGroundRequirement is the strip inside it, so the
    /// strip shows only while both are active.
    /// </summary>
    private SceneObject requirementHolder = null!;
    private SceneObject BackGroundRequirement = null!;
    private SceneObject whirlFX = null!;
    private SceneObject _goWinningStreakPanel = null!;
    private SceneObject _targetRewardHolder = null!;
    private SceneObject lootRow = null!;
    private SceneObject opponentTrophyContainer = null!;
    private SceneObject defaultBackground = null!;
    private Label myTeamName = null!;
    private Label _tmpUserTrophy = null!;
    private Label partyPower = null!;
    private Label _tmpTargetName = null!;
    private Label _tmpTargetTrophy = null!;
    private Label _tmpTargetPower = null!;
    private Label trophiesAtStake = null!;
    private Label _freeNextTargetCount = null!;
    private Label winStreakCount = null!;
    private Label waveText = null!;
    private Label searchingText = null!;
    private RawImage squadPicture = null!;
    private BattlePrepSynergyArea synergyArea = null!;
    private BattlePrepWinStreakArea winStreakArea = null!;
    private TournamentTriggeredView tournamentTriggeredView = null!;

    /// <summary>
    /// The overlay starts inactive and begins below the title bar. Once switched on, it catches
    /// taps on the sides and buttons but leaves the exit button within reach.
    /// </summary>
    [Popup]
    internal static Node Layout(BattlePrepMainPopup view) =>
        Kit.Screen(view, "!!PREPARE_FOR_BATTLE",
                Kit.Back("ButtonExit").Into(out view._exitButton),
                Kit.TitleBarRow(
                    Node.Of<TournamentTriggeredView>(TournamentTriggeredView.Layout).Into(out view.tournamentTriggeredView),
                    PlayerResourceBarView.Row("Gold", "Gem", "Food", "Energy")),
                Kit.Row(view.OwnSide(), view.OpponentSide(), view.Versus()).Named("Sides").Gap(24),
                Kit.Row(
                    Node.Of<BattlePrepSynergyArea>(BattlePrepSynergyArea.Layout).Size(SideWidth, 148).Into(out view.synergyArea),
                    view.Actions()).Gap(24))
            .Children(Kit.Rect("Overlay").Fill(new Padding(0, 0, Kit.TitleBarHeight, 0))
                .With<CanvasGroup>().Catching().Inactive().Into(out view.overlay))
            .With(view._waitableView).OverPrevious(hideIt: true)
            .Intro(new MarkerTrack("Markers").Mark(0.24, ClickMarker))
            .Children(view.Animations());

    /// <param name="onTap">What a tap on a card does; the party's cards lead to the party, as the cards there do.</param>
    private static Node Cards(List<CommonCharacterCardView> team, int count, Action? onTap = null) =>
        Kit.Row(Enumerable.Range(team.Count, count).Select(slot =>
        {
            // Numbering goes on from the cards already in the list: with two present, the next
            // slot is 2 and its card is named Hero3.
            var card = Node.Of<CommonCharacterCardView>(CommonCharacterCardView.Layout).Named($"Hero{slot + 1}")
                .Configure<CommonCharacterCardView>(team.Add);
            // Cards without an action, such as the opponent's, are not made pressable at all.
            return onTap == null ? card : card.Pressable().OnClick(onTap);
        })).Gap(10);

    private static Node Power(string name, out Label label) =>
        Kit.Pill(Kit.Amount(Icons.Swords, size: 22).Named(name).Into(out label)).Catching()
            .With(new UITipElement { Key = "Power" });

    private static Node Timeline(string name, out UITimelineController controller, params IEnumerable<Track> tracks)
    {
        var node = Kit.Rect(name).WithAnimation(out controller, tracks);
        // Switches the input lock off for each timeline made here, so that playing one does not
        // hold up the player's taps.
        controller._lockInput = false;
        return node;
    }

    /// <summary>
    /// Later children are drawn over earlier ones: the squad picture over the landscape, and the
    /// heading, cards and party button over the stage. The stage is clipped, so nothing in it
    /// spills past the panel.
    /// </summary>
    private Node OwnSide() =>
        Kit.Surface("OwnSide", Skins.Panel,
                Kit.Group("Stage",
                        Kit.Group("Backgrounds", BattleBackgrounds.Arena().Into(out defaultBackground)),
                        Kit.Rect("Squad").With<RawImage>().Fill().Into(out squadPicture))
                    .Dock(Anchor.Top, BattlePrepUI3dFormation.PictureHeight, new Padding(12, 12, 64, 0)).Clipped(),
                Kit.Row(
                        Kit.Title("", 26).Literal().Align(Anchor.Left).Width(300).Into(out myTeamName),
                        Kit.Spacer(),
                        Kit.Pill(Kit.Amount(Icons.Trophy, size: 22).Named("OwnTrophies").Into(out _tmpUserTrophy)),
                        Power("PartyPower", out partyPower))
                    .Named("Heading").Gap(8).Dock(Anchor.Top, 48, new Padding(20, 12, 10, 0)),
                Cards(myTeam, SquadSize, OnShowSelectingPartyClick).Named("MyTeam").At(Anchor.Bottom, 0, 32),
                Greyable(Kit.Button("ButtonParty", "!!PARTY", Tone.Neutral, Icons.Edit)).Size(148, 48)
                    .At(Anchor.TopLeft, 20, -72).PivotAtCentre().Into(out _showSelectingParty))
            .Size(SideWidth, SideHeight);

    private Node OpponentSide()
    {
        // The heading, the team and the rewards sit in one group with one CanvasGroup, so the
        // NextOpponent timeline can fade and slide them together. That timeline finds the group by
        // the name "Opponent".
        var opponent = Kit.Group("Opponent",
            Kit.Row(
                    Kit.Title("", 24).Named("TargetName").Align(Anchor.Left).Size(300, 64).Into(out _tmpTargetName),
                    Kit.Spacer(),
                    Kit.Pill(Kit.Amount(Icons.Trophy, size: 22).Into(out _tmpTargetTrophy)).Into(out opponentTrophyContainer),
                    Power("TargetPower", out _tmpTargetPower))
                .Named("Heading").Gap(8).Dock(Anchor.Top, 64, new Padding(20, 12, 6, 0)),
            Kit.Column(Cards(opponentTeam, FrontRank), Cards(opponentTeam, SquadSize - FrontRank))
                .Named("OpponentTeam").Gap(26).At(Anchor.Center, 0, 18),
            Rewards().Dock(Anchor.Bottom, 60, 12)).With<CanvasGroup>();
        // Its caption is a label that other code can change, while the later search keeps one
        // fixed text.
        var firstSearch = Search("Searching", Kit.Title("", 26).Into(out searchingText)).Into(out searching);
        var laterSearch = Search("SearchingNext", Kit.Title("!!SEARCHING_FOR_OPPONENT", 26));
        // The opponent's content counts as loaded and both search captions as loading. A new part
        // of this side has to join one of these arrays, or sit inside a listed object, to be
        // switched with the rest.
        _waitableView.transformsLoaded = [opponent.Object];
        _waitableView.transformsLoading = [firstSearch.Object, laterSearch.Object];
        return Kit.Surface("OpponentSide", Skins.Panel, Kit.Glow(Palette.Fire.WithAlpha(0.35f), 440).At(Anchor.Center),
            opponent, firstSearch, laterSearch).Size(SideWidth, SideHeight);

        // The icon grows to 1.15 in 0.35 seconds and shrinks back in the same time, a cycle of 0.7
        // seconds without end. The node starts inactive, so no search shows until it is switched
        // on.
        static Node Search(string name, Node caption) =>
            Kit.Column(Kit.Icon(Icons.Search, 112).With(new TweenAnimation(icon =>
                icon.TweenScale(new Vector3(1.15f), 0.35f).SetLoops(-1, LoopType.Yoyo))), caption)
                .Named(name).Fill().With<CanvasGroup>().Inactive();
    }

    /// <summary>
    /// The loot row and the wave count both fill the whole well and would overlap if shown
    /// together. Only the loot row has a field for its object; the wave row is reached through its
    /// label.
    /// </summary>
    private Node Rewards() =>
        Kit.Surface("Rewards", Skins.Well,
                Kit.Row(
                        Kit.Caption("!!WIN_TO_EARN"),
                        Kit.Amount(Icons.Trophy).Into(out trophiesAtStake),
                        Loot(CurrencyData.GOLD),
                        Loot(CurrencyData.MANA))
                    .Named("Loot").Gap(28).Fill().Into(out lootRow),
                Kit.Row(Kit.Icon(Icons.Flag, 36), Kit.Title("", 24).Named("Waves").Into(out waveText)).Gap(8).Fill())
            .Into(out _targetRewardHolder);

    /// <summary>
    /// The assignment runs when the view is configured, so the dictionary has no entry for the
    /// currency before that.
    /// </summary>
    private Node Loot(string currency) => CurrencyView.Amount().Configure<CurrencyView>(view => loot[currency] = view);

    /// <summary>
    /// Centred on the row instead of standing beside the sides. Across a width of 1232 the centre
    /// is 616, the middle of the gap from 604 to 628, so the badge of 84 overlaps each panel by 30.
    /// </summary>
    private Node Versus() =>
        Kit.Surface("Versus", Skins.Round(Tone.Warning),
                Kit.Rays(Palette.Light, 360).At(Anchor.Center).Inactive().Into(out whirlFX),
                Kit.Title("!!VERSUS", 34).At(Anchor.Center, 0, 3))
            .Size(84).At(Anchor.Center, 0, 40);

    /// <summary>
    /// The streak panel and the requirement share the top 68 units, so one has to be off while the
    /// other shows. The battle and level buttons take turns too: 236 and 352 make 588, which fits
    /// into 604, but a second 352 would not. The "Paid" amount starts with an alpha of 0 and
    /// becomes visible only through the Start timeline.
    /// </summary>
    private Node Actions() =>
        Kit.Rect("Actions",
                StreakPanel().Dock(Anchor.Top, 68),
                Kit.Rect("RequirementHolder",
                        Kit.Surface("Requirement", Skins.Strip,
                                Kit.Title("", 22).Into(out txtRequirementHeader)
                                    .Children(Kit.Icon(Icons.Alert, 30).At(Anchor.Right, 11, 0).Into(out warning)),
                                Kit.Body("", 20).Align(Anchor.Left).Size(360, 60).Into(out txtRequirement))
                            .AsRow(20).Fill().Into(out BackGroundRequirement))
                    .Dock(Anchor.Top, 68).Inactive().Into(out requirementHolder),
                Kit.Row(
                        Kit.Button("ButtonNextTarget", Tone.Neutral, Kit.Icon(Icons.Reload, 36),
                                Kit.Title("", 24).Named("Skips").Into(out _freeNextTargetCount))
                            .Width(236).Into(out _btnNextTarget),
                        Greyable(Kit.Button("ButtonStartBattle", "!!BATTLE", Tone.Main, Icons.Swords))
                            .Width(352).Into(out _battleButton),
                        Greyable(Kit.Button("ButtonStartLevel", Tone.Main, Kit.ButtonText("!!BATTLE", 30), Price(), Price()))
                            .Width(352).Into(out _startDungeonButton))
                    .Align(Anchor.Right).Dock(Anchor.Bottom, 72),
                Kit.Rect("Paid", CurrencyView.Amount(32).At(Anchor.Center).Configure<CurrencyView>(dungeonEntryCostEffect.Add))
                    .With(new CanvasGroup { Alpha = 0 }).At(Anchor.BottomRight, -60, 20))
            .Size(SideWidth, 148);

    /// <summary>
    /// Each call makes a new plate and adds it to the list, so another call in the button also adds
    /// an entry to fill or hide.
    /// </summary>
    private Node Price() => CurrencyView.PricePlate().Configure<CurrencyView>(dungeonEntryCost.Add);

    private Node Greyable(Node button) => button.Configure<Image>(btnBattleImages.Add);

    /// <summary>
    /// The progress and the detail list are children of the panel, so hiding the panel hides them
    /// as well. The detail list's offset of 72 puts it just above the strip, which is 68 high. No
    /// field keeps it, as the streak area finds it through the service locator.
    /// </summary>
    private Node StreakPanel()
    {
        var panel = Kit.Surface("WinningStreak", Skins.Strip,
            Node.Of<BattlePrepWinStreakArea>(BattlePrepWinStreakArea.Layout).At(Anchor.Left, 12, 0).Into(out winStreakArea),
            Kit.Title("", 22).Named("StreakCount").At(Anchor.Left, 72, 0).Into(out winStreakCount))
                .Into(out _goWinningStreakPanel);
        panel.Children(Node.Of<WinningStreakProgess>(WinningStreakProgess.Layout).At(Anchor.Right, -12, 6));
        panel.Children(Node.Of<WinningStreakDetail>(WinningStreakDetail.Layout).At(Anchor.BottomRight, 0, 72));
        return panel;
    }

    private Node Animations()
    {
        // The target is looked up by name when the track asks for it, not while the tree is being
        // built. The build order therefore does not matter, but renaming a node without changing
        // its name here leaves the track without a target.
        AnimationTrack On(string name) => new AnimationTrack(name).On(() => Transform.FindDescendant(name));

        // In the Start timeline the "Paid" amount fades from 1 to 0 while it moves by 110. Its
        // setter checks IsLevel at each step: halfway through, a level shows it at about half
        // strength, while other battles keep it at 0. The whirl, inactive in the layout, is
        // switched on for the same span.
        return Kit.Rect("Animations",
            Timeline("FirstShow", out prepareBattleFirstShowTimeLine, On("MyTeam").SlideIn(0, 0.3f, -80, 0)),
            Timeline("Prepare", out prepareBattleTimeLine, On("OpponentTeam").PopIn(0), On("Versus").Pulse(0, 0.4f, 1.4f)),
            Timeline("NextOpponent", out nextOpponentShowTimeLine, On("Opponent").Fade(0, 0.4f, 0, 1).SlideIn(0, 0.4f, 60, 0)),
            Timeline("SearchNext", out searchingNextOpponentTimeLine, On("Versus").Rotate(0, 0.5f, 360, 0)),
            Timeline("LoseBoosts", out nextTargetLostBoostTimeline, On("StreakCount").Pulse(0, 0.4f, 0.6f)),
            Timeline("Start", out startBattleTimeLine,
                On("Versus").Pulse(0, 0.8f, 1.8f),
                On("Paid").Value(0, 1, 1, 0, (paid, alpha) => paid.GetComponent<CanvasGroup>()!.Alpha = IsLevel ? alpha : 0)
                    .SlideOut(0, 1, 0, 110, Ease.OutQuad),
                new ActivationTrack("Whirl").On(() => whirlFX).Active(0, 1)));
    }

    [Gallery("popup-battle-prep", Boot = true, Seconds = 3)]
    private static void Sample() =>
        Popups.ShowPopup<BattlePrepMainPopup>(
            new object[] { new BattlePrepDataBattle(BattleMode.PVP, ServiceLocator.Get<SquadData>()) });

    [Gallery("popup-battle-prep-level", Boot = true, Seconds = 3)]
    private static void LevelSample() =>
        Popups.ShowPopup<BattlePrepMainPopup>(new object[]
        {
            new BattlePrepDataCampaign(
                BattleMode.CAMPAIGN, ServiceLocator.Get<SquadData>(), "Forest", 4, CampaignDifficulty.Hard),
        });

    /// <summary>Opens the popup for a gallery picture, and then does something in it.</summary>
    internal static IEnumerator SampleThen(Action<BattlePrepMainPopup> action)
    {
        Sample();
        // Gives the popup time to open and to pass its intro mark at 0.24; asked for at once, it
        // might not be registered yet.
        yield return Wait.Seconds(1.5f);
        action(ServiceLocator.Get<BattlePrepMainPopup>());
    }

    /// <summary>Opens the popup for the campaign's first level, as the first course comes to it, and then does something in it.</summary>
    internal static IEnumerator FirstLevelThen(Action<BattlePrepMainPopup> action)
    {
        Popups.ShowPopup<BattlePrepMainPopup>(new object[]
        {
            new BattlePrepDataCampaign(
                BattleMode.CAMPAIGN, ServiceLocator.Get<SquadData>(), "Forest", 1, CampaignDifficulty.Normal),
        });
        // The same wait as in SampleThen, so the action again meets an opened popup.
        yield return Wait.Seconds(1.5f);
        action(ServiceLocator.Get<BattlePrepMainPopup>());
    }
}
