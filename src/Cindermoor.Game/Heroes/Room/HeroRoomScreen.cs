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
    internal HeroElementsView? heroElementsView;

    // The room has no other way out: the back key leaves it open.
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
        heroElementsView.OrNull()?.ShowHeroModel(false);
        ServiceLocator.Find<PlayerProfileView>()?.Object.SetActive(true);
        ServiceLocator.Get<GameSceneManager>().UnloadMainEnvScene(() =>
        {
            // The stand went with the hall; held on to, it would keep the whole unloaded hall alive until the next opening.
            heroElementsView = null;
            base.Close(onFinish);
            characterInfoPanelView.OnDisableWithCanvas();
            ServiceLocator.Find<HeroRoom3DEnableSignal>()?.Dispatch(false);
        });
        Input.MultiTouchEnabled = true;
        Log.Info("Enable multiple touch when close hero room");
    }

    public override void Hide(bool isUnManagerScreen = false, Action? onFinish = null)
    {
        base.Hide(isUnManagerScreen, onFinish);
        heroElementsView.OrNull()?.ShowHeroModel(false);
        characterInfoPanelView.OnDisableWithCanvas();
        if (isUnManagerScreen)
        {
            ServiceLocator.Find<HeroRoom3DEnableSignal>()?.Dispatch(false);
        }

        Input.MultiTouchEnabled = true;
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

        // Home's profile stays up on a canvas of its own: it would stand in the room under its title bar and take taps there.
        ServiceLocator.Find<PlayerProfileView>()?.Object.SetActive(false);
        if (ServiceLocator.Find<MainEnvCamRef>()?.Camera is { } camera)
        {
            // Faces the hero room down the hall.
            camera.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        }

        // Each closing unloads the hall and its stand, so a stand kept from an earlier opening is gone by now.
        if (!heroElementsView.Exists())
        {
            heroElementsView = ServiceLocator.Get<HeroElementsView>();
        }

        heroElementsView.ShowHeroModel(true);
        characterListView.OnEnableWithCanvas();
        characterInfoPanelView.OnEnableWithCanvas();

        // The hall's new stand holds no model, and the list chooses no hero again when one is chosen already: the room
        // would stand empty.
        if (currentCharacter != null)
        {
            heroElementsView.LoadHeroModelPreview(currentCharacter);
        }

        ServiceLocator.Find<HeroRoom3DEnableSignal>()?.Dispatch(true);
        Input.MultiTouchEnabled = false;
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
