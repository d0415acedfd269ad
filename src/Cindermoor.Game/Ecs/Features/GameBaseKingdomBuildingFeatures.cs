namespace Vexhollow.Devevez;

/// <summary>The systems of the kingdom's slots and their workers.</summary>
public sealed class GameBaseKingdomBuildingFeatures : Feature
{
    public GameBaseKingdomBuildingFeatures(Contexts contexts)
        : base("Game Base Kingdom Building Systems")
    {
        // TODO(base): add InitializeKingdomSlotSystem, InitializeKingdomBuildingSystem, InitializeConstrunctionWorkerSystem
        // TODO(base): add ConstructionCountDownTimeSystem, ConstructionBuildingCompleteSystem, ShowNewKingdomBuildingSystem
    }
}
