/*
 * Reads the hero-list filters from the Filter table and tests heroes against them. The database
 * builds one filter per row and stores it under its Id. Both CheckCharacter overloads end in the
 * same test on a hero's static data.
 */
namespace Vexhollow.Devevez;

/// <summary>A filter of the hero lists. With both an element and a role it accepts heroes that have either.</summary>
public sealed class FilterData
{
    public int id;
    public ElementType elementType = ElementType.None;
    public CharacterRole role;
    public string iconName = "";
    public Color color;

    public string TextElementType => UIText.Get("!!" + elementType.ToString().ToUpperInvariant());

    public string TextRoleType => UIText.Get("!!" + role.ToString().ToUpperInvariant());

    /// <summary>
    /// Each half needs a value other than None, so a filter with neither role nor element accepts
    /// no hero.
    /// </summary>
    public bool CheckCharacter(CharacterStatData characterStatData) =>
        (role != CharacterRole.None && characterStatData.Role.Contains(role))
        || (elementType != ElementType.None && characterStatData.element == elementType);

    public bool CheckCharacter(Character character) => CheckCharacter(character.StaticData);
}

[BlueprintReader("Filter")]
public sealed class FilterStatDataBase : GenericDatabase<FilterData>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        foreach (var row in Csv.Rows(csvContent))
        {
            var filter = new FilterData
            {
                id = row.Int("Id"),
                elementType = row.Enum("Element", ElementType.None),
                role = row.Enum<CharacterRole>("Role"),
                iconName = row["Icon"],
            };
            // The first three parts are used and fewer than three throw; 255 becomes 1, 51 becomes
            // 0.2, and alpha is fixed at 1.
            var rgb = row.Split("Color")[..3].Select(CsvRow.ParseInt).ToArray();
            filter.color = new Color(rgb[0] / 255f, rgb[1] / 255f, rgb[2] / 255f, 1);
            Add(row.Int("Id"), filter);
        }
    }
}
