using System.Globalization;

namespace Vexhollow.Devevez;

[BlueprintReader("Challenges", isNeeded: true)]
public sealed class CMChallengeDatabase : ContainerDatabase<ChallengeData>
{
    public CMChallengeDatabase() => InternalDatabase = Inner = new ChallengeDatabase();

    public ChallengeDatabase Inner { get; }

    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        foreach (var row in Csv.RowsWith(csvContent, "Id"))
        {
            var columns = EventDatabaseUtility.ParseCommonEventData(row, EventDatabaseUtility.TaskList(row["TaskList"]));
            Inner.AddData(new ChallengeData(row["Id"], columns, EventDatabaseUtility.ParseEventTimeData(row)));
        }
    }
}

[BlueprintReader("ClanChallenge", isNeeded: true)]
public sealed class CMClanChallengeDatabase : ContainerDatabase<ClanChallengeData>
{
    public CMClanChallengeDatabase() => InternalDatabase = Inner = new ClanChallengeDatabase();

    public ClanChallengeDatabase Inner { get; }

    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        foreach (var row in Csv.RowsWith(csvContent, "Id"))
        {
            var columns = EventDatabaseUtility.ParseCommonEventData(row, EventDatabaseUtility.TaskList(row["TaskList"]));
            Inner.AddData(new ClanChallengeData(row["Id"], columns, EventDatabaseUtility.ParseEventTimeData(row)));
        }
    }
}

[BlueprintReader("CompetitiveEvents", isNeeded: true)]
public sealed class CMCompetitiveEventDatabase : ContainerDatabase<CompetitiveEventData>
{
    public CMCompetitiveEventDatabase() => InternalDatabase = Inner = new CompetitiveEventDatabase();

    public CompetitiveEventDatabase Inner { get; }

    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        foreach (var row in Csv.RowsWith(csvContent, "Id"))
        {
            var columns = EventDatabaseUtility.ParseCommonEventData(row, EventDatabaseUtility.TaskList(row["TaskList"]));
            Inner.AddData(new CompetitiveEventData(
                row["Id"], columns, EventDatabaseUtility.ParseEventTimeData(row), row["Reward"],
                row.Int("TriggerTaskLimit", whenEmpty: -1)));
        }
    }
}

[BlueprintReader("ClanTournament", isNeeded: true)]
public sealed class CMClanCompetitiveEventDatabase : ContainerDatabase<ClanCompetitiveEventData>
{
    public CMClanCompetitiveEventDatabase() => InternalDatabase = Inner = new ClanCompetitiveEventDatabase();

    public ClanCompetitiveEventDatabase Inner { get; }

    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        foreach (var row in Csv.RowsWith(csvContent, "Id"))
        {
            var columns = EventDatabaseUtility.ParseCommonEventData(row, EventDatabaseUtility.TaskList(row["TaskList"]));
            Inner.AddData(new ClanCompetitiveEventData(
                row["Id"], columns, EventDatabaseUtility.ParseEventTimeData(row), row["Reward"],
                row.Int("TriggerTaskLimit", whenEmpty: -1)));
        }
    }
}

[BlueprintReader("Achievements", isNeeded: true)]
public sealed class CMAchievementDatabase : ContainerDatabase<AchievementData>
{
    /// <summary>Some exports put a backspace before the header of the task list.</summary>
    private const string MangledTaskList = "\bTaskList";

    public CMAchievementDatabase() => InternalDatabase = Inner = new AchievementDatabase();

    public AchievementDatabase Inner { get; }

    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        foreach (var row in Csv.RowsWith(csvContent, "Id"))
        {
            var tasks = row.HasIndexWithHeader("TaskList") ? row["TaskList"] : row[MangledTaskList];
            var columns = EventDatabaseUtility.ParseCommonEventData(row, EventDatabaseUtility.TaskList(tasks));
            Inner.AddData(new AchievementData(row["Id"], columns) { Group = row.Optional("Group") });
        }
    }
}

[BlueprintReader("Quests", isNeeded: true)]
public sealed class CMQuestDatabase : ContainerDatabase<QuestData>
{
    public CMQuestDatabase() => InternalDatabase = Inner = new QuestDatabase();

    public QuestDatabase Inner { get; }

    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        foreach (var row in Csv.RowsWith(csvContent, "Id"))
        {
            var id = row["Id"];
            var type = Utils.ToEnum<QuestType>(row["EventType"], showWarning: false);
            var deltaTime = 0L;
            try
            {
                deltaTime = long.Parse(row["DeltaTime"], CultureInfo.InvariantCulture);
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                Log.Warning(error);
            }

            var columns = EventDatabaseUtility.ParseCommonEventData(row, EventDatabaseUtility.TaskList(row["TaskList"]));
            if (deltaTime != 0)
                Log.Info($"{id} deltaTime {deltaTime}");

            var window = new EventWindow(row.Date("StartTime", DateTime.MinValue), row.Date("EndTime", DateTime.MinValue),
                Recurring: row.Int("Recurring"), PreDuration: 0, PostDuration: 0);
            Inner.AddData(new QuestData(id, columns, window, deltaTime, type));
        }
    }
}
