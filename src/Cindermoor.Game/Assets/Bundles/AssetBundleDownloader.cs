/*
 * Runs download commands as routines on the shared host. Handle wraps a command in a Download
 * routine, and InternalHandle starts it or queues it when every slot is taken. Download sends the
 * request, watches its progress, and ends either in Finish, which answers the command and starts
 * the next queued routine, or in Retry, which gives up the slot, waits and enters a new attempt.
 * The slot count must therefore go down exactly once for each routine that was started.
 */
namespace AssetBundles;

/// <summary>Carries out the transfers of one channel, four at a time, keeping what it fetches in the channel's cache.</summary>
public sealed class AssetBundleDownloader(string baseUri, string channel) : ICommandHandler<AssetBundleDownloadCommand>
{
    /// <summary>
    /// Seconds without any change in progress, not a limit on the whole transfer.
    /// </summary>
    private const float MAX_TIME_OUT = 30;
    private const int MAX_RETRY_COUNT = 3;
    private const float RETRY_WAIT_PERIOD = 1;
    private const int MAX_SIMULTANEOUS_DOWNLOADS = 4;
    private const int ForbiddenStatus = 403;

    private static readonly int[] RETRY_ON_ERRORS = [503];
    private static readonly Hash128 DEFAULT_HASH;

    private readonly BundleCache cache = new(channel);
    private readonly Queue<IEnumerator> downloadQueue = new();
    private int activeDownloads;
    /// <summary>
    /// Once set it stays set, and Send then bypasses the cache for all later commands of this
    /// downloader, not just the one that failed.
    /// </summary>
    private bool cachingDisabled;

    public List<AssetBundleDownloadCommand> ActiveCommands { get; } = [];

    /// <summary>The channel's download base; each transfer fetches its command's own address.</summary>
    public string BaseUri { get; } = Utility.WithTrailingSlash(baseUri);

    public void Handle(AssetBundleDownloadCommand command) => InternalHandle(Download(command, 0));

    /// <summary>
    /// An enumerator does nothing until it is run, so a queued routine has neither sent its request
    /// nor entered ActiveCommands.
    /// </summary>
    private void InternalHandle(IEnumerator routine)
    {
        if (activeDownloads >= MAX_SIMULTANEOUS_DOWNLOADS)
        {
            downloadQueue.Enqueue(routine);
            return;
        }

        activeDownloads++;
        AssetBundleDownloaderHost.Instance.RunRoutine(routine);
    }

    private IEnumerator Download(AssetBundleDownloadCommand command, int retryCount)
    {
        ActiveCommands.Add(command);
        if (!cachingDisabled)
            cache.DropOtherCopies(command.BundleName, command.Hash);
        var request = Send(command);

        var stalledFor = 0f;
        var lastProgress = 0f;
        while (!request.IsDone && stalledFor < MAX_TIME_OUT)
        {
            yield return null;
            var progress = request.Progress;
            // A slow transfer never times out as long as its progress value moves: 29 stalled
            // seconds followed by one change start again from 0.
            stalledFor = progress == lastProgress ? stalledFor + Time.UnscaledDeltaTime : 0;
            lastProgress = progress;
            command.OnProgress?.Invoke(progress);
        }

        var timedOut = stalledFor >= MAX_TIME_OUT;
        if (timedOut)
            Log.Error($"Timeout while downloading {request.Url}");

        var error = AssetBundleDownloadError.NoError;
        if (request.IsHttpError)
        {
            Log.Error($"Error downloading [{request.Url}]: [{request.StatusCode}] [{request.Error}]");
            error = request.StatusCode == ForbiddenStatus ? AssetBundleDownloadError.Forbidden : AssetBundleDownloadError.NetworkError;
            // The count starts at 0, so a 503 is sent at most four times: the first attempt and
            // the retries with counts 1, 2 and 3. Other HTTP errors go on to Finish at once.
            if (retryCount < MAX_RETRY_COUNT && RETRY_ON_ERRORS.Contains(request.StatusCode))
            {
                Log.Warning($"Retrying [{request.Url}] in [{RETRY_WAIT_PERIOD}] seconds...");
                yield return Retry(request, command, retryCount);
                yield break;
            }
        }

        AssetBundle? bundle = null;
        if (timedOut || request.IsNetworkError)
            error = timedOut ? AssetBundleDownloadError.RequestTimeout : AssetBundleDownloadError.NetworkError;
        else if (!command.DownloadOnly)
            bundle = request.Bundle;

        // A download-only command ends here even without a bundle. What falls through wanted a
        // bundle, got none, and has no error recorded on its request.
        if (command.DownloadOnly || request.IsNetworkError || request.IsHttpError || request.Error != null || bundle != null)
        {
            Finish(request, command, bundle, error);
            yield break;
        }

        // Nothing readable came, so the cached copy is not trusted again by this downloader.
        cachingDisabled = true;
        yield return Retry(request, command, retryCount);
    }

    /// <summary>Frees the slot, waits, and asks again; the slot is not passed to a queued transfer.</summary>
    private IEnumerator Retry(BundleDownload request, AssetBundleDownloadCommand command, int retryCount)
    {
        request.Dispose();
        activeDownloads--;
        yield return Wait.RealSeconds(RETRY_WAIT_PERIOD);
        // The command stays listed as active through the wait and is removed just before Download
        // lists it again, so it does not appear twice. If the slots have filled up meanwhile, the
        // new attempt queues like any other.
        ActiveCommands.Remove(command);
        InternalHandle(Download(command, retryCount + 1));
    }

    private BundleDownload Send(AssetBundleDownloadCommand command)
    {
        // A hash takes precedence over a version; with neither, no cache entry could be named, so
        // the request goes out directly.
        if (cachingDisabled || (command.Version == 0 && command.Hash == DEFAULT_HASH))
            return BundleDownload.Start(command.Uri, command.Hash);

        return command.Hash != DEFAULT_HASH
            ? cache.Fetch(command.Uri, command.BundleName, command.Hash)
            : cache.Fetch(command.Uri, command.BundleName, command.Version);
    }

    private void Finish(
        BundleDownload request, AssetBundleDownloadCommand command, AssetBundle? bundle, AssetBundleDownloadError error)
    {
        // The finally block frees the slot and starts the next transfer even when the callback
        // throws; otherwise one failing caller would block a slot for good. The callback runs
        // while the slot is still held, so with all four in use a download it requests joins the
        // back of the queue.
        try
        {
            command.OnComplete(bundle, error);
        }
        finally
        {
            request.Dispose();
            ActiveCommands.Remove(command);
            activeDownloads--;
            if (downloadQueue.TryDequeue(out var next))
                InternalHandle(next);
        }
    }
}
