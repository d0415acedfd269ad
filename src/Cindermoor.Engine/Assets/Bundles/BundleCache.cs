namespace Cindermoor.Engine;

/// <summary>The downloaded bundles of one channel, kept on disk by content hash or by version number.</summary>
public sealed class BundleCache(string channel)
{
    private const string HashedExtension = ".bundle";
    private const string VersionedExtension = ".version";

    private static string Folder => Path.Combine(Application.CacheFolder, "bundles");

    /// <summary>Drops the cached bundles of every channel.</summary>
    public static void ClearAll()
    {
        try
        {
            if (Directory.Exists(Folder))
                Directory.Delete(Folder, recursive: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Engine(LogLevel.Warning, $"The bundle cache could not be emptied: {exception.Message}");
        }
    }

    public bool Contains(string name, Hash128 hash) => IsSafe(name) && File.Exists(FileOf(name, hash + HashedExtension));

    /// <summary>Drops a bundle's copies that have another hash. Copies kept by version stay, as a fall-back.</summary>
    public void DropOtherCopies(string name, Hash128 hash)
    {
        if (IsSafe(name))
            DropAllBut(FileOf(name, hash + HashedExtension));
    }

    /// <summary>Takes the cached copy if it is sound, and otherwise downloads, checks and keeps one.</summary>
    public BundleDownload Fetch(string url, string name, Hash128 hash) => BundleDownload.Start(url, async download =>
    {
        var file = FileOf(name, hash + HashedExtension);
        return download.ReadCached(file, hash) ?? Keep(await download.Transfer(hash), file);
    });

    /// <summary>
    /// Downloads and keeps a version, and takes the cached copy only if that fails: a version number says nothing about
    /// content, and may be asked for twice after a crash.
    /// </summary>
    public BundleDownload Fetch(string url, string name, uint version) => BundleDownload.Start(url, async download =>
    {
        var file = FileOf(name, version + VersionedExtension);
        var answer = Keep(await download.Transfer(default), file);
        return answer.Error == null ? answer : download.ReadCached(file, default) ?? answer;
    });

    private static HttpAnswer Keep(HttpAnswer answer, string file)
    {
        if (answer.Error != null)
            return answer;

        try
        {
            SafeFile.Write(file, answer.Data);
            DropAllBut(file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Engine(LogLevel.Warning, $"A bundle could not be cached: {exception.Message}");
        }

        return answer;
    }

    private static void DropAllBut(string file)
    {
        var kept = new FileInfo(file);
        if (kept.Directory is not { Exists: true } folder)
            return;

        foreach (var other in folder.GetFiles($"*{kept.Extension}").Where(other => other.Name != kept.Name))
            other.Delete();
    }

    private bool IsSafe(string name) => SafeFile.IsSafeName($"{channel}/{name}");

    private string FileOf(string name, string copy) => IsSafe(name)
        ? Path.Combine(Folder, channel, name.ToLowerInvariant(), copy)
        : throw new ArgumentException($"The bundle name {name} leaves the cache folder.");
}
