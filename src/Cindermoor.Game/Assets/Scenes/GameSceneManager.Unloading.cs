/*
 * Takes sets of scenes down. The Leave routines for the base, a battle and a dungeon clear the
 * controller's systems and entities, release the scene bundle, wait for the scenes to unload and
 * then unset the services of those scenes. The switch routines yield on them before they load
 * anything new. UnloadScenes and UnloadScene run the unloading as routines of their own and return
 * the handle, so a caller can wait for it or go on. Controller is looked up on each use and may be
 * null, in which case its steps are skipped.
 */
using System.Runtime;

namespace Vexhollow.Devevez;

public sealed partial class GameSceneManager
{
    private static IGameController? Controller => ServiceLocator.Find<IGameController>();

    public void UnloadMainSceneBundle()
    {
        Main.abm.UnloadBundle(GameBundles.MainScenes, unloadAllLoadedObjects: true, force: true);
        Main.abm.UnloadBundle(GameBundles.BattleMisc, unloadAllLoadedObjects: true, force: true);
    }

    public void UnloadBaseSceneBundle() => Main.abm.UnloadBundle(GameBundles.BaseScenes, true, force: true);
    /// <summary>
    /// Passes false for the loaded objects, so what the base has already loaded from the bundle
    /// stays usable while its scenes are still up.
    /// </summary>
    public void OnlyUnloadBundleAndBuildingScene() => Main.abm.UnloadBundle(GameBundles.BaseScenes, false, force: false);
    public void UnloadBattleSceneBundle() => Main.abm.UnloadBundle(GameBundles.BattleScenes, true, force: true);
    /// <summary>
    /// Differs from the base's counterpart: loaded objects go as well, and only the force is left
    /// out.
    /// </summary>
    public void OnlyUnloadBattleSceneBundle() => Main.abm.UnloadBundle(GameBundles.BattleScenes, true, force: false);

    public void UnloadAllSceneExcept(string sceneName, Action? onComplete)
    {
        ShowLoadingScreen();
        Run(UnloadAllSceneExceptCR(sceneName, onComplete));
    }

    /// <summary>
    /// The unloading starts with the call; yield on the returned routine to wait for the scenes and
    /// the clean-up after them.
    /// </summary>
    public Routine UnloadScenes(params string[] sceneNames) => Run(UnloadScenesInternal(sceneNames));

    public Routine UnloadScene(string sceneName, bool unloadAssets, bool gcCollect) =>
        Run(UnloadSceneInternal(sceneName, unloadAssets, gcCollect));

    public IEnumerator UnloadSceneRoutine(Action? onComplete, params string[] sceneNames)
    {
        yield return UnloadScenes(sceneNames);
        onComplete?.Invoke();
    }

    /// <summary>
    /// Not an iterator: the bundles are unloaded during the call, and the returned wait only lets
    /// the frame end.
    /// </summary>
    private static Wait ReleaseOnDemandBundles()
    {
        OnDemand.abm.UnLoadAllBundles();
        return Wait.EndOfFrame;
    }

    /// <summary>
    /// Clears the atlas before the sweep starts, because the sweep spares whatever is still
    /// referenced.
    /// </summary>
    private static Operation ReleaseAssets()
    {
        Main.ClearAtlas();
        return Resources.UnloadUnusedAssets();
    }

    private static void UnsetServicesOf(params string[] scenes)
    {
        foreach (var scene in scenes)
            ServiceLocator.Get<ServiceLocatorDebuger>().UnSetServicesAtScene(scene);
    }

    /// <summary>
    /// Coroutines stop first, so that none of them goes on working with entities that have been
    /// cleared.
    /// </summary>
    private static void StopController()
    {
        Controller?.StopAllCoroutines();
        Controller?.ClearSystemAndEntity();
    }

    private IEnumerator LeaveBase()
    {
        Controller?.ClearSystemAndEntity();
        OnlyUnloadBundleAndBuildingScene();
        yield return UnloadScenes(SceneName.BUILDING_ENV, SceneName.BUILDING_UI);
        UnsetServicesOf(SceneName.BUILDING_ENV, SceneName.BUILDING_UI);
    }

    private IEnumerator LeaveAnyBattle(string scene)
    {
        // Both battle environments are left the same way. A dungeon's layout scene can have any
        // name, so it is found as the active scene.
        if (scene is SceneName.BATTLE_ENV or SceneName.BATTLE_MATCH3_ENV)
            yield return LeaveBattle(scene);
        else if (scene == SceneName.DUNGEON_ENV)
            yield return LeaveDungeon(Scenes.Active.Name, SceneName.BATTLE_MATCH3_ENV, SceneName.BATTLE_UI);
    }

    private IEnumerator LeaveBattle(string environment)
    {
        Controller?.ClearSystemAndEntity();
        // The camera's object is destroyed separately from the scenes, and only if its service is
        // set.
        if (ServiceLocator.IsSet<ThreeDCamRef>())
            EngineObject.Destroy(ServiceLocator.Get<ThreeDCamRef>().Object);

        OnlyUnloadBattleSceneBundle();
        yield return UnloadScenes(environment, SceneName.BATTLE_UI);
        UnsetServicesOf(environment, SceneName.BATTLE_UI);
    }

    /// <summary>
    /// The caller works out the names, so the active scene's name is read before any scene goes.
    /// Services are unset for the two fixed scenes, not for the layout scene.
    /// </summary>
    private IEnumerator LeaveDungeon(params string[] scenes)
    {
        Controller?.ClearSystemAndEntity();
        OnlyUnloadBattleSceneBundle();
        yield return UnloadScenes(scenes);
        UnsetServicesOf(SceneName.BATTLE_MATCH3_ENV, SceneName.BATTLE_UI);
    }

    /// <summary>
    /// Runs in another order than the other Leave routines: services and bundles go before the
    /// scenes, and no controller is cleared.
    /// </summary>
    private IEnumerator LeaveMain()
    {
        UnsetServicesOf(SceneName.MAIN, SceneName.MAIN_ENV);
        UnloadMainSceneBundle();
        yield return UnloadScenes(SceneName.MAIN, SceneName.MAIN_ENV);
    }

    /// <summary>
    /// Used on the way to the main screen. Unlike LeaveBase and LeaveBattle it also stops the
    /// controller's coroutines, and the caller chooses how the bundle is unloaded.
    /// </summary>
    private IEnumerator Abandon(Action unloadBundle, params string[] scenes)
    {
        StopController();
        unloadBundle();
        yield return UnloadScenes(scenes);
        UnsetServicesOf(scenes);
    }

    private IEnumerator UnloadAllSceneExceptCR(string sceneName, Action? onComplete)
    {
        // Copied into an array up front, because the set of loaded scenes shrinks while the
        // routine unloads them.
        string[] scenes = [.. Scenes.Loaded.Select(scene => scene.Name).Where(name => name != sceneName)];
        if (scenes.Contains(SceneName.BATTLE_ENV))
        {
            StopController();
            UnsetServicesOf(SceneName.BATTLE_ENV, SceneName.BATTLE_UI);
        }
        else if (scenes.Contains(SceneName.MAIN))
        {
            UnsetServicesOf(SceneName.MAIN, SceneName.MAIN_ENV);
        }
        else if (scenes.Contains(SceneName.BUILDING_ENV))
        {
            StopController();
            UnsetServicesOf(SceneName.BUILDING_ENV, SceneName.BUILDING_UI);
        }

        yield return Wait.EndOfFrame;
        Main.ClearAtlas();
        yield return UnloadScenes(scenes);
        GC.Collect();
        // Waits for the finalizers of what was just collected, so that the sweep for unused assets
        // starts after them.
        GC.WaitForPendingFinalizers();
        yield return Resources.UnloadUnusedAssets();
        yield return Wait.EndOfFrame;
        onComplete?.Invoke();
    }

    private static IEnumerator UnloadScenesInternal(string[] sceneNames)
    {
        foreach (var name in sceneNames)
        {
            // Scenes go one after another. A name for which no operation comes back is passed over
            // without waiting.
            if (Scenes.UnloadAsync(name) is { } unload)
                yield return unload;
        }

        yield return Wait.EndOfFrame;
        yield return Resources.UnloadUnusedAssets();
        yield return Wait.EndOfFrame;

        // The large objects too: the gaps that a battle leaves among them would otherwise stay committed for good.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        // CompactOnce holds for the next blocking full collection only and then resets itself, so
        // it is set anew on each pass and the collection has to be a blocking one.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        yield return Wait.EndOfFrame;
    }

    /// <summary>
    /// The lighter way for a single scene, where the caller chooses the clean-up. With both flags
    /// false it waits only for the unload and the end of one frame.
    /// </summary>
    private static IEnumerator UnloadSceneInternal(string sceneName, bool unloadAssets, bool gcCollect)
    {
        if (Scenes.UnloadAsync(sceneName) is { } unload)
            yield return unload;
        yield return Wait.EndOfFrame;

        if (unloadAssets)
        {
            yield return Resources.UnloadUnusedAssets();
            yield return Wait.EndOfFrame;
        }

        if (gcCollect)
        {
            GC.Collect();
            yield return Wait.EndOfFrame;
        }
    }
}
