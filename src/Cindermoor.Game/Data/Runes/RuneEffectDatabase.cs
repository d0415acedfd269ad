/*
 * Turns a nested table into rune effects that hold levels, which in turn hold behaviours. A row
 * with an Id opens an effect, a row with a Level opens a level in it, and every row adds one
 * behaviour to the open level. The open effect and level carry over from row to row, so the order
 * of the rows matters.
 */
namespace Vexhollow.Devevez;

[BlueprintReader("RuneEffect")]
public sealed class RuneEffectDatabase : GenericDatabase<RuneEffect>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        RuneEffect? effect = null;
        RuneEffectLevelData? level = null;
        var (triggerParam, delay) = (0, 0f);
        foreach (var row in Csv.Rows(csvContent))
        {
            if (row.Has("Id"))
            {
                effect = new RuneEffect(row.Int("Id"), row["CodeName"], []);
                Add(row.Int("Id"), effect);
            }

            // Opening an effect does not close the previous level, so a row with an Id needs a
            // Level too.
            if (row.Has("Level"))
            {
                level = new RuneEffectLevelData(row.Int("Level"), row.Int("Power"));
                Csv.Opened(effect).levelDatas.Add(level);
            }

            // An empty cell in these two columns repeats the value above it.
            triggerParam = row.Int("TriggerParam", triggerParam);
            delay = row.Float("Delay", delay);
            Csv.Opened(level).behaviours.Add(ReadBehaviour(row, triggerParam, delay));
        }
    }

    private static BehaviourData ReadBehaviour(CsvRow row, int triggerParam, float delay)
    {
        // Piece 0 names the stat, piece 2 the modifier type and piece 3 the amount; the whole cell
        // is also kept as text.
        var value = row.Split("BehaviourValue");
        var stat = Enum.Parse<StatsType>(value[0]);
        var modifier = new StatModifier(CsvRow.ParseFloat(value[3]), Enum.Parse<StatModType>(value[2]), (object)stat);
        return new BehaviourData(
            row.Int("BehaviourID"), row["BehaviourValue"], row.ExactEnum<BehaviourName>("BehaviourType"), stat, modifier,
            row.ExactEnum<BehaviourTarget>("BehaviourTarget"), row["TargetParams"], row.ExactEnum<TriggerName>("TriggerOn"),
            triggerParam, delay);
    }
}
