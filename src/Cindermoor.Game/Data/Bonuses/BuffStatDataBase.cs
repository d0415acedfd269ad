/*
 * Reads buffs from a fill-down table and applies them to units. A row with an ID opens a buff, and
 * the rows below it without an ID add further modifiers to the same buff. BuffForEntity then works
 * through those modifiers in table order, using the very objects held by the table, so they are
 * shared by all units that get the buff.
 */
namespace Vexhollow.Devevez;

/// <summary>The buffs that can be set on a base's defence. Each row adds one modifier.</summary>
[BlueprintReader("BuffDefender")]
public sealed class BuffStatDataBase : GenericDatabase<BuffStatData>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        var buff = new BuffStatData();
        foreach (var row in Csv.Rows(csvContent))
        {
            if (row.Has("ID"))
            {
                buff = new BuffStatData
                {
                    Id = row.Int("ID"),
                    code_Name = row["Code"],
                    icon_Name = row["Icon_Name"],
                    description = row["Description"],
                    Power = row.Int("Power"),
                };
                Add(row.Int("ID"), buff);
            }

            buff.buffList.Add(ReadModifier(row));
        }
    }

    private static StatModifierData ReadModifier(CsvRow row)
    {
        // Both names must match their enum member exactly, letter case included, or parsing
        // throws.
        var stat = row.ExactEnum<StatsType>("Attribute");
        var parts = row.Split("Value");
        var amount = CsvRow.ParseFloat(parts[0]);
        var kind = Enum.Parse<StatModType>(parts[1]);
        // The cell holds an amount and a kind: "15,Percent" gives flat 0 and percent 0.15, while
        // "15,Flat" gives flat 15 and percent 0. A buff on HP is redirected to MaxHP.
        return new StatModifierData(
            stat == StatsType.HP ? StatsType.MaxHP : stat,
            kind == StatModType.Flat ? amount : 0,
            kind == StatModType.Percent ? amount / 100 : 0);
    }
}

public sealed class BuffStatData
{
    public int Id;
    public string code_Name = "";
    public int Power;
    public string icon_Name = "";
    public string description = "";
    public List<StatModifierData> buffList = [];

    public void BuffForEntity(GameEntity gameEntity)
    {
        foreach (var modifier in buffList)
        {
            // A modifier remembers its amount, which was worked out for the unit before.
            modifier.UpdateData(
                gameEntity, modifier.targetType, modifier.sourceType,
                modifier.valueFlat, modifier.valuePercent, modifier.duration);
            modifier.ModifyStat(gameEntity);
            Log.Info($"Buff {modifier.targetType} {modifier.valuePercent} {modifier.valueFlat}");
        }
    }
}
