using Cindermoor.Engine;
using Cindermoor.Engine.Rendering;
using Vexhollow.Devevez;

namespace Cindermoor;

/// <summary>Puts the game together on a data folder. The program, the tools and the journeys all start it through this.</summary>
public sealed class GameComposition : IDisposable
{
    private const string FirstScene = "AssetLoader";

    private static readonly BundleChannel[] Channels = [new("main", bundle => [bundle])];

    private readonly ServicesConfigFile config;
    private readonly LogFile log;

    /// <summary>Claims the data folder and makes the built-in assets available, without starting anything.</summary>
    public GameComposition(string dataFolder, string? configFile, int seed)
    {
        config = ServicesConfigFile.Read(configFile);
        Data = new DataFolder(dataFolder);
        log = new LogFile(Data.Logs);
        Seed = seed;
        Rng.Seed(seed);
        Application.DataFolder = Data.Client;
        SvgTexture.CacheFolder = Path.Combine(Data.Cache, "pictures");
        Templates.Scan(typeof(GalleryAttribute).Assembly);
    }

    public DataFolder Data { get; }
    public int Seed { get; }

    private string BundleFolder => Path.Combine(Data.Cache, "bundles");

    /// <summary>Packs the bundles, starts the local server unless a host is configured, and loads the first scene.</summary>
    public void Start()
    {
        new BundlePacker(ContentFolder.Root, BundleFolder, Channels).Pack();
        // TODO(startup): when config.Host is empty, start the local server on Data.Server, BundleFolder, Seed and
        // Time.UtcNow, set config.Host to its address, and stop it in Dispose.
        config.Publish();
        using (MainThread.Enter())
            Scenes.Load(FirstScene);
    }

    public void Dispose()
    {
        log.Dispose();
        Data.Dispose();
    }
}
