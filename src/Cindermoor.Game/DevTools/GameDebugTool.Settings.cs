/*
 * The actions write through ISaveData, while the properties only read, and those that look up a
 * service fall back to a default when it is absent. Server address and service configuration share
 * SERVER_SAVE_FILE, and the version has CLIENT_VERSION_FILE. The server buttons all end in
 * SaveServer, which writes a single key, so the last press wins.
 */
namespace Vexhollow.Devevez;

// The settings that the panel keeps in the save data for a later start: the game server and the service configuration
// to use, the client version to announce, and where asset bundles come from. The local server ignores the first two.
public sealed partial class GameDebugTool
{
    public const string DevServer = "https://dev.cindermoor.example";
    public const string StagingServer = "https://staging.cindermoor.example";
    public const string LiveServer = "https://api.cindermoor.example";
    public const string ServicesConfigPrefix = "ServicesConfig-";

    /// <summary>
    /// A missing save service makes the test null rather than true, so it shows the application's
    /// own version, as a missing key does.
    /// </summary>
    [DebugInfo("App Version")]
    public string appversion
    {
        get
        {
            var save = ServiceLocator.Find<ISaveData>();
            return save?.HasKey(SaveKeys.LAST_SAVE_VERSION, SaveKeys.CLIENT_VERSION_FILE) == true
                ? save.Get<string>(SaveKeys.LAST_SAVE_VERSION, file: SaveKeys.CLIENT_VERSION_FILE) ?? ""
                : Application.Version;
        }
    }

    [DebugInfo("App BundleCode")]
    public string BundleCode => GameBundleCode.code;

    /// <summary>The memory figure of the frame-rate counter, as it last measured it.</summary>
    [DebugInfo("Memory use")]
    public string MemoryUse => ServiceLocator.Find<GameFPSCounter>()?.MemoryUse ?? "0 Mb";

    /// <summary>
    /// Shows remote only when the key exists and holds false; without the save service or the key
    /// it shows local.
    /// </summary>
    [DebugInfo("Load Asset Bundle")]
    public string IsLoadLocalAB =>
        ServiceLocator.Find<ISaveData>() is { } save && save.HasKey(SaveKeys.IS_LOAD_LOCAL_AB) && !save.Get<bool>(SaveKeys.IS_LOAD_LOCAL_AB)
            ? "remote"
            : "local";

    [DebugAction("SendCrashTest", "Misc", 0, false)]
    public void TestCrash()
    {
    }

    [DebugAction("Dev 02", "Game Server")]
    public void SwitchToDev02() => SaveServer(DevServer);

    [DebugAction("Dev 01", "Game Server")]
    public void SwitchToDev01() => SaveServer(DevServer);

    [DebugAction("Staging", "Game Server")]
    public void SwitchToStaging() => SaveServer(StagingServer);

    [DebugAction("Live Server", "Game Server")]
    public void SwitchToLiveServer() => SaveServer(LiveServer);

    /// <summary>
    /// The text is saved as typed, and appversion shows it from its next read.
    /// </summary>
    [DebugAction("Change Version", "Game Server")]
    public void ChangeVersion(string version) =>
        ServiceLocator.Get<ISaveData>().Save(version, SaveKeys.LAST_SAVE_VERSION, SaveKeys.CLIENT_VERSION_FILE);

    [DebugAction("Custom Server", "Game Server")]
    public void CustomServer(string server) => SaveServer(server);

    /// <summary>
    /// The prefix is added here, so typing "qa" saves "ServicesConfig-qa". Unlike SaveServer, this
    /// asks for an immediate write.
    /// </summary>
    [DebugAction("Custom Service Config", "Game Server")]
    public void CustomServiceConfig(string serviceConfig) =>
        ServiceLocator.Get<ISaveData>().Save(
            ServicesConfigPrefix + serviceConfig, SaveKeys.LAST_SERVICE_CONFIG, SaveKeys.SERVER_SAVE_FILE, savedImmediately: true);

    [DebugAction("Load Local Asset Bundles", "Asset Bundle")]
    public void LoadLocalAB()
    {
        // Clearing comes before the save, so that it cannot take the new flag with it.
        ClearAllData();
        ServiceLocator.Get<ISaveData>().Save(true, SaveKeys.IS_LOAD_LOCAL_AB);
    }

    [DebugAction("Load Remote Asset Bundles", "Asset Bundle")]
    public void LoadRemoteAB()
    {
        ClearAllData();
        // False has to be stored explicitly, because IsLoadLocalAB reads a missing key as local.
        ServiceLocator.Get<ISaveData>().Save(false, SaveKeys.IS_LOAD_LOCAL_AB);
    }

    private static void SaveServer(string server) =>
        ServiceLocator.Get<ISaveData>().Save(server, SaveKeys.LAST_SAVE_SERVER, SaveKeys.SERVER_SAVE_FILE);
}
