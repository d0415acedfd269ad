/*
 * Drives the skill tab from hero data to price and request. RefreshData first has CheckSkillBadge
 * give each icon fresh skill data, then OnSelectSkill selects a slot, which fills the level list,
 * the price and the free offer. OnLevelUp sends the request at the price last shown, and the
 * response signals bring the outcome back. The selection lives in currentPosition and _curSkill,
 * which change together in OnSelectSkill. Init wires the signals and buttons, and OnDestroy takes
 * them off again.
 */
using Vexhollow.TutorialSystem;

namespace Vexhollow.Devevez;

/// <summary>
/// The skills of the chosen hero, one selected with its levels listed, and the level-up of the selected one. A level-up
/// is applied at once, and the tab then plays it out with the list of levels scrolling on, taking no taps meanwhile.
/// </summary>
public sealed partial class HeroRoomSkillTabView : View
{
    /// <summary>The skill that awakening brings, which this tab always shows locked.</summary>
    private const int AwakeningSlot = 3;

    internal readonly List<CharacterSkillView> lstSkills = [];
    internal HeroRoomSkillListView _skillListView = null!;
    internal Label txtName = null!;
    internal Button btnLevelUp = null!;
    internal CurrencyView levelUpPrice = null!;
    internal SceneObject objSkillUpCurrency = null!;
    internal CurrencyView skillUpCurrency = null!;
    internal SceneObject BottomGroup = null!;
    internal Button? buttonFreePower;
    internal SceneObject timeLeftObject = null!;
    internal Label textTimeLeft = null!;
    internal BadgeNotification levelUpSkillNotiImage = null!;
    internal Color normalColor = Color.White;

    private readonly SignalListeners listeners = new();
    /// <summary>
    /// Feeds the badge on the level-up button; CheckSkillBadge copies the selected icon's
    /// LevelUpAble into it.
    /// </summary>
    private readonly ReactiveProperty<int> levelupAble = new();
    private Character? _character;
    /// <summary>
    /// The data object of the selected icon. CheckSkillBadge replaces those objects, so a slot has
    /// to be selected again before this one is current.
    /// </summary>
    private CharacterSkillDynamicData? _curSkill;
    /// <summary>
    /// The price last shown by UpdateSkillCurrencyView, which ShowStock compares with the stock and
    /// OnLevelUp sends.
    /// </summary>
    private Cost _levelUpCost;
    /// <summary>
    /// Counted from 1, while lstSkills and the level-up request count from 0.
    /// </summary>
    private int currentPosition = 1;
    /// <summary>
    /// While set, OnLevelUp ignores taps.
    /// </summary>
    private bool isAnimating;

    public List<CharacterSkillView> SkillViews => lstSkills;

    public int CurrentPosition => currentPosition;

    public CanvasGroup CanvasGroup => field ??= Object.GetOrAddComponent<CanvasGroup>();

    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    private static ToastMessage Toast => ServiceLocator.Get<ToastMessage>();

    /// <summary>
    /// Skills that could be raised and are no longer news, which carry no badge; a skill leaves the list once it can no
    /// longer be raised, or once it has been.
    /// </summary>
    internal static List<int> SeenSkills
    {
        // Hands out a new list each time, so a change to it is kept only when the list is assigned
        // back.
        get => [.. ServiceLocator.Get<ISaveData>().Get(SaveKeys.OLD_UPGRADABLE_SKILLS, new List<int>())];
        set => ServiceLocator.Get<ISaveData>().Save(value, SaveKeys.OLD_UPGRADABLE_SKILLS);
    }

    public void Init()
    {
        ServiceLocator.Replace(this);
        btnLevelUp.Clicked.AddListener(OnLevelUp);
        buttonFreePower?.Clicked.AddListener(OnClickButtonFreePowerUp);
        listeners.Add(ServiceLocator.Find<HeroRoomCharacterItemSelectedSignal>(), OnDataReady);
        listeners.Add(ServiceLocator.Find<HeroRoomUpdateCharacterDataSignal>(), RefreshData);
        listeners.Add(ServiceLocator.Find<LevelUpSkillResponseSignal>(), OnLevelUpSkillResponse);
        // Unheard, a refusal that undoes the raise mid-animation leaves the tab locked and its level-up button dead.
        listeners.Add(ServiceLocator.Find<LevelUpSkillFailResponseSignal>(), OnLevelUpSkillFailed);
        // Taken off before it is added, so that a second Init does not leave the handler on the
        // timeline twice.
        powerUpTimeline.Stopped -= OnAnimationStopped;
        powerUpTimeline.Stopped += OnAnimationStopped;
        currentPosition = 1;
        CanvasGroup.Interactable = true;
    }

    /// <summary>Redraws for the hero, or for the hero shown when none is given. Only the badges follow while hidden.</summary>
    public void RefreshData(Character? hero)
    {
        _character = hero ?? _character;
        // Has to come before OnSelectSkill, which reads the skill data and unlocked flags set
        // here, and before the visibility test, so that a hidden tab still counts its badges.
        CheckSkillBadge();
        if (_character == null || !Object.ActiveInHierarchy)
        {
            return;
        }

        CanvasGroup.Interactable = true;
        _skillListView.Scroller.ScrollView.Vertical = true;
        // A hero not yet unlocked shows its skills without the row of price and buttons.
        BottomGroup.SetActive(_character.Unlocked);
        // Selecting the same slot again picks up the new data object and restores the highlight
        // that CheckSkillBadge cleared.
        OnSelectSkill(currentPosition);
    }

    /// <summary>
    /// Another hero starts from the first slot, whereas RefreshData alone keeps the slot that was
    /// selected.
    /// </summary>
    public void OnDataReady(Character hero)
    {
        currentPosition = 1;
        RefreshData(hero);
    }

    public void OnEnableWithCanvas() => lstSkills.ForEach(icon => icon.btnSkillItem.Interactable = true);

    public void OnDisableWithCanvas() => lstSkills.ForEach(icon => icon.btnSkillItem.Interactable = false);

    /// <summary>Counts skills that can be raised now, for the badges of the tab, the icons and the button.</summary>
    public void CheckSkillBadge()
    {
        if (_character is not { StaticData: { } row } hero)
        {
            return;
        }

        var badges = ServiceLocator.Get<BadgeNotificationsManager>();
        // Starts from zero and is counted up in the loop, so repeated calls do not add to an
        // earlier count.
        badges.NewSkillUpgradable.Value = 0;
        var abilities = ServiceLocator.Get<HeroAbilityDatabase>();
        var seen = SeenSkills;
        var forgotten = false;
        foreach (var (index, icon) in lstSkills.Index())
        {
            var position = index + 1;
            var id = row.skillIds.ElementAtOrDefault(index);
            // A slot past the end of the hero's skills, or one whose id has no ability, is
            // emptied: with two skill ids, the third icon gets null data and OnSelectSkill then
            // refuses it.
            if (index >= row.skillIds.Count || abilities.GetValueOrDefault(id) is not { } ability)
            {
                icon.SkillData = null;
                icon.UpdateSkillData();
                continue;
            }

            icon.SkillData = new CharacterSkillDynamicData(id, hero.SkillLevels[index], position) { StaticData = ability };
            icon.isSelected.Value = false;
            icon.isUnlocked.Value = position != AwakeningSlot;
            // This runs again on the same icons, and without the clearing one tap would select the
            // slot several times over. Each listener captures its own position, as the variable is
            // declared inside the loop.
            icon.btnSkillItem.Clicked.RemoveAllListeners();
            icon.btnSkillItem.Clicked.AddListener(() => OnSelectSkill(position));
            icon.UpdateSkillData();
            var canRaise = CanRaise(hero, icon);
            // The right side of |= is evaluated even when forgotten is already true, so each skill
            // that can no longer be raised is removed. A skill seen at enough points, then short
            // of them, counts as news once the points suffice again.
            forgotten |= !canRaise && seen.Remove(id);
            var isNews = canRaise && !seen.Contains(id);
            icon.LevelUpAble.Value = isNews ? 1 : 0;
            badges.NewSkillUpgradable.Value += isNews ? 1 : 0;
        }

        // Saved only when an id was dropped, which spares a write on most refreshes.
        if (forgotten)
        {
            SeenSkills = seen;
        }

        levelupAble.Value = lstSkills.ElementAtOrDefault(currentPosition - 1)?.LevelUpAble.Value ?? 0;
    }

    public void OnSelectSkill(int position)
    {
        // A position outside the list finds no icon, since 0 becomes index -1 and yields null; the
        // current selection then stays.
        if (lstSkills.ElementAtOrDefault(position - 1) is not { SkillData: { } skill } icon)
        {
            return;
        }

        // A tap on the locked slot explains itself and leaves the earlier selection in place.
        if (position == AwakeningSlot && !icon.isUnlocked.Value)
        {
            Toast.ShowMessage("!!SKILL_UNLOCKS_WITH_AWAKENING");
            return;
        }

        // The old highlight goes off before the new one comes on, so selecting the current slot
        // again still ends highlighted.
        lstSkills.ElementAtOrDefault(currentPosition - 1)?.isSelected.Value = false;
        currentPosition = position;
        _curSkill = skill;
        icon.isSelected.Value = true;
        txtName.Text = skill.StaticData.SkillName;
        _skillListView.SetSkillLevelData(skill, false);
        UpdateSkillCurrencyView();
        // Hidden first because SetUpAdButton may return without touching the button, which would
        // leave the previous skill's offer on show.
        buttonFreePower?.Object.SetActive(false);
        timeLeftObject.SetActive(false);
        SetUpAdButton();
        TellTutorialOfSelection(skill);
    }

    public void UpdateSkillCurrencyView()
    {
        if (_curSkill is not { } skill)
        {
            return;
        }

        // At the last level there is no next price: with a total of 5, level 5 hides the button
        // and the stock, while level 4 still shows both.
        var atTop = skill.Level.Value >= skill.StaticData.TotalLevel;
        btnLevelUp.Object.SetActive(!atTop);
        objSkillUpCurrency.SetActive(!atTop);
        if (atTop)
        {
            return;
        }

        _levelUpCost = PriceOf(skill);
        levelUpPrice.UpdateView(_levelUpCost);
        ShowStock();
        TellTutorialOfPrice(skill);
    }

    protected override void OnStart()
    {
        // Removed before it is added so that the tick calls SetUpAdButton once.
        TimerManager.EveryOneSecond -= SetUpAdButton;
        TimerManager.EveryOneSecond += SetUpAdButton;
        new BadgeNotifier(levelUpSkillNotiImage, levelupAble).AddTo(this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Catches up on what was skipped while the tab was hidden, when RefreshData stops after
        // the badges.
        if (ServiceLocator.Find<HeroRoomCharacterListView>()?.currentChosenCharacterData is { } hero)
        {
            RefreshData(hero);
        }
    }

    protected override void OnDestroy()
    {
        // The event is static and outlives the tab, so a handler left on it would keep being
        // called on a destroyed view.
        TimerManager.EveryOneSecond -= SetUpAdButton;
        listeners.RemoveAll();
        btnLevelUp.Clicked.RemoveListener(OnLevelUp);
        buttonFreePower?.Clicked.RemoveListener(OnClickButtonFreePowerUp);
        ServiceLocator.Withdraw(this);
    }

    /// <summary>The player's stock of the price's currency, and the price in red while the stock falls short of it.</summary>
    private void ShowStock()
    {
        var held = Player.GetResourceValue(_levelUpCost.Name);
        skillUpCurrency.UpdateView(held, _levelUpCost.Name);
        // A price of 3 turns red with 2 held and keeps its normal colour with 3, the same limit at
        // which OnLevelUp accepts the tap.
        levelUpPrice.GetTextValue().Color = _levelUpCost.Value > held ? Palette.TextBad : normalColor;
    }

    /// <summary>The level row of a skill holds the price of the next level.</summary>
    private static Cost PriceOf(CharacterSkillDynamicData skill) =>
        skill.StaticData.GetDataByLevel(skill.Level.Value)?.LeveUpCost ?? default;

    /// <summary>
    /// Decides the badges only, working the price out for each icon's own skill, since _levelUpCost
    /// covers just the selected one.
    /// </summary>
    private static bool CanRaise(Character hero, CharacterSkillView icon) =>
        hero.Unlocked && icon.isUnlocked.Value && icon.SkillData is { } skill
        && skill.Level.Value != skill.StaticData.TotalLevel
        && Player.GetResourceValue(PriceOf(skill).Name) >= PriceOf(skill).Value;

    private void OnLevelUp()
    {
        if (_character is not { } hero || _curSkill is not { } skill || isAnimating)
        {
            return;
        }

        // The stock is read afresh at the tap, as it may have changed since the price was drawn.
        if (Player.GetResourceValue(_levelUpCost.Name) < _levelUpCost.Value)
        {
            Toast.ShowMessage("!!NOT_ENOUGH_SKILL_POINTS");
            return;
        }

        // The final false marks a paid raise; the free one from a video sends true.
        ServiceLocatorLazy.Instance.Resolve<HeroLevelUpSkillAPIHandler>()
            .SendRaw(hero.StaticId, skill.Id.Value, _levelUpCost, currentPosition - 1, false);
    }

    /// <summary>
    /// Breaks off the open tutorial task when the selected skill is already too high for its step.
    /// Each row names the task, where its target is looked up, how far below the target the limit
    /// lies, and the step to mark.
    /// </summary>
    private void TellTutorialOfSelection(CharacterSkillDynamicData skill)
    {
        (TutorialTaskName Task, int Row, int SubAction, int Below, TutorialStepName Step)[] checks =
        [
            (TutorialTaskName.BeginnerAchievement13, 100, 2, 0, TutorialStepName.None),
            (TutorialTaskName.BeginnerAchievement112, 180, 0, 0, TutorialStepName.SelectASkillLevelLower2),
            (TutorialTaskName.BeginnerAchievement28, 179, 0, 1, TutorialStepName.SelectASkillLevelLower3),
            (TutorialTaskName.BeginnerAchievement212, 179, 0, 1, TutorialStepName.SelectASkillLevelLower3),
            (TutorialTaskName.BeginnerAchievement37, 214, 0, 1, TutorialStepName.SelectASkillLevelLower4),
        ];
        if (HeroRoomTutorial.FirstOpen(checks, check => check.Task) is not { } open
            || HeroRoomTutorial.Target(open.Row, open.SubAction) is not { } target)
        {
            return;
        }

        Log.Info($"Select skill {skill.Id.Value} {skill.Level.Value} vs {target}");
        // With a target of 3 and Below at 1 the limit is 2: a skill at level 2 breaks the task,
        // one at level 1 lets it go on.
        if (skill.Level.Value >= target - open.Below)
        {
            TutorialManager.MarkTaskBreak(open.Task, open.Step);
        }
    }

    /// <summary>
    /// The same kind of check, made once a price is shown, so a skill at its last level does not
    /// reach it.
    /// </summary>
    private void TellTutorialOfPrice(CharacterSkillDynamicData skill)
    {
        (TutorialTaskName Task, int Row, TutorialStepName Step)[] checks =
        [
            (TutorialTaskName.BeginnerAchievement112, 0, TutorialStepName.SelectAHeroSkillLevelLower2),
            (TutorialTaskName.BeginnerAchievement212, 179, TutorialStepName.SelectAHeroSkillLevelLower3),
            (TutorialTaskName.BeginnerAchievement37, 214, TutorialStepName.SelectASkillLevelLower4),
        ];
        if (HeroRoomTutorial.FirstOpen(checks, check => check.Task) is not { } open)
        {
            return;
        }

        // Row 0 stands for no target: the task is marked whatever the skill's level.
        if (open.Row == 0)
        {
            TutorialManager.MarkTaskBreak(open.Task, open.Step);
            return;
        }

        if (HeroRoomTutorial.Target(open.Row) is { } target)
        {
            Log.Info($"Level up skill {skill.Id.Value} {skill.Level.Value} vs {target}");
            // Here the limit is the target itself: with a target of 3, level 2 goes on and level 3
            // breaks the task.
            if (skill.Level.Value >= target)
            {
                TutorialManager.MarkTaskBreak(open.Task, open.Step);
            }
        }
    }
}
