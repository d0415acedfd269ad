/*
 * Builds the node tree and the timelines that the victory and defeat popups share. Each Layout
 * method passes Build its own animation object and a flag. Build makes the frame, keeps the
 * controls in fields for the rest of the class and adds two timelines: the outer one, from
 * PreviewTracks, runs the inner one, from MainTracks, then calls back into the popup and loops.
 * Tracks are tied to nodes by name, by label or by a lookup made later, so a renamed node needs
 * its track renamed too. The sample methods show the popups with invented results.
 */
namespace Vexhollow.Devevez;

public partial class PopupVictoryView
{
    /// <summary>Where the skip button lands. Everything has been counted by then.</summary>
    private const float Settled = 3.5f;

    /// <summary>
    /// Speed of the outer timeline. All times in the track lists are timeline seconds: at 1.3, the
    /// 3.5 of Settled pass in about 2.7 real seconds.
    /// </summary>
    private const float Pace = 1.3f;
    private const int StarCount = 3;

    /// <summary>
    /// Filled in layout order as the cards and stars are configured. FillData relies on that order:
    /// card i gets hero i, and star i is lit when i is below the star count.
    /// </summary>
    private readonly List<BattleResultHeroItem> listHeros = [];
    private readonly List<SceneObject> listStars = [];

    private BaseBattleAnimation baseBattleAnimation = null!;
    private Button buttonBackToMain = null!;
    private Button buttonStatsBigger = null!;
    private Button buttonContinue = null!;
    private Label goldLoot = null!;
    private Label foodLoot = null!;
    private Label winningStreakLoot = null!;
    private Label leagueValue = null!;
    private Label leagueMinus = null!;
    private Label textGoldBonus = null!;
    private Label textManaBonus = null!;
    private Label textBoostTitle = null!;
    private Label textKeepWinningStreak = null!;
    private Image imageBoostIcon = null!;
    private Image imageChestIcon = null!;
    private Image imageBlackBlur = null!;
    private SceneObject bottom = null!;
    private SceneObject rewardChest = null!;
    private SceneObject fullChestNotifyIcon = null!;
    private SceneObject fullGoldNotification = null!;
    private SceneObject fullManaNotification = null!;
    private SceneObject UpgradeChest = null!;
    private SceneObject KeepWinningStreak = null!;
    /// <summary>
    /// Empty until the layout configures the ribbon, so that ShowRibbons has nothing to switch
    /// before then.
    /// </summary>
    private SceneObject[] ribbons = [];

    public bool IsPopupVictory { get; private set; }

    [Popup]
    internal static Node Layout(PopupVictoryView view) => view.Build(new BattleVictoryAnimation(), isVictory: true);

    /// <summary>
    /// The flag is stored before anything is built, because Boosts and MainTracks read
    /// IsPopupVictory while the tree is being put together.
    /// </summary>
    private protected Node Build(BaseBattleAnimation animation, bool isVictory)
    {
        (baseBattleAnimation, IsPopupVictory) = (animation, isVictory);
        // The order of this chain matters. The panel's arguments run first, so Rewards has handed
        // out its labels by the time MainTracks passes them to the counters. Were MainTracks
        // called earlier, the counters would receive null labels.
        var frame = Kit.Panel(
                Kit.Ribbon(isVictory ? "!!VICTORY" : "!!DEFEAT", isVictory ? Tone.Warning : Tone.Muted).At(Anchor.Top, 0, 44)
                    .Configure<RectTransform>(ribbon => ribbons = [ribbon.Object]),
                Kit.Row(Enumerable.Range(0, StarCount).Select(Star)).Named("Stars").Gap(8),
                Kit.Well(Rewards(), Boosts()).Named("Rewards").Gap(6).Pad(12),
                Kit.Row(Enumerable.Range(0, PlayerGameDataMaster.HIGHEST_HERO_COUNT).Select(_ => Hero())).Named("Heroes")
                    .Gap(10).Height(108).Catching().With(buttonStatsBigger = new Button { Transition = Transition.None })
                    .OnClick(OnClickButtonStats),
                Buttons())
            .Named("Frame").Gap(14).Pad(new Padding(28, 28, 40, 24)).Width(800).At(Anchor.Center, 0, -20)
            .WithTimeline(out animation.mainTimeline, MainTracks());

        // The root carries the button that leaves for the base, and the skip button covers the
        // frame while the intro runs. The player uses unscaled time, so a time scale of zero does
        // not hold the sequence. A defeat passes null in place of the rays and the confetti.
        return Kit.Group(GetType().Name,
                Kit.Surface("Backdrop", Skins.Backdrop).Fill().Into(out imageBlackBlur),
                isVictory ? Kit.Rays(Palette.Light.WithAlpha(0.3f), 1300).At(Anchor.Center, 0, 120) : null,
                frame,
                isVictory ? Fx.Confetti(200, 100).OnCanvas().At(Anchor.Center, 0, 220) : null,
                Kit.Group("ButtonSkip").Catching().With(animation.buttonSkip = new Button { Transition = Transition.None }))
            .AsPopup(this).Modal().With(animation)
            .With(buttonBackToMain = new Button { Transition = Transition.None }).OnClick(LoadMainScene)
            .Children(Kit.Rect("Sequence").WithTimeline(out animation.previewTimeline, PreviewTracks(animation))
                .Configure<TimelinePlayer>(player =>
                    (player.Speed, player.UpdateMode) = (Pace, TimelineUpdateMode.UnscaledTime)));
    }

    /// <summary>
    /// The name is also the key of the tile's pop-in track. The amount label is handed out, for the
    /// caller to keep in a field and bind to a counter.
    /// </summary>
    private static Node Tile(string name, Sprite? icon, Tone tone, out Label amount, params IEnumerable<Node?> extras) =>
        Kit.Card(tone, Kit.Icon(icon, 68), Kit.Number("0", 24).Named("Amount").Into(out amount))
            .Children(extras).Named(name).Gap(0).Pad(8).Size(124, 124);

    /// <summary>
    /// Starts inactive. UpdateFullResourceStatus switches it once the counting is over.
    /// </summary>
    private static Node FullMark(out SceneObject mark) =>
        Kit.Pill(Kit.Title("!!STORAGE_FULL", 16).Tinted(Palette.TextBad)).Pad(8, 0).At(Anchor.Top, 0, 10).Inactive()
            .Into(out mark);

    /// <summary>
    /// The empty star stays visible and the lit one lies on top of it, so that switching off the
    /// lit star leaves the outline. Index 1, the middle one, is larger. The names run from Star1 to
    /// Star3, as the tracks in MainTracks expect.
    /// </summary>
    private Node Star(int index) =>
        Kit.Icon(Icons.StarEmpty, index == 1 ? 96 : 76).Children(
            Kit.Picture($"Star{index + 1}", Icons.Star).Fill().Configure<Image>(star => listStars.Add(star.Object)));

    private Node Hero() =>
        Node.Of<BattleResultHeroItem>(BattleResultHeroItem.Layout).Size(96, 108).Pressable().OnClick(OnClickButtonStats)
            .Configure<BattleResultHeroItem>(listHeros.Add);

    /// <summary>
    /// The trophy tile has two labels: leagueMinus for the change and leagueValue, in the corner
    /// pill, for the total. The chest icon reacts to taps only while ShowChestAsWaiting lets it
    /// catch raycasts.
    /// </summary>
    private Node Rewards() =>
        Kit.Row(
            Tile("Trophies", Icons.Trophy, Tone.Muted, out leagueMinus,
                Kit.Pill(Kit.Number("", 18).Named("Total").Into(out leagueValue)).Pad(12, 0).At(Anchor.TopRight, 8, 8)),
            Tile("Gold", Icons.Gold, Tone.Muted, out goldLoot, FullMark(out fullGoldNotification)),
            Tile("Mana", Icons.Mana, Tone.Muted, out foodLoot, FullMark(out fullManaNotification)),
            Tile("Streak", Icons.Fire, Tone.Muted, out winningStreakLoot),
            Kit.Card(Tone.Magic,
                    Kit.Icon(null, 100).Named("ButtonFullChest").Into(out imageChestIcon).Pressable()
                        .OnClick(OnButtonFullChestClicked),
                    Kit.Icon(Icons.Alert, 40).At(Anchor.TopRight, 8, 8).Into(out fullChestNotifyIcon))
                .Named("Chest").Pad(8).Size(124, 124).Into(out rewardChest));

    /// <summary>
    /// All parts start inactive and are switched on by their activation tracks at 2.4, unless
    /// ShowBoosts has muted them. In a defeat the row is only 1 high, so it takes almost no room in
    /// the frame.
    /// </summary>
    private Node Boosts() =>
        Kit.Row(
            Kit.Icon(null, 32).Named("BoostIcon").Inactive().Into(out imageBoostIcon),
            Kit.Title("", 18).Named("BoostTitle").Tinted(Palette.TextGold).Inactive().Into(out textBoostTitle),
            Kit.Row(LootBoosts().Named("BoostLootIcon").Inactive()).Named("BoostLoot").Inactive())
            .Gap(8).Height(IsPopupVictory ? 32 : 1);

    /// <summary>
    /// Kept as a row of its own inside BoostLoot, so that the percentages can be muted while the
    /// title and icon of the streak step still show.
    /// </summary>
    private Node LootBoosts() =>
        Kit.Row(
            Kit.Amount(Icons.Gold, size: 18).Into(out textGoldBonus),
            Kit.Amount(Icons.Mana, size: 18).Into(out textManaBonus));

    private Node Buttons() =>
        Kit.Row(
            Kit.Button("ButtonStats", "!!STATS", Tone.Neutral).Width(168).OnClick(OnClickButtonStats),
            // Two lines in letters near its neighbours' one, set close, so that the button keeps their height.
            Kit.Button("ButtonUpgradeChest", Tone.Magic, Kit.Icon(Icons.Play, 32),
                    Kit.Title(UIText.Get("!!UPGRADE_TO_RARE_CHEST").Replace("\\n", "\n"), 24)
                        .Configure<Label>(label => label.LineSpacing = 0.95f))
                .OnClick(OnClickWatchAdsUpgradeChest).Into(out UpgradeChest),
            Kit.Button("ButtonKeepStreak", Tone.Main, Kit.ButtonText("!!KEEP_STREAK", 24),
                    Kit.Amount(Icons.Fire).Into(out textKeepWinningStreak))
                .OnClick(OnClickWatchAdsKeepWs).Into(out KeepWinningStreak),
            Kit.Button("ButtonContinue", "!!CONTINUE").OnClick(LoadMainScene).Into(out buttonContinue)).Named("Buttons").With<CanvasGroup>().Into(out bottom);

    /// <summary>
    /// The inner timeline runs from 0 to 3.7 and the skip button is active until 3.5. The closing
    /// events sit at 3.55, just past the point where a skip lands, so they still run after one. The
    /// loop goes between 3.8 and 5.8, behind those events, so they are not repeated. The
    /// full-storage marks are set before OnAnimationWinComplete, which may open a prompt.
    /// </summary>
    private IEnumerable<Track> PreviewTracks(BaseBattleAnimation animation) =>
    [
        new ControlTrack("Main").On(() => animation.mainTimeline).Run(0, Settled + 0.2),
        new ActivationTrack("Skip").On(() => animation.buttonSkip).Active(0, Settled),
        new Track("Events").At(0, OnDisableBackToMain).At(0, OnAnimationStarted)
            .At(Settled + 0.05, UpdateFullResourceStatus).At(Settled + 0.05, OnAnimationWinComplete),
        new TimeMachineTrack().Mark(Settled + 0.3, "Loop").LoopTo(Settled + 2.3, "Loop"),
    ];

    /// <summary>
    /// The stars pop in at 0.4, 0.7 and 1.0, and the tiles from 1.0 to 1.8 in steps of 0.2. The
    /// buttons fade in from 2.9 to 3.3, so everything is in place before Settled. The upgrade
    /// button is looked up through a lambda, while the counters take their labels directly.
    /// </summary>
    private IEnumerable<Track> MainTracks() =>
    [
        new AnimationTrack("Frame").On("").Scale(0, 0.35f, 0.6f, 1, Ease.OutBack),
        .. Enumerable.Range(0, StarCount).Select(i => new AnimationTrack($"Star{i + 1}").PopIn(0.4f + 0.3f * i, 0.35f)),
        .. new[] { "Trophies", "Gold", "Mana", "Streak", "Chest" }
            .Select((tile, i) => new AnimationTrack(tile).PopIn(1 + 0.2f * i)),
        new AnimationTrack("Buttons").Fade(Settled - 0.6f, 0.4f, 0, 1),
        new AnimationTrack("ActiveButtonUpgradeChest").On(() => UpgradeChest).Pulse(Settled - 0.4f),
        .. new[] { "BoostTitle", "BoostIcon", "BoostLoot", "BoostLootIcon" }
            .Select(part => new ActivationTrack(part).ActiveFrom(2.4)),
        Counter("LeagueCounter", leagueValue, 1.2),
        Counter("WinningStreakCounter", winningStreakLoot, 1.9),
        .. IsPopupVictory ? VictoryCounters() : [],
    ];

    /// <summary>The loot counts up to what was taken, and then on to what was paid.</summary>
    private Track[] VictoryCounters() =>
    [
        Counter("TrophyCounter", leagueMinus, 1.2),
        Counter("GoldCounter", goldLoot, 1.3),
        Counter("GoldCounterReward", goldLoot, 1.3),
        Counter("GoldCounterBoost", goldLoot, 2),
        Counter("FoodCounter", foodLoot, 1.5),
        Counter("FoodCounterReward", foodLoot, 1.5),
        Counter("FoodCounterBoost", foodLoot, 2.2),
    ];

    /// <summary>
    /// Each count lasts 0.7. Gold therefore runs from 1.3 to 2.0, where its boost counter takes
    /// over the same label, and food from 1.5 to 2.2 likewise. The name is the one that the
    /// animation's setters address.
    /// </summary>
    private static Track Counter(string name, Label label, double start) =>
        new TMPUITextCounterTrack(name).Count(start, 0.7).On(label);

    [Gallery("popup-victory", Boot = true, Seconds = 3.5f)]
    internal static void VictorySample() => ShowSample<PopupVictoryView>(
        stars: 3, streak: 2, new(64, 94, [new(1200, "Gold"), new(150, "Mana")], 102, 2) { ChestSlotIndex = 0 });

    /// <summary>A win whose chest may be upgraded for a video, with the offer's button beside the others.</summary>
    [Gallery("popup-victory-upgrade-chest", Boot = true, Seconds = 3.5f)]
    internal static void UpgradeChestSample()
    {
        // The sample fills the popup first, since FillData sets the upgrade button by its own test
        // and would undo a change made earlier.
        VictorySample();
        Scenes.FindComponent<PopupVictoryView>()?.SetWatchAdsUpgradeChest(true);
    }

    internal static void ShowSample<T>(int stars, int streak, EndBattleData result) where T : PopupVictoryView
    {
        // The target mode, stars and streak have to be set before the popup is made, because
        // FillData reads them once. Another target mode would mute the boosts and hide the offer
        // to keep the streak.
        ServiceLocator.Get<IBattleTargetMode>().TargetMode.Value = BattleTargetModeEnum.OpponentBase;
        GameState.ReplaceStar(stars, []);
        // A streak of 1 comes first, so that the wanted one follows a known value and not whatever
        // the state held.
        Streaks.UpdateWinningStreak(1);
        Streaks.UpdateWinningStreak(streak);
        var popup = UIGallery.Popup<T>(result);
        // FillData takes its heroes from a running battle, so here the cards are filled afterwards
        // from the squad.
        foreach (var (i, hero) in ServiceLocator.Get<SquadData>().Heroes().Index())
            popup.SetData(i, new HeroBehaviour(hero.StaticId));
    }
}
