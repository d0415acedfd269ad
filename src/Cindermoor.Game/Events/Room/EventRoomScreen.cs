namespace Vexhollow.Devevez;

/// <summary>
/// The event room: the featured cards, the list of one kind of event, and one event's tasks or leaderboard, kept on a
/// stack of views of which only the top shows.
/// </summary>
public sealed partial class EventRoomScreen : ScreenCanvasGroupCustom
{
    public const float BACKGROUND_TITLE_OFFSET = 157;
    public const float BACKGROUND_NORMAL_OFFSET = 100;
    public const float TITLE_NORMAL_HEIGHT = 160;
    public const float TITLE_SPECIAL_HEIGHT_FOR_ACHIEVEMENT = 125;

    /// <summary>How far above the background the side shades begin.</summary>
    private const float OverlayRise = 100;

    /// <summary>The side pattern's picture, and the share of its width that a side's strip shows.</summary>
    private const string SidePatternPath = "UI_Event_SidePattern";
    private const float SidePatternWidth = 169;
    private const float SidePatternHeight = 170;
    private const float SidePatternStrip = 0.09467456f;

    internal SceneObject topBar = null!;
    internal Button buttonClose = null!;
    internal RectTransform backgroundRect = null!;
    internal RectTransform leftGradientOverlayRect = null!;
    internal RectTransform rightGradientOverlayRect = null!;
    internal RawImage leftGradientOverlayBackground = null!;
    internal RawImage rightGradientOverlayBackground = null!;
    internal TimelinePlayer openingTimeline = null!;
    internal EventRoomMainView mainView = null!;
    internal EventRoomEventListView eventListView = null!;
    internal EventRoomTaskListView taskListView = null!;
    internal EventRoomTitleView titleView = null!;
    internal RectTransform titleViewRect = null!;
    internal EventRoomLeaderboardView leaderboardView = null!;

    private readonly List<CanvasGroupView> views = [];
    private readonly ReactiveProperty<int> currentEventType = new(0);
    private readonly ReactiveProperty<IEvent[]?> currentEvent = new(null);

    /// <summary>The kind of event that the player came for while the events lesson was due, shown once it is over.</summary>
    private EventType? afterLesson;

    public CanvasGroupView? CurrentView => views.Count > 0 ? views[^1] : null;

    public ReactiveProperty<int> CurrentEventType => currentEventType;

    public ReactiveProperty<IEvent[]?> CurrentEvent => currentEvent;

    public EventRoomMainView MainView => mainView;

    public EventRoomTaskListView TaskListView => taskListView;

    public EventRoomLeaderboardView LeaderboardView => leaderboardView;

    public EventRoomEventListView EventListView => eventListView;

    public Button ButtonClose => buttonClose;

    /// <summary>The views from the bottom up.</summary>
    public IReadOnlyList<CanvasGroupView> Views => views;

    private static EventController Events => ServiceLocator.Get<EventController>();

    public void OpenEventList(EventType type)
    {
        if (!IsEventTypeUnlocked(type))
            return;

        // Opening these at once would cover the first page's tournament card that the due events lesson points at, and leave the player stuck in it.
        if (type is EventType.Quests or EventType.Challenges && IsEventsLessonDue)
        {
            if (IsClosed)
                ServiceLocator.Get<ScreenCanvasGroupManager>().ShowScreen<EventRoomScreen>();
            AwaitLesson(type);
            return;
        }

        currentEventType.Value = (int)type;
        switch (type)
        {
            case EventType.Achievements:
                if (BeginnerBooks(Events) is { } beginners)
                {
                    ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupBeginnerAchievement>(beginners);
                    return;
                }

                if (IsClosed)
                    ServiceLocator.Get<ScreenCanvasGroupManager>().ShowScreen<EventRoomScreen>();
                OpenView(eventListView);
                break;
            case EventType.Quests:
                Events.DailyQuest.MarkOldEvent();
                OpenEvent([Events.DailyQuest, Events.WeeklyQuest, Events.MonthlyQuest]);
                break;
            default:
                OpenView(eventListView);
                break;
        }
    }

    public void OpenEvent(IEvent[] events)
    {
        currentEvent.Value = events;
        OpenView(events.Length > 0 && events[0].Leaderboard is not null ? leaderboardView : taskListView);
    }

    public void OpenView(CanvasGroupView view)
    {
        titleView.ShowFlag((view == taskListView && CurrentEventType.Value == (int)EventType.Challenges) || view == leaderboardView);
        CurrentView?.CanvasAlpha.Value = 0;
        view.CanvasAlpha.Value = 1;
        views.Add(view);
        LayOutForStack();
    }

    public void CloseView()
    {
        if (views.Count == 0)
            return;

        var top = views[^1];
        if (views.Count > 1)
            views[^2].CanvasAlpha.Value = 1;
        titleView.ShowFlag(false);
        views.RemoveAt(views.Count - 1);
        top.CanvasAlpha.Value = 0;
        if (views.Count <= 1)
        {
            titleView.CanvasAlpha.Value = 0;
            topBar.SetActive(true);
            ServiceLocator.Find<DisableUICameraPanSignal>()?.Dispatch(false);
            currentEventType.Value = 0;
        }

        UpdateBackgroundSize();
        ShowBackOrClose();
    }

    public void CloseAllViews()
    {
        for (var count = views.Count; count > 0; count--)
            CloseView();
    }

    private void AwaitLesson(EventType? type)
    {
        afterLesson = type;
        TutorialManager.RemoveCompletedTaskListener(TutorialTaskName.IntroEventTournament, OnEventsLessonLearnt);
        if (type is not null)
            TutorialManager.AddCompletedTaskListener(TutorialTaskName.IntroEventTournament, OnEventsLessonLearnt);
    }

    private void OnEventsLessonLearnt(int task)
    {
        var type = afterLesson;
        AwaitLesson(null);
        if (type is not { } wanted || !IsOpened)
            return;

        while (views.Count > 1)
            CloseView();
        OpenEventList(wanted);
    }

    private static bool IsEventsLessonDue => TutorialManager.IsTutorialProcess
        && TutorialManager.CheckTaskActivated(TutorialTaskName.IntroEventTournament)
        && !TutorialManager.CheckCompletedTask(TutorialTaskName.IntroEventTournament);

    /// <summary>The beginners' books, which the achievements open in place of the room while one is still to be done.</summary>
    public static List<IEvent>? BeginnerBooks(EventController events)
    {
        var beginners = events.Achievements.Where(live => live.StaticData.IsBeginner).ToList();

        // Completed books alone would let the room open, whose list leaves them out: their unclaimed rewards would be lost.
        return beginners.Any(live => !live.Completed.Value || live.UnclaimedTasks.Value > 0) ? beginners : null;
    }

    /// <summary>The tutorial's lock of a kind of event; a lock without a reason counts as open.</summary>
    public bool IsEventTypeUnlocked(EventType type)
    {
        if (ServiceLocator.Find<TutorialRuleManager>() is not { } rules)
        {
            Log.Error("TutorialRuleManager NULL");
            return false;
        }

        if (rules.CheckFeatureUnlocked(type.ToString(), ""))
            return true;

        var reason = rules.GetFeatureUnlockDetail(type.ToString(), "");
        if (reason.Length == 0)
            return true;

        ServiceLocator.Get<ToastMessage>().ShowMessage(reason, true);
        return false;
    }

    public void UpdateBackgroundSize()
    {
        var distance = topBar.ActiveSelf ? BACKGROUND_NORMAL_OFFSET : titleViewRect.SizeDelta.Y - 3;
        backgroundRect.OffsetMax = new Vector2(backgroundRect.OffsetMax.X, -distance);
        foreach (var overlay in (RectTransform[])[leftGradientOverlayRect, rightGradientOverlayRect])
            overlay.OffsetMax = new Vector2(overlay.OffsetMax.X, -(distance - OverlayRise));
        if (leftGradientOverlayRect.Canvas?.Root is not { } root)
            return;

        var (w, h) = (root.RectTransform.Rect.Width, root.RectTransform.Rect.Height);
        var rows = (h - distance) / SidePatternHeight;
        leftGradientOverlayBackground.Uv = new Rect(0.2366864f, 0, SidePatternStrip, rows);
        rightGradientOverlayBackground.Uv = new Rect((w - OverlayWidth) / SidePatternWidth, 0, SidePatternStrip, rows);
    }

    public override void Open()
    {
        base.Open();
        Events.UpdateCompetitiveEvents();
        ServiceLocator.Find<PlayerProfileView>()?.Object.SetActive(false);
        if (views.Count == 0)
        {
            mainView.CanvasAlpha.Value = 1;
            views.Add(mainView);
        }

        openingTimeline.Play(0);
    }

    public override void Close(Action? onFinish)
    {
        if (IsClosed)
            return;

        AwaitLesson(null);
        CloseAllViews();
        ServiceLocator.Find<PlayerProfileView>()?.Object.SetActive(true);
        base.Close(onFinish);
        mainView.StopEverySecond();
    }

    protected override void OnCreate()
    {
        ServiceLocator.Replace(this);
        base.OnCreate();
        buttonClose.Clicked.AddListener(() => Close());
    }

    protected override void OnDestroy()
    {
        AwaitLesson(null);
        ServiceLocator.Withdraw(this);
        base.OnDestroy();
    }

    /// <summary>Back for a list's event, close for a page right above the first one and for the quests.</summary>
    private void ShowBackOrClose() => titleView.ShowButtonBackOrClose(views.Count > 2
        && (EventType)CurrentEventType.Value is EventType.Achievements or EventType.Challenges or EventType.Competitive);

    /// <summary>What the depth of the stack decides: the title, the top bar, the camera's pan and the way back.</summary>
    private void LayOutForStack()
    {
        var deep = views.Count >= 2;
        titleView.CanvasAlpha.Value = deep ? 1 : 0;
        topBar.SetActive(!deep);
        ServiceLocator.Find<DisableUICameraPanSignal>()?.Dispatch(views.Count > 1);
        titleViewRect.SizeDelta = new Vector2(
            titleViewRect.SizeDelta.X,
            CurrentEventType.Value == (int)EventType.Achievements ? TITLE_SPECIAL_HEIGHT_FOR_ACHIEVEMENT : TITLE_NORMAL_HEIGHT);
        UpdateBackgroundSize();
        ShowBackOrClose();
    }
}
