/*
 * Loads the scoring rules of dungeons, each set holding triggers with the scorer to run and its
 * parameter. A row with an id opens a set, and trigger rows, including that same row, add to the
 * set opened last.
 */
namespace Vexhollow.Devevez;

[BlueprintReader("DungeonScoring")]
public sealed class ScoringRulesDatabase : GenericDatabase<int, ScoringRules>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        ScoringRules? current = null;
        foreach (var row in Csv.Rows(csvContent))
        {
            if (row.Has("Id"))
            {
                current = new ScoringRules { id = row.Int("Id") };
                // The set is stored while still empty; later rows fill the same object.
                Add(current.id, current);
            }

            if (row.Has("Trigger"))
            {
                var rule = new ScoringTriggerAndAction(row.Enum<ScoringTrigger>("Trigger"), row["Behaviour"], row["Param"]);
                Csv.Opened(current).rules.Add(rule);
            }
        }
    }
}

public enum ScoringTrigger
{
    OnTowerOrEnemyDie,
    OnDamageDeal,
    OnFinishDungeon,
}

public sealed class ScoringRules
{
    public int id;
    public List<ScoringTriggerAndAction> rules = [];
}

/// <param name="behavior">The class name of the scorer.</param>
/// <param name="param">The scorer's number.</param>
public readonly record struct ScoringTriggerAndAction(ScoringTrigger trigger, string behavior, string param)
{
    /// <summary>
    /// Builds a text key, so a behavior named KillBonus looks up !!KILLBONUS.
    /// </summary>
    public string Description => UIText.Get("!!" + behavior.ToUpperInvariant());
}
