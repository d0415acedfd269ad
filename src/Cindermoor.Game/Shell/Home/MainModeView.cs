namespace Vexhollow.Devevez;

/// <summary>The home screen proper: the strip of feature cards and the buttons around it.</summary>
public sealed partial class MainModeView : Screen
{
    internal Button btnSummon = null!;
    internal Button btnBattleLog = null!;
    internal Button btnQuest = null!;
    internal LeaderboardShortcutView leaderboardShortcut = null!;

    /// <summary>The column of the summon, inbox, quest and chat buttons at the right edge.</summary>
    internal RectTransform sideButtons = null!;
    internal ChestSlotViewManager? chestSlotView;
    internal BaseUIScrollView baseUIScrollView = null!;
    internal ButtonFreeGemView buttonFreeGem = null!;

    private const string LimitedOfferAction = "ShowPopupLimitedOfferAction";

    private bool hasStarted;
    private bool showQuestTips;
    private IDisposable? firstOffers;

    private LimitedOfferShowHandler ShowHandler => field ??= Loaded(new LimitedOfferShowHandler());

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
    /// On arrival, until the player has seen the battle log, new raids are fetched here and open it by themselves; later
    /// raids only raise the badge.
    /// </summary>
    public override void WhenFinishedToShowInterstitialOffer()
    {
        base.WhenFinishedToShowInterstitialOffer();
        if (ServiceLocator.Find<BattleLogController>() is { acceptShowFirstTimeShowDefenseLog: true, hasAskedOnArrival: false } logs
            && !TutorialManager.IsFTUE)
        {
            logs.hasAskedOnArrival = true;
            ServiceLocatorLazy.Instance.Resolve<BattleLogDefenseAPIHandle>().SendRaw();
        }
    }

    public void OnShowInternal()
    {
        leaderboardShortcut.OnShow();
        chestSlotView?.OnShow();
        baseUIScrollView.OnShow();
    }

    public void WhenTutorialDialogShow(bool isShown)
    {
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
        base.OnCreate();
        ServiceLocator.Find<ShowTutorialDialogSignal>()?.AddListener(WhenTutorialDialogShow);
    }

    protected override void OnStart()
    {
        base.OnStart();
        btnSummon.Clicked.AddListener(() => ServiceLocator.Get<IDeepLinkService>().DeepLink(CMDeeplinkParam.SUMMON));
        btnBattleLog.Clicked.AddListener(() => ServiceLocator.Get<IDeepLinkService>().DeepLink(CMDeeplinkParam.INBOX_BATTLE_LOG));
        if (ServiceLocator.Find<EventController>()?.ShowAchievementHelper is { } helper)
            helper.Subscribe(btnQuest.Object.SetActive).AddTo(this);
        StartRoutine(PresentOnceStarted());
    }

    protected override void OnDestroy()
    {
        ServiceLocator.Unset<MainModeView>();
        base.OnDestroy();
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
            btnQuest.GetComponent<BeginnerAchievementUITipElement>()?.RequestShowTip();
        }

        OnShowInternal();

        CheckActiveFreeGemButton();
        StartRoutine(AskToRate());
    }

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

        if (!slots.FirstLimitedOfferLoaded.Value)
        {
            firstOffers?.Dispose();
            firstOffers = slots.FirstLimitedOfferLoaded.Where(loaded => loaded).Take(1).Subscribe(_ => ShowLimitedOffer());
            return;
        }

        var queued = false;
        foreach (var offer in slots.GetDisplayingLimitedOfferData().Select(slot => slot.Value).OfType<LimitedOfferData>())
        {
            if (slots.shownLimitedOfferData.Contains(offer.Id) || !ShowHandler.CanShow(offer.Id))
                continue;

            slots.shownLimitedOfferData.Add(offer.Id);
            ShowHandler.MarkShow(offer.Id);
            var isBannerComing = PopupLimitedOffer.FetchBanner(offer);
            GameQueueActionContext.AddPopupToQueueAction<PopupLimitedOffer>(LimitedOfferAction + offer.Id, ScreenManager.SCREEN_ID_BASE_MAIN)
                .SetDelay(0.1f).SetState(offer).SetHoldWhile(() => isBannerComing() || IsLessonOn);
            queued = true;
        }

        if (queued)
            ShowHandler.Save();
    }

    /// <summary>
    /// A lesson runs or is on its way, as the last words of the first steps are when the offers first come: an offer
    /// waits for them rather than come up between their taps.
    /// </summary>
    private static bool IsLessonOn => ServiceLocator.Find<TutorialTaskController>()?.LessonLocationAhead is not null;

    public void CheckActiveFreeGemButton()
    {
        buttonFreeGem.ActiveMe(false);
        if (TutorialManager.IsFTUE || ServiceLocator.Find<AdsController>()?.GetAdsData(AdsKey.FREE_GEM) is not { ReadyToDisplay: true } offer)
            return;

        buttonFreeGem.ActiveMe(true);
        buttonFreeGem.FillData(offer);
    }

    private static LimitedOfferShowHandler Loaded(LimitedOfferShowHandler handler)
    {
        handler.Load();
        return handler;
    }

    private void HideParts()
    {
        if (!hasStarted)
            return;

        chestSlotView?.OnHide();
        baseUIScrollView.OnHide();
        btnQuest.GetComponent<BeginnerAchievementUITipElement>()?.HideTip();
    }
}
