namespace Vexhollow.Game;

public sealed partial class GameInit
{
    /// <summary>Names of lasting root objects that survive a reload. None of the present platform services makes one.</summary>
    public readonly List<string> keepWhenReload = [];

    private Routine? reload;

    /// <summary>Drops every scene, bundle and service, and starts again from the first scene.</summary>
    public void ReloadGame() => reload ??= StartRoutine(Reload());

    private static void UnloadAllBundles()
    {
        ServiceLocator.Find<AssetBundlesResourcesManager>()?.abm?.UnLoadAllBundles();
        ServiceLocator.Find<OnDemandResourcesManager>()?.abm?.UnLoadAllBundles();
        ServiceLocator.Find<ODLResourcesManager>()?.abm?.UnLoadAllBundles();
    }

    private IEnumerator Reload()
    {
        StopLoadingScenes();

        // The running lesson lets go first, while its screen is still there: its scripts listen to the lists' static
        // events and its waits to the clock, and either would go on acting, on the next game's screens, after the reload.
        ServiceLocator.Find<TutorialStepController>()?.CleanUp();
        ServiceLocator.Get<IBlueprintReader>().UnReadAllBlueprint();
        LoadingTimeTracker.Clear();
        ServiceLocator.Get<TimerManager>().Dispose();
        var unloaded = new TaskCompletionSource();
        ServiceLocator.Get<GameSceneManager>().UnloadAllSceneExcept(SceneName.ASSETLOADER, unloaded.SetResult);
        yield return unloaded.Task;

        DestroyOtherRoots();
        UnloadAllBundles();
        yield return Wait.EndOfFrame;

        // Whatever still asked for a scene in this last frame would have it built on the services emptied below.
        Scenes.CancelLoads();
        SceneName.CurrentScene = SceneName.ASSETLOADER;
        Scenes.LoadAsync(SceneName.ASSETLOADER);
        DestroyImmediate(Object);
        ServiceLocator.ResetAll();
        Lazy.Reset();
        yield return Wait.EndOfFrame;
    }

    // Nothing of the old game may be built from now on: a scene that came up during the teardown would miss it and
    // live on into the next game's first frames, and one built after it would be made on emptied services. So the
    // start-up, the switch under way and the bundle channels that load for them stop, and the builds asked go.
    private static void StopLoadingScenes()
    {
        ServiceLocator.Find<GameSceneManager>()?.GiveUpSwitch();
        if (ServiceLocator.Find<AssetLoaderManager>() is { } loader)
        {
            loader.StopAllRoutines();
            loader.abrm.StopAllRoutines();
            loader.odbm.StopAllRoutines();
        }

        Scenes.CancelLoads();
    }

    // What is left of the first scene goes now as well, while the services that it listens to are still there.
    private void DestroyOtherRoots()
    {
        foreach (var root in Scenes.Roots.Where(root => root != Object && !keepWhenReload.Contains(root.Name)))
        {
            DestroyImmediate(root);
        }
    }
}
