namespace Vexhollow.Devevez;

/// <summary>The systems of the base map's buildings. Nothing in the running game builds this list.</summary>
public sealed class GameBaseBuildingFeatures : Feature
{
    public GameBaseBuildingFeatures(Contexts contexts)
        : base("Game Base Building Systems")
    {
        Add(new ResourceBarAssetSystem(contexts));
        Add(new GenerateResourceSystem(contexts));
        Add(new BreakTimeCoolDownSystem(contexts));
        Add(new SelectedGameObjectSystem(contexts));
        Add(new BuildingTimeSystem(contexts));
        Add(new AddNotiSystem(contexts));
        Add(new MarkDoneProcessingTileSystem(contexts));
        Add(new TowerFlyingSystem(contexts));
    }
}
