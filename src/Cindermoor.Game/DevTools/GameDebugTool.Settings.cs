namespace Vexhollow.Devevez;

// The settings that the panel keeps in the save data for a later start: the game server and the service configuration
// to use, the client version to announce, and where asset bundles come from. The local server ignores the first two.
public sealed partial class GameDebugTool
{
    public const string DevServer = "https://dev.cindermoor.example";
    public const string StagingServer = "https://staging.cindermoor.example";
    public const string LiveServer = "https://api.cindermoor.example";
    public const string ServicesConfigPrefix = "ServicesConfig-";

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

    [DebugInfo("Load Asset Bundle")]
    public string IsLoadLocalAB =>
        ServiceLocator.Find<ISaveData>() is { } save && save.HasKey(SaveKeys.IS_LOAD_LOCAL_AB) && !save.Get<bool>(SaveKeys.IS_LOAD_LOCAL_AB)
            ? "remote"
            : "local";

    [DebugAction("SendCrashTest", "Misc", 0, false)]
    public void TestCrash()
    {
    }

    /// <summary>Opens the console of the latest log lines, where the actions that log leave what they found.</summary>
    [DebugAction("ShowDebugLog", "Misc")]
    public void ShowDebugLog() => ServiceLocator.Find<DebugLogConsole>()?.Show();

    [DebugAction("Dev 02", "Game Server")]
    public void SwitchToDev02() => SaveServer(DevServer);

    [DebugAction("Dev 01", "Game Server")]
    public void SwitchToDev01() => SaveServer(DevServer);

    [DebugAction("Staging", "Game Server")]
    public void SwitchToStaging() => SaveServer(StagingServer);

    [DebugAction("Live Server", "Game Server")]
    public void SwitchToLiveServer() => SaveServer(LiveServer);

    [DebugAction("Change Version", "Game Server")]
    public void ChangeVersion(string version) =>
        ServiceLocator.Get<ISaveData>().Save(version, SaveKeys.LAST_SAVE_VERSION, SaveKeys.CLIENT_VERSION_FILE);

    [DebugAction("Custom Server", "Game Server")]
    public void CustomServer(string server) => SaveServer(server);

    [DebugAction("Custom Service Config", "Game Server")]
    public void CustomServiceConfig(string serviceConfig) =>
        ServiceLocator.Get<ISaveData>().Save(
            ServicesConfigPrefix + serviceConfig, SaveKeys.LAST_SERVICE_CONFIG, SaveKeys.SERVER_SAVE_FILE, savedImmediately: true);

    /// <summary>Asks first: the wipe takes this device's key to its player with it.</summary>
    [DebugAction("Clear All Data", "App", 10000)]
    public void ClearAllData() => AskToClear(new Dictionary<string, object?>());

    [DebugAction("Load Local Asset Bundles", "Asset Bundle")]
    public void LoadLocalAB() => AskToClear(new Dictionary<string, object?> { [SaveKeys.IS_LOAD_LOCAL_AB] = true });

    [DebugAction("Load Remote Asset Bundles", "Asset Bundle")]
    public void LoadRemoteAB() => AskToClear(new Dictionary<string, object?> { [SaveKeys.IS_LOAD_LOCAL_AB] = false });

    internal static PopupCommonData ClearConfirmation(Action yes) => new(
        SubTypePopup.Confirmation, UIText.Get("!!CONFIRMATION"), UIText.Get("!!DEV_CLEAR_ALL_DATA_DESC"), UIText.Get("!!CANCEL"),
        UIText.Get("!!YES"), "", () => { }, yes, showBtnClose: true);

    private static void SaveServer(string server) =>
        ServiceLocator.Get<ISaveData>().Save(server, SaveKeys.LAST_SAVE_SERVER, SaveKeys.SERVER_SAVE_FILE);

    /// <summary>
    /// On yes, wipes the local data with what the action keeps written in the same go, and says so until the developer
    /// answers, with the reload from which the game starts from what is left. A wipe that the disk cannot take, as when it
    /// is full, changes nothing, and says that it could not clear: the developer may clear again once there is room. The
    /// panel makes way for the question, as it does for a change of player.
    /// </summary>
    private void AskToClear(IReadOnlyDictionary<string, object?> kept)
    {
        Close();
        ServiceLocator.Get<IGamePopupManager>().ShowPopupImmediately<PopupCommonView>(ClearConfirmation(() =>
        {
            if (ServiceLocator.Get<ISaveData>().ReplaceAllLocalData(kept) is { } uncleared)
            {
                UnsavedNotice.Show(uncleared, "!!DEV_NOT_CLEARED_MESSAGE");
                return;
            }

            Routine.Start(TellCleared());
        }));
    }

    /// <summary>What stays after a wipe, until the developer reloads or puts it off.</summary>
    [Gallery("popup-dev-cleared", Boot = true)]
    private static void ClearedNoticeShown() => ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupCommonView>(ClearedNotice());

    internal static PopupCommonData ClearedNotice() => new(
        SubTypePopup.Confirmation, UIText.Get("!!INFORMATION"), UIText.Get("!!DEV_CLEARED"), UIText.Get("!!LATER"),
        UIText.Get("!!RELOAD"), "", () => { }, () => ServiceLocator.Get<Vexhollow.Game.GameInit>().ReloadGame());

    /// <summary>Once the question has gone, for a popup is not shown over one that is closing.</summary>
    private static IEnumerator TellCleared()
    {
        var popups = ServiceLocator.Get<IGamePopupManager>();
        yield return Wait.Until(() => !popups.IsAnyPopupOpen && !popups.IsLoading);
        popups.ShowPopup<PopupCommonView>(ClearedNotice());
    }
}
