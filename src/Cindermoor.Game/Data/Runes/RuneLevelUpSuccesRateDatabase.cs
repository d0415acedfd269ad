/*
 * Holds the chance of levelling up a rune, by rune type and then by level. A row with a RuneType
 * opens a new inner dictionary, and the rows below it fill that same dictionary after it has been
 * added.
 */
namespace Vexhollow.Devevez;

[BlueprintReader("RuneLevelUpSuccessRate")]
public sealed class RuneLevelUpSuccesRateDatabase : GenericDatabase<RuneType, Dictionary<int, RuneLevelUpSuccessRateData>>
{
    public RuneLevelUpSuccessRateData? GetLevelUpSuccessRateData(RuneType type, int level) =>
        GetDataById(type)?.GetValueOrDefault(level);

    public override void DeserializeFromCSV(string csvContent)
    {
        var byLevel = new Dictionary<int, RuneLevelUpSuccessRateData>();
        foreach (var row in Csv.Rows(csvContent))
        {
            if (row.Has("RuneType"))
            {
                byLevel = [];
                Add(Utils.ToEnum<RuneType>(row["RuneType"], false), byLevel);
            }

            var rate = new RuneLevelUpSuccessRateData(row.Float("SuccessRate"), row.Float("SuccessRateChange"));
            // A level listed twice under one type throws here.
            byLevel.Add(row.Int("Level"), rate);
        }
    }
}

/// <param name="SuccessRateChange">What each failed attempt adds to the chance.</param>
public sealed record RuneLevelUpSuccessRateData(float SuccessRate, float SuccessRateChange);
