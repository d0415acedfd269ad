namespace Vexhollow.Devevez;

/// <summary>The home screen proper: the strip of feature cards and the buttons around it.</summary>
public sealed partial class MainModeView : Screen
{
    internal Button btnSummon = null!;
    internal Button btnBattleLog = null!;
    internal ChestSlotViewManager? chestSlotView;
    internal BaseUIScrollView baseUIScrollView = null!;

    private bool hasStarted;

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

    // TODO(inbox): in WhenFinishedToShowInterstitialOffer, send BattleLogDefenseAPIHandle when the first defence log is due
    public void OnShowInternal()
    {
        // TODO(events): show the LeaderboardShortcutView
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

    // TODO(events): refresh the event button's "new" badge every second and drive its highlight and the quest button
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
        StartRoutine(PresentOnceStarted());
    }

    protected override void OnDestroy()
    {
        ServiceLocator.Unset<MainModeView>();
        base.OnDestroy();
        ServiceLocator.Find<ShowTutorialDialogSignal>()?.RemoveListener(WhenTutorialDialogShow);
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
        // TODO(shop): queue the limited offers that are due (ShowLimitedOffer)
        ServiceLocator.Find<ThroneRoomShowUpSignal>()?.Dispatch();
        CharacterUnlockCommand.pause = false;
        ReportLoadingTimes();

        // TODO(events): ask the quest button for its tip, once
        OnShowInternal();

        // TODO(shop): show the free-gem button while its video is ready (CheckActiveFreeGemButton)
        // TODO(settings): two frames later, call RateGameController.OpenRateGamePopup(IsShowRateUsPopup)
    }

    private void HideParts()
    {
        if (!hasStarted)
            return;

        chestSlotView?.OnHide();
        baseUIScrollView.OnHide();
    }
}
