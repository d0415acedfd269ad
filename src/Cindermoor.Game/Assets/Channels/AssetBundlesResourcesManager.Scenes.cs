namespace Vexhollow.Devevez;

public partial class AssetBundlesResourcesManager
{
    /// <summary>Loads the bundles one by one, then the scenes, additively. The last scene ends up active.</summary>
    public void LoadBundlesAndScenes(
        string[] bundleNames, string[] sceneNames, Action? onComplete, Action<float>? onProgress = null) =>
        StartRoutine(LoadBundlesAndScenesInternal(bundleNames, sceneNames, onComplete, onProgress));

    /// <summary>Loads a bundle, then all the scenes from it at once, additively.</summary>
    public void LoadScenesAsync(
        string assetBundle,
        string[] listSceneName,
        Action? onCompleted,
        Action<float>? progress = null,
        bool activeNewScene = true)
    {
        var remaining = listSceneName.Length;
        StartRoutine(Load());

        IEnumerator Load()
        {
            yield return LoadSceneBundle(assetBundle, progress);
            foreach (var scene in listSceneName)
                LoadScene(assetBundle, scene, LoadSceneMode.Additive, CountDown, activeNewScene);
        }

        void CountDown()
        {
            if (--remaining > 0)
                return;

            GC.Collect();
            onCompleted?.Invoke();
        }
    }

    /// <summary>Loads a scene that is built in or whose bundle is loaded, and makes it the active one.</summary>
    public void LoadScene(string sceneName, LoadSceneMode mode, Action<float>? onProgress, Action? onCompleted) =>
        StartRoutine(LoadSceneCR(sceneName, mode, onProgress, onCompleted, activate: true));

    public void LoadScene(string assetBundle, string sceneName, LoadSceneMode mode, Action? onCompleted, bool activeNewScene)
    {
        StartRoutine(Load());

        IEnumerator Load()
        {
            yield return LoadSceneBundle(assetBundle, null);
            yield return LoadSceneCR(sceneName, mode, null, onCompleted, activeNewScene);
        }
    }

    private static IEnumerator LoadSceneCR(
        string sceneName, LoadSceneMode mode, Action<float>? onProgress, Action? onCompleted, bool activate)
    {
        onProgress?.Invoke(0);
        yield return Scenes.LoadAsync(sceneName, mode);
        onProgress?.Invoke(1);

        if (activate)
            Scenes.SetActive(sceneName);
        onCompleted?.Invoke();
    }

    // Asked for only once, a failed scene bundle would leave its switch hanging on the loading screen.
    private IEnumerator LoadSceneBundle(string bundle, Action<float>? onProgress)
    {
        if (isUsingLocalResources)
            onProgress?.Invoke(1);
        else
            yield return Insist(bundle, onProgress, onError: null, downloadOnly: false);
    }

    private IEnumerator LoadBundlesAndScenesInternal(
        string[] bundles, string[] scenes, Action? onComplete, Action<float>? onProgress)
    {
        var steps = bundles.Length + scenes.Length;
        for (var i = 0; i < bundles.Length; i++)
            yield return LoadSceneBundle(bundles[i], Share(onProgress, i, steps));

        LoadingTimeTracker.EndTrack(LoadTime.LoadBundle);
        for (var i = 0; i < scenes.Length; i++)
            yield return LoadSceneCR(scenes[i], LoadSceneMode.Additive, Share(onProgress, bundles.Length + i, steps), null, true);

        onProgress?.Invoke(1);
        onComplete?.Invoke();
    }

    /// <summary>Fixes the materials of everything under the scene's roots, as loaded from a bundle.</summary>
    public static void FixShadersInScene(Scene scene)
    {
        foreach (var root in scene.Roots)
            FixShaders(root);
    }

    /// <summary>
    /// Fixes every renderer under an object, inactive ones included, and assigns its material back; or one material.
    /// </summary>
    private static void FixShaders(EngineObject target)
    {
        if (target is SceneObject root)
        {
            foreach (var renderer in root.GetComponentsInChildren<Renderer>(includeInactive: true))
                renderer.SharedMaterial = FixMaterial(renderer.SharedMaterial);
        }
        else if (target is Material material)
        {
            FixMaterial(material);
        }
    }

    /// <summary>The drawing resolves a material's shading when it draws, so a loaded material keeps its own.</summary>
    private static Material FixMaterial(Material material) => material;
}
