/*
 * Keeps the game's texts and tables in step with the versions the server names. The login signal
 * starts LoadCachedOrDownloadBlueprint, which settles the texts and then calls LoadTables; each
 * step uses the saved copy if its version matches and it can be read, and otherwise sends a
 * request whose callback saves and reads the reply. A forced reload skips the texts and takes the
 * tables' version and address from IGameConfig. OnCreate must have run first, since it sets the
 * save data and the reader that the rest uses.
 */
using Google.Protobuf;
using Vexhollow.Devevez.Blueprint.Proto;
using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>
/// After each login, takes the texts and then the tables from the save data, or downloads those that have changed.
/// </summary>
public sealed class BlueprintLoaderManager : SceneService<BlueprintLoaderManager>
{
    public const string BLUEPRINT_VERSION_KEY = "blueprint";
    public const string LOCALIZATION_VERSION_KEY = "loc_version";
    public const string BLUEPRINT_DATA_PATH = "blueprint_data";
    /// <summary>
    /// Equal to BLUEPRINT_VERSION_KEY without a clash: the version lies in the default file, the
    /// texts in BLUEPRINT_DATA_PATH.
    /// </summary>
    public const string LOC_DATA_KEY = "blueprint";
    public const string BLUEPRINT_SAVE_DATA_KEY = "bp";

    private readonly BlueprintRequest request = new();
    private ISaveData saveData = null!;
    /// <summary>
    /// The versions named at login are held here until the replies arrive, to be saved with them.
    /// </summary>
    private string _curBlueprintVersion = "";
    private string _curLocalizationVersion = "";

    /// <summary>
    /// A missing language reads as EN, which is then kept under the key.
    /// </summary>
    private string Language => saveData.Get(SaveKeys.CURRENT_LANGUAGE_KEY, nameof(GameLanguage.EN));

    public void LoadCachedOrDownloadBlueprint(string blueprintVersion)
    {
        var token = ServiceLocatorLazy.Instance.Resolve<IGameNetworkManager>().TokenData;
        _curBlueprintVersion = blueprintVersion;
        _curLocalizationVersion = token.TryGet("localizationVersion") ?? "";
        // With "7" saved, a token that says "7" uses the saved texts; "8", no version or an
        // unreadable copy leads to the download.
        if (_curLocalizationVersion.Length > 0 && !IsNewLocalizationVersion(_curLocalizationVersion)
            && LoadLocalLOC() is { } texts)
        {
            LoadTables();
            ServiceLocator.Get<ILocalizationManager>().Init(texts);
            return;
        }

        LoadingTimeTracker.StartTrack(LoadTime.LoadLocalization);
        request.FetchTexts(Language, OnGetLocalizationSuccess);
    }

    /// <summary>Reads the tables again, and raises the counter once the reader has them.</summary>
    public void ForceUpdateBluePrint(ReactiveProperty<int> counter) => LoadCachedOfDownloadBluePrintWithoutLoadMain(counter);

    public void LoadCachedOfDownloadBluePrintWithoutLoadMain(ReactiveProperty<int> counter)
    {
        var config = ServiceLocator.Get<IGameConfig>();
        if (!IsNewBlueprintVersion(config.BlueprintVersion) && LoadDataFromLocalBlueprint())
        {
            counter.Value++;
            return;
        }

        Download.Bytes(config.BlueprintUrl, bytes =>
        {
            KeepAndReadTables(bytes, config.BlueprintVersion, saveImmediately: false);
            counter.Value++;
        });
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ServiceLocator.Set<IBlueprintReader>(new BlueprintReader());
        ServiceLocatorLazy.Instance.RegisterSingleton(this);
        saveData = ServiceLocatorLazy.Instance.Resolve<ISaveData>();
    }

    protected override void OnStart() =>
        ServiceLocatorLazy.Instance.Resolve<LoadBlueprintDataSignal>().AddListener(LoadCachedOrDownloadBlueprint);

    private bool IsNewBlueprintVersion(string version) => IsNewVersion(BLUEPRINT_VERSION_KEY, version);

    private bool IsNewLocalizationVersion(string version)
    {
        Log.Info("Check new blueprint");
        return IsNewVersion(LOCALIZATION_VERSION_KEY, version);
    }

    /// <summary>
    /// HasKey comes first because Get logs a missing key.
    /// </summary>
    private bool IsNewVersion(string key, string version) => !saveData.HasKey(key) || saveData.Get<string>(key) != version;

    private void LoadTables()
    {
        // A changed version skips the saved copy altogether; a matching one still downloads when
        // the copy is missing or damaged.
        if (IsNewBlueprintVersion(_curBlueprintVersion) || !LoadDataFromLocalBlueprint())
        {
            LoadingTimeTracker.StartTrack(LoadTime.LoadBlueprint);
            request.FetchTables(Language, OnGetBlueprintSuccess);
        }
    }

    private void OnGetLocalizationSuccess(DumpBlueprintData texts)
    {
        LoadingTimeTracker.EndTrack(LoadTime.LoadLocalization);
        // The version only enters the cache, while the texts below are written at once. If the
        // game stops before the next flush, the old version remains on disk and the texts are
        // fetched again.
        saveData.Save(_curLocalizationVersion, LOCALIZATION_VERSION_KEY);
        ServiceLocator.Get<ILocalizationManager>().Init(texts);
        saveData.Save(texts.ToByteArray(), LOC_DATA_KEY, BLUEPRINT_DATA_PATH, savedImmediately: true);
        // The tables wait for the texts because both share one request object, where a second
        // fetch would make the first one's reply be ignored.
        LoadTables();
    }

    private void OnGetBlueprintSuccess(BaseResponseProto reply)
    {
        LoadingTimeTracker.EndTrack(LoadTime.LoadBlueprint);
        Log.Info($"<color=blue>Finish download blueprint {Time.UnscaledNow}</color>");
        KeepAndReadTables(reply.ToByteArray(), _curBlueprintVersion, saveImmediately: true);
    }

    /// <summary>
    /// The bytes must be a whole serialized BaseResponseProto, since CachedBlueprints parses the
    /// saved copy as one.
    /// </summary>
    private void KeepAndReadTables(byte[] reply, string version, bool saveImmediately)
    {
        saveData.Save(version, BLUEPRINT_VERSION_KEY);
        saveData.Save(reply, BLUEPRINT_SAVE_DATA_KEY, BLUEPRINT_DATA_PATH, saveImmediately);
        ServiceLocator.Get<IBlueprintReader>().ReadAllBlueprint(reply);
    }

    private DumpBlueprintData? LoadLocalLOC() => CachedBlueprints.ReadTexts(saveData);

    private bool LoadDataFromLocalBlueprint() =>
        CachedBlueprints.TryReadTables(saveData, reply => ServiceLocator.Get<IBlueprintReader>().ReadAllBlueprint(reply));
}
