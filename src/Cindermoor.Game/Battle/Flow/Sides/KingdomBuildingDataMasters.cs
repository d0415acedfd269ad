namespace Vexhollow.Devevez;

/// <summary>The kingdom buildings that a scene should show.</summary>
public interface IKingdomBuildingDataMaster
{
    IEnumerable<KingdomBuilding>? KingdomBuildingsData { get; }
}

public sealed record OpponentKingdomBuildingData(IEnumerable<KingdomBuilding>? KingdomBuildingsData) : IKingdomBuildingDataMaster;

public sealed record PlayerKingdomBuildingData(IEnumerable<KingdomBuilding>? KingdomBuildingsData) : IKingdomBuildingDataMaster;
