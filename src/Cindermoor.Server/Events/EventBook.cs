using System.Globalization;
using System.Runtime.CompilerServices;

namespace Cindermoor.Server;

/// <summary>The kinds of event rows, each from its own table.</summary>
internal enum EventKind
{
    Challenge,
    ClanChallenge,
    Achievement,
    Competitive,
    ClanCompetitive,
    Quest,
}

/// <summary>A segment of a task: its target, its entry rules and what it counts.</summary>
internal sealed record TaskSegment(int Score, bool Hidden, string Entry, ScoringRules Rules);

/// <summary>A task of the task table, with a segment for each of its rows.</summary>
internal sealed record EventTaskRow(string Id, Cost[] Rewards, bool KeepsBest, TaskSegment[] Segments);

/// <summary>
/// An event row as the client builds it. Only the first daily, weekly and monthly quests exist, and a monthly quest
/// that does not start over by itself runs by the calendar.
/// </summary>
internal sealed record EventRow(
    string Id, EventKind Kind, string Entry, string[] Tasks, long Start, long End, long Duration, long Recurring, long Delta,
    bool IsMonthly, bool IsAutoReset, string RewardId, int TriggerLimit)
{
    public bool IsClan => Kind is EventKind.ClanChallenge or EventKind.ClanCompetitive;

    public bool IsCompetitive => Kind is EventKind.Competitive or EventKind.ClanCompetitive;

    public bool HasWindow => Kind != EventKind.Achievement && !IsAutoReset;
}

/// <summary>The event and task tables, read once for each set of tables.</summary>
internal sealed class EventBook
{
    private static readonly ConditionalWeakTable<Tables, EventBook> Books = [];

    private EventBook(Tables tables)
    {
        Tasks = tables["TaskData"].Aggregate(new List<(Row Head, List<Row> Rows)>(), (tasks, row) =>
        {
            if (row.Has("Id"))
                tasks.Add((row, []));
            if (tasks.Count > 0)
                tasks[^1].Rows.Add(row);
            return tasks;
        }).ToDictionary(task => task.Head["Id"], task => new EventTaskRow(
            task.Head["Id"], Costs(task.Head["Reward"]),
            string.Equals(task.Head["ScoreType"], "HIGHER", StringComparison.OrdinalIgnoreCase), [.. task.Rows.Select(Segment)]));

        Events =
        [
            .. Timed(tables["Challenges"], EventKind.Challenge),
            .. Timed(tables["ClanChallenge"], EventKind.ClanChallenge),
            .. tables["Achievements"].Where(row => row.Has("Id")).Select(row => new EventRow(
                row["Id"], EventKind.Achievement, row["EntryRule"], Split(row["TaskList"]), 0, long.MaxValue, 0, 0, 0, false,
                false, "", -1)),
            .. Timed(tables["CompetitiveEvents"], EventKind.Competitive),
            .. Timed(tables["ClanTournament"], EventKind.ClanCompetitive),
            .. Quests(tables["Quests"]),
        ];
        Rewards = tables["CompetitiveEventReward"].Aggregate(new Dictionary<string, List<RewardBand>>(), (bands, row) =>
        {
            var id = row.Has("Id") ? row["Id"] : bands.Keys.LastOrDefault() ?? "";
            if (row.Has("Id"))
                bands[id] = [];
            if (bands.TryGetValue(id, out var list) && row.Has("Index") && (row.Has("Position") || row.Has("Percent")))
            {
                var column = row.Has("Position") ? "Position" : "Percent";
                list.Add(new RewardBand(row.Int("Index"), row.Has("Position"), row.Int(column), Costs(row["Reward"])));
            }

            return bands;
        });
    }

    public List<EventRow> Events { get; }

    public Dictionary<string, EventTaskRow> Tasks { get; }

    /// <summary>The bands of each reward id, by index.</summary>
    public Dictionary<string, List<RewardBand>> Rewards { get; }

    public static EventBook Of(Tables tables) => Books.GetValue(tables, static tables => new EventBook(tables));

    public EventRow? Find(string staticId) => Events.Find(row => row.Id == staticId);

    private static TaskSegment Segment(Row row) => new(
        row.Int("Score"), string.Equals(row["Hidden"], "true", StringComparison.OrdinalIgnoreCase), row["EntryRule"],
        ScoringRules.Parse(row["RuleSet"]));

    private static IEnumerable<EventRow> Timed(Table table, EventKind kind) => table.Where(row => row.Has("Id")).Select(row =>
        new EventRow(
            row["Id"], kind, row["EntryRule"], Split(row["TaskList"]), row.Time("StartDate", long.MinValue / 2),
            row.Time("EndDate", long.MinValue / 2), Seconds(row, "Duration"), Seconds(row, "Recurring"), 0, false, false,
            row["Reward"], row.Int("TriggerTaskLimit", -1)));

    /// <summary>The first daily, weekly and monthly quest, as the client takes them.</summary>
    private static IEnumerable<EventRow> Quests(Table table)
    {
        foreach (var marker in (string[])["Q_DAILY", "Q_WEEKLY", "Q_MONTHLY"])
        {
            if (table.FirstOrDefault(row => row["Id"].Contains(marker, StringComparison.Ordinal)) is not { } row)
                continue;

            var isAuto = string.Equals(row["EventType"], "Auto", StringComparison.OrdinalIgnoreCase);
            var recurring = Seconds(row, "Recurring");
            yield return new EventRow(
                row["Id"], EventKind.Quest, row["EntryRule"], Split(row["TaskList"]), row.Time("StartTime", long.MinValue / 2),
                row.Time("EndTime", long.MinValue / 2), recurring, recurring,
                long.TryParse(row["DeltaTime"], CultureInfo.InvariantCulture, out var delta) ? delta : 0,
                marker == "Q_MONTHLY" && !isAuto, isAuto, "", -1);
        }
    }

    private static long Seconds(Row row, string column) =>
        row.Has(column) ? long.Parse(row[column], CultureInfo.InvariantCulture) : -1;

    private static string[] Split(string cell) => cell.Split(',', StringSplitOptions.RemoveEmptyEntries);

    private static Cost[] Costs(string cell) => [.. Split(cell).Select(item => item.Split(':'))
        .Where(pieces => pieces.Length >= 2 && int.TryParse(pieces[1], CultureInfo.InvariantCulture, out _))
        .Select(pieces => new Cost(pieces[0], Row.ParseInt(pieces[1])))];
}

/// <summary>A band of a tournament's rewards: a rank position (Flat), or a top percentage.</summary>
internal sealed record RewardBand(int Index, bool IsPosition, int Value, Cost[] Rewards);
