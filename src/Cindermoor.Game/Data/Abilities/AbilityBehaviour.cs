namespace Vexhollow.Devevez;

/// <summary>One step of an ability: what it does, to whom, and when.</summary>
public sealed class AbilityBehaviour : ICloneable
{
    internal const string LevelOutOfRange = "Unable to get data when level is out of range";
    private const int NoBehaviour = -1;

    public int Id;
    public BehaviourName Name;
    public BehaviourTarget Target;
    public string Data = "";
    public float delay;
    public int TriggerParam;
    public TriggerName Trigger;
    public string TargetParams = "";

    public AbilityBehaviour()
    {
    }

    public AbilityBehaviour(
        int id, BehaviourName name, BehaviourTarget target, string data,
        int triggerParam, TriggerName trigger, string targetParams, float delay)
    {
        Id = id;
        Name = name;
        Target = target;
        Data = data;
        TriggerParam = triggerParam;
        Trigger = trigger;
        TargetParams = targetParams;
        this.delay = delay;
    }

    /// <summary>
    /// The behaviour in the "Behaviour…" columns of a row, or null when the row has none: an empty id, or one of -1, by its
    /// value or, with <paramref name="onlyTheText"/>, only as the text "-1".
    /// </summary>
    public static AbilityBehaviour? Read(CsvRow row, bool onlyTheText = false)
    {
        // Numbers are read invariant: in the device's format a comma-decimal device would read a delay of "0.5" as 5.
        var id = row.Int("BehaviourID", NoBehaviour);
        if (onlyTheText ? row["BehaviourID"] is "" or "-1" : id == NoBehaviour)
        {
            return null;
        }

        return Build(row, id);
    }

    /// <summary>The behaviour of a row whose "BehaviourID" cell is not empty, whatever id it holds.</summary>
    public static AbilityBehaviour Build(CsvRow row, int id)
    {
        var behaviour = new AbilityBehaviour { Id = id, Data = row["BehaviourValue"], TargetParams = row["TargetParams"] };
        behaviour.Name = row.Enum<BehaviourName>("BehaviourType");
        behaviour.Target = row.Enum<BehaviourTarget>("BehaviourTarget");
        behaviour.Trigger = row.Enum<TriggerName>("TriggerOn");
        behaviour.TriggerParam = row.Int("TriggerParam", 0);

        // Read invariant: in the device's format a comma-decimal device would read a delay of "0.5" as 5.
        behaviour.delay = row.Float("Delay", 0);
        return behaviour;
    }

    /// <summary>Copies of the behaviours of all layers, a later layer replacing those with the same id.</summary>
    public static Dictionary<int, AbilityBehaviour> Overlay(
        Dictionary<int, AbilityBehaviour> start, IEnumerable<Dictionary<int, AbilityBehaviour>> layers)
    {
        var result = start.ToDictionary(pair => pair.Key, pair => pair.Value.Clone());
        foreach (var (id, behaviour) in layers.SelectMany(layer => layer).Where(pair => pair.Key != NoBehaviour))
        {
            result[id] = behaviour.Clone();
        }

        return result;
    }

    public AbilityBehaviour Clone() => (AbilityBehaviour)MemberwiseClone();

    object ICloneable.Clone() => Clone();
}
