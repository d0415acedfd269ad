namespace Vexhollow.Devevez;

/// <summary>The systems of the base map's buildings.</summary>
public sealed class GameBaseBuildingFeatures : Feature
{
    public GameBaseBuildingFeatures(Contexts contexts)
        : base("Game Base Building Systems")
    {
        // TODO(base): add ResourceBarAssetSystem, GenerateResourceSystem, BreakTimeCoolDownSystem
        // TODO(base): add SelectedGameObjectSystem, BuildingTimeSystem
        Add(new AddNotiSystem(contexts));
        // TODO(base): add MarkDoneProcessingTileSystem, TowerFlyingSystem
    }
}
