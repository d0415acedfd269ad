/*
 * Reads the CSV text of the event tables into their typed databases. Each reader wraps one inner
 * database, and DeserializeFromCSV clears it, walks the rows and adds one event per row.
 * Challenges and tournaments, clan or not, get their columns, tasks and window from
 * EventDatabaseUtility.ReadTimed; achievements have no window, and quests read time columns of
 * their own. Entry rules are created along the way through EventDatabaseUtility.Context.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

[BlueprintReader("Challenges", isNeeded: true)]
public sealed class CMChallengeDatabase : ContainerDatabase<ChallengeData>
{
    /// <summary>
    /// Both properties point at one object, so rows added through Inner land in the database that
    /// the base class was given.
    /// </summary>
    public CMChallengeDatabase() => InternalDatabase = Inner = new ChallengeDatabase();

    public ChallengeDatabase Inner { get; }

    public override void DeserializeFromCSV(string csvContent)
    {
        // Comes before the loop because AddData throws on an id still present from an earlier
        // read.
        Clear();
        foreach (var row in Csv.RowsWith(csvContent, "Id"))
        {
            // The tasks arrive beside the columns, since ParseCommonEventData leaves c.Tasks null.
            var (c, tasks, w) = EventDatabaseUtility.ReadTimed(row);
            Inner.AddData(
                row["Id"], c.Name, c.Description, c.EventMode, c.BannerSize, c.BannerUrl, tasks, c.Entry!,
                c.Weight, c.Featured, w.StartDate, w.EndDate, w.PreDuration, w.PostDuration, deltaTime: 0, c.FeaturedReward,
                w.Duration, w.Recurring);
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
            // An empty number cell of the window arrives as -1 and is passed on as it is, not
            // turned into 0.
            var (c, tasks, w) = EventDatabaseUtility.ReadTimed(row);
            Inner.AddData(
                row["Id"], c.Name, c.Description, c.EventMode, c.BannerSize, c.BannerUrl, tasks, c.Entry!,
                c.Weight, c.Featured, w.StartDate, w.EndDate, w.PreDuration, w.PostDuration, deltaTime: 0, c.FeaturedReward,
                w.Duration, w.Recurring);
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
            var (c, tasks, w) = EventDatabaseUtility.ReadTimed(row);
            // Reward is stored as a key without a lookup, so this table does not need the reward
            // table to be read first. An empty TriggerTaskLimit becomes -1, which means no limit.
            Inner.AddData(
                row["Id"], c.Name, c.Description, c.EventMode, c.BannerSize, c.BannerUrl, tasks, c.Entry!,
                c.Weight, c.Featured, w.StartDate, w.EndDate, w.PreDuration, w.PostDuration, row["Reward"], c.FeaturedReward,
                w.Duration, w.Recurring, row.Int("TriggerTaskLimit", whenEmpty: -1));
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
            var (c, tasks, w) = EventDatabaseUtility.ReadTimed(row);
            // The columns are those of the plain tournaments, reward key and limit included; the
            // target database is what makes the rows clan events.
            Inner.AddData(
                row["Id"], c.Name, c.Description, c.EventMode, c.BannerSize, c.BannerUrl, tasks, c.Entry!,
                c.Weight, c.Featured, w.StartDate, w.EndDate, w.PreDuration, w.PostDuration, row["Reward"], c.FeaturedReward,
                w.Duration, w.Recurring, row.Int("TriggerTaskLimit", whenEmpty: -1));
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
            // Tests for the header, not the cell, so an empty TaskList cell gives no tasks and
            // does not fall through to the other header.
            var tasks = row.HasIndexWithHeader("TaskList") ? row["TaskList"] : row[MangledTaskList];
            // The record copy fills the Tasks slot that the shared parser leaves null, which is
            // why c.Tasks! holds below.
            var c = EventDatabaseUtility.ParseCommonEventData(row) with { Tasks = EventDatabaseUtility.TaskList(tasks) };
            Inner.AddData(
                row["Id"], c.Name, c.Description, c.EventMode, c.BannerSize, c.BannerUrl, c.Tasks!, c.Entry!,
                c.Weight, c.Featured, c.FeaturedReward);
            // AddData takes no group, so it is set on the stored row, and only after the add, as
            // the lookup would throw before it.
            Inner[row["Id"]].Group = row.Optional("Group");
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
            // An empty cell and an unknown name both end as Daily, since Daily is also member 0 of
            // QuestType.
            var type = EventDatabaseUtility.NameOrNumber(row, "EventType", QuestType.Daily);
            var deltaTime = 0L;
            try
            {
                // Read as the tables are written, whatever the player's number format.
                deltaTime = long.Parse(row["DeltaTime"], CultureInfo.InvariantCulture);
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                // Text that is no whole number, such as "1h" or an empty cell, ends here;
                // deltaTime stays 0 and the quest is still added.
                Log.Warning(error);
            }

            var c = EventDatabaseUtility.ParseCommonEventData(row);
            if (deltaTime != 0)
                Log.Info($"{id} deltaTime {deltaTime}");

            // Serves as the quest's running time too, because QuestData.Duration returns
            // Recurring: 86400 makes each cycle run for 86400 seconds.
            var recurring = row.Int("Recurring");
            var tasks = EventDatabaseUtility.TaskList(row["TaskList"]);
            // Quests name these columns StartTime and EndTime, so ParseEventTimeData, which reads
            // StartDate and EndDate, does not fit here.
            var (start, end) = (row.Date("StartTime", DateTime.MinValue), row.Date("EndTime", DateTime.MinValue));
            Inner.AddData(
                id, c.Name, c.Description, c.EventMode, c.BannerSize, c.BannerUrl, tasks, c.Entry!, c.Weight,
                c.Featured, start, end, deltaTime, c.FeaturedReward, recurring, type);
        }
    }
}
