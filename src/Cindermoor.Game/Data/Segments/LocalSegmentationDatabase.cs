namespace Vexhollow.Devevez;

/// <summary>A segment is a row with an id followed by a row for each further condition.</summary>
[BlueprintReader("LocalSegment")]
public sealed class LocalSegmentationDatabase : GenericDatabase<LocalSegment>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        LocalSegment? segment = null;
        foreach (var row in Csv.Rows(csvContent))
        {
            var condition = SegmentCondition.Create(
                row.Enum<SegmentationConditionType>("ConditionAttribute"), row.Enum<ConditionOperator>("Operator"),
                row["ConditionValue"]);
            var conjunction = row.Enum<Conjunction>("Conjunction");
            if (row.Has("Id"))
            {
                segment = new LocalSegment(row.Int("Id"), condition, conjunction);
                Add(segment.Id, segment);
            }
            else if (segment != null)
            {
                segment.Conditions.Add(condition);
                segment.Conjunctions.Add(conjunction);
            }
            else
            {
                Log.Info("ERROR HERE");
            }
        }
    }
}

/// <summary>A group of players, defined by conditions that the client tests on its own data.</summary>
public sealed class LocalSegment(int id, ISegmentCondition? condition, Conjunction conjunction)
{
    public int Id => id;

    /// <summary>A condition of an unknown kind is null, and is never met.</summary>
    public List<ISegmentCondition?> Conditions { get; } = [condition];

    /// <summary>Each joins the result so far with the next condition.</summary>
    public List<Conjunction> Conjunctions { get; } = [conjunction];
}
