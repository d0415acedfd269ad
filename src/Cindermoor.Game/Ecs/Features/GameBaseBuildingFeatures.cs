namespace Vexhollow.Devevez;

/// <summary>The systems of the base map's buildings.</summary>
public sealed class GameBaseBuildingFeatures : Feature
{
    public GameBaseBuildingFeatures(Contexts contexts)
        : base("Game Base Building Systems")
    {
        /*TODO(wait) Add(new ResourceBarAssetSystem(contexts));*/
        /*TODO(wait) Add(new GenerateResourceSystem(contexts));*/
        /*TODO(wait) Add(new BreakTimeCoolDownSystem(contexts));*/
        /*TODO(wait) Add(new SelectedGameObjectSystem(contexts));*/
        /*TODO(wait) Add(new BuildingTimeSystem(contexts));*/
        Add(new AddNotiSystem(contexts));
        /*TODO(wait) Add(new MarkDoneProcessingTileSystem(contexts));*/
        /*TODO(wait) Add(new TowerFlyingSystem(contexts));*/
    }
}
