using System.Text.Json;

namespace Vexhollow.Devevez;

/// <summary>What a task's segment counts, and how many points each occurrence is worth.</summary>
public interface IRuleSet
{
    List<IRuleSetItem> Rules { get; }
}

public interface IRuleSetItem
{
    RuleSetActions Action { get; }

    List<IRuleSetRule> Rules { get; }

    List<IRuleSetScore> Score { get; }

    /// <summary>Points that multiply: the total is score x (1 + bonus).</summary>
    List<IRuleSetScore> Bonus { get; }

    /// <summary>Points added after the multiplication.</summary>
    List<IRuleSetScore> Extra { get; }
}

public interface IRuleSetRule
{
    RuleSetRules Rule { get; }

    /// <summary>The JSON value as text: a string without its quotes, anything else as written.</summary>
    string Value { get; }
}

/// <summary>A rule set read from its JSON array. Text that is not an array of items is an error of the data.</summary>
public sealed class RuleSet : IRuleSet
{
    public RuleSet(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return;

        using var json = JsonDocument.Parse(text);
        if (json.RootElement.ValueKind == JsonValueKind.Null)
            return;
        if (json.RootElement.ValueKind != JsonValueKind.Array)
            throw new FormatException($"The rule set {text} is not a JSON array.");

        foreach (var item in json.RootElement.EnumerateArray())
            Rules.Add(new RuleSetItem(item));
    }

    public List<IRuleSetItem> Rules { get; } = [];
}

public sealed class RuleSetItem : IRuleSetItem
{
    public const string ACTION = "action";
    public const string RULES = "rules";
    public const string SCORE = "score";
    public const string BONUS = "bonus";
    public const string EXTRA = "extra";

    /// <summary>An empty battle item.</summary>
    public RuleSetItem() => Action = RuleSetActions.BATTLE;

    public RuleSetItem(JsonElement item)
    {
        if (item.ValueKind != JsonValueKind.Object)
            throw new FormatException($"The rule set item {item.GetRawText()} is not a JSON object.");

        Action = item.TryGetProperty(ACTION, out var action)
            ? ReadName<RuleSetActions>(action.ValueKind == JsonValueKind.String ? action.GetString() ?? "" : action.GetRawText())
            : Warn(RuleSetActions.SPEND, "");
        if (!item.TryGetProperty(SCORE, out var score))
            throw new FormatException($"The rule set item {item.GetRawText()} has no score.");

        Score.AddRange(Entries(score));
        if (item.TryGetProperty(BONUS, out var bonus))
            Bonus.AddRange(Entries(bonus));
        if (item.TryGetProperty(EXTRA, out var extra))
            Extra.AddRange(Entries(extra));
        if (!item.TryGetProperty(RULES, out var rules))
            return;
        if (rules.ValueKind != JsonValueKind.Object)
            throw new FormatException($"The rules {rules.GetRawText()} are not a JSON object.");

        foreach (var rule in rules.EnumerateObject())
            Rules.Add(new RuleSetRule(rule));
    }

    public RuleSetActions Action { get; }

    public List<IRuleSetRule> Rules { get; } = [];

    public List<IRuleSetScore> Score { get; } = [];

    public List<IRuleSetScore> Bonus { get; } = [];

    public List<IRuleSetScore> Extra { get; } = [];

    /// <summary>A member name in any letter case, or its number; anything else is logged and gives the zero member.</summary>
    internal static T ReadName<T>(string text) where T : struct, Enum =>
        Enum.TryParse(text, ignoreCase: true, out T parsed) && Enum.IsDefined(parsed) ? parsed : Warn(default(T), text);

    private static T Warn<T>(T fallback, string text) where T : struct, Enum
    {
        Utils.WarnUnparsedEnum<T>(text);
        return fallback;
    }

    private static IEnumerable<IRuleSetScore> Entries(JsonElement list) => list.ValueKind == JsonValueKind.Array
        ? [.. list.EnumerateArray().Select(RuleSetScore.Create)]
        : throw new FormatException($"The score entries {list.GetRawText()} are not a JSON array.");
}

public sealed class RuleSetRule : IRuleSetRule
{
    public RuleSetRule(JsonProperty member) : this(
        RuleSetItem.ReadName<RuleSetRules>(member.Name),
        member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString() ?? "" : member.Value.GetRawText())
    {
    }

    public RuleSetRule(RuleSetRules rule, string value) => (Rule, Value) = (rule, value);

    public RuleSetRules Rule { get; }

    public string Value { get; }
}
