namespace Vexhollow.Devevez;

/// <summary>Event rows by id, in the order they were read. Each registers itself under its own class.</summary>
public abstract class EventDatabase<T> : Dictionary<string, T> where T : CommonEventData
{
    public void AddData(T row) => Add(row.Id, row);
}

public sealed class ChallengeDatabase : EventDatabase<ChallengeData>
{
    public ChallengeDatabase() => ServiceLocator.Replace(this);
}

public sealed class ClanChallengeDatabase : EventDatabase<ClanChallengeData>
{
    public ClanChallengeDatabase() => ServiceLocator.Replace(this);
}

public sealed class CompetitiveEventDatabase : EventDatabase<CompetitiveEventData>
{
    public CompetitiveEventDatabase() => ServiceLocator.Replace(this);
}

public sealed class ClanCompetitiveEventDatabase : EventDatabase<ClanCompetitiveEventData>
{
    public ClanCompetitiveEventDatabase() => ServiceLocator.Replace(this);
}

public sealed class AchievementDatabase : EventDatabase<AchievementData>
{
    public AchievementDatabase() => ServiceLocator.Replace(this);
}

/// <summary>The quests; the daily, weekly and monthly ones are the first whose ids say so.</summary>
public sealed class QuestDatabase : EventDatabase<QuestData>
{
    public const string DAILY = "Q_DAILY";
    public const string WEEKLY = "Q_WEEKLY";
    public const string MONTHLY = "Q_MONTHLY";

    private QuestData? daily;
    private QuestData? weekly;
    private QuestData? monthly;

    public QuestDatabase() => ServiceLocator.Replace(this);

    public QuestData? DailyQuestData => daily ??= FirstWith(DAILY);

    public QuestData? WeeklyQuestData => weekly ??= FirstWith(WEEKLY);

    public QuestData? MonthlyQuestData => monthly ??= FirstWith(MONTHLY);

    private QuestData? FirstWith(string marker) =>
        Values.FirstOrDefault(row => row.Id.Contains(marker, StringComparison.Ordinal));
}

/// <summary>Tasks by id; rows after a task's first add segments to it.</summary>
public sealed class EventTaskDatabase : Dictionary<string, EventTaskData>
{
    public EventTaskDatabase() => ServiceLocator.Replace(this);

    public void AddData(EventTaskData task) => Add(task.Id, task);

    public void AddSubData(string id, bool hidden, int score, List<IEntryRule> entry, string ruleSet)
    {
        if (TryGetValue(id, out var task))
            task.AddSegment(hidden, score, entry, ruleSet);
        else
            Log.Error("CAN'T GET TASK " + id);
    }
}

public sealed class CompetitiveEventRewardDatabase : Dictionary<string, ICompetitiveEventRewardData>
{
    public CompetitiveEventRewardDatabase() => ServiceLocator.Replace(this);

    public void AddData(string id) => Add(id, new CompetitiveEventRewardData(id));

    public void AddSubData(string id, int index, ValueType valueType, int value, List<Cost> rewards)
    {
        if (TryGetValue(id, out var reward))
            reward.Ranks.Add(index, new CompetitiveEventRewardDataRank(index, valueType, value, rewards));
        else
            Log.Error("CAN'T GET DATA " + id);
    }
}
