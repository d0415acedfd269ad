namespace AssetBundles;

public enum AssetBundleDownloadError : byte
{
    NoError = 0,
    NetworkError = 2,
    RequestTimeout = 3,
    Forbidden = 4,
}

public interface ICommandHandler<T>
{
    List<T> ActiveCommands { get; }

    void Handle(T command);
}

/// <summary>The order for one transfer. Without a hash or a version it bypasses the cache.</summary>
public sealed class AssetBundleDownloadCommand
{
    public required string BundleName { get; init; }
    public required string Uri { get; init; }
    public Hash128 Hash { get; init; }
    public uint Version { get; init; }
    public Action<float>? OnProgress { get; init; }
    public required Action<AssetBundle?, AssetBundleDownloadError> OnComplete { get; init; }
    public bool DownloadOnly { get; set; }
}
