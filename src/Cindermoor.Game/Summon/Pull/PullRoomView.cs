/*
 * Runs a summon in the pull room, from loading the machine to opening the results. StartSummon and
 * SummonNext start the Summon routine, which prepares one result, waits until OnScreenTap has
 * raised tapCount to totalTaps, stops the carousel and shows the result. For a hero,
 * OnShardsReveal then sets up and plays the shard timeline, and shardRevealed decides whether a
 * further tap skips that timeline or asks for the next result. numberOfSummonsUsed ties the steps
 * together: it is the index of the next result and the guard against going past the list. Init has
 * to run after the layout has filled the fields.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// Reveals the results of a summon one by one on the machine. Each result asks for more taps the rarer it is, and every
/// tap charges the machine with a colour that tells how high the rarity has climbed.
/// </summary>
public sealed partial class PullRoomView : Screen
{
    /// <summary>The taps that climb from the rarity before to each rarity, from none to legendary.</summary>
    internal readonly List<int> rarityTap = [0, 2, 2, 3, 3];

    private const string AvatarPlaceholder = "UI_HERO_AVATAR_PLACE_HODLER";

    /// <summary>
    /// Where a tap jumps to in the shard timeline: past the count, which ends at 3.6, so the final
    /// amounts show at once.
    /// </summary>
    private const double ShardSkipTime = 6.0;
    private const double ShardStartTime = 1.0;
    /// <summary>
    /// Goes into Z of the viewport point in OnScreenTap, because a position on the screen alone
    /// says nothing about depth in the scene.
    /// </summary>
    private const float TapDepth = 4;

    /// <summary>
    /// Taps spent on the current result, set back to zero for the next one. A change reaches
    /// ShowSlot through the subscription made in Init.
    /// </summary>
    private readonly ReactiveProperty<int> tapCount = new();
    /// <summary>
    /// How many results have been started. It goes up before the taps are awaited, so during the
    /// third result it is 3; SummonAll sets it one past the list to end the summon.
    /// </summary>
    private ReactiveProperty<int> numberOfSummonsUsed = new();
    private int totalTaps;
    private GachaResultInfo? currentResult;
    /// <summary>
    /// True when a tap may move on to the next result: at once for a result that is no hero,
    /// otherwise when the shard timeline stops or is skipped.
    /// </summary>
    private bool shardRevealed;
    /// <summary>
    /// Holds back taps while the first-time tutorial step is open; OnUpdate checks it.
    /// </summary>
    private bool waitingForTutorial;
    private Routine? summonRoutine;
    private Routine? tapHint;
    private GachaMachine? gachaMachine;
    private SummonInfoPanelView? panel;

    /// <summary>
    /// Init puts a new property into the field, so subscribe after Init; an earlier subscriber
    /// would stay on the old one.
    /// </summary>
    public ReadOnlyReactiveProperty<int> NumberOfSummonsUsed => numberOfSummonsUsed;

    /// <summary>
    /// Goes from NotLoaded to Loading and Loaded, and back to NotLoaded when the scene has been
    /// unloaded.
    /// </summary>
    public GachaMachineState GachaMachineStatus { get; private set; }

    public GachaMachineCarousel? GachaMachineCarousel => gachaMachine?.Carousel;

    public List<GachaResultInfo> SummonResults => Panel.SummonResults;

    public List<GachaRewardInfo> RewardInfos => Panel.SummonGachaRewardInfos;

    /// <summary>
    /// Keeps the screen once it is found. While the lookup gives null, the next read tries again.
    /// </summary>
    public ThroneRoomScreen? ThroneRoomScreen => field ??= ServiceLocator.Find<ThroneRoomScreen>();

    private SummonInfoPanelView Panel => panel ??= ServiceLocator.Get<SummonInfoPanelView>();

    private static IGameAudioManager Audio => ServiceLocator.Get<IGameAudioManager>();

    /// <summary>The taps that a result of a rarity asks for.</summary>
    public static int TotalTapsOf(RarityType rarity, IReadOnlyList<int> taps) => taps.Take((int)rarity + 1).Sum();

    /// <summary>The colour of the energy that a tap puts in: it tells the rarity that the taps have reached.</summary>
    public static Color GetEnergyColor(int count) => count switch
    {
        <= 2 => new Color(0, 1, 1),
        <= 4 => new Color(1, 0.922f, 0.016f),
        <= 7 => new Color(1, 0, 1),
        <= 10 => new Color(0, 1, 0),
        _ => Unknown(count),
    };

    /// <summary>How far a number of taps has climbed, as a rarity with a fraction: 5 taps are a third of the way past rare.</summary>
    public static float TapProgress(int tap, IReadOnlyList<int> taps)
    {
        // Takes the cost of one rarity after another off the taps. With 3 taps, index 0 takes 0,
        // index 1 takes 2, and the 1 left is half of the 2 at index 2, which gives 0.5 + 1 = 1.5.
        for (var i = 0; i < taps.Count; i++)
        {
            if (tap < taps[i])
                return ((float)tap / taps[i]) + (i - 1);

            tap -= taps[i];
            // Exactly used up means that the rarity itself is reached: 4 taps give 2. Zero taps
            // end here too, at index 0, whose cost is 0, so that entry is never divided by.
            if (tap == 0)
                return i;
        }

        // More taps than the whole list asks for stay at the top rarity.
        return taps.Count - 1;
    }

    /// <summary>
    /// Connects the properties, buttons, signals and timeline to their handlers. The two buttons
    /// are cleared first, so theirs do not pile up.
    /// </summary>
    public void Init()
    {
        numberOfSummonsUsed = new ReactiveProperty<int>(0);
        tapCount.Value = 0;
        numberOfSummonsUsed.Subscribe(ShowSummonsLeft).AddTo(this);
        tapCount.Subscribe(ShowSlot).AddTo(this);
        buttonSkipAll.Clicked.RemoveAllListeners();
        buttonSkipAll.Clicked.AddListener(SummonAll);
        tapArea.Clicked.RemoveAllListeners();
        tapArea.Clicked.AddListener(TapToContinue);
        ServiceLocator.Get<MovedToPullRoomSignal>().AddListener(StartSummon);
        ServiceLocator.Get<GachaMachineItemPulledSignal>().AddListener(OnItemPulled);
        ServiceLocator.Get<SumonFinishedSignal>().AddListener(SummonNext);
        // The natural end of the shard timeline lets the next tap go on to the next result.
        heroShardTimeline.Stopped += _ => shardRevealed = true;
        shardProgress.ValueChanged.AddListener(SetShardProgressBarColor);
        GachaMachineStatus = GachaMachineState.NotLoaded;
    }

    /// <summary>
    /// OnStartSummon runs here even if the machine is not loaded yet; the machine's part is then
    /// skipped, and OnMachineReady calls it again.
    /// </summary>
    public void ShowSummonRoom()
    {
        ServiceLocator.Find<DisableUICameraPanSignal>()?.Dispatch(true);
        Panel.ScreenCanvasGroup.Interactable = false;
        ServiceLocator.Get<MoveToPullRoomSignal>().Dispatch(true);
        OnStartSummon();
    }

    public void LoadGachaMachine()
    {
        Audio.StopCurrentPlaylist();
        GachaMachineStatus = GachaMachineState.Loading;
        // A machine that is still there is woken and used again. Otherwise the scene is loaded,
        // and the callback goes on once it is there.
        if (gachaMachine.Exists())
        {
            gachaMachine!.Object.SetActive(true);
            OnMachineReady();
            return;
        }

        ServiceLocator.Get<GameSceneManager>().LoadGachaScene(found =>
        {
            var machine = found!;
            gachaMachine = machine;
            // Taken off before it is added, so the handler is attached once even if this machine
            // already had it.
            machine.shardsReveal -= OnShardsReveal;
            machine.shardsReveal += OnShardsReveal;
            OnMachineReady();
        });
    }

    /// <summary>
    /// Runs on MovedToPullRoomSignal. The count has to be zero before the routine starts, because
    /// Summon uses it as the index of the result to show.
    /// </summary>
    public void StartSummon()
    {
        gachaMachine?.BindCamera(true);
        ScheduleTutorial();
        Object.SetActive(true);
        numberOfSummonsUsed.Value = 0;
        summonRoutine = StartRoutine(Summon(OnStartSingleSummon, OnEndSingleSummon));
        var step = TutorialManager.GetAvailableTutorialStep(TutorialStepName.FirstTimeOpenGachaRoom);
        // True only if the step exists and is not complete. Without a step, taps count from the
        // start; otherwise the first change of its state lets them through.
        waitingForTutorial = step is { Status: not TutorialStatus.Complete };
        step?.OnStateChangeListener((_, _) => waitingForTutorial = false);
    }

    /// <summary>
    /// Puts the room into its state before the first tap. With an empty list there is no first
    /// result to take the rarity from, so the machine is left alone.
    /// </summary>
    public void OnStartSummon()
    {
        if (GachaMachineCarousel is { } carousel)
            carousel.ShowAllItems();
        ClearResult(hidesTapArea: true);
        tapCount.Value = 0;
        numberOfSummonsUsed.Value = 0;
        if (gachaMachine != null && SummonResults.Count > 0)
        {
            gachaMachine.Rarity = (int)SummonResults[0].Rarity;
            gachaMachine.ShowSummonCount(SummonResults.Count, tween: false);
        }
    }

    /// <summary>
    /// Gives input back to the panel, drops the rewards and stops the hint, then asks for the scene
    /// to be unloaded. The rest waits for OnGachaSceneUnloaded, as the machine is still in use
    /// until then.
    /// </summary>
    public void CloseSummonRoom()
    {
        Log.Info("close summon room");
        ServiceLocator.Find<DisableUICameraPanSignal>()?.Dispatch(false);
        Panel.ScreenCanvasGroup.Interactable = true;
        Panel.SummonDetailView.UnlockInput();
        Panel.ForgetRewardsOfSummon();
        CancelScheduledTutorial();
        GachaMachineCarousel?.PauseRotate();
        ServiceLocator.Get<GameSceneManager>().UnloadGachaScene(OnGachaSceneUnloaded, CharacterUnlockCommand.CharactersQueue.Count == 0);
    }

    public void SummonAll()
    {
        // Stopped first, so that the running reveal cannot go on behind the results.
        summonRoutine?.Stop();
        summonRoutine = null;
        // One past the list: OnUpdate then ignores taps, SummonNext refuses to start, and the
        // machine's counter comes to zero.
        numberOfSummonsUsed.Value = SummonResults.Count + 1;
        ShowSummonResult();
        var gacha = ServiceLocator.Get<GachaDatabase>().GetDataById(Panel.CurrentSelectedGacha.Value);
        ServiceLocator.Find<IAnalyticServices>()?.TrackCustomEvent(
            GameAnalyticEventName.GachaSkipAnimation, new() { [GameAnalyticParamName.GachaName] = gacha?.CodeName ?? "" });
    }

    public void ShowSummonResult()
    {
        gachaMachine?.BindCamera(false);
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<SummonResultPopup>(Panel);
        // When the tap area opened the results, this takes the handler off again, so another tap
        // does not open a second popup.
        tapArea.Clicked.RemoveListener(ShowSummonResult);
    }

    /// <summary>For the added-star effect: the marker moves to the slot of the star that the hero gains next.</summary>
    public void UpdateAddedStarPosition()
    {
        // The star count doubles as the zero-based slot of the next star: a hero with 2 stars gets
        // the marker at stars[2], the third. With 5 stars there is no such slot, and the marker
        // stays where it is.
        if (currentResult?.ReferenceData is Character { Star.Value: var star } && star >= 0 && star < stars.Length)
            addStarParentTransform.AnchoredPosition = stars[star].RectTransform.AnchoredPosition;
    }

    public void ShowTapToContinue() => tapToContinueTimeline.Play(0.0);

    /// <summary>
    /// Handles ValueChanged of the shard bar. 30 of 40 shards give 0.75 and the locked colours;
    /// from 1 on the unlock colours show.
    /// </summary>
    public void SetShardProgressBarColor(float value)
    {
        shardProgressGradient.Color = Color.White;
        shardProgressGradient.Gradient = value < 1
            ? new ColorFade(gradientColorLockedLeft, gradientColorLockedRight)
            : new ColorFade(gradientColorUnlockLeft, gradientColorUnlockRight);
    }

    /// <summary>The tap area answers only on the last result, where it opens the results.</summary>
    public void TapToContinue()
    {
    }

    /// <summary>
    /// Picks the atlas by the kind of item. Null hides the icon and drops its sprite, which is how
    /// ClearResult empties it; a type without a case is logged as an error.
    /// </summary>
    public void ShowSummonedItem(object? data)
    {
        featuredRune.Object.SetActive(data != null);
        switch (data)
        {
            case null:
                featuredRune.Sprite = null;
                break;
            case CurrencyData currency:
                SpriteAtlases.GetSprite(featuredRune, SpriteAtlases.MAIN_ATLAS, currency.IconName);
                break;
            case Rune rune:
                SpriteAtlases.GetSprite(featuredRune, SpriteAtlases.RUNE_ATLAS, rune.SpriteName);
                break;
            case ChestData:
                SpriteAtlases.GetSprite(featuredRune, SpriteAtlases.MAIN_ATLAS, GachaMachine.PulledChestSprite);
                break;
            default:
                Log.Error("Not implemented for type " + data.GetType().Name);
                break;
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The count equals the list's length during the last result, so that one still takes taps;
        // the value set by SummonAll is one higher and fails the test.
        if (!waitingForTutorial && Input.PointerPressed && numberOfSummonsUsed.Value <= SummonResults.Count)
            OnScreenTap(Input.PointerPosition);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ServiceLocator.Replace(this);
    }

    /// <summary>
    /// Undoes what Init added to the signals. The lookups use Find with a null check, so a signal
    /// that is already gone is skipped.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        ServiceLocator.Withdraw(this);
        ServiceLocator.Find<MovedToPullRoomSignal>()?.RemoveListener(StartSummon);
        ServiceLocator.Find<SumonFinishedSignal>()?.RemoveListener(SummonNext);
        ServiceLocator.Find<GachaMachineItemPulledSignal>()?.RemoveListener(OnItemPulled);
        shardProgress.ValueChanged.RemoveListener(SetShardProgressBarColor);
        CancelScheduledTutorial();
    }

    /// <summary>
    /// Logs a count above 10 and still gives a colour, so the tap can finish. The limits in
    /// GetEnergyColor are the sums of rarityTap, and the two must change together.
    /// </summary>
    private static Color Unknown(int count)
    {
        Log.Error($"[???] Unknown tap count {count} ???");
        return Color.White;
    }

    /// <summary>
    /// The last step of both ways through LoadGachaMachine: fills the carousel and resets the room,
    /// now with a machine to set.
    /// </summary>
    private void OnMachineReady()
    {
        GachaMachineStatus = GachaMachineState.Loaded;
        GachaMachineCarousel?.SetData(RewardInfos, RarityType.None);
        OnStartSummon();
    }

    private void OnGachaSceneUnloaded()
    {
        CharacterUnlockCommand.pause = false;
        Panel.RefreshSelectedGacha();
        ServiceLocator.Get<MoveToPullRoomSignal>().Dispatch(false);
        GachaMachineStatus = GachaMachineState.NotLoaded;
        // The machine went with the summon scene: kept, the next visit would wake a destroyed machine.
        gachaMachine = null;
        Object.SetActive(false);
        Panel.MoveFromPullRoom();
        // Checked first, so that base music that is already playing does not start over.
        if (!Audio.IsSongPlaying(PlaylistSongName.mus_drvk_base_building))
            Audio.PlaySong(PlaylistName.BaseView, PlaylistSongName.mus_drvk_base_building);
    }

    /// <summary>
    /// One result from start to end. It does not loop: the next result needs a new run, started by
    /// SummonNext.
    /// </summary>
    private IEnumerator Summon(Action onStart, Func<IEnumerator> onEnd)
    {
        // Read before the count goes up, so 0 picks the first result. Once the count reaches the
        // list's length this gives null, and the routine ends.
        currentResult = SummonResults.ElementAtOrDefault(numberOfSummonsUsed.Value);
        // Past the last result, or with the machine gone, the reveal would throw on a result or a machine it has not.
        if (currentResult == null || gachaMachine == null)
            yield break;

        onStart();
        yield return null;
        gachaMachine.SetPulledItem(currentResult);
        // Only heroes have shards to reveal, so for other results the next tap need not wait for a
        // timeline.
        shardRevealed = currentResult.Data is not CharacterStatData;
        if (numberOfSummonsUsed.Value < SummonResults.Count)
        {
            // Raised before the taps are awaited, so the reveal that follows can tell the last
            // result by comparing the count with the list's length.
            numberOfSummonsUsed.Value++;
            yield return _SummonSingle();
            // The carousel is told which result to stop for and may turn on for some frames; the
            // reveal waits until it stands still.
            gachaMachine.Carousel.PauseRotate(currentResult);
            while (gachaMachine.Carousel.IsRotating)
                yield return null;
        }

        yield return onEnd();
    }

    /// <summary>Waits for the taps that this result needs.</summary>
    private IEnumerator _SummonSingle()
    {
        // Looks once a frame. A result that asks for no taps passes straight through.
        while (tapCount.Value < totalTaps)
            yield return null;
    }

    /// <summary>
    /// Clears what the last result left behind, then sets the rarity and the tap goal of the new
    /// one. The timelines go back to zero so that OnShardsReveal starts from a fresh state.
    /// </summary>
    private void OnStartSingleSummon()
    {
        var carousel = gachaMachine!.Carousel;
        carousel.SetData(RewardInfos, RarityType.None);
        carousel.ShowAllItems();
        carousel.StartRotate();
        ClearResult(hidesTapArea: false);
        tapCount.Value = 0;
        gachaMachine.Rarity = (int)currentResult!.Rarity;
        totalTaps = TotalTapsOf(currentResult.Rarity, rarityTap);
        gachaMachine.OnSingleSummon(false);
        heroShardTimeline.Reset(0);
        tapToContinueTimeline.Reset(0);
        starPlusTimeline.Reset(0);
    }

    /// <param name="hidesTapArea">For a new list; a result's own reveal hides the tap area after its two seconds.</param>
    private void ClearResult(bool hidesTapArea)
    {
        shardView.SetActive(false);
        if (hidesTapArea)
            tapArea.Object.SetActive(false);
        cheersFrame.Object.SetActive(false);
        heroName.Text = "";
        ServiceLocator.Find<ShowSummonedHeroSignal>()?.Dispatch(null);
        ShowSummonedItem(null);
        // The label's parent is the pill, so hiding it takes the icon along. The roles below work
        // the same way.
        summonedHeroElement.Transform.Parent!.Object.SetActive(false);
        Array.ForEach(summonedHeroRoles, role => role.Transform.Parent!.Object.SetActive(false));
    }

    private void OnScreenTap(Vector2 position)
    {
        CancelScheduledTutorial();
        // The hint is scheduled again only if another tap will be needed after this one: with a
        // goal of 4, the first three taps do so and the fourth does not.
        if (tapCount.Value < totalTaps - 1)
            ScheduleTutorial();

        // The machine is fully charged, so the tap now means going on. It counts only when the
        // machine can pull again: a shard timeline still running is skipped first, and the next
        // result takes another tap.
        if (tapCount.Value >= totalTaps)
        {
            if (gachaMachine is { NextPullable: true })
            {
                if (shardRevealed)
                    SummonNext();
                else
                    OnShardsReveal(true);
            }

            return;
        }

        tapCount.Value++;
        var colour = GetEnergyColor(tapCount.Value);
        var machine = gachaMachine!;
        // Without the interface camera the position is divided by the display size, which is held
        // to at least 1 to avoid dividing by zero.
        var viewport = ServiceLocator.Find<MainUICamRef>()?.Camera.ScreenToViewportPoint(new Vector3(position, 0))
            ?? new Vector3(position.X / Math.Max(1, Display.Width), position.Y / Math.Max(1, Display.Height), 0);
        // The hall's camera is unloaded with the hall as the summon scene comes in: reached for here, the tap would throw.
        machine.ShowTapEffect(machine.Camera.ViewportToWorldPoint(viewport with { Z = TapDepth }), colour);
        var isLeft = position.X < Display.Width / 2f;
        machine.OnTouch(isLeft);
        machine.StartEnergy(isLeft, colour, tapCount.Value);
        // The last tap lights the machine by the result's own rarity; the taps before it only show
        // how far the climb has come.
        if (tapCount.Value == totalTaps)
        {
            ShowLight((float)currentResult!.Rarity);
        }
        else
        {
            // With 3 taps the progress is 1.5: the lights follow the fraction, while the carousel
            // gets the whole rarity below it, 1.
            var progress = TapProgress(tapCount.Value, rarityTap);
            ShowLight(progress);
            machine.Carousel.UpdateData(RewardInfos, (RarityType)(int)MathF.Floor(progress));
        }

        ServiceLocator.Find<INativeVibration>()?.LightVibrate();
        Audio.PlaySFX(tapTap);
        // The hall's camera is gone with the hall in the pull room: shaking it, the tap would throw; this one shows the machine.
        var eye = machine.Camera.Transform;
        TweenShapes.Shake(() => eye.LocalPosition, value => eye.LocalPosition = value, new Vector3(0.05f), 0.2f, vibrato: 100,
            fadeOut: true, randomness: 50).SetTarget(machine.Camera);
    }

    /// <summary>
    /// Turns a rarity with a fraction into a whole number of lights, rounded down, with
    /// RARITY_LIGHTS_COUNT lights to a rarity.
    /// </summary>
    private void ShowLight(float level) => gachaMachine?.ShowLightUp((int)MathF.Floor(level * GachaMachine.RARITY_LIGHTS_COUNT));

    private void ShowSummonsLeft(int used)
    {
        // The one in progress still counts as left: with 10 results and the third under way this
        // shows 10 - 3 + 1 = 8.
        if (gachaMachine != null)
            gachaMachine.ShowSummonCount(SummonResults.Count - used + 1, tween: false);
    }

    /// <summary>
    /// Brings the counter down when the charge is complete: for the third of 10 results it goes
    /// from 8 to 7, this time with a tween. Taps beyond the goal, or before there is a result, are
    /// ignored.
    /// </summary>
    private void ShowSlot(int taps)
    {
        if (taps != 0 && (currentResult == null || taps > totalTaps))
            return;

        if (currentResult != null && gachaMachine != null)
        {
            Log.Info($"tapCounts={taps} totalTaps={totalTaps}");
            if (taps >= totalTaps)
                gachaMachine.ShowSummonCount(SummonResults.Count - numberOfSummonsUsed.Value, tween: true);
        }
    }

    private void OnItemPulled() => GachaMachineCarousel?.HideAllItems();

    /// <summary>
    /// Shows the result and holds it for two seconds. On the last one the tap area stays and opens
    /// the results; otherwise it is hidden, and the routine ends until SummonNext runs.
    /// </summary>
    private IEnumerator OnEndSingleSummon()
    {
        var result = currentResult!;
        var isLast = numberOfSummonsUsed.Value >= SummonResults.Count;
        ServiceLocator.Get<GachaMachineItemRevealSignal>().Dispatch(result.Rarity, isLast);
        heroName.Text = result.Name.ToUpperInvariant();
        cheersFrame.Object.SetActive(true);
        tapArea.Object.SetActive(true);
        if (result.Data is CharacterStatData hero)
            ShowHero(hero, result);

        yield return Wait.Seconds(2);
        if (!isLast)
        {
            tapArea.Object.SetActive(false);
            yield break;
        }

        tapArea.Object.SetActive(true);
        // Whatever the tap area did before is removed, so a tap after the last result only opens
        // the results.
        tapArea.Clicked.RemoveAllListeners();
        tapArea.Clicked.AddListener(ShowSummonResult);
    }

    /// <summary>
    /// Fills the traits and the shard panel before the shard timeline plays. Sprites arrive through
    /// atlas callbacks, which may run when parts of the view are already gone, hence the OrNull
    /// checks.
    /// </summary>
    internal void ShowHero(CharacterStatData hero, GachaResultInfo result)
    {
        summonedHeroElement.Transform.Parent!.Object.SetActive(true);
        summonedHeroElement.Text = hero.element.ToString();
        SpriteAtlases.GetSprite(summonedHeroElementIcon, SpriteAtlases.MAIN_ATLAS, PlayerGameDataMaster.elementSpriteName[(int)hero.element]);
        // Goes over the two pills, not the hero's roles: a hero with one role hides the second
        // pill, and roles beyond the second are not shown.
        for (var i = 0; i < summonedHeroRoles.Length; i++)
        {
            var hasRole = i < hero.Role.Length;
            summonedHeroRoles[i].Transform.Parent!.Object.SetActive(hasRole);
            // Hiding the pill is not enough, because its activation track would turn it on again
            // when the timeline plays.
            heroShardTimeline.MuteTrack($"Role{i + 1}Active", !hasRole);
            if (hasRole)
                summonedHeroRoles[i].Text = UIText.Get($"!!TITLE_ROLE_{hero.Role[i]}");
        }

        SpriteAtlases.Load(SpriteAtlases.MAIN_ATLAS, atlas =>
        {
            foreach (var (index, icon) in summonedHeroRoleIcons.Index().Where(entry => entry.Index < hero.Role.Length))
                icon.OrNull()?.Sprite = atlas.GetIconByRole(hero.Role[index]);
        });

        if (result.ReferenceData is Character character)
        {
            // The count starts from what the hero held before this pull, as the bar does: the hero's own count already
            // holds the shards of every pull of the summon.
            var (_, needed) = result.Goal ?? ShardGoal.Of(character);
            shardCount.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}",
                FormatNumberHelper.ConvertToCurrencyNumber(result.BeforeAmount), FormatNumberHelper.ConvertToCurrencyNumber(needed));
        }

        shardAmount.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", result.Amount);
        SpriteAtlases.Load(SpriteAtlases.HERO_AVATAR_ATLAS, avatars =>
            shardAvatar.OrNull()?.Sprite = avatars.GetSprite(hero.AvatarUISrc) ?? avatars.GetSprite(AvatarPlaceholder));
        currencyIcon.SetIcon(result.rootData, CurrencyCategory.None);
        SpriteAtlases.Load(SpriteAtlases.MAIN_ATLAS, atlas =>
        {
            // Checks the whole view at once, as the stars and the plus image below belong to it.
            if (this.OrNull() == null)
                return;
            if (result.ReferenceData is Character owned)
                SetStarHeroHelper.SetStars(stars, owned, atlas);
            starPlusImage.Sprite = atlas.GetSprite($"UI_HERO_CARD_STAR_{hero.rarity.ToString().ToUpperInvariant()}");
        });
    }

    /// <summary>
    /// Called by the machine's event to play the shards from the start, and by a tap with true to
    /// skip to their end. Results other than heroes have no shards; on the last of them only the
    /// hint to continue is played.
    /// </summary>
    private void OnShardsReveal(bool showImmediately)
    {
        var isLast = numberOfSummonsUsed.Value >= SummonResults.Count;
        if (currentResult?.Data is not CharacterStatData)
        {
            if (isLast)
                tapToContinueTimeline.Play(0.0);
            return;
        }

        // Keeps the timeline from playing again for shards that have already been shown.
        if (shardRevealed)
            return;

        if (currentResult.ReferenceData is Character character)
            ConfigureShardTimeline(character, currentResult, isLast);
        else
            Log.Error($"Reference data is not character ?? {currentResult.ReferenceData}");

        if (showImmediately)
        {
            shardRevealed = true;
            // Jumps forward only: a timeline already past the skip time runs on, and the tap does
            // not throw it back.
            if (heroShardTimeline.Time < ShardSkipTime)
                heroShardTimeline.Play(ShardSkipTime, force: true);
        }
        else
        {
            heroShardTimeline.Play(ShardStartTime);
        }
    }

    /// <summary>
    /// Has to run before the timeline plays, as it changes clips and mutes that carry over from the
    /// result before.
    /// </summary>
    private void ConfigureShardTimeline(Character character, GachaResultInfo result, bool isLast)
    {
        // Counted towards what the hero needed when the shards came: they may have paid for its unlock since.
        var (isUnlocked, needed) = result.Goal ?? ShardGoal.Of(character);
        var (before, after) = (result.BeforeAmount, result.AfterAmount);
        Log.Info($"From {before} to {after} / {needed}");
        // Reaching the goal shows the arrow whether or not the hero is unlocked, but only an
        // unlocked hero gains a star. 45 of 40 shards on a locked hero give the arrow and fill
        // effects without the star effect.
        var canUpgrade = isUnlocked && after >= needed;
        var showsArrow = canUpgrade || (!isUnlocked && after >= needed);
        upArrow.SetActive(showsArrow);
        // The casts keep the division from being a whole-number one: from 10 to 30 of 40 the bar
        // runs from 0.25 to 0.75, where integers would give 0 both times.
        SetSlider(heroShardTimeline, ShardBarOutput, (float)before / needed, (float)after / needed);
        heroShardTimeline.MuteTrack(UpArrowOutput, !showsArrow);
        heroShardTimeline.MuteTrack("FillEffect1", !showsArrow);
        heroShardTimeline.MuteTrack("FillEffect2", !showsArrow);
        heroShardTimeline.MuteTrack(StarOutput, !canUpgrade);
        heroShardTimeline.MuteTrack(LastResultOutput, !isLast);
        // The doubled braces survive this first formatting: with 40 needed the counter gets "{0} /
        // 40" and puts its running value in the place left open.
        SetCounter(heroShardTimeline, ShardCountOutput, before, after, string.Format(CultureInfo.InvariantCulture, "{{0}} / {0}",
            FormatNumberHelper.ConvertToCurrencyNumber(needed)));
    }

    /// <summary>
    /// Started by SumonFinishedSignal or by a tap after the reveal. When the list is used up it
    /// only logs a warning, and the results are opened from the tap area instead.
    /// </summary>
    private void SummonNext()
    {
        if (numberOfSummonsUsed.Value >= SummonResults.Count)
        {
            Log.Warning($"{Object.Name}--PullRoomView::NextSummon()  No summon left???");
            return;
        }

        summonRoutine = StartRoutine(Summon(OnStartSingleSummon, OnEndSingleSummon));
    }

    /// <summary>
    /// Starts the wait for the hint over, with one pending at most. It runs on the shared runner
    /// and not on this view, so OnDestroy has to cancel it.
    /// </summary>
    private void ScheduleTutorial()
    {
        tapHint?.Stop();
        tapHint = ServiceLocator.Get<IRoutineRunner>().StartCoroutine(ShowHintLater());
    }

    /// <summary>
    /// Stops a hint that is still waiting and also hides one that is already showing.
    /// </summary>
    private void CancelScheduledTutorial()
    {
        tapHint?.Stop();
        tapHint = null;
        gachaMachine?.ShowTutorial(false);
    }

    private IEnumerator ShowHintLater()
    {
        yield return Wait.Seconds(2);
        gachaMachine?.ShowTutorial(true);
    }
}
