namespace Vexhollow.Devevez;

[BlueprintReader("DungeonHeroRule", isLocal: true)]
public sealed class DungeonHeroRulesDatabase : GenericDatabase<int, HeroRulesData>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        foreach (var row in Csv.RowsWith(csvContent, "Id"))
        {
            Add(row.Int("Id"), new HeroRulesData
            {
                Id = row.Int("Id"),
                MinLevelRequire = row.Int("Level", 0),
                MinStarRequire = row.Int("Star", 0),
                AwakenRequire = row.Int("Awaken", 0),
                ElementTypesRequire = [.. row.List("Element", CsvRow.ParseEnum<ElementType>)],
                CharacterRolesRequire = [.. row.List("HeroClass", CsvRow.ParseEnum<CharacterRole>)],
                HeroIdRequire = [.. row.Ints("HeroId")],
            });
        }
    }
}
