using System.Text.Json;

namespace Cindermoor.Server;

/// <summary>A player within one transaction. Each feature's state is read when it is first asked for.</summary>
internal sealed class Player(string id, World world, Dictionary<string, string> documents)
{
    private static readonly Type[] StateTypes = Discovery.Types<PlayerState>();
    private static readonly JsonSerializerOptions Json = new() { IgnoreReadOnlyProperties = true };

    private readonly Dictionary<Type, PlayerState> states = [];

    public string Id => id;
    public World World => world;
    public Profile Profile => State<Profile>();
    public Wallet Wallet => State<Wallet>();

    public T State<T>() where T : PlayerState => (T)State(typeof(T));

    /// <summary>
    /// Has the serialiser learn the shape of every state, as it otherwise does in the session's first call, which reads them
    /// all: learning takes several times as long as the reading and writing that follow.
    /// </summary>
    public static void PrepareSerialiser()
    {
        foreach (var type in StateTypes)
            JsonSerializer.Serialize(JsonSerializer.Deserialize("{}", type, Json), type, Json);
    }

    /// <summary>The whole state of record, as a session starts with it.</summary>
    public CommonInitResponseProto Describe()
    {
        var session = new CommonInitResponseProto
        {
            Time = world.Now,
            UserData = new() { ChestData = new(), ClanData = new() },
            Base = new(),
            Battle = new(),
            Ftue = new(),
            Rune = new(),
            Reward = new(),
            Campaign = new(),
        };
        foreach (var type in StateTypes)
            State(type).Describe(session);
        return session;
    }

    /// <summary>
    /// Whether a feature's document reads as its state. One that is a JSON object with a field of another type would
    /// refuse every call of its player; a document of a feature that no state names is never read.
    /// </summary>
    public static bool Reads(string feature, string json)
    {
        if (Array.Find(StateTypes, type => type.Name == feature) is not { } type)
            return true;

        try
        {
            return JsonSerializer.Deserialize(json, type, Json) is not null;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    public IEnumerable<(string Feature, string Json)> ChangedDocuments() => states
        .Select(state => (Feature: state.Key.Name, Json: JsonSerializer.Serialize(state.Value, state.Key, Json)))
        .Where(document => document.Json != documents.GetValueOrDefault(document.Feature));

    private PlayerState State(Type type)
    {
        if (states.TryGetValue(type, out var state))
            return state;

        var json = documents.GetValueOrDefault(type.Name);
        state = states[type] = (PlayerState)JsonSerializer.Deserialize(json ?? "{}", type, Json)!;
        state.Attach(this, isNew: json is null);
        return state;
    }
}
