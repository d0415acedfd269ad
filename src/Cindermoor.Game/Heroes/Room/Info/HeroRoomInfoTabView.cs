/*
 * Shows one hero in the info tab and turns taps on its buttons into level-up, tier-up and unlock
 * requests. Init wires buttons and signals once; a selection or update signal then leads through
 * FillData to Redraw, which fills the controls and lets SetUpButtons choose the visible buttons
 * and their prices. A tap checks the shown hero and sends a request, and the response signals come
 * back to handlers that animate or present the change and dispatch the update signal for a redraw.
 * All of them share _character, and a running level-up count makes Redraw leave the level, power
 * and stats alone.
 */
using System.Globalization;
using Vexhollow.TutorialSystem;

namespace Vexhollow.Devevez;

/// <summary>
/// The first tab of the hero panel: who the hero is, what it can do, and its level-up, tier-up and unlock. The
/// requests change the hero as they are sent, so the tab redraws from their signals at once.
/// </summary>
public sealed partial class HeroRoomInfoTabView : View
{
    /// <summary>
    /// Layout fills these three lists once, and their order is the order on screen; redrawing
    /// changes the entries but does not add or remove any.
    /// </summary>
    internal readonly List<StatsHeroRoomItemView> lstStatItems = [];
    internal readonly List<Image> lstStars = [];
    internal readonly List<Image> Roles = [];
    internal Image imgElement = null!;
    internal Image imgRarityTag = null!;
    internal Image imgRarityHeader = null!;
    internal Image imgRarityDivLine = null!;
    internal Label txtRarityTag = null!;
    internal Label txtPower = null!;
    internal Label txtName = null!;
    internal Label txtCurLevel = null!;
    internal Label txtMaxLevel = null!;
    internal Button btnRepresentative = null!;
    internal SceneObject frameSelectedRepresentative = null!;

    /// <summary>The table row of the hero shown.</summary>
    internal CharacterStatData _staticCharacterData = null!;
    internal PlayerShardProgressView _playerShardProgressView = null!;
    internal SceneObject groupButton = null!;
    internal Button buttonLevelUp = null!;
    internal CurrencyView levelUpCurrencyView = null!;
    internal Button buttonFindShard = null!;
    internal Button buttonTierUp = null!;
    internal CurrencyView tierUpCurrencyView = null!;
    internal Button buttonUnlock = null!;
    internal Label txtUnlockBtn = null!;
    internal Image imgUnlockBtn = null!;
    internal SceneObject txtMaxLevelNotify = null!;
    internal SceneObject txtMaxRankNotify = null!;
    internal SceneObject txtMaxLevel_RankNotify = null!;
    internal Button buttonFreeWatchAds = null!;
    internal SceneObject timeLeftObject = null!;
    internal Label textTimeLeft = null!;
    internal BadgeNotification levelupNotification = null!;
    internal BadgeNotification tierupNotification = null!;
    /// <summary>
    /// May be null: OnEnhanced then ends the tier-up itself instead of handing it to the
    /// presentation.
    /// </summary>
    internal HeroRoomUpUpgradePanelView? _upgradePanelView;

    /// <summary>
    /// Holds only the flag subscriptions of the hero on show, so it is emptied at each change of
    /// hero, whereas the signals in listeners last as long as the tab.
    /// </summary>
    private readonly List<IDisposable> infoTabNotiListener = [];
    private readonly SignalListeners listeners = new();
    private BadgeNotifier? levelupBadgeNotifier;
    private BadgeNotifier? tierupBadgeNotifier;
    private SpriteAtlas? MainUIAtlas;
    /// <summary>
    /// Null until the first hero is shown, and from then on never set back to null, since FillData
    /// keeps the old hero when it is given none.
    /// </summary>
    private Character? _character;
    /// <summary>
    /// The price last put on the level-up button. OnLevelUp checks the player's gold against this
    /// value, so it is right only if the tab is redrawn after each change of level.
    /// </summary>
    private Cost levelUpCost;
    private Cost tierUpCost;

    public Character? ShownCharacter => _character;

    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    private static ToastMessage Toast => ServiceLocator.Get<ToastMessage>();

    /// <summary>Called once by the hero panel when it is made.</summary>
    public void Init()
    {
        ServiceLocator.Replace(this);

        // The representative is not changed here.
        btnRepresentative.Clicked.AddListener(static () => { });
        buttonLevelUp.Clicked.AddListener(OnLevelUp);
        buttonFindShard.Clicked.AddListener(FindShards);
        buttonTierUp.Clicked.AddListener(OnTierUp);
        buttonUnlock.Clicked.AddListener(OnUnlock);
        buttonFreeWatchAds.Clicked.AddListener(OnFreeLevelUp);
        listeners.Add(ServiceLocator.Find<HeroRoomCharacterItemSelectedSignal>(), OnCharacterSelected);
        listeners.Add(ServiceLocator.Find<HeroRoomUpdateCharacterDataSignal>(), FillData);
        listeners.Add(ServiceLocator.Find<EnhanceCharacterResponseSignal>(), OnEnhanced);
        listeners.Add(ServiceLocator.Find<LevelUpCharacterResponseSignal>(), OnLevelledUp);
        // Unheard, the refusal would leave the tab on the refused level, pricing the next level-up at the wrong row.
        listeners.Add(ServiceLocator.Find<LevelUpCharacterFailResponseSignal>(), OnLevelUpUndone);
        listeners.Add(ServiceLocator.Find<HeroRoomUnlockCharacterResponseSignal>(), OnUnlocked);
        listeners.Add(ServiceLocator.Find<RuneSwitchEquipSuccessSignal>(), OnRuneSwitched);
        listeners.Add(ServiceLocator.Find<UpdateRuneDataSignal>(), OnRuneUpdated);
    }

    /// <summary>Shows a hero, or redraws the one shown.</summary>
    public void FillData(Character? hero)
    {
        _character = hero ?? _character;
        if (_character == null)
        {
            return;
        }

        LinkBadges(_character);

        // Also drawn before the atlas comes: a slow atlas would leave the hero chosen before on show, a missing one the
        // tab blank for good.
        Redraw(_character);
        // With the atlas at hand, the drawing above already has its stars and icons.
        if (MainUIAtlas != null)
        {
            return;
        }

        var shown = _character;
        SpriteAtlases.Load(SpriteAtlases.MAIN_ATLAS, atlas =>
        {
            MainUIAtlas = atlas;
            // The load may end after the tab is gone or another hero was chosen. That hero needs
            // no help from this callback: his own FillData call, made before the atlas came,
            // started a load of its own.
            if (this.Exists() && _character == shown)
            {
                Redraw(shown);
            }
        });
    }

    public void BindStatsInfo()
    {
        if (_character == null)
        {
            return;
        }

        foreach (var row in lstStatItems)
        {
            // A row whose stat the hero lacks keeps the text it had.
            if (_character.EntityStats.TryGetValue(row.StatType, out var stat))
            {
                row.GenerateStatString(stat, _character.CanLevelUp);
            }
        }
    }

    /// <summary>Nothing calls it; a layout may, to hold the buttons during an animation of its own.</summary>
    public void DisableButtons() =>
        Array.ForEach([buttonUnlock, buttonLevelUp, buttonTierUp], button => button.Interactable = false);

    protected override void OnStart()
    {
        // Removing first keeps a single subscription even if this runs twice; removing a handler
        // that is not there does nothing.
        TimerManager.EveryOneSecond -= OnEverySecond;
        TimerManager.EveryOneSecond += OnEverySecond;
    }

    protected override void OnDestroy()
    {
        // The event is reached through the type and not through this view, so a handler left on it
        // would keep the destroyed tab referenced and called each second.
        TimerManager.EveryOneSecond -= OnEverySecond;
        Array.ForEach([btnRepresentative, buttonLevelUp, buttonFindShard, buttonTierUp, buttonUnlock, buttonFreeWatchAds],
            button => button.Clicked.RemoveAllListeners());
        DropBadges();
        listeners.RemoveAll();
        ServiceLocator.Withdraw(this);
    }

    private void OnCharacterSelected(Character hero)
    {
        // Must come before FillData: while a count is playing, Redraw skips the level, power and
        // stats, and the new hero would appear with the numbers of the one before.
        StopLevelUpAnimation();
        FillData(hero);
    }

    private void Redraw(Character hero)
    {
        _staticCharacterData = hero.StaticData;
        // Hidden at each redraw because the offer may belong to another hero; OnEverySecond brings
        // it back at its next tick if it fits this one.
        buttonFreeWatchAds.Object.SetActive(false);
        timeLeftObject.SetActive(false);
        // Stars cannot be drawn without the atlas, so on the first showing they wait for the
        // second Redraw that FillData makes once it is loaded.
        if (MainUIAtlas != null)
        {
            SetStarHeroHelper.SetStars(lstStars, hero, MainUIAtlas);
        }

        txtName.Text = _staticCharacterData.DisplayName;
        imgElement.Sprite = MainUIAtlas?.GetIconByElement(_staticCharacterData.element);
        imgElement.Object.SetUITipComponent("Hero_Element", [_staticCharacterData.element.ToString()]);
        var rarity = ColorsRarityCollection.GetColorByRarity(_staticCharacterData.rarity)[0];
        imgRarityTag.Color = rarity;
        imgRarityDivLine.Color = rarity;
        imgRarityHeader.Color = rarity.WithAlpha(0.8f);
        // Makes a text key from the enum's name: a member called Rare would give "!!RARE", so each
        // rarity needs a text under its upper-case name.
        txtRarityTag.Text = "!!" + _staticCharacterData.rarity.ToString().ToUpperInvariant();
        txtMaxLevel.Text = "/" + hero.MaxLevel.ToString(CultureInfo.InvariantCulture);
        // During a level-up these numbers belong to the animation. Writing them here would jump to
        // the final values and set curPowerNumber, the start of the power count, to its end.
        if (!IsLevelUpAnimationPlaying)
        {
            txtCurLevel.Text = hero.Level.Value.ToString(CultureInfo.InvariantCulture);
            curPowerNumber = PowerHelper.GetHeroPower(hero);
            txtPower.Text = FormatNumberHelper.ConvertToCurrencyNumber(curPowerNumber);
            txtPower.Object.SetUITipComponent("Hero_Power", null, txtPower.Text);
            BindStatsInfo();
        }

        foreach (var (index, slot) in Roles.Index())
        {
            var role = _staticCharacterData.Role.ElementAtOrDefault(index);
            // Past the end of the array the role is merely the enum's default value, so the length
            // is checked as well: a hero with two roles leaves the third slot hidden.
            slot.Object.SetActive(index < _staticCharacterData.Role.Length && role != CharacterRole.None);
            slot.Sprite = MainUIAtlas?.GetIconByRole(role);
            slot.Object.SetUITipComponent("Hero_Role", [role.ToString()]);
        }

        var isRepresentative = hero.Id == Player.RepCharacterId.Value;
        frameSelectedRepresentative.SetActive(isRepresentative);
        btnRepresentative.Interactable = !isRepresentative;
        SetUpButtons(hero.isMaxLevel, hero.isMaxStar, hero.CanEnhance, hero.Unlocked);
        _playerShardProgressView.SetData(hero);
        _playerShardProgressView.Object.SetUITipComponent("Hero_Shards", null, hero.GetCharacterProgressInfo(0));
    }

    /// <summary>
    /// Hides everything first, then switches on what fits, so nothing from the previous hero
    /// remains. A locked hero gets just the unlock button; otherwise the level and the rank are
    /// settled separately, unless both are at their end and one shared notice replaces them. It
    /// reads _character as well as its arguments, so that must already be the hero being drawn.
    /// </summary>
    private void SetUpButtons(bool isMaxLevel, bool isMaxStar, bool canTierUp, bool isUnlocked)
    {
        SceneObject[] parts =
        [
            txtMaxLevelNotify, txtMaxRankNotify, txtMaxLevel_RankNotify, buttonUnlock.Object, buttonLevelUp.Object,
            buttonFindShard.Object, buttonTierUp.Object, groupButton,
        ];
        Array.ForEach(parts, part => part.SetActive(false));
        var hero = _character!;
        if (!isUnlocked)
        {
            var canPay = hero.IsAbleToUnlock();
            buttonUnlock.Object.SetActive(true);
            buttonUnlock.Interactable = true;
            txtUnlockBtn.Text = canPay ? "!!UNLOCK" : "!!FIND_SHARDS";
            imgUnlockBtn.Sprite = MainUIAtlas?.GetSprite(canPay ? "UI_Btn_Unlock" : "UI_Btn_blue");
            return;
        }

        groupButton.SetActive(true);
        if (isMaxLevel && isMaxStar)
        {
            txtMaxLevel_RankNotify.SetActive(true);
            return;
        }

        // This asks whether the table has a further level, which is not the same as the hero's
        // present cap. With 60 levels in the table and a hero capped at level 40, the button
        // stays, greyed, with the price of level 41; at level 60 the notice takes its place.
        if (hero.Level.Value < hero.StaticData.CountStatLevelData)
        {
            buttonLevelUp.Object.SetActive(true);
            buttonLevelUp.Interactable = true;
            buttonLevelUp.GetComponent<CanvasGroup>()!.Grey = isMaxLevel;
            // Costs are stored with the level they lead to, so a hero at level 7 pays what row 8
            // says. A missing row gives the default cost.
            levelUpCost = hero.StaticData.GetLevelData(hero.Level.Value + 1)?.LevelUpCost ?? default;
            levelUpCurrencyView.UpdateView(levelUpCost);
        }
        else
        {
            txtMaxLevelNotify.SetActive(true);
        }

        if (isMaxStar)
        {
            txtMaxRankNotify.SetActive(true);
        }
        else if (canTierUp)
        {
            buttonTierUp.Object.SetActive(true);
            buttonTierUp.Interactable = true;
            // The key is the star to be reached: going from 3 stars to 4 looks up entry 4.
            tierUpCost = hero.StaticData.EnhanceCosts.GetValueOrDefault(hero.Star.Value + 1).Cost;
            tierUpCurrencyView.UpdateView(tierUpCost);
        }
        else
        {
            buttonFindShard.Object.SetActive(true);
        }
    }

    private void OnLevelUp()
    {
        if (_character is not { } hero)
        {
            return;
        }

        // The greyed button still takes taps, so the cap is explained here. The Replace turns a
        // backslash and n written out in the text into a real line break.
        if (hero.isMaxLevel)
        {
            Toast.ShowMessage(UIText.Get("!!MAX_LEVEL_REACHED").Replace("\\n", "\n", StringComparison.Ordinal));
            return;
        }

        if (Player.GetResourceValue(levelUpCost.Name) < levelUpCost.Value)
        {
            Toast.ShowMessage("!!NOT_ENOUGH_GOLD");
            return;
        }

        ServiceLocatorLazy.Instance.Resolve<HeroLevelUpAPIHandler>().SendRaw(hero, false);
        // Comes after the request because sending it raises the level at once: with a target of
        // 10, a hero going from 9 to 10 already meets it here.
        TellTutorialOfLevel(hero);
    }

    /// <summary>
    /// Marks the steps of the beginner tasks that ask for a hero of some level, reading each target
    /// from the tutorial table.
    /// </summary>
    private static void TellTutorialOfLevel(Character hero)
    {
        if (HeroRoomTutorial.IsOpen(TutorialTaskName.BeginnerAchievement22))
        {
            if (HeroRoomTutorial.Target(173) is not { } target)
            {
                // An unreadable target ends the whole check, so the later tasks are not looked at
                // either.
                return;
            }

            if (hero.Level.Value >= target)
            {
                TutorialManager.MarkTaskBreak(TutorialTaskName.BeginnerAchievement22, TutorialStepName.SelectAHeroLevelLower10);
            }
        }

        (TutorialTaskName Task, int Row, TutorialStepName Step)[] later =
        [
            (TutorialTaskName.BeginnerAchievement211, 192, TutorialStepName.SelectAHeroLevelLower15),
            (TutorialTaskName.BeginnerAchievement32, 196, TutorialStepName.SelectAHeroLevelLower20),
        ];
        // Only the first open task of the list is compared, so its order matters: while the task
        // of row 192 is open, that of row 196 is not considered, whatever the hero's level.
        if (HeroRoomTutorial.FirstOpen(later, check => check.Task) is { } open
            && HeroRoomTutorial.Target(open.Row) is { } level && hero.Level.Value >= level)
        {
            TutorialManager.MarkTaskBreak(open.Task, open.Step);
        }
    }

    private void OnTierUp()
    {
        if (_character is not { CanEnhance: true } hero)
        {
            return;
        }

        // Sent before the request so that the false that ends the upgrade comes last; if the
        // answer arrived while sending, a true after it would leave the top bar held.
        ServiceLocator.Find<HeroRoomUnlockOrTireUp>()?.Dispatch(true);
        ServiceLocatorLazy.Instance.Resolve<HeroEnhanceAPIHandler>().SendRaw(hero);
    }

    private void OnUnlock()
    {
        if (_character is not { } hero)
        {
            return;
        }

        if (hero.Unlocked)
        {
            Log.Error($"Can not unlock hero character.Unlocked: {hero.Unlocked} character.IsAbleToUnlock {hero.IsAbleToUnlock()}");
            return;
        }

        // The same test made SetUpButtons label the button "find shards", so the tap leads to the
        // summon page as the label says.
        if (!hero.IsAbleToUnlock())
        {
            FindShards();
            return;
        }

        ServiceLocator.Find<HeroRoomUnlockOrTireUp>()?.Dispatch(true);
        ServiceLocatorLazy.Instance.Resolve<HeroUnlockAPIHandler>().SendRaw(hero);
    }

    /// <summary>
    /// An unlock from this tab has no presentation of its own to end, so it is over as soon as it has been applied: the
    /// top bar takes taps again and the tab shows the unlocked hero.
    /// </summary>
    private void OnUnlocked()
    {
        ServiceLocator.Find<HeroRoomUnlockOrTireUp>()?.Dispatch(false);
        if (_character != null)
        {
            ServiceLocator.Find<HeroRoomUpdateCharacterDataSignal>()?.Dispatch(_character);
        }
    }

    private static void FindShards() => ServiceLocator.Get<IDeepLinkService>().DeepLink(CMDeeplinkParam.SUMMON);

    private void OnEnhanced()
    {
        if (_character != null && _upgradePanelView is { } presentation)
        {
            presentation.ShowPanel(HeroRoomUpUpgradePanelView.TypePresentHeroPopup.TierUp, _character);
        }
        else if (_character != null)
        {
            // With no presentation to leave, nothing else would let the top bar go or redraw the raised hero.
            ServiceLocator.Find<HeroRoomUnlockOrTireUp>()?.Dispatch(false);
            ServiceLocator.Find<HeroRoomUpdateCharacterDataSignal>()?.Dispatch(_character);
        }
    }

    /// <summary>
    /// A level raised as it was asked for and then refused: its count stops, and the hero shows as the server holds him.
    /// The refusal is told before the hero is put back, so the tab redraws him once he is.
    /// </summary>
    private void OnLevelUpUndone()
    {
        StopLevelUpAnimation();
        if (_character is { } hero)
        {
            // Runs after the current call has finished, by which time the hero has been put back.
            // The tab may be destroyed in between, hence the check inside.
            Tween.DelayedCall(0, () =>
            {
                if (this.Exists())
                {
                    ServiceLocator.Find<HeroRoomUpdateCharacterDataSignal>()?.Dispatch(hero);
                }
            }).SetTarget(this);
        }
    }

    private void OnLevelledUp()
    {
        if (_character is not { } hero)
        {
            return;
        }

        // The animation must start before the update signal: it finds the changed stats by
        // comparing the rows with the hero, and a redraw first would leave no difference to count.
        // Once it is playing, the redraw leaves those rows alone, so BindStatsInfo writes them at
        // the end.
        PlayLevelUpAnimation(hero, BindStatsInfo);
        ServiceLocator.Find<HeroRoomUpdateCharacterDataSignal>()?.Dispatch(hero);
    }
}
