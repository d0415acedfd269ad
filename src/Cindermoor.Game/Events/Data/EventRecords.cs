namespace Vexhollow.Devevez;

/// <summary>A row with a time window. An empty number cell is -1, which the window uses as it is.</summary>
public class TimeBasedEventData(string id, EventColumns columns, EventWindow window) : CommonEventData(id, columns)
{
    /// <summary>Compared with the server clock as it stands, without a change of time zone.</summary>
    public virtual DateTime StartDate => window.StartDate;

    public virtual DateTime EndDate => window.EndDate;

    /// <summary>Seconds of running time in each cycle.</summary>
    public virtual long Duration => window.Duration;

    /// <summary>Seconds between cycles; the event recurs only when this is above 0.</summary>
    public virtual long Recurring => window.Recurring;

    /// <summary>Seconds before a start during which the event is already shown.</summary>
    public virtual long PreDuration => window.PreDuration;

    /// <summary>Seconds after an end during which the event is still shown.</summary>
    public virtual long PostDuration => window.PostDuration;
}

public class ChallengeData(string id, EventColumns columns, EventWindow window, long deltaTime = 0)
    : TimeBasedEventData(id, columns, window)
{
    public override string BannerUrlFeatured => BannerUrl;

    public override long DeltaTime => deltaTime;
}

/// <summary>Its class alone makes a challenge a clan event.</summary>
public sealed class ClanChallengeData(string id, EventColumns columns, EventWindow window, long deltaTime = 0)
    : ChallengeData(id, columns, window, deltaTime);

public class CompetitiveEventData(string id, EventColumns columns, EventWindow window, string reward, int limit)
    : TimeBasedEventData(id, columns, window)
{
    public override string BannerUrlFeatured => BannerUrl;

    /// <summary>The key of the event's bands in the competitive reward table.</summary>
    public string Reward => reward;

    /// <summary>The most battles that count for the event; below 1, no limit.</summary>
    public int triggerLimit => limit;
}

public sealed class ClanCompetitiveEventData(string id, EventColumns columns, EventWindow window, string reward, int triggerLimit)
    : CompetitiveEventData(id, columns, window, reward, triggerLimit);

public sealed class AchievementData(string id, EventColumns columns) : CommonEventData(id, columns)
{
    public string Group { get; set; } = "";
}

/// <summary>A quest: a cycle lasts its whole period, and it may read the clock ahead or behind.</summary>
public sealed class QuestData(string id, EventColumns columns, EventWindow window, long deltaTime, QuestType questType)
    : TimeBasedEventData(id, columns, window)
{
    public QuestType QuestType => questType;

    public override long DeltaTime => deltaTime;

    public override long Duration => Recurring;

    public override long PreDuration => 0;

    public override long PostDuration => 0;
}
