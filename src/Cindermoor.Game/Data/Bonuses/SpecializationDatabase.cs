namespace Vexhollow.Devevez;

/// <summary>Extra damage, in percent, of a role against a kind of building.</summary>
[BlueprintReader("Specialization")]
public sealed class SpecializationDatabase : GenericDatabase<CharacterRole, Specialization>
{
    public float GetMultiplierAttack(CharacterRole role, BuildingType buildingType) =>
        GetDataById(role) is { } specialization && (uint)buildingType < (uint)specialization.multiplierAttack.Length
            ? specialization.multiplierAttack[(int)buildingType]
            : 0;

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

            current?.multiplierAttack[(int)row.Enum<BuildingType>("TargetType")] = row.Float("MultiplierAttack");
        }
    }
}

public sealed class Specialization
{
    public CharacterRole SpecializationRole;
    private static readonly int Kinds = (int)Enum.GetValues<BuildingType>().Max() + 1;

    /// <summary>By kind of building; zero for a kind that the table leaves out.</summary>
    /// <remarks>An array, where a lookup keyed by the kind would be compiled afresh when the first battle hits a building.</remarks>
    public readonly float[] multiplierAttack = new float[Kinds];
}
