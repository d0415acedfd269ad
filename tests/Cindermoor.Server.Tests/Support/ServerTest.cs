namespace Cindermoor.Server.Tests;

/// <summary>A running server with the real content, a database of its own and a clock that the test moves.</summary>
public abstract class ServerTest : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("cindermoor-server-");
    private readonly List<Exception> faults = [];
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> refusals = new();
    private readonly Database scratch;

    protected ServerTest()
    {
        scratch = new Database(Path.Combine(Folder, "scratch"));
        Server = StartServer();
        Client = new ProbeClient(Server);
    }

    /// <summary>The key with which the store signs its receipts.</summary>
    protected const string StoreKey = "receipts-of-the-test-store";
    protected const string SignInKey = "tokens-of-the-test-sign-in";

    protected string Folder => folder.FullName;

    /// <summary>The lines that the server has logged for the requests it refused.</summary>
    protected IReadOnlyCollection<string> LoggedRefusals => refusals;

    /// <summary>Lets go of the refusal lines kept so far, so that a long run measures the server's memory, not theirs.</summary>
    protected void ForgetLoggedRefusals() => refusals.Clear();

    /// <summary>Whether the server serves the developers' cheat calls, as one started for a developer does.</summary>
    protected virtual bool Cheats => false;

    /// <summary>Whether new players begin past the tutorial, as for the tools that play from home.</summary>
    protected virtual bool TutorialDone => false;
    protected DateTime Clock { get; set; } = new(2030, 1, 7, 12, 0, 0, DateTimeKind.Utc);
    protected long Now => new DateTimeOffset(Clock).ToUnixTimeSeconds();
    protected LocalServer Server { get; private set; }
    protected ProbeClient Client { get; private set; }

    private static string ContentFolder { get; } = FindContent(new DirectoryInfo(AppContext.BaseDirectory));
    private protected static Tables Content { get; } = new(ContentFolder);

    public void Dispose()
    {
        Client.Dispose();
        Server.Dispose();
        scratch.Dispose();
        folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
        if (faults.Count > 0)
            throw new AggregateException(faults);
    }

    protected string RecordsFile => Path.Combine(Folder, "server", Database.FileName);

    /// <summary>A new server on the same data, as in the next run of the program.</summary>
    /// <param name="whileStopped">What happens to the data folder between the runs.</param>
    protected void Restart(Action? whileStopped = null)
    {
        Client.Dispose();
        Server.Dispose();
        whileStopped?.Invoke();
        Server = StartServer();
        Client = new ProbeClient(Server) { Secrets = Client.Secrets };
    }

    /// <summary>A player for testing rules without HTTP; the running server does not know them.</summary>
    private protected Player NewPlayer() => NewWorld().CreatePlayer();

    /// <summary>Saves a player of <see cref="NewPlayer"/>, moves the clock on, and reads them again.</summary>
    private protected Player Later(Player player, TimeSpan time)
    {
        player.World.Save();
        Clock += time;
        return NewWorld().FindPlayer(player.Id)!;
    }

    /// <summary>A token of the sign-in provider for an account, as the stand-in makes them.</summary>
    protected static string SignInToken(string account, string key = SignInKey) =>
        $"{account}.{Convert.ToHexStringLower(System.Security.Cryptography.HMACSHA256.HashData(
            System.Text.Encoding.UTF8.GetBytes(key), System.Text.Encoding.UTF8.GetBytes(account)))}";

    private static string FindContent(DirectoryInfo start) =>
        start.GetDirectories("content") is [var content] ? content.FullName : FindContent(start.Parent!);

    private World NewWorld() => new(scratch, Content, new Random(1), Now);

    private LocalServer StartServer()
    {
        var server = new LocalServer(new ServerOptions
        {
            DataFolder = Path.Combine(Folder, "server"),
            BundleFolder = Path.Combine(Folder, "bundles"),
            ContentFolder = ContentFolder,
            Clock = () => Clock,
            StoreKey = StoreKey,
            SignInKey = SignInKey,
            Cheats = Cheats,
            TutorialDoneForNewPlayers = TutorialDone,
            Failed = faults.Add,
            Refused = refusals.Enqueue,
        });
        server.Start();
        return server;
    }
}
