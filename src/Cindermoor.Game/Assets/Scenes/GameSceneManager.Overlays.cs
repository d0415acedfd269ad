namespace Vexhollow.Devevez;

// Single scenes that come and go over the current set, behind the black fader.
public sealed partial class GameSceneManager
{
    private const string BackdropCamera = "Prefabs/MainEnvCam";

    private static string s_sceneBeforeMainEnv = "";

    /// <summary>The hall's going, from the moment the screen is black until the hall is gone.</summary>
    private static Routine? s_hallLeaving;

    private static FadeScene Fader => ServiceLocator.Get<FadeScene>();

    /// <summary>Loads the 3D backdrop and shows its camera.</summary>
    public static void LoadMainEnvScene(
        Action? onComplete, bool fadeOut = true, bool savePreviousScene = true, bool alwaysFadeIn = true)
    {
        if (!alwaysFadeIn && Scenes.IsLoaded(SceneName.MAIN_ENV) && s_hallLeaving is not { IsRunning: true })
            EnsureCamera();
        else
            Fader.FadeIn(EnsureScene, force: false);

        void EnsureScene()
        {
            // A hall on its way out is still loaded for a frame: whoever stood on it would be left standing on nothing.
            if (s_hallLeaving is { IsRunning: true } leaving)
            {
                Run(After(leaving, EnsureScene));
                return;
            }

            if (Scenes.IsLoaded(SceneName.MAIN_ENV))
            {
                EnsureCamera();
                return;
            }

            if (savePreviousScene)
                s_sceneBeforeMainEnv = Scenes.Active.Name;
            Log.Error($"sceneBeforeMainEnv={s_sceneBeforeMainEnv}");
            Main.LoadScenesAsync(GameBundles.MainScenes, [SceneName.MAIN_ENV], EnsureCamera);
        }

        void EnsureCamera()
        {
            if (ServiceLocator.IsSet<MainEnvCamRef>())
            {
                Reveal(null);
                return;
            }

            Main.LoadGameObject(GameBundles.Common, BackdropCamera, autoUnload: false, Reveal);
        }

        void Reveal(SceneObject? cameraTemplate)
        {
            if (cameraTemplate != null)
                EngineObject.Instantiate(cameraTemplate);

            onComplete?.Invoke();
            if (fadeOut)
                Fader.FadeOut();
            ServiceLocator.Find<MainEnvCamRef>()?.ShowCam();
        }
    }

    public void UnloadMainEnvScene(Action? complete = null)
    {
        Log.Error("Unload Main Env Scene!");
        Fader.FadeIn(() => s_hallLeaving = Run(LeaveHall(complete)));
    }

    /// <summary>Swaps the hall for the pull room, and hands over the machine that stands in it.</summary>
    public void LoadGachaScene(Action<GachaMachine?>? onComplete)
    {
        UnloadScene(SceneName.MAIN_ENV, unloadAssets: true, gcCollect: true);
        Main.LoadScenesAsync(GameBundles.MainScenes, [SceneName.MAIN_GACHA], () => onComplete?.Invoke(ServiceLocator.Find<GachaMachine>()));
    }

    public void UnloadGachaScene(Action? onComplete, bool fadeOut = true)
    {
        LoadMainEnvScene(OnBackdropLoaded, fadeOut, savePreviousScene: false, alwaysFadeIn: true);

        void OnBackdropLoaded()
        {
            onComplete?.Invoke();
            UnloadScenes(SceneName.MAIN_GACHA);
        }
    }

    public void ReloadBuildingEnvScene() => Fader.FadeIn(() =>
    {
        var wasActive = Scenes.Active.Name == SceneName.BUILDING_ENV;
        OnlyUnloadBundleAndBuildingScene();
        UnsetServicesOf(SceneName.BUILDING_ENV);
        UnloadScene(SceneName.BUILDING_ENV, unloadAssets: false, gcCollect: false);
        GameController.SetGameMode(GameController.BaseMode.BaseBuilding);
        Main.LoadScenesAsync(GameBundles.BaseScenes, [SceneName.BUILDING_ENV], () =>
        {
            // Left inactive, the new base would leave the base's links waiting for a base that never comes.
            if (wasActive)
                Scenes.SetActive(Scenes.Loaded.LastOrDefault(scene => scene.Name == SceneName.BUILDING_ENV));
            Fader.FadeOut();
        }, activeNewScene: false);
    });

    private static IEnumerator After(Routine first, Action then)
    {
        yield return first;
        then();
    }

    /// <summary>Tells those who asked for the hall's going only once it has gone, so that what they open next loads it anew.</summary>
    private IEnumerator LeaveHall(Action? complete)
    {
        // Not waiting would let a backdrop asked for meanwhile find the hall still loaded and show nothing once it goes.
        yield return UnloadScene(SceneName.MAIN_ENV, unloadAssets: false, gcCollect: false);
        Log.Error($"Unloaded scene Main-Env, current active {Scenes.Active.Name}, previous active {s_sceneBeforeMainEnv}");
        Scenes.SetActive(s_sceneBeforeMainEnv);
        Log.Error($"After set active scene {s_sceneBeforeMainEnv}, current active {Scenes.Active.Name}");
        s_sceneBeforeMainEnv = "";
        s_hallLeaving = null;

        complete?.Invoke();
        ServiceLocator.Find<MainEnvCamRef>()?.HideCam();
        Fader.FadeOut();
    }

    public void LoadDungeonEnvScene(string sceneName, Action? onComplete) =>
        OnDemand.LoadBundle(
            GameBundles.OfLayoutScene(sceneName), autoUnload: true, () => Main.LoadBundlesAndScenes([], [sceneName], onComplete));
}
