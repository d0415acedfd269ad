/*
 * Loads bundles that ship with the game and leaves everything else to the wrapped handler. The
 * constructor reads the packaged manifest once, and Handle uses it to decide for each command.
 * LoadPackaged answers the command itself when the file loads and otherwise passes the same
 * command on, so the caller gets its answer along either path.
 */
namespace AssetBundles;

/// <summary>Serves bundles from the packaged data, and passes the rest to another handler.</summary>
public sealed class StreamingAssetsBundleDownloadDecorator : ICommandHandler<AssetBundleDownloadCommand>
{
    private readonly string currentPlatform = Utility.GetPlatformName();
    private readonly string fullBundlePath;
    private readonly ICommandHandler<AssetBundleDownloadCommand> decorated;
    private readonly AssetBundleManifest? manifest;
    private readonly AssetBundleManager.PrioritizationStrategy currentStrategy;

    public StreamingAssetsBundleDownloadDecorator(
        ICommandHandler<AssetBundleDownloadCommand> decorated, AssetBundleManager.PrioritizationStrategy strategy)
    {
        this.decorated = decorated;
        currentStrategy = strategy;
        fullBundlePath = $"{Application.PackagedFolder}/{currentPlatform}";

        // The packaged manifest lies in a bundle named after its platform folder, hence the name
        // twice in the path.
        var bundle = AssetBundle.LoadFromFile($"{fullBundlePath}/{currentPlatform}");
        if (bundle == null)
        {
            Log.Warning(
                "Unable to retrieve manifest file from StreamingAssets, disabling StreamingAssetsBundleDownloadDecorator.");
        }

        // Stays null when the bundle could not be loaded, and IsPackaged then sends every command
        // to the wrapped handler.
        manifest = bundle?.LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName);
        bundle?.Unload(false);
    }

    public List<AssetBundleDownloadCommand> ActiveCommands { get; } = [];

    public AssetBundleManifest? GetManifest() => manifest;

    public void Handle(AssetBundleDownloadCommand command)
    {
        if (IsPackaged(command))
            AssetBundleDownloaderHost.Instance.RunRoutine(LoadPackaged(command));
        else
            decorated.Handle(command);
    }

    /// <summary>
    /// The bundle named after the platform is the manifest itself and goes to the wrapped handler.
    /// Under PrioritizeRemote the packaged copy serves only if its hash equals the requested one,
    /// so an updated bundle is downloaded; under the other strategy the packaged copy is tried
    /// whatever its hash.
    /// </summary>
    private bool IsPackaged(AssetBundleDownloadCommand command) =>
        manifest != null
        && command.BundleName != currentPlatform
        // A name with a folder part would read a file outside the packaged folder.
        && SafeFile.IsSafeName(command.BundleName)
        && (currentStrategy != AssetBundleManager.PrioritizationStrategy.PrioritizeRemote
            || manifest.GetHash(command.BundleName) == command.Hash);

    private IEnumerator LoadPackaged(AssetBundleDownloadCommand command)
    {
        ActiveCommands.Add(command);
        Log.Info($"Using StreamingAssets for bundle [{command.BundleName}]");
        var load = AssetBundle.LoadFromFileAsync($"{fullBundlePath}/{command.BundleName}");
        yield return load;

        // Removed before the callback or the handover, so the command is not listed as active here
        // while the wrapped handler works on it.
        ActiveCommands.Remove(command);
        if (load.Asset != null)
        {
            command.OnComplete(load.Asset, AssetBundleDownloadError.NoError);
            yield break;
        }

        Log.Warning($"StreamingAssets download failed for bundle [{command.BundleName}], switching to standard download.");
        decorated.Handle(command);
    }
}
