/*
 * Reads the hero entry rules from CSV, one HeroRulesData for each row with an Id, keyed by that
 * id.
 */
namespace Vexhollow.Devevez;

[BlueprintReader("DungeonHeroRule", isLocal: true)]
public sealed class DungeonHeroRulesDatabase : GenericDatabase<int, HeroRulesData>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        foreach (var row in Csv.RowsWith(csvContent, "Id"))
        {
            // Missing minimums become 0 and missing lists stay empty, so a blank column sets no
            // limit. A name that ByName does not know still puts the enum's first member in the
            // set, which then does restrict heroes.
            Add(row.Int("Id"), new HeroRulesData
            {
                Id = row.Int("Id"),
                MinLevelRequire = row.Int("Level", 0),
                MinStarRequire = row.Int("Star", 0),
                AwakenRequire = row.Int("Awaken", 0),
                ElementTypesRequire = [.. row.List("Element", ByName<ElementType>)],
                CharacterRolesRequire = [.. row.List("HeroClass", ByName<CharacterRole>)],
                HeroIdRequire = [.. row.Ints("HeroId")],
            });
        }
    }

    /// <summary>The member of that name in any case; a number or any other text is the first member.</summary>
    private static T ByName<T>(string name) where T : struct, Enum =>
        Enum.GetValues<T>().FirstOrDefault(value => string.Equals(value.ToString(), name, StringComparison.OrdinalIgnoreCase));
}
