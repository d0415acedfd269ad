/*
 * A public Load method passes the IsSwitching gate and hands an iterator to BeginSwitch, which
 * raises the flags and runs it. The routine drops the old on-demand bundles, tears down the set
 * that SceneName.CurrentScene names, and releases assets. For the base, a battle or a dungeon it
 * ends in LoadSet, which goes on through callbacks: bundles, then scenes, then Finish; the main
 * screen and the dungeon tool load their scenes directly. IsSwitching falls only in the last
 * callback, so the gate stays shut after the routine itself has ended.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// Switches between the game's sets of scenes behind the loading screen: tears the old set down, fetches the on-demand
/// bundles of the new one, then loads its scenes. One switch runs at a time.
/// </summary>
public sealed partial class GameSceneManager
{
    /// <summary>
    /// The pause, in seconds, between the clean-up of the old set and the loading of the new one.
    /// </summary>
    private const float SettleSeconds = 0.1f;
    private const float MainScreenDelay = 0.3f;
    /// <summary>
    /// Downloads fill the bar from 0 to 0.5 and scenes from 0.5 to 0.9: with the scenes half loaded
    /// it shows 0.5 + 0.5 * 0.4 = 0.7.
    /// </summary>
    private const float DownloadShare = 0.5f;
    private const float SceneShare = 0.4f;

    /// <summary>Once a switch has begun, the start-up must not load the base as well.</summary>
    public bool HasSwitched { get; private set; }

    /// <summary>From the start of a switch until its scenes have loaded.</summary>
    public bool IsSwitching { get; private set; }

    /// <summary>
    /// The routine begun last, kept so that GiveUpSwitch can stop it; null before the first switch.
    /// It may have ended while IsSwitching is still true, since loading goes on in callbacks.
    /// </summary>
    private Routine? switchUnderWay;

    private static AssetBundlesResourcesManager Main => ServiceLocator.Get<AssetBundlesResourcesManager>();
    private static OnDemandResourcesManager OnDemand => ServiceLocator.Get<OnDemandResourcesManager>();

    public void LoadBaseBuildingScene(Action? onComplete = null)
    {
        // Asked before anything else, so a refused call brings up no loading screen; its
        // onComplete is not called.
        if (RefusesWhileSwitching(nameof(LoadBaseBuildingScene)))
            return;

        Log.Error("LoadBaseBuildingScene");
        ShowLoadingScreen();
        ReportScreenView("screen_building");
        BeginSwitch(LoadBaseBuildingSceneCR(onComplete), SceneName.BUILDING_ENV, SceneName.BUILDING_UI);
    }

    public void LoadBattleScene(Action? onComplete, string envSceneName = SceneName.BATTLE_MATCH3_ENV)
    {
        if (RefusesWhileSwitching(nameof(LoadBattleScene)))
            return;

        ReportScreenView("screen_battle");
        ShowLoadingScreen();
        BeginSwitch(LoadBattleSceneRoutine(onComplete, envSceneName), SceneName.BATTLE_ENV, SceneName.BATTLE_UI);
    }

    /// <param name="dungeonBase">The name of the level's layout scene.</param>
    public void LoadDungeonScene(string dungeonBase, Action? onComplete = null)
    {
        if (RefusesWhileSwitching(nameof(LoadDungeonScene)))
            return;

        ShowLoadingScreen();
        BeginSwitch(LoadDungeonSceneRoutine(dungeonBase, onComplete), SceneName.BATTLE_ENV, SceneName.BATTLE_UI);
    }

    public void LoadMainScene()
    {
        if (RefusesWhileSwitching(nameof(LoadMainScene)))
            return;

        ShowLoadingScreen();
        // Leaves out the collection in BeginSwitch; when a base or battle is taken down,
        // UnloadScenes still makes its own.
        BeginSwitch(LoadMainSceneCR(), collect: false, SceneName.MAIN);
    }

    /// <param name="onComplete">Never called: nothing tells when the tool is up.</param>
    public void LoadDungeonTool(Action? onComplete = null)
    {
        _ = onComplete;
        // The routine leaves the base without looking at the current scene, so the tool opens only
        // from there. The scene is tested first, so a call from elsewhere is ignored without a
        // warning.
        if (SceneName.CurrentScene == SceneName.BUILDING_ENV && !RefusesWhileSwitching(nameof(LoadDungeonTool)))
            BeginSwitch(LoadDungeonToolScene(), SceneName.BATTLE_ENV, SceneName.BATTLE_UI);
    }

    /// <summary>
    /// Stops the switch under way where it stands, for a reload, which takes every scene down itself, and refuses every
    /// switch after it: the reload makes a new manager.
    /// </summary>
    public void GiveUpSwitch()
    {
        IsSwitching = true;
        // Null when no switch has begun; the flag above shuts the gate all the same.
        switchUnderWay?.Stop();
    }

    /// <summary>Tells the player that a download has failed, and ends shortly after the popup has closed.</summary>
    public static IEnumerator OnDownloadError() => StartupPopups.DownloadError();

    private static Routine Run(IEnumerator routine) => ServiceLocator.Get<IRoutineRunner>().StartCoroutine(routine);

    private static void ShowLoadingScreen()
    {
        ServiceLocator.Get<StartLoadingSceneSignal>().Dispatch();
    }

    private static void AnnouncePreparation(bool finished)
    {
        ServiceLocator.Get<PreperationFinishSignal>().Dispatch(finished);
    }

    private static void ReportProgress(float progress)
    {
        LoadingScreenView.OnLoadingProgress?.Invoke(progress);
    }

    /// <summary>
    /// Analytics are optional: without the service, nothing is reported and the switch goes on.
    /// </summary>
    private static void ReportScreenView(string screen)
    {
        ServiceLocator.Find<IAnalyticServices>()?.SetScreenView(screen, null);
    }

    private bool RefusesWhileSwitching(string asked)
    {
        // Let through, a second switch would take down a set not yet up, and the first would load its scenes beside its own.
        if (IsSwitching)
            Log.Warning($"{asked} is refused: another switch of scenes is still under way.");
        return IsSwitching;
    }

    private void BeginSwitch(IEnumerator routine, params string[] cachedScenes) => BeginSwitch(routine, collect: true, cachedScenes);

    private void BeginSwitch(IEnumerator routine, bool collect, params string[] cachedScenes)
    {
        // Both flags go up before the popups close and the routine starts, so a switch asked for
        // from either is already refused.
        HasSwitched = true;
        IsSwitching = true;
        ServiceLocator.Get<IGamePopupManager>().CloseAllPopup();
        OnDemand.DeleteCacheAllSceneExcept(cachedScenes);
        if (collect)
            GC.Collect();
        switchUnderWay = Run(routine);
    }

    private IEnumerator LoadBaseBuildingSceneCR(Action? onComplete)
    {
        yield return null;
        AnnouncePreparation(false);
        // Kept before CurrentScene is overwritten, because the choice of what to tear down depends
        // on the scene being left.
        var previous = SceneName.CurrentScene;
        SceneName.CurrentScene = SceneName.BUILDING_ENV;
        GameController.SetGameMode(GameController.BaseMode.BaseBuilding);
        yield return ReleaseOnDemandBundles();

        // A change of language rebuilds the base from the base, which left up would stay drawn under the new one.
        if (previous == SceneName.BUILDING_ENV)
            yield return LeaveBase();
        else
            yield return LeaveAnyBattle(previous);

        ServiceLocator.Find<ISaveData>()?.ForceSave();
        yield return ReleaseAssets();
        yield return Wait.Seconds(SettleSeconds);
        string[] scenes = [SceneName.BUILDING_UI, SceneName.BUILDING_ENV];
        // LoadSet returns at once, so the routine ends here while the downloads and scenes are
        // still loading.
        LoadSet(GetOnDemandBundlesForBase(), GameBundles.BaseScenes, scenes, SceneName.BUILDING_ENV, onComplete);
    }

    private IEnumerator LoadBattleSceneRoutine(Action? onComplete, string battleEnv)
    {
        yield return ReleaseOnDemandBundles();

        // CurrentScene still names the set being left. It may change only after these branches, or
        // the wrong set would be taken down.
        if (SceneName.CurrentScene == SceneName.MAIN)
            yield return LeaveMain();
        else if (SceneName.CurrentScene == SceneName.BUILDING_ENV)
            yield return LeaveBase();

        yield return PrepareFor();
        SceneName.CurrentScene = battleEnv;
        GameController.SetGameMode(GameController.BaseMode.Battle);
        yield return SaveAndSettle();
        LoadSet(GetOnDemandBundlesForBattle(), GameBundles.BattleScenes, [SceneName.BATTLE_UI, battleEnv], battleEnv, onComplete);
    }

    private IEnumerator LoadDungeonSceneRoutine(string dungeonBase, Action? onComplete)
    {
        // This time runs until the callback given to LoadSet has called onComplete, so it covers
        // the tear-down, the download and the caller's own work.
        LoadingTimeTracker.StartTrack(LoadTime.LoadScene);
        yield return ReleaseOnDemandBundles();

        if (SceneName.CurrentScene == SceneName.BUILDING_ENV)
            yield return LeaveBase();
        else if (SceneName.CurrentScene == SceneName.DUNGEON_ENV)
            yield return LeaveDungeon(SceneName.BATTLE_MATCH3_ENV, SceneName.BATTLE_UI, Scenes.Active.Name);

        yield return PrepareFor();
        GameController.SetGameMode(GameController.BaseMode.Battle);
        // Marks a dungeon by one fixed name whatever its layout; the next switch learns the
        // layout's name from the active scene.
        SceneName.CurrentScene = SceneName.DUNGEON_ENV;
        yield return SaveAndSettle();

        LoadingTimeTracker.StartTrack(LoadTime.LoadBundle);
        // The layout scene lies in an on-demand bundle of its own, which has to be fetched with
        // the others before the scene can load.
        List<string> bundles = [GameBundles.OfLayoutScene(dungeonBase)];
        bundles = GetOnDemandBundlesForDungeon(
            ServiceLocator.Get<IAttackerDataMaster>().GetListHero(), ServiceLocator.Get<ITargetDataMaster>(), bundles);
        string[] scenes = [SceneName.BATTLE_UI, dungeonBase, SceneName.BATTLE_MATCH3_ENV];
        LoadSet(bundles, GameBundles.BattleScenes, scenes, dungeonBase, () =>
        {
            onComplete?.Invoke();
            LoadingTimeTracker.EndTrack(LoadTime.LoadScene);
        });
    }

    private IEnumerator LoadMainSceneCR()
    {
        Controller?.ClearSystemAndEntity();
        Contexts.sharedInstance.Reset();
        // Here CurrentScene keeps its old value during the whole tear-down and load; OnLoaded
        // changes it once the new scenes are up.
        var previous = SceneName.CurrentScene;
        AnnouncePreparation(false);
        OnDemand.abm.UnLoadAllBundles();
        yield return ReleaseAssets();
        yield return Wait.EndOfFrame;

        if (previous == SceneName.BATTLE_ENV)
            yield return Abandon(UnloadBattleSceneBundle, previous, SceneName.BATTLE_UI);
        else if (previous == SceneName.BUILDING_ENV)
            yield return Abandon(UnloadBaseSceneBundle, previous, SceneName.BUILDING_UI);

        ObjectPool.ClearAll();
        yield return Wait.Seconds(SettleSeconds);
        yield return Wait.EndOfFrame;
        Main.LoadBundlesAndScenes([GameBundles.MainScenes], [SceneName.MAIN, SceneName.MAIN_ENV], OnLoaded, ReportProgress);

        // Opens the gate, then makes the hall the active scene. The announcement waits 0.3 seconds
        // in its own routine, so CurrentScene already names the main screen when it goes out.
        void OnLoaded()
        {
            IsSwitching = false;
            Run(DelayShowMainScreen());
            Scenes.SetActive(SceneName.MAIN_ENV);
            SceneName.CurrentScene = SceneName.MAIN;
        }
    }

    private static IEnumerator DelayShowMainScreen()
    {
        yield return Wait.Seconds(MainScreenDelay);
        AnnouncePreparation(true);
    }

    private IEnumerator LoadDungeonToolScene()
    {
        yield return ReleaseOnDemandBundles();
        yield return LeaveBase();
        yield return PrepareFor();
        SceneName.CurrentScene = SceneName.DUNGEON_TOOL;
        yield return SaveAndSettle();
        // No scene is made active and no progress is reported here; the callback only opens the
        // gate again.
        Main.LoadScene(SceneName.DUNGEON_TOOL, LoadSceneMode.Additive, null, () => IsSwitching = false);
    }

    /// <summary>
    /// The step between tear-down and loading for a battle, a dungeon and the tool. It has to
    /// follow the Leave routine, because the release of assets frees only what the old scenes no
    /// longer use.
    /// </summary>
    private static IEnumerator PrepareFor()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        AnnouncePreparation(false);
        yield return ReleaseAssets();
    }

    /// <summary>
    /// Saves during the call itself, if a save service is set; the caller waits only for the pause.
    /// </summary>
    private static Wait SaveAndSettle()
    {
        ServiceLocator.Find<ISaveData>()?.ForceSave();
        return Wait.Seconds(SettleSeconds);
    }

    /// <summary>The last tenth of the loading bar is left to the controller of the new scene.</summary>
    private void LoadSet(
        List<string> onDemandBundles, string sceneBundle, string[] scenes, string active, Action? onComplete)
    {
        // Scenes load from the download's callback, so they start only once their on-demand
        // bundles are there. OnDownloadError is passed as a method, not called here, so no popup
        // routine is made unless it is needed.
        OnDemand.LoadBundles(onDemandBundles, LoadScenes, progress => ReportProgress(progress * DownloadShare), OnDownloadError);

        void LoadScenes() =>
            Main.LoadBundlesAndScenes([sceneBundle], scenes, Finish, part => ReportProgress(DownloadShare + part * SceneShare));

        // The flag falls and the new scene becomes active before onComplete runs, so the callback
        // sees the finished set and may itself begin another switch.
        void Finish()
        {
            IsSwitching = false;
            Scenes.SetActive(active);
            onComplete?.Invoke();
        }
    }
}
