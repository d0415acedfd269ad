using System.Security.Cryptography;

namespace Cindermoor.Server;

/// <summary>The game server that runs beside the game, on a loopback port of its own choosing.</summary>
public sealed class LocalServer : IDisposable
{
    private readonly Database database;
    private readonly CallRunner runner;
    private readonly Listener listener;
    private readonly ChannelHost channels;
    private readonly ServerOptions options;
    private CancellationTokenSource? ticking;

    public LocalServer(ServerOptions options)
    {
        // The tables and the records take about as long each to read, so they are read side by side. The serialiser of the
        // players' records is readied beside them, for the first call of a session, which comes soon after, and so are
        // the handlers of the calls and the descriptors of the session's first answers.
        var reading = Task.Run(() => new Tables(options.ContentFolder));
        _ = Task.Run(() => PrepareSerialiser(options.Failed));
        _ = Task.Run(Discovery.Types<CallHandler>);
        _ = Task.Run(PrepareDescriptors);
        this.options = options = options.ChatSecret == ""
            ? options with { ChatSecret = RandomNumberGenerator.GetHexString(32) }
            : options;
        database = new Database(options.DataFolder);
        channels = new ChannelHost(options.ChatKey, options.ChatSecret, options.Failed);
        var bundles = new BundleEndpoint(options.BundleFolder, Switches);
        CallEndpoint? calls = null;
        listener = new Listener(
            http => ProbeEndpoint.Serves(http.Request, options) ? ProbeEndpoint.Answer(http)
                : BundleEndpoint.Serves(http.Request) ? bundles.Answer(http)
                : calls!.Answer(http),
            channels.Serves);

        // Listening takes about as long to begin as the tables to read, so it begins meanwhile. Nobody is told the ports
        // before the server is made, by when the calls are answered.
        var listening = Task.Run(listener.Start);
        try
        {
            var tables = reading.GetAwaiter().GetResult();
            runner = new CallRunner(database, tables, options, channels.Publish);
            calls = new CallEndpoint(runner, new Credentials(SigningKey), Switches, options);
        }
        catch
        {
            // Content that cannot be read stops the server before it has begun, as it did before the records were opened.
            Task.WaitAny(listening);
            listener.Stop();
            database.Dispose();
            throw;
        }

        try
        {
            listening.GetAwaiter().GetResult();
        }
        catch
        {
            listener.Stop();
            database.Dispose();
            throw;
        }
    }

    /// <summary>The key with which clients sign their requests. It lasts for one run.</summary>
    public string SigningKey { get; } = RandomNumberGenerator.GetHexString(32);

    public string Address => $"http://{listener.EndPoints[0]}";

    /// <summary>The base address of the push channels, on a port of their own.</summary>
    public string ChannelAddress => $"ws://{listener.EndPoints[1]}";

    /// <summary>The application key that clients of the push channels name.</summary>
    public string ChatKey => options.ChatKey;

    /// <summary>How many clients hold a connection to the push channels.</summary>
    public int ChannelConnections => channels.ConnectionCount;

    public ServerSwitches Switches { get; } = new();

    /// <summary>The time by the server's clock.</summary>
    internal DateTime Now => options.Clock();

    /// <summary>Why the players' records cannot be used; every call is refused until this is null.</summary>
    public RecordsProblem? Problem => database.Problem;

    /// <summary>Opens the records again, after the player has mended them by hand.</summary>
    public void Reopen() => database.Open();

    /// <summary>Puts the copy from the last clean start in place of lost or damaged records, or without one starts afresh.</summary>
    public void Repair() => database.Repair();

    /// <summary>
    /// Starts the server's own round of work, and listens again after <see cref="Stop"/>: a server listens from when it is
    /// made. After a stop the port, the key and all sessions are the same as before.
    /// </summary>
    public void Start()
    {
        listener.Start();
        if (ticking is null)
        {
            ticking = new CancellationTokenSource();
            var stop = ticking.Token;
            _ = Task.Run(() => Tick(stop));
        }
    }

    public void Stop()
    {
        ticking?.Cancel();
        ticking = null;
        channels.Drop();
        listener.Stop();
    }

    /// <summary>Cuts every connection to the push channels, as a failing network would, to test the clients.</summary>
    public void DropChannelConnections() => channels.Drop();

    /// <summary>Has a bot say something in a global room now, to set up a test. Returns the message's id.</summary>
    /// <param name="name">The bot's name, in place of one from the tables.</param>
    public string BotSays(string room, string? text = null, string? name = null) =>
        runner.Transact(world => ChatBots.Say(world, room, text, name)["id"]!.GetValue<string>());

    /// <summary>The kept messages of a channel as the server holds them, oldest first, to check a test.</summary>
    public List<string> ChatHistory(string channel) =>
        runner.Transact(world => world.Shared<ChannelHistory>(channel).Messages.ToList());

    /// <summary>Takes currency from a player without telling the client, to set up a test. Returns what is left.</summary>
    public int Charge(string playerId, string currency, int amount) => runner.Transact(world =>
    {
        var wallet = world.FindPlayer(playerId)!.Wallet;
        wallet.Pay(new Cost(currency, amount));
        return wallet.Balance(currency);
    });

    /// <summary>Adds currency without telling the client, to set up a test. Returns the new balance.</summary>
    public int Credit(string playerId, string currency, int amount) => runner.Transact(world =>
    {
        var wallet = world.FindPlayer(playerId)!.Wallet;
        wallet.Add(new Cost(currency, amount));
        return wallet.Balance(currency);
    });

    /// <summary>Gives runes of a reward name without telling the client, to set up a test. Returns their ids.</summary>
    public int[] GiveRunes(string playerId, string reward, int amount = 1) => runner.Transact(world =>
    {
        var bag = world.FindPlayer(playerId)!.State<RuneBag>();
        return Enumerable.Range(0, amount).Select(_ => bag.Add(RuneReward.Roll(world, reward)).Id).ToArray();
    });

    /// <summary>
    /// Gives a reward of any kind without telling the client, to set up a test. Returns what a call would have listed,
    /// for the client to collect.
    /// </summary>
    public List<Any> Grant(string playerId, string reward, int amount) =>
        runner.Transact(world => world.FindPlayer(playerId)!.Give(new Cost(reward, amount)));

    /// <summary>Puts a chest into a slot without telling the client, to set up a test. Returns the slot, or -1.</summary>
    public int PlaceChest(string playerId, int chestId) =>
        runner.Transact(world => world.FindPlayer(playerId)!.State<ChestSlots>().Place(chestId));

    /// <summary>Swaps the chest in an occupied slot for another, as it stands, without telling the client, to set up a test.</summary>
    public void SwapChest(string playerId, int position, int chestId) => runner.Transact(world =>
    {
        var chests = world.FindPlayer(playerId)!.State<ChestSlots>();
        chests.Slots[position] = chests.Occupied(position) with { ChestId = chestId };
        return chestId;
    });

    /// <summary>Adds to the star chest without telling the client, to set up a test. Returns the stars that it holds.</summary>
    public int AddStars(string playerId, int stars) =>
        runner.Transact(world => world.FindPlayer(playerId)!.State<ChestSlots>().Stars += stars);

    /// <summary>Makes a player of that name, who never logs in, to set up a test. Returns the id.</summary>
    public string AddPlayer(string name) => runner.Transact(world =>
    {
        var player = world.CreatePlayer();
        player.Profile.Name = name;
        return player.Id;
    });

    /// <summary>Puts a mail with any body into a player's inbox, to set up a test. Returns its id.</summary>
    public string SendMail(string playerId, string title, string body) => runner.Transact(world =>
    {
        var mail = new Mail { Id = $"test-{world.Now}-{world.Random.Next()}", Created = world.Now, Title = title, Body = body };
        world.FindPlayer(playerId)!.State<Inbox>().Mails.Add(mail);
        return mail.Id;
    });

    /// <summary>Has every write to the records fail as on a full disk, or lets them be written again, to set up a test.</summary>
    internal void SeemFull(bool full) => database.SeemFull(full);

    /// <summary>Shows a test what is held of a player. No call can change it until the look is over.</summary>
    public void Inspect(string playerId, Action<CommonInitResponseProto> look) => runner.Transact(world =>
    {
        look(world.FindPlayer(playerId)!.Describe());
        return true;
    });

    /// <summary>What happens on the server's clock by itself, looked at a few times a second.</summary>
    private async Task Tick(CancellationToken stop)
    {
        using var timer = new PeriodicTimer(TimeSpan.FromMilliseconds(250));
        try
        {
            while (await timer.WaitForNextTickAsync(stop))
            {
                try
                {
                    if (database.Problem is null && Switches.BotsSpeak)
                        runner.Transact(world => { ChatBots.Tick(world); return true; });
                }
                catch (Refusal)
                {
                    // A round that finds the disk full keeps nothing, and the next says what a bot has to say.
                }
                catch (Exception error) when (error is not OperationCanceledException)
                {
                    // A tick that meets the records closing under it is part of stopping, not a fault.
                    if (!stop.IsCancellationRequested)
                        options.Failed?.Invoke(error);
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    public void Dispose()
    {
        Stop();
        database.Dispose();
    }

    /// <summary>
    /// An answer names its message by the descriptor of the message's file, which is built, with those of every file that
    /// it imports, when first asked for: the session's start names most of the protocol's files, and took tens of
    /// milliseconds more to answer where they were built then.
    /// </summary>
    private static void PrepareDescriptors()
    {
        _ = Vexhollow.Platform.Network.Proto.CommonLoginResponseProto.Descriptor;
        _ = CommonInitResponseProto.Descriptor;
    }

    private static void PrepareSerialiser(Action<Exception>? failed)
    {
        try
        {
            Player.PrepareSerialiser();
        }
        catch (Exception error)
        {
            // The first call that reads a player meets the same fault and refuses with it; this is only its first sign.
            failed?.Invoke(error);
        }
    }
}
