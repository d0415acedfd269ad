/*
 * Ends a campaign battle with the party's results and two paid ways on, replaying the level or
 * going to the next one. FillData must run before any button is used, as it stores the result that
 * the other members read and works out both entry costs. Both ways on meet in Prepare, which
 * checks the cost and opens the battle preparation or shows a refusal. The way back loads the base
 * and reopens the battle's own chapter.
 */
namespace Vexhollow.Devevez;

/// <summary>The end of a campaign battle: try again, go on, or leave.</summary>
public class PopupDefeatCampaign : BattleEndPopup
{
    internal ButtonEnergyView btnReplay = null!;
    internal ButtonEnergyView btnNext = null!;

    protected EndCampaignData endCampaignData = null!;

    private Cost nextCost;
    private Cost replayCost;

    protected static CampaignController Controller => ServiceLocator.Get<CampaignController>();

    /// <summary>
    /// Levels count from 1, so in a chapter of 10 levels, level 10 is the last and has no next cost
    /// to look up.
    /// </summary>
    protected bool IsLastLevel => endCampaignData.Level >= Chapter.CampaignLevel.Count;

    private CampaignChapterData Chapter => Controller.CampaignChapterDatabase[endCampaignData.CampaignId];

    private bool IsNextUnlocked => Controller.CampaignHistoriesData.GetChapterHistoryData(endCampaignData.CampaignId)
        .CheckUnlock(endCampaignData.Level + 1, endCampaignData.Difficulty, out _);

    public override void FillData(object data)
    {
        endCampaignData = (EndCampaignData)data;
        // Merging adds amounts into the reward items themselves, so the merged list replaces the
        // raw one. Filled again from the raw list, gold of 10 and 5 would first show 15, then 20.
        endCampaignData.rawReward = ShowOutcome(endCampaignData.rawReward);
        UpdateNextAndRelayCurrencyView();
        UpdateNextButton();
        UpdateReplayButton();
    }

    public void UpdateNextAndRelayCurrencyView()
    {
        replayCost = EntryCostOf(endCampaignData.Level);
        btnReplay.SetData(replayCost, 1);
        if (!IsLastLevel)
        {
            nextCost = EntryCostOf(endCampaignData.Level + 1);
            btnNext.SetData(nextCost, 1);
        }
    }

    public bool CheckCurrency(Cost cost) => CanPay(cost);

    public void OnBtnReplay(int times) => Prepare(endCampaignData.Level, replayCost);

    public void OnBtnNext(int times)
    {
        // The button is only greyed while the next level is locked, so a press still arrives here
        // and gets an answer.
        if (IsNextUnlocked)
        {
            Prepare(endCampaignData.Level + 1, nextCost);
        }
        else
        {
            Refuse("!!WIN_THIS_LEVEL_FIRST");
        }
    }

    /// <summary>
    /// The callback is handed to the character unlock step, which comes after the base has loaded.
    /// </summary>
    public override void OnBtnBack() => LoadBaseBuildingSceneInternal(OnBtnCampaignClicked);

    public void OnBtnCampaignClicked()
    {
        ServiceLocator.Get<ScreenCanvasGroupManager>().ShowScreen<CampaignRoomScreen>();

        // Closing the room selected the furthest open chapter: left to it, the way back would open that chapter, not the battle's.
        Controller.SelectChapter(endCampaignData.CampaignId);
        ServiceLocator.Get<CampaignRoomScreen>().ShowSubScreen();
    }

    [Popup]
    internal static Node Layout(PopupDefeatCampaign view) =>
        Frame(view, isWin: false, Kit.Column(Kit.Stars(0, size: 96), Kit.Body("!!RESULT_DEFEAT_HINT").Width(600)).Gap(8));

    /// <summary>
    /// Only creates the two buttons; their listeners are added in OnStart.
    /// </summary>
    private protected static Node Frame(PopupDefeatCampaign view, bool isWin, Node headline) =>
        Frame(view, isWin, headline,
            ButtonEnergyView.Create("ButtonReplay", "!!RESULT_REPLAY", Tone.Neutral).Into(out view.btnReplay),
            ButtonEnergyView.Create("ButtonNext", "!!RESULT_NEXT", Tone.Main).Into(out view.btnNext));

    protected override void OnStart()
    {
        base.OnStart();
        btnReplay.AddListener(OnBtnReplay);
        btnNext.AddListener(OnBtnNext);
    }

    protected override void UpdateNextButton()
    {
        btnNext.Object.SetActive(!IsLastLevel);
        btnNext.SetGrayScale(!IsNextUnlocked);
    }

    /// <summary>
    /// Turns a level that counts from 1 into a list index: level 3 is at index 2.
    /// </summary>
    private Cost EntryCostOf(int level) =>
        Chapter.CampaignLevel[level - 1].CampaignChapterDifficulty[endCampaignData.Difficulty].EntryCost;

    private void Prepare(int level, Cost cost)
    {
        // Nothing is paid here; the cost is only compared with what the player holds.
        if (CheckCurrency(cost))
        {
            CampaignPreparation.Show(endCampaignData.CampaignId, level, endCampaignData.Difficulty);
        }
        else
        {
            Refuse("!!YOU_NEED_MORE_RESOURCE_TO_ATTACK_GENERIC", cost.Name);
        }
    }
}
