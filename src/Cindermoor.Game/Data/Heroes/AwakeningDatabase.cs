/*
 * Loads awakening bonuses from CSV, where a row with an id opens an awakening and each star row
 * adds a record to it. Within a star row, lists in neighbouring cells are paired by position,
 * names with values.
 */
namespace Vexhollow.Devevez;

// Read from its shipped copy: left unregistered, every lookup of it through the service locator would throw.
[BlueprintReader("Awakening", isLocal: true)]
public sealed class AwakeningDatabase : GenericDatabase<AwakeningData>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        // Collects star rows that come before the first id; it is not added to the database.
        var awakening = new AwakeningData();
        foreach (var row in Csv.Rows(csvContent))
        {
            if (row.Has("Id"))
            {
                awakening = new AwakeningData { id = row.Int("Id") };
                Add(awakening.id, awakening);
            }

            if (row.Has("AwakeningStar"))
            {
                awakening.levelsData.Add(ReadStar(row));
            }
        }
    }

    private static AwakeningLevelData ReadStar(CsvRow row)
    {
        var star = new AwakeningLevelData { level = row.Int("AwakeningStar") };
        var amounts = row.Floats("RequirementValue");
        foreach (var (index, kind) in row.Split("Requirement").Index())
        {
            // An amount missing for a listed kind throws, and so does a kind listed twice.
            star.requirements.Add(Enum.Parse<RequirementType>(kind), amounts[index]);
        }

        foreach (var (index, name) in row.Split("AttributeModifier").Index())
        {
            var stat = CsvRow.ParseEnum<StatsType>(name);
            var value = row.Split("AttributeModifierValue")[index];
            // The choice rests on the order of StatsType: members before UnlockPrimaryRuneSlot
            // need a type and a number, the others a bare number.
            star.attributeModifier.Add(
                stat, stat < StatsType.UnlockPrimaryRuneSlot ? ParseModifier(value) : CsvRow.ParseFloat(value));
        }

        return star;
    }

    /// <summary>
    /// The type name stands before the colon and the number after it, the reverse of the
    /// constructor's order.
    /// </summary>
    private static StatModifier ParseModifier(string text)
    {
        var parts = text.Split(':');
        return new StatModifier(CsvRow.ParseFloat(parts[1]), Enum.Parse<StatModType>(parts[0]));
    }
}
