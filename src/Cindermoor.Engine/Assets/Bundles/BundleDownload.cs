namespace Cindermoor.Engine;

/// <summary>The fetch of a bundle. One that is corrupt, or has the wrong hash, ends as a network error.</summary>
public sealed class BundleDownload : HttpCall
{
    private const int Ok = 200;

    private BundleArchive? archive;

    /// <summary>The largest bundle that is taken, far beyond any that the game packs.</summary>
    public const long LargestBundle = 512L * 1024 * 1024;

    // Bundles can be large; callers watch the progress for stalls instead.
    private BundleDownload(string url) : base(url) => (Timeout, LargestAnswer) = (TimeSpan.FromMinutes(30), LargestBundle);

    /// <summary>The bundle, loaded when first asked for; null unless the fetch has succeeded.</summary>
    public AssetBundle? Bundle => field ??= IsSuccess ? new AssetBundle(archive!) : null;

    public bool FromCache { get; private set; }

    /// <summary>Fetches a web address or reads a file, bypassing the cache. A hash, if given, is checked.</summary>
    public static BundleDownload Start(string url, Hash128 hash = default) => Start(url, download => download.Transfer(hash));

    internal static BundleDownload Start(string url, Func<BundleDownload, Task<HttpAnswer>> fetch)
    {
        var download = new BundleDownload(url);
        Jobs.Track(Task.Run(() => fetch(download)), download.Finish, failure => download.Finish(new(Error: failure.Message)));
        return download;
    }

    /// <summary>Null when the cache has no sound copy.</summary>
    internal HttpAnswer? ReadCached(string file, Hash128 hash)
    {
        FromCache = File.Exists(file) && Accept(File.ReadAllBytes(file), hash);
        return FromCache ? new HttpAnswer(Ok) : null;
    }

    internal async Task<HttpAnswer> Transfer(Hash128 hash)
    {
        var answer = new Uri(Url) is { IsFile: true } file ? ReadFile(file.LocalPath) : await Http.Exchange(this);
        return answer.Error != null || Accept(answer.Data, hash) ? answer : new HttpAnswer(Error: "The bundle is corrupt");
    }

    private static HttpAnswer ReadFile(string path) =>
        File.Exists(path) ? new HttpAnswer(Ok) { Data = File.ReadAllBytes(path) } : new HttpAnswer(Error: "No such file");

    private bool Accept(byte[] bytes, Hash128 hash) =>
        (!hash.IsValid || Hash128.Compute(bytes) == hash) && (archive = BundleArchive.Read(bytes)) != null;
}
