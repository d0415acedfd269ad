using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;
using Vexhollow.Devevez.Network.Proto;
using Vexhollow.Platform.Model.Proto;

namespace Vexhollow.Devevez;

/// <summary>
/// Makes every object of the events, so that a game can put its own classes in their place. It also keeps the entry
/// rules: one instance for each key and value.
/// </summary>
public class EventContext
{
    private static readonly Lock RulesLock = new();

    private readonly List<string> notImplementedEntryRuleTypes = [];
    private Dictionary<string, Type>? entryRuleTypes;

    /// <summary>The rules of each key, in the order they were made.</summary>
    public ConcurrentDictionary<string, List<IEntryRule>> EntryRules { get; } = new();

    public virtual EventController CreateEventController(params object?[] args) => new();

    /// <summary>The shared rule of a key and value, or null for a key that no class serves.</summary>
    public virtual IEntryRule? CreateEntryRule(string entryRuleType, object? value)
    {
        using var scope = RulesLock.EnterScope();
        entryRuleTypes ??= FindEntryRuleTypes();
        if (!entryRuleTypes.TryGetValue(entryRuleType, out var type))
        {
            if (!notImplementedEntryRuleTypes.Contains(entryRuleType))
            {
                Log.Error("[ERROR] EntryRuleType " + entryRuleType + " hasn't been implemented yet...");
                notImplementedEntryRuleTypes.Add(entryRuleType);
            }

            return null;
        }

        var rules = EntryRules.GetOrAdd(entryRuleType, _ => []);
        if (rules.Find(rule => rule.SameValue(value)) is { } shared)
            return shared;

        var created = (IEntryRule)Activator.CreateInstance(type)!;
        (created.Type, created.Value) = (entryRuleType, value);
        rules.Add(created);

        // Nothing ever announces a change behind such a rule, and it must not keep its first false for good.
        if (created is EntryRuleNone)
            created.CheckResult();
        return created;
    }

    /// <summary>The rules of a JSON object, in the order of its members. An empty text or null gives none.</summary>
    public virtual List<IEntryRule> CreateEntryRules(string entryRuleJson)
    {
        var rules = new List<IEntryRule>();
        if (string.IsNullOrWhiteSpace(entryRuleJson))
            return rules;

        using var json = JsonDocument.Parse(entryRuleJson);
        if (json.RootElement.ValueKind == JsonValueKind.Null)
            return rules;
        if (json.RootElement.ValueKind != JsonValueKind.Object)
            throw new FormatException($"The entry rules {entryRuleJson} are not a JSON object.");

        foreach (var member in json.RootElement.EnumerateObject())
        {
            if (CreateEntryRule(member.Name, ValueOf(member.Value)) is { } rule)
                rules.Add(rule);
        }

        return rules;
    }

    /// <param name="args">The task's row, its event, its state from the server or null, and the task before it or null.</param>
    public virtual IEventTask CreateTask(params object?[] args) =>
        new EventTask((IEventTaskData)args[0]!, (IEvent)args[1]!, (RbeTaskProto?)args[2], (IEventTask?)args[3]);

    public virtual IEventLeaderboard CreateLeaderboard(params object?[] args) => new EventLeaderboard((CompetitiveEvent)args[0]!);

    public virtual IEvent CreateChallenge(params object?[] args) => new ChallengeEvent((ChallengeData)args[0]!);

    public virtual IEvent CreateAchievement(params object?[] args) => new AchievementEvent((AchievementData)args[0]!);

    public virtual IEvent CreateCompetitiveEvent(params object?[] args) => new CompetitiveEvent((CompetitiveEventData)args[0]!);

    public virtual IEvent CreateDailyQuest(params object?[] args) => new TimeBasedEvent((TimeBasedEventData)args[0]!);

    public virtual IEvent CreateWeeklyQuest(params object?[] args) => args[0] is QuestData { QuestType: QuestType.Auto } row
        ? new AutoResetEvent(row)
        : new TimeBasedEvent((TimeBasedEventData)args[0]!);

    public virtual IEvent CreateMonthlyQuest(params object?[] args) => args[0] is QuestData { QuestType: QuestType.Auto } row
        ? new AutoResetEvent(row)
        : new MonthlyEvent((TimeBasedEventData)args[0]!);

    public virtual IEventLeaderboardPlayer CreateLeaderboardPlayer(params object?[] args) =>
        new EventLeaderboardPlayer((EventLeaderBoardResponseProto.Types.BoardRecord)args[0]!);

    public virtual IEventLeaderboardPlayer CreateLeaderboardClan(params object?[] args)
    {
        var record = (ClanRbeLeaderBoardResponseProto.Types.BoardRecord)args[0]!;
        return new ClanEventLeaderBoardPlayer(record.Id, record.Name, "", record.Rank, record.Score, record.Banner);
    }

    public virtual BaseCommand CreateEventCompetitiveClaimCommand() => new EventCompetitiveClaimCommand();

    public virtual BaseCommand CreateEventSyncClanEventCommand() => new SyncClanEventCommand();

    public virtual BaseCommand CreateEventCompetitiveScoreCommand() => new EventCompetitiveScoreCommand();

    public virtual BaseCommand CreateEventCompleteCommand() => new EventCompleteCommand();

    public virtual BaseCommand CreateEventLeaderboardRequestCommand() => new EventLeaderboardRequestCommand();

    public virtual BaseCommand CreateEventTaskClaimCommand() => new EventTaskClaimCommand();

    public virtual BaseCommand CreateEventTaskCompleteCommand() => new EventTaskCompleteCommand();

    public virtual BaseCommand CreateEventUpdateCommand() => new EventUpdateCommand();

    public virtual BaseCommand CreateEventNotificationCommand() => new EventNotificationCommand();

    public virtual BaseCommand CreateEntryRuleUpdateCommand() => new EntryRuleUpdateCommand(this);

    /// <summary>A JSON value as the reader gives it: text, a 64-bit whole number, a double or a flag.</summary>
    private static object? ValueOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.Number when value.TryGetInt64(out var whole) => whole,
        JsonValueKind.Number => value.GetDouble(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Null => null,
        _ => value.GetRawText(),
    };

    private static Dictionary<string, Type> FindEntryRuleTypes()
    {
        var table = new Dictionary<string, Type>();
        foreach (var type in DeclaredTypes.AssignableTo(typeof(EventContext).Assembly, typeof(IEntryRule)).Where(type => !type.IsAbstract))
        {
            if (type.GetCustomAttribute<EntryRuleTypeAttribute>() is not { } marker)
                continue;
            if (!table.TryAdd(marker.Type, type))
                Log.Error($"[ERROR] There are more than 1 class have attribute EntryRuleType.{marker.Type}, 1 is  {type}???");
        }

        return table;
    }
}
