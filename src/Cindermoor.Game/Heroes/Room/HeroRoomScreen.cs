namespace Vexhollow.Devevez;

/// <summary>
/// The room in which the player looks at a hero and upgrades it, over the hall where the hero stands. It composes the
/// hero list and the tabbed hero panel, and takes a snapshot of the free-upgrade video offer when it opens.
/// </summary>
public sealed partial class HeroRoomScreen : ScreenCanvasGroupCustom
{
    internal HeroRoomCharacterListView characterListView = null!;
    internal CharacterInfoPanelView characterInfoPanelView = null!;
    internal SceneObject iconWatchAdsInfo = null!;
    internal SceneObject iconWatchAdsSkill = null!;
    internal Button btnClose = null!;

    private AddCharacterSignal? addCharacterSignal;
    private PlayerGameDataMaster masterData = null!;
    private Character? currentCharacter;
    private int heroFreeUpgrade;
    private int heroSkillFreeUpgrade = -1;
    private HeroFreeUpgradeType typeFreeUpgrade;

    /// <summary>The hero that the free-upgrade offer had picked when the room opened; 0 or less for none.</summary>
    public int HeroFreeUpgrade => heroFreeUpgrade;

    /// <summary>The skill of that offer when it is for a skill, else -1.</summary>
    public int HeroSkillFreeUpgrade => heroSkillFreeUpgrade;

    public HeroFreeUpgradeType TypeFreeUpgrade => typeFreeUpgrade;

    public Character? CurrentCharacter => currentCharacter;

    private static FreeUpgradeHeroAdData? FreeUpgrade =>
        ServiceLocator.Find<AdsController>()?.GetAdsData(AdsKey.FREE_UPGRADE_HERO) as FreeUpgradeHeroAdData;

    /// <summary>The stand of the hall, looked up each time: each opening loads the hall and its stand anew, each closing unloads them.</summary>
    private static HeroElementsView? Stand => ServiceLocator.Find<HeroElementsView>();

    private static bool HasVideo => ServiceLocator.Find<IAdService>()?.HasVideoAds(AdsKey.FREE_UPGRADE_HERO) == true;

    public override void Open()
    {
        var offer = FreeUpgrade;
        heroFreeUpgrade = offer?.HeroIdFreeUpgrade ?? 0;
        typeFreeUpgrade = heroFreeUpgrade < 1 || offer == null ? HeroFreeUpgradeType.None : offer.FreeUpGradeType;
        heroSkillFreeUpgrade = typeFreeUpgrade == HeroFreeUpgradeType.Skill ? offer!.SkillHeroFreeUpgrade : -1;
        GameSceneManager.LoadMainEnvScene(OnHallReady, fadeOut: true, savePreviousScene: true, alwaysFadeIn: true);
    }

    public override void Close(Action? onFinish)
    {
        Stand?.ShowHeroModel(false);
        CharacterUnlockCommand.pause = false;
        ServiceLocator.Find<PlayerProfileView>()?.Object.SetActive(true);
        ServiceLocator.Get<GameSceneManager>().UnloadMainEnvScene(() =>
        {
            base.Close(onFinish);
            characterInfoPanelView.OnDisableWithCanvas();
            ServiceLocator.Find<HeroRoom3DEnableSignal>()?.Dispatch(false);
        });
        Log.Info("Enable multiple touch when close hero room");
    }

    public override void Hide(bool isUnManagerScreen = false, Action? onFinish = null)
    {
        base.Hide(isUnManagerScreen, onFinish);
        Stand?.ShowHeroModel(false);
        characterInfoPanelView.OnDisableWithCanvas();
        if (isUnManagerScreen)
        {
            ServiceLocator.Find<HeroRoom3DEnableSignal>()?.Dispatch(false);
        }

        Log.Info("Enable multiple touch when hide hero room");
    }

    public override void OnShow()
    {
        base.OnShow();
        ServiceLocator.Find<HeroRoomShowSignal>()?.Dispatch();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        masterData = ServiceLocator.Get<PlayerGameDataMaster>();
        addCharacterSignal = ServiceLocator.Find<AddCharacterSignal>();
        ServiceLocator.Replace(this);
        TimerManager.EveryOneSecond += OnEverySecond;
        ServiceLocator.Find<HeroRoomCharacterItemSelectedSignal>()?.AddListener(OnCharacterSelected);
        ServiceLocator.Find<HeroRoomUpdateCharacterDataSignal>()?.AddListener(OnCharacterSelected);
    }

    protected override void OnStart()
    {
        base.OnStart();
        btnClose.Clicked.AddListener(Close);
        if (masterData.listCharacter.Count == 0)
        {
            ShowPanels(false);
            addCharacterSignal?.AddListener(OnCharacterAdded);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        TimerManager.EveryOneSecond -= OnEverySecond;
        addCharacterSignal?.RemoveListener(OnCharacterAdded);
        if (ServiceLocator.IsSet<HeroRoomCharacterItemSelectedSignal>())
        {
            ServiceLocator.Get<HeroRoomCharacterItemSelectedSignal>().RemoveListener(OnCharacterSelected);
        }

        if (ServiceLocator.IsSet<HeroRoomUpdateCharacterDataSignal>())
        {
            ServiceLocator.Get<HeroRoomUpdateCharacterDataSignal>().RemoveListener(OnCharacterSelected);
        }

        ServiceLocator.Withdraw(this);
    }

    private void OnHallReady()
    {
        if (!this.Exists())
        {
            return;
        }

        base.Open();
        ServiceLocator.Find<PlayerProfileView>()?.Object.SetActive(false);

        // A hero unlocked here is presented here, in the hall that stays loaded for the presentation.
        CharacterUnlockCommand.pause = false;

        // Each opening loads the hall anew, and its own stand with it.
        var stand = ServiceLocator.Get<HeroElementsView>();
        if (ServiceLocator.Find<MainEnvCamRef>()?.Camera is { } camera)
        {
            HeroStandFraming.Aim(camera);
        }

        stand.ShowHeroModel(true);
        characterListView.OnEnableWithCanvas();
        characterInfoPanelView.OnEnableWithCanvas();
        if (currentCharacter != null)
        {
            stand.LoadHeroModelPreview(currentCharacter);
        }

        ServiceLocator.Find<HeroRoom3DEnableSignal>()?.Dispatch(true);
        Log.Info("Disable multiple touch when open hero room");
    }

    private void OnCharacterSelected(Character? hero)
    {
        currentCharacter = hero;
        var offer = FreeUpgrade;
        var isOffered = hero != null && offer != null && hero.StaticId == heroFreeUpgrade && HasVideo;
        iconWatchAdsInfo.SetActive(isOffered && typeFreeUpgrade == HeroFreeUpgradeType.Level && offer!.HeroFreeLevelUp(hero));
        iconWatchAdsSkill.SetActive(isOffered && typeFreeUpgrade == HeroFreeUpgradeType.Skill && offer!.SkillFreePowerUp(hero));
    }

    private void OnEverySecond()
    {
        if (ServiceLocator.Find<ScreenCanvasGroupManager>()?.GetCurScreen() is HeroRoomScreen)
        {
            OnCharacterSelected(currentCharacter);
        }
    }

    private void OnCharacterAdded(Character hero)
    {
        if (masterData.listCharacter.Count > 0)
        {
            ShowPanels(true);
            addCharacterSignal?.RemoveListener(OnCharacterAdded);
        }
    }

    private void ShowPanels(bool isShown)
    {
        characterListView.Object.SetActive(isShown);
        characterInfoPanelView.Object.SetActive(isShown);
    }
}
