/*
 * Shows the tasks of the selected events, one event at a time. EventSelected takes the events and
 * fits the tabs; RefreshList then makes one of them current, renews its timer and progress
 * subscription, refills eventTaskList and reloads the recycling list, which asks back for its
 * rows. Shown, derived from events and currentTab, is what the clock, the buttons and the task
 * filter work from. Rows report the start and end of their claims, and when the last one ends the
 * active rows slide to the new order before the list is reloaded.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// The tasks of an opened event, with a tab for each event when several are shown (the quests). Rows slide into
/// their new order once every claim has played out.
/// </summary>
public sealed partial class EventRoomTaskListView : CanvasGroupView, IRecyclingListSource
{
    public const float SCALE_DURATION = 0.2f;
    /// <summary>
    /// Layout builds this many tabs once, so a fourth selected event would have no tab to open it.
    /// </summary>
    internal const int MaxTabs = 3;
    internal const float TabsWidth = 222;

    internal EventRoomScreen eventRoomScreen = null!;
    internal EventRoomTitleView titleView = null!;
    internal RecyclingList scrollview = null!;
    internal SceneObject tabArea = null!;
    internal RectTransform contentArea = null!;
    internal TabGroup tabGroup = null!;
    internal Label[] tabLabels = [];
    internal SceneObject[] questBadges = [];
    internal SceneObject scrollOverlay = null!;
    internal Label earnShards = null!;
    internal Label timeLeft = null!;
    internal Button buttonScoring = null!;
    internal Button buttonContributor = null!;
    internal Screen subScreen = null!;
    internal EventTaskView rowTemplate = null!;

    /// <summary>
    /// A row's data index is its position here, so a change of this list has to be followed by a
    /// reload, directly or after the slides.
    /// </summary>
    private readonly List<IEventTask> eventTaskList = [];
    /// <summary>
    /// The slides still under way; the last one to complete reloads the list.
    /// </summary>
    private readonly List<Sequence> sequences = [];
    /// <summary>
    /// Every row handed to the list, including those recycled out of sight, because OnDestroy has
    /// to detach them all. A reused row is kept once.
    /// </summary>
    private readonly HashSet<EventTaskView> boundRows = [];
    private IEvent[]? events;
    /// <summary>
    /// At -1 no tab is current: Shown is null, and RefreshList accepts any valid index, even the
    /// one shown before.
    /// </summary>
    private int currentTab = -1;
    private int animationCount;
    private IDisposable? eventListener;
    private IDisposable? timer;
    private IDisposable? progressListener;

    public TabGroup TabGroup => tabGroup;

    public IReadOnlyList<IEventTask> Tasks => eventTaskList;

    public IEvent? Shown => events is { } shown && currentTab >= 0 && currentTab < shown.Length ? shown[currentTab] : null;

    public void EventSelected(IEvent[]? selected)
    {
        // A competitive selection leaves the events and the tab as they were.
        if (eventRoomScreen.CurrentEventType.Value == (int)EventType.Competitive)
            return;

        (events, currentTab) = (selected, -1);
        if (selected is null)
            return;

        for (var index = 0; index < tabLabels.Length; index++)
        {
            var tab = tabGroup.Tabs.ElementAtOrDefault(index);
            tab?.Object.SetActive(index < selected.Length);
            if (index < selected.Length)
                tabLabels[index].Text = selected[index].StaticData.Name;
            // The badge counts one fixed quest for each tab position, so it appears only if the
            // event on that tab is that very object.
            questBadges[index].SetActive(index < selected.Length && selected[index] == QuestOfTab(index));
        }

        // The toggles are set silently, so that the change handler does not run while the page is
        // half set up; the explicit RefreshList(0) below loads the first tab.
        tabGroup.Tabs.FirstOrDefault()?.SetIsOnWithoutNotify(true);
        tabGroup.Tabs.Skip(1).ToList().ForEach(tab => tab.SetIsOnWithoutNotify(false));
        var tabbed = selected.Length > 1;
        tabArea.SetActive(tabbed);
        contentArea.OffsetMin = new Vector2(tabbed ? TabsWidth : 0, contentArea.OffsetMin.Y);
        RefreshList(0);
    }

    /// <summary>The quest whose waiting rewards the tab's badge counts.</summary>
    private static IEvent? QuestOfTab(int index) => ServiceLocator.Find<EventController>() is { } events
        ? index switch { 0 => events.DailyQuest, 1 => events.WeeklyQuest, _ => events.MonthlyQuest }
        : null;

    /// <summary>
    /// A tab outside the group gives -1, which RefreshList turns away.
    /// </summary>
    public void TabGroupOnChange(Tab tab) => RefreshList(tabGroup.Tabs.IndexOf(tab));

    public void RefreshList(int index)
    {
        // Choosing the current tab again does nothing, so a caller that wants a forced refresh
        // must first set currentTab to -1.
        if (events is null || index == currentTab || index < 0 || index >= events.Length)
            return;

        animationCount = 0;
        currentTab = index;
        var live = events[index];
        buttonScoring.Object.SetActive(live is ChallengeEvent);
        buttonContributor.Object.SetActive(live.IsClanEvent);
        timer?.Dispose();
        timer = null;
        // TimeSpan.MaxValue means no end here, and adding the 0.1 seconds to it would overflow.
        if (!live.Ended && live.TimeToEnd < TimeSpan.MaxValue)
        {
            // The extra tenth of a second lets the end pass first, so that the refresh finds the
            // event ended and starts no further timer.
            timer = Observable.Timer(live.TimeToEnd + TimeSpan.FromSeconds(0.1), ReactiveClock.Unscaled).Subscribe(_ =>
            {
                // Without this the refresh would stop at the check for an unchanged tab.
                currentTab = -1;
                RefreshList(index);
            });
        }

        // The former event's subscription has to go, or its progress would go on writing to the
        // same label.
        progressListener?.Dispose();
        progressListener = live.TaskProgress.Subscribe(done =>
            earnShards.Text = UIText.Get("!!QUEST_PROGRESS", done, EventViewFooter.CountedTasks(live)));
        titleView.TitleText.Text = live.StaticData.Name;
        titleView.DescriptionText.Text = live.StaticData.Description;
        // Called directly so that the texts are right at once rather than at the next tick.
        EverySecond();
        UpdateTasks();
        sequences.ForEach(sequence => sequence.Kill());
        // The reload asks this view for the count, the sizes and the rows, so UpdateTasks has to
        // have run before it.
        scrollview.Delegate = this;
        scrollview.ReloadData();
        StartRoutine(ShowSubScreenCR(live.StaticData.Id));
    }

    public IEnumerator ShowSubScreenCR(string eventId)
    {
        if (CanvasAlpha.Value <= 0)
            yield break;

        // The id is changed while the sub screen is inactive, after the frame has ended, and the
        // screen is then activated under its new id.
        subScreen.Object.SetActive(false);
        yield return Wait.EndOfFrame;
        subScreen.SetScreenID("Base:Events:" + eventId);
        subScreen.Object.SetActive(true);
    }

    public void EverySecond()
    {
        if (Shown is not { } live)
            return;

        var flag = eventRoomScreen.CurrentEventType.Value == (int)EventType.Challenges;
        scrollOverlay.SetActive(!live.Started);
        var (left, title, time) = TimeTexts(live);
        timeLeft.Text = left;
        titleView.EventInText.Text = title;
        if (flag)
            titleView.TimeText.Text = time;
    }

    /// <summary>The time left as the page says it, the flag's title and the flag's time.</summary>
    public static (string Left, string Title, string Time) TimeTexts(IEvent live)
    {
        // The start is tested first, so an event still to come shows its countdown whatever its
        // end is.
        if (!live.Started)
        {
            var until = live.TimeToStart.ToTimeString(space: true);
            return (UIText.Get("!!EVENT_START_IN_TIME", until), UIText.Get("!!EVENT_START_IN"), until);
        }

        if (live.Ended)
            return (UIText.Get("!!EVENT_ENDED"), UIText.Get("!!EVENT_ENDED"), "");
        // An end a year or more away gives blank texts. This also catches TimeSpan.MaxValue, which
        // would make a meaningless countdown.
        if (live.TimeToEnd.TotalDays >= 365)
            return ("", "", "");

        var left = live.TimeToEnd.ToTimeString(space: true);
        return (UIText.Get(live.CanRecur ? "!!RESET_IN_TIME" : "!!EVENT_END_IN_TIME", left), UIText.Get("!!EVENT_END_IN"), left);
    }

    public void UpdateTasks()
    {
        eventTaskList.Clear();
        if (Shown is { } live)
            eventTaskList.AddRange(Order(live.Tasks.Where(task => !task.Hidden && task.Unlocked.Value)));
    }

    /// <summary>Featured first, then unclaimed before claimed, finished before unfinished among the unclaimed, then by priority.</summary>
    public static IEnumerable<IEventTask> Order(IEnumerable<IEventTask> tasks) => tasks
        .OrderByDescending(task => task.StaticData.Featured)
        .ThenBy(task => task.Claimed.Value)
        .ThenByDescending(task => !task.Claimed.Value && task.Current.Value >= task.Score)
        .ThenByDescending(task => task.StaticData.DisplayPriority);

    public void TaskClaimAnimationStart(IEventTask task) => animationCount++;

    public void TaskClaimAnimationComplete(IEventTask task)
    {
        // With two claims overlapping, the first to end brings the count from 2 to 1 and stops
        // here; the second brings it to 0 and reorders the rows.
        if (--animationCount > 0)
            return;

        // A claim ending after a tab change would leave the count below 0, and no later claim on the page would reorder it.
        animationCount = 0;
        // Only the data takes its new order here. The rows keep their old places, and SlideToPlace
        // works out each move from the difference.
        UpdateTasks();
        sequences.ForEach(sequence => sequence.Kill());
        sequences.Clear();
        foreach (var row in scrollview.ActiveCellViews.OfType<EventTaskView>())
            SlideToPlace(row);
    }

    public void OpenScoringPopup()
    {
        if (Shown is { } live)
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupEventTaskScore>(live);
    }

    public void OnClickBtnContributor()
    {
        if (Shown is { IsClanEvent: true } live)
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupClanContribution>(live.Id);
    }

    public int GetNumberOfCells(RecyclingList list) => eventTaskList.Count;

    /// <summary>
    /// One height for all rows is what lets SlideToPlace compute a row's place by multiplication;
    /// varying heights would break its targets.
    /// </summary>
    public float GetCellViewSize(RecyclingList list, int dataIndex) => EventTaskView.RowHeight;

    public RecyclingCell? GetCellView(RecyclingList list, int dataIndex, int cellIndex)
    {
        var row = list.GetCellView(rowTemplate);
        row.SetCallbacks(TaskClaimAnimationStart, TaskClaimAnimationComplete);
        boundRows.Add(row);
        row.SetData(eventTaskList[dataIndex]);
        return row;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ServiceLocator.Find<CollectRuneSignal>()?.AddListener(OnCollectRune);
    }

    protected override void OnStart()
    {
        base.OnStart();
        tabGroup.OnChange += TabGroupOnChange;
        buttonScoring.Clicked.AddListener(OpenScoringPopup);
        buttonContributor.Clicked.AddListener(OnClickBtnContributor);
    }

    protected override void OnEnableWithCanvas()
    {
        // Enabling can happen repeatedly, so the old subscription is dropped before a new one is
        // made.
        eventListener?.Dispose();
        eventListener = eventRoomScreen.CurrentEvent.Subscribe(EventSelected);
        // Removing the handler before adding it keeps a second enabling from making it run twice a
        // tick.
        TimerManager.EveryOneSecond -= EverySecond;
        if (Shown is { } live && live.TimeToEnd != TimeSpan.MaxValue)
            TimerManager.EveryOneSecond += EverySecond;
    }

    protected override void OnDisableWithCanvas()
    {
        eventListener?.Dispose();
        TimerManager.EveryOneSecond -= EverySecond;
        foreach (var row in scrollview.ActiveCellViews.OfType<EventTaskView>())
            row.EndSubscriptions();
        subScreen.Object.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // A row that outlives the list must not keep it through the list's callbacks, and the rows' slides, which a claim
        // that the closing ended may just have begun, must not lay out a list that has gone.
        foreach (var row in boundRows)
            row.SetCallbacks(null, null);
        sequences.ForEach(sequence => sequence.Kill());
        sequences.Clear();
        ServiceLocator.Find<CollectRuneSignal>()?.RemoveListener(OnCollectRune);
        buttonScoring.Clicked.RemoveListener(OpenScoringPopup);
        buttonContributor.Clicked.RemoveListener(OnClickBtnContributor);
        TimerManager.EveryOneSecond -= EverySecond;
        timer?.Dispose();
        progressListener?.Dispose();
        eventListener?.Dispose();
    }

    /// <summary>Shows the runes that a claimed task gave.</summary>
    public void OnCollectRune(List<Rune> runes) =>
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupObtainRunes>(runes);

    /// <summary>A row that moves down squeezes first and goes quickly; one that moves up follows after a moment.</summary>
    private void SlideToPlace(EventTaskView row)
    {
        // Matched by id. A row whose task has left the list stays where it is until the next
        // reload.
        var index = eventTaskList.FindIndex(task => task.StaticData.Id == row.EventTask?.StaticData.Id);
        if (index < 0)
            return;

        // The present top edge and the one to reach, both negative going down. With no padding,
        // rows of 100 and a spacing of 10, index 2 lies at -220; coming from 0, the row moves
        // down.
        var a = row.RectTransform.OffsetMax.Y;
        var b = -(scrollview.Padding.Top + index * (EventTaskView.RowHeight + scrollview.Spacing));
        var movingDown = b < a;
        // Speed is fixed rather than time, 300 units a second down and 240 up: 220 down takes
        // about 0.73 seconds. A row already in place gets a move of no length, but its sequence
        // still counts towards the final reload.
        var duration = Math.Abs(b - a) / (movingDown ? 300 : 240);
        var y = row.Transform.LocalPosition.Y;
        var sequence = new Sequence();
        if (movingDown)
        {
            // This small lift runs beside the squeeze. The later move aims from y as read before
            // the lift, so the 10 units do not shift where the row lands.
            row.Transform.TweenLocalMoveY(y + 10, SCALE_DURATION).SetEase(Ease.OutCubic);
            sequence.Append(row.Transform.TweenScale(new Vector3(0.95f, 1.05f, 1), SCALE_DURATION).SetEase(Ease.InOutBack))
                .Append(row.Transform.TweenLocalMoveY(y + b - a, duration).SetEase(Ease.OutCubic))
                .Insert(SCALE_DURATION, row.Transform.TweenScale(Vector3.One, duration / 2))
                .AppendCallback(() => row.Transform.SetSiblingIndex(index));
        }
        else
        {
            // The pause is as long as the squeeze, so rows going up set off together with those
            // going down.
            sequence.AppendInterval(SCALE_DURATION).Append(row.Transform.TweenLocalMoveY(y + b - a, duration).SetEase(Ease.OutBack));
        }

        // The list places cells by the data index they were filled for: unreloaded, moved rows would vanish or repeat on a scroll.
        sequence.OnComplete(() =>
        {
            // Reloading before the last slide is done would place rows that are still moving.
            sequences.Remove(sequence);
            if (sequences.Count == 0)
                scrollview.ReloadData(keepPosition: true);
        });
        sequences.Add(sequence);
    }
}
