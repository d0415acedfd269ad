using Vexhollow.ChatServices;

namespace Vexhollow.Game;

/// <summary>The composition root: builds the services that last until the game is reloaded, and leads the start-up.</summary>
public sealed partial class GameInit : RoutineRunnerBehaviour
{
    public const string SERVICES_CONFIG_NAME = "ServicesConfig";
    public const string POPUP_COMMON = "PopupCommon";

    private const int LeastFreeMegabytes = 301;

    /// <summary>How long the screen stays on without input outside battles.</summary>
    private const int DefaultSleepSeconds = 90;

    /// <summary>All tables are read, and the player's records are filled.</summary>
    private const int StepsToBeReady = 2;

    public ReactiveProperty<bool> IsEverythingReadyToServe { get; } = new();
    public ReactiveProperty<int> TotalStepThatNeededToReadyToServe { get; } = new();
    public IGameNetworkManager GameNetworkManager { get; private set; } = null!;
    public ISaveData SaveData { get; private set; } = null!;
    public ILoginHandler LoginHandler { get; private set; } = null!;
    public IChatService ChatService { get; private set; } = null!;

    /// <summary>The save that could not be read at all, until the player agrees to go on without it.</summary>
    private StartupProblem? lostSave;

    // A save that cannot be opened holds the whole start: every service has read defaults in its place.
    private StartupProblem? heldSave;

    public ServiceLocatorLazy ServiceLocatorLazy => Lazy;

    private static ServiceLocatorLazy Lazy => ServiceLocatorLazy.Instance;

    public static void DefaultSleepTimeOut() => Display.SleepTimeout = DefaultSleepSeconds;

    public static void BattleSleepTimeOut() => Display.SleepTimeout = Display.NeverSleep;

    public void DisableTutorial()
    {
        TutorialManager.IsFTUE = false;
        SaveData.Save(false, SaveKeys.FTUE_PROCESS, savedImmediately: true);
        TutorialManager.IsTutorialProcess = false;
        SaveData.Save(false, SaveKeys.TUTORIAL_ENABLE, savedImmediately: true);
    }

    public IEnumerator ShowDeviceNotSupportedPopup()
    {
        yield return Wait.Seconds(1);
        StartupPopups.ShowDeviceNotSupported();
    }

    protected override void OnCreate()
    {
        KeepAcrossScenes(Object);
        ServiceLocator.Set(this);
        DefaultSleepTimeOut();
        Lazy.RegisterSingleton<ISaveData, QVSaveData>();
        SaveData = ServiceLocator.SetAndGet(Lazy.Resolve<ISaveData>());
        // Unwatched, a save that the full disk refused would fail without a word and the player's settings be lost unseen.
        UnsavedNotice.Watch(SaveData);
        // Left to the first reader, an unreadable save would be overwritten by defaults and this device's progress lost.
        lostSave = OpenSave();
        RegisterServices();
        ServiceLocator.Set<IGameAudioManager>(new QVAudioManager());

        var config = ServicesConfigLoader.LoadConfig(SERVICES_CONFIG_NAME);
        Lazy.RegisterSingleton<IGameNetworkManager, GameNetworkManager>();
        GameNetworkManager = Lazy.Resolve<IGameNetworkManager>();
        // A signing key built into the program is known to everyone, so each run is given its own.
        GameNetworkManager.Init(config.Host ?? "", config.SigningKey ?? "");
        LoginHandler = new LoginHandler();
        Lazy.RegisterSingleton<IChatService, PusherChatService>();
        ChatService = Lazy.Resolve<IChatService>();
        ChatService.InitKeys(config.ChatServiceAppKey ?? "", config.ChatServiceAppCluster ?? "");
        RegisterCommands();
        LoadingTimeTracker.StartTrack(LoadTime.Total);
    }

    protected override void OnStart()
    {
        var free = Device.FreeDiskMegabytes;
        Log.Error(
            $"Internal: FreeSpace={free} GetUsedSpace={Device.UsedDiskMegabytes} GetTotalSpace={Device.TotalDiskMegabytes}");
        if (free < LeastFreeMegabytes)
        {
            StartupPopups.ShowLowDiskSpace(retry: OnStart);
            return;
        }

        WhenTrue(ServiceLocator.Get<IBlueprintReader>().IsReadBlueprintCompleted, OnTablesRead);
        Log.Info("Starting Login");
        // The network is made ready on the main thread, so the login goes out at once, and the server answers it while the
        // loading screen's first frame is drawn, where waiting for the next frame sent it only after that drawing.
        GameNetworkManager.IsReadyToServe.Where(isSet => isSet).Subscribe(_ => LogIn()).AddTo(this);
        ServiceLocator.Get<GetGlobalGameDataSignal>().AddListener(OnLoadAllGameData);
        TotalStepThatNeededToReadyToServe.ObserveOnMainThread().Subscribe(OnStepsDone).AddTo(this);
    }

    protected override void OnDestroy()
    {
        UnRegisterServices();
        ServiceLocator.Unset<GameInit>();
    }

    private static void OnLoadAllGameData() => new LoadMainUICommand().Start();

    // A scene switch closes every popup, so it must not begin while the download error may still be waiting for an answer.
    private static IEnumerator ContinueFirstTimeExperience()
    {
        var loader = ServiceLocator.Get<AssetLoaderManager>();
        yield return Wait.Until(() => loader.abrm.isReadyToGetBundle && loader.odbm.isReadyToGetBundle);
        FirstFTUEScene.Instance.Load();
    }

    private void WhenTrue(Observable<bool> flag, Action action) =>
        flag.Where(isSet => isSet).ObserveOnMainThread().Subscribe(_ => action()).AddTo(this);

    /// <summary>Logs in once nothing stands in the way that would make the player's progress unreachable.</summary>
    private void LogIn()
    {
        if (heldSave is not null)
        {
            StartupPopups.ShowProblem(heldSave, goOn: ReloadGame);
            return;
        }

        if ((ClientFiles.FindUnwritable() ?? StartupChecks.FindProblem() ?? lostSave) is { } problem)
        {
            StartupPopups.ShowProblem(problem, goOn: () => MainThread.Post(LogIn));
            return;
        }

        LoginHandler.Login();
        ChatService.Initialize();
    }

    /// <summary>
    /// Reads the save before anything else does. When it is lost, its new place is noted in the fresh save, so that the
    /// player is asked at every start until they either put their own copy back or choose to start anew.
    /// </summary>
    private StartupProblem? OpenSave()
    {
        try
        {
            SaveData.Open();
        }
        catch (UnreadableSaveFileException lost)
        {
            Log.Error($"{lost.Message} It was set aside as {lost.SetAside}.");
            Log.Guard(() => SaveData.Save(lost.SetAside, SaveKeys.LostSave, savedImmediately: true));
        }
        catch (UnusableFileException error)
        {
            // The start goes no further than the player's answer, and the retry starts the game again, reading it anew.
            Log.Error(error.Message);
            heldSave = new StartupProblem(
                "!!FILE_UNWRITABLE", "!!FILE_UNWRITABLE_MESSAGE", error.FilePath, ClientFiles.ProblemOf(error));
            return null;
        }

        if (!SaveData.HasKey(SaveKeys.LostSave))
        {
            return null;
        }

        var keptAs = SaveData.Get<string>(SaveKeys.LostSave) ?? "";
        return new StartupProblem(
            "!!SAVE_LOST", "!!SAVE_LOST_MESSAGE", Path.Combine(Application.DataFolder, QVSaveData.DefaultFile),
            Path.Combine(Application.DataFolder, keptAs))
        {
            CanRetry = false,
            Mend = ("!!NEW_PLAYER", () =>
            {
                SaveData.DeleteKey(SaveKeys.LostSave);
                lostSave = null;
            }),
        };
    }

    private void OnTablesRead()
    {
        TotalStepThatNeededToReadyToServe.Value++;
        Log.Error("LoadBlueprint done");
    }

    private void OnStepsDone(int count)
    {
        Log.Info($"TotalStepThatNeededToReadyToServe {count}");
        if (count != StepsToBeReady)
        {
            return;
        }

        IsEverythingReadyToServe.Value = true;
        ServiceLocator.Get<ClanController>().GetCurrentClanInfo();
        ServiceLocator.Get<ClanController>().GetClanUserApplicationList();
        StartRoutine(ContinueFirstTimeExperience());
        PreloadDungeonBundle();
        InitChatServices();
    }

    public void InitChatServices()
    {
        ChatService.Connect();
        ChatContext.CreateChannelController();
        ChatContext.SubscribeChanelWhenInit();
    }
}
