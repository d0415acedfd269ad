/*
 * Gives the debug panel its actions for the app around the battle: logs of what is loaded or
 * waiting, network probes, stored data, push topics, deep links, social logins, and the base map
 * with its camera. The panel's entries are the public methods marked with DebugAction, which reach
 * the game through ServiceLocator, static services or a search of the scenes; cheats on the
 * player's account go out through Send. Where a service is looked up with Find, a missing one
 * leads to a fallback or to nothing being done. Two scene objects are remembered between calls, so
 * that the base map toggles can bring back what they hid.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

public sealed partial class GameDebugTool
{
    private const int CurrencyForBuilding = 1000000;
    private const int CurrencyForAbilities = 100000;
    /// <summary>
    /// The amount asked for per shard currency in Add_UnlockAllHeros, not a total shared among
    /// them.
    /// </summary>
    private const int ShardsForCurrencyHeroes = 10000;

    private static readonly string[] BuildingCurrencies =
    [
        "Token_Tower", "Token_Wall", "Token_Trap", "Token_House", "Mana", "Food", "T2_ET",
        "Building_T1_Fire", "Building_T1_Water", "Building_T1_Earth", "Building_T1_Dark", "Building_T1_Light",
    ];

    private static readonly string[] AbilityCurrencies =
        ["Ability_Point_Tier_1", "Ability_Point_Tier_2", "Ability_Point_Tier_3", "Ability_Point_Tier_4"];

    /// <summary>
    /// Index 0 belongs to the Primary slot, 1 to 3 to the Secondary one. AllRuneNames crosses these
    /// parts with 5 elements and 4 rarities, so one more entry here adds 20 names.
    /// </summary>
    private static readonly (string Slot, int Index)[] RuneParts = [("Primary", 0), ("Secondary", 1), ("Secondary", 2), ("Secondary", 3)];

    private const string ShopWebLink = "https://cindermoor.example/shop?scene=Main&screen=shop&tab=1";

    /// <summary>
    /// Element hands out this very list, not a copy, so a caller that changed it would change the
    /// choices for later calls too.
    /// </summary>
    private readonly List<string> element = ["Fire", "Water", "Earth", "Light", "Dark"];

    /// <summary>
    /// Filled by the first toggle in EnDisableBaseMapModel and looked up again only when the object
    /// no longer exists.
    /// </summary>
    private SceneObject? baseMap;
    private SceneObject? UI;

    public List<string> Element() => element;

    /// <summary>
    /// EnableDisableObject compares the chosen state with "Enable" letter for letter, so the
    /// spelling here and there must change together.
    /// </summary>
    public List<string> GetStates() => ["Enable", "Disable"];

    /// <summary>Empty until a player has logged in: the panel may be opened on the way there.</summary>
    public List<string> GetRuneIds() =>
        [.. ServiceLocator.Find<PlayerGameDataMaster>()?.listRunes.Keys.Select(id => id.ToString(CultureInfo.InvariantCulture)) ?? []];

    /// <summary>
    /// A missing database and an empty one both give the single entry "Nothing", so the list is
    /// never empty.
    /// </summary>
    public List<string> GetListTutorial() => ServiceLocator.Find<TutorialTaskDatabase>() is { Count: > 0 } tasks
        ? [.. tasks.Values.Select(task => task.name)]
        : ["Nothing"];

    /// <summary>
    /// Returns whether there was an answer at all, which TestNetwork uses to decide on its
    /// follow-up request. The status code is logged but not judged, so an answer with an error
    /// status still counts as one.
    /// </summary>
    private static bool LogProbeAnswer(HttpCall call)
    {
        if (call.IsNetworkError)
            return false;

        // Each value is wrapped in a list of one, which the inner ToString2 then writes out.
        // ToDictionary throws on a repeated key, so the header names must be unique.
        var headers = call.ResponseHeaders.ToDictionary(header => header.Key, header => new List<string> { header.Value });
        Log.Error(string.Format(CultureInfo.InvariantCulture, "Response from test {0} {1} {2} {3} {4}", call.StatusCode,
            call.StatusMessage, call.Text, call.Data.ToString2(), headers.ToString2(funcValue: values => values.ToString2())));
        return true;
    }

    /// <summary>Each name in the order first met, with how many share it, a line each.</summary>
    internal static string CountByName(IEnumerable<string> names) =>
        string.Concat(names.CountBy(name => name).Select(group => group.Key + "-" + group.Value.ToString(CultureInfo.InvariantCulture) + "\n"));

    /// <summary>Logs the calls still waiting for an answer, by handler: their count of arguments, never the arguments.</summary>
    [DebugAction("API Cache", "Misc")]
    public void APICache()
    {
        // The empty type list picks the overload without parameters. The handler types are known
        // only at run time, so Resolve has to be called by reflection, and without it there is
        // nothing to go through.
        if (typeof(ServiceLocatorLazy).GetMethod(nameof(ServiceLocatorLazy.Resolve), Type.EmptyTypes) is not { } resolve)
        {
            Log.Error("Can't find method ServiceLocatorLazy.Resolve");
            return;
        }

        foreach (var type in Vexhollow.Common.Utils.GetAllTypes<BasePlatformAPIHandler>())
        {
            // A type that cannot be resolved is logged and skipped, so that one bad handler does
            // not cost the report on the rest.
            if (TypeRegistry.CallGeneric(resolve, type, ServiceLocatorLazy.Instance, []) is not BasePlatformAPIHandler handler)
            {
                Log.Error("Can't resolve instance of class " + type.Name);
                continue;
            }

            // Handlers with nothing waiting are left out. A handler with one waiting call of two
            // arguments is written as its key followed by "2 arguments", in braces.
            if (handler.RequestDatas.Count > 0)
                Log.Error(type.Name + " RequestData = " + PendingRequests(handler.RequestDatas));
        }
    }

    [DebugAction("Reload Game", "Misc", 100000)]
    public void ReloadGame() => ServiceLocator.Get<Vexhollow.Game.GameInit>().ReloadGame();

    [DebugAction("Loading Time Report", "Misc", 0, false)]
    public void ShowLoadingTimeReport() => Log.Error(LoadingTimeTracker.GenReport().ToString2());

    /// <summary>Moves the shop's day on by this many seconds, so that its daily offers change without waiting.</summary>
    [DebugAction("Shop Delta Time")]
    public void ShopDeltaTime(long value) => ServiceLocator.Get<ISaveData>().Save(value, SaveKeys.CHEAT_DAILY_OFFER, savedImmediately: true);

    [DebugAction("FCM Sub Something", "Misc")]
    public void FCMSomething() => PlatformServices.Push.Subscribe("Something");

    [DebugAction("FCM UnSub Something", "Misc")]
    public void FCMunSomething() => PlatformServices.Push.Unsubscribe("Something");

    /// <summary>
    /// The topic is built from the current UserId. The matching unsubscribe builds the same string,
    /// so a new prefix has to go into both.
    /// </summary>
    [DebugAction("FCM Sub Inbox", "Misc")]
    public void FCMInbox() => PlatformServices.Push.Subscribe("Inbox_" + UserId);

    [DebugAction("FCM UnSub Inbox", "Misc")]
    public void FCMunInbox() => PlatformServices.Push.Unsubscribe("Inbox_" + UserId);

    /// <summary>
    /// Uses the "User_" prefix, a topic apart from the inbox one; leaving either does not leave the
    /// other.
    /// </summary>
    [DebugAction("FCM Sub User", "Misc")]
    public void FCMUser() => PlatformServices.Push.Subscribe("User_" + UserId);

    [DebugAction("FCM UnSub User", "Misc")]
    public void FCMUnSubUser() => PlatformServices.Push.Unsubscribe("User_" + UserId);

    /// <summary>
    /// Takes one of two ways: a battle still being decided is won in place through CheatEndBattle
    /// with WonStars, and only otherwise does the routine run.
    /// </summary>
    [DebugAction("Win battle", "Misc")]
    public void CheatWinBattle()
    {
        // The battle on screen would take the routine's answer as its own end while it is still being played.
        if (IsBattleUndecided)
            CheatEndBattle(WonStars);
        else
            StartRoutine(_CheatWinBattle());
    }

    [DebugAction("Print Graphics Log", "Misc")]
    public void GraphicsLog()
    {
        // Where no such service is registered, nothing is logged.
        if (ServiceLocator.Find<IAdaptivePerformance>() is { } performance)
            Log.Info(performance.GraphicsInfo());
    }

    /// <summary>Follows a web link to the shop's second tab, as one from a mail would arrive, closing every popup first.</summary>
    [DebugAction("Deeplink ", "Misc", 0, false)]
    public void TestDeepLink() => ServiceLocator.Get<IDeepLinkService>().DeepLink(new DeepLinkData(ShopWebLink, isCloseAllPopup: true));

    [DebugAction("ClanDeeplink ", "Misc")]
    public void TestClanDeepLink() => ServiceLocator.Get<IDeepLinkService>().DeepLink(CMDeeplinkParam.CLAN_CHAT);

    [DebugAction("FCMSUB ", "Misc")]
    public void TestFCMSUB() => ServiceLocator.Get<SDKInitManager>().CheatSubscribe();

    [DebugAction("FCMUNSUB ", "Misc")]
    public void TestFCMUNSUB() => ServiceLocator.Get<SDKInitManager>().CheatUnSubscribe();

    [DebugAction("GGDeeplink ", "Misc")]
    public void TestGGDeepLink() => ServiceLocator.Get<IDeepLinkService>().DeepLink(CMDeeplinkParam.TEST_GOOGLE_LINK);

    [DebugAction("EventDeeplink ", "Misc")]
    public void TestEventDeepLink() => ServiceLocator.Get<IDeepLinkService>().DeepLink(CMDeeplinkParam.EVENT);

    /// <summary>Opens the console of the latest log lines, where the actions that log leave what they found.</summary>
    [DebugAction("ShowDebugLog", "Misc")]
    public void ShowDebugLog() => ServiceLocator.Find<DebugLogConsole>()?.Show();

    /// <summary>Shows or hides every object of that name that is loaded, hidden ones and loaded templates included.</summary>
    [DebugAction("Enable/Disable", "App")]
    public void EnableDisableObject(string objectName, [Select(nameof(GetStates))] string state)
    {
        // The templates bring their whole trees along, so a name deep inside a loaded template is
        // found as well as its root.
        var templates = LoadedAssets.Of<SceneObject>().SelectMany(template => template.GetComponentsInChildren<Transform>(includeInactive: true));
        // Distinct matters because one object can turn up twice, for instance through its own
        // entry and as a child of another; it would then be switched and logged twice. The name
        // must match exactly, case included. ToList ends the search before the first object is
        // switched.
        var found = Scenes.FindComponents<Transform>(includeInactive: true).Concat(templates).Select(transform => transform.Object)
            .Distinct().Where(loaded => loaded.Name == objectName).ToList();
        foreach (var loaded in found)
        {
            Log.Info(state + " GameObject " + objectName + " at " + loaded.Path());
            // Anything but "Enable" hides the object, so a mistyped state acts like "Disable".
            loaded.SetActive(state == "Enable");
        }

        if (found.Count == 0)
            Log.Info("GameObject " + objectName + " not found...");
    }

    /// <summary>
    /// Logs how many shading models, pictures, materials and meshes are loaded, then how many pictures and meshes share each
    /// name. The engine's shaders are its shading models, so those are counted over the loaded materials.
    /// </summary>
    [DebugAction("Assets Info", "App", 10000)]
    public void PrintAssetsInfo()
    {
        var textures = LoadedAssets.Of<Texture>();
        // Render textures count as textures but not as pictures: 50 textures with 3 render targets
        // among them are logged as textures=50 and texture2ds=47.
        var pictures = textures.Where(texture => texture is not RenderTexture).ToList();
        var materials = LoadedAssets.Of<Material>();
        var meshes = LoadedAssets.Of<Mesh>();
        // Materials that share a shading model count once, so 30 materials on 2 models give
        // shaders=2. A model that no loaded material uses is not counted.
        var shaders = materials.Select(material => material.Shading).Distinct().Count();
        Log.Error(string.Format(CultureInfo.InvariantCulture, "shaders={0}, textures={1}, texture2ds={2}, materials={3}, mesh={4}",
            shaders, textures.Count, pictures.Count, materials.Count, meshes.Count));
        // A name with a high count here shows that several loaded pictures carry it, which the
        // totals above cannot tell.
        Log.Error(CountByName(pictures.Select(picture => picture.Name)));
        Log.Error("-------------");
        Log.Error(CountByName(meshes.Select(mesh => mesh.Name)));
    }

    /// <summary>Logs where each marked object sits and whether it is shown.</summary>
    [DebugAction("Test1", "App", 10000)]
    public void Test1()
    {
        // Hidden objects are included, since a search of the shown ones alone could not report
        // what is switched off.
        var found = Scenes.FindComponents<CheckGameObjectActive>(includeInactive: true);
        Log.Error(string.Format(CultureInfo.InvariantCulture, "Found {0}", found.Count));
        found.ForEach(check => check.LogActive());
    }

    /// <summary>
    /// Asks the game server's probe twice at once, and once more after each answer, logging every answer whole: four
    /// requests and, when all are answered, four lines. A request that gets no answer logs nothing and asks no more.
    /// </summary>
    [DebugAction("NETWORK", "App", 10000)]
    public void TestNetwork()
    {
        var probe = Server + "/test";
        for (var first = 0; first < 2; first++)
        {
            // The callback runs once the answer is in, so the loop sends its second request
            // without waiting for the first. Each of the two then goes on by itself.
            Http.Get(probe, call =>
            {
                // The result of the second probe is dropped, which ends the chain after two
                // requests; passing it on the same way would keep on asking.
                if (LogProbeAnswer(call))
                    Http.Get(probe, again => LogProbeAnswer(again));
            });
        }
    }

    [DebugAction("Clear All Data", "App", 10000)]
    public void ClearAllData() => ServiceLocator.Get<ISaveData>().ClearAllLocalData();

    [DebugAction("Server time", "App", 10000)]
    public void CheckServerTime() => Send<UpdateServerTimeAPIHandler>();

    /// <summary>
    /// Empties three separate stores: the saved data, the preferences and the downloaded bundles.
    /// ClearAllData touches the saved data alone, and by another call.
    /// </summary>
    [DebugAction("Clear Cache Data", "App", 10000)]
    public void ClearCacheData()
    {
        ServiceLocator.Get<ISaveData>().DeleteAll();
        Preferences.DeleteAll();
        BundleCache.ClearAll();
    }

    [DebugAction("E/D Game FPS", "App", 10000)]
    public void SetActiveGameFPS()
    {
        // Hidden views must be part of the search, or a view switched off here could not be found
        // to be switched on again.
        if (Scenes.FindComponents<GameFPSView>(includeInactive: true).FirstOrDefault() is not { } view)
            return;

        view.SetActiveGameFPS(!view.IsActive);
        // Saved after the switch, so that what is stored is the state the view has then and not
        // the one it had before.
        ServiceLocator.Get<ISaveData>().Save(view.IsActive, SaveKeys.GAME_FPS);
    }

    [DebugAction("Send Battle FPS", "App", 10000)]
    public void OnSendBattleFPS() => ServiceLocator.Get<GameFPSCounter>().SendBattleFPS();

    /// <summary>
    /// Collects the currencies of the shards category and asks for the same amount of each through
    /// one resource cheat. It sends no separate request to unlock a hero.
    /// </summary>
    [DebugAction("And and Unlock all heroes", "Preview", 0, false)]
    public void Add_UnlockAllHeros()
    {
        var shards = ServiceLocator.Get<CurrenciesDatabase>().Values
            .Where(currency => currency.Is(CurrencyCategory.Shards)).Select(currency => currency.name).ToArray();
        // Names and amounts are two arrays matched by position: three shard currencies go out as
        // three names and three times 10000. They must stay equal in length and order.
        Send<CheatResourceAPIHandler>(shards, shards.Select(_ => ShardsForCurrencyHeroes).ToArray());
    }

    [DebugAction("Modify Trophies Point", "League")]
    public void IncreaseLeaguePoint(int trophy) => Send<CheatBattleTrophyAPIHandler>(trophy);

    [DebugAction("Fake Friend Data", "League")]
    public void FakeFriendDataForLeagueProgress(int amountFriend) =>
        ServiceLocator.Get<LeagueSystemController>().FakeFriendData(amountFriend);

    /// <summary>Only on this device: the server keeps its own mind.</summary>
    [DebugAction("Set vip", "League")]
    public void CheatVip(int IsVip) => ServiceLocator.Get<PlayerGameDataMaster>().playerData.SetVip(IsVip == 1);

    [DebugAction("Show/HideBaseGrid", "Marketing")]
    public void ShowHideGrid()
    {
        // Only flips the grid object's own flag; without a grid there is nothing to flip.
        if (ServiceLocator.Find<DynamicGridBaseMap>() is { } grid)
            grid.Object.SetActive(!grid.Object.ActiveSelf);
    }

    [DebugAction("DungeonTool", "DungeonTool")]
    public void LoadDungeonTool() => ServiceLocator.Get<GameSceneManager>().LoadDungeonTool();

    [DebugAction("Facebook Login", "Test Social")]
    public void FacebookLogin() => LogIn(FacebookService.Instance);

    [DebugAction("Facebook Logout", "Test Social")]
    public void FacebookLogout() => FacebookService.Instance.Logout();

    [DebugAction("GPGS Login", "Test Social", 0, false)]
    public void GPGSLogin() => LogIn(GooglePlayerGameService.Instance);

    [DebugAction("GameCenter Login", "Test Social", 0, false)]
    public void GameCenterLogin() => LogIn(GameCenterService.Instance);

    /// <summary>
    /// Acts on what Standing returns, which is enemies that are not decorations, so towers and
    /// fighters alike are covered as far as they carry the Enemy component.
    /// </summary>
    [DebugAction("Super Enemies_Towers", "Battle Misc")]
    public void OnSuperTower()
    {
        foreach (var enemy in Standing())
        {
            // Half of the largest float, about 1.7e38, so that adding as much again still gives a
            // finite number. The base value is replaced along with the current one, so that the
            // two agree.
            enemy.ReplaceBaseDefense(float.MaxValue / 2);
            enemy.ReplaceDefense(float.MaxValue / 2);
        }
    }

    [DebugAction("Super HP Enemies_Towers", "Battle Misc")]
    public void OnSuperHpTower()
    {
        foreach (var enemy in Standing())
        {
            // The maximum goes up first, so that health is at no point above it.
            enemy.ReplaceMaxHp(EndlessHealth);
            enemy.ReplaceHp(EndlessHealth);
        }
    }

    [DebugAction("GenMapWithSize", "Battle Misc")]
    public void OnGenMap(int x, int y) => ServiceLocator.Find<DynamicGridBaseMap>()?.GenAllMapSize(x, y);

    /// <summary>How high the base camera may zoom out; below 10 it goes back to 100.</summary>
    [DebugAction("Change Max Height", "Battle Misc")]
    public void OnChangeMaxHeight(int height)
    {
        // A height of 9 gives 100, while 10 is taken as it is; zero and negative heights therefore
        // work as a reset.
        if (ServiceLocator.Find<ThreeDCamRef>()?.GetComponent<SmoothPinchCameraZoom>() is { } zoom)
            zoom.DyZoomMax = height < 10 ? 100 : height;
    }

    /// <summary>Turns the base camera to fixed angles, which the zoom then no longer tilts.</summary>
    [DebugAction("ChangeRotation", "Battle Misc")]
    public void OnChangeRotation(int x, int y, int z)
    {
        if (ServiceLocator.Find<ThreeDCamRef>() is not { } eye)
            return;

        // A camera without a rotation control skips this assignment, and the zoom limits below are
        // still handled.
        eye.GetComponent<CameraRotationControl>()?.baseRotation = new Vector3(x, y, z);
        if (eye.GetComponent<SmoothPinchCameraZoom>() is { } zoom)
            (zoom.MaxRotate, zoom.MinRotate) = (0, 0);
    }

    /// <summary>
    /// Writes positionModify and leaves baseRotation alone, so it can be combined with
    /// OnChangeRotation. Without the camera or its rotation control nothing happens.
    /// </summary>
    [DebugAction("ChangeMapDirection", "Battle Misc")]
    public void OnChangeDirection(int x, int y, int z) =>
        ServiceLocator.Find<ThreeDCamRef>()?.GetComponent<CameraRotationControl>()?.positionModify = new Vector3(x, y, z);

    [DebugAction("E/D BaseMapModel", "Battle Misc")]
    public void EnDisableBaseMapModel()
    {
        // The remembered object is preferred to a new search, so the second press reaches the same
        // one that the first press hid. If neither gives an object, the press does nothing.
        baseMap = baseMap.Exists() ? baseMap : Scenes.Find("BaseMap");
        baseMap?.SetActive(!baseMap.ActiveSelf);
    }

    [DebugAction("E/D BaseMapUI", "Battle Misc")]
    public void EnDisableBaseMapUI()
    {
        // The second name is tried only when the first finds nothing, and neither is searched for
        // while the remembered object exists.
        UI = UI.Exists() ? UI : Scenes.Find("UI") ?? Scenes.Find("RootCanvas");
        UI?.SetActive(!UI.ActiveSelf);
    }

    [DebugAction("CheatChangeBaseCam", "Battle Misc")]
    public void ChangeBaseCam() => ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupCheatChangeCameraAngle>();

    /// <summary>
    /// Builds 5 elements x 4 rarities x 4 parts = 80 names, with the element changing slowest and
    /// the part fastest. Rarity starts from 1, so the enum's value 0 is left out. The last two
    /// places stay as literal asterisks.
    /// </summary>
    internal static IEnumerable<string> AllRuneNames() =>
        from kind in Enumerable.Range(0, 5).Select(value => (ElementType)value)
        from rarity in Enumerable.Range(1, 4).Select(value => (RarityType)value)
        from part in RuneParts
        select string.Format(CultureInfo.InvariantCulture, "RUNE_{0}_{1}_{2}_{3}_*_*", kind, rarity, part.Slot, part.Index);

    // Writing the arguments out would put a waiting login's secret or sign-in token into the log in clear.
    internal static string PendingRequests(Dictionary<string, object[]> requests) =>
        "{" + string.Join(", ", requests.Select(pair =>
            string.Format(CultureInfo.InvariantCulture, "{0}: {1} arguments", pair.Key, pair.Value.Length))) + "}";

    /// <summary>
    /// Shared by the social login actions, so they follow the same order: set up the service,
    /// attach the handler, then start the login.
    /// </summary>
    internal static void LogIn(ISocialService service)
    {
        service.Init();
        // Assigned and not added, so repeated presses do not pile up log lines, but any handler
        // set before is lost. It has to be in place before Login, which may answer at once. UserId
        // is read when the answer comes, not when the handler is attached.
        service.OnLogin = (result, details) =>
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Login result {0}  details {1}  user {2}", result, details, service.UserId));
        service.Login();
    }
}
