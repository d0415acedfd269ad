/*
 * Describes a task as fixed values plus four parallel lists, where position i of Score, Entry,
 * RuleSets and Hidden together makes up segment i.
 */
namespace Vexhollow.Devevez;

/// <summary>The static row of a task. Each row of the table below its first adds a segment.</summary>
public interface IEventTaskData
{
    string Id { get; }

    string Name { get; }

    /// <summary>
    /// Paired by position with DescriptionScore when read from the table; its length is independent
    /// of the number of segments.
    /// </summary>
    List<string> Description { get; }

    List<int> DescriptionScore { get; }

    List<Cost> Rewards { get; }

    int DisplayPriority { get; }

    string DeepLink { get; }

    bool IsBattle { get; }

    bool Featured { get; }

    EventTaskScoreType ScoreType { get; }

    /// <summary>The target of each segment.</summary>
    List<int> Score { get; }

    /// <summary>
    /// The outer position is the segment, the inner list that segment's rules.
    /// </summary>
    List<List<IEntryRule>> Entry { get; }

    /// <summary>The scoring rules of each segment, as their JSON text.</summary>
    List<string> RuleSets { get; }

    List<bool> Hidden { get; }
}

public sealed class EventTaskData : IEventTaskData
{
    public required string Id { get; init; }

    public string Name { get; init; } = "";

    public List<string> Description { get; init; } = [];

    public List<int> DescriptionScore { get; init; } = [];

    public List<Cost> Rewards { get; init; } = [];

    public int DisplayPriority { get; init; }

    public string DeepLink { get; init; } = "";

    /// <summary>
    /// Derived by exact match, so a link with other casing or extra text does not count as a
    /// battle.
    /// </summary>
    public bool IsBattle => DeepLink is CMDeeplinkParam.BATTLE or CMDeeplinkParam.DUNGEON;

    public bool Featured { get; init; }

    public EventTaskScoreType ScoreType { get; init; }

    public List<int> Score { get; } = [];

    public List<List<IEntryRule>> Entry { get; } = [];

    public List<string> RuleSets { get; } = [];

    public List<bool> Hidden { get; } = [];

    /// <summary>
    /// Adds to all four lists at once; skipping one would shift its later values onto the wrong
    /// segments.
    /// </summary>
    public void AddSegment(bool hidden, int score, List<IEntryRule> entry, string ruleSet)
    {
        Hidden.Add(hidden);
        Score.Add(score);
        Entry.Add(entry);
        RuleSets.Add(ruleSet);
    }

    public override string ToString() => Id;
}
