namespace Vexhollow.Devevez;

/// <summary>The home screen proper: the strip of feature cards and the buttons around it.</summary>
public sealed partial class MainModeView : Screen
{
    internal Button btnSummon = null!;
    internal Button btnBattleLog = null!;
    internal Button buttonQuest = null!;
    internal LeaderboardShortcutView leaderboardShortcutView = null!;

    /// <summary>The column of the summon, inbox, quest and chat buttons at the right edge.</summary>
    internal RectTransform sideButtons = null!;
    internal ChestSlotViewManager? chestSlotView;
    internal BaseUIScrollView baseUIScrollView = null!;
    internal ButtonFreeGemView freeGemView = null!;

    /// <summary>The dot of the quest button: the achievements' tasks that wait to be claimed.</summary>
    internal ButtonQuestNotification questNotification = null!;

    private Button? btnEvent;
    private SceneObject? buttonEventNotificationEffect;
    private SceneObject buttonQuestNotificationGameObject = null!;
    internal SceneObject? buttonEventNewBadge;
    internal EventRoomNotification? eventRoomNotification;

    /// <summary>Declared for the home screen's data; the view itself reads none of it.</summary>
    internal PlayerGameDataMaster? _playerGameDataMaster;

    private string needToCompleteEventName = "";
    private EventController? eventController;
    private bool enableButtonEventNotificationEffect;
    private bool overlapByTutorialDialog;

    private const string LimitedOfferAction = "ShowPopupLimitedOfferAction";

    private bool hasStarted;
    private bool showQuestTips;
    private IDisposable? firstOffers;

    public Button? ButtonEvent => btnEvent;

    private LimitedOfferShowHandler? _limitedOfferShowHandler;

    /// <summary>Today's shows of each limited offer, loaded when first asked for.</summary>
    public LimitedOfferShowHandler LimitedOfferShowHandler => _limitedOfferShowHandler ??= Loaded(new LimitedOfferShowHandler());

    public override void OnShow()
    {
        base.OnShow();

        // The first show comes before the cards and bars below this object exist.
        if (hasStarted)
            Present();
    }

    public override void OnHide()
    {
        base.OnHide();
        HideParts();
    }

    public override void OnOverlap()
    {
        base.OnOverlap();
        HideParts();
    }

    /// <summary>
    /// Each time home has greeted the player, until he has seen the battle log, new raids are fetched here and open it by
    /// themselves; later raids only raise the badge.
    /// </summary>
    public override void WhenFinishedToShowInterstitialOffer()
    {
        base.WhenFinishedToShowInterstitialOffer();

        // In the first lessons the lesson's own raid would come back as new and open the battle log over the lessons.
        if (ServiceLocator.Find<BattleLogController>() is { acceptShowFirstTimeShowDefenseLog: true } && !TutorialManager.IsFTUE)
            ServiceLocatorLazy.Instance.Resolve<BattleLogDefenseAPIHandle>().SendRaw();
    }

    public void OnShowInternal()
    {
        chestSlotView?.OnShow();
        leaderboardShortcutView.OnShow();
        baseUIScrollView.OnShow();
    }

    public void WhenTutorialDialogShow(bool isShown)
    {
        overlapByTutorialDialog = isShown;
        if (isShown)
        {
            OnOverlap();
        }
        else if (ServiceLocator.Get<ScreenManager>().CurrentActiveScreen == this)
        {
            IsShow.Value = true;
            OnShowInternal();
        }
    }

    protected override void OnCreate()
    {
        ServiceLocator.Set(this);
        _ = LimitedOfferShowHandler;
        base.OnCreate();
        eventController = ServiceLocator.Find<EventController>();
        TimerManager.EveryOneSecond += CheckNewEventEverySecond;
        ServiceLocator.Find<ShowTutorialDialogSignal>()?.AddListener(WhenTutorialDialogShow);
    }

    /// <summary>The "new" badge stands on the event button while a running, unlocked event is new; the count otherwise.</summary>
    public void CheckNewEventEverySecond()
    {
        if (eventController is not { } events || buttonEventNewBadge is null)
            return;

        var fresh = EventRoomButton.HasNewEvent(events, TutorialManager.IsFTUE);
        buttonEventNewBadge.SetActive(fresh);
        eventRoomNotification?.Enabled = !fresh;
    }

    protected override void OnStart()
    {
        base.OnStart();
        btnSummon.Clicked.AddListener(() => ServiceLocator.Get<IDeepLinkService>().DeepLink(CMDeeplinkParam.SUMMON));
        btnBattleLog.Clicked.AddListener(() => ServiceLocator.Get<IDeepLinkService>().DeepLink(CMDeeplinkParam.INBOX_BATTLE_LOG));
        var eventButton = GetComponentInChildren<EventRoomButton>(includeInactive: true);
        (btnEvent, buttonEventNotificationEffect) = (eventButton?.Button, eventButton?.Effect);
        (buttonEventNewBadge, eventRoomNotification) = (eventButton?.newMarker, eventButton?.badge);
        btnEvent?.Clicked.AddListener(() => ServiceLocator.Get<ScreenCanvasGroupManager>().ShowScreen<EventRoomScreen>());
        buttonQuestNotificationGameObject = questNotification.Container;
        if (eventController?.ShowAchievementHelper is { } helper)
            helper.Subscribe(buttonQuest.Object.SetActive).AddTo(this);
        FollowEventEffect();
        StartRoutine(PresentOnceStarted());
    }

    /// <summary>The light on the event button shows while the event of the tuning value is open and the quest dot is not.</summary>
    public void UpdateButtonEventNotificationEffect(bool eventCompleted, bool questNotificationEnable)
    {
        Log.Error($"[1] eventCompleted={eventCompleted} questNotificationEnable={questNotificationEnable}");
        enableButtonEventNotificationEffect = !eventCompleted && !questNotificationEnable;
        buttonEventNotificationEffect?.SetActive(enableButtonEventNotificationEffect);
    }

    /// <summary>
    /// Puts the light on or off for the event and the dot as they stand, and while the event is open follows both.
    /// </summary>
    /// <returns>The subscription, or null when the event is already completed.</returns>
    internal static IDisposable? FollowEventEffect(IEvent live, BadgeNotification dot, Action<bool, bool> update)
    {
        update(live.Completed.Value, dot.Container.ActiveSelf);
        if (live.Completed.Value)
            return null;

        // Combined, the streams would wait for the dot to have both shown and hidden once, and until then the light
        // would stay on over a completed event; each change is taken as it comes.
        return live.Completed.Skip(1).AsUnitObservable()
            .Merge(Observable.FromEvent(handler => dot.Toggled += handler, handler => dot.Toggled -= handler))
            .Subscribe(_ => update(live.Completed.Value, dot.Container.ActiveSelf));
    }

    private void FollowEventEffect()
    {
        needToCompleteEventName = MiscParams.Get(MiscParams.SPECIAL_EFFECT_ON_EVENT_BUTTON);
        if (eventController?.GetEvent(needToCompleteEventName) is not { } live)
        {
            Log.Error("Can't check event " + needToCompleteEventName);
            return;
        }

        var dot = buttonQuestNotificationGameObject;
        Log.Error($"{needToCompleteEventName} Completed={live.Completed.Value}, buttonQuestNotificationGameObject={dot.ActiveSelf} {dot.ActiveInHierarchy}");
        FollowEventEffect(live, questNotification, UpdateButtonEventNotificationEffect)?.AddTo(this);
    }

    protected override void OnDestroy()
    {
        ServiceLocator.Unset<MainModeView>();
        base.OnDestroy();
        btnSummon.Clicked.RemoveAllListeners();
        btnBattleLog.Clicked.RemoveAllListeners();
        btnEvent?.Clicked.RemoveAllListeners();
        TimerManager.EveryOneSecond -= CheckNewEventEverySecond;
        showQuestTips = false;
        ServiceLocator.Find<ShowTutorialDialogSignal>()?.RemoveListener(WhenTutorialDialogShow);
        firstOffers?.Dispose();
    }

    private static void ReportLoadingTimes()
    {
        if (LoadingTimeTracker.sentAnalytics || ServiceLocator.Find<IAnalyticServices>() is not { } analytics)
            return;

        LoadingTimeTracker.sentAnalytics = true;
        analytics.TrackCustomEvent("loading_time", LoadingTimeTracker.GenReport());
    }

    private IEnumerator PresentOnceStarted()
    {
        yield return null;
        hasStarted = true;
        if (IsShow.Value)
            Present();
    }

    private void Present()
    {
        ShowLimitedOffer();
        ServiceLocator.Find<ThroneRoomShowUpSignal>()?.Dispatch();
        CharacterUnlockCommand.pause = false;
        ReportLoadingTimes();

        if (InterstitialOffer is null && !showQuestTips)
        {
            showQuestTips = true;
            buttonQuest.GetComponent<BeginnerAchievementUITipElement>()?.RequestShowTip();
        }

        OnShowInternal();

        CheckActiveFreeGemButton();
        CheckShowPopupRateUs();
    }

    /// <summary>Two frames on, the rating controller decides by its own conditions whether to ask for a rating.</summary>
    public void CheckShowPopupRateUs() => StartRoutine(AskToRate());

    private IEnumerator AskToRate()
    {
        yield return null;
        yield return null;
        ServiceLocator.Find<RateGameController>()?.OpenRateGamePopup(IsShowRateUsPopup);
    }

    /// <summary>Pops up each limited offer on show that has not popped up since the game loaded, within the day's cap.</summary>
    public void ShowLimitedOffer()
    {
        if (ServiceLocator.Find<ILimitedOfferSlotsData>() is not { } slots || MiscParams.GetBool("DisableLimitedOffers"))
            return;

        if (slots.FirstLimitedOfferLoaded.Value)
        {
            CheckShowLimitedOffer(slots.GetDisplayingLimitedOfferData(), slots.shownLimitedOfferData);
            return;
        }

        firstOffers?.Dispose();
        firstOffers = slots.FirstLimitedOfferLoaded.Where(loaded => loaded)
            .Subscribe(_ => CheckShowLimitedOffer(slots.GetDisplayingLimitedOfferData(), slots.shownLimitedOfferData));
    }

    /// <summary>Queues each offer of the slots that has not popped up since the game loaded, within the day's cap.</summary>
    public void CheckShowLimitedOffer(IEnumerable<ReactiveProperty<LimitedOfferData?>> offers, ICollection<string> shown)
    {
        var queued = false;
        foreach (var offer in offers.Select(slot => slot.Value).OfType<LimitedOfferData>())
        {
            if (shown.Contains(offer.Id) || !LimitedOfferShowHandler.CanShow(offer.Id))
                continue;

            shown.Add(offer.Id);
            LimitedOfferShowHandler.MarkShow(offer.Id);
            // Up during a lesson, the offer would be closed unseen by the next screen the lesson opens, its show of the run spent.
            GameQueueActionContext.AddPopupToQueueAction<PopupLimitedOffer>(LimitedOfferAction + offer.Id, ScreenManager.SCREEN_ID_BASE_MAIN)
                .SetDelay(0.1f).SetState(offer).SetHoldWhile(() => IsLessonOn || IsPurchaseUnread);
            queued = true;
        }

        if (queued)
            LimitedOfferShowHandler.Save();
    }

    /// <summary>A lesson runs or is on its way, as the last words of the first steps are when the offers first come.</summary>
    private static bool IsLessonOn => ServiceLocator.Find<TutorialTaskController>()?.LessonLocationAhead is not null;

    /// <summary>
    /// A purchase, as of the offer before, waits for the server, or the result that it brought is on its way or on show:
    /// the next offer waits for the player to have read that result, since over the wait the result would close it unseen
    /// when it came, and over the result it would hide what the purchase gave.
    /// </summary>
    private static bool IsPurchaseUnread =>
        ServiceLocator.Find<ShopController>() is { IsPurchasing: true }
        || (ServiceLocator.Find<IGamePopupManager>() is { } popups && (popups.IsLoading || popups.GetCurrentPopupView is PopupPurchaseSuccess));

    public void CheckActiveFreeGemButton()
    {
        if (TutorialManager.IsFTUE)
            return;

        freeGemView.ActiveMe(false);
        if (ServiceLocator.Find<AdsController>()?.GetAdsData(AdsKey.FREE_GEM) is not { ReadyToDisplay: true } offer)
            return;

        freeGemView.ActiveMe(true);
        freeGemView.FillData(offer);
    }

    private static LimitedOfferShowHandler Loaded(LimitedOfferShowHandler handler)
    {
        handler.Load();
        return handler;
    }

    private void HideParts()
    {
        chestSlotView?.OnHide();
        baseUIScrollView.OnHide();
    }
}
