namespace Vexhollow.Devevez;

/// <summary>The columns that the event tables share.</summary>
public static class EventDatabaseUtility
{
    private static readonly Lock FallbackLock = new();
    private static EventContext? fallback;

    /// <summary>
    /// The factory that makes the rules of a row. Tools read the tables without starting the game, and then a factory
    /// of their own keeps the rules.
    /// </summary>
    public static EventContext Context
    {
        get
        {
            if (ServiceLocator.Find<EventContext>() is { } context)
                return context;

            using var scope = FallbackLock.EnterScope();
            return fallback ??= new EventContext();
        }
    }

    /// <summary>A member's name in any letter case or its number; a cell that names no member gives the member 0.</summary>
    internal static T NameOrNumber<T>(CsvRow row, string header, T whenEmpty) where T : struct, Enum =>
        !row.Has(header) ? whenEmpty
        : Member(row[header], out T value) ? value : default;

    /// <summary>
    /// As <see cref="NameOrNumber"/>, but a cell that names no member, a number that is none included, is logged as the
    /// enumeration reader logs a text it cannot read.
    /// </summary>
    internal static T NameOrNumberWarned<T>(string cell) where T : struct, Enum
    {
        if (Member(cell, out T value))
            return value;

        Utils.WarnUnparsedEnum<T>(cell);
        return default;
    }

    /// <summary>One member's name in any letter case, or its number; a list of names is none.</summary>
    private static bool Member<T>(string cell, out T value) where T : struct, Enum
    {
        value = default;
        return !cell.Contains(',', StringComparison.Ordinal) && Enum.TryParse(cell.Trim(), ignoreCase: true, out value)
            && Enum.IsDefined(value);
    }

    public static EventColumns ParseCommonEventData(CsvRow row) => new(
        row["EventName"],
        row["EventDesc"],
        NameOrNumber(row, "EventMode", EventMode.SOLO),
        NameOrNumber(row, "BannerSize", EventBannerSize.Small),
        row["BannerURL"],
        null,
        Context.CreateEntryRules(row.Optional("EntryRule")),
        row.Int("Weight", whenEmpty: 0),
        row.Has("Featured") && row.Bool("Featured"),
        row["FeaturedReward"]);

    public static EventWindow ParseEventTimeData(CsvRow row) => new(
        row.Date("StartDate", DateTime.MinValue),
        row.Date("EndDate", DateTime.MinValue),
        row.Long("Duration", whenEmpty: -1),
        row.Long("Recurring", whenEmpty: -1),
        row.Long("PreDuration", whenEmpty: -1),
        row.Long("PostDuration", whenEmpty: -1));

    /// <summary>The common columns, the task list and the schedule of a time-based table, in that order.</summary>
    public static (EventColumns Columns, List<string> Tasks, EventWindow Window) ReadTimed(CsvRow row)
    {
        var columns = ParseCommonEventData(row);
        var tasks = TaskList(row["TaskList"]);
        return (columns, tasks, ParseEventTimeData(row));
    }

    /// <summary>The cell cut at every comma, without empty pieces.</summary>
    public static List<string> TaskList(string cell) => [.. cell.Split(',', StringSplitOptions.RemoveEmptyEntries)];
}
