namespace Vexhollow.Devevez;

/// <summary>The systems of the kingdom's slots and their workers. Nothing in the running game builds this list.</summary>
public sealed class GameBaseKingdomBuildingFeatures : Feature
{
    public GameBaseKingdomBuildingFeatures(Contexts contexts)
        : base("Game Base Kingdom Building Systems")
    {
        Add(new InitializeKingdomSlotSystem());
        Add(new InitializeKingdomBuildingSystem(contexts));
        Add(new InitializeConstrunctionWorkerSystem(contexts));
        Add(new ConstructionCountDownTimeSystem(contexts));
        Add(new ConstructionBuildingCompleteSystem(contexts));
        Add(new ShowNewKingdomBuildingSystem(contexts));
    }
}
