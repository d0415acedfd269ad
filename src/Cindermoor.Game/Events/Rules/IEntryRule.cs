namespace Vexhollow.Devevez;

/// <summary>A condition on the player. One instance serves every event and segment that names the same key and value.</summary>
public interface IEntryRule
{
    string Type { get; set; }

    object? Value { get; set; }

    /// <summary>False until the first update of its key.</summary>
    ReactiveProperty<bool> Result { get; }

    bool SameValue(object? other);

    void CheckResult();

    /// <summary>Why the rule holds the player back, in the player's language.</summary>
    string Detail();
}

/// <summary>The keys of the rules: each is its own name.</summary>
public static class EntryRuleType
{
    public const string NONE = "NONE";
    public const string EVENT_IN = "EVENT_IN";
    public const string TASK_CLAIM = "TASK_CLAIM";
    public const string XP_GREATER = "XP_GREATER";
    public const string LEAGUE_MAX_GREATER = "LEAGUE_MAX_GREATER";
    public const string FTUE_FINISHED = "FTUE_FINISHED";
    public const string CREATE_TIME_GREATER = "CREATE_TIME_GREATER";
    public const string LEAGUE_MAX_LOWER = "LEAGUE_MAX_LOWER";
}

/// <summary>Marks the class of a rule key.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class EntryRuleTypeAttribute(string type) : Attribute
{
    public string Type => type;
}
