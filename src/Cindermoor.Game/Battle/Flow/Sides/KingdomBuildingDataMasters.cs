/*
 * Hands a kingdom's buildings to a scene through one interface, with separate types for the
 * opponent's and the player's.
 */
namespace Vexhollow.Devevez;

/// <summary>The kingdom buildings that a scene should show.</summary>
public interface IKingdomBuildingDataMaster
{
    /// <summary>
    /// The sequence is kept as given, not copied, and is null when none was passed.
    /// </summary>
    IEnumerable<KingdomBuilding>? KingdomBuildingsData { get; }
}

public sealed class OpponentKingdomBuildingData(IEnumerable<KingdomBuilding>? buildings = null) : IKingdomBuildingDataMaster
{
    public IEnumerable<KingdomBuilding>? KingdomBuildingsData { get; } = buildings;
}

public sealed class PlayerKingdomBuildingData(IEnumerable<KingdomBuilding>? buildings = null) : IKingdomBuildingDataMaster
{
    public IEnumerable<KingdomBuilding>? KingdomBuildingsData { get; } = buildings;
}
