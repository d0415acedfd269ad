/*
 * Answers bundle requests from what is loaded, from a download under way, or by starting a new
 * one. GetBundle settles the published name and picks the case; a new request is entered in
 * DownloadsInProgress, its missing dependencies are requested first, and only then does its
 * command reach the handler. OnDownloadComplete moves the entry to ActiveBundles together with the
 * references gathered meanwhile and answers all callers. The Task and operation forms are wrappers
 * around the same method.
 */
namespace AssetBundles;

public sealed partial class AssetBundleManager
{
    private const string NotInitialized = "AssetBundleManager must be initialized before you can get a bundle.";

    /// <summary>
    /// Keyed by published name, ignoring case. The manifest request sits here too, under its own
    /// reserved key.
    /// </summary>
    public Dictionary<string, DownloadInProgressContainer> DownloadsInProgress { get; } = new(AnyCase);

    /// <summary>A bundle that is loaded already is answered before this returns.</summary>
    public void GetBundle(
        string bundleName, Action<AssetBundle?, AssetBundleDownloadError> onComplete, bool downloadOnly = false) =>
        GetBundle(bundleName, onComplete, DownloadSettings.UseCacheIfAvailable, downloadOnly);

    public void GetBundle(
        string bundleName,
        Action<AssetBundle?, AssetBundleDownloadError> onComplete,
        DownloadSettings downloadSettings,
        bool downloadOnly = false)
    {
        if (!Initialized)
        {
            Log.Error(NotInitialized);
            onComplete(null, AssetBundleDownloadError.NoError);
            return;
        }

        // Both dictionaries are keyed by this form, so requests for the .hd and .sd spelling of
        // one bundle meet in the same entry.
        var name = PublishedName(bundleName);
        if (ActiveBundles.TryGetValue(name, out var loaded))
        {
            // Each answered request holds one reference and needs its own UnloadBundle call to
            // give it back.
            loaded.References++;
            onComplete(loaded.AssetBundle, AssetBundleDownloadError.NoError);
        }
        else if (DownloadsInProgress.TryGetValue(name, out var running))
        {
            running.Join(onComplete, downloadOnly);
        }
        // A name with folder steps would read a file outside the channel's packaged folder.
        else if (!SafeFile.IsSafeName(name))
        {
            Log.Error($"The bundle name [{name}] leaves its folder.");
            onComplete(null, AssetBundleDownloadError.Forbidden);
        }
        else
        {
            // A default hash with no version set makes the downloader skip its cache.
            var hash = downloadSettings == DownloadSettings.UseCacheIfAvailable ? Manifest.GetHash(name) : default;
            // The arguments are evaluated first, so the request is already entered when its
            // dependencies are looked up. A dependency that points back to this bundle then finds
            // the entry and adds a reference instead of requesting it again without end.
            HandleAfterDependencies(Manifest, EnterRequest(name, hash, onComplete, downloadOnly));
        }
    }

    /// <summary>Whether a request for the bundle would be answered before it returns.</summary>
    public bool IsLoaded(string bundleName) => Initialized && ActiveBundles.ContainsKey(PublishedName(bundleName));

    public Task<AssetBundle?> GetBundle(string bundleName, bool downloadOnly = false) =>
        GetBundle(bundleName, DownloadSettings.UseCacheIfAvailable, downloadOnly);

    public Task<AssetBundle?> GetBundle(string bundleName, DownloadSettings downloadSettings, bool downloadOnly = false)
    {
        var result = new TaskCompletionSource<AssetBundle?>();
        // The task carries only the bundle, so a caller that needs the error code must use the
        // callback form.
        GetBundle(bundleName, (bundle, _) => result.SetResult(bundle), downloadSettings, downloadOnly);
        return result.Task;
    }

    public AssetBundleAsync GetBundleAsync(string bundleName, bool downloadOnly = false)
    {
        if (Initialized)
            return new AssetBundleAsync(bundleName, downloadOnly, GetBundle);

        Log.Error(NotInitialized);
        return new AssetBundleAsync();
    }

    public async Task<Operation> LoadLevelAsync(string bundleName, string levelName, LoadSceneMode loadSceneMode)
    {
        try
        {
            // The bundle is awaited only so that it is in memory before the scene is looked up by
            // its level name. The reference taken here is not released by this method; the bundle
            // stays loaded until someone unloads it.
            _ = await GetBundle(bundleName).OnMainThread();
            return Scenes.LoadAsync(levelName, loadSceneMode);
        }
        catch (Exception)
        {
            Log.Error($"Error while loading the scene {levelName} from {bundleName}");
            throw;
        }
    }

    /// <summary>Does nothing unless a request for exactly this name is under way.</summary>
    public void RegisterDownloadProgressHandler(string bundleName, Action<float>? onProgress)
    {
        if (DownloadsInProgress.TryGetValue(useHash ? GetHashedBundleName(bundleName) : bundleName, out var running))
            running.OnProgress += onProgress;
    }

    private AssetBundleDownloadCommand EnterRequest(
        string name, Hash128 hash, Action<AssetBundle?, AssetBundleDownloadError> onComplete, bool downloadOnly)
    {
        // A name missing from the manifest is reported but still requested.
        if (!Manifest!.Contains(name) && !IsLocalBundle(name))
            MissingAssets.Report($"Bundle {name} in channel {abType}");

        // The entry is created before the command because the command's callbacks capture it.
        // OnProgress is read through the entry at each call, so handlers registered after the
        // start are heard too.
        var request = DownloadsInProgress[name] = new DownloadInProgressContainer(onComplete);
        return request.Command = new AssetBundleDownloadCommand
        {
            BundleName = name,
            Uri = BuildUri(name),
            Hash = hash,
            DownloadOnly = downloadOnly,
            OnProgress = progress => request.OnProgress?.Invoke(progress),
            OnComplete = (bundle, error) => OnDownloadComplete(name, request, bundle, error),
        };
    }

    private void HandleAfterDependencies(AssetBundleManifest manifest, AssetBundleDownloadCommand command)
    {
        // The filter takes a reference on each dependency that is loaded or on its way, and so
        // must run exactly once; ToArray fixes the result instead of letting a second enumeration
        // count again.
        var missing = manifest.GetDirectDependencies(command.BundleName)
            .Where(name => name != "" && !TryAddReference(name))
            .ToArray();
        // Set in full before the loop, because GetBundle can answer before it returns. With three
        // dependencies of which one is loaded, this is 2, and the second answer releases the
        // command.
        var remaining = missing.Length;
        if (remaining == 0)
            handler.Handle(command);

        foreach (var dependency in missing)
            GetBundle(dependency, CountDown, command.DownloadOnly);

        void CountDown(AssetBundle? bundle, AssetBundleDownloadError error)
        {
            // A failed dependency counts down as well, so the bundle is still fetched when one of
            // them could not be.
            if (--remaining == 0)
                handler.Handle(command);
        }
    }

    /// <summary>
    /// False means that no reference was taken; the GetBundle call that follows then brings one
    /// with its new entry.
    /// </summary>
    private bool TryAddReference(string name)
    {
        if (ActiveBundles.TryGetValue(name, out var loaded))
            loaded.References++;
        else if (DownloadsInProgress.TryGetValue(name, out var running))
            running.References++;
        else
            return false;
        return true;
    }

    private void OnDownloadComplete(
        string bundleName, DownloadInProgressContainer request, AssetBundle? bundle, AssetBundleDownloadError error)
    {
        // Leaves this list and enters the loaded ones before callers are answered, so a callback
        // that asks for the same bundle again gets the loaded copy rather than joining a finished
        // request.
        DownloadsInProgress.Remove(bundleName);
        // A refusal is not kept as loaded: every later try would get nothing at once, and no retry could bring the bundle.
        if (!request.DownloadOnly && error is AssetBundleDownloadError.NoError)
        {
            var dependencies = Manifest!.GetDirectDependencies(bundleName);
            // Carries over everyone who asked during the download: one request joined by two more
            // callers starts out loaded with 3 references, so it takes three releases to unload
            // it.
            ActiveBundles[bundleName] = new AssetBundleContainer(bundle, dependencies) { References = request.References };
        }

        request.OnProgress = null;
        request.OnComplete?.Invoke(bundle, error);
    }

    /// <summary>A request under way, which later requests for the same bundle join.</summary>
    public sealed class DownloadInProgressContainer(Action<AssetBundle?, AssetBundleDownloadError> onComplete)
    {
        /// <summary>
        /// Starts at 1 for the caller whose request created the entry.
        /// </summary>
        public int References { get; set; } = 1;
        /// <summary>
        /// Read from the command each time, so a full request that joins late changes how the
        /// finished download is kept. It is false for the manifest request, which has no command
        /// here.
        /// </summary>
        public bool DownloadOnly => Command is { DownloadOnly: true };
        public Action<float>? OnProgress { get; set; }
        public Action<AssetBundle?, AssetBundleDownloadError>? OnComplete { get; private set; } = onComplete;

        internal AssetBundleDownloadCommand? Command { get; set; }

        internal void Join(Action<AssetBundle?, AssetBundleDownloadError> callback, bool downloadOnly)
        {
            References++;
            // Callbacks run in the order in which they joined, all with the same bundle and error.
            OnComplete += callback;
            // Also while the command waits: fetched without its bundle, it would be kept as loaded with none, for every later caller.
            if (!downloadOnly && Command != null)
                Command.DownloadOnly = false;
        }
    }
}
