namespace Vexhollow.Devevez;

/// <summary>The levels of one dungeon, which open and close with it. Its data is the dungeon's item.</summary>
public sealed partial class PopupDungeonLevel : BasePopupView
{
    internal Button closeMe = null!;
    internal Button btnRewards = null!;
    internal Button btnRules = null!;
    internal DungeonLevelFoodHeaderViewRef CurrencyFoodView = null!;
    internal DungeonLevelCrystalHeaderViewRef CurrencyCrystalView = null!;
    internal Label txtTitle = null!;
    internal Label txtTitleBg = null!;
    internal Label txtDescription = null!;
    internal Label leftTime = null!;
    internal LoadODLImage banner = null!;
    internal SceneObject blockImage = null!;
    internal SceneObject goEndStamp = null!;
    internal DungeonLevelScrollerController dungeonLevelScrollerController = null!;

    private DungeonItemData dungeonItemData = null!;
    private long startTime;
    private long endTime;
    private (bool IsStarted, bool IsEnded)? shownPhase;
    private IDisposable? clock;

    public Button CloseButton => closeMe;

    public DungeonLevelScrollerController ScrollerController => dungeonLevelScrollerController;

    public override void FillData(object data)
    {
        // Else a window begun with the list open shows last window's levels as won and open, which the server refuses.
        DungeonHelper.ForgetRestarted();
        dungeonItemData = (DungeonItemData)data;
        (txtTitle.Text, txtTitleBg.Text) = (dungeonItemData.Name, dungeonItemData.Name);
        txtDescription.Text = dungeonItemData.Description;
        banner.LoadImage(dungeonItemData.Background);
        (startTime, endTime) = (dungeonItemData.StartTime, dungeonItemData.EndTime);
        FollowClock();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ServiceLocator.Replace(this);
    }

    // The popup is hidden, and shown again unfilled, while the battle preparation lies over it.
    protected override void OnEnable()
    {
        base.OnEnable();
        if (dungeonItemData is not null)
            FollowClock();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        clock?.Dispose();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        this.Withdraw();
    }

    private void FollowClock()
    {
        clock?.Dispose();
        shownPhase = null;
        clock = ServerClock.Ticks.Subscribe(_ => TimeStep());
        TimeStep();
    }

    private void TimeStep()
    {
        var now = TimerManager.CurrentStamp;
        var (isStarted, isEnded) = (startTime <= now, endTime < now);
        if (shownPhase != (isStarted, isEnded))
            FillLevels(isStarted, isEnded);

        var countsToEnd = !isEnded && !dungeonItemData.isBeginner && endTime - now <= DungeonItemView.SecondsOfAYear;
        blockImage.SetActive(!isStarted);
        goEndStamp.SetActive(isEnded);
        leftTime.Object.SetActive(!isStarted || countsToEnd);
        leftTime.Text = isStarted
            ? DungeonItemView.DUNGEON_END + DungeonItemView.TimeText(Math.Max(endTime - now, 0))
            : DungeonItemView.DUNGEON_START + DungeonItemView.TimeText(startTime - now);
    }

    private void FillLevels(bool isStarted, bool isEnded)
    {
        shownPhase = (isStarted, isEnded);
        var id = dungeonItemData.Id;
        var levels = ServiceLocator.Get<DungeonsDatabase>()[id].DungeonLevelDatas;
        var history = ServiceLocator.Get<PlayerGameDataMaster>().GetDungeonHistoryData(id);
        ScrollerController.PopulateData(
            levels, id, history.MaxLeveCompleted(), isStarted, isEnded, history.MaxLevelCompletedRank());
    }

    private void ShowRewards() => Popups.ShowPopup<PopupDungeonReward>(dungeonItemData.Id);

    private void ShowRules()
    {
        Popups.ShowPopup<PopupScoringRule>(new[] { dungeonItemData.Id, 0 });
    }
}
