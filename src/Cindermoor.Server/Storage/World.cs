namespace Cindermoor.Server;

/// <summary>The tables, the time and the players, as one transaction sees them.</summary>
internal sealed class World(
    Database database, Tables tables, Random random, long now, string storeKey = "", string signInKey = "")
{
    private readonly Dictionary<string, Player> players = [];

    public Tables Tables => tables;
    public Random Random => random;
    public long Now => now;

    /// <summary>The key of the store's receipt signatures; empty where no store is configured.</summary>
    public string StoreKey => storeKey;

    /// <summary>The key of the sign-in provider's tokens; empty where none is configured.</summary>
    public string SignInKey => signInKey;

    /// <summary>Whether a new player begins with every tutorial task done.</summary>
    public bool TutorialDoneForNewPlayers { get; init; }

    public Player? FindPlayer(string? id)
    {
        if (id is not null && !players.ContainsKey(id) && database.Read(id) is { Count: > 0 } documents)
            players[id] = new Player(id, this, documents);
        return players.GetValueOrDefault(id ?? "");
    }

    /// <summary>Every player who has a state of a feature, as the records hold them.</summary>
    public IEnumerable<Player> PlayersWith<T>() where T : PlayerState =>
        database.PlayersWith(typeof(T).Name).Select(FindPlayer).OfType<Player>();

    public Player CreatePlayer()
    {
        // The id doubles as the player's name until one is chosen, so it is made to read like one.
        string id;
        do
            id = $"Keeper{random.Next(1000, 100_000)}";
        while (FindPlayer(id) is not null);

        var player = players[id] = new Player(id, this, []);
        player.State<Profile>();
        return player;
    }

    public void Save()
    {
        foreach (var player in players.Values)
        {
            foreach (var (feature, json) in player.ChangedDocuments())
                database.Write(player.Id, feature, json);
        }
    }
}
