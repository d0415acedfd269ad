namespace Vexhollow.Devevez;

/// <summary>The screen over the base. It holds the main-mode and build-mode panels and the buttons along the bottom.</summary>
public sealed partial class ThroneRoomScreen : ScreenCanvasGroupCustom
{
    internal Button BtnHeroes = null!;
    internal Button BtnShop = null!;
    internal Button BtnBattle = null!;
    internal UIButtonToggle BtnBuildToggle = null!;
    internal MainModeView BaseModeUI = null!;
    internal BuildModeView BuildModeUI = null!;
    internal SceneObject baseNotificationContainer = null!;
    internal CurvedBaseUI curvedBaseUi = null!;
    internal SceneObject? CharactersList;

    private bool hasOpened;
    private double lastCheck = double.NegativeInfinity;

    public UIButtonToggle ButtonBuildToggle => BtnBuildToggle;

    private static BaseBuildingModeController Modes => ServiceLocator.Get<BaseBuildingModeController>();

    public void OnBtnBattleClicked() => Follow(CMDeeplinkParam.BATTLE);

    public void OnBtnHeroesClicked() => Follow(CMDeeplinkParam.HERO);

    public void OnBtnShopClicked() => Follow(CMDeeplinkParam.SHOP);

    public void OnBtnBuildToggle() => Modes.ChangeMode(
        Modes.currentMode == BaseBuildingMode.MainUIMode ? BaseBuildingMode.BuildMode : BaseBuildingMode.MainUIMode);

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
        baseNotificationContainer.SetActive(!isBuilding);
        curvedBaseUi.Object.SetActive(!isBuilding);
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
        if (!TutorialManager.IsFTUE)
        {
            StartRoutine(RetryPendingPurchases());
        }

        ServiceLocator.Find<TopBarRightButtonsView>()?.CheckShopFreeTip();
        ServiceLocator.Get<BaseBuildingModeChangeSignal>().AddListener(OnChangeBaseBuildingMode);
        ServiceLocator.Get<OpenListCharactersSignal>().AddListener(OnOpenCharacterList);
        BtnBuildToggle.SetData(
            UIText.Get("!!BASE"), UIText.Get("!!BUILD"), BtnBuildToggle.isOn, isUseDefaultImage: false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        StartRoutine(PollCounters());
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
    }

    /// <summary>Store purchases that the server has not credited are sent again, now and every minute.</summary>
    private static IEnumerator RetryPendingPurchases()
    {
        while (true)
        {
            ServiceLocator.Find<ShopController>()?.CheckPendingIAP();
            yield return Wait.RealSeconds(60);
        }
    }

    /// <summary>The counts of the inbox and the raids, now and every minute while this screen is on top, never twice in 10 s.</summary>
    public void OnSendAPICheckThroneRoom()
    {
        if (Time.UnscaledNow - lastCheck < 10 || ServiceLocator.Find<ScreenManager>()?.CurrentActiveScreen is not ThroneRoomScreen)
            return;

        lastCheck = Time.UnscaledNow;
        ServiceLocatorLazy.Instance.Resolve<CheckThroneRoomAPIHandler>().SendRaw();
        ServiceLocatorLazy.Instance.Resolve<BattleLogAPIHandle>().SendRaw();
    }

    private IEnumerator PollCounters()
    {
        while (true)
        {
            OnSendAPICheckThroneRoom();
            yield return Wait.RealSeconds(60);
        }
    }

    private IEnumerator AskToRate()
    {
        yield return Wait.Until(() => IsShow.Value);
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
