/*
 * Prepares the start-up in two stages. OnCreate registers services, adds the channel components
 * and wires the bundle progress and success count to their handlers. OnStart settles the channel
 * modes, listens for the login and follows the table reader; once the tables are read,
 * OnTablesRead sets up the player services and has the login data processed. The login signal
 * starts the bundle work, which passes the local and streaming flags to the channels, so these
 * have to be settled before it.
 */
namespace Vexhollow.Devevez;

/// <summary>Owns the three bundle channels and drives the start-up from the login to the base scenes.</summary>
public sealed partial class AssetLoaderManager : Component
{
    private static readonly Dictionary<int, string> MessageCode = new()
    {
        [-1000] = "!!SEC_INTERNAL_SERVER_ERROR",
        [-1001] = "!!SEC_INVALID_INPUT",
        [-1002] = "!!SEC_DATA_INCONSISTANCE",
        [-1003] = "!!SEC_CACHE_DATA_INCONSISTANCE",
        [-1004] = "!!SEC_NOT_ENOUGH_RESOUCES",
        [-1005] = "!!SEC_INTERNAL_SERVER_ERROR",
    };

    internal bool useStreamingAsset;
    internal bool localAB;
    internal bool localODB;
    internal bool localODL;

    /// <summary>
    /// Holds the undo step for what Register sets. A service put straight into the ServiceLocator
    /// is not in this list, and so is not withdrawn in OnDestroy.
    /// </summary>
    private readonly List<Action> serviceRemovals = [];

    public AssetBundlesResourcesManager abrm { get; private set; } = null!;
    public OnDemandResourcesManager odbm { get; private set; } = null!;
    public ODLResourcesManager odlm { get; private set; } = null!;

    /// <summary>
    /// 1572864 bytes give "1.5". The invariant format keeps the decimal point whatever the player's
    /// language.
    /// </summary>
    public static string ToMB(long bytes) => FormattableString.Invariant($"{bytes / 1048576.0:F1}");

    /// <summary>
    /// A code that is not in the table shows no message.
    /// </summary>
    public static void GameServerErrorMessage(int code)
    {
        if (MessageCode.TryGetValue(code, out var key))
            ServiceLocator.Get<ToastMessage>().ShowMessage(key, true);
    }

    public void RequestLateBindingAtlas(string tag, Action<SpriteAtlas> action) => StartRoutine(LoadFromAssetBundle(tag, action));

    protected override void OnCreate()
    {
        ServiceLocator.SetAndGet<IAdaptivePerformance>(new AdaptivePerformance()).SetQualityLevel();
        Quality.AsyncUploadTimeSlice = 4;
        Quality.AsyncUploadBufferSize = 2;
        Log.EngineOutput = false;
        KeepAcrossScenes(Object);
        localODL = false;
        ServiceLocator.Set(new ServerAPIResponseErrorSignal());
        RegisterServices();
        ServiceLocator.Set<IHeroODBLoader>(new HeroODBLoader());

        abrm = ServiceLocator.SetAndGet(Object.AddComponent<AssetBundlesResourcesManager>());
        odbm = ServiceLocator.SetAndGet(Object.AddComponent<OnDemandResourcesManager>());
        odlm = ServiceLocator.SetAndGet(Object.AddComponent<ODLResourcesManager>());
        // The value held at the moment of subscribing is skipped, so that the bar moves only on a
        // change.
        downloadBundleProgress.Skip(1).Subscribe(OnDownloadBundleProgressChange).AddTo(this);
        // The count and the bundle list both start at 0, so the equality alone would load the base
        // at once. With three start-up bundles listed, the third success passes.
        downloadBundleSuccessCount
            .Where(count => count > 2 && count == _bundleInfos.Count)
            .Subscribe(_ => OnLoadAllBundleSucess())
            .AddTo(this);
        // Published after the channels are added, so that whoever finds the manager also finds
        // them filled in.
        ServiceLocator.Set(this);
        if (!localAB)
            SpriteAtlasManager.AtlasRequested += RequestLateBindingAtlas;
    }

    protected override void OnDisable()
    {
        if (!localAB)
            SpriteAtlasManager.AtlasRequested -= RequestLateBindingAtlas;
    }

    protected override void OnStart()
    {
        // Comes before the login listener is added, as its handler passes these flags to the
        // channels' Init.
        ChooseChannelModes();
        // A service that is already set is kept, also when ReLoad runs this method again.
        if (!ServiceLocator.IsSet<IRemoteConfigService>())
            ServiceLocator.Set<IRemoteConfigService>(new RemoteConfigService());

        ServiceLocator.Get<ServerAPIResponseErrorSignal>().AddListener(GameServerErrorMessage);
        ServiceLocatorLazy.Instance.Resolve<OnLoginSuccessSignal>().AddListener(LoadCachedOrDownloadBlueprint);

        // Started when only the needed tables are read, the login data would be read against tables still empty.
        var tables = ServiceLocator.Get<IBlueprintReader>();
        tables.LoadBlueprintCount
            .Skip(1)
            .ObserveOnMainThread()
            .Subscribe(read => OnBlueprintLoadedSuccess(read, tables.TotalBlueprint))
            .AddTo(this);

        // The count as it stands now, rather than a frame later, so that the bar of the first showing sets off in the
        // frame that the start-up begins in. Counted after subscribing, a table read meanwhile is heard twice, which
        // sets the same share again.
        OnBlueprintLoadedSuccess(tables.LoadBlueprintCount.Value, tables.TotalBlueprint);
        // With the tables already read there is nothing to wait for. Both listeners above are in
        // place by now, before ProcessLoginData runs.
        if (tables.IsReadBlueprintCompleted.Value)
        {
            OnTablesRead();
            InitNotificationServices();
            return;
        }

        Log.Info("<color=cyan> Start Subscribe Load Data </color>");
        // A read that ends between the check above and this line is not missed, because a reactive
        // property hands a new subscriber its current value. The filter drops a false, and Take
        // ends the subscription after one run.
        tables.IsReadBlueprintCompleted
            .Where(done => done)
            .Take(1)
            .ObserveOnMainThread()
            .Subscribe(_ => OnTablesRead())
            .AddTo(this);
        tables.IsReadBlueprintCompleted
            .Where(done => done)
            .Take(1)
            .ObserveOnMainThread()
            .Subscribe(_ => InitNotificationServices())
            .AddTo(this);
    }

    protected override void OnDestroy() => RemoveRegistedServices();

    private static void OnTablesRead()
    {
        Log.Info("<color=cyan> Start Load Data </color>");
        // The player services come first, so that they can be found while the login data is
        // processed.
        InitServiceAfterLoadBlueprintSuccess();
        ServiceLocator.Get<GameInit>().ProcessLoginData();
    }

    private static void InitServiceAfterLoadBlueprintSuccess()
    {
        ServiceLocator.Set(new AddCharacterSignal());
        ServiceLocator.Set(new LocalSegmentManager());
        // The master is set under its own type and its playerData under IPlayerData, so both
        // lookups lead to the data of one master.
        ServiceLocator.Set<IPlayerData>(ServiceLocator.SetAndGet(new PlayerGameDataMaster()).playerData);
        ServiceLocator.Set(new CheckUnLockService());
        ServiceLocator.Set(new AdsController());
        ServiceLocator.Set(new KingdomConstructionServices());
    }

    private static void InitNotificationServices()
    {
        ServiceLocator.Set(new NotificationTriggerSignal());
        ServiceLocator.SetAndGet<ILocalNotificationService>(new LocalNotificationService()).Init();
    }

    private void RegisterServices()
    {
        Register(new StartBattleSignal());
        Register(new EndBattleSignal());
        Register(new OnWinOrLoseSignal());
        Register(new StartZoomBossSignal());
        Register(new EndZoomBossSignal());
        Register(new StringSplitter(1));
        Register(new ChestSlotFreeSignal());
        Register(new ExtraChestItemResponseSignal());
        Register(new ExtraChestItemFailResponseSignal());
        Register(new StartBattleIntroFinishSignal());
        Register(new StartBattleIntroSignal());
        Register(new OpponentNameIntroSignal());
        Register(new HeroDeathSignal());
    }

    /// <summary>
    /// T is inferred from the argument, so the calls in RegisterServices set each object under its
    /// concrete class.
    /// </summary>
    private void Register<T>(T service) where T : class
    {
        ServiceLocator.Set(service);
        serviceRemovals.Add(service.Withdraw);
    }

    private void RemoveRegistedServices() => serviceRemovals.ForEach(remove => remove());

    /// <summary>Only the presence of the two resources counts.</summary>
    private void ChooseChannelModes()
    {
        var remote = Resources.Find<TextAsset>("remote") != null;
        var streaming = Resources.Find<TextAsset>("streaming") != null;
        // A missing resource does not turn the flag off, so a value set earlier stays.
        useStreamingAsset |= streaming;
        // Either resource turns the three local modes off; with neither, they keep their values.
        // With "streaming" alone, useStreamingAsset is true and the local flags are false.
        if (remote || streaming)
            localAB = localODB = localODL = false;

        Log.Info($"remoteAssetConfig={remote} localAB={localAB} localODB={localODB} localODL={localODL}");
        Log.Info($"localODB={localODB} localODL={localODL}");
    }
}
