namespace Vexhollow.Devevez;

/// <summary>The screen over the base. It holds the main-mode and build-mode panels and the buttons along the bottom.</summary>
public sealed partial class ThroneRoomScreen : ScreenCanvasGroupCustom
{
    internal Button BtnHeroes = null!;
    internal Button BtnShop = null!;
    internal Button BtnBattle = null!;
    internal Button BtnSaleOff = null!;
    internal Button BtnSaleOffInGem = null!;
    internal UIButtonToggle BtnBuildToggle = null!;
    internal MainModeView BaseModeUI = null!;
    internal BuildModeView BuildModeUI = null!;
    internal SceneObject baseNotificationContainer = null!;
    internal CurvedBaseUI curvedBaseUi = null!;

    /// <summary>The chest list; this screen does not drive it.</summary>
    internal SceneObject? ChestList;
    internal SceneObject? CharactersList;

    private bool hasOpened;
    private double lastCheck = double.NegativeInfinity;
    private IDisposable? checkPendingIAP;

    public UIButtonToggle ButtonBuildToggle => BtnBuildToggle;

    private static BaseBuildingModeController Modes => ServiceLocator.Get<BaseBuildingModeController>();

    public void OnBtnBattleClicked() => Follow(CMDeeplinkParam.BATTLE);

    public void OnBtnHeroesClicked() => Follow(CMDeeplinkParam.HERO);

    public void OnBtnShopClicked() => Follow(CMDeeplinkParam.SHOP);

    /// <summary>Swaps main and build mode; the base's badges show only in main mode. The panels follow the mode's signal.</summary>
    public void OnBtnBuildToggle()
    {
        Modes.ChangeMode(
            Modes.currentMode == BaseBuildingMode.MainUIMode ? BaseBuildingMode.BuildMode : BaseBuildingMode.MainUIMode);
        baseNotificationContainer.SetActive(Modes.currentMode == BaseBuildingMode.MainUIMode);
    }

    public void OnBtnOpenChestListClicked() => CharactersList?.SetActive(false);

    public void OnOpenCharacterList()
    {
        CharactersList?.SetActive(true);
        ServiceLocator.Get<UpdateListCharacterSignal>().Dispatch();
    }

    public void OnBtnDungeonClicked() => DungeonHelper.ShowDungeonPopup();

    public void OnChangeBaseBuildingMode(BaseBuildingMode mode)
    {
        if (mode == BaseBuildingMode.None)
            return;

        var isBuilding = mode == BaseBuildingMode.BuildMode;
        BuildModeUI.Object.SetActive(isBuilding);
        BaseModeUI.Object.SetActive(!isBuilding);
        // The toggle does not turn itself; left as it was, it would offer "Build" again while the base is in build mode.
        BtnBuildToggle.Toggle(isBuilding);
    }

    public override void SetSubScreen(int subScreenId)
    {
        ServiceLocator.Get<CameraData>().SetState((CameraState)subScreenId);
        base.SetSubScreen(subScreenId);
    }

    public override void Open()
    {
        if (hasOpened)
            StartRoutine(AskToRate());
        hasOpened = true;
        ServiceLocator.Find<MainUICamRef>()?.ChangeCameraProjection(false);

        // Left in no mode, the base would spend the first tap on the build toggle on entering main mode.
        if (Modes.currentMode == BaseBuildingMode.None)
            Modes.ChangeMode(BaseBuildingMode.MainUIMode);

        // A screen made anew over a base already in build mode hears no change of mode and would show the main panel.
        OnChangeBaseBuildingMode(Modes.currentMode);
        base.Open();
        curvedBaseUi.OnShow();
    }

    public override void Hide(bool isUnManagerScreen, Action? onFinish)
    {
        ServiceLocator.Find<MainUICamRef>()?.ChangeCameraProjection(true);
        base.Hide(isUnManagerScreen, onFinish);
    }

    public override void OnHide()
    {
        base.OnHide();
        BaseModeUI.OnHide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ServiceLocator.Set(this);
    }

    protected override void OnStart()
    {
        base.OnStart();
        BtnSaleOff.Clicked.AddListener(OnBtnShopClicked);
        BtnSaleOffInGem.Clicked.AddListener(OnBtnShopClicked);
        Observable.Interval(TimeSpan.FromMinutes(1)).Subscribe(_ =>
        {
            if (ServiceLocator.Find<ScreenCanvasGroupManager>()?.GetCurScreen() is ThroneRoomScreen)
                OnSendAPICheckThroneRoom();
        }).AddTo(this);
        OnSendAPICheckThroneRoom();
        RetryPendingPurchases();

        // In the first lessons the trainer's box stands over the shop's button, and the tip would be cut under it.
        if (!TutorialManager.IsFTUE)
            CheckShopFreeTip();
        ServiceLocator.Get<BaseBuildingModeChangeSignal>().AddListener(OnChangeBaseBuildingMode);
        ServiceLocator.Get<OpenListCharactersSignal>().AddListener(OnOpenCharacterList);
        BtnBuildToggle.SetData(
            UIText.Get("!!BASE"), UIText.Get("!!BUILD"), false, isUseDefaultImage: false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        BlockBaseInput(false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        BlockBaseInput(true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ServiceLocator.Unset<ThroneRoomScreen>();
        ServiceLocator.Find<BaseBuildingModeChangeSignal>()?.RemoveListener(OnChangeBaseBuildingMode);
        ServiceLocator.Find<OpenListCharactersSignal>()?.RemoveListener(OnOpenCharacterList);
        BtnSaleOff.Clicked.RemoveListener(OnBtnShopClicked);
        BtnSaleOffInGem.Clicked.RemoveListener(OnBtnShopClicked);
        checkPendingIAP?.Dispose();
    }

    /// <summary>Store purchases that the server has not credited are sent again, now and every minute, after the first lessons.</summary>
    private void RetryPendingPurchases()
    {
        checkPendingIAP?.Dispose();
        checkPendingIAP = null;
        var shop = ServiceLocator.Find<ShopController>();
        Log.Info($"Check pending IAP in shop, {TutorialManager.IsFTUE} {shop is not null}");
        if (TutorialManager.IsFTUE || shop is null)
            return;

        shop.CheckPendingIAP();
        checkPendingIAP = Observable.Interval(TimeSpan.FromMinutes(1)).Subscribe(_ => shop.CheckPendingIAP());
    }

    /// <summary>The counts of the inbox and the raids; never twice within 10 s.</summary>
    public void OnSendAPICheckThroneRoom()
    {
        if (Time.UnscaledNow - lastCheck <= 10)
            return;

        lastCheck = Time.UnscaledNow;
        ServiceLocatorLazy.Instance.Resolve<CheckThroneRoomAPIHandler>().SendRaw();
        ServiceLocatorLazy.Instance.Resolve<BattleLogAPIHandle>().SendRaw();
    }

    /// <summary>Points to the shop's free daily item, when the shop is not open already.</summary>
    public void CheckShopFreeTip()
    {
        if (TopBarRightButtonsView.HasFreeDailyStock() && ServiceLocator.Find<ShopView>() is { IsOpened: false })
            BtnShop.RectTransform.ShowTooltip("Shop_Restock");
    }

    private IEnumerator AskToRate()
    {
        yield return Wait.Until(() => IsOpened);
        yield return Wait.Seconds(0.5f);
        ServiceLocator.Find<RateGameController>()?.OpenRateGamePopup(true);
    }

    private static void Follow(string link) => ServiceLocator.Get<IDeepLinkService>().DeepLink(link);

    private static void BlockBaseInput(bool blocked)
    {
        var state = Contexts.sharedInstance.gameState;
        (state.isDisableBaseTap, state.isDisableBaseTrail) = (blocked, blocked);
    }
}
