/*
 * Ends a dungeon run: shows score, rank and rewards, and offers a replay, the next level or the
 * way back. FillData stores the run first, since Dungeon, History and the level checks all look
 * things up by it, and then prepares the costs that the buttons use. OnBtnReplay and OnBtnNext go
 * through Prepare, where CheckCurrency either passes or opens a popup about what is missing. While
 * the popup lives it also listens for shop purchases, and shows what they gave on top of itself.
 */
namespace Vexhollow.Devevez;

/// <summary>The end of a dungeon run: its score and rank, and the ways on.</summary>
public partial class PopupDefeatDungeon : BattleEndPopup
{
    internal Label txtRank = null!;
    internal Label txtScore = null!;
    internal Label txtBestScore = null!;
    internal SceneObject goHighScore = null!;
    internal Button btnReplay = null!;
    internal CurrencyView replayCostView = null!;
    internal Button btnNext = null!;
    internal CurrencyView nextCostView = null!;

    protected EndDungeonData EndDungeonData = null!;

    /// <summary>
    /// Shared with the layout, which gives these names to nodes and tracks; the intro is addressed
    /// by them in FillData and UpdateHighScoreEffect.
    /// </summary>
    private const string ScoreTrack = "DungeonScoreDetail";
    private const string HighScoreTrack = "HighScoreEffect";
    private const string LoopTrack = "TimeMachineTrack";

    /// <summary>
    /// Both stay empty for a level without a cost, and CheckCurrency lets an empty list pass.
    /// </summary>
    private List<Cost> nextCost = [];
    private List<Cost> replayCost = [];

    public virtual bool IsWin => false;

    protected DungeonData Dungeon => ServiceLocator.Get<DungeonsDatabase>()[EndDungeonData.DungeonId];

    protected bool IsLastLevel => EndDungeonData.DungeonLevel >= Dungeon.DungeonLevelDatas.Count;

    private DungeonHistoryData History =>
        ServiceLocator.Get<PlayerGameDataMaster>().GetDungeonHistoryData(EndDungeonData.DungeonId);

    private bool IsNextUnlocked => History.CheckDungeonLevelUnlocked(EndDungeonData.DungeonLevel + 1);

    /// <summary>
    /// The rank depends on the score measured against the level's own expected score, so the same
    /// score can rank differently on two levels.
    /// </summary>
    public static int ConvertFormScoreToRank(int dungeon, int dungeonLevel, int score) => (int)MathHelper.ConvertScoreToRank(
        score, DungeonsDatabase.LevelOf(dungeon, dungeonLevel).ExpectedScore);

    public override void FillData(object data)
    {
        var run = EndDungeonData = (EndDungeonData)data;
        Intro.SetTMPUICounter(ScoreTrack, 0, run.Score);
        txtScore.Text = FormatNumberHelper.ConvertToCurrencyNumber(run.Score);
        txtBestScore.Text =
            UIText.Get("!!DUNGEON_BEST_SCORE", run.Best.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // A run that was not won gets rank 0, whatever its score.
        SetRank(IsWin ? ConvertFormScoreToRank(run.DungeonId, run.DungeonLevel, run.Score) : 0);
        // Keeps the merged list, because merging changes the reward items and a second merge of
        // the raw list would count amounts twice.
        run.rawReward = ShowOutcome(run.rawReward);
        UpdateHighScoreEffect();
        UpdateNextAndRelayCurrecyView();
        UpdateNextButton();
        UpdateReplayButton();
    }

    public virtual void SetRank(int rank) => txtRank.Text = ((DungeonRank)rank).ToString();

    public void UpdateHighScoreEffect()
    {
        // Equalling the best is not enough: with a best of 500, a score of 500 shows nothing and
        // 501 shows the mark.
        var isNewBest = EndDungeonData.Score > EndDungeonData.Best;
        Intro.MuteTrack(HighScoreTrack, !isNewBest);
        goHighScore.SetActive(isNewBest);
    }

    public void UpdateNextAndRelayCurrecyView()
    {
        // A free replay shows no price. The next level's view is left alone when free, and on the
        // last level it is not touched, as its button is hidden.
        replayCost = ShowEntryCost(EndDungeonData.DungeonLevel, replayCostView, hideWhenFree: true);
        if (!IsLastLevel)
        {
            nextCost = ShowEntryCost(EndDungeonData.DungeonLevel + 1, nextCostView, hideWhenFree: false);
        }
    }

    /// <summary>
    /// A locked next level is refused for one of two reasons. After level 3 with 2 as the highest
    /// completed, the player must win first. With 3 completed, the rank was too low, and index 3 of
    /// the list, which counts from 0, holds the entry rule of level 4.
    /// </summary>
    public void OnBtnNext()
    {
        if (IsNextUnlocked)
        {
            Prepare(EndDungeonData.DungeonLevel + 1, nextCost);
        }
        else if (History.MaxLeveCompleted() < EndDungeonData.DungeonLevel)
        {
            Refuse("!!WIN_THIS_LEVEL_FIRST");
        }
        else
        {
            // The level is won: telling the player to win it first would be false, as the next one asks for a better rank.
            var rule = Dungeon.DungeonLevelDatas[EndDungeonData.DungeonLevel].DungeonLevelEntryRule;
            Refuse("!!DUNGEON_RANK_TOO_LOW", rule.previousRankRequire);
        }
    }

    public void OnBtnReplay()
    {
        // During the first-time tutorial, until the first fire dungeon task is done, a replay
        // reloads the game and skips the cost check and battle preparation.
        if (TutorialManager.IsFTUE && !TutorialManager.CheckCompletedTask(TutorialTaskName.FirstFireDungeon))
        {
            CloseMe();
            ServiceLocator.Get<GameInit>().ReloadGame();
            return;
        }

        Prepare(EndDungeonData.DungeonLevel, replayCost);
    }

    /// <summary>Back to the dungeon's levels while it is open, or else to the list of dungeons.</summary>
    public override void OnBtnBack()
    {
        // A dungeon can leave the schedule while its battle is being fought, and its levels are
        // then not reopened.
        if (!ServiceLocator.Get<DungeonScheduleDatabase>().GetActiveDungoenIds().Contains(EndDungeonData.DungeonId))
        {
            LoadBaseBuildingSceneInternal(OnBtnDungeonClicked);
            return;
        }

        var dungeon = Dungeon;
        var levels = dungeon.DungeonLevelDatas;
        // Picks the level after the highest completed, held to the last one. With 5 levels, 3
        // completed gives index 3, the fourth level; 5 completed gives min(6, 5) - 1 = 4, the
        // fifth. Without a history there is no level to pick.
        var level = ServiceLocator.Get<PlayerGameDataMaster>().DungeonHistoryDatas.TryGetValue(dungeon.Id, out var history)
            ? levels[Math.Min(history.MaxLeveCompleted() + 1, levels.Count) - 1]
            : null;
        var item = new DungeonItemData(
            dungeon.UIPrefab, dungeon.Id, dungeon.Name, dungeon.Description, dungeon.Background,
            height: 0, isLocked: false, lockMessage: "", level, dungeon.IsBeginner);
        // The item is built before the scene changes, so the callback needs nothing more from this
        // popup.
        LoadBaseBuildingSceneInternal(() => Popups.ShowPopup<PopupDungeonLevel>(item));
    }

    public void OnBtnDungeonClicked() => DungeonHelper.ShowDungeonPopup();

    /// <summary>A shortage of food offers a refill; of anything else, the way to the shop.</summary>
    public bool CheckCurrency(List<Cost> costs)
    {
        // Find answers with a default cost, which has no name, when everything can be paid; asking
        // for a name of at least one character tells that apart from a real shortage. Only the
        // first shortage in the list is reported.
        if (costs.Find(cost => !CanPay(cost)) is not { Name: [_, ..] } missing)
        {
            return true;
        }

        if (missing.Name == "Food")
        {
            // Passes on the full price, not the amount the player is short of.
            PopupRefillCurrency.Show(missing.Name, missing.Value);
            return false;
        }

        var name = missing.Name;
        Popups.ShowPopup<PopupCommonView>(new PopupCommonData(
            SubTypePopup.Not_Enough_Gold,
            UIText.Get("!!NOT_ENOUGH_RESOURCE_GENERIC", name).ToUpperInvariant(),
            UIText.Get("!!YOU_NEED_MORE_RESOURCE_TO_ATTACK_GENERIC", name),
            btnActionText: UIText.Get("!!DUNGEON_GO_TO_SHOP"),
            btnActionAction: () => GoToShop(CMDeeplinkParam.SHOP_OFFERS),
            zadiIcon: "zadi_need_more",
            showBtnClose: true,
            isCloseByBlurBg: true));
        return false;
    }

    public void GoToShop(string uri) => ServiceLocator.Get<IDeepLinkService>().DeepLink(uri);

    /// <summary>Plays the intro on from where it loops: the start of the first clip of its time-machine track.</summary>
    public void JumpToLoopPoint(TimelinePlayer timeline)
    {
        // A timeline without this track, or with no clip on it, is left as it is.
        if (timeline.Timeline?.OutputTracks.FirstOrDefault(track => track.Name == LoopTrack)?.Clips.FirstOrDefault() is not { } loop)
        {
            return;
        }

        // The time is set first, so that both evaluating and playing start from the loop.
        timeline.Time = loop.Start;
        timeline.Evaluate();
        timeline.Play();
    }

    /// <summary>Back from under another popup, the intro does not start over.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        // False when the popup is enabled for its first opening, which lets the intro play from
        // its start.
        if (IsOpened)
        {
            JumpToLoopPoint(Intro);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        ServiceLocator.Find<ShopPurchaseSuccessPopupSignal>()?.AddListener(OnPurchaseSuccess);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Undoes the listener added in OnStart; otherwise the signal would go on calling a
        // destroyed popup.
        ServiceLocator.Find<ShopPurchaseSuccessPopupSignal>()?.RemoveListener(OnPurchaseSuccess);
    }

    /// <summary>A purchase made from here shows what it gave over this popup, once this popup has settled.</summary>
    public void OnPurchaseSuccess(string packageId, object data) => StartRoutine(PurchaseSuccessRoutine(packageId, data));

    public IEnumerator PurchaseSuccessRoutine(string packageId, object data)
    {
        // The wait comes before the check below, so a popup that closes in the meantime is
        // noticed.
        yield return Wait.Seconds(0.6f);

        // Once this popup is closed, a purchase in the shop would bring a second success popup over the shop's own.
        if (!Object.ActiveInHierarchy)
        {
            yield break;
        }

        // The data is the items that the purchase gave, which the package's success popup cannot show: it would open empty.
        if (data is ResourceItemDatabase granted)
        {
            var list = new List<IResourceItem>();
            granted.GetListResource(ref list);
            // Takes the title first and the items second. Both flags are turned off so that this
            // popup stays open and visible underneath.
            Popups.ShowPopup<PopupClaimedResourceSuccess>(
                new object[] { UIText.Get("!!PURCHASE_SUCCESSFUL"), list },
                onPopupLoaded: popup => (popup.ClosedPreviousPopup, popup.HidePreviousPopup) = (false, false));
        }
        else
        {
            Popups.ShowPopup<PopupPurchaseSuccess>(
                data, onPopupLoaded: popup => (popup.ClosedPreviousPopup, popup.HidePreviousPopup) = (false, false));
        }
    }

    protected override void UpdateNextButton()
    {
        btnNext.Object.SetActive(!IsLastLevel);
        // On the last level the first test already fails, so the history is not asked about a
        // level that does not exist. A grey button still takes presses, and OnBtnNext explains the
        // refusal.
        btnNext.GetComponent<GroupChangeGrayScale>()!.SetGrayScale(!IsLastLevel && !IsNextUnlocked);
    }

    /// <summary>A level that costs nothing hides the view, or leaves it as it was.</summary>
    private List<Cost> ShowEntryCost(int level, CurrencyView view, bool hideWhenFree)
    {
        // A level outside the list gives an empty list, the same as a free one. The view has room
        // for the first cost alone, but the whole list is returned, and CheckCurrency tests all of
        // it.
        List<Cost> costs = [.. Dungeon.DungeonLevelDatas.ElementAtOrDefault(level - 1)?.EntryCost ?? []];
        if (costs.Count > 0)
        {
            view.Object.SetActive(true);
            view.UpdateView(costs[0]);
        }
        else if (hideWhenFree)
        {
            view.Object.SetActive(false);
        }

        return costs;
    }

    private void Prepare(int level, List<Cost> costs)
    {
        // No else is needed, as CheckCurrency has already opened a popup when it answers false.
        if (CheckCurrency(costs))
        {
            Popups.ShowPopup<BattlePrepMainPopup>(
                new object[] { new BattlePrepDataDungeon(BattleMode.DUNGEON, History.SquadData, Dungeon.Id, level) });
        }
    }
}
