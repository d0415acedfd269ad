/*
 * Builds each layout from consecutive rows, keyed by ID. An ID cell opens a layout, a Wave cell
 * opens a wave in it, and each row then adds its enemy to the latest wave. Row order therefore
 * decides both wave order and ownership.
 */
namespace Vexhollow.Devevez;

/// <summary>The enemy waves of each level. A row is one enemy, and may also start a wave and a layout.</summary>
[BlueprintReader("DungeonLayouts", isNeeded: true)]
public class DungeonLayoutsDatabase : GenericDatabase<string, DungeonLayoutData>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        var layout = new DungeonLayoutData("", "", "");
        foreach (var row in Csv.Rows(csvContent))
        {
            if (row.Has("ID"))
            {
                layout = new DungeonLayoutData(row["ID"], row["TipText"], row["TipHeroIds"]);
                Add(layout.name, layout);
            }

            if (row.Has("Wave"))
            {
                layout.WaveDungeonDatas.Add(new WaveDungeonData
                {
                    damageMultiplier = row.Float("DamageMultiplier"),
                    mainStatModifier = row.Float("StatsMultiplier"),
                });
            }

            var hero = ReadHero(row);
            // A layout starts without waves, so the row that opens it must fill Wave too, or this
            // index throws.
            layout.WaveDungeonDatas[^1].heroDatas.Add(hero);
            // Any text marks a boss, even "false"; with several marked, the last one read stays.
            if (row.Has("IsBoss"))
            {
                layout.BossId = hero.id;
            }
        }
    }

    private static HeroInDungeonData ReadHero(CsvRow row)
    {
        // An empty Offset means no shift; a filled one needs three numbers, x, y and z.
        var offset = row.Has("Offset") ? row.Floats("Offset") : [0, 0, 0];
        return new HeroInDungeonData(
            row.Int("HeroID"), row.Int("Level"), row.Int("Pos"), row.Int("Star"), row.Ints("Ability"), offset[0], offset[1], offset[2]);
    }
}
