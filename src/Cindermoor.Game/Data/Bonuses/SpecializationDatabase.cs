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
        var given = new bool[Specialization.Kinds];
        foreach (var row in Csv.Rows(csvContent))
        {
            if (row.Has("Specialization"))
            {
                current = new Specialization { SpecializationRole = row.Enum<CharacterRole>("Specialization") };
                Add(current.SpecializationRole, current);
                Array.Clear(given);
            }

            if (current is null)
                continue;

            // A kind named twice for one role is a fault in the table, refused as a repeated key is.
            var (kind, percent) = (row.Enum<BuildingType>("TargetType"), row.Float("MultiplierAttack"));
            if (given[(int)kind])
                throw new ArgumentException($"An item with the same key has already been added. Key: {kind}");

            given[(int)kind] = true;
            current.multiplierAttack[(int)kind] = percent;
        }
    }
}

public sealed class Specialization
{
    public CharacterRole SpecializationRole;
    internal static readonly int Kinds = (int)Enum.GetValues<BuildingType>().Max() + 1;

    /// <summary>By kind of building; zero for a kind that the table leaves out.</summary>
    /// <remarks>An array, where a lookup keyed by the kind would be compiled afresh when the first battle hits a building.</remarks>
    public readonly float[] multiplierAttack = new float[Kinds];
}
