/*
 * Shows one dungeon of the list and keeps its time text, badge and ended stamp in step with the
 * server clock. SetData fills in the fixed parts and hands over to FollowSchedule, which either
 * shows a dungeon without a start time as coming soon or subscribes to the clock. Each tick runs
 * TimeStep, which works out the state afresh and calls the method that draws it. The subscription
 * is dropped on disabling, on closing and before a new one is made, and OnEnable takes it up again
 * from the stored item.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

public enum OpenCloseState
{
    NotOpened = 0,
    Opened = 1,
    Closed = 2,
}

/// <summary>One dungeon in the list: its banner, its lock, and the time until it opens or closes.</summary>
public sealed class DungeonItemView : EventItemView
{
    /// <summary>A closing time this far off is not counted down to.</summary>
    internal const long SecondsOfAYear = 365 * 24 * 3600;

    private DungeonItemData? dungeonItemData;
    private IDisposable? clock;
    private OpenCloseState openState;
    private bool isCommingSoon;

    internal static string DUNGEON_START => UIText.Get("!!START_IN") + ": ";

    internal static string DUNGEON_END => UIText.Get("!!END_IN") + ": ";

    /// <summary>The length of the open span, or the schedule's own wording in its place; one placeholder for the length.</summary>
    internal static string DUNGEON_DURATION(DungeonItemData item) => item.ScheduleDescription == ""
        ? "<color=green><size=85%>" + UIText.Get("!!DURATION") + "</size> {0}</color>"
        : "<color=green><size=85%>" + item.ScheduleDescription + "</size></color>";

    internal OpenCloseState OpenState => openState;

    public override void SetData(IData data, IData? nextData)
    {
        this.data = data;
        var item = dungeonItemData = (DungeonItemData)data;
        nameText.Text = item.Name;
        descriptionText.Text = item.Description;
        requirementText.Text = item.LockMessage;
        requirementText.Object.SetActive(item.IsLocked);
        // Made transparent before the load begins, so that a banner left from an earlier item does
        // not show beside the new texts.
        loadOdlImage.GetImage().Alpha = 0;
        loadOdlImage.LoadImage(item.Background);

        // A coming-soon dungeon keeps its colours and footer even though it is locked.
        // ShowComingSoon locks the item itself, so a second binding of the same item finds
        // IsLocked set and needs the second test.
        var isGrey = item.IsLocked && !IsComingSoon(item);
        requirementBG.SetActive(isGrey);
        lockIcon.SetActive(isGrey);
        SetGrayScale(isGrey);
        footer.Object.SetActive(!isGrey);
        footer.SetFeaturedReward(item.LevelData?.FeaturedReward);
        // Comes last because it may override what is set above: an ended dungeon turns grey again,
        // and a coming-soon one hides its requirement text.
        FollowSchedule(item);
    }

    public override void SelectEvent()
    {
        var item = dungeonItemData!;
        if (item.IsLocked)
            ServiceLocator.Get<ToastMessage>().ShowMessage(item.LockMessage, true);
        else
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupDungeonLevel>(item);

        // Runs for a locked dungeon too, so a tap that only brings up the lock message also ends
        // its time as new.
        if (item.IsNew)
            ServiceLocator.Get<ISaveData>().Save(false, item.SAVE_KEY);
    }

    internal static string TimeText(long seconds) => FormatNumberHelper.ConvertSecondToTime(seconds, space: true);

    [Template("Prefabs/UI/Dungeons/DungeonItemView", "qv_bundle")]
    internal static Node Layout(DungeonItemView view) => Frame(view, EndedShade());

    /// <summary>
    /// An ended dungeon's badge already says that it has ended, so its stamp is a shade over the banner, which leaves the
    /// dungeon's art in sight.
    /// </summary>
    private static Node EndedShade() => Kit.Tint("Shade", Palette.Dimmer.WithAlpha(0.3f)).Fill(10);

    /// <summary>
    /// Enabling can come before the first SetData, when there is no item to follow yet.
    /// </summary>
    protected override void OnEnable()
    {
        if (dungeonItemData is not null)
            FollowSchedule(dungeonItemData);
    }

    protected override void OnDisable() => clock?.Dispose();

    private static bool IsComingSoon(DungeonItemData item) => item.StartTime < 1;

    /// <summary>
    /// When the schedule has its own wording, the format holds no placeholder of ours and the
    /// length passed here goes unused.
    /// </summary>
    private static string DurationText(DungeonItemData item) =>
        string.Format(CultureInfo.InvariantCulture, DUNGEON_DURATION(item), FormatNumberHelper.ConvertToDiration(item.Duration));

    private void FollowSchedule(DungeonItemData item)
    {
        clock?.Dispose();
        if (IsComingSoon(item))
        {
            ShowComingSoon(item);
            return;
        }

        // A view that showed a coming-soon dungeon before must drop the flag, or ShowsTime would
        // keep the times of the next one hidden.
        isCommingSoon = false;
        // The subscription is stored before the first step, since that step may find the dungeon
        // closed and ShowClosed then disposes of it. The direct call spares the view from waiting
        // for a tick.
        clock = ServerClock.Ticks.Subscribe(_ => TimeStep(item));
        TimeStep(item);
    }

    private void TimeStep(DungeonItemData item)
    {
        var now = TimerManager.CurrentStamp;
        // The closing second itself still counts as opened: with an EndTime of 500, a stamp of 500
        // gives Opened with 0 seconds left, and 501 gives Closed.
        openState = item.EndTime < now ? OpenCloseState.Closed
            : now < item.StartTime ? OpenCloseState.NotOpened
            : OpenCloseState.Opened;
        endedStamp.SetActive(openState == OpenCloseState.Closed);
        if (openState == OpenCloseState.Closed)
            ShowClosed();
        else if (openState == OpenCloseState.NotOpened)
            ShowNotOpened(item, item.StartTime - now);
        else
            ShowOpened(item, item.EndTime - now);
    }

    private bool ShowsTime(DungeonItemData item) => !isCommingSoon && !item.IsLocked;

    private void ShowComingSoon(DungeonItemData item)
    {
        // Changes the item as well as the view, so that SelectEvent answers a tap with the
        // coming-soon message instead of opening the levels.
        isCommingSoon = true;
        durationText.Object.SetActive(false);
        requirementText.Object.SetActive(false);
        startTextBackground.Object.SetActive(false);
        item.IsLocked = true;
        item.LockMessage = UIText.Get("!!COMMING_SOON");
        footer.EventTimeArea.SetActive(false);
        endedStamp.SetActive(false);
        SetCommingSoonBadge();
    }

    private void ShowNotOpened(DungeonItemData item, long untilOpening)
    {
        durationText.Object.SetActive(false);
        if (ShowsTime(item))
        {
            footer.EventTimeArea.SetActive(true);
            footer.SetGradientColorsStart();
            footer.EventTimeText.Text = $"{DUNGEON_START}{TimeText(untilOpening)}\n{DurationText(item)}";
        }

        // The threshold grows with the time between listing and opening, so a dungeon listed long
        // ahead gets the badge earlier.
        if (item.PreRemainTime * EventStartSoonFactor > untilOpening)
            SetStartSoonBadge();
        else
            DisableBadge();
    }

    private void ShowOpened(DungeonItemData item, long untilClosing)
    {
        durationText.Object.SetActive(false);
        if (ShowsTime(item))
        {
            footer.EventTimeArea.SetActive(true);
            footer.SetGradientColorsEnd();
            // A beginner dungeon shows its length and not a countdown. For others, 31,536,000
            // seconds or more left gives the schedule's description, and one second less gives the
            // countdown.
            footer.EventTimeText.Text = item.isBeginner ? DurationText(item)
                : untilClosing >= SecondsOfAYear ? item.ScheduleDescription
                : DUNGEON_END + TimeText(untilClosing);
        }

        // Ending soon outranks new, so a dungeon never tapped loses its new badge near the end.
        if (item.Duration * EventEndSoonFactor > untilClosing)
            SetEndSoonBadge();
        else if (item.IsNew)
            SetNewBadge();
        else
            DisableBadge();
    }

    private void ShowClosed()
    {
        // Nothing is redrawn after this until FollowSchedule runs again, through SetData or
        // OnEnable.
        clock?.Dispose();
        durationText.Object.SetActive(false);
        footer.EventTimeArea.SetActive(false);
        ShowBadge(END_SOON, "!!ENDED");
        SetGrayScale(true);
    }
}
