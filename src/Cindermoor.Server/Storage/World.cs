using System.Text.Json;

namespace Cindermoor.Server;

/// <summary>The tables, the time and the players, as one transaction sees them.</summary>
internal sealed class World(
    Database database, Tables tables, Random random, long now, string storeKey = "", string signInKey = "",
    ChannelKeys? channels = null)
{
    private readonly Dictionary<string, Player> players = [];
    private readonly Dictionary<string, SharedState> shared = [];
    private readonly List<PushedEvent> pushed = [];

    public Tables Tables => tables;
    public Random Random => random;
    public long Now => now;

    /// <summary>The key of the store's receipt signatures; empty where no store is configured.</summary>
    public string StoreKey => storeKey;

    /// <summary>The key of the sign-in provider's tokens; empty where none is configured.</summary>
    public string SignInKey => signInKey;

    /// <summary>Whether a new player begins with every tutorial task done.</summary>
    public bool TutorialDoneForNewPlayers { get; init; }

    /// <summary>The key and secret of the push channels, with which the server signs its grants.</summary>
    public ChannelKeys Channels => channels ?? ChannelKeys.None;

    public Player? FindPlayer(string? id)
    {
        if (id is not null && !players.ContainsKey(id) && database.Read(id) is { Count: > 0 } documents)
            players[id] = new Player(id, this, documents);
        return players.GetValueOrDefault(id ?? "");
    }

    /// <summary>Every player who has a state of a feature, as the records hold them.</summary>
    public IEnumerable<Player> PlayersWith<T>() where T : PlayerState =>
        database.PlayersWith(typeof(T).Name).Select(FindPlayer).OfType<Player>();

    /// <summary>The events to push once this transaction has been kept, in the order they were published.</summary>
    public IReadOnlyList<PushedEvent> Pushed => pushed;

    /// <summary>The shared record of that name, made empty on first use. Its name is the feature's and the key.</summary>
    public T Shared<T>(string key) where T : SharedState, new()
    {
        var name = $"{typeof(T).Name}:{key}";
        if (shared.TryGetValue(name, out var known))
            return (T)known;

        var json = database.ReadShared(name);
        var state = json is null ? new T() : JsonSerializer.Deserialize<T>(json, SharedState.Json) ?? new T();
        state.Stored = json;
        shared[name] = state;
        return state;
    }

    /// <summary>Pushes an event on a channel once the transaction has been kept; a refused call pushes nothing.</summary>
    public void Push(string channel, string eventName, string data) => pushed.Add(new PushedEvent(channel, eventName, data));

    public Player CreatePlayer()
    {
        // The id doubles as the player's name until one is chosen, so it is made to read like one.
        string id;
        do
            id = $"Keeper{random.Next(1000, 100_000)}";
        while (FindPlayer(id) is not null);

        return CreatePlayer(id);
    }

    /// <summary>A new player under an id that the caller has checked is free.</summary>
    public Player CreatePlayer(string id)
    {
        var player = players[id] = new Player(id, this, []);
        player.State<Profile>();
        return player;
    }

    /// <summary>Whether the transaction has changed a record that players share, such as a clan or a channel's history.</summary>
    public bool ChangedShared() => shared.Values.Any(state => JsonSerializer.Serialize(state, state.GetType(), SharedState.Json) != state.Stored);

    public void Save()
    {
        foreach (var player in players.Values)
        {
            foreach (var (feature, json) in player.ChangedDocuments())
                database.Write(player.Id, feature, json);
        }

        foreach (var (name, state) in shared)
        {
            var json = JsonSerializer.Serialize(state, state.GetType(), SharedState.Json);
            if (json != state.Stored)
                database.WriteShared(name, json);
        }
    }
}
