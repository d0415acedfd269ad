namespace Vexhollow.TutorialSystem;

/// <summary>One step: the environment that it sets up, and the action that it then runs (-1 for none).</summary>
public sealed record TutorialStepData(
    int ID, TutorialStepName name, int tutorialEnvId, int tutorialActionID, bool IsRunOneTime, bool trackAnalytics);

public sealed class TutorialStepDatabase : Dictionary<int, TutorialStepData>
{
    public TutorialStepDatabase() => ServiceLocator.Replace(this);
}

[BlueprintReader("TutorialTrigger", isNeeded: true)]
public sealed class CMTutorialStepDatabase : ContainerDatabase<int, TutorialStepData>
{
    public CMTutorialStepDatabase() => InternalDatabase = new TutorialStepDatabase();

    public override void DeserializeFromCSV(string csvContent)
    {
        // Each reading fills a new lookup, which takes over the service; one kept from before keeps its rows.
        InternalDatabase = new TutorialStepDatabase();
        foreach (var row in Csv.Rows(csvContent))
        {
            var step = new TutorialStepData(
                row.Int("ID"), row.Enum<TutorialStepName>("Name"), row.Int("TutorialEnvId"), row.Int("TutorialActionId", -1),
                IsRunOneTime: row["RunOneTime"].Length > 0, trackAnalytics: row["TrackingAnalytics"].Length > 0);
            Add(step.ID, step);
        }
    }
}
