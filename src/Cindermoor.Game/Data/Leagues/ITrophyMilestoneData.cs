namespace Vexhollow.Devevez;

public enum TrophyMilestoneType
{
    Normal,
    Vip,
    LeagueUp,
    Leader,
}

/// <summary>A step of the trophy road.</summary>
public interface ITrophyMilestoneData
{
    int ID { get; }

    int TrophyRequire { get; }

    TrophyMilestoneType Type { get; }

    List<Cost> Rewards { get; }
}

/// <summary>The step that a rise to the next league makes.</summary>
public sealed record TrophyMileStoneLeagueUpData(int TrophyRequire, List<Cost> Rewards) : ITrophyMilestoneData
{
    public int ID => -1;

    public TrophyMilestoneType Type => TrophyMilestoneType.LeagueUp;
}
