/*
 * Builds the lookup from environment id to screen arrangement out of table rows, and publishes it
 * through ServiceLocator on construction. A row with an id opens an environment; that row and the
 * ones without an id below it add at most one object each, parsed by ReadObject.
 */
namespace Vexhollow.TutorialSystem;

public sealed class TutorialEnvironmentDatabase : Dictionary<int, TutorialEnvironmentData>
{
    public TutorialEnvironmentDatabase() => ServiceLocator.Replace(this);

    public TutorialEnvironmentData? GetDataById(int id) => this.GetValueOrDefault(id);

    /// <summary>
    /// Unlike GetDataById, which gives null for an unknown id, this throws.
    /// </summary>
    public string GetLocation(int id) => this[id].Location;
}

/// <summary>Each row may name an object; a row without an id continues the environment above it.</summary>
[BlueprintReader("TutorialEnvironment", isNeeded: true)]
public sealed class CMTutorialEnvironmentDatabase : ContainerDatabase<int, TutorialEnvironmentData>
{
    public CMTutorialEnvironmentDatabase() => InternalDatabase = new TutorialEnvironmentDatabase();

    public override void DeserializeFromCSV(string csvContent)
    {
        // Each reading fills a new lookup, which takes over the service; one kept from before keeps its rows.
        InternalDatabase = new TutorialEnvironmentDatabase();
        TutorialEnvironmentData? environment = null;
        foreach (var row in Csv.Rows(csvContent))
        {
            if (row["ID"].Length > 0)
            {
                // Text of any kind in ResetAfterDone sets the flag, even "0"; an empty
                // CustomScript becomes null.
                environment = new TutorialEnvironmentData(
                    row.Int("ID"), row["Location"], row.Float("DelayShow", 0),
                    row["CustomScript"] is [_, ..] script ? script : null, resetAfterDone: row["ResetAfterDone"].Length > 0);
                Add(environment.Id, environment);
            }

            var objects = Csv.Opened(environment).ObjectDatas;
            // Tested apart from the id, so one row can open an environment and also name its first
            // object.
            if (row["ObjectId"].Length > 0)
            {
                objects.Add(ReadObject(row));
            }
        }
    }

    /// <summary>
    /// GlobalElement and ForceEffect are on for any text, but the sign board's last part only for
    /// "1". "Top:Tap here:1" gives Top, "Tap here" and true; a colon inside the text would shift
    /// the parts, and a filled cell with fewer than three parts throws.
    /// </summary>
    private static TutorialObjectData ReadObject(CsvRow row) => new()
    {
        Id = row.Int("ObjectId"),
        ObjectPath = row["ObjectPath"],
        StartState = row.Enum<TutorialObjectState>("StartState"),
        StartValue = row.Enum<TutorialEffect>("StartValue"),
        ActiveState = row.Enum<TutorialObjectState>("ActiveState"),
        ActiveValue = row["ActiveValue"],
        isGlobalElement = row["GlobalElement"].Length > 0,
        isForceEffect = row["ForceEffect"].Length > 0,
        Anchor = row.Enum<TutorialEffectAnchor>("GuidePointerEffectAnchor"),
        SignBoardData = row["SignBoard"].Split(':') switch
        {
            [""] => null,
            [var position, var text, var onTop, ..] => new(CsvRow.ParseEnum<PositionEnum>(position), text, onTop == "1"),
            _ => throw new FormatException("A sign board is written position:text:top-layer"),
        },
    };
}
