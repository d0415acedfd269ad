namespace Vexhollow.Devevez;

/// <summary>Extra damage, in percent, of a role against a kind of building.</summary>
[BlueprintReader("Specialization")]
public sealed class SpecializationDatabase : GenericDatabase<CharacterRole, Specialization>
{
    public float GetMultiplierAttack(CharacterRole role, BuildingType buildingType) =>
        GetDataById(role)?.multiplierAttack.GetValueOrDefault(buildingType) ?? 0;

    public bool HasMultiplierAttack(CharacterRole role) => ContainsKey(role);

    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        Specialization? current = null;
        foreach (var row in Csv.Rows(csvContent))
        {
            if (row.Has("Specialization"))
            {
                current = new Specialization { SpecializationRole = row.Enum<CharacterRole>("Specialization") };
                Add(current.SpecializationRole, current);
            }

            if (current is null)
                continue;

            // Set, not added: refused as a repeated key, one doubled kind would leave the whole table unread, every bonus lost.
            current.multiplierAttack[row.Enum<BuildingType>("TargetType")] = row.Float("MultiplierAttack");
        }
    }
}

public sealed class Specialization
{
    public CharacterRole SpecializationRole;

    /// <summary>By kind of building; a kind that the table leaves out is absent.</summary>
    public Dictionary<BuildingType, float> multiplierAttack = [];
}
