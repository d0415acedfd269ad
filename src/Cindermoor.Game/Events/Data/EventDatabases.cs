/*
 * Keeps the event, task and reward tables in memory as dictionaries keyed by id, each of which
 * registers itself with ServiceLocator when constructed. The event databases take loose column
 * values, pack them into EventColumns and, for timed kinds, an EventWindow, then build the row and
 * hand it to the one-argument AddData. Tasks and tournament rewards are filled in two steps:
 * AddData creates the entry and AddSubData appends to it, so the entry must exist first. Adding an
 * id twice throws, while a sub-row for an unknown id is only logged and dropped.
 */
namespace Vexhollow.Devevez;

/// <summary>Event rows by id, in the order they were read. Each registers itself under its own class.</summary>
public abstract class EventDatabase<T> : Dictionary<string, T> where T : CommonEventData
{
    /// <summary>
    /// Add throws ArgumentException when the id is already present, so a table must be emptied
    /// before it is read again.
    /// </summary>
    public void AddData(T row) => Add(row.Id, row);

    /// <summary>
    /// Values go by position, and four of them are strings, so a swapped pair would still compile.
    /// </summary>
    protected static EventColumns Columns(
        string name, string description, EventMode eventMode, EventBannerSize bannerSize, string bannerUrl,
        List<string> tasks, List<IEntryRule> entry, int weight, bool featured, string featuredReward) =>
        new(name, description, eventMode, bannerSize, bannerUrl, tasks, entry, weight, featured, featuredReward);
}

public sealed class ChallengeDatabase : EventDatabase<ChallengeData>
{
    public ChallengeDatabase() => ServiceLocator.Replace(this);

    /// <summary>
    /// EventWindow takes duration and recurring before the two margins, unlike this parameter list.
    /// All four are longs, so a mix-up would compile silently.
    /// </summary>
    public void AddData(
        string id, string name, string description, EventMode eventMode, EventBannerSize bannerSize, string bannerUrl,
        List<string> tasks, List<IEntryRule> entry, int weight, bool featured,
        DateTime startDate, DateTime endDate, long preDuration, long postDuration, long deltaTime,
        string featuredReward, long duration, long recurring) =>
        AddData(new ChallengeData(
            id, Columns(name, description, eventMode, bannerSize, bannerUrl, tasks, entry, weight, featured,
                featuredReward),
            new EventWindow(startDate, endDate, duration, recurring, preDuration, postDuration)));
}

/// <summary>
/// Its rows derive from ChallengeData but live in a dictionary of their own, so a clan challenge
/// and a plain one can have the same id without a clash here.
/// </summary>
public sealed class ClanChallengeDatabase : EventDatabase<ClanChallengeData>
{
    public ClanChallengeDatabase() => ServiceLocator.Replace(this);

    public void AddData(
        string id, string name, string description, EventMode eventMode, EventBannerSize bannerSize, string bannerUrl,
        List<string> tasks, List<IEntryRule> entry, int weight, bool featured,
        DateTime startDate, DateTime endDate, long preDuration, long postDuration, long deltaTime,
        string featuredReward, long duration, long recurring) =>
        AddData(new ClanChallengeData(
            id, Columns(name, description, eventMode, bannerSize, bannerUrl, tasks, entry, weight, featured,
                featuredReward),
            new EventWindow(startDate, endDate, duration, recurring, preDuration, postDuration)));
}

public sealed class CompetitiveEventDatabase : EventDatabase<CompetitiveEventData>
{
    public CompetitiveEventDatabase() => ServiceLocator.Replace(this);

    /// <summary>
    /// A triggerLimit below 1 means no limit, so -1 passes through unchanged. The rewardId is
    /// stored as a plain key; nothing here checks that CompetitiveEventRewardDatabase holds such an
    /// entry.
    /// </summary>
    public void AddData(
        string id, string name, string description, EventMode eventMode, EventBannerSize bannerSize, string bannerUrl,
        List<string> tasks, List<IEntryRule> entry, int weight, bool featured,
        DateTime startDate, DateTime endDate, long preDuration, long postDuration, string rewardId,
        string featuredReward, long duration, long recurring, int triggerLimit) =>
        AddData(new CompetitiveEventData(
            id, Columns(name, description, eventMode, bannerSize, bannerUrl, tasks, entry, weight, featured,
                featuredReward),
            new EventWindow(startDate, endDate, duration, recurring, preDuration, postDuration), rewardId, triggerLimit));
}

/// <summary>
/// Kept apart from CompetitiveEventDatabase although its rows derive from CompetitiveEventData, so
/// code that wants both sorts of tournament has to look in both databases.
/// </summary>
public sealed class ClanCompetitiveEventDatabase : EventDatabase<ClanCompetitiveEventData>
{
    public ClanCompetitiveEventDatabase() => ServiceLocator.Replace(this);

    /// <summary>
    /// The reward key and the limit go straight to the row's constructor, since neither
    /// EventColumns nor EventWindow has a place for them.
    /// </summary>
    public void AddData(
        string id, string name, string description, EventMode eventMode, EventBannerSize bannerSize, string bannerUrl,
        List<string> tasks, List<IEntryRule> entry, int weight, bool featured,
        DateTime startDate, DateTime endDate, long preDuration, long postDuration, string rewardId,
        string featuredReward, long duration, long recurring, int triggerLimit) =>
        AddData(new ClanCompetitiveEventData(
            id, Columns(name, description, eventMode, bannerSize, bannerUrl, tasks, entry, weight, featured,
                featuredReward),
            new EventWindow(startDate, endDate, duration, recurring, preDuration, postDuration), rewardId, triggerLimit));
}

public sealed class AchievementDatabase : EventDatabase<AchievementData>
{
    public AchievementDatabase() => ServiceLocator.Replace(this);

    /// <summary>
    /// No EventWindow is built, because AchievementData derives directly from CommonEventData and
    /// has no dates. Group is not a parameter either: it stays "" until the caller sets it on the
    /// stored row.
    /// </summary>
    public void AddData(
        string id, string name, string description, EventMode eventMode, EventBannerSize bannerSize, string bannerUrl,
        List<string> tasks, List<IEntryRule> entry, int weight, bool featured, string featuredReward) =>
        AddData(new AchievementData(
            id, Columns(name, description, eventMode, bannerSize, bannerUrl, tasks, entry, weight, featured,
                featuredReward)));
}

/// <summary>The quests; the daily, weekly and monthly ones are the first whose ids say so.</summary>
public sealed class QuestDatabase : EventDatabase<QuestData>
{
    /// <summary>
    /// Looked for anywhere in an id and by exact case, so "Q_DAILY_1" is a daily quest and
    /// "q_daily_1" is not.
    /// </summary>
    public const string DAILY = "Q_DAILY";
    public const string WEEKLY = "Q_WEEKLY";
    public const string MONTHLY = "Q_MONTHLY";

    private QuestData? daily;
    private QuestData? weekly;
    private QuestData? monthly;

    public QuestDatabase() => ServiceLocator.Replace(this);

    /// <summary>Adds a quest, whose pre-duration, post-duration and duration are 0.</summary>
    public void AddData(
        string id, string name, string description, EventMode eventMode, EventBannerSize bannerSize, string bannerUrl,
        List<string> tasks, List<IEntryRule> entry, int weight, bool featured,
        DateTime startDate, DateTime endDate, long deltaTime, string featuredReward, long recurring,
        QuestType questType) =>
        AddData(new QuestData(
            id, Columns(name, description, eventMode, bannerSize, bannerUrl, tasks, entry, weight, featured,
                featuredReward),
            new EventWindow(startDate, endDate, Duration: 0, recurring, PreDuration: 0, PostDuration: 0), deltaTime, questType));

    /// <summary>
    /// A found row is kept for later reads. Null is not kept, so a read before the table is filled
    /// does not stop a later one from finding the quest.
    /// </summary>
    public QuestData? DailyQuestData => daily ??= FirstWith(DAILY);

    public QuestData? WeeklyQuestData => weekly ??= FirstWith(WEEKLY);

    public QuestData? MonthlyQuestData => monthly ??= FirstWith(MONTHLY);

    /// <summary>
    /// Scans the values in dictionary order and gives null when no id contains the marker. With
    /// "Q_DAILY_A" and "Q_DAILY_B" added in that order to a new database, the first one is
    /// returned.
    /// </summary>
    private QuestData? FirstWith(string marker) =>
        Values.FirstOrDefault(row => row.Id.Contains(marker, StringComparison.Ordinal));
}

/// <summary>Tasks by id; rows after a task's first add segments to it.</summary>
public sealed class EventTaskDatabase : Dictionary<string, EventTaskData>
{
    public EventTaskDatabase() => ServiceLocator.Replace(this);

    /// <summary>
    /// Throws on a repeated id, so further segments of a task have to go through AddSubData.
    /// </summary>
    public void AddData(EventTaskData task) => Add(task.Id, task);

    /// <summary>Adds a task without stages; <see cref="AddSubData"/> gives it its stages.</summary>
    public void AddData(
        string id, string name, List<string> description, List<int> descriptionScore, List<Cost> rewards,
        int displayPriority, string deepLink, bool featured, EventTaskScoreType scoreType) =>
        AddData(new EventTaskData
        {
            Id = id,
            Name = name,
            Description = description,
            DescriptionScore = descriptionScore,
            Rewards = rewards,
            DisplayPriority = displayPriority,
            DeepLink = deepLink,
            Featured = featured,
            ScoreType = scoreType,
        });

    /// <summary>
    /// Appends to the end of the task's lists, so the order of calls becomes the order of segments.
    /// </summary>
    public void AddSubData(string id, bool hidden, int score, List<IEntryRule> entry, string ruleSet)
    {
        // An unknown id loses only this segment: the error is logged and the caller can go on with
        // the next row.
        if (TryGetValue(id, out var task))
            task.AddSegment(hidden, score, entry, ruleSet);
        else
            Log.Error("CAN'T GET TASK " + id);
    }
}

public sealed class CompetitiveEventRewardDatabase : Dictionary<string, ICompetitiveEventRewardData>
{
    public CompetitiveEventRewardDatabase() => ServiceLocator.Replace(this);

    /// <summary>
    /// The new entry has no ranks until AddSubData gives it some.
    /// </summary>
    public void AddData(string id) => Add(id, new CompetitiveEventRewardData(id));

    /// <summary>
    /// The index is both the key in Ranks and a property of the band, and the two must agree.
    /// Repeating an index within one reward throws ArgumentException; the same index under another
    /// id is fine.
    /// </summary>
    public void AddSubData(string id, int index, ValueType valueType, int value, List<Cost> rewards)
    {
        if (TryGetValue(id, out var reward))
            reward.Ranks.Add(index, new CompetitiveEventRewardDataRank(index, valueType, value, rewards));
        else
            Log.Error("CAN'T GET DATA " + id);
    }
}
