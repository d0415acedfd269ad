namespace Vexhollow.Devevez;

public partial class AssetBundlesResourcesManager
{
    private const int QuietAttempts = 3;
    private const float AttemptPause = 1;

    public void LoadBundle(
        string assetBundle,
        bool autoUnload,
        Action? onCompleted,
        Action<float>? progress = null,
        Action<AssetBundleDownloadError>? onError = null,
        bool downloadOnly = false)
    {
        if (isUsingLocalResources)
        {
            progress?.Invoke(1);
            onCompleted?.Invoke();
            return;
        }

        StartRoutine(LoadBundleCR(assetBundle, onCompleted, progress, onError, downloadOnly));
    }

    /// <summary>Fetches bundles one after the other, leaving out those that the manifest does not list.</summary>
    /// <param name="onError">Makes the routine that tells the player of a failure; the bundle is tried again after it.</param>
    public void LoadBundles(
        IEnumerable<string> bundleNames,
        Action? onComplete,
        Action<float>? onProgress = null,
        Func<IEnumerator>? onError = null,
        Func<IEnumerator>? preDownload = null,
        bool downloadOnly = false) =>
        StartRoutine(LoadBundlesCR([.. bundleNames], onComplete, onProgress, onError, preDownload, downloadOnly));

    public void DownloadBundlesOnly(Action? onComplete, params string[] bundleNames) =>
        DownloadBundlesOnly(bundleNames, onComplete);

    /// <summary>Downloads every bundle at once without loading it; a bundle that fails leaves the completion uncalled.</summary>
    public void DownloadBundlesOnly(IEnumerable<string> bundleNames, Action? onComplete)
    {
        var names = bundleNames.ToArray();
        var completed = 0;
        foreach (var name in names)
            LoadBundle(name, false, () =>
            {
                if (++completed == names.Length)
                    onComplete?.Invoke();
            }, downloadOnly: true);
    }

    public void RegisterDownloadProgressHandler(string bundleName, Action<float> onProgress) =>
        abm.RegisterDownloadProgressHandler(bundleName, onProgress);

    public void UnSceneLoadBundle() => abm.UnloadBundle(GameBundles.MainScenes, unloadAllLoadedObjects: false, force: true);

    /// <summary>Reports a bundle's progress and finally the bundle itself; a cancel stops the bundle's routine unreported.</summary>
    public IEnumerator LoadAssetBundlesObCore(
        string bundleName, Observer<AssetBundleResults> observer, CancellationToken cancel, bool isLocal, bool autoUnLoad)
    {
        if (isLocal || isUsingLocalResources)
        {
            observer.OnNext(new AssetBundleResults(null, 1));
            observer.OnCompleted();
            yield break;
        }

        var request = Request(bundleName, downloadOnly: false, Report);
        var fetch = StartRoutine(Fetch(request));
        yield return Wait.While(() => fetch.IsRunning && !cancel.IsCancellationRequested);
        if (!request.IsDone)
        {
            StopRoutine(fetch);
            yield break;
        }

        if (request.Failed)
        {
            observer.OnCompleted(new IOException($"Failed to load {bundleName}"));
            yield break;
        }

        observer.OnNext(new AssetBundleResults(request.AssetBundle, 1));
        observer.OnCompleted();

        void Report(float progress)
        {
            if (!cancel.IsCancellationRequested)
                observer.OnNext(new AssetBundleResults(null, progress));
        }

        static IEnumerator Fetch(AssetBundleAsync request)
        {
            yield return request;
        }
    }

    private static bool Succeeded(AssetBundleAsync request, bool downloadOnly) =>
        request.Error == AssetBundleDownloadError.NoError && (downloadOnly || !request.Failed);

    /// <summary>Maps the progress of one step of several onto the whole.</summary>
    private static Action<float> Share(Action<float>? onProgress, int step, int steps) =>
        progress => onProgress?.Invoke((step + progress) / steps);

    private IEnumerator LoadBundleCR(
        string bundle, Action? onCompleted, Action<float>? progress, Action<AssetBundleDownloadError>? onError, bool downloadOnly)
    {
        yield return ManifestArrived;
        var request = Request(bundle, downloadOnly, progress);
        yield return request;

        if (Succeeded(request, downloadOnly))
            onCompleted?.Invoke();
        else
            onError?.Invoke(request.Error);
    }

    private IEnumerator LoadBundlesCR(
        List<string> bundles,
        Action? onComplete,
        Action<float>? onProgress,
        Func<IEnumerator>? onError,
        Func<IEnumerator>? preDownload,
        bool downloadOnly)
    {
        if (!isUsingLocalResources)
        {
            if (preDownload != null)
                yield return preDownload();
            yield return ManifestArrived;
            bundles.RemoveAll(bundle => !abm.Manifest!.Contains(bundle));
        }

        for (var i = 0; i < bundles.Count; i++)
        {
            if (isUsingLocalResources)
                onProgress?.Invoke((i + 1f) / bundles.Count);
            else
                yield return Insist(bundles[i], Share(onProgress, i, bundles.Count), onError, downloadOnly);
        }

        onComplete?.Invoke();
    }

    /// <summary>
    /// Asks for a bundle until it comes. What the caller's error routine does not cover is tried a few times in silence
    /// and then shown to the player; a download in the background is only tried again in silence.
    /// </summary>
    private IEnumerator Insist(string bundle, Action<float>? onProgress, Func<IEnumerator>? onError, bool downloadOnly)
    {
        if (!abm.Initialized)
            yield return ManifestArrived;

        // Ended without completion on a failure other than a lost network or a timeout, the switch or start-up chain waiting on it would hang.
        for (var attempt = 1; ; attempt++)
        {
            var request = Request(bundle, downloadOnly, onProgress);
            yield return request;
            if (Succeeded(request, downloadOnly))
                yield break;

            if (onError != null && request.Error != AssetBundleDownloadError.Forbidden)
                yield return onError();
            else if (attempt % QuietAttempts != 0 || downloadOnly)
                yield return Wait.RealSeconds(AttemptPause);
            else
                yield return (onError ?? GameSceneManager.OnDownloadError)();
        }
    }

    public sealed record AssetBundleResults(AssetBundle? bundle, float progress);
}
