using System.Runtime;
using Cindermoor.Engine;
using Cindermoor.Engine.Platform;
using Cindermoor.Engine.Rendering;
using Cindermoor.Server;
using Vexhollow.Devevez;

namespace Cindermoor;

/// <summary>Puts the game together on a data folder. The program, the tools and the journeys all start it through this.</summary>
public sealed class GameComposition : IDisposable
{
    private const string FirstScene = "AssetLoader";

    /// <summary>The keys that the program makes are this many hexadecimal digits; a file holding anything else is damaged.</summary>
    private const int KeyLength = 32;

    private readonly ServicesConfig config;
    private readonly LogFile log;
    private readonly string? programCache = ProgramCache.Find(AppContext.BaseDirectory);
    private readonly bool tutorialDone;
    private IDisposable? recordsCheck;
    private Task? preparing;
    private Task? packing;
    private byte[]? writtenConfig;

    /// <summary>Claims the data folder and makes the built-in assets available, without starting anything.</summary>
    /// <param name="dev">Turns the developer tools on, as the configuration's own setting also can.</param>
    /// <param name="tutorialDone">Has the local server begin new players past the tutorial, for tools that play from home.</param>
    public GameComposition(string dataFolder, string? configFile, int seed, bool dev = false, bool tutorialDone = false)
    {
        NativeHeap.LimitArenas();
        this.tutorialDone = tutorialDone;
        config = ServicesConfigFile.Read(configFile);
        config.Dev |= dev;
        Data = new DataFolder(dataFolder);
        try
        {
            log = OpenLog(Data.Logs);
        }
        catch
        {
            Data.Dispose();
            throw;
        }

        CompileAhead();
        Seed = seed;
        Rng.Seed(seed);
        Application.DataFolder = Data.Client;
        SvgTexture.CacheFolder = Path.Combine(programCache ?? Data.Cache, "pictures");
        Templates.ScanAhead(typeof(GalleryAttribute).Assembly);
        _ = Task.Run(TypeRegistry.ListAhead);
    }

    public DataFolder Data { get; }
    public int Seed { get; }

    /// <summary>Null before the start, and when the configuration names a host.</summary>
    public LocalServer? Server { get; private set; }

    private string BundleFolder => Path.Combine(Data.Cache, "bundles");

    /// <summary>
    /// Begins on another thread what the start needs no window for: the keys, the bundles and the local server, so that
    /// they are made ready while the window opens. <see cref="Start"/> waits for them, and does them itself when nothing
    /// began them. A second call does nothing.
    /// </summary>
    public void BeginStart() => preparing ??= Task.Run(Prepare);

    /// <summary>
    /// Packs the bundles and starts the local server unless a host is configured, and loads the first scene. The first
    /// scene asks for no bundle, so it is built while the packing ends; the start fails as before where the packing does.
    /// </summary>
    public void Start()
    {
        if (preparing is null)
            Prepare();
        else
            preparing.GetAwaiter().GetResult();

        StartTimes.Reach("server");
        ServicesConfigFile.Publish(writtenConfig!);
        using (MainThread.Enter())
            Scenes.Load(FirstScene);
        StartTimes.Reach("loader");
        packing?.GetAwaiter().GetResult();
        StartTimes.Reach("bundles");
    }

    public void Dispose()
    {
        // A start begun but never finished, as when the window could not open, may still be starting the server. Its
        // failure has nobody left to tell.
        preparing?.ContinueWith(static _ => { }, TaskScheduler.Default).Wait();
        packing?.ContinueWith(static _ => { }, TaskScheduler.Default).Wait();
        ProfileOptimization.StartProfile(null);
        if (programCache is not null)
            ProgramCache.ShareProfile(Data.Cache, programCache);
        recordsCheck?.Dispose();
        Server?.Dispose();
        log.Dispose();
        Data.Dispose();
    }

    private static LogFile OpenLog(string folder)
    {
        try
        {
            return new LogFile(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Which of the two files was in the way, the error does not always say.
            var blocked = Path.Combine(folder, Directory.Exists(Path.Combine(folder, "previous.log")) ? "previous.log" : "game.log");
            throw DataFolder.Unusable(blocked, error);
        }
    }

    /// <summary>
    /// Has a spare core compile the methods that the last run needed, and notes those of this run. A new data folder
    /// starts from the program's latest list instead of from nothing.
    /// </summary>
    private void CompileAhead()
    {
        ProfileOptimization.SetProfileRoot(SafeFile.CreateFolder(Data.Cache).FullName);
        if (programCache is not null)
            ProgramCache.SeedProfile(programCache, Data.Cache);
        ProfileOptimization.StartProfile(ProgramCache.ProfileName);
    }

    private static bool IsKey(string text) => text.Length == KeyLength && text.All(char.IsAsciiHexDigit);

    /// <summary>
    /// The key that the settings name, or for the local server one made once for the data folder: receipts outlive a run,
    /// since a purchase that the server has not credited comes back at the next start, and so do sign-ins. Only a file
    /// that is not there gets a new key; one that holds anything else, nothing at all included, is damaged.
    /// </summary>
    /// <param name="lostUnderNewKey">
    /// The key of the words that say what a new key in place of a damaged one loses, which the player is told before
    /// choosing; null where it loses nothing and the damaged key is replaced at once.
    /// </param>
    private string KeyOf(string? configured, string fileName, string? lostUnderNewKey)
    {
        if (!string.IsNullOrEmpty(configured))
            return configured;

        var file = Path.Combine(Data.Root, fileName);
        try
        {
            if (File.Exists(file))
            {
                var kept = File.ReadAllText(file).Trim();
                if (IsKey(kept))
                {
                    SafeFile.MakePrivate(file);
                    return kept;
                }

                if (lostUnderNewKey is not null)
                {
                    throw new StartupException(new("!!START_KEY_DAMAGED", file, new StartupWords(lostUnderNewKey)));
                }

                Log.Warning($"{file} was damaged: it held no key, and a new one takes its place.");
            }

            var key = System.Security.Cryptography.RandomNumberGenerator.GetHexString(KeyLength);
            SafeFile.Write(file, key);
            return key;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw DataFolder.Unusable(file, error);
        }
    }

    private void Prepare()
    {
        config.StoreKey = KeyOf(config.StoreKey, "store.key", "!!START_LOST_PURCHASES");
        config.SignInKey = KeyOf(config.SignInKey, "sign-in.key", "!!START_LOST_SIGN_IN");
        PlatformServices.Store = new LocalStorefront(config.StoreKey);
        PlatformServices.SignInKey = config.SignInKey;
        if (config.Host == "")
            StartServer();

        // Writing them here also readies the serialiser for the game, which reads them back on the main thread.
        writtenConfig = ServicesConfigFile.Write(config);
    }

    /// <summary>
    /// The server serves the bundles only once the game asks for them, so they are packed while it starts, and while the
    /// first scene is built. A server that fails to start waits for the packing to end before its failure is told.
    /// </summary>
    private void StartServer()
    {
        packing = Task.Run(() => GameBundles.Pack(BundleFolder));
        try
        {
            StartServerBeside();
        }
        catch
        {
            packing.ContinueWith(static _ => { }, TaskScheduler.Default).Wait();
            throw;
        }
    }

    private void StartServerBeside()
    {
        Server = new LocalServer(new ServerOptions
        {
            DataFolder = Data.Server,
            ContentFolder = ContentFolder.Root,
            BundleFolder = BundleFolder,
            Clock = () => Time.UtcNow,
            Seed = Seed,
            StoreKey = config.StoreKey!,
            SignInKey = config.SignInKey!,
            // The chat's grants last for one run, so a new key loses nothing.
            ChatSecret = KeyOf(null, "chat.key", lostUnderNewKey: null),

            // Only the server that this program starts for its own player takes cheats from this setting.
            Cheats = config.Dev,
            TutorialDoneForNewPlayers = tutorialDone,
            Refused = Log.Warning,
            Failed = Log.Exception,
        });
        Server.Start();
        recordsCheck = ServerRecordsCheck.Add(Server);
        config.Host = Server.Address;
        config.SigningKey = Server.SigningKey;
        config.ChatServiceAppKey = Server.ChatKey;
        config.ChatServiceAppCluster = Server.ChannelAddress;
    }
}
