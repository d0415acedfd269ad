/*
 * Runs the level screen of one dungeon and keeps it in step with the server's clock. FillData
 * stores the item, its time window and the flags, fills the list and starts the clock; TimeStep
 * then sets the countdown, cover and stamp on each tick. The flags isStarted and isEnded let
 * TimeStep refill the list just when the dungeon opens or ends, not on each tick. Disabling the
 * popup drops the subscription, and enabling it starts a new one.
 */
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
    internal SceneObject blockImage = null!;
    internal SceneObject goEndStamp = null!;
    internal DungeonLevelScrollerController dungeonLevelScrollerController = null!;

    private DungeonItemData dungeonItemData = null!;
    private long startTime;
    private long endTime;
    private bool isStarted;
    private bool isEnded;
    /// <summary>
    /// There is at most one subscription: FollowClock disposes the old one before it makes another,
    /// and OnDisable clears it so that a hidden popup does no work.
    /// </summary>
    private IDisposable? clock;

    public Button CloseButton => closeMe;

    public DungeonLevelScrollerController ScrollerController => dungeonLevelScrollerController;

    public override void FillData(object data)
    {
        clock?.Dispose();
        // Else a window begun with the list open shows last window's levels as won and open, which the server refuses.
        DungeonHelper.ForgetRestarted();
        dungeonItemData = (DungeonItemData)data;
        (txtTitle.Text, txtTitleBg.Text) = (dungeonItemData.Name, dungeonItemData.Name);
        txtDescription.Text = dungeonItemData.Description;
        (startTime, endTime) = (dungeonItemData.StartTime, dungeonItemData.EndTime);
        // Both ends belong to the window: with 100 to 200, the dungeon is open at 100 and at 200
        // and has ended at 201. TimeStep draws the same borders, so its first call after this fill
        // does not fill the list again.
        var now = TimerManager.CurrentStamp;
        (isStarted, isEnded) = (now >= startTime, endTime < now);
        FillLevels();
        FollowClock();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Makes the popup the one that the locator finds, until OnDestroy withdraws it.
        ServiceLocator.Replace(this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Hidden under the battle preparation and shown again unfilled, the popup would keep a frozen countdown that never opens the levels.
        if (dungeonItemData is not null)
            FollowClock();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        clock?.Dispose();
        clock = null;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        this.Withdraw();
    }

    private void FollowClock()
    {
        clock?.Dispose();
        clock = ServerClock.Ticks.Subscribe(_ => TimeStep());
        // Runs once without waiting for a tick, so the popup does not show the state of an earlier
        // dungeon or moment.
        TimeStep();
    }

    private void TimeStep()
    {
        var now = TimerManager.CurrentStamp;
        if (now < startTime)
        {
            blockImage.SetActive(true);
            isStarted = false;
            leftTime.Object.SetActive(true);
            leftTime.Text = DungeonItemView.DUNGEON_START + DungeonItemView.TimeText(startTime - now);
            goEndStamp.SetActive(false);
            return;
        }

        if (endTime < now)
        {
            blockImage.SetActive(false);
            leftTime.Object.SetActive(false);
            goEndStamp.SetActive(true);
            // True at the first step past the end while the popup is open. The refill passes the
            // new flag to the rows, which grey the levels that were not cleared and mark the
            // others completed.
            if (!isEnded)
            {
                isEnded = true;
                FillLevels();
            }

            return;
        }

        // The dungeon opened while the popup was shown: its rows were filled as locked and must be
        // built again to unlock.
        if (!isStarted)
        {
            isStarted = true;
            FillLevels();
        }

        blockImage.SetActive(false);
        // A beginner dungeon, or one whose end is more than SecondsOfAYear away, shows no
        // countdown.
        var countsToEnd = !dungeonItemData.isBeginner && endTime - now <= DungeonItemView.SecondsOfAYear;
        leftTime.Object.SetActive(countsToEnd);
        if (countsToEnd)
            leftTime.Text = DungeonItemView.DUNGEON_END + DungeonItemView.TimeText(endTime - now);
        // A pooled popup last shown on an ended dungeon would keep its stamp on an open one.
        goEndStamp.SetActive(false);
    }

    /// <summary>
    /// Callers set isStarted and isEnded first, as the rows take their locks from them. The history
    /// is read on each call, so a refill shows the levels won since the last one.
    /// </summary>
    private void FillLevels()
    {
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
