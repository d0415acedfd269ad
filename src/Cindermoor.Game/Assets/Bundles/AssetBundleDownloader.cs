namespace AssetBundles;

/// <summary>Carries out the transfers of one channel, four at a time.</summary>
public sealed class AssetBundleDownloader(string channel) : ICommandHandler<AssetBundleDownloadCommand>
{
    private const float MAX_TIME_OUT = 30;
    private const int MAX_RETRY_COUNT = 3;
    private const float RETRY_WAIT_PERIOD = 1;
    private const int MAX_SIMULTANEOUS_DOWNLOADS = 4;
    private const int ForbiddenStatus = 403;

    private static readonly int[] RETRY_ON_ERRORS = [503];

    private readonly BundleCache cache = new(channel);
    private readonly Queue<IEnumerator> downloadQueue = new();
    private int activeDownloads;
    private bool cachingDisabled;

    public List<AssetBundleDownloadCommand> ActiveCommands { get; } = [];

    public void Handle(AssetBundleDownloadCommand command) => InternalHandle(Download(command, 0));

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
        using var request = Send(command);
        yield return WatchProgress(request, command);

        var error = ErrorOf(request);
        if (!PrepareRetry(request, command, retryCount))
        {
            Finish(command, error == AssetBundleDownloadError.NoError && !command.DownloadOnly ? request.Bundle : null, error);
            yield break;
        }

        activeDownloads--;
        yield return Wait.RealSeconds(RETRY_WAIT_PERIOD);
        ActiveCommands.Remove(command);
        InternalHandle(Download(command, retryCount + 1));
    }

    private BundleDownload Send(AssetBundleDownloadCommand command)
    {
        if (cachingDisabled || (command.Version == 0 && !command.Hash.IsValid))
            return BundleDownload.Start(command.Uri, command.Hash);

        cache.DropOtherCopies(command.BundleName, command.Hash);
        return command.Hash.IsValid
            ? cache.Fetch(command.Uri, command.BundleName, command.Hash)
            : cache.Fetch(command.Uri, command.BundleName, command.Version);
    }

    /// <summary>Ends when the transfer is done or has stalled.</summary>
    private static IEnumerator WatchProgress(BundleDownload request, AssetBundleDownloadCommand command)
    {
        var stalledFor = 0f;
        var lastProgress = 0f;
        while (!request.IsDone && stalledFor < MAX_TIME_OUT)
        {
            yield return null;
            var progress = request.Progress;
            stalledFor = progress == lastProgress ? stalledFor + Time.UnscaledDeltaTime : 0;
            lastProgress = progress;
            Log.Guard(() => command.OnProgress?.Invoke(progress));
        }
    }

    private static AssetBundleDownloadError ErrorOf(BundleDownload request)
    {
        if (!request.IsDone)
        {
            Log.Error($"Timeout while downloading {request.Url}");
            return AssetBundleDownloadError.RequestTimeout;
        }

        if (request.IsSuccess)
            return AssetBundleDownloadError.NoError;

        Log.Error($"Error downloading [{request.Url}]: [{request.StatusCode}] [{request.Error}]");
        return request.StatusCode == ForbiddenStatus ? AssetBundleDownloadError.Forbidden : AssetBundleDownloadError.NetworkError;
    }

    /// <summary>A busy server is asked again a few times; a stalled transfer gets one more chance, without the cache.</summary>
    private bool PrepareRetry(BundleDownload request, AssetBundleDownloadCommand command, int retryCount)
    {
        // Only once: fetched again for as long as it stalls, a bundle would keep its caller waiting with no word of a failure.
        if (!request.IsDone && !command.DownloadOnly && retryCount == 0)
        {
            request.Abort();
            cachingDisabled = true;
            return true;
        }

        if (retryCount >= MAX_RETRY_COUNT || !RETRY_ON_ERRORS.Contains(request.StatusCode))
            return false;

        Log.Warning($"Retrying [{request.Url}] in [{RETRY_WAIT_PERIOD}] seconds...");
        return true;
    }

    private void Finish(AssetBundleDownloadCommand command, AssetBundle? bundle, AssetBundleDownloadError error)
    {
        try
        {
            command.OnComplete(bundle, error);
        }
        finally
        {
            ActiveCommands.Remove(command);
            activeDownloads--;
            if (downloadQueue.TryDequeue(out var next))
                InternalHandle(next);
        }
    }
}
