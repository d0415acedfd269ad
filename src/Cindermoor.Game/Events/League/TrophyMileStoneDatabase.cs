namespace Vexhollow.Devevez;

/// <summary>The trophy road's reward steps by id. The login waits for every table, so the road is built from a read table.</summary>
[BlueprintReader("TrophyMilestone")]
public sealed class TrophyMileStoneDatabase : AutoCSVReaderDatabase<int, TrophyMileStoneData>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        foreach (var row in Csv.RowsWith(csvContent, "ID"))
            Add(row.Int("ID"), new(row.Int("ID"), row.Int("Trophy"), row.Enum<TrophyMilestoneType>("Type"), row.Costs("Reward")));
    }
}

public sealed record TrophyMileStoneData(int ID, int TrophyRequire, TrophyMilestoneType Type, List<Cost> Rewards)
    : ITrophyMilestoneData;

public sealed class TrophyMilestoneLeaderData(int trophyRequire) : ITrophyMilestoneData
{
    public int ID => -1;

    public int TrophyRequire { get; private set; } = trophyRequire;

    public TrophyMilestoneType Type => TrophyMilestoneType.Leader;

    /// <summary>No list at all: the leader's step gives nothing.</summary>
    public List<Cost> Rewards => null!;

    public void SetTrophyRequire(int trophies) => TrophyRequire = trophies;
}
