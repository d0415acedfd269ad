/*
 * Switches the hero panel between its tabs and remembers which one to fall back on. OnCreate
 * fetches the hero list and calls Init, which subscribes to hero selection and tab changes;
 * OnStart then turns on the info tab. After that, OnChangeTabMenu reacts to each tab change, while
 * HeroRoomCharacterSelect may force the info tab for a locked hero. HeroRoomScreen passes the
 * opening and closing of the room on through the canvas methods.
 */
using Vexhollow.TutorialSystem;

namespace Vexhollow.Devevez;

/// <summary>
/// The right-hand panel of the hero room: the info, skills, runes and awakening tabs. Awakening is not open yet, so its
/// tab says so and gives way to the tab chosen before.
/// </summary>
public sealed partial class CharacterInfoPanelView : View
{
    internal HeroRoomInfoTabView HeroRoomInfoTabView = null!;
    internal HeroRoomSkillTabView HeroRoomSkillTabView = null!;
    internal HeroRoomAwakeningTabView HeroRoomAwakeningTabView = null!;

    /// <summary>Never set up here: the rune tab's page is the rune tree.</summary>
    internal HeroRoomRuneTabView? HeroRoomRuneTabView = null;
    internal RuneTreePreviewController RuneTreePreviewController = null!;
    internal TabGroup heroRoomTabGroup = null!;
    internal Tab tabInfo = null!;
    internal Tab tabSkills = null!;
    internal Tab tabAwaken = null!;
    internal Tab tabRune = null!;

    /// <summary>
    /// Pairs a tutorial task with the tab it needs: IsSkills true means tabSkills, false means
    /// tabInfo. Step is what MarkTaskBreak receives when that tab is off.
    /// </summary>
    private static readonly (TutorialTaskName Task, bool IsSkills, TutorialStepName Step)[] TabChecks =
    [
        (TutorialTaskName.BeginnerAchievement13, true, TutorialStepName.None),
        (TutorialTaskName.BeginnerAchievement15, false, TutorialStepName.SelectInfoTab),
        (TutorialTaskName.BeginnerAchievement111, false, TutorialStepName.SelectInfoTab),
        (TutorialTaskName.BeginnerAchievement112, true, TutorialStepName.SelectSkillTab),
        (TutorialTaskName.BeginnerAchievement22, false, TutorialStepName.SelectInfoTab),
        (TutorialTaskName.BeginnerAchievement27, false, TutorialStepName.SelectInfoTab),
        (TutorialTaskName.BeginnerAchievement28, true, TutorialStepName.SelectSkillTab),
        (TutorialTaskName.BeginnerAchievement211, false, TutorialStepName.SelectInfoTab),
        (TutorialTaskName.BeginnerAchievement212, true, TutorialStepName.SelectSkillTab),
        (TutorialTaskName.BeginnerAchievement213, false, TutorialStepName.SelectInfoTab),
        (TutorialTaskName.BeginnerAchievement32, false, TutorialStepName.SelectInfoTab),
        (TutorialTaskName.BeginnerAchievement37, true, TutorialStepName.SelectSkillTab),
        (TutorialTaskName.BeginnerAchievement39, false, TutorialStepName.SelectInfoTab),
        (TutorialTaskName.BeginnerAchievement311, false, TutorialStepName.SelectInfoTab),
    ];

    private HeroRoomCharacterListView HeroRoomCharacterListView = null!;
    private HeroRoomCharacterItemSelectedSignal? CharacterItemSelectedSignal;
    /// <summary>
    /// Null until the first change to a tab other than awakening. It never holds tabAwaken, so
    /// falling back to it cannot lead to awakening again.
    /// </summary>
    private Tab? previousTab;

    public Tab? CurrentTab => heroRoomTabGroup.CurrentTabs;

    public void Init()
    {
        CharacterItemSelectedSignal = ServiceLocator.Find<HeroRoomCharacterItemSelectedSignal>();
        CharacterItemSelectedSignal?.AddListener(HeroRoomCharacterSelect);
        HeroRoomInfoTabView.Init();
        HeroRoomSkillTabView.Init();
        HeroRoomAwakeningTabView.Init();
        heroRoomTabGroup.OnChange += OnChangeTabMenu;
    }

    /// <summary>
    /// HeroRoomScreen calls this once the hall is ready. Only the skills tab and the rune tree are
    /// told.
    /// </summary>
    public void OnEnableWithCanvas()
    {
        HeroRoomSkillTabView.OnEnableWithCanvas();
        RuneTreePreviewController.OnEnableWithCanvas();
    }

    /// <summary>
    /// Both Hide and Close of HeroRoomScreen lead here.
    /// </summary>
    public void OnDisableWithCanvas()
    {
        HeroRoomSkillTabView.OnDisableWithCanvas();
        RuneTreePreviewController.OnDisableWithCanvas();
    }

    /// <summary>A locked hero has no runes nor awakening to show, so the panel goes back to the info tab.</summary>
    public void HeroRoomCharacterSelect(Character hero)
    {
        if (!hero.Unlocked && (CurrentTab == tabAwaken || CurrentTab == tabRune))
        {
            tabInfo.IsOn = true;
        }
    }

    public void OnChangeTabMenu(Tab nextTab)
    {
        if (nextTab == tabRune)
        {
            // The rune tab shrinks the hero list unless it is small already; no other branch here
            // widens it again.
            if (!HeroRoomCharacterListView.isMiniScroller)
            {
                HeroRoomCharacterListView.ShowMinList();
            }

            previousTab = tabRune;
        }
        else if (nextTab == tabAwaken)
        {
            // previousTab stays untouched here, so coming from skills returns to skills; with
            // nothing remembered, info is used.
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!IN_DEVELOPMENT_COMING_SOON");
            (previousTab ?? tabInfo).IsOn = true;
        }
        else
        {
            previousTab = nextTab;
        }

        // Runs after every branch and reads the tabs' own state, not nextTab. With
        // BeginnerAchievement112 open and tabSkills off, the task is broken at SelectSkillTab;
        // with tabSkills on, nothing happens.
        if (HeroRoomTutorial.FirstOpen(TabChecks, check => check.Task) is { } open
            && !(open.IsSkills ? tabSkills : tabInfo).IsOn)
        {
            TutorialManager.MarkTaskBreak(open.Task, open.Step);
        }
    }

    protected override void OnCreate()
    {
        ServiceLocator.Replace(this);
        // Must precede Init, which subscribes OnChangeTabMenu, and that handler reads this list
        // when the rune tab opens.
        HeroRoomCharacterListView = ServiceLocator.Get<HeroRoomCharacterListView>();
        Init();
    }

    protected override void OnStart() => tabInfo.IsOn = true;

    protected override void OnDestroy()
    {
        // Uses the signal instance kept by Init, so the listener leaves the same object it joined.
        CharacterItemSelectedSignal?.RemoveListener(HeroRoomCharacterSelect);
        heroRoomTabGroup.OnChange -= OnChangeTabMenu;
        ServiceLocator.Withdraw(this);
    }
}
