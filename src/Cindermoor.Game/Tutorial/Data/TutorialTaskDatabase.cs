/*
 * Loads the task table into a lookup by id, plus a second index, listTaskLockFeature, over the
 * same task objects. The lookup registers itself with ServiceLocator when constructed, and
 * TutorialTask fetches its StaticData from there, so the table must be read before a task is
 * created.
 */
namespace Vexhollow.TutorialSystem;

public sealed class TutorialTaskDatabase : Dictionary<int, TutorialTaskData>
{
    public TutorialTaskDatabase() => ServiceLocator.Replace(this);

    /// <summary>The tasks that lock a feature or wait for an unlock rule, in table order.</summary>
    public Dictionary<int, TutorialTaskData> listTaskLockFeature { get; } = [];
}

[BlueprintReader("TutorialTask", isNeeded: true)]
public sealed class CMTutorialTaskDatabase : ContainerDatabase<int, TutorialTaskData>
{
    public CMTutorialTaskDatabase() => InternalDatabase = new TutorialTaskDatabase();

    public override void DeserializeFromCSV(string csvContent)
    {
        // Each reading fills a new lookup, which takes over the service; one kept from before keeps its rows.
        var tasks = new TutorialTaskDatabase();
        InternalDatabase = tasks;
        foreach (var task in Csv.Rows(csvContent).Select(ReadTask))
        {
            Add(task.ID, task);
            // An empty UnlockRequire cell reads as null, so a task with neither cell filled stays
            // out of the index.
            if (task.LockFeature.Length > 0 || task.UnlockTaskRequire != null)
            {
                tasks.listTaskLockFeature.Add(task.ID, task);
            }
        }
    }

    private static TutorialTaskData ReadTask(CsvRow row)
    {
        var steps = row.Ints("SequenceStepIDs");
        // With no required ids listed, the last step is used: steps 3, 4 and 5 give [5], which
        // leaves no epilogue. Without steps as well it stays null, and TutorialTask.IsRequired is
        // false for every id.
        var required = row.Ints("RequiredStepID");
        return new TutorialTaskData
        {
            ID = row.Int("ID"),
            name = row["Name"],
            LockFeature = row["LockFeature"],
            preStepIDs = row.Ints("PreTaskIDs"),
            sequenceStepIDs = steps,
            breakSequenceStepIDs = row.Ints("BreakSequenceStepIDs"),
            priority = row.Int("Priority"),
            RequiredStepID = required.Count > 0 ? required : steps.Count > 0 ? [steps[^1]] : null,
            UnlockTaskRequire = TutorialTaskData.InitTutorialRequire(RequireType.Unlock, row["UnlockRequire"]),
            FinishTaskRequire = TutorialTaskData.InitTutorialRequire(RequireType.Finish, row["FinishRequire"]),
        };
    }
}
