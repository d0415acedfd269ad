namespace Vexhollow.Devevez;

/// <summary>Finds the stats class of a building kind by its code name: a Sniper row gets a <see cref="SniperBuildingStats"/>.</summary>
public static class BuildingStatsCatalog
{
    private const string Suffix = "BuildingStats";

    private static readonly Dictionary<string, Type> Kinds = DeclaredTypes.AssignableTo(typeof(IBuildingStats).Assembly, typeof(IBuildingStats))
        .Where(type => type is { IsAbstract: false, IsClass: true } && type.Name.EndsWith(Suffix, StringComparison.Ordinal))
        .ToDictionary(type => type.Name[..^Suffix.Length], StringComparer.Ordinal);

    /// <summary>Null for a kind that has no class of its own.</summary>
    public static IBuildingStats? Of(BuildingStatData kind) =>
        Kinds.TryGetValue(kind.codeName, out var type) ? (IBuildingStats)Activator.CreateInstance(type, kind)! : null;
}
