namespace Vexhollow.Devevez;

/// <summary>The systems of the kingdom's slots and their workers.</summary>
public sealed class GameBaseKingdomBuildingFeatures : Feature
{
    public GameBaseKingdomBuildingFeatures(Contexts contexts)
        : base("Game Base Kingdom Building Systems")
    {
        /*TODO(wait) Add(new InitializeKingdomSlotSystem(contexts));*/
        /*TODO(wait) Add(new InitializeKingdomBuildingSystem(contexts));*/
        /*TODO(wait) Add(new InitializeConstrunctionWorkerSystem(contexts));*/
        /*TODO(wait) Add(new ConstructionCountDownTimeSystem(contexts));*/
        /*TODO(wait) Add(new ConstructionBuildingCompleteSystem(contexts));*/
        /*TODO(wait) Add(new ShowNewKingdomBuildingSystem(contexts));*/
    }
}
