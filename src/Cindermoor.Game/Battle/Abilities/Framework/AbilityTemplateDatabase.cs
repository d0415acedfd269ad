/*
 * Reads ability templates from a CSV sheet in which a row with an Id opens a template, and that
 * row and those below it add their behaviours to it until the next Id.
 */
namespace Vexhollow.Devevez;

/// <summary>The behaviours that an ability has before the rows of its levels are laid over them.</summary>
public sealed class AbilityBlueprint
{
    public Dictionary<int, AbilityBehaviour> Behaviours = [];
}

[BlueprintReader("AbilityTemplate")]
public sealed class AbilityTemplateDatabase : GenericDatabase<AbilityBlueprint>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        AbilityBlueprint? template = null;
        foreach (var row in Csv.Rows(csvContent))
        {
            if (row.Has("Id"))
                Add(row.Int("Id"), template = new AbilityBlueprint());

            if (!row.Has("BehaviourID"))
                continue;

            var behaviour = AbilityBehaviour.Build(row, row.Int("BehaviourID"));

            if (template is null)
                throw new FormatException($"Behaviour {behaviour.Id} comes before the first template");

            // Add throws on a BehaviourID repeated within one template; the same id may recur
            // under another.
            template.Behaviours.Add(behaviour.Id, behaviour);
        }
    }
}
