/*
 * Turns the tutorial action table into a lookup by action id, published through ServiceLocator.
 * Constructing a TutorialActionDatabase registers it, so DeserializeFromCSV swaps the service
 * before it reads the first row, then gathers consecutive rows into one action. ReadSubAction and
 * ReadTrainer map the cells of a row, and table order becomes the order of the sub-actions.
 */
namespace Vexhollow.TutorialSystem;

public sealed class TutorialActionDatabase : Dictionary<int, TutorialActionData>
{
    public TutorialActionDatabase() => ServiceLocator.Replace(this);

    public TutorialActionData? GetDataById(int id) => this.GetValueOrDefault(id);
}

/// <summary>Each row is a sub-action; a row without an id continues the action above it.</summary>
[BlueprintReader("Tutorial")]
public sealed class CMTutorialActionDatabase : ContainerDatabase<int, TutorialActionData>
{
    public CMTutorialActionDatabase() => InternalDatabase = new TutorialActionDatabase();

    public override void DeserializeFromCSV(string csvContent)
    {
        // Each reading fills a new lookup, which takes over the service; one kept from before keeps its rows.
        InternalDatabase = new TutorialActionDatabase();
        // Carries over from row to row, so it lives outside the loop: rows with the ids 7, blank
        // and 8 give action 7 two sub-actions and action 8 one.
        TutorialActionData? action = null;
        foreach (var row in Csv.Rows(csvContent))
        {
            if (row["ID"].Length > 0)
            {
                action = new TutorialActionData(row.Int("ID"), row["Name"]);
                Add(action.ID, action);
            }

            Csv.Opened(action).subActions.Add(ReadSubAction(row));
        }
    }

    private static TutorialSubActionData ReadSubAction(CsvRow row)
    {
        // Read first because it decides whether RequireValue counts: under None that cell is
        // ignored and an empty string is stored.
        var endCondition = row.Enum<TutorialSubActionRequire>("RequireToNextStep");
        return new TutorialSubActionData
        {
            stepID = row.Int("StepID"),
            description = row["Description"],
            isForce = row["Force"] == "1",
            ActionType = row.Enum<TutorialActionType>("Action"),
            actionValue = row["ActionValue"],
            SubActionRequireToNextStep = endCondition,
            RequireValue = endCondition == TutorialSubActionRequire.None ? "" : row["RequireValue"],
            CustomScriptName = row["CustomScript"],
            delayTime = row.Float("Delay", 0),
            TrainerData = row["TrainerMessage"].Length > 0 ? ReadTrainer(row) : null,
            guidePointerEffect = row.Enum<TutorialEffect>("GuidePointerEffect"),
            guidePointerEffectAnnchor = row.Enum<TutorialEffectAnchor>("GuidePointerEffectAnchor"),
        };
    }

    private static TutorialStepTrainerData ReadTrainer(CsvRow row)
    {
        // A cell such as "idle:2,talk:1" gives idle 2 and talk 1; an item without a number, or a
        // name used twice, throws.
        var animations = row["TrainerSequenceAnim"].Split(',')
            .Select(item => item.Split(':'))
            .ToDictionary(parts => parts[0], parts => CsvRow.ParseInt(parts[1]));
        return new(row["TrainerAvatar"], row["TrainerMessage"], row.Enum<PositionEnum>("TrainerPosition"), animations);
    }
}
