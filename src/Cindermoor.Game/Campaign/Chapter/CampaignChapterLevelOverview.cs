/*
 * Shows one level of a chapter and connects its attack and fast-forward buttons. FillData must
 * come first: it stores the chapter, the level, the chapter's data and both locks, then calls
 * UpdateView, which passes them on to the child views. UpdateView reads the selected difficulty
 * afresh but reuses the stored locks, so a change of difficulty or progress needs FillData again.
 * The attack listener is attached once, in OnStart, and OnAttack reads whatever level the fields
 * hold when the button is pressed.
 */
namespace Vexhollow.Devevez;

/// <summary>The chosen level: its enemies and rewards, and the buttons to fight or fast-forward it.</summary>
public sealed class CampaignChapterLevelOverview : Component
{
    /// <summary>The id of the level's screen, from the chapter, the difficulty's name and the level.</summary>
    public const string SCREEN_ID_TEMPLATE = "Base:Campaign:Chapter_{0}_{1}_{2}";

    internal Label levelName = null!;
    internal CampaignPossibleRewardListView _possibleRewardListView = null!;
    internal CampaignStageEnemiesView _campaignStageEnemiesView = null!;
    internal ButtonEnergyView attack = null!;
    internal ButtonFastForwardView btnFastForward = null!;

    /// <summary>Names the level to the tutorial and the action queue, while it can be played.</summary>
    internal Screen chapterScreen = null!;

    private string chapter = "";
    private int level;
    private CampaignChapterData chapterStaticData = null!;
    private bool levelLocked;
    private bool chapterLocked;

    private static CampaignController Controller => ServiceLocator.Get<CampaignController>();

    private static CampaignDifficulty Difficulty => Controller.DifficultySelecting.Value;

    /// <summary>
    /// Turns on the panel alone. Hide also switched off the level's screen, which stays off until
    /// the next UpdateView finds the level playable.
    /// </summary>
    public void Show() => Object.SetActive(true);

    public void Hide()
    {
        Object.SetActive(false);
        chapterScreen.Object.SetActive(false);
    }

    /// <summary>
    /// Levels count from 1. The screen is off while the locks are worked out, and UpdateView turns
    /// it on again under the new id if neither lock holds.
    /// </summary>
    public void FillData(string chapter, int level)
    {
        (this.chapter, this.level) = (chapter, level);
        chapterStaticData = Controller.CampaignChapterDatabase[chapter];
        chapterScreen.Object.SetActive(false);
        chapterLocked = Controller.CheckLock(chapter, Difficulty, out _);
        levelLocked = !Controller.CampaignHistoriesData.GetChapterHistoryData(chapter).CheckUnlock(level, Difficulty, out _);
        // Gray changes the look only as far as this class is concerned: OnAttack tests the same
        // two locks again and tells the player which one holds.
        attack.SetGrayScale(chapterLocked || levelLocked);
        UpdateView();
    }

    public void UpdateView()
    {
        // The list counts from 0 and levels from 1, so level 3 reads entry 2, and level 0 would
        // ask for entry -1.
        var data = chapterStaticData.CampaignLevel[level - 1].CampaignChapterDifficulty[Difficulty];
        levelName.Text = $"{chapterStaticData.Name} - {level}";
        attack.SetData(data.EntryCost, 1);
        _possibleRewardListView.SetData(data, isFirstTime: !Controller.IsLevelCompleted(chapter, level));
        _campaignStageEnemiesView.SetData(ServiceLocator.Get<CampaignLayoutDatabase>()[data.LayoutId]);

        // The id is set before the screen is switched on, so the screen never becomes active under
        // the previous level's id. Level 4 on Normal ends in "_Normal_4".
        chapterScreen.SetScreenID(string.Format(System.Globalization.CultureInfo.InvariantCulture, SCREEN_ID_TEMPLATE, chapter, Difficulty, level));
        chapterScreen.Object.SetActive(!chapterLocked && !levelLocked);

        var record = Controller.GetCurrentHistoryChapterData();
        // Remove both asks and consumes: it is true if the level was waiting in the list. The
        // unlock animation is thus requested once, and a later UpdateView shows the unlocked
        // button directly.
        var hasJustUnlocked = record.LastLevelJustUnlockFastForward.Remove(level);
        btnFastForward.SetData(
            level, data.EntryCost, record.IsUnlockFastForwardAt(level), hasJustUnlocked, chapterScreen.ScreenId);
    }

    /// <summary>
    /// Runs only after ButtonEnergyView has found the price payable. The chapter lock is tested
    /// first, so when both locks hold the player reads only the chapter's reason, which depends on
    /// whether the difficulty is Normal. The number of runs is not used here.
    /// </summary>
    public void OnAttack(int times)
    {
        var toast = ServiceLocator.Get<ToastMessage>();
        if (chapterLocked)
        {
            toast.ShowMessage(Difficulty == CampaignDifficulty.Normal
                ? "!!COMPLETE_PREVIOUS_CHAPTER_FIRST"
                : "!!COMPLETE_THIS_CHAPTER_IN_LOWER_DIFFICULTY_FIRST");
        }
        else if (levelLocked)
        {
            toast.ShowMessage("!!FINISH_PRE_LEVEL_FIRST");
        }
        else
        {
            CampaignPreparation.Show(chapter, level, Difficulty);
        }
    }

    internal static Node Layout(CampaignChapterLevelOverview view) =>
        Kit.Column(
                Kit.Title("", 34).Named("LevelName").Into(out view.levelName),
                Kit.Well(
                        Kit.Caption("!!CAMPAIGN_ENEMIES"),
                        Node.Of<CampaignStageEnemiesView>(CampaignStageEnemiesView.Layout)
                            .Into(out view._campaignStageEnemiesView))
                    .Gap(4).Pad(8, 12),
                Kit.Well(
                        Kit.Caption("!!CAMPAIGN_REWARDS"),
                        Node.Of<CampaignPossibleRewardListView>(CampaignPossibleRewardListView.Layout)
                            .Into(out view._possibleRewardListView))
                    .Gap(4).Pad(8, 12),
                Kit.Spacer(),
                Node.Of<ButtonFastForwardView>(ButtonFastForwardView.Layout).Size(360, 60).Into(out view.btnFastForward),
                ButtonEnergyView.Create("ButtonAttack", "!!CAMPAIGN_ATTACK", Tone.Main).Size(360, 84).Into(out view.attack),
                Kit.Group("LevelScreen").Fill().With<Screen>().Inactive().Into(out view.chapterScreen))
            .Named("LevelOverview").Gap(8);

    protected override void OnStart() => attack.AddListener(OnAttack);

    protected override void OnDestroy() => attack.RemoveAllListener();
}
