namespace Vexhollow.Devevez;

/// <summary>"ID" opens a layout and "Wave" a wave of it; every row is one opponent of the wave.</summary>
[BlueprintReader("DungeonLayouts")]
public class DungeonLayoutsDatabase : GenericDatabase<string, DungeonLayoutData>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        DungeonLayoutData? layout = null;
        foreach (var row in Csv.Rows(csvContent))
        {
            if (row.Has("ID"))
            {
                layout = new DungeonLayoutData(row["ID"], row["TipText"], row["TipHeroIds"]);
                Add(layout.name, layout);
            }

            ReadInto(Csv.Opened(layout), row);
        }
    }

    private static void ReadInto(DungeonLayoutData layout, CsvRow row)
    {
        if (row.Has("Wave"))
        {
            layout.WaveDungeonDatas.Add(
                new() { damageMultiplier = row.Float("DamageMultiplier"), mainStatModifier = row.Float("StatsMultiplier") });
        }

        var offset = row.Has("Offset") ? row.Floats("Offset") : [0, 0, 0];
        if (offset.Count != 3)
            throw new FormatException($"An offset has three parts, not \"{row["Offset"]}\".");

        // Every piece, so an empty cell or an empty piece is an error rather than an opponent without skills.
        var abilities = row.Split("Ability").Select(CsvRow.ParseInt).ToList();
        var hero = new HeroInDungeonData(
            row.Int("HeroID"), row.Int("Level"), row.Int("Pos"), row.Int("Star"), abilities,
            offset[0], offset[1], offset[2]);
        Csv.Opened(layout.WaveDungeonDatas.LastOrDefault()).heroDatas.Add(hero);
        if (row.Has("IsBoss"))
            layout.BossId = hero.id;
    }
}
