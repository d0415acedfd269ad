/*
 * Fills the battle result popup and runs its life from showing to leaving. FillData reads the
 * battle state and the result, gives each counter its range and starts the animation; Open then
 * sets CanvasAlpha to 1. That property is the switch for visibility: crossing to 1 or 0 goes
 * through SetVisible, which runs the enable and start steps by hand, since the object itself stays
 * active. The timeline calls back at its start and end, and the flags set there decide whether
 * taps count and whether a new showing skips the intro. LoadMainScene is the way out.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// What a player battle earned or cost. Data: an <see cref="EndBattleData"/>. It stays until the base is loaded. This file has
/// its life and its filling.
/// </summary>
public partial class PopupVictoryView : BasePopupView, IScreenCanvasGroupCustom
{
    private const float CameraSeconds = 1;

    /// <summary>
    /// Read from the save data by FillData and cleared when the prompt opens, so that the skip
    /// button and the end of the animation open it once between them.
    /// </summary>
    protected bool showFullChestPrompt;

    /// <summary>
    /// Set by the timeline's first event. SkipReplay uses it to tell a first showing from a return.
    /// </summary>
    private bool animationStarted;
    private bool animationCompleted;
    /// <summary>
    /// Once set it stays set: the continue button and the root button both lead to LoadMainScene,
    /// and only the first tap may load.
    /// </summary>
    private bool isLoadingMainScene;

    /// <summary>1 or more shows the popup and 0 or less hides it, without its object being switched.</summary>
    public virtual ReactiveProperty<float> CanvasAlpha { get; set; } = new();

    public virtual SceneObject RootView { get; set; } = null!;

    private static GameStateContext GameState => Contexts.sharedInstance.gameState;

    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    private static WinningStreakManager Streaks => ServiceLocator.Get<WinningStreakManager>();

    private static bool IsAttack => ServiceLocator.Get<IBattleTargetMode>().TargetMode.Value == BattleTargetModeEnum.OpponentBase;

    /// <summary>
    /// The state may hold no loot at all, and its value is read only if the flag says that it is
    /// there.
    /// </summary>
    private static float GoldLoot => GameState.hasGoldLoot ? GameState.goldLoot.value : 0;

    private static float FoodLoot => GameState.hasFoodLoot ? GameState.foodLoot.value : 0;

    /// <summary>
    /// Negative percentages count as 0 here, for the display and for IsBoosted. The raw versions
    /// keep the sign for the sum in BeforeBoost.
    /// </summary>
    private static float GoldBoost => GameState.hasGoldBoost ? Math.Max(GameState.goldBoost.value, 0) : 0;

    private static float FoodBoost => GameState.hasFoodBoost ? Math.Max(GameState.foodBoost.value, 0) : 0;

    private static float RawGoldBoost => GameState.hasGoldBoost ? GameState.goldBoost.value : 0;

    private static float RawFoodBoost => GameState.hasFoodBoost ? GameState.foodBoost.value : 0;

    private static bool IsBoosted => GoldBoost > 0 || FoodBoost > 0;

    public override void FillData(object data)
    {
        // Data of another type gives null, and the popup then falls back to the player's present
        // trophies and no chest.
        var result = data as EndBattleData;
        (goldLoot.Text, foodLoot.Text) = ($"{(int)GoldLoot}", $"{(int)FoodLoot}");
        // A friendly win brings no chest and so no slot index, and would open the full-chest prompt over free chest slots.
        fullChestSlots = result is { ChestId: > 0, ChestSlotIndex: -1 } && !TutorialManager.IsFTUE
            && GameState.hasBattleMode && GameState.battleMode.value == BattleMode.PVP;
        // Comes after fullChestSlots, which UpdateChestIcon reads to darken the chest, and before
        // CanUpgradeChest, which needs the slot and chest id stored here.
        SetupAnimation(baseBattleAnimation, result);

        var heroes = ServiceLocator.Find<BattleHeroesBehaviour>()?.BattleHeroes;
        // Runs over the cards, not the heroes: a card without a hero gets null and hides, and
        // heroes beyond the last card are left out.
        for (var i = 0; i < listHeros.Count; i++)
            SetData(i, heroes?.ElementAtOrDefault(i));

        // Without a result both ends are the same number, so the change shown is 0.
        ShowTrophiesAndLoot(result?.OldTrophy ?? Player.Trophy, result?.NewTrophy ?? Player.Trophy);
        ShowStreak();
        ShowBoosts();
        foreach (var (i, star) in listStars.Index())
            star.SetActive(GameState.hasStar && i < GameState.star.value);

        SetWatchAdsUpgradeChest(CanUpgradeChest());
        // A friendly defeat leaves the streak standing: the offer would ask the player to buy back a streak never lost.
        SetWatchAdsKeepWinningStreak(!IsPopupVictory && IsAttack && Streaks is { WinningStreak: 0, WinningStreakLast: > 0 });
        // Started only after the ranges and mutes above are set.
        PlayAnimation();
        showFullChestPrompt = ServiceLocator.Get<ISaveData>().Get("full_chest_prompt", true);
        Listen(ServiceLocator.Find<ChestSlotFreeSignal>(), OnChestSlotFree);
        // Removed before it is added, so that filling the popup again does not leave two listeners
        // on the button.
        baseBattleAnimation.ButtonSkip.Clicked.RemoveListener(ShowFullChestPrompt);
        baseBattleAnimation.ButtonSkip.Clicked.AddListener(ShowFullChestPrompt);
    }

    public override void Open()
    {
        // Shown before the base's open activates the popup, its start step could not start the camera's routine.
        base.Open();
        // This runs SetVisible through the subscription made in OnCreate, and with it the enable
        // and start steps.
        CanvasAlpha.Value = 1;
        (IsOpening, IsOpened) = (false, true);
        _blurBackground?.GetComponent<Button>()?.Interactable = false;
    }

    public virtual void SetupAnimation(BaseBattleAnimation animation, EndBattleData? data)
    {
        if (data == null)
        {
            SetDataAsDefault();
            return;
        }

        // Only the victory animation has the boost counters. The defeat popup brings another type,
        // which would fail this cast, so it overrides the whole method.
        var victory = (BattleVictoryAnimation)animation;
        // With nothing paid on top, the boost counters start and end at the loot taken, and the
        // labels keep their number.
        if (data.Rewards.Count == 0)
        {
            victory.SetChestGoldBoost((int)GoldLoot, (int)GoldLoot);
            victory.SetChestFoodBoost((int)FoodLoot, (int)FoodLoot);
        }

        foreach (var reward in data.Rewards)
        {
            // The reward's value is the end of the count, not an addition: loot of 800 with a gold
            // reward of 1200 counts from 800 to 1200. Any name other than gold goes to the food
            // counter.
            if (reward.Name == CurrencyData.GOLD)
                victory.SetChestGoldBoost((int)GoldLoot, reward.Value);
            else
                victory.SetChestFoodBoost((int)FoodLoot, reward.Value);
        }

        animation.SetLeagueValue(data.OldTrophy, data.NewTrophy);
        UpdateChestIcon(data.ChestId, data.ChestSlotIndex);
    }

    public void SetData(int index, HeroBehaviour? hero) => listHeros[index].FillData(hero);

    public void SetDataAsDefault()
    {
        // Slot -1 hides nothing by itself but makes CanUpgradeChest refuse; chest id 0 hides the
        // chest.
        baseBattleAnimation.SetLeagueValue(0, Player.Trophy);
        UpdateChestIcon(0, -1);
    }

    public void PlayAnimation() => baseBattleAnimation.PlayAnimation();

    public void OnAnimationStarted() => animationStarted = true;

    /// <summary>
    /// Called at the start of the timeline, so that a stray tap cannot leave before the counting
    /// ends.
    /// </summary>
    public void OnDisableBackToMain() => buttonBackToMain.Interactable = false;

    /// <summary>
    /// Reached from the timeline's closing event, or from SkipReplay when the popup was hidden
    /// before that event.
    /// </summary>
    public void OnAnimationWinComplete()
    {
        buttonBackToMain.Interactable = animationCompleted = true;
        ShowFullChestPrompt();
    }

    public void OnClickButtonStats()
    {
        // The tournament view is asked only after the animation is complete, and the normal
        // statistics open only if it declines.
        if (animationCompleted && !PopupTournamentBattleStats.ShowInsteadOfBattleStats())
            Popups.ShowPopup<PopupBattleResultStatsView>();
    }

    public void LoadMainScene()
    {
        if (isLoadingMainScene)
        {
            Log.Info("Main scene is loading !! Do not spam button");
            return;
        }

        Log.Info("Popup victory view: Load main screen");
        isLoadingMainScene = true;
        ServiceLocator.Get<GameSceneManager>().LoadBaseBuildingScene();
    }

    public void UpdateFullResourceStatus()
    {
        Mark(CurrencyData.MANA, fullManaNotification, foodLoot);
        Mark(CurrencyData.GOLD, fullGoldNotification, goldLoot);

        static void Mark(string currency, SceneObject marker, Label amount)
        {
            // Set in both directions, so that a storage with room again loses its mark and its
            // grey amount.
            marker.SetActive(Player.IsCurrencyFull(currency));
            amount.Color = marker.ActiveSelf ? new Color(0.5f, 0.5f, 0.5f, 1) : Color.White;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        RootView = Object;
        // Values between the limits are dropped: a fade through 0.4 changes nothing, 1 shows the
        // popup and 0 hides it.
        CanvasAlpha.Where(alpha => alpha is >= 1 or <= 0).Subscribe(alpha => SetVisible(alpha >= 1)).AddTo(this);
    }

    protected override void OnStart() => OnStartWithCanvas();

    protected override void OnEnable()
    {
        // An object enabled while its canvas is hidden skips the base's enable step; SetVisible
        // runs it later through OnEnableWithCanvas.
        if (CanvasAlpha.Value <= 0)
        {
            ShowRibbons(false);
            return;
        }

        base.OnEnable();
        SkipReplay();
    }

    protected virtual void OnEnableWithCanvas()
    {
        OnEnable();
        ShowRibbons(true);
    }

    protected virtual void OnDisableWithCanvas() => ShowRibbons(false);

    /// <summary>The start step, run again each time the popup is shown.</summary>
    protected virtual void OnStartWithCanvas()
    {
        // The object's own start may come while the popup is hidden. The step then waits for
        // SetVisible.
        if (CanvasAlpha.Value <= 0)
            return;

        base.OnStart();
        bottom.SetActive(false);
        imageBlackBlur.Object.SetActive(true);
        imageBlackBlur.Color = new Color(1, 1, 1, 0.5f);
        bottom.SetActive(true);
        StartRoutine(TurnOffCamera3D());
        // BattleKeepWinningStreakAPIHandler dispatches this signal after it has restored the
        // streak, so the listener reads the new value.
        Listen(ServiceLocator.Find<BattleKeepWinningStreakSignal>(), OnKeepWinningStreak);
        Listen(ServiceLocator.Find<BattleUpgradeChestSignal>(), OnBattleUpgradeChest);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var button in new[] { buttonBackToMain, buttonStatsBigger })
            button.Clicked.RemoveAllListeners();
        // The signals and the request handler are not owned by the popup. Left subscribed, they
        // would call into it after its destruction.
        ServiceLocator.Find<BattleKeepWinningStreakSignal>()?.RemoveListener(OnKeepWinningStreak);
        streakKeeper?.RemoveRequestFailedListener(OnKeepStreakRefused);
        ServiceLocator.Find<BattleUpgradeChestSignal>()?.RemoveListener(OnBattleUpgradeChest);
        ServiceLocator.Find<ChestSlotFreeSignal>()?.RemoveListener(OnChestSlotFree);
    }

    private static void Listen(Signal? signal, Action listener)
    {
        // The start step can run several times in one popup's life, and removing first keeps a
        // single subscription. A signal that is not registered is passed over.
        signal?.RemoveListener(listener);
        signal?.AddListener(listener);
    }

    private static void Listen<T>(Signal<T>? signal, Action<T> listener)
    {
        signal?.RemoveListener(listener);
        signal?.AddListener(listener);
    }

    private static IEnumerator TurnOffCamera3D()
    {
        yield return Wait.Seconds(CameraSeconds);
        // Looked up after the wait, so that a battle camera gone by then is simply skipped.
        ServiceLocator.Find<BattleCameraController>()?.DisableCam(true);
    }

    private void SetVisible(bool visible)
    {
        // Alpha alone would leave an invisible popup catching taps, so raycasts are switched with
        // it.
        var group = GetComponent<CanvasGroup>()!;
        (group.Alpha, group.BlocksRaycasts) = (visible ? 1 : 0, visible);
        if (!visible)
        {
            OnDisableWithCanvas();
            return;
        }

        OnEnableWithCanvas();
        OnStartWithCanvas();
    }

    private void ShowRibbons(bool visible)
    {
        foreach (var ribbon in ribbons)
            ribbon.SetActive(visible);
    }

    /// <summary>A popup that was hidden behind another does not play its intro again.</summary>
    private void SkipReplay()
    {
        if (CanvasAlpha.Value <= 0 || !animationStarted)
            return;

        // The jump lands behind the closing event, so a popup hidden halfway through its intro has
        // to be completed by hand.
        baseBattleAnimation.JumpToLoopPoint();
        if (!animationCompleted)
            OnAnimationWinComplete();
    }

    private void ShowTrophiesAndLoot(int oldTrophy, int newTrophy)
    {
        // A win from 64 to 94 gives 30, which the trophy counter shows as +30. A defeat from 94 to
        // 82 has no such track, so -12 is written straight to the label while the league counter
        // runs from 94 to 82.
        var change = Math.Abs(newTrophy - oldTrophy);
        leagueValue.Text = IsPopupVictory ? $"{oldTrophy}" : "0";
        leagueMinus.Text = IsPopupVictory || change == 0 ? "0" : $"-{change}";
        baseBattleAnimation.SetDataTrophy(0, change);
        baseBattleAnimation.SetChestGoldReward(BeforeBoost(GoldLoot, RawGoldBoost), (int)GoldLoot);
        baseBattleAnimation.SetChestFoodReward(BeforeBoost(FoodLoot, RawFoodBoost), (int)FoodLoot);

        // Takes the percentage back out of the loot: 1200 with a boost of 50 gives 1200 / 1.5 =
        // 800, and the counter runs from 800 to 1200. Without a boost it starts at 0.
        static int BeforeBoost(float loot, float percent) => IsBoosted ? (int)(loot / (percent / 100 + 1)) : 0;
    }

    private void ShowStreak()
    {
        var (last, current) = (Streaks.WinningStreakLast, Streaks.WinningStreak);
        // An attack counts from the previous streak to the present one. Otherwise a win holds the
        // present streak still, and a defeat shows 0.
        var (from, to) = IsAttack ? (last, current) : IsPopupVictory ? (current, current) : (0, 0);
        winningStreakLoot.Text = $"x{(IsPopupVictory ? to : from)}";
        baseBattleAnimation.SetWinningStreakCounter(from, to, "x{0}");
    }

    private void ShowBoosts()
    {
        foreach (var track in new[] { "BoostTitle", "BoostIcon", "BoostLoot" })
            baseBattleAnimation.MuteTrack(track, !IsAttack);
        // The percentages need a boost above 0 as well, while the title and icon show in any
        // attack.
        baseBattleAnimation.MuteTrack("BoostLootIcon", !IsAttack || !IsBoosted);
        (textGoldBonus.Text, textManaBonus.Text) = ($"{(int)GoldBoost}%", $"{(int)FoodBoost}%");

        var steps = ServiceLocator.Get<WinningStreakDatabase>();
        // A streak longer than the table keeps the last step: with 5 steps, a streak of 8 looks up
        // id 5. An id without data leaves the title empty and the icon off.
        var id = Math.Min(Streaks.WinningStreak, steps.Count);
        var step = steps.GetDataById(id);
        textBoostTitle.Text = step?.Description ?? "";
        imageBoostIcon.Enabled = step != null;
        if (step == null)
        {
            Log.Info($"dataWinning is null with id {id}");
            return;
        }

        // The atlas may arrive after the popup is gone, and OrNull then skips the write. An icon
        // missing from the atlas falls back to the first bonus chest.
        SpriteAtlases.Load(SpriteAtlases.MAIN_ATLAS, atlas =>
            imageBoostIcon.OrNull()?.Sprite = atlas.GetSprite(step.IconName) ?? atlas.GetSprite("UI_WS_ICON_BONUS_CHEST_1"));
    }
}
