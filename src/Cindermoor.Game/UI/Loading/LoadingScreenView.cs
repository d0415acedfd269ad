namespace Vexhollow.Devevez;

/// <summary>
/// Covers the start-up and every scene switch. It hides once its bar is full and the new scene has announced that it is
/// ready. Until it first hides it is in splash mode, which shows the version and made-up technical lines.
/// </summary>
public sealed partial class LoadingScreenView : Screen
{
    private readonly LoadingProgressBar bar = new();
    private string clientVersion = "";
    private bool isSplashScreen = true;
    private bool isLoadSceneDone;

    public delegate void LoadingProgress(float progressValue);

    /// <summary>Loaders invoke this with the overall fraction of the current load.</summary>
    public static LoadingProgress? OnLoadingProgress { get; set; }

    private static ISaveData SaveData => ServiceLocator.Get<ISaveData>();

    public void SetGameInfo(string userId) => textGameInfo.Text = $"V.{clientVersion}\nID: {userId}";

    public void UpdateProgress(float progressValue) => bar.Report(progressValue);

    /// <summary>A showing that starts during another keeps its progress.</summary>
    public void ResetProgress()
    {
        if (Object.ActiveSelf)
            return;

        isLoadSceneDone = false;
        bar.Reset();
    }

    public void RefreshValue()
    {
        slider.Value = 0;
        labelDownloadSize.Text = "";
    }

    public void OnStartLoadingScene()
    {
        ResetProgress();
        // Laid out while hidden, the card would show the texts of a language that the player has left meanwhile.
        if (!Object.ActiveSelf && laidOutScreen is { } screen)
            FillTexts(screen);
        Object.SetActive(true);
        EventNotificationCanvas.pause = true;
        SaveData.ForceSave();
    }

    public void OnPreparationFinish(bool value)
    {
        if (!value)
            return;

        PlaySceneMusic();
        isLoadSceneDone = true;
        StartTimes.Reach("scene");
        EventNotificationCanvas.pause = false;
        LoadingTimeTracker.EndTrack(LoadTime.Total);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        KeepAcrossScenes(Object);
        ServiceLocator.ReplaceWithoutAutoUnLoad(this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshValue();
        OnLoadingProgress += UpdateProgress;
    }

    protected override void OnStart()
    {
        ServiceLocator.Get<PreperationFinishSignal>().AddListener(OnPreparationFinish);
        ServiceLocator.Get<StartLoadingSceneSignal>().AddListener(OnStartLoadingScene);
        ServiceLocator.Find<PlayerLevelUpSignal>()?.AddListener(PlayerLevelUp);
        ServiceLocator.Find<ShowRewardPopupOnMainSignal>()?.AddListener(PlayerLeagueUp);

        clientVersion = VersionOverride.ClientVersion(SaveData);
        ServiceLocatorLazy.Instance.ResolveReflection<GameInitAPIHandler>()?.PlayerData
            .WhereNotNull()
            .Take(1)
            .ObserveOnMainThread()
            .Subscribe(session => SetGameInfo(session.UserData.PlayerId))
            .AddTo(this);
        stepsNeededToShowInfo.ObserveOnMainThread().Subscribe(ShowTip).AddTo(this);
    }

    protected override void OnFixedUpdate()
    {
        bar.Step(Time.FixedDeltaTime);
        slider.Value = bar.Value;
        labelDownloadSize.Text = isSplashScreen ? $"{bar.Percent}% | {TechInfoAt(bar.Percent)}" : $"{bar.Percent}%";
        if (bar.Percent == 100 && isLoadSceneDone)
            Hide();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        OnLoadingProgress -= UpdateProgress;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ServiceLocator.Find<PreperationFinishSignal>()?.RemoveListener(OnPreparationFinish);
        ServiceLocator.Find<StartLoadingSceneSignal>()?.RemoveListener(OnStartLoadingScene);
        ServiceLocator.Find<PlayerLevelUpSignal>()?.RemoveListener(PlayerLevelUp);
        ServiceLocator.Find<ShowRewardPopupOnMainSignal>()?.RemoveListener(PlayerLeagueUp);
        this.Withdraw();
        OnLoadingProgress = null;
    }

    private static void PlaySceneMusic()
    {
        switch (SceneName.CurrentScene)
        {
            case SceneName.MAIN or SceneName.BUILDING_UI or SceneName.BUILDING_ENV:
                PlaySong("BaseView", "mus_drvk_base_building");
                ServiceLocator.Find<TopBarRightButtonsView>()?.CheckShopFreeTip();
                break;
            case SceneName.BATTLE_UI or SceneName.BATTLE_ENV or SceneName.DUNGEON_ENV or SceneName.BATTLE_MATCH3_ENV:
                PlaySong("Battle", "stg_drvk_battle_welcome");
                break;
        }
    }

    private static void PlaySong(string controller, string song)
    {
        ServiceLocator.Find<IGameAudioManager>()?.Init();
        ServiceLocator.Find<IGameAudioManager>()?.PlaySong(controller, song);
    }

    private void Hide()
    {
        Object.SetActive(false);

        // The first hiding leaves the player the first screen to act in, after the bar has filled.
        StartTimes.ReachedInput("bar");
        isSplashScreen = false;
        splashScreenTipArea.SetActive(false);
        textGameInfo.Object.SetActive(false);
        UpdateLoadScreen();
    }
}
